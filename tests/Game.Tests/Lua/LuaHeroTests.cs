/*
 * Drives the hero data classes from script chunks and checks the values and error texts that come
 * back. The constructor boots and starts the entry scripts first, so the environment is ready when
 * a test runs its chunk.
 */
using Vossa;
using Vossa.Framework.Lua;

namespace Game.Tests.Lua;

/// <summary>The hero's appearance and equipment data and its avatar as the scripts reach them.</summary>
public class LuaHeroTests : LuaBed
{
    public LuaHeroTests()
    {
        Boot(EntryScripts());
        StartScripts();
    }

    [Fact]
    public void Scripts_build_appearance_data_and_read_it_back_as_a_table_and_a_packed_text()
    {
        // Keys and named fields reach the same values: Nose sets entry 4, and HairColor reads the
        // 901 given as entry 9. Entries never set read as 0 in the table, such as d[2], but are
        // left out of the packed text, which follows key order.
        var got = Capture("""
            local a = Vossa.HeroAppearanceData()
            a:ToData({ [1] = 101, [3] = 301, [9] = 901 })
            a.Nose = 401
            local d = a:ToDic()
            Probe.capture(a:PackString(), d[1], d[2], d[4], a.HairColor)
            local e = Vossa.HeroEquipData()
            e.Weapon = 20001
            Probe.capture(e:ToDic()[1], e:ToDic()[3])
            Probe.capture(Vossa.HeroAvatar():GetModel())
            """);
        Assert.Equal(new object?[] { "101,301,401,901", 101.0, 0.0, 401.0, 901.0, 20001.0, 0.0, null }, got);
    }

    /// <summary>
    /// A colon call passes the object as argument 1, so the first argument written in the script is
    /// reported as #2.
    /// </summary>
    [Theory]
    [InlineData("Vossa.HeroEquipData():SetData({ 1.5 })", "bad argument #2 to 'Vossa.HeroEquipData:SetData' (table of integers expected, entry 1 is not an integer)")]
    [InlineData("Vossa.HeroAppearanceData():ToData({ a = 1 })", "bad argument #2 to 'Vossa.HeroAppearanceData:ToData' (table of integers expected, a key or value is not an integer)")]
    [InlineData("Vossa.HeroAvatar():ChangeEquip(12, 0)", "bad argument #2 to 'Vossa.HeroAvatar:ChangeEquip' (EquipType expected, got 12)")]
    [InlineData("Vossa.HeroAvatar():Change(1, nil, nil)", "bad argument #3 to 'Vossa.HeroAvatar:Change' (Vossa.HeroAppearanceData expected, got nil)")]
    public void Wrong_arguments_are_script_errors(string script, string said)
    {
        var error = Assert.Throws<LuaError>(() => Lua.luaEnv!.DoString(script));
        Assert.Contains(said, error.Message, StringComparison.Ordinal);
    }
}
