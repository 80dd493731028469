/*
 * Checks how ColorUtil makes colours from texts and from the general config. Parsed results are
 * kept by text in the static m_ColorMap, and text colours are read through Global.gApp.gGameData,
 * so the tests that touch this shared state clean up after themselves.
 */
using Engine;
using Game.Tests.Data;
using Vossa;
using Vossa.Data;

namespace Game.Tests.Framework;

public class ColorUtilTests : FrameworkTest
{
    /// <summary>
    /// Eight hex digits end in the alpha: 80 is 128, giving 128/255. Six digits mean full alpha.
    /// </summary>
    [Theory]
    [InlineData("#FF000080", 1f, 0f, 0f, 128 / 255f)]
    [InlineData("#00FF00", 0f, 1f, 0f, 1f)]
    [InlineData("red", 0f, 0f, 0f, 0f)]
    [InlineData("#12345", 0f, 0f, 0f, 0f)]
    [InlineData("", 0f, 0f, 0f, 0f)]
    public void Colour_texts_parse_or_give_transparent_black(string text, float r, float g, float b, float a)
    {
        Assert.Equal(new Color(r, g, b, a), ColorUtil.GetColor(text));
    }

    [Fact]
    public void A_failed_parse_is_cached_like_a_good_one()
    {
        ColorUtil.m_ColorMap.Remove("not a colour");
        ColorUtil.GetColor("not a colour");
        Assert.Equal(Color.Clear, ColorUtil.m_ColorMap["not a colour"]);
        // A planted value shows that the second call reads the map instead of parsing again.
        ColorUtil.m_ColorMap["not a colour"] = Color.Red;
        Assert.Equal(Color.Red, ColorUtil.GetColor("not a colour"));
        ColorUtil.m_ColorMap.Remove("not a colour");
    }

    [Fact]
    public void Half_alpha_halves_only_the_alpha()
    {
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), ColorUtil.GetHalfA(new Color(0.2f, 0.4f, 0.6f, 1f)));
    }

    [Fact]
    public void Text_colour_reads_red_and_default_from_the_general_config()
    {
        var red = new Color(1, 0, 0);
        var white = new Color(1, 1, 1);
        Global.gApp.gGameData = new GameDatas
        {
            GeneralConfigData = DataFixtures.Table<GeneralConfig>(
                "{\"_Id\": \"DefaultColor\", \"_Content\": \"#FFFFFF\"}, {\"_Id\": \"RedColor\", \"_Content\": \"#FF0000\"}"),
        };
        try
        {
            // The red flag wins over the given text; without it the text is used, and DefaultColor
            // when there is none.
            Assert.Equal(red, ColorUtil.GetTextColor(true, "#00FF00"));
            Assert.Equal(white, ColorUtil.GetTextColor(false));
            Assert.Equal(new Color(0, 1, 0), ColorUtil.GetTextColor(false, "#00FF00"));
        }
        finally
        {
            Global.gApp.gGameData = null;
        }
    }
}
