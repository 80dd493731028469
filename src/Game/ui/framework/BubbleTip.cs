using Engine;
using Engine.UI;
using Vossa;

/// <summary>Makes an element a button that opens the shared description bubble with a tips text beside it.</summary>
public class BubbleTip : Component
{
    public float m_X;
    public float m_Y;
    public float m_ArrowX;
    public float m_ArrowY;
    public float m_ArrowRotationZ;
    public int m_TipId;
    public Image? m_Image;
    public Button? button;

    public int m_Prepared;

    public int TipId
    {
        get => m_TipId;
        set => m_TipId = value;
    }

    /// <summary>Run by every window opening; repeated calls leave exactly one click action.</summary>
    public virtual void AddButton()
    {
        m_Prepared++;
        button ??= GetComponent<Button>() ?? AddComponent<Button>();
        button.TargetGraphic = m_Image;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(OpenBubble);
    }

    public void OpenBubble()
    {
        var ui = GameContext.Of(Host).Service<UiMgr>();
        ui.OpenPanel(WindowConfig.Bubble, m_TipId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        ui.GetOpenPanelCompent<Bubble>(WindowConfig.Bubble)?.SetPos(m_X, m_Y, m_ArrowX, m_ArrowY, m_ArrowRotationZ, Node.Position);
    }
}
