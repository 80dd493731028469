/*
 * Mirrors a slider and a text field through their change events, once both are set at Start. Text
 * is written and parsed in the invariant culture, so the decimal point reads back alike under any
 * system locale.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Vossa;

/// <summary>A number field and a slider kept in step; a typed number outside the range shows a tip.</summary>
public class InputSlider : Component
{
    public Slider? slider;

    public InputField? input;

    protected override void Start()
    {
        if (slider == null || input == null) return;
        input.Text = Format(slider.Value);
        slider.OnValueChanged.AddListener(SliderChange);
        input.OnValueChanged.AddListener(InputChange);
    }

    public void SliderChange(float value)
    {
        if (slider != null && input != null) input.Text = Format(slider.Value);
    }

    public void InputChange(string text)
    {
        if (slider == null) return;
        // Half-typed text such as "-" doesn't parse and leaves the slider as it is, without a tip.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var x)) return;
        // Both ends of the range are accepted.
        if (x >= slider.MinValue && x <= slider.MaxValue) slider.Value = x;
        else GameContext.Of(Host).Service<MsgDispatcher>().Broadcast(MsgIds.ShowGameTipsByStr, "超过范围");
    }

    private static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);
}
