/*
 * Covers the colour picker on two levels: its static formulas for hue, saturation and text
 * parsing, and its window driven by simulated pointer input. Open loads the window from its
 * template, shows it with a starting colour and routes each answer into the picked list. The
 * window tests then click or drag and compare the answers, the current hue and the redrawn square
 * with what the formulas predict.
 */
using System.Numerics;
using Engine;
using Game.Tests.Ui;
using Vossa;

namespace Game.Tests.DevTools;

/// <summary>The colour picker's formulas, and its shipped window driven by the pointer.</summary>
public sealed class ColourPickerTests : WidgetBed
{
    private readonly List<JsonValue> picked = new();

    /// <summary>
    /// The tolerance of 0.01 per channel absorbs rounding from 8-bit colours and from pointer
    /// positions that fall between pixels.
    /// </summary>
    private static void Near(float want, float got) => Assert.InRange(got, want - 0.01f, want + 0.01f);

    private static void Near(Color want, Color got)
    {
        Near(want.R, got.R);
        Near(want.G, got.G);
        Near(want.B, got.B);
        Near(want.A, got.A);
    }

    /// <summary>
    /// The strip is six equal parts, and y is held within 0 to 1, so -3 gives the same red as 0. At
    /// 1/12, halfway through the first part from red to magenta, blue has risen to 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f)]
    [InlineData(1f, 1f, 0f, 0f)]
    [InlineData(-3f, 1f, 0f, 0f)]
    [InlineData(0.5f, 0f, 1f, 1f)]
    [InlineData(1f / 6, 1f, 0f, 1f)]
    [InlineData(1f / 12, 1f, 0f, 0.5f)]
    [InlineData(5f / 6, 1f, 1f, 0f)]
    public void The_hue_strip_runs_red_magenta_blue_cyan_green_yellow_red(float y, float r, float g, float b) =>
        Near(new Color(r, g, b, 1), ColorPick.GetHue(y));

    /// <summary>
    /// x blends white towards the hue and y darkens the result. For red at (0.5, 0.5) the blend is
    /// (1, 0.5, 0.5), and half brightness makes it (0.5, 0.25, 0.25).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 1f)]
    [InlineData(1f, 0f, 1f, 0f, 0f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.25f, 0.25f)]
    [InlineData(0.3f, 1f, 0f, 0f, 0f)]
    public void The_square_fades_from_white_to_the_hue_and_down_to_black(float x, float y, float r, float g, float b) =>
        Near(new Color(r, g, b, 1), ColorPick.GetSaturation(new Color(1, 0, 0, 1), x, y));

    /// <summary>
    /// Fractions are cut off, not rounded: 0.5 times 255 is 127.5 and gives 127. Values outside 0
    /// to 1 end at 0 or 255.
    /// </summary>
    [Theory]
    [InlineData("1.00,0.50,0.00,1.00", 255, 127, 0, 255)]
    [InlineData("1.5,-0.2,0.25,2", 255, 0, 63, 255)]
    public void A_requested_colour_is_read_into_channels_held_within_0_to_255(string val, int r, int g, int b, int a)
    {
        Assert.True(ColorPick.ParseColour(val, out var colour));
        Assert.Equal(new PickColour32((byte)r, (byte)g, (byte)b, (byte)a), colour);
    }

    /// <summary>
    /// NaN is accepted by ordinary float parsing and passes no range check, so it needs a refusal
    /// of its own.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1,0,0")]
    [InlineData("1,x,0,1")]
    [InlineData("1,NaN,0,1")]
    public void A_colour_that_is_not_four_numbers_is_refused(string val) =>
        Assert.False(ColorPick.ParseColour(val, out _));

    private ColorPick Open(string val)
    {
        var form = Host.Resources.LoadTemplate(processor_pickcolor.FormPath)!.Instantiate(Canvas.Node).GetComponent<window_pickcolor>()!;
        Frames(1);
        var request = new MsgData { cb_choose = picked.Add };
        var row = JsonValue.NewObject();
        row["val"] = val;
        request.list!.Add(row);
        form.Show();
        form.panel!.Show(request);
        Frames(1);
        return form.panel;
    }

    /// <summary>
    /// A missing channel reads as -1, outside any expected colour, so it fails the comparison
    /// instead of passing as 0.
    /// </summary>
    private static Color Reported(JsonValue answer) =>
        new(RecordValue.Float(answer, "r", -1), RecordValue.Float(answer, "g", -1), RecordValue.Float(answer, "b", -1), RecordValue.Float(answer, "a", -1));

    [Fact]
    public void A_click_and_a_drag_on_the_square_report_each_step_and_the_boost_never_scales_alpha()
    {
        var pick = Open("1,0,0,1");
        var centre = Centre(pick.Saturation!.Node);

        Pointer.Click(centre);
        Near(new Color(0.5f, 0.25f, 0.25f, 1), Reported(Assert.Single(picked)));

        // Boosted by 1 and dragged past the top-right corner: the marker stops at the corner.
        pick.sld!.Value = 1;
        // Cleared after the slider is set, so the count below covers the drag alone.
        picked.Clear();
        Pointer.SendPointerDown(centre);
        Pointer.MovePointer(centre + new Vector2(60, 60));
        Pointer.MovePointer(centre + new Vector2(400, 400));
        Pointer.SendPointerUp(centre + new Vector2(400, 400));
        Assert.True(picked.Count >= 2, "every drag step reports");
        // The corner is pure red (1, 0, 0), and the slider at 1 gives a PaintAdd of 2, so red is
        // reported as 2 while alpha stays 1.
        Near(new Color(2, 0, 0, 1), Reported(picked[^1]));
        Assert.Equal(new Vector2(100, 100), pick.clickPoint);
        Assert.Equal(2, pick.PaintAdd);
        Assert.Empty(Lines(LogType.Error));
    }

    [Fact]
    public void A_click_on_the_strip_picks_the_hue_and_redraws_the_square_for_it()
    {
        var pick = Open("1,0,0,1");
        var strip = Centre(pick.Hue!.Node);

        Pointer.Click(strip);
        // The middle of the strip is y = 0.5, which is cyan.
        Assert.Equal(new PickColour32(0, 255, 255, 255), pick.currentHue);
        // The square's top-right pixel is the hue at full brightness.
        var texture = pick.Saturation_Sprite!.Texture;
        Near(new Color(0, 1, 1, 1), texture.GetPixel(texture.Width - 1, 0));
        Assert.Same(pick.Saturation_Sprite, pick.Saturation!.Sprite);
        Assert.NotEmpty(picked);

        // The strip's top is hue 0 (red), however far above it the pointer goes.
        Pointer.SendPointerDown(strip);
        Pointer.MovePointer(strip + new Vector2(0, 500));
        Pointer.SendPointerUp(strip + new Vector2(0, 500));
        Assert.Equal(new PickColour32(255, 0, 0, 255), pick.currentHue);
    }

    [Fact]
    public void A_bad_request_keeps_the_hue_and_says_why()
    {
        var pick = Open("0,0,1,1");
        // Confirms that the valid request took effect, so the same blue after the bad request
        // shows it was kept and not merely a default.
        Assert.Equal(new PickColour32(0, 0, 255, 255), pick.currentHue);

        var request = new MsgData();
        var row = JsonValue.NewObject();
        row["val"] = "blue";
        request.list!.Add(row);
        pick.Show(request);
        Assert.Equal(new PickColour32(0, 0, 255, 255), pick.currentHue);
        Assert.Contains(Lines(LogType.Warning), l => l.Contains("\"val\""));
    }
}
