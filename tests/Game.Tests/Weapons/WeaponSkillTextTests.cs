/*
 * Pins the text WeaponSkillConfig builds for a gun's normal skill, super skill and inlay
 * description. The first two are handed a template and fill in the gun's values; the inlay text
 * finds its template through the item row and the tips table, which the test sets up itself. The
 * expected strings hold the tuning numbers as literals, so a change of balance has to be made here
 * as well.
 */
using Game.Tests.Framework;
using Vossa;
using Vossa.Data;

namespace Game.Tests.Weapons;

public sealed class WeaponSkillTextTests : FrameworkTest
{
    /// <summary>
    /// Shows both placeholders at once, so a test can tell which values a gun supplies.
    /// </summary>
    private const string Two = "{0}|{1}";

    // What the weapon screens show for qualities 1 to 4, gun by gun.
    public static TheoryData<string, string> NormalValues => new()
    {
        { "weapon_ak47", "12 10 8 6" }, { "weapon_mg", "4 5 6 7" }, { "weapon_scatter", "4 5 6 7" },
        { "weapon_laser", "100 200 350 500" }, { "weapon_firegun", "100 130 200 300" }, { "weapon_rpg", "1.2 1.4 2 3" },
        { "weapon_laserX", "10 8 6 4" }, { "weapon_awp", "10 8 6 4" }, { "weapon_elecgun", "2 3 5 7" },
        { "weapon_shotgun", "2 3 4 6" }, { "weapon_crossbow", "10 30 50 100" }, { "weapon_bouncegun", "2 4 6 8" },
        { "weapon_tornado", "4 7 10 12" }, { "weapon_firecrossbow", "20 30 40 50" }, { "weapon_icecrossbow", "16 14 12 10" },
        { "weapon_elecrossbow", "1 2 3 4" }, { "weapon_boomcrossbow", "1.5 2 2.5 3" }, { "weapon_bubble", "2 3 4 5" },
        { "weapon_patriot", "2 3 4 5" },
    };

    [Theory]
    [MemberData(nameof(NormalValues))]
    public void The_normal_skill_shows_each_quality_value(string weapon, string expected)
    {
        // The tornado's first placeholder is its buff time; the value by quality is the second.
        var template = weapon == "weapon_tornado" ? "{1}" : "{0}";
        // Qualities 1 to 4 are joined into one string, so a single wrong value shows up beside its
        // neighbours: weapon_awp gives 10, 8, 6 and 4, compared as "10 8 6 4".
        var shown = Enumerable.Range(1, 4).Select(q => WeaponSkillConfig.GetNormalSkillStrShowVal(template, weapon, q));
        Assert.Equal(expected, string.Join(" ", shown));
    }

    /// <summary>
    /// Qualities 0 and 5 lie outside the table above: weapon_rpg shows 0 at quality 0, and
    /// weapon_icecrossbow still shows 10 at 5, the same as at 4. For weapon_rpg, which fills one
    /// value, the second placeholder is escaped with doubled braces and comes out as a literal {1}.
    /// </summary>
    [Theory]
    [InlineData("weapon_rpg", 0, "0|{1}")]
    [InlineData("weapon_awp", 2, "8|3")]
    [InlineData("weapon_tornado", 0, "1|0")]
    [InlineData("weapon_icecrossbow", 5, "10|1.5")]
    [InlineData("weapon_elecrossbow", 1, "1|2")]
    public void Normal_skill_fills_both_placeholders_where_the_gun_has_two(string weapon, int quality, string expected) =>
        Assert.Equal(expected, WeaponSkillConfig.GetNormalSkillStrShowVal(weapon == "weapon_rpg" ? "{0}|{{1}}" : Two, weapon, quality));

    [Theory]
    [InlineData("weapon_shotgun", "50|40")]
    [InlineData("weapon_crossbow", "3|{1}")]
    [InlineData("weapon_ak47", "60|10")]
    [InlineData("weapon_scatter", "7|2")]
    [InlineData("weapon_laserX", "600|{1}")]
    [InlineData("weapon_patriot", "80|300")]
    [InlineData("weapon_mg", "{0}|{1}")] // no super text: the template stays
    public void The_super_skill_text(string weapon, string expected)
    {
        // A gun with one super value gets the escaped template, so weapon_crossbow turns
        // "{0}|{{1}}" into "3|{1}". The weapon_mg case also ends in {1}, but there it is the plain
        // template coming back unfilled, hence the exception.
        var template = expected.EndsWith("{1}", StringComparison.Ordinal) && weapon != "weapon_mg" ? "{0}|{{1}}" : Two;
        Assert.Equal(expected, WeaponSkillConfig.GetSuperSkillStrShowVal(template, weapon, 5));
    }

    [Fact]
    public void A_weapon_outside_the_table_or_a_broken_template_comes_back_unchanged()
    {
        // Unknown guns and malformed templates are tolerated, but a quality of 6 on a known gun
        // still throws, so the tolerance must not swallow that range error.
        Assert.Equal(Two, WeaponSkillConfig.GetNormalSkillStrShowVal(Two, "weapon_mine", 2));
        Assert.Equal(Two, WeaponSkillConfig.GetSuperSkillStrShowVal(Two, "weapon_mine", 5));
        Assert.Equal("{5} and {", WeaponSkillConfig.GetNormalSkillStrShowVal("{5} and {", "weapon_laser", 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => WeaponSkillConfig.GetNormalSkillStrShowVal(Two, "weapon_laser", 6));
    }

    [Theory]
    [InlineData("weapon_crossbow", "61|{1}")] // 0.6f × 100f lies just above 60
    [InlineData("weapon_bubble", "61|{1}")]
    [InlineData("weapon_elecrossbow", "15|2")]
    [InlineData("weapon_shotgun", "100|{1}")]
    [InlineData("weapon_patriot", "135|{1}")]
    [InlineData("weapon_awp", "25|3")]
    [InlineData("weapon_mine", "{0}|{1}")] // an item, but no gun: the unfilled template
    [InlineData("weapon_none", "")] // no item of the name
    public void The_inlay_text_comes_from_the_items_tips_filled_for_the_gun(string weapon, string expected)
    {
        // Row 900 is the one that each item below points to through _MixSkillDec. The dictionary
        // is static, so every case writes the row again with the template it needs.
        global::Config.Tips.m_dicValues[900] = new global::Config.Tips { id = 900, en = expected.EndsWith("{1}", StringComparison.Ordinal) && weapon != "weapon_mine" ? "{0}|{{1}}" : Two, zh = "" };
        // The items get ids 100 to 106 in list order. Since weapon_none is left out, its case
        // reaches the path without an item and expects an empty string.
        var datas = new GameDatas((ResMgr?)null)
        {
            ItemData = Game.Tests.Data.DataFixtures.Table<Item>(string.Join(",",
                new[] { "weapon_crossbow", "weapon_bubble", "weapon_elecrossbow", "weapon_shotgun", "weapon_patriot", "weapon_awp", "weapon_mine" }
                    .Select((name, i) => "{\"_Id\": " + (100 + i) + ", \"_Name\": \"" + name + "\", \"_MixSkillDec\": 900}"))),
        };
        Assert.Equal(expected, WeaponSkillConfig.GetInlaidWpnDes(datas, weapon));
    }

    [Fact]
    public void The_tuning_the_buffs_and_bullets_read()
    {
        Assert.Equal(0.6f, WeaponTornadoGunSkillCfg.InMaxCreaseFireSpeed);
        Assert.Equal(3f, WeaponBoomcrossbowGunSkillCfg.FireBuffExplodeBulletRadio);
        // The float widened to double is about 0.60000002, so comparing with a plain 0.6 would
        // fail.
        Assert.Equal((double)0.6f, WeaponFireGunSkillCfg.NewFireAtkParam);
        // The count equals the number of rows in NormalValues; a new gun needs a row there and a
        // higher number here.
        Assert.Equal(19, WeaponSkillConfig.Guns.Count);
        Assert.All(WeaponSkillConfig.Guns, g => Assert.EndsWith("SkillCfg", g.Tuning.Name, StringComparison.Ordinal));
    }
}
