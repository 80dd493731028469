/*
 * Pins down the edge cases of small helpers: splitting text into integer groups, parsing with a
 * default, reading JSON, building message requests, reflection and the delayed resource clear.
 * Most cases fix what comes back for missing or malformed input, which is a null, a zero or the
 * given default in some helpers and an exception in others. The tests share no state beyond the
 * fresh host the base class gives each one.
 */
using Engine;
using Vossa;

namespace Game.Tests.Framework;

public class HelperTests : FrameworkTest
{
    /// <summary>
    /// The first group sets the width: in "1,2,3|4" the second is padded to 4,0,0, and in
    /// "1,2|3,4,9" the 9 is dropped. Empty, null or non-numeric text gives null for the whole
    /// result, not a partial one.
    /// </summary>
    [Theory]
    [InlineData("1,2|3,4", "1,2;3,4")]
    [InlineData("1,2,3|4", "1,2,3;4,0,0")]
    [InlineData("5", "5")]
    [InlineData("1,2|3,4,9", "1,2;3,4")]
    [InlineData("", null)]
    [InlineData(null, null)]
    [InlineData("1,x", null)]
    public void parseIntArrays_reads_groups_as_wide_as_the_first(string? text, string? expected)
    {
        var result = SplitUtil.parseIntArrays(text, '|', ',');

        Assert.Equal(expected, result == null ? null : string.Join(";", result.Select(r => string.Join(",", r))));
    }

    /// <summary>
    /// Text that is not a whole number counts as unreadable: "1.5" gives the default 5, not 1.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData("-3", -3)]
    [InlineData("1.5", 5)]
    [InlineData(null, 5)]
    [InlineData("", 5)]
    public void GetInt_falls_back_to_the_default(string? text, int expected) =>
        Assert.Equal(expected, StringUtil.GetInt(text, 5));

    [Fact]
    public void Json_helpers_read_arrays_vectors_and_strings()
    {
        var obj = JsonValue.Parse("{\"p\":[1,\"2.5\",-3],\"s\":\"t\",\"n\":4,\"a\":[1,2,3]}");

        Assert.Equal(new[] { 1, 2, 3 }, JsonUtil.GetIntArrayDynamic(obj["a"]));
        // The middle element is the string "2.5", so numbers in quotes are accepted too.
        Assert.Equal(new System.Numerics.Vector3(1, 2.5f, -3), JsonUtil.getVector3(obj, "p"));
        Assert.Equal("t", JsonUtil.GetString(obj, "s"));
        // A number is not turned into text: n holds 4 and still reads as null.
        Assert.Null(JsonUtil.GetString(obj, "n"));
        Assert.Null(JsonUtil.GetString(obj, "missing"));
        Assert.Null(JsonUtil.GetString(null, "s"));
    }

    [Fact]
    public void A_choice_request_takes_rows_and_the_other_requests_have_none()
    {
        var choice = new MsgData();
        choice.addItem(1, "b", true);

        Assert.Equal("{\"id\":1,\"text\":\"b\",\"selected\":true}", Assert.Single(choice.list!).ToJson());
        Assert.Equal(("id", "name", "标题", ""), (choice.key, choice.val, choice.title, choice.val_default));
        var confirm = new MsgData("sure?", b => { });
        Assert.Null(confirm.list);
        Assert.Empty(confirm.param);
        // Only the request made without arguments has a row list, so adding a row here throws.
        Assert.Throws<InvalidOperationException>(() => confirm.addItem(1, "x", false));
        Assert.Equal("d", new MsgData("name?", r => { }, "d").val_default);
    }

    public class Row
    {
        public int atk = 7;
        public float Speed { get; set; } = 1.5f;
        public Row? next;
        public List<int> list = new() { 1, 2 };
    }

    [Fact]
    public void Reflection_reads_members_by_name_and_deep_copies()
    {
        var row = new Row();
        Assert.Equal(7, ReflectionUtil.GetValueByField<Row, int>("atk", row));
        // An unknown field gives the type's default, so a caller cannot tell it from a stored 0.
        Assert.Equal(0, ReflectionUtil.GetValueByField<Row, int>("nothing", row));
        Assert.Equal(1.5f, ReflectionUtil.GetValueByProperty("Speed", row));
        Assert.Equal(0f, ReflectionUtil.GetValueByProperty("Missing", row));

        row.next = new Row { atk = 9 };
        var copy = (Row)ReflectionUtil.DeepCopyByReflection(row)!;
        // The nested row must be a new object, or changing the copy would change the source.
        Assert.NotSame(row.next, copy.next);
        Assert.Equal(9, copy.next!.atk);

        // A cycle cannot be copied field by field: that field keeps its default instead of recursing for ever.
        row.next = row;
        var cyclic = (Row)ReflectionUtil.DeepCopyByReflection(row)!;
        Assert.Null(cyclic.next);
    }

    [Fact]
    public void A_deferred_clear_collects_on_the_third_update_and_unloads_on_the_sixth()
    {
        var app = new App { NeedClearRes = true };
        var frames = new List<int>();
        for (int update = 1; update <= 6; update++)
        {
            app.Update(0.016f);
            frames.Add(app.m_CurClearFrame);
        }

        // The counter drops by one per update from 5, so the third update leaves 2 and the fifth
        // 0. The sixth resets it to 5 and lowers the flag.
        Assert.Equal(new[] { 4, 3, 2, 1, 0, 5 }, frames);
        Assert.False(app.NeedClearRes);
        app.Update(0.016f);
        // With the flag down, a further update leaves the counter alone.
        Assert.Equal(5, app.m_CurClearFrame);
    }
}
