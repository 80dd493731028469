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
        input.text = Format(slider.value);
        slider.onValueChanged.AddListener(SliderChange);
        input.onValueChanged.AddListener(InputChange);
    }

    public void SliderChange(float value)
    {
        if (slider != null && input != null) input.text = Format(slider.value);
    }

    public void InputChange(string text)
    {
        if (slider == null) return;
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var x)) return;
        if (x >= slider.minValue && x <= slider.maxValue) slider.value = x;
        else Global.gApp.gMsgDispatcher?.Broadcast(MsgIds.ShowGameTipsByStr, "超过范围");
    }

    private static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);
}
