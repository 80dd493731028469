/*
 * Pins how the dbtool list parsers and writers treat blanks, bad entries and lengths. A count of
 * -1 takes the length from the text; a positive count fixes it, padding short lists and throwing
 * on long ones. Int lists log a bad entry and go on with 0, while float lists throw.
 */
namespace Game.Tests.Config;

public class ListParserTests
{
    /// <summary>
    /// "5,x" with count 4 gives 5,0,0,0 and one error: the bad entry is logged, the two absent ones
    /// are padded silently. A blank between commas is a bad entry, yet a wholly blank text is not.
    /// </summary>
    [Theory]
    [InlineData("5,x", 4, new[] { 5, 0, 0, 0 }, 1)]
    [InlineData("", 2, new[] { 0, 0 }, 0)]
    [InlineData("7", 2, new[] { 7, 0 }, 0)]
    [InlineData("  4, 5", -1, new[] { 4, 5 }, 0)]
    [InlineData("1,,2", -1, new[] { 1, 0, 2 }, 1)]
    [InlineData("", -1, new int[0], 0)]
    public void Int_lists(string text, int n, int[] expected, int errors)
    {
        using var log = new ConfigFixture();
        Assert.Equal(expected, dbtool.GetIntArray(text, n));
        // Only lines opening with the parser's own name are counted, so other log output does not
        // disturb the number.
        Assert.Equal(errors, log.Lines.Count(l => l.Text.StartsWith("dbtool.GetIntArray", StringComparison.Ordinal)));
    }

    [Fact]
    public void Dynamic_int_list_names_the_bad_entry()
    {
        using var log = new ConfigFixture();
        dbtool.GetIntArrayDynamic("3,q");
        // The index in brackets counts from zero, and the whole text follows it.
        Assert.True(log.Logged("dbtool.GetIntArrayDynamic error [1]-->3,q"));
    }

    [Theory]
    [InlineData("1.5", 3, new[] { 1.5f, 0f, 0f })]
    [InlineData("", 3, new[] { 0f, 0f, 0f })]
    [InlineData("1,2.5e1", -1, new[] { 1f, 25f })]
    public void Float_lists(string text, int n, float[] expected) =>
        Assert.Equal(expected, dbtool.GetFloatArray(text, n));

    /// <summary>
    /// Unlike in int lists, a blank or a word between commas is not replaced by 0.
    /// </summary>
    [Theory]
    [InlineData("1,,2", -1)]
    [InlineData("1,x", 3)]
    [InlineData("1,2,3,4", 3)]
    public void Float_lists_that_abort_the_table(string text, int n) =>
        Assert.ThrowsAny<FormatException>(() => dbtool.GetFloatArray(text, n));

    [Fact]
    public void Too_many_entries_abort_a_fixed_int_list() =>
        Assert.ThrowsAny<FormatException>(() => dbtool.GetIntArray("1,2,3", 2));

    [Fact]
    public void String_lists_keep_blanks_after_commas()
    {
        // Blanks at the start of the whole text go, but those after a comma or at the end stay.
        Assert.Equal(["a", " b "], dbtool.GetStringArrayDynamic("  a, b "));
        Assert.Equal(["a", "", ""], dbtool.GetStringArray("a", 3));
        Assert.Equal(["", "x"], dbtool.GetStringArray(",x", -1));
    }

    [Fact]
    public void Lists_written_back()
    {
        // A null list still gives braces in the Lua form, so the output stays a valid table; the
        // DB form gives an empty text.
        Assert.Equal("{}", dbtool.IntArrayToString(null));
        Assert.Equal("{1,-2}", dbtool.IntArrayToString([1, -2]));
        Assert.Equal("1,-2", dbtool.IntArrayToDBString([1, -2]));
        Assert.Equal("", dbtool.IntArrayToDBString(null));
        Assert.Equal("", dbtool.ListToDBString([]));
        Assert.Equal("3,4", dbtool.ListToDBString([3, 4]));
        // Floats are written with seven significant digits, so 1234567.8 becomes 1234568.
        Assert.Equal("{0.1,1234568,1E-08}", dbtool.FloatArrayToString([0.1f, 1234567.8f, 1e-8f]));
        // The blank comes from the entry " b"; the writer puts only a comma between entries.
        Assert.Equal("{a, b}", dbtool.StringArrayToString(["a", " b"]));
        Assert.Equal("a,b", dbtool.StringArrayToDBString(["a", "b"]));
        Assert.Equal("config/excel/Drop.json", dbtool.GetFilePath("Drop"));
    }
}
