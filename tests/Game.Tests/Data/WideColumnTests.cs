/*
 * Checks that rows of wide tables, with one column per weapon, skill or buff, can be read by a
 * column name put together at run time. Each test builds a one-row table from JSON, fetches the
 * row by its key with Get, and asks for columns as double, float or int lists or as a single
 * float. The JSON keys start with an underscore and a capital, while the names asked for start in
 * lower case.
 */
using Vossa.Data;

namespace Game.Tests.Data;

public class WideColumnTests
{
    [Fact]
    public void WeaponColumnsAreReadByTheNameBuiltFromTheItem()
    {
        var row = DataFixtures.Table<Guns_data>(
            "{\"_Level\": 1, \"_Weapon_ak47\": [10, 0.5], \"_Weapon_ak47_cost\": [1, 100], \"_Weapon_laser\": [7]}").Get(1)!;
        Assert.Equal(new[] { 10d, 0.5 }, row.GetDoubleList("weapon_ak47"));
        Assert.Equal(new[] { 1d, 100 }, row.GetDoubleList("weapon_ak47" + "_cost"));
        Assert.Equal(new[] { 7d }, row.GetDoubleList("weapon_laser"));
        Assert.Null(row.GetDoubleList("weapon_rpg"));
    }

    /// <summary>
    /// A name must match exactly: an extra suffix, a capital first letter or an empty name gives
    /// null. "level" gives null although the JSON fills _Level, because that value is not a list of
    /// doubles.
    /// </summary>
    [Theory]
    [InlineData("weapon_ak47_super")]
    [InlineData("Weapon_ak47")]
    [InlineData("level")]
    [InlineData("")]
    public void UnknownOrMistypedNamesGiveNone(string name)
    {
        var row = DataFixtures.Table<Guns_data>("{\"_Level\": 1, \"_Weapon_ak47\": [10]}").Get(1)!;
        Assert.Null(row.GetDoubleList(name));
    }

    [Fact]
    public void QualityColumnsOfSubWeapons()
    {
        var row = DataFixtures.Table<GunsSub_data>("{\"_Level\": 2, \"_Base_params_2\": [0.1], \"_Base_cost_1\": [1, 50]}").Get(2)!;
        Assert.Equal(new[] { 0.1 }, row.GetDoubleList("base_params_" + 2));
        Assert.Equal(new[] { 1d, 50 }, row.GetDoubleList("base_cost_" + 1));
        Assert.Null(row.GetDoubleList("base_params_3"));
    }

    [Fact]
    public void SkillColumnsGiveValuesAndCosts()
    {
        var level = DataFixtures.Table<Skill_data>(
            "{\"_MainLevel\": 3, \"_Skill_exatk\": [0.06], \"_Skill_exatk_cost\": [1, 450]}").Get(3)!;
        Assert.Equal(new[] { 0.06f }, level.GetFloatList("skill_exatk"));
        Assert.Equal(new[] { 1, 450 }, level.GetIntList("skill_exatk_cost"));
        // The column exists and was just read as floats, so the null comes from asking for the
        // wrong element type.
        Assert.Null(level.GetIntList("skill_exatk"));
        Assert.Null(level.GetFloatList("skill_none"));

        var step = DataFixtures.Table<SkillStepUp>("{\"_Step\": 1, \"_Skill_exgold\": 0.25, \"_Skill_exgold_cost\": [4001, 2]}").Get(1)!;
        Assert.Equal(0.25f, step.GetFloatValue("skill_exgold"));
        Assert.Equal(new[] { 4001, 2 }, step.GetIntList("skill_exgold_cost"));
        // A single float has no null to return, so a name that yields nothing reads as 0, just
        // like a stored 0.
        Assert.Equal(0f, step.GetFloatValue("skill_exhp"));
        Assert.Equal(0f, step.GetFloatValue("maxLevel"));
    }

    [Fact]
    public void CampBuffColumnsByBuffId()
    {
        var row = DataFixtures.Table<CampBuff_data>("{\"_Level\": 1, \"_Buff_atk\": [0.02], \"_Buff_atkNpc_cost\": [6, 5]}").Get(1)!;
        Assert.Equal(new[] { 0.02f }, row.GetFloatList("buff_atk"));
        Assert.Equal(new[] { 6f, 5 }, row.GetFloatList("buff_atkNpc_cost"));
        Assert.Null(row.GetFloatList("buff_missing"));
    }
}
