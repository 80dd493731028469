/*
 * Implements a check-mark switch and the group that makes switches exclusive. Every change to a
 * toggle's value goes through one private setter, which may refuse it, then tells the group,
 * updates the graphic and raises the event. The group in turn switches the others off through that
 * same setter. Its list holds only toggles that registered while enabled, so a disabled toggle
 * neither counts as on nor gets switched off.
 */
namespace Engine.UI;

/// <summary>An on/off switch; its <see cref="Graphic"/> (the check mark) shows while on. In a group, one is on at a time.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    /// <summary>
    /// A new toggle starts on, so setting it to true at first raises no event.
    /// </summary>
    private bool isOn = true;
    private ToggleGroup? group;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The check mark, shown while on.</summary>
    public Graphic? Graphic { get; set; }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group?.Unregister(this);
            group = value;
            if (group is not null && IsActiveAndEnabled) group.Register(this);
            // A toggle that is on when it joins takes over: the others go off and raise their
            // events.
            if (group is not null && isOn && IsActiveAndEnabled) group.NotifyToggleOn(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            // Equal values raise no event but still refresh the graphic, which catches a Graphic
            // assigned after the last change.
            ShowGraphic();
            return;
        }

        // A group that must keep one on refuses to switch its last one off.
        if (!value && group is not null && group.IsActiveAndEnabled && !group.AllowSwitchOff && !group.AnyOtherOn(this)) return;
        isOn = value;
        // isOn is already set here, and the others' events run before this toggle's own.
        if (value && group is not null && IsActiveAndEnabled) group.NotifyToggleOn(this, notify);
        ShowGraphic();
        if (notify) OnValueChanged.Invoke(isOn);
    }

    private void ShowGraphic()
    {
        if (Graphic is { IsGone: false } g) g.Enabled = isOn;
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsInteractable()) return;
        IsOn = !IsOn;
    }

    protected internal override void OnEnable()
    {
        if (group is not null)
        {
            group.Register(this);
            // Silent, and the last enabled wins: if A and B are both on, enabling A then B leaves
            // only B on.
            if (isOn) group.NotifyToggleOn(this, false);
        }

        ShowGraphic();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        group?.Unregister(this);
    }
}

/// <summary>Keeps at most one of its toggles on (exactly one unless <see cref="AllowSwitchOff"/>).</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    internal bool AnyOtherOn(Toggle except)
    {
        foreach (var t in toggles)
            if (t != except && t.IsOn) return true;
        return false;
    }

    /// <summary>Switches the others off because this one came on.</summary>
    public void NotifyToggleOn(Toggle toggle, bool notify = true)
    {
        // Walks a copy, because event handlers may enable or disable toggles and so change the
        // list.
        foreach (var t in toggles.ToArray())
        {
            if (t == toggle || !t.IsOn) continue;
            bool allow = AllowSwitchOff;
            // Lifted for this one switch-off so that Set cannot refuse it, then put back.
            AllowSwitchOff = true;
            if (notify) t.IsOn = false;
            else t.SetIsOnWithoutNotify(false);
            AllowSwitchOff = allow;
        }
    }

    public bool AnyTogglesOn()
    {
        foreach (var t in toggles)
            if (t.IsOn) return true;
        return false;
    }

    public Toggle? FirstActiveToggle()
    {
        foreach (var t in toggles)
            if (t.IsOn) return t;
        return null;
    }

    public void SetAllTogglesOff(bool notify = true)
    {
        bool allow = AllowSwitchOff;
        // Without this, with A and B on, A would go off but B, now the last, would be refused.
        AllowSwitchOff = true;
        foreach (var t in toggles.ToArray())
        {
            if (notify) t.IsOn = false;
            else t.SetIsOnWithoutNotify(false);
        }

        AllowSwitchOff = allow;
    }
}
