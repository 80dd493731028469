namespace Vossa;

/// <summary>What one tab effect drives, and when its value lands.</summary>
public enum eTabItemEffectType
{
    AnchoredPosition = 0,
    Scale = 1,
    ActiveOnStart = 2,
    ActiveOnEnd = 3,
    EnableOnStart = 4,
    EnableOnEnd = 5,
    ColorOnGraphic = 6,
    ColorOnCanvasRenderer = 7,
}
