/*
 * Pins how amounts, times and numeric input are turned into or checked as text, with rows chosen
 * at rounding edges and unit boundaries.
 */
using Vossa;

namespace Game.Tests.Ui;

public class UiToolsTests
{
    /// <summary>
    /// Halves round away from zero: 0.5 gives 1 and 2.5 gives 3. Decimals shrink as the whole part
    /// grows: 12.35k, then 123.5k. Exactly 1000 of a unit stays in that unit, hence 1000.0k.
    /// </summary>
    [Theory]
    [InlineData(9999, "9999")]
    [InlineData(0.5, "1")]
    [InlineData(12345, "12.35k")]
    [InlineData(123456, "123.5k")]
    [InlineData(1234567, "1.235m")]
    [InlineData(1000000, "1000.0k")]
    [InlineData(1000000000, "1000.0m")]
    [InlineData(1e36, "1000.0gg")]
    [InlineData(2.5, "3")]
    public void FormateMoney_uses_one_unit_per_factor_thousand(double money, string text)
    {
        Assert.Equal(text, UiTools.FormateMoney(money));
    }

    [Theory]
    [InlineData(999999, "999999")]
    [InlineData(1000000, "1000000")]
    [InlineData(1234567, "1235k")]
    [InlineData(123456789, "123457k")]
    [InlineData(2e9, "2000m")]
    public void FormateMoneyUP_stays_one_unit_below(double money, string text)
    {
        Assert.Equal(text, UiTools.FormateMoneyUP(money));
    }

    [Fact]
    public void Huge_amounts_fall_back_to_the_last_unit()
    {
        Assert.EndsWith("gg", UiTools.FormateMoney(5e40));
        Assert.EndsWith("gg", UiTools.FormateMoneyUP(5e40));
    }

    /// <summary>
    /// The float 1.15f is stored just under 1.15, so cutting after two decimals gives 01.14.
    /// </summary>
    [Theory]
    [InlineData(75.5f, "1:15.50")]
    [InlineData(1.15f, "0:01.14")]
    [InlineData(5.06f, "0:05.05")]
    [InlineData(0f, "0:00.00")]
    public void FormatTime_truncates_the_hundredths(float seconds, string text)
    {
        Assert.Equal(text, UiTools.FormatTime(seconds));
    }

    /// <summary>
    /// True does not promise a parsable number, since empty text and "-." pass.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("-.", true)]
    [InlineData("12.5", true)]
    [InlineData("+3", true)]
    [InlineData("1e5", false)]
    [InlineData("1.2.3", false)]
    [InlineData("12a", false)]
    public void IsNumeric_accepts_sign_digits_and_one_point(string text, bool numeric)
    {
        Assert.Equal(numeric, UiTools.IsNumeric(text));
    }
}
