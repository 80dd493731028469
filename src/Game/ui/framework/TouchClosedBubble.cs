using Engine;

namespace Vossa.UI.Framework;

/// <summary>A bubble that the first new touch anywhere on the screen closes, once.</summary>
public abstract class TouchClosedBubble : BaseUI
{
    public bool m_HasTouch;

    // The touch whose release opened the bubble has begun already, so only a later one closes it.
    protected override void Update()
    {
        if (m_HasTouch) return;
        var input = InputState.Of(Host);
        if (input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Began)
        {
            m_HasTouch = true;
            TouchClose();
        }
    }
}
