/*
 * Shows the camp journal one page at a time, each page paired with a tab button. Init runs
 * InitNode, which hooks up the buttons on its first call and then shows page one; a tab tap goes
 * through its OnBtn method to ShowPage. ShowPage keeps the page and the tab mark on show in two
 * fields, so the next switch knows what to hide.
 */
using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>The camp journal: five pages behind five tabs; it always opens on the first.</summary>
public class JournalUI : BaseUI
{
    public const int PageCount = 5;

    public Node? m_Edition1, m_Edition2, m_Edition3, m_Edition4, m_Edition5;
    public Button? m_Page1, m_Page2, m_Page3, m_Page4, m_Page5;
    public Button? m_Close;
    public Image? m_Pre, m_Next;
    public Node? m_ActiveBtnGo;
    public Node? m_ShowPageGo;
    private bool bound;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        InitNode();
        base.ChangeLanguage();
    }

    public void InitNode()
    {
        if (!bound)
        {
            // Bound once: a window opened again keeps its buttons, not a second listener each.
            bound = true;
            m_Close?.OnClick.AddListener(TouchClose);
            m_Page1?.OnClick.AddListener(OnBtn1);
            m_Page2?.OnClick.AddListener(OnBtn2);
            m_Page3?.OnClick.AddListener(OnBtn3);
            m_Page4?.OnClick.AddListener(OnBtn4);
            m_Page5?.OnClick.AddListener(OnBtn5);
        }
        OnBtn1();
    }

    public void OnBtn1() => ShowPage(1);

    public void OnBtn2() => ShowPage(2);

    public void OnBtn3() => ShowPage(3);

    public void OnBtn4() => ShowPage(4);

    public void OnBtn5() => ShowPage(5);

    private void ShowPage(int n)
    {
        // These fields still hold the previous choice, so the hiding must come before both are
        // reassigned; a tab tapped twice is hidden and then shown again.
        m_ActiveBtnGo?.SetActive(false);
        m_ShowPageGo?.SetActive(false);
        m_ShowPageGo = n switch { 1 => m_Edition1, 2 => m_Edition2, 3 => m_Edition3, 4 => m_Edition4, _ => m_Edition5 };
        var tab = n switch { 1 => m_Page1, 2 => m_Page2, 3 => m_Page3, 4 => m_Page4, _ => m_Page5 };
        m_ActiveBtnGo = tab?.Node.Find("active");
        m_ShowPageGo?.SetActive(true);
        m_ActiveBtnGo?.SetActive(true);
    }
}
