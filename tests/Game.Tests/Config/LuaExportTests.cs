/*
 * Checks the exact Lua text that table classes build from their rows, and which values are escaped
 * or left out. Rows enter through ReadData, or straight into the static m_dicValues, and
 * CreateLuaTable turns whatever is there into text, so a table must be filled before it is
 * exported.
 */
using Config;

namespace Game.Tests.Config;

public sealed class LuaExportTests : IDisposable
{
    /// <summary>
    /// Catches the log lines, which the trigger page test counts, and is disposed after each test.
    /// </summary>
    private readonly ConfigFixture log = new();

    public void Dispose() => log.Dispose();

    [Fact]
    public void A_table_becomes_one_line_of_rows_keys_and_the_call()
    {
        // The last of the nine cells ends up as editor; the blank ones between are not exported.
        Drop.ReadData(ConfigFixture.Reader("Drop", ["1&a&&&&&&&0", "2&b&&&&&&&5"]));
        const string expected = "DropCfg = {[1]={ 1,'a',0},[2]={ 2,'b',5},}local keys = {'id','details','editor'}CreateConfig(keys, DropCfg)";
        Assert.Equal(expected, Drop.CreateLuaTable());
        // Asked for twice because a second export must not add to the first.
        Assert.Equal(expected, Drop.CreateLuaTable());
    }

    [Fact]
    public void String_keys_floats_lists_and_empty_tables()
    {
        CommonConfig.ReadData(ConfigFixture.Reader("CommonConfig", ["monster_fadeTime&0&800"]));
        Assert.Equal("CommonConfigCfg = {['monster_fadeTime']={ 'monster_fadeTime',0,'800'},}local keys = {'id','int_value','string_value'}CreateConfig(keys, CommonConfigCfg)",
            CommonConfig.CreateLuaTable());

        // The blank models cell gives an empty list, while the fixed lists are filled with zeros:
        // "0.333333333,1" becomes three numbers, rounded to seven digits.
        Appearance.ReadData(ConfigFixture.Reader("Appearance", ["8&0&8&&0.333333333,1&&"]));
        Assert.Contains("[8]={ 8,0,8,{},{0.3333333,1,0},{0,0,0,0},{0,0,0,0}},", Appearance.CreateLuaTable());

        // No mail rows are read here, so the row list is empty but the keys still follow.
        Assert.StartsWith("MailCfg = {}local keys = {'id','title','content','item'}", Mail.CreateLuaTable());
    }

    [Theory]
    [InlineData("it's", @"'it\'s'")]
    [InlineData("a\\b", @"'a\\b'")]
    [InlineData("say \"hi\"", @"'say \""hi\""'")]
    [InlineData("line\nbreak\r", @"'line\nbreak\r'")]
    [InlineData("bell\a1", @"'bell\0071'")]
    [InlineData("');os.exit()--", @"'\');os.exit()--'")]
    public void Texts_are_escaped_literals(string cell, string literal)
    {
        // The cell text goes in through the setter: a line break cannot be written in a row of the file.
        Buff.m_dicValues.Add(1, new Buff { id = 1, name = cell });
        // The name is the fourth exported value, after three numbers. The bell case needs all
        // three digits in \007: Lua reads up to three, so a shorter \7 followed by the text's own
        // 1 would become character 71.
        Assert.Contains("[1]={ 1,0,0," + literal + ",", Buff.CreateLuaTable());
    }

    [Fact]
    public void Trigger_pages_stay_bare_names_or_numbers()
    {
        // Pages are written without quotes, so only names and numbers may pass. Of the six entries
        // the blank one, the Lua keyword "end", the call and the name with a blank are dropped,
        // which makes the four log lines below.
        RedDotTrigger.ReadData(ConfigFixture.Reader("RedDotTrigger", [
            "1&item_new&&x&bag_equip,,12,end,os.exit(),a b",
            "2&skill_new&",
        ]));
        var lua = RedDotTrigger.CreateLuaTable();
        Assert.Contains("[1]={ 1,'item_new','',{bag_equip,12}},", lua);
        Assert.Contains("[2]={ 2,'skill_new','',{}},", lua);
        Assert.Equal(4, log.Count("left out of the Lua table"));
        // The filter works on the export only; the row in memory keeps all six entries.
        Assert.Equal(["bag_equip", "", "12", "end", "os.exit()", "a b"], RedDotTrigger.GetData(1)!.triggerPage);
    }
}
