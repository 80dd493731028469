/*
 * Pins constant tables of the game to exact values, so that an edit to a name, path, id or mask
 * shows up as a failing test. The two theories take their rows from the static tables Texts and
 * Numbers, where each row holds the constant's name, its value as compiled and a literal written
 * out by hand. The two facts check what single rows cannot: field counts, array contents and the
 * order and scales of the audio clips. The last theory calls isWeapon with item types on both
 * sides of its rule. The tests share no mutable state and can run in any order.
 */
using Vossa;

namespace Game.Tests.Resources;

public class ConstantTablesTests
{
    /// <summary>
    /// The expected text is repeated as a literal, odd spellings included, because the comparison
    /// is exact: "LockSKillIcon" with another casing would fail. Different constants may hold the
    /// same text, as Show and Born both hold "born".
    /// </summary>
    public static TheoryData<string, string, string> Texts => new()
    {
        { nameof(GeneralConfigConstVal.NO_SHOW_WEAPON), GeneralConfigConstVal.NO_SHOW_WEAPON, "NoShowRobots" },
        { nameof(GeneralConfigConstVal.ENEGRY_FRESH_PARAMS), GeneralConfigConstVal.ENEGRY_FRESH_PARAMS, "EnergyFreshParams" },
        { nameof(GeneralConfigConstVal.CAMP_MAX_NUM), GeneralConfigConstVal.CAMP_MAX_NUM, "CampMaxContainsNum1" },
        { nameof(GeneralConfigConstVal.LOCK_SKILL_ICON), GeneralConfigConstVal.LOCK_SKILL_ICON, "LockSKillIcon" },
        { nameof(GeneralConfigConstVal.WEAPON_ADDQUILTY), GeneralConfigConstVal.WEAPON_ADDQUILTY, "WeaponAddQuilty" },
        { nameof(GameConstVal.WOfficeEleTrom), GameConstVal.WOfficeEleTrom, "Office__electrom" },
        { nameof(GameConstVal.WS_Soldier04), GameConstVal.WS_Soldier04, "S_Soldier04" },
        { nameof(GameConstVal.Show), GameConstVal.Show, "born" },
        { nameof(GameConstVal.Born), GameConstVal.Born, "born" },
        { nameof(GameConstVal.Wait), GameConstVal.Wait, "idle" },
        { nameof(GameConstVal.Idle), GameConstVal.Idle, "idle" },
        { nameof(GameConstVal.EmepyStr), GameConstVal.EmepyStr, "" },
        { nameof(GameConstVal.HandRight), GameConstVal.HandRight, "point_weapon_01" },
        { nameof(GameConstDefine.axisModelPath), GameConstDefine.axisModelPath, "common\\tool\\axis" },
        { nameof(AudioConfig.FemaleBeHitted), AudioConfig.FemaleBeHitted, "try02/man_hurt01" },
        { nameof(CheckNetTypeConstVal.CHANGE_TIME), CheckNetTypeConstVal.CHANGE_TIME, "2" },
        { nameof(TipsFormatConstValpublic.NO_TIPS_CONFIG_FOMAT), TipsFormatConstValpublic.NO_TIPS_CONFIG_FOMAT, "no tips : {0}" },
        { nameof(CommonResourceConstVal.LEVEL_DETAIL_BG_PATH), CommonResourceConstVal.LEVEL_DETAIL_BG_PATH, "UI/LevelDetail/dt{0}_bg{1}" },
        { nameof(CommonResourceConstVal.QUALITY_ITEM_ICON_NONE), CommonResourceConstVal.QUALITY_ITEM_ICON_NONE, "UI/Icon/Quality/bg3" },
    };

    /// <summary>
    /// The name column takes no part in the comparison; it goes into the failure message, since two
    /// equal values could not tell which constant broke.
    /// </summary>
    [Theory]
    [MemberData(nameof(Texts))]
    public void Text_constants_hold_their_exact_values(string name, string actual, string expected) =>
        Assert.True(expected == actual, $"{name} is \"{actual}\", expected \"{expected}\"");

    /// <summary>
    /// The masks are written as shifts so that the layers can be read off: bits 8 and 13 give 256 +
    /// 8192 = 8448, and the shadow mask adds bits 14, 20, 21 and 22 to those two.
    /// </summary>
    public static TheoryData<string, int, int> Numbers => new()
    {
        { nameof(BehaviorTypeConstVal.OPT_WEAPON_RECYCLE), BehaviorTypeConstVal.OPT_WEAPON_RECYCLE, 1011 },
        { nameof(BehaviorTypeConstVal.OPT_SKILL_UPDATE_STEP), BehaviorTypeConstVal.OPT_SKILL_UPDATE_STEP, 1011 },
        { nameof(BehaviorTypeConstVal.OPT_CHIP_BALANCE), BehaviorTypeConstVal.OPT_CHIP_BALANCE, 7001 },
        { nameof(GameConstVal.MonsterStartGuid), GameConstVal.MonsterStartGuid, 100000 },
        { nameof(GameConstVal.ShadowCullingMask), GameConstVal.ShadowCullingMask, (1 << 8) | (1 << 13) | (1 << 14) | (1 << 20) | (1 << 21) | (1 << 22) },
        { nameof(GameConstVal.NoShadowCullingMask), GameConstVal.NoShadowCullingMask, (1 << 8) | (1 << 13) },
        { nameof(GameConstVal.StaticMapLayer2), GameConstVal.StaticMapLayer2, 24 },
        { nameof(ItemTypeConstVal.HEART), ItemTypeConstVal.HEART, 18 },
        { nameof(ItemTypeConstVal.SKIN), ItemTypeConstVal.SKIN, 105 },
        { nameof(ItemTypeConstVal.RESCUE), ItemTypeConstVal.RESCUE, 104 },
        { nameof(WeaponStateConstVal.NEW), WeaponStateConstVal.NEW, 2 },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Number_constants_hold_their_exact_values(string name, int actual, int expected) =>
        Assert.True(expected == actual, $"{name} is {actual}, expected {expected}");

    [Fact]
    public void Tables_have_the_listed_sizes_and_orders()
    {
        // GetFields without flags returns public fields, constants and static ones included, so
        // adding or removing a public constant means changing the count here.
        Assert.Equal(169, typeof(GeneralConfigConstVal).GetFields().Length);
        Assert.Equal(64, typeof(BehaviorTypeConstVal).GetFields().Length);
        Assert.Equal(188, typeof(GameConstVal).GetFields().Length);
        Assert.Equal(new[] { 4929, 4930, 4931, 4932, 4933, 4934 }, GameConstVal.QualityName);
        Assert.Equal(new[] { 1, 2, 3, 4 }, ChargeShowTypeConstVal.AllType);
        Assert.Equal(23, ItemTypeConstVal.AllItemType.Length);
        // Together with the length of 23, this keeps GREENCHIP out of the list even though it is
        // an item type constant.
        Assert.DoesNotContain(ItemTypeConstVal.GREENCHIP, ItemTypeConstVal.AllItemType);
        Assert.Equal(ItemTypeConstVal.FIREWORKS, ItemTypeConstVal.AllItemType[^1]);
    }

    [Fact]
    public void Audio_scale_lists_77_clips_and_only_two_differ_from_1()
    {
        Assert.Equal(77, AudioConfig.AudioScale.Count);
        // First and last key pin the order in which the table is enumerated, which the count alone
        // would not show.
        Assert.Equal("ak47_fire", AudioConfig.AudioScale.Keys.First());
        Assert.Equal("Wanning", AudioConfig.AudioScale.Keys.Last());
        Assert.Equal(6f, AudioConfig.AudioScale["30WWZ-DW-1"]);
        Assert.Equal(8f, AudioConfig.AudioScale["30WWZ-DW-2"]);
        // 75 clips at exactly 1 plus the two above make up the 77, so no third clip can have
        // another scale.
        Assert.Equal(75, AudioConfig.AudioScale.Values.Count(v => v == 1f));
        Assert.False(AudioConfig.AudioScale.ContainsKey("not_a_clip"));
        Assert.Equal(0.15f, AudioConfig.PetFireAudioScale);
    }

    /// <summary>
    /// Types 3 and 13 are the counterexamples: without them a method that returned true for
    /// everything would pass.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(15, true)]
    [InlineData(3, false)]
    [InlineData(13, false)]
    public void IsWeapon_accepts_main_and_sub_weapons_and_pets(int type, bool expected) =>
        Assert.Equal(expected, ItemTypeConstVal.isWeapon(type));
}
