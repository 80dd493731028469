namespace Engine.UI;

/// <summary>Clips everything below it to its rect (scroll view viewports carry one).</summary>
public sealed class RectMask2D : Component
{
}

/// <summary>
/// Clips everything below it to its rect, like <see cref="RectMask2D"/>; the node's own graphic is
/// drawn only with <see cref="ShowMaskGraphic"/>.
/// </summary>
public sealed class Mask : Component
{
    private bool showMaskGraphic = true;

    public bool ShowMaskGraphic
    {
        get => showMaskGraphic;
        set => UiMarks.Set(this, ref showMaskGraphic, value);
    }
}
