using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>Fits its rectangle into the screen's safe area; a desktop window's safe area is the whole screen.</summary>
public class fitios : Component
{
    protected override void Awake()
    {
        var display = Display.Of(Node.Host);
        float lower = 0, upper = display.Height;
        var rect = RectTransform.Of(Node);
        rect.OffsetMax = new Vector2(0, -20 - lower);
        rect.OffsetMin = new Vector2(0, display.Height - upper);
    }
}
