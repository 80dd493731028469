/*
 * Turns a click on the mask into closing a window or running an action, and shows the mask while
 * it has users. The AddCloseListener overloads store the target and hook ClickCallBack to the
 * button on the same node; AddRef and RemoveRef switch the node on and off.
 */
using Engine;

namespace Vossa;

/// <summary>The full-screen click catcher behind a window's content; shared by reference count as the global mask.</summary>
public partial class TouchMask : Component
{
    public int m_Ref;

    public string? m_PanelName;

    public BaseUI? m_Panel;

    public Action? m_Action;

    public void AddCloseListener(string? name, BaseUI? panel, Action? action)
    {
        m_PanelName = name;
        m_Panel = panel;
        m_Action = action;
        AddClick();
    }

    public void AddCloseListener(string? name, BaseUI? panel)
    {
        m_PanelName = name;
        m_Panel = panel;
        AddClick();
    }

    public void AddCloseListener(string? name)
    {
        m_PanelName = name;
        AddClick();
    }

    public void ClickCallBack()
    {
        // A stored name takes precedence: m_Action runs only while the name is null.
        if (m_PanelName != null)
        {
            if (!m_Panel.IsNull()) m_Panel!.TouchClose();
            else GameContext.Of(Host).Service<UiMgr>().ClosePanel(m_PanelName);
            return;
        }
        m_Action?.Invoke();
    }

    public void AddRef()
    {
        if (m_Ref++ == 0) Node.SetActive(true);
    }

    public void RemoveRef()
    {
        // Clamped because a count of -1 would make the next AddRef miss its zero test and leave
        // the node inactive.
        m_Ref = Math.Max(0, m_Ref - 1);
        if (m_Ref == 0) Node.SetActive(false);
    }

    private void AddClick() => Node.GetComponent<Engine.UI.Button>()?.OnClick.AddListener(ClickCallBack);
}
