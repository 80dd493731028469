/*
 * Tells a tap from a hold by timing the pointer in Update. Pointer down sets m_IsDown, Update adds
 * up frame time and switches to the pressed state, and pointer up decides whether the gesture
 * counts as a click. Leaving the object cancels both, because the later pointer up finds m_IsDown
 * false.
 */
using Engine;
using Engine.UI;

/// <summary>A tap runs the click action; holding past the press time runs the press action, then repeats it.</summary>
public class OnButtonPressed : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public float m_PressTime = 0.3f;

    public float m_EveryAction = 0.1f;

    public bool m_IsDown;

    public bool m_IsPress;

    public float m_PressTotalTime;

    public float m_EveryTotalTime;

    public Action? m_ClickAction;

    public Action? m_PressAction;

    protected override void Update()
    {
        if (!m_IsDown) return;
        float dt = Node.Host.Time.DeltaTime;
        if (!m_IsPress)
        {
            m_PressTotalTime += dt;
            // With 0.2 s frames and the default 0.3, the first frame reaches 0.2 and the second
            // 0.4, so the press action runs on the second.
            if (m_PressTotalTime > m_PressTime)
            {
                m_IsPress = true;
                Logger.Log("触发长按");
                m_PressAction?.Invoke();
            }
            return;
        }
        m_EveryTotalTime += dt;
        if (m_EveryTotalTime > m_EveryAction)
        {
            // Resetting to zero drops the excess, so a long frame yields one repeat rather than
            // several.
            m_EveryTotalTime = 0;
            Logger.Log("每次调用长按");
            m_PressAction?.Invoke();
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        Logger.Log("Down");
        m_IsDown = true;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        Logger.Log("Up");
        m_PressTotalTime = 0;
        m_EveryTotalTime = 0;
        if (m_IsDown && !m_IsPress) m_ClickAction?.Invoke();
        else m_IsPress = false;
        m_IsDown = false;
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        Logger.Log("Exit");
        m_IsDown = false;
        m_IsPress = false;
        m_PressTotalTime = 0;
        m_EveryTotalTime = 0;
    }
}
