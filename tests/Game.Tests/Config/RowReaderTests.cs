/*
 * Pins how IDataReader turns rows of text joined by '&' into typed cells, and how it collects rows
 * and column definitions while loading. ConfigFixture.Reader builds a loaded reader from row
 * strings and optional definitions; a test then walks it with Read and the getters, or inspects
 * m_arrItems and m_dicFields directly. The getters work on the current record, so Read has to come
 * first, and a cell that can't be parsed gives a fallback value instead of an exception. Tests
 * that check log lines create their ConfigFixture before the reader, so that the load is already
 * being recorded.
 */
namespace Game.Tests.Config;

public class RowReaderTests
{
    [Fact]
    public void Empty_columns_count_and_getters_follow_their_rules()
    {
        using var log = new ConfigFixture();
        var reader = ConfigFixture.Reader("T", ["1&a&&5"]);
        Assert.True(reader.Read());

        // Two separators in a row leave an empty column instead of collapsing, so "5" stays at
        // column 3. Columns count from 0, and column 0 doubles as the row's key.
        Assert.Equal(["1", "a", "", "5"], reader.m_pCurrentRecord!.m_arrData);
        Assert.Equal("1", reader.m_pCurrentRecord.m_nID);
        Assert.Equal("", reader.GetString(2));
        Assert.Equal(-1, reader.GetInt32(2));
        // A cell that fails to parse and a column that isn't there both give -1, but the second
        // message carries an extra marker. Rows count from 1 in these messages, columns from 0.
        Assert.True(log.Logged("[T] 获取第1行,第2列整数失败:"));
        Assert.Equal(-1, reader.GetInt32(9));
        Assert.True(log.Logged("[T] (列失败)获取第1行,第9列整数失败."));
        Assert.Equal(-1.0f, reader.GetFloat(9));
        // Column 1 holds "a": text that is no number reads as 0 in GetFloat, while the missing
        // column 9 above reads as -1.
        Assert.Equal(0.0f, reader.GetFloat(1));
        Assert.Equal(5, reader.GetInt32(3));
    }

    /// <summary>
    /// 2147483648 is one more than Int32.MaxValue, so overflow ends in -1 just like a fraction or
    /// an empty cell. A caller can't tell these from a stored -1.
    /// </summary>
    [Theory]
    [InlineData(" 42 ", 42)]
    [InlineData("-7", -7)]
    [InlineData("+3", 3)]
    [InlineData("2147483648", -1)]
    [InlineData("1.5", -1)]
    [InlineData("", -1)]
    public void Integers_parse_as_32_bit_decimals(string text, int expected)
    {
        using var log = new ConfigFixture();
        var reader = ConfigFixture.Reader("T", ["k&" + text]);
        reader.Read();
        Assert.Equal(expected, reader.GetInt32(1));
    }

    /// <summary>
    /// "NaN" and 1e99, which is beyond the range of a float, must read as 0, so that no non-finite
    /// number gets into the game's sums.
    /// </summary>
    [Theory]
    [InlineData("2.5e1", 25f)]
    [InlineData(" -0.5 ", -0.5f)]
    [InlineData("abc", 0f)]
    [InlineData("NaN", 0f)]
    [InlineData("1e99", 0f)]
    public void Floats_parse_or_read_zero(string text, float expected)
    {
        // A bad cell is an error line: with a host of its own, no other game's reporter hears it.
        using var log = new ConfigFixture();
        var reader = ConfigFixture.Reader("T", ["k&" + text]);
        reader.Read();
        Assert.Equal(expected, reader.GetFloat(1));
    }

    [Theory]
    [InlineData("False", false)]
    [InlineData("FALSE", false)]
    [InlineData("0", true)]
    [InlineData("no", true)]
    [InlineData("", false)]
    public void Booleans_are_true_unless_empty_or_false(string text, bool expected)
    {
        var reader = ConfigFixture.Reader("T", ["k&" + text]);
        reader.Read();
        Assert.Equal(expected, reader.GetBoolean(1));
        // The row has just columns 0 and 1, so a missing column reads as false, like an empty one.
        Assert.False(reader.GetBoolean(5));
    }

    [Fact]
    public void A_repeated_key_stops_the_rows_and_skips_the_definitions()
    {
        using var log = new ConfigFixture();
        // Keys are compared as text here, so "01" doesn't clash with "1". The third row repeats
        // "1" and ends the load, which is why "2&d" is missing as well.
        var reader = ConfigFixture.Reader("Dup", ["1&a", "01&b", "1&c", "2&d"], [ConfigFixture.Field(0, "id")]);

        Assert.Equal(["1", "01"], reader.m_arrItems.Select(r => r.m_nID));
        Assert.Empty(reader.m_dicFields);
        // The message joins the key "1" directly to the row text "1&c", giving "11&c". The next
        // one joins the table name to the row's index from 0, giving "Dup2".
        Assert.True(log.Logged("dbIDataReader.AddRecord 主键重复：11&c"));
        Assert.True(log.Logged("db添加记录错误:Dup2"));
        // The dropped row is named with its file and row number.
        Assert.True(log.Logged("config/excel/Dup.json row 2"));
    }

    [Fact]
    public void Null_members_and_null_rows()
    {
        using var log = new ConfigFixture();
        // No definitions are passed, yet the row is still stored.
        var noFields = ConfigFixture.Reader("T", ["1&x"]);
        Assert.Single(noFields.m_arrItems);

        var reader = new IDataReader();
        Assert.False(reader.LoadData(null, null, "Gone"));
        Assert.True(log.Logged("IDataReader.LoadData error! json not find! Gone"));
        Assert.False(reader.AddRecord(null));
        Assert.True(log.Logged("dbIDataReader.AddRecord szData is null"));
    }

    [Fact]
    public void Comments_split_at_the_first_two_at_signs()
    {
        // Text before the first '@' becomes the tiny comment, text up to a second '@' the full
        // one, and the rest is dropped. Without an '@' the full comment stays null; without a
        // comment both do.
        var reader = ConfigFixture.Reader("T", [], [
            ConfigFixture.Field(0, "a", comment: "short@long"),
            ConfigFixture.Field(1, "b", comment: "s@l@dropped"),
            ConfigFixture.Field(2, "c", comment: "only short"),
            ConfigFixture.Field(3, "d"),
        ]);

        Assert.Equal(("short", "long"), Comments(reader, "a"));
        Assert.Equal(("s", "l"), Comments(reader, "b"));
        Assert.Equal(("only short", null), Comments(reader, "c"));
        Assert.Equal((null, null), Comments(reader, "d"));
        Assert.Equal(1, reader.m_dicFields["b"].m_nFieldID);
    }

    /// <summary>
    /// Accepted types are a bare name, a name with empty brackets, or one with a positive length.
    /// An unclosed bracket, a length of 0 and a length that is no number are refused.
    /// </summary>
    [Theory]
    [InlineData("integer", false)]
    [InlineData("int[", false)]
    [InlineData("float[0]", false)]
    [InlineData("string[x]", false)]
    [InlineData("", false)]
    [InlineData("int", true)]
    [InlineData("float[3]", true)]
    [InlineData("string[]", true)]
    public void An_unknown_column_type_is_an_error_naming_the_table_and_column(string type, bool known)
    {
        using var log = new ConfigFixture();
        var reader = ConfigFixture.Reader("Shop", ["1&x"], [ConfigFixture.Field(0, "id"), ConfigFixture.Field(1, "price", type)]);

        Assert.Equal(known, reader.m_dicFields.ContainsKey("price"));
        // Comparing with !known checks both directions: the error must appear for an unknown type
        // and must be absent for a known one.
        Assert.Equal(!known, log.Logged("config/excel/Shop.json column 1 \"price\": unknown type \"" + type + "\""));
        Assert.Single(reader.m_arrItems); // the rows do not depend on the definitions
    }

    [Fact]
    public void A_repeated_column_name_stops_the_definitions()
    {
        using var log = new ConfigFixture();
        var reader = ConfigFixture.Reader("T", [], [ConfigFixture.Field(0, "a"), ConfigFixture.Field(1, "a"), ConfigFixture.Field(2, "b")]);
        // Loading stops at the second "a", so the valid column "b" after it isn't stored either.
        Assert.Equal(["a"], reader.m_dicFields.Keys);
        Assert.True(log.Logged("dbIDataReader.AddField 主键重复：a"));
    }

    [Fact]
    public void Read_walks_once_and_keeps_the_last_row()
    {
        var empty = ConfigFixture.Reader("T", []);
        Assert.False(empty.Read());
        // With no row ever read there is no current record, and the getters answer with their
        // fallbacks instead of throwing.
        Assert.Equal((-1, -1f, "", false), (empty.GetInt32(0), empty.GetFloat(0), empty.GetString(0), empty.GetBoolean(0)));

        var reader = ConfigFixture.Reader("T", ["1&a", "2&b"]);
        Assert.True(reader.Read());
        Assert.True(reader.Read());
        Assert.False(reader.Read());
        // Reading past the end again stays false and doesn't clear the current record, so the
        // getter below still sees row "2&b".
        Assert.False(reader.Read());
        Assert.Equal("b", reader.GetString(1));
    }

    [Fact]
    public void Data_types_and_the_first_reports_as_errors()
    {
        using var log = new ConfigFixture();
        Assert.Equal(EDataType.t_int, new IDataReader().GetDataType("int"));
        // GetDataType maps the array form to t_string, not to the type of its elements.
        Assert.Equal(EDataType.t_string, new IDataReader().GetDataType("int[]"));

        // Each call uses a new reader, yet just four of the six equal reports are typed Error. The
        // limit on repeats is therefore not counted per reader.
        for (var i = 0; i < 6; i++) new IDataReader().AddRecord(null);
        var reports = log.Lines.Where(l => l.Text == "dbIDataReader.AddRecord szData is null").ToList();
        Assert.Equal(6, reports.Count);
        Assert.Equal(4, reports.Count(l => l.Type == Engine.LogType.Error));
    }

    private static (string?, string?) Comments(IDataReader reader, string name) =>
        (reader.m_dicFields[name].m_szCommentTiny, reader.m_dicFields[name].m_szCommentFull);
}
