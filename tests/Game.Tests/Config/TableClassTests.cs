/*
 * Feeds small handwritten rows to the table classes and checks what their typed rows, key lookups
 * and column comments hold afterwards. Row joins values with '&', ConfigFixture.Reader makes a
 * loaded reader of them, and a class's static ReadData fills its store, which GetData then
 * searches by key. Position decides which field a value lands in, so the literal rows must keep
 * the column order the class reads. The stores are static and outlive the reader that filled them.
 */
using Config;
using Vossa;
using Monster = Config.Monster;

namespace Game.Tests.Config;

public sealed class TableClassTests : IDisposable
{
    private readonly ConfigFixture log = new();

    public void Dispose() => log.Dispose();

    /// <summary>
    /// '&amp;' separates columns and a comma separates the items inside one cell, so "1,2" passed
    /// as one argument stays one column.
    /// </summary>
    private static string Row(params object[] columns) => string.Join('&', columns);

    [Fact]
    public void Filler_columns_are_skipped()
    {
        // Columns 17 and 18 are the filler, and the last two values equal their own column
        // numbers, 19 and 20, so a shift would show at once. The second row ends at column 18: act
        // and ai are missing and read as -1.
        Monster.ReadData(ConfigFixture.Reader("Monster", [
            Row(1, "Grunt", "m/grunt", 1, 0, 2, 0, 1, 3, 1, 1, 0, 7, "1,2", 500, 0, "11", "junk", "junk", 19, 20),
            Row(2, "Short", "m/short", 1, 0, 2, 0, 1, 3, 1, 1, 0, 7, "", 500, 0, "", "x", "y"),
        ]));
        // The same trick: columns 15 and 16 are filler, and 17 and 18 hold their own numbers.
        Item.ReadData(ConfigFixture.Reader("Item", [Row(5, 9, 0, "i", "", 3, 3001, 2, 99, 0, 0, 0, 0, "1001,5", "", "skip", "skip", 17, 18)]));
        Tips.ReadData(ConfigFixture.Reader("Tips", [Row(7, "anything", "zh", "en", "tw", "de", "ja", "ko", "fr", "ru")]));

        var grunt = Monster.GetData(1)!;
        Assert.Equal((19, 20), (grunt.act, grunt.ai));
        Assert.Equal([1, 2], grunt.borneffect);
        Assert.Equal([11], grunt.skill);
        var shortRow = Monster.GetData(2)!;
        Assert.Equal((-1, -1), (shortRow.act, shortRow.ai));
        Assert.Empty(shortRow.borneffect);
        Assert.True(log.Logged("[Monster] (列失败)获取第2行,第19列整数失败."));
        Assert.Equal((17, 18), (Item.GetData(5)!.skill_id, Item.GetData(5)!.buff_id));
        Assert.Equal([1001, 5], Item.GetData(5)!.sell);
        Assert.Equal(("zh", "ru"), (Tips.GetData(7)!.zh, Tips.GetData(7)!.ru));
    }

    [Fact]
    public void String_keys_are_exact_and_case_sensitive()
    {
        // The two keys differ just in case and are stored as two rows. The all-capitals lookup
        // below matches neither.
        CommonConfig.ReadData(ConfigFixture.Reader("CommonConfig", ["max_create_role&3&", "Max_Create_Role&9&x"]));
        Assert.Equal(3, CommonConfig.GetData("max_create_role")!.int_value);
        Assert.Equal(9, CommonConfig.GetData("Max_Create_Role")!.int_value);
        Assert.Null(CommonConfig.GetData("MAX_CREATE_ROLE"));
        Assert.Null(Condition.GetData("anything"));
    }

    [Fact]
    public void Keys_that_parse_alike_stop_the_table()
    {
        // The reader lets "5" and "05" through because it compares text, but both parse to 5.
        // ReadData then returns false, keeps the first row and never gets to key 6. The row number
        // in its report counts from 0.
        var stored = Drop.ReadData(ConfigFixture.Reader("Drop", ["5&a&0&0&0&0&0&0&1", "05&b&0&0&0&0&0&0&1", "6&c&0&0&0&0&0&0&1"]));
        Assert.False(stored);
        Assert.Equal([5], Drop.m_dicValues.Keys);
        Assert.Equal("a", Drop.GetData(5)!.details);
        Assert.True(log.Logged("config/excel/Drop.json row 1: key 5 repeats"));
    }

    [Fact]
    public void The_composed_monster_attribute_key_finds_its_row()
    {
        MonsterPro.ReadData(ConfigFixture.Reader("MonsterPro", [Row(121105, 2, 1, 5, 900, 60, 20, 500, 100, 50, 25, 50, 25)]));
        // This is text joining, not a sum: "1", 2, 1 and 105 make 121105. The parentheses matter,
        // since without them 5 and 100 would be appended one after the other, giving 1215100.
        var key = int.Parse("1" + 2 + 1 + (5 + 100));
        Assert.Equal(121105, key);
        Assert.Equal(900, MonsterPro.GetData(key)!.hp);
    }

    /// <summary>
    /// A cell with too few values is filled up with zeros, so isleMin_num has two entries even when
    /// the cell is empty.
    /// </summary>
    [Theory]
    [InlineData("7", new[] { 7, 0 })]
    [InlineData("", new[] { 0, 0 })]
    public void Fixed_lists_hold_their_length(string cell, int[] expected)
    {
        World.ReadData(ConfigFixture.Reader("World", [Row(1, 1, 0, "w", 1, "40,30", 1, cell, "", "", "", "", "", 0, 0, "", "", "", 0)]));
        Assert.Equal(expected, World.GetData(1)!.isleMin_num);
    }

    [Fact]
    public void An_overlong_fixed_list_aborts_the_table_and_keeps_the_rows_before_it()
    {
        // Just the sixth column, the texture list, varies between the rows. Five values are too
        // many for it and throw, while two or none are accepted.
        string Look(int id, string texSrc) => Row(id, 0, 7, "", "1,0,0", texSrc, "");
        Assert.ThrowsAny<FormatException>(() => Appearance.ReadData(ConfigFixture.Reader("Appearance", [Look(1, "1,2"), Look(2, "1,2,3,4,5"), Look(3, "")])));
        // Row 1 was stored before the exception and stays. Row 3 is valid but never reached.
        Assert.Equal([1], Appearance.m_dicValues.Keys);
        Assert.Equal([1f, 0f, 0f], Appearance.GetData(1)!.colour);
    }

    [Fact]
    public void Column_definitions_move_into_the_class_with_their_comments()
    {
        var fields = new[] { ConfigFixture.Field(0, "id", comment: "drop id@the key"), ConfigFixture.Field(1, "details", "string", "text only") };
        var reader = ConfigFixture.Reader("Drop", ["1&a"], fields);
        Drop.ReadData(reader);

        // ReadData empties the reader's definitions, so afterwards the comments have to be asked
        // of the class.
        Assert.Empty(reader.m_dicFields);
        Assert.Equal(("drop id", "the key"), (Drop.GetCommentTiny("id"), Drop.GetCommentFull("id")));
        // A comment without '@' has no full part. An unknown column also answers null instead of
        // throwing.
        Assert.Null(Drop.GetCommentFull("details"));
        Assert.Null(Drop.GetCommentTiny("nothing"));

        // The class still holds the definitions of the first read, so handing it the same ones
        // again is reported.
        Drop.ReadData(ConfigFixture.Reader("Drop", ["2&b"], fields));
        Assert.True(log.Logged("repeated column definition id"));
    }

    [Fact]
    public void The_older_form_leaves_the_reader_definitions_alone()
    {
        // These four leave the definition in the reader, whereas VossaServerConfig below takes it
        // out.
        foreach (var read in new ReadData[] { Products.ReadData, Scene.ReadData, Equip.ReadData, SkillHit.ReadData })
        {
            var reader = ConfigFixture.Reader("Old", ["1"], [ConfigFixture.Field(0, "id")]);
            read(reader);
            Assert.Single(reader.m_dicFields);
        }
        var current = ConfigFixture.Reader("VossaServerConfig", ["new_player_item&1001,5&"], [ConfigFixture.Field(0, "id", "string")]);
        VossaServerConfig.ReadData(current);
        Assert.Empty(current.m_dicFields);
        // The comma list comes back as plain text, so splitting it is up to the caller.
        Assert.Equal("1001,5", VossaServerConfig.GetData("new_player_item")!.GetData());
        Assert.Null(typeof(Products).GetField("m_dicFields"));
    }

    [Fact]
    public void Accessors_follow_the_field_names()
    {
        var row = new Target();
        row.SetGoto1Cond("hp<50");
        var skill = new SkillHit();
        skill.SetHitTime("0,200");
        Assert.Equal("hp<50", row.GetGoto1Cond());
        Assert.Equal([0, 200], skill.GetHitTime());
        // Monster's own GetType hides the one from object and returns the row's type field, 0 on a
        // new row. Code that needs the runtime type must use typeof or cast to object first.
        Assert.Equal(0, new Monster().GetType());
    }

    [Fact]
    public void Item_fields_are_read_from_the_first_table_that_has_the_id()
    {
        // Id 100 is in both Item and ItemEquip, which makes the search order visible: typeId 3 and
        // "item_icon" come from Item. Id 200 is just in ItemEquip and id 300 just in SoulPower.
        Item.ReadData(ConfigFixture.Reader("Item", [Row(100, 11, 0, "item_icon", "", 3, 3001, 2, 99, 0, 0, 0, 0, "", "", 0, 0, 0, 0)]));
        ItemEquip.ReadData(ConfigFixture.Reader("ItemEquip", [
            Row(100, 12, 0, "equip_icon", "", "", 2, 2002, 0, 1, 3, 1, 1, "", 1, 0, 1, 0, 0, 0, "", 0, "", 0, "", 0, "", 0),
            Row(200, 13, 0, "equip_icon", "", "", 2, 2002, 0, 1, 4, 1, 1, "", 1, 0, 1, 0, 0, 0, "", 0, "", 0, "", 0, "", 0),
        ]));
        SoulPower.ReadData(ConfigFixture.Reader("SoulPower", [Row(300, 14, 0, "sp", "", 8, 8001, 5, 1, 101, 0, 0, "")]));

        Assert.Equal(3, ConfigTool.GetItemField<int>(100, "typeId"));
        Assert.Equal("item_icon", ConfigTool.GetItemField<string>(100, "icon"));
        Assert.Equal(4, ConfigTool.GetItemField<int>(200, "quality"));
        Assert.Equal(8001, ConfigTool.GetItemField<int>(300, "typeId_sub"));
        // An id found in none of the tables gives the default of the requested type: 0 for int,
        // null for string.
        Assert.Equal(0, ConfigTool.GetItemField<int>(999, "typeId"));
        Assert.Null(ConfigTool.GetItemField<string>(999, "icon"));
        // The fallback row makes sure there is an object to ask, so the 0 comes from the unknown
        // field name and not from a missing row.
        Assert.Equal(0, ConfigTool.GetField<int>("no_such_field", EquipAttrParm.GetData(1) ?? new EquipAttrParm()));
    }
}
