/*
 * Pins down the JSON tree type JsonValue: parsing, writing, typed reads, editing in place, copying
 * and equality. Many tests go through text in both directions, because the written form has to
 * read back as the same value and kind. The first class covers ordinary values and syntax errors,
 * and the second covers input that is not valid Unicode and what the writer does with a broken
 * string in memory. Two tests also measure allocations, so changes to SetInt or GetFloat must keep
 * those paths free of garbage.
 */
using Engine.Tests.Support;
using System.Globalization;

namespace Engine.Tests;

public class JsonValueTests
{
    [Theory]
    [InlineData("{\"zeta\":1,\"alpha\":2,\"mid\":{\"b\":true,\"a\":null}}")]
    [InlineData("[5,5.0,-0.0,0.1,1E+20,-7]")]
    [InlineData("{\"max\":9223372036854775807,\"min\":-9223372036854775808}")]
    [InlineData("{\"text\":\"line\\nbreak \\\"quoted\\\" 标题 \\\\\"}")]
    [InlineData("[[],{},\"\",false]")]
    [InlineData("\"plain\"")]
    [InlineData("3")]
    public void Compact_text_round_trips_unchanged(string json)
    {
        // Unchanged text means that member order is kept, 5 and 5.0 stay different, -0.0 keeps its
        // sign, both ends of the long range survive, and the non-ASCII letters in the string are
        // written as they are.
        Assert.Equal(json, JsonValue.Parse(json).ToJson());
    }

    [Fact]
    public void A_whole_number_member_set_again_changes_in_place_and_other_kinds_are_replaced()
    {
        var notice = JsonValue.NewObject();
        notice.SetInt("hp", 10);
        notice["max"] = 2.5;
        var copy = notice.DeepCopy();
        // Overwriting a member that already holds a whole number must reuse the existing value
        // object, hence zero bytes. The copy taken just before must own its values, or it would
        // change along with the notice.
        Assert.Equal(0, Allocations.Of(() => notice.SetInt("hp", 7)));
        // A real member turns into a whole number; a copy taken earlier keeps its own values.
        notice.SetInt("max", 20);
        Assert.Equal("{\"hp\":7,\"max\":20}", notice.ToJson());
        Assert.Equal("{\"hp\":10,\"max\":2.5}", copy.ToJson());
    }

    [Fact]
    public void Integers_and_doubles_stay_apart()
    {
        var array = JsonValue.Parse("[5, 5.0, 12345678901234, 1e2, 99999999999999999999]");

        // The kind follows the spelling: a decimal point or an exponent makes a Double, so 1e2 is
        // one although it equals 100. The last number has twenty digits, exceeds the long range
        // and falls back to Double.
        Assert.Equal(new[] { JsonKind.Int, JsonKind.Double, JsonKind.Int, JsonKind.Double, JsonKind.Double },
            array.Items.Select(v => v.Kind));
        Assert.Equal(12345678901234L, array[2].GetLong());
        Assert.Equal(100.0, array[3].GetDouble());
        // Whole doubles are written with a trailing ".0" so that they read back as Double; 1e2
        // therefore comes out as 100.0.
        Assert.Equal("[5,5.0,12345678901234,100.0,1E+20]", array.ToJson());
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(1.0 / 3)]
    [InlineData(double.Epsilon)]
    [InlineData(double.MaxValue)]
    [InlineData(-1.5e-300)]
    [InlineData(123456789.123456789)]
    [InlineData(-0.0)]
    public void Doubles_round_trip_exactly(double value)
    {
        var back = JsonValue.Parse(new JsonValue(value).ToJson()).GetDouble();
        // Bits are compared because 0.0 and -0.0 count as equal as numbers, which would hide a
        // lost sign.
        Assert.Equal(BitConverter.DoubleToInt64Bits(value), BitConverter.DoubleToInt64Bits(back));
    }

    [Fact]
    public void Floats_keep_their_short_form_and_read_back_exactly()
    {
        foreach (var f in new[] { 0.1f, 1.5f, float.MaxValue, 3.14159274f, 1e-8f })
        {
            var text = new JsonValue(f).ToJson();
            Assert.Equal(f, JsonValue.Parse(text).GetFloat());
        }
        // The text comes from the float itself. Widened to a double first, 0.1f would be written
        // as 0.10000000149011612.
        Assert.Equal("0.1", new JsonValue(0.1f).ToJson());
    }

    [Fact]
    public void A_real_read_as_a_float_rounds_from_its_shortest_text_and_allocates_nothing()
    {
        // 1 + 2^-24 lies halfway between two floats: a plain cast rounds it down to 1, its shortest
        // text "1.0000000596046448" lies just above halfway and rounds up.
        var halfway = new JsonValue(1.0 + Math.Pow(2, -24));
        // Adding one to the bit pattern of 1f gives the next float above it, 1 + 2^-23, which is
        // the result expected from rounding up.
        Assert.Equal(BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(1f) + 1), halfway.GetFloat());
        var plain = new JsonValue(0.333333333333);
        Assert.Equal(0.333333333333f, plain.GetFloat());
        // Both values have been read once already, so one-time costs of a first call fall outside
        // the measurement. The counter covers this thread alone, which keeps tests running in
        // parallel from disturbing it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) _ = halfway.GetFloat() + plain.GetFloat();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Numbers_are_written_and_read_the_same_under_any_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German uses a comma as the decimal separator, so any culture-dependent formatting
            // would turn 1234.5 into 1234,5 and break the text.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var value = JsonValue.NewObject();
            value["d"] = 1234.5;
            value["f"] = 0.25f;
            value["i"] = 1000000;

            Assert.Equal("{\"d\":1234.5,\"f\":0.25,\"i\":1000000}", value.ToJson());
            Assert.Equal("1234.5", value["d"].ToString());
            Assert.Equal(2.5, JsonValue.Parse("{\"x\":2.5}")["x"].GetDouble());
        }
        finally
        {
            // The culture belongs to the running thread, so it must be put back even when an
            // assertion fails, or later work there would inherit it.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void A_value_shared_by_two_arrays_shows_changes_in_both_until_copied()
    {
        var shared = JsonValue.NewObject();
        var first = JsonValue.NewArray();
        var second = JsonValue.NewArray();
        // Add stores the reference and not a copy, so both arrays hold the same object and a later
        // write through shared shows in each.
        first.Add(shared);
        second.Add(shared);
        var root = JsonValue.NewObject();
        root["first"] = first;
        root["second"] = second;

        shared["hp"] = 10;
        Assert.Equal("{\"first\":[{\"hp\":10}],\"second\":[{\"hp\":10}]}", root.ToJson());

        // Removing takes the entry out of one array; the object itself lives on and is still
        // reachable through the other.
        first.Remove(shared);
        Assert.Equal(10, second[0]["hp"].GetInt());

        var copy = root.DeepCopy();
        shared["hp"] = 20;
        Assert.Equal(10, copy["second"][0]["hp"].GetInt());
        // A fresh copy equals the root, while the copy taken before hp became 20 still holds 10
        // and differs. Equality therefore goes by content and reaches down into nested values.
        Assert.True(JsonValue.DeepEquals(root, root.DeepCopy()));
        Assert.False(JsonValue.DeepEquals(root, copy));
    }

    [Fact]
    public void A_value_that_contains_itself_fails_clearly_instead_of_overflowing()
    {
        var loop = JsonValue.NewArray();
        loop.Add(loop);

        // Unbounded recursion would overflow the stack, which .NET cannot catch and which ends the
        // process, so a cycle must surface as an ordinary exception.
        Assert.Throws<InvalidOperationException>(() => loop.DeepCopy());
        Assert.Throws<InvalidOperationException>(() => loop.ToJson());
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("{", 1)]
    [InlineData("{\"a\":1", 1)]
    [InlineData("[1,]", 1)]
    [InlineData("[1] 2", 1)]
    [InlineData("tru", 1)]
    [InlineData("{\"a\":1,\n \"b\": x}", 2)]
    public void Malformed_text_names_its_position(string json, long line)
    {
        var ex = Assert.Throws<JsonParseException>(() => JsonValue.Parse(json));

        Assert.Equal(line, ex.Line);
        Assert.True(ex.Column >= 1);
        Assert.Contains("line " + line + ", column " + ex.Column, ex.Message);
        // TryParse must report the same failure with the same message, so that callers of either
        // form see one wording.
        Assert.False(JsonValue.TryParse(json, out _, out var error));
        Assert.Equal(ex.Message, error);
    }

    [Fact]
    public void Parse_error_column_points_at_the_bad_byte()
    {
        var ex = Assert.Throws<JsonParseException>(() => JsonValue.Parse("{\n  \"a\": x\n}"));
        // The second line is two spaces, "a" in columns 3 to 5, a colon in 6 and a space in 7,
        // which puts the x in column 8.
        Assert.Equal((2L, 8L), (ex.Line, ex.Column));
    }

    [Fact]
    public void Typed_reads_convert_only_where_natural()
    {
        var v = JsonValue.Parse("{\"i\":7,\"big\":4294967296,\"d\":2.5,\"s\":\"x\",\"b\":true}");

        // A whole number widens to double or float. The other direction is refused even for a read
        // that could truncate: 2.5 as int is a wrong kind, while 4294967296 is the right kind but
        // out of range, hence two different exceptions.
        Assert.Equal(7.0, (double)v["i"]);
        Assert.Equal(7f, (float)v["i"]);
        Assert.Equal(4294967296L, (long)v["big"]);
        Assert.Equal("x", (string)v["s"]);
        Assert.True((bool)v["b"]);
        Assert.Throws<OverflowException>(() => (int)v["big"]);
        Assert.Throws<InvalidCastException>(() => (int)v["d"]);
        Assert.Throws<InvalidCastException>(() => (string)v["i"]);
        Assert.Throws<InvalidCastException>(() => v["s"]["k"]);
        Assert.Throws<KeyNotFoundException>(() => v["missing"]);
        // ToString gives a string's bare content without quotes, and so differs from ToJson.
        Assert.Equal("x", v["s"].ToString());
        Assert.Equal("true", v["b"].ToString());
    }

    [Fact]
    public void Object_members_can_be_added_replaced_and_removed_in_order()
    {
        var v = JsonValue.NewObject();
        v.Add("c", 1);
        v["a"] = "two";
        // A null argument is stored as a JSON null member; the key exists and counts.
        v.Add("b", null);
        v["c"] = 3; // replacing keeps the place

        Assert.Equal(new[] { "c", "a", "b" }, v.Keys);
        Assert.True(v["b"].IsNull);
        // Remove tells whether the key was there, so removing it a second time answers false
        // instead of throwing.
        Assert.True(v.Remove("a"));
        Assert.False(v.Remove("a"));
        Assert.False(v.ContainsKey("a"));
        Assert.Equal(2, v.Count);
        Assert.Equal("{\"c\":3,\"b\":null}", v.ToJson());
    }

    [Fact]
    public void An_empty_value_becomes_whatever_is_first_written_into_it()
    {
        // A new JsonValue is null until the first write picks its kind: a string key makes it an
        // object, Add makes it an array. A value that already has another kind, such as the number
        // 3 below, refuses instead of converting.
        var asObject = new JsonValue();
        asObject["hp"] = 5;
        var asArray = new JsonValue();
        asArray.Add("x");

        Assert.True(asObject.IsObject);
        Assert.True(asArray.IsArray);
        Assert.Equal("null", new JsonValue().ToJson());
        Assert.Throws<InvalidCastException>(() => new JsonValue(3).Add("x"));
    }

    [Fact]
    public void Tag_is_neither_written_nor_copied()
    {
        var v = JsonValue.Parse("{\"a\":1}");
        v.Tag = new object();
        // The tag is set on a nested value as well, since writing and copying both recurse and
        // could pick it up at either level.
        v["a"].Tag = "hook";

        Assert.Equal("{\"a\":1}", v.ToJson());
        Assert.Null(v.DeepCopy().Tag);
        Assert.Null(v.DeepCopy()["a"].Tag);
    }

    [Fact]
    public void Indented_text_uses_two_spaces_and_plain_newlines()
    {
        var text = JsonValue.Parse("{\"a\":[1,2.0],\"b\":{}}").ToJson(indented: true);
        Assert.Equal("{\n  \"a\": [\n    1,\n    2.0\n  ],\n  \"b\": {}\n}", text);
        Assert.Equal("[\n  1.5,\n  [\n    2.0\n  ]\n]", JsonValue.Parse("[1.5,[2.0]]").ToJson(indented: true));
        // Reads the indented text back to show that the layout carries no meaning. The replacement
        // turns the 1 into 1.5, giving an array of doubles only. An empty object stays "{}"
        // without a line break.
        Assert.Equal("{\"a\":[1.5,2.0],\"b\":{}}", JsonValue.Parse(text.Replace("1,", "1.5,")).ToJson());
    }

    [Fact]
    public void Values_json_cannot_hold_are_refused_when_written()
    {
        // JSON has no spelling for NaN or infinity, so writing them would produce text that Parse
        // could not read back.
        Assert.Throws<InvalidOperationException>(() => new JsonValue(double.NaN).ToJson());
        Assert.Throws<InvalidOperationException>(() => new JsonValue(float.PositiveInfinity).ToJson());
    }

    [Fact]
    public void A_byte_order_mark_before_the_text_is_skipped()
    {
        var bytes = new byte[] { 0xEF, 0xBB, 0xBF }.Concat("{\"a\":1}"u8.ToArray()).ToArray();
        Assert.Equal(1, JsonValue.Parse(bytes)["a"].GetInt());
    }
}

public class JsonMalformedTextTests
{
    // Bytes that are not Unicode text must come out as the engine's parse error with a position,
    // never as the reader's own exception type, so every caller's catch holds.
    public static TheoryData<string, byte[], long, long> NotUnicode => new()
    {
        { "lone high surrogate escape", "[\"\\uD800\"]"u8.ToArray(), 1, 2 },
        { "lone low surrogate escape", "{\"a\":\"x\\uDC00\"}"u8.ToArray(), 1, 6 },
        { "Latin-1 byte in a string", [(byte)'[', (byte)'"', 0xE9, (byte)'"', (byte)']'], 1, 2 },
        { "overlong slash", [(byte)'[', (byte)'"', 0xC0, 0xAF, (byte)'"', (byte)']'], 1, 2 },
        { "invalid byte in a key, second line", [(byte)'{', (byte)'\n', (byte)' ', (byte)'"', 0xFF, (byte)'"', (byte)':', (byte)'1', (byte)'}'], 2, 2 },
    };

    [Theory]
    [MemberData(nameof(NotUnicode))]
    public void Text_that_is_not_unicode_is_a_parse_error_with_its_position(string name, byte[] bytes, long line, long column)
    {
        var ex = Assert.Throws<JsonParseException>(() => JsonValue.Parse(bytes));
        // The case name and the position found go into the failure message, since a raw byte array
        // tells a reader little about which case failed.
        Assert.True((line, column) == (ex.Line, ex.Column), $"{name}: at {ex.Line}:{ex.Column}, {ex.Message}");
        Assert.Contains($"line {line}, column {column}", ex.Message);
    }

    [Fact]
    public void TryParse_answers_false_for_a_lone_surrogate()
    {
        Assert.False(JsonValue.TryParse("[\"\\uD800\"]", out _, out var error));
        Assert.Contains("line 1", error);
    }

    [Fact]
    public void A_paired_surrogate_escape_reads_and_writes_as_one_character()
    {
        var value = JsonValue.Parse("[\"\\uD83D\\uDE00\"]");
        // The two escapes combine as 0x10000 + 0x3D * 0x400 + 0x200 = 0x1F600, one character
        // outside the basic plane. It is written back as the escaped pair.
        Assert.Equal("\U0001F600", value[0].GetString());
        Assert.Equal("[\"\\uD83D\\uDE00\"]", value.ToJson());
    }

    [Fact]
    public void The_writer_never_emits_the_lone_surrogate_the_reader_refuses()
    {
        // A lone surrogate in memory is written as U+FFFD, so whatever the writer emits reads back.
        var value = JsonValue.NewArray();
        value.Add("\uD800");
        var text = value.ToJson();
        Assert.Equal("[\"\\uFFFD\"]", text);
        // Writing loses the original here: the text is valid and reads back, but as the
        // replacement character and not as the surrogate that was put in.
        Assert.Equal("\uFFFD", JsonValue.Parse(text)[0].GetString());
    }
}
