namespace Engine.UI;

/// <summary>
/// A clickable widget. Code listens through <see cref="OnClick"/>; content binds a click with
/// <see cref="ClickTarget"/> and <see cref="ClickMethod"/> (a method registered in <see cref="UiMethods"/>)
/// and/or <see cref="ClickEvent"/> (an event name handed to <see cref="UiSystem.EventDispatcher"/>),
/// with <see cref="ClickArgument"/> passed along. Content bindings run before code listeners.
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Code listeners; not copied when the node is cloned (content bindings are).</summary>
    public UiEvent OnClick { get; } = new();

    public Component? ClickTarget { get; set; }

    public string? ClickMethod { get; set; }

    public string? ClickEvent { get; set; }

    public string? ClickArgument { get; set; }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        Press();
    }

    /// <summary>Clicks the button from code, as a pointer click would (nothing when it is not interactable).</summary>
    public void Press()
    {
        if (!IsInteractable()) return;
        if (ClickTarget is { } target && !string.IsNullOrEmpty(ClickMethod))
        {
            if (target.IsGone) Log.Warning($"Button '{Name}': the bound target is gone.");
            else
            {
                try { UiMethods.Shared.Invoke(target, ClickMethod, ClickArgument); }
                catch (Exception ex) { Log.Exception(ex); }
            }
        }

        if (!string.IsNullOrEmpty(ClickEvent))
        {
            var dispatcher = UiSystem.Of(Host).EventDispatcher;
            if (dispatcher is null) Log.Warning($"Button '{Name}': no handler for the event '{ClickEvent}'.");
            else
            {
                try { dispatcher(ClickEvent, ClickArgument); }
                catch (Exception ex) { Log.Exception(ex); }
            }
        }

        OnClick.Invoke();
    }
}

/// <summary>A button that also reports a long hold: <see cref="OnLongClick"/> after <see cref="Duration"/> seconds held on it.</summary>
public sealed class LongClickButton : Button
{
    private float held = -1;
    private bool fired;

    public float Duration { get; set; } = 0.6f;

    public UiEvent OnLongClick { get; } = new();

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button != PointerButton.Left || !IsInteractable()) return;
        held = 0;
        fired = false;
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        held = -1;
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        held = -1;
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        // A hold that already fired is not also a click.
        if (fired)
        {
            fired = false;
            return;
        }

        base.OnPointerClick(eventData);
    }

    protected internal override void Update()
    {
        if (held < 0 || fired) return;
        held += Host.Time.UnscaledDeltaTime;
        if (held < Duration) return;
        fired = true;
        OnLongClick.Invoke();
    }
}

/// <summary>A button that also reports <see cref="OnDoubleClick"/> when clicked twice within <see cref="Interval"/> seconds.</summary>
public sealed class DoubleClickButton : Button
{
    private float lastClick = float.NegativeInfinity;

    public float Interval { get; set; } = 0.3f;

    public UiEvent OnDoubleClick { get; } = new();

    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        if (eventData.Button != PointerButton.Left || !IsInteractable()) return;
        float now = Host.Time.UnscaledTime;
        if (now - lastClick <= Interval)
        {
            lastClick = float.NegativeInfinity;
            OnDoubleClick.Invoke();
        }
        else lastClick = now;
    }
}
