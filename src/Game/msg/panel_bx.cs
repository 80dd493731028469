using Engine.UI;

/// <summary>The progress bar that follows a world position.</summary>
public class panel_bx : TUI.panelbase
{
    public Slider? slider;

    public Text? text;

    public void setPer(float f)
    {
        if (slider != null) slider.Value = f;
        // Halves go to the even neighbour, so 12.5 % reads 12 %.
        if (text != null) text.Value = ((int)Math.Round(f * 100.0, MidpointRounding.ToEven)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
    }
}
