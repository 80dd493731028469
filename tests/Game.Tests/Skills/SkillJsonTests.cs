using Engine;
using Vossa;
using Vossa.Skill;

namespace Game.Tests.Skills;

public class SkillJsonTests
{
    public static TheoryData<string, JsonValue> Written => new()
    {
        { "\"a\\\"b\\\\c\\b\\t\\n\\f\\r\"", new JsonValue("a\"b\\c\b\t\n\f\r") },
        // Everything outside space..tilde, control characters and Chinese alike, upper-case hex.
        { "\"\\u6280\\u80FD\\u0001\\u007F~ \"", new JsonValue("技能\u0001\u007f~ ") },
        { "0.400000005960464", SkillJson.FloatValue(0.4f) },
        { "5.0", new JsonValue(5.0) },
        { "12.0", SkillJson.FloatValue(12f) },
        { "1E+20", new JsonValue(1e20) },
        { "-0.5", new JsonValue(-0.5) },
        { "5", new JsonValue(5L) },
        { "true", new JsonValue(true) },
        { "null", new JsonValue() },
        { "[]", JsonValue.NewArray() },
    };

    [Theory]
    [MemberData(nameof(Written))]
    public void Values_are_written_in_the_record_form(string expected, JsonValue value) =>
        Assert.Equal(expected, SkillJson.Write(value));

    [Fact]
    public void Objects_keep_insertion_order_a_replaced_key_its_place_and_nothing_is_spaced()
    {
        var record = JsonValue.Parse("{\"z\":1,\"a\":{\"y\":[1,2.5,\"x\"]},\"m\":0}");
        record["z"] = 2;
        record["new"] = "名";
        Assert.Equal("{\"z\":2,\"a\":{\"y\":[1,2.5,\"x\"]},\"m\":0,\"new\":\"\\u540D\"}", SkillJson.Write(record));
        Assert.Equal(SkillJson.Write(record), System.Text.Encoding.UTF8.GetString(SkillJson.WriteBytes(record)));
    }

    [Fact]
    public void A_value_that_holds_itself_is_refused_not_written_forever()
    {
        var record = JsonValue.NewObject();
        var link = JsonValue.NewObject();
        record["Jump1"] = link;
        link["data"] = record;
        Assert.Throws<InvalidDataException>(() => SkillJson.Write(record));
    }

    [Theory]
    [InlineData("1.5", 0, 1.5f)]
    [InlineData("true", 0, 0f)]
    [InlineData("\"abc\"", 0, 0f)]
    [InlineData("\"1\"", 1, 1f)]
    [InlineData("\"2.5\"", 0, 2.5f)]
    [InlineData("7", 7, 7f)]
    [InlineData("-3", -3, -3f)]
    [InlineData("5.0", 5, 5f)] // a whole double, as the writer gives floats
    [InlineData("99999999999", 0, 99999999999f)]
    [InlineData("null", 0, 0f)]
    [InlineData("{}", 0, 0f)]
    public void Numbers_are_read_through_their_text(string json, int asInt, float asFloat)
    {
        var value = JsonValue.Parse(json);
        Assert.Equal(asInt, RecordValue.Int(value));
        Assert.Equal(asFloat, RecordValue.Float(value));
    }
}
