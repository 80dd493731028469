using Vossa;

namespace Game.Tests.Resources;

public class ConstantTablesTests
{
    public static TheoryData<string, string> Texts => new()
    {
        { GeneralConfigConstVal.NO_SHOW_WEAPON, "NoShowRobots" },
        { GeneralConfigConstVal.ENEGRY_FRESH_PARAMS, "EnergyFreshParams" },
        { GeneralConfigConstVal.CAMP_MAX_NUM, "CampMaxContainsNum1" },
        { GeneralConfigConstVal.LOCK_SKILL_ICON, "LockSKillIcon" },
        { GeneralConfigConstVal.WEAPON_ADDQUILTY, "WeaponAddQuilty" },
        { GameConstVal.WOfficeEleTrom, "Office__electrom" },
        { GameConstVal.WS_Soldier04, "S_Soldier04" },
        { GameConstVal.Show, "born" },
        { GameConstVal.Born, "born" },
        { GameConstVal.Wait, "idle" },
        { GameConstVal.Idle, "idle" },
        { GameConstVal.EmepyStr, "" },
        { GameConstVal.HandRight, "point_weapon_01" },
        { GameConstDefine.axisModelPath, "common\\tool\\axis" },
        { AudioConfig.FemaleBeHitted, "try02/man_hurt01" },
        { CheckNetTypeConstVal.CHANGE_TIME, "2" },
        { TipsFormatConstValpublic.NO_TIPS_CONFIG_FOMAT, "no tips : {0}" },
        { CommonResourceConstVal.LEVEL_DETAIL_BG_PATH, "UI/LevelDetail/dt{0}_bg{1}" },
        { CommonResourceConstVal.QUALITY_ITEM_ICON_NONE, "UI/Icon/Quality/bg3" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Text_constants_hold_their_exact_values(string actual, string expected) => Assert.Equal(expected, actual);

    public static TheoryData<int, int> Numbers => new()
    {
        { BehaviorTypeConstVal.OPT_WEAPON_RECYCLE, 1011 },
        { BehaviorTypeConstVal.OPT_SKILL_UPDATE_STEP, 1011 },
        { BehaviorTypeConstVal.OPT_CHIP_BALANCE, 7001 },
        { GameConstVal.MonsterStartGuid, 100000 },
        { GameConstVal.ShadowCullingMask, (1 << 8) | (1 << 13) | (1 << 14) | (1 << 20) | (1 << 21) | (1 << 22) },
        { GameConstVal.NoShadowCullingMask, (1 << 8) | (1 << 13) },
        { GameConstVal.StaticMapLayer2, 24 },
        { ItemTypeConstVal.HEART, 18 },
        { ItemTypeConstVal.SKIN, 105 },
        { ItemTypeConstVal.RESCUE, 104 },
        { WeaponStateConstVal.NEW, 2 },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Number_constants_hold_their_exact_values(int actual, int expected) => Assert.Equal(expected, actual);

    [Fact]
    public void Tables_have_the_listed_sizes_and_orders()
    {
        Assert.Equal(169, typeof(GeneralConfigConstVal).GetFields().Length);
        Assert.Equal(64, typeof(BehaviorTypeConstVal).GetFields().Length);
        Assert.Equal(188, typeof(GameConstVal).GetFields().Length);
        Assert.Equal(new[] { 4929, 4930, 4931, 4932, 4933, 4934 }, GameConstVal.QualityName);
        Assert.Equal(new[] { 1, 2, 3, 4 }, ChargeShowTypeConstVal.AllType);
        Assert.Equal(23, ItemTypeConstVal.AllItemType.Length);
        Assert.DoesNotContain(ItemTypeConstVal.GREENCHIP, ItemTypeConstVal.AllItemType);
        Assert.Equal(ItemTypeConstVal.FIREWORKS, ItemTypeConstVal.AllItemType[^1]);
    }

    [Fact]
    public void Audio_scale_lists_77_clips_and_only_two_differ_from_1()
    {
        Assert.Equal(77, AudioConfig.AudioScale.Count);
        Assert.Equal("ak47_fire", AudioConfig.AudioScale.Keys.First());
        Assert.Equal("Wanning", AudioConfig.AudioScale.Keys.Last());
        Assert.Equal(6f, AudioConfig.AudioScale["30WWZ-DW-1"]);
        Assert.Equal(8f, AudioConfig.AudioScale["30WWZ-DW-2"]);
        Assert.Equal(75, AudioConfig.AudioScale.Values.Count(v => v == 1f));
        Assert.False(AudioConfig.AudioScale.ContainsKey("not_a_clip"));
        Assert.Equal(0.15f, AudioConfig.PetFireAudioScale);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(15, true)]
    [InlineData(3, false)]
    [InlineData(13, false)]
    public void IsWeapon_accepts_main_and_sub_weapons_and_pets(int type, bool expected) =>
        Assert.Equal(expected, ItemTypeConstVal.isWeapon(type));
}
