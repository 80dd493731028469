namespace Engine.UI;

/// <summary>Setters of what the layout or the draw list reads: a new value marks the node for the next layout.</summary>
internal static class UiMarks
{
    public static void Set<T>(Component component, ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        component.Node?.MarkUiDirty();
    }
}
