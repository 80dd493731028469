/// <summary>
/// Built-in resource paths of the templates the game code makes directly, the short names of
/// pooled effects and the table from short name (or atlas tag) to template path.
/// </summary>
public static class EffectConfig
{
    /// <summary>
    /// From here down to Yingdiyanhua_1 each value is a whole resource path. None of these paths is
    /// a key of EffectPath, so EffectCacheMgr.GetEffect finds no row and loads the text itself,
    /// while GetEffectByPrefab skips the lookup. Either way the effect is pooled under the full
    /// path.
    /// </summary>
    public const string OilPath = "Prefabs/MapData/Pitfall/Office__oilDrum";
    /// <summary>
    /// The files in the Pitfall folder do not share one naming scheme: OilPath has an Office prefix
    /// and two underscores, this one has neither. A trap's path therefore cannot be built from its
    /// model name, which is Office_flamethrower in GameConstVal.
    /// </summary>
    public const string FlamethrowerPath = "Prefabs/MapData/Pitfall/Flamethrower";
    public const string MainRoleHittedEffect = "Prefabs/UI/BeHitted";
    /// <summary>
    /// A full path, unlike DizzEffect further down, whose value xuanyun is a short name that
    /// EffectPath has to resolve.
    /// </summary>
    public const string DizzUIEffect = "Prefabs/UI/DizzUI";
    public const string BossHpUi = "Prefabs/UI/BossHP";
    public const string CrystalHpUi = "Prefabs/UI/CrystalHP";
    /// <summary>
    /// Differs from CrystalTaskModeTotalHpUi only by the word Total. They name two separate
    /// templates, and a mix-up of the two still compiles.
    /// </summary>
    public const string CrystalTaskModeHpUi = "Prefabs/UI/CrystalTaskModeHP";
    public const string CrystalTaskModeTotalHpUi = "Prefabs/UI/CrystalTaskModeTotalHP";
    public const string PetNameUi = "Prefabs/UI/PetName";
    public const string CanvasPath = "Prefabs/UI/Canvas";
    public const string TouchMaskUi = "Prefabs/UI/TouchMask";
    /// <summary>
    /// Keep the letter case exactly as it is: the pool dictionaries compare names ordinally, so the
    /// same path in another case would open a second pool beside the first.
    /// </summary>
    public const string UI_Skill_1 = "Prefabs/Effect/ui/UI_Skill_1";
    public const string UI_Skill_2 = "Prefabs/Effect/ui/UI_Skill_2";
    /// <summary>
    /// Lies in the same weapon folder as many effects that go by a short name. The folder does not
    /// tell the two kinds apart; only the value does, by being a path or not.
    /// </summary>
    public const string Hgrenade_baozha = "Prefabs/Effect/weapon/hgrenade_baozha";
    public const string PylonWallEffect = "Prefabs/Effect/skill/pylon_wall";
    public const string PylonChargingEffect = "Prefabs/Effect/skill/pylon_charging";
    public const string PylonChargFullEffect = "Prefabs/Effect/skill/pylon_charg_full";
    public const string Eletower_02_zhiyin = "Prefabs/Effect/skill/eletower_02_zhiyin";
    public const string Eletower_02_quan = "Prefabs/Effect/skill/eletower_02_quan";
    public const string NpcRecycleEffect = "Prefabs/Campsite/NpcRecycleEffect";
    public const string Xiayu_01 = "Prefabs/Effect/scene/xiayu_01";
    public const string Build_1 = "Prefabs/Campsite/build_1";
    public const string Binansuo_shengji = "Prefabs/Campsite/binansuo_shengji";
    public const string Camp_buff_up = "Prefabs/Campsite/camp_buff_up";
    public const string Ui_anniuchuxian_1 = "Prefabs/Effect/ui/ui_anniuchuxian_1";
    public const string Ui_anniuchuxian_2 = "Prefabs/Effect/ui/ui_anniuchuxian_2";
    public const string JiGuan_huoyan_1 = "Prefabs/Effect/scene/jiguan_huoyan_1";
    public const string JiGuan_Electromagnetic = "Prefabs/Effect/scene/jiguan_electromagnetic";
    /// <summary>
    /// The name begins with Cuan but the path has chuan. The path is what gets loaded, so rely on
    /// the value and not on the spelling of the name.
    /// </summary>
    public const string Cuansongmen_1 = "Prefabs/Effect/scene/chuansongmen_1";
    public const string Chuansong_1 = "Prefabs/Effect/scene/chuansong_1";
    public const string Skill01_2021_1 = "Prefabs/Effect/skill/skill01_2021_1";
    public const string Skill01_2021_2 = "Prefabs/Effect/skill/skill01_2021_2";
    public const string Skill01_2018_1 = "Prefabs/Effect/skill/skill01_2018_1";
    public const string Skill01_2018_2 = "Prefabs/Effect/skill/skill01_2018_2";
    public const string Fighttips_miss = "Prefabs/Effect/ui/fighttips_miss";
    /// <summary>
    /// Belongs to the fighttips files by its value although the name lacks that prefix, so a search
    /// for constants beginning with Fighttips_ passes over it.
    /// </summary>
    public const string CritEffect = "Prefabs/Effect/ui/fighttips_crit";
    public const string Fighttips_Zhansha = "Prefabs/Effect/ui/fighttips_zhansha";
    public const string Fighttips_Miaosha = "Prefabs/Effect/ui/fighttips_miaosha";
    public const string Skill01_2011 = "Prefabs/Effect/skill/skill01_2011";
    public const string HarmRangeEffect = "Prefabs/Effect/skill/harm_range";
    public const string BossWarning = "Prefabs/Effect/ui/boss_warning";
    public const string Skill01_2004 = "Prefabs/Effect/skill/skill01_2004";
    public const string Yujing_3001 = "Prefabs/Effect/skill/yujing_3001";
    public const string Skill02_3009 = "Prefabs/Effect/skill/skill02_3009";
    /// <summary>
    /// This one, ShieldBuffEffect and NanoboosuffEffect load from OceanEffect/Common and not from
    /// below Prefabs/Effect, so a change that goes by the Prefabs/Effect folder does not reach
    /// them.
    /// </summary>
    public const string InvincibleEffect = "Prefabs/OceanEffect/Common/buff_invincible";
    public const string Npc_chixuEffect = "Prefabs/Campsite/npc_chixu";
    public const string Npc_xiaoshiEffect = "Prefabs/Campsite/npc_xiaoshi";
    public const string Npc_BoyCry = "Prefabs/Campsite/npc_boycry";
    public const string Npc_worker_work = "Prefabs/Campsite/npc_worker_work";
    public const string Camp_RepairEfect = "Prefabs/Campsite/camp_repair";
    public const string ShieldBuffEffect = "Prefabs/OceanEffect/Common/buff_shield";
    public const string NanoboosuffEffect = "Prefabs/OceanEffect/Common/buff_nanoboost";
    /// <summary>
    /// The Shirenhua effects are split over both kinds: this one and Shirenhua_huo_chuxian hold
    /// full paths, while Shirenhua_huo_xiaoshi holds a short name whose row leads to the same
    /// monster folder.
    /// </summary>
    public const string Shirenhua_dandao = "Prefabs/Effect/monster/shirenhua_dandao";
    public const string Shirenhua_huo_chuxian = "Prefabs/Effect/monster/shirenhua_huo_chuxian";
    public const string Shotgun_Dandao_Beijing = "Prefabs/Effect/weapon/shotgun_dandao_beijing";
    public const string Yingdiyanhua_1 = "Prefabs/Campsite/yingdiyanhua_1";
    /// <summary>
    /// From here on the values are short names, meant as keys of EffectPath. That table is filled
    /// through Add with an ordinal comparer, so two keys with the same text would make the static
    /// initializer throw, while texts that differ only in case count as two keys. This key leads to
    /// a sprite atlas, not to an effect template.
    /// </summary>
    public const string FightUiAtlas = "FightUi";
    public const string Shirenhua_huo_xiaoshi = "shirenhua_huo_xiaoshi";
    public const string Mushroom_dimian = "mushroom_dimian";
    /// <summary>
    /// The numbers in name and file are one apart: DeadEffect leads to siwang_1 and DeadEffect1 to
    /// siwang_2.
    /// </summary>
    public const string DeadEffect = "siwang_1";
    public const string DeadEffect1 = "siwang_2";
    /// <summary>
    /// Death2007, Death2007_2 and Death2007_3 are three keys with three templates. Each is pooled
    /// and counted by itself, so ten of one handed out take nothing from the limit of the others.
    /// </summary>
    public const string Death2007 = "death2007";
    public const string Death2007_2 = "death2007_2";
    public const string Death2007_3 = "death2007_3";
    public const string Death2001 = "death2001";
    /// <summary>
    /// The one Skill01 constant that is a short name; the others are full paths below
    /// Prefabs/Effect/skill. Its row leads to OceanEffect/Weapon instead.
    /// </summary>
    public const string Skill01_2014 = "skill01_2014";
    /// <summary>
    /// A wall variant has a key of its own even where its row gives the same template. Ak47_Hit and
    /// Ak47_HitWall both load ak47_Hit, yet the pool goes by name: ten wall hits handed out leave
    /// the count of plain hits at zero, and a resting wall hit is not reused for a plain one.
    /// </summary>
    public const string Ak47_Hit = "ak47_Hit";
    public const string ak47_Hit_s = "ak47_Hit_s";
    public const string Ak47_HitWall = "ak47_Hit_wall";
    /// <summary>
    /// Has its own template, ak47_Hit_wall_s, where Ak47_HitWall shares the plain one. Sharing is
    /// decided row by row in EffectPath and cannot be read from the suffix.
    /// </summary>
    public const string Ak47_Hit_Wall_s = "ak47_Hit_wall_s";
    public const string ak47_Hit_2 = "ak47_Hit_2";
    public const string ak47_Hit_2_wall_s = "ak47_Hit_2_wall_s";
    public const string ak47_Hit_3_s = "ak47_Hit_3_s";
    /// <summary>
    /// The suffix order turns round here: _s_wall, against _wall_s in the names above. Take the
    /// constant and do not append suffixes to a base name, because a text without a row is then
    /// loaded as if it were a path.
    /// </summary>
    public const string ak47_Hit_3_s_wall = "ak47_Hit_3_s_wall";
    public const string Tornado_Hit = "tornado_Hit";
    public const string Tornado_HitWall = "tornado_Hit_wall";
    public const string Tornado_Hit_s = "tornado_Hit_s";
    public const string Tornado_Hit_s_wall = "tornado_Hit_s_wall";
    /// <summary>
    /// The value starts with a small u although the name starts with a capital. The lookup is
    /// case-sensitive, so the text UAV_Hit would find no row.
    /// </summary>
    public const string UAV_Hit = "uAV_Hit";
    public const string UAV_HitWall = "uAV_Hit_wall";
    public const string UAV002_Hit = "uAV002_Hit";
    public const string UAV002_Hit_Wall = "uAV002_Hit_wall";
    public const string Dog_Hit = "dog_Hit";
    public const string Dog_HitWall = "dog_Hit_wall";
    public const string Awp_Hit = "awp_Hit";
    public const string Awp_HitWall = "awp_Hit_wall";
    public const string Awp_Hit_2 = "awp_Hit_2";
    /// <summary>
    /// Resolves to a template of its own, while Awp_HitWall shares the one of Awp_Hit.
    /// </summary>
    public const string Awp_Hit_2_wall_s = "awp_Hit_2_wall_s";
    public const string Boomerang_Hit = "boomerang_Hit";
    public const string Boomerang_HitWall = "boomerang_Hit_wall";
    public const string Bouncegun_Hit = "bouncegun_Hit";
    public const string Bouncegun_HitWall = "bouncegun_Hit_wall";
    /// <summary>
    /// The value has a small h in hit, unlike the boomerang and bouncegun keys above. Its row leads
    /// to Arrow_hit below OceanEffect/Weapon, which the wall variant shares, so neither file name
    /// nor folder follows from the key.
    /// </summary>
    public const string Crossbow_Hit = "crossbow_hit";
    public const string Crossbow_HitWall = "crossbow_hit_wall";
    public const string Eleccrossbow_Explode = "eleccrossbow_Explode";
    public const string Eleccrossbow_Hit = "eleccrossbow_Hit";
    public const string Eleccrossbow_HitWall = "eleccrossbow_Hit_wall";
    public const string Elecgun_Hit = "elecgun_Hit";
    public const string Elecgun_HitWall = "elecgun_Hit_wall";
    /// <summary>
    /// Spelled without an e after fir, in the key and in the file name alike. The model name in
    /// GameConstVal is weapon_firecrossbow, so one text cannot be made from the other.
    /// </summary>
    public const string Fircrossbow_Hit = "fircrossbow_Hit";
    public const string Fircrossbow_HitWall = "fircrossbow_Hit_wall";
    public const string Firegun_Hit = "firegun_Hit";
    public const string Fircrossbow_Dimian = "fircrossbow_Dimian";
    public const string Firegun_HitWall = "firegun_Hit_wall";
    public const string Icecrossbow_Hit = "icecrossbow_Hit";
    public const string Icecrossbow_HitWall = "icecrossbow_Hit_wall";
    public const string Icegrenade_Hit = "icegrenade_Hit";
    public const string Icegrenade_Bingdong = "icegrenade_Bingdong";
    /// <summary>
    /// Has its own template and its own pool, so resting Icegrenade_Bingdong effects are not handed
    /// out for this name.
    /// </summary>
    public const string Icegrenade_Bingdong_Ruo = "icegrenade_Bingdong_Ruo";
    public const string Icegrenade_HitWall = "icegrenade_Hit_wall";
    public const string Laser_Hit = "laser_Hit";
    public const string Laser_HitWall = "laser_Hit_wall";
    /// <summary>
    /// The key is not the file name here: the row leads to laser_baozha.
    /// </summary>
    public const string Laser_Super_Hit = "laser_Super_Hit";
    public const string Laser_Hit_S = "laser_Hit_S";
    /// <summary>
    /// Has its own template, whereas Laser_HitWall shares laser_Hit. The suffix is a capital S,
    /// where the ak47 and tornado keys use a small one.
    /// </summary>
    public const string Laser_HitWall_S = "laser_Hit_wall_S";
    public const string Mg_Hit = "mg_Hit";
    public const string Mg_HitWall = "mg_Hit_wall";
    public const string Scatter_Hit = "scatter_Hit";
    public const string Scatter_HitWall = "scatter_Hit_wall";
    /// <summary>
    /// The value RPG_baodian does not follow the constant's name. RPG_HitNew is another key with
    /// another template, and its value begins with a small r.
    /// </summary>
    public const string RPG_Hit = "RPG_baodian";
    public const string RPG_HitWall = "RPG_baodian_wall";
    public const string Patriot_Hit = "patriot_Hit";
    public const string Patriot_HitWall = "patriot_Hit_wall";
    public const string Boomcrossbow_Hit = "boomcrossbow_Hit";
    public const string RPG_HitNew = "rPG_HitNew";
    public const string RPG_HitNewWall = "rPG_HitNew_wall";
    public const string Eleccrossbow_Attack = "eleccrossbow_Attack";
    /// <summary>
    /// Leads to its own eleccrossbow_Attack_wall, while Eleccrossbow_HitWall shares the template of
    /// the plain hit.
    /// </summary>
    public const string Eleccrossbow_AttackWall = "eleccrossbow_Attack_wall";
    public const string Bubble_Hit = "bubble_Hit";
    /// <summary>
    /// The row gives bubble_baozha and not bubble_Hit, so this effect is made from the same
    /// template as Bubble_BaoZha. The two still have separate pools, because the key and not the
    /// path names the pool.
    /// </summary>
    public const string Bubble_Hit_Wall = "bubble_Hit_wall";
    public const string Bubble_Hit_Wall_s = "bubble_Hit_wall_s";
    public const string Bubble_BaoZha = "bubble_baozha";
    public const string Bubble_BaoZha_s = "bubble_baozha_s";
    public const string Deathwalker_Hit = "deathwalker_Hit";
    public const string Elecgun_Pic_Hit = "elecgun_Pic_Hit";
    public const string Robot001_hit = "robot001_hit";
    public const string Maniac_Hit = "maniac_Hit";
    public const string Maniac_HitWall = "maniac_Hit_wall";
    public const string Icegrenade_Bingsui = "icegrenade_Bingsui";
    /// <summary>
    /// The three Appear keys say nothing of their files: the rows lead to tool80001_start,
    /// tank_chuxian and RobotZ_chuxian, the first below OceanEffect/Weapon and the other two below
    /// Effect/weapon.
    /// </summary>
    public const string Car_Appear = "Car_Appear";
    public const string Tank_Appear = "Tank_Appear";
    public const string Robot_Appear = "Robot_Appear";
    public const string Boomcrossbow_Death = "boomcrossbow_Death";
    public const string WpnChipAppearAutoGain = "wpnChipAppearAutoGain";
    public const string WpnChipAppearAutoGainTail = "wpnChipAppearAutoGainTail";
    /// <summary>
    /// Carries no Auto in its name, although the appearing names are told apart as AutoGain and
    /// TriggerGain. The trigger form has its own key, WpnChipDisappearTriggerGain.
    /// </summary>
    public const string WpnChipDisappearGain = "wpnChipDisappearGain";
    public const string WpnChipAppearTriggerGain = "wpnChipAppearTriggerGain";
    public const string WpnChipDisappearTriggerGain = "wpnChipDisappearTriggerGain";
    public const string DizzEffect = "xuanyun";
    /// <summary>
    /// Loaded from OceanEffect/Weapon, while the similarly named Robot70001_hit comes from
    /// Effect/monster.
    /// </summary>
    public const string Tool80001_hit = "tool80001_hit";
    public const string Robot70001_hit = "robot70001_hit";
    public const string Pistol01_Hit = "pistol01_Hit";
    /// <summary>
    /// A new short name needs both a constant here and a row in EffectPath. Without the row,
    /// GetEffect takes the name for a path, and it answers null when no template comes back from
    /// the load.
    /// </summary>
    public const string Caliveres60008_Hit = "caliveres60008_Hit";

    /// <summary>The most wall-hit effects of one name handed out at once.</summary>
    public const int HittedEffectLimitCount = 10;
    /// <summary>
    /// A limit passed to EffectCacheMgr.GetEffect as createLimit holds for one name and matters
    /// only when none of that name rests. With 10 handed out, the eleventh request gets null or
    /// restarts the oldest one, depending on limitReturnNull.
    /// </summary>
    public const int SpecialDeadtLimitCount = 10;
    /// <summary>
    /// Equal to the two limits above but a constant of its own, so it can change alone. Constants
    /// are copied into the calling code at compile time, so another assembly keeps the old number
    /// until it is rebuilt.
    /// </summary>
    public const int SpecialDeadtBulletLimitCount = 10;

    /// <summary>Short effect name or atlas tag to the template path; wall variants often share their plain one's.</summary>
    public static readonly Dictionary<string, string> EffectPath = new(StringComparer.Ordinal)
    {
        { FightUiAtlas, "SpriteAtlas/FightUi" },
        { Shirenhua_huo_xiaoshi, "Prefabs/Effect/monster/shirenhua_huo_xiaoshi" },
        { Mushroom_dimian, "Prefabs/Effect/monster/mushroom_dimian" },
        { DeadEffect, "Prefabs/Effect/monster/siwang_1" },
        { DeadEffect1, "Prefabs/Effect/monster/siwang_2" },
        { Death2007, "Prefabs/Effect/monster/death2007" },
        { Death2007_2, "Prefabs/Effect/monster/death2007_2" },
        { Death2007_3, "Prefabs/Effect/monster/death2007_3" },
        { Death2001, "Prefabs/Effect/monster/death2001" },
        { Skill01_2014, "Prefabs/OceanEffect/Weapon/skill01_2014" },
        { Ak47_Hit, "Prefabs/Effect/weapon/ak47_Hit" },
        { ak47_Hit_s, "Prefabs/Effect/weapon/ak47_Hit_s" },
        { Ak47_HitWall, "Prefabs/Effect/weapon/ak47_Hit" },
        { Ak47_Hit_Wall_s, "Prefabs/Effect/weapon/ak47_Hit_wall_s" },
        { ak47_Hit_2, "Prefabs/Effect/weapon/ak47_Hit_2" },
        { ak47_Hit_2_wall_s, "Prefabs/Effect/weapon/ak47_Hit_2_wall_s" },
        { ak47_Hit_3_s, "Prefabs/Effect/weapon/ak47_Hit_3_s" },
        { ak47_Hit_3_s_wall, "Prefabs/Effect/weapon/ak47_Hit_3_s" },
        { Tornado_Hit, "Prefabs/Effect/weapon/tornado_Hit" },
        { Tornado_HitWall, "Prefabs/Effect/weapon/tornado_Hit" },
        { Tornado_Hit_s, "Prefabs/Effect/weapon/tornado_Hit_s" },
        { Tornado_Hit_s_wall, "Prefabs/Effect/weapon/tornado_Hit_s" },
        { UAV_Hit, "Prefabs/Effect/weapon/uAV_Hit" },
        { UAV_HitWall, "Prefabs/Effect/weapon/uAV_Hit" },
        { UAV002_Hit, "Prefabs/Effect/weapon/uAV002_Hit" },
        { UAV002_Hit_Wall, "Prefabs/Effect/weapon/uAV002_Hit" },
        { Dog_Hit, "Prefabs/Effect/weapon/dog_Hit" },
        { Dog_HitWall, "Prefabs/Effect/weapon/dog_Hit" },
        { Awp_Hit, "Prefabs/Effect/weapon/awp_Hit" },
        { Awp_HitWall, "Prefabs/Effect/weapon/awp_Hit" },
        { Awp_Hit_2, "Prefabs/Effect/weapon/awp_Hit_2" },
        { Awp_Hit_2_wall_s, "Prefabs/Effect/weapon/awp_Hit_2_wall_s" },
        { Boomerang_Hit, "Prefabs/Effect/weapon/boomerang_Hit" },
        { Boomerang_HitWall, "Prefabs/Effect/weapon/boomerang_Hit" },
        { Bouncegun_Hit, "Prefabs/Effect/weapon/bouncegun_Hit" },
        { Bouncegun_HitWall, "Prefabs/Effect/weapon/bouncegun_Hit" },
        { Crossbow_Hit, "Prefabs/OceanEffect/Weapon/Arrow_hit" },
        { Crossbow_HitWall, "Prefabs/OceanEffect/Weapon/Arrow_hit" },
        { Eleccrossbow_Hit, "Prefabs/Effect/weapon/eleccrossbow_Hit" },
        { Eleccrossbow_HitWall, "Prefabs/Effect/weapon/eleccrossbow_Hit" },
        { Elecgun_Hit, "Prefabs/Effect/weapon/elecgun_Hit" },
        { Elecgun_HitWall, "Prefabs/Effect/weapon/elecgun_Hit" },
        { Fircrossbow_Hit, "Prefabs/Effect/weapon/fircrossbow_Hit" },
        { Fircrossbow_HitWall, "Prefabs/Effect/weapon/fircrossbow_Hit" },
        { Firegun_Hit, "Prefabs/Effect/weapon/firegun_Hit" },
        { Fircrossbow_Dimian, "Prefabs/Effect/weapon/fircrossbow_Dimian" },
        { Firegun_HitWall, "Prefabs/Effect/weapon/firegun_Hit" },
        { Icecrossbow_Hit, "Prefabs/Effect/weapon/icecrossbow_Hit" },
        { Icecrossbow_HitWall, "Prefabs/Effect/weapon/icecrossbow_Hit" },
        { Icegrenade_Hit, "Prefabs/Effect/weapon/icegrenade_Hit" },
        { Icegrenade_Bingdong, "Prefabs/Effect/weapon/icegrenade_Bingdong" },
        { Icegrenade_Bingdong_Ruo, "Prefabs/Effect/weapon/icegrenade_Bingdong_Ruo" },
        { Icegrenade_HitWall, "Prefabs/Effect/weapon/icegrenade_Hit" },
        { Laser_Hit, "Prefabs/Effect/weapon/laser_Hit" },
        { Laser_HitWall, "Prefabs/Effect/weapon/laser_Hit" },
        { Laser_Super_Hit, "Prefabs/Effect/weapon/laser_baozha" },
        { Laser_Hit_S, "Prefabs/Effect/weapon/laser_Hit_S" },
        { Laser_HitWall_S, "Prefabs/Effect/weapon/laser_Hit_wall_S" },
        { Mg_Hit, "Prefabs/Effect/weapon/mg_Hit" },
        { Mg_HitWall, "Prefabs/Effect/weapon/mg_Hit" },
        { Scatter_Hit, "Prefabs/Effect/weapon/scatter_Hit" },
        { Scatter_HitWall, "Prefabs/Effect/weapon/scatter_Hit" },
        { RPG_Hit, "Prefabs/Effect/weapon/RPG_baodian" },
        { RPG_HitWall, "Prefabs/Effect/weapon/RPG_baodian" },
        { Patriot_Hit, "Prefabs/Effect/weapon/patriot_Hit" },
        { Patriot_HitWall, "Prefabs/Effect/weapon/patriot_Hit" },
        { Boomcrossbow_Hit, "Prefabs/Effect/weapon/boomcrossbow_Hit" },
        { RPG_HitNew, "Prefabs/Effect/weapon/rPG_HitNew" },
        { RPG_HitNewWall, "Prefabs/Effect/weapon/rPG_HitNew" },
        { Eleccrossbow_Attack, "Prefabs/Effect/weapon/eleccrossbow_Attack" },
        { Eleccrossbow_AttackWall, "Prefabs/Effect/weapon/eleccrossbow_Attack_wall" },
        { Bubble_Hit, "Prefabs/Effect/weapon/bubble_Hit" },
        { Bubble_Hit_Wall, "Prefabs/Effect/weapon/bubble_baozha" },
        { Bubble_Hit_Wall_s, "Prefabs/Effect/weapon/bubble_Hit_wall_s" },
        { Bubble_BaoZha, "Prefabs/Effect/weapon/bubble_baozha" },
        { Bubble_BaoZha_s, "Prefabs/Effect/weapon/bubble_baozha_s" },
        { Deathwalker_Hit, "Prefabs/Effect/monster/deathwalker_Hit" },
        { Elecgun_Pic_Hit, "Prefabs/Effect/weapon/elecgun_Pic_Hit" },
        { Robot001_hit, "Prefabs/Effect/monster/robot001_hit" },
        { Maniac_Hit, "Prefabs/Effect/monster/maniac_Hit" },
        { Maniac_HitWall, "Prefabs/Effect/monster/maniac_Hit" },
        { Icegrenade_Bingsui, "Prefabs/Effect/weapon/icegrenade_Bingsui" },
        { Car_Appear, "Prefabs/OceanEffect/Weapon/tool80001_start" },
        { Tank_Appear, "Prefabs/Effect/weapon/tank_chuxian" },
        { Robot_Appear, "Prefabs/Effect/weapon/RobotZ_chuxian" },
        { Boomcrossbow_Death, "Prefabs/Effect/monster/boomcrossbow_Death" },
        { WpnChipAppearAutoGain, "Prefabs/Effect/drop/wpnChipAppearAutoGain" },
        { WpnChipAppearAutoGainTail, "Prefabs/Effect/drop/wpnChipAppearAutoGainTail" },
        { WpnChipDisappearGain, "Prefabs/Effect/drop/wpnChipDisappearGain" },
        { WpnChipAppearTriggerGain, "Prefabs/Effect/drop/wpnChipAppearTriggerGain" },
        { WpnChipDisappearTriggerGain, "Prefabs/Effect/drop/wpnChipDisappearTriggerGain" },
        { DizzEffect, "Prefabs/Effect/monster/xuanyun" },
        { Tool80001_hit, "Prefabs/OceanEffect/Weapon/tool80001_hit" },
        { Robot70001_hit, "Prefabs/Effect/monster/robot70001_hit" },
        { Pistol01_Hit, "Prefabs/Effect/weapon/pistol01_Hit" },
        { Caliveres60008_Hit, "Prefabs/Effect/monster/caliveres60008_Hit" },
    };
}
