/*
 * Supplies shared names and numbers that other code compares with or looks up by, so a changed
 * value must change in the content that carries it too. Most fields are static readonly and are
 * read at run time; the const ones can also serve as case labels and default arguments. Several
 * fields hold equal text for different uses, so choose by use and not by value. Static fields are
 * set from top to bottom, which matters for LasserMask, computed from layer fields above it.
 * QualityName is one shared array: readonly fixes the reference, not the elements.
 */
namespace Vossa;

/// <summary>Fixed names, tags, layers and ids used throughout the game.</summary>
public static class GameConstVal
{
    // Initial values of unique ids
    public static readonly int MonsterStartGuid = 100000;
    /// <summary>
    /// If ids count up by one from these starts, pets have 1 to 999 before they meet the first
    /// crystal id, and crystals have 1000 to 99999 before they meet the first monster id.
    /// </summary>
    public static readonly int PetStartGuid = 1;
    public static readonly int CrystalStartGuid = 1000;
    /// <summary>
    /// Lies below the three start values, so an id counted upward from one of them does not equal
    /// it.
    /// </summary>
    public static readonly int DefaultVal = 0;
    // Texts
    public static readonly string LanguagePre = "tips:";
    public static readonly string EmepyStr = "";
    // Weapon, turret, soldier, vehicle, trap and summon model names
    public static readonly string WAK47 = "weapon_ak47";
    public static readonly string WBounceGun = "weapon_bouncegun";
    public static readonly string WMG = "weapon_mg";
    public static readonly string WLaser = "weapon_laser";
    /// <summary>
    /// Differs from WLaser by a capital X at the end, so a prefix test for weapon_laser matches
    /// both.
    /// </summary>
    public static readonly string WLaserX = "weapon_laserX";
    public static readonly string WAwp = "weapon_awp";
    public static readonly string WRPG = "weapon_rpg";
    public static readonly string WScatter = "weapon_scatter";
    public static readonly string WFireGun = "weapon_firegun";
    public static readonly string WShotGun = "weapon_shotgun";
    public static readonly string WElecGun = "weapon_elecgun";
    public static readonly string WTornadoGun = "weapon_tornado";
    public static readonly string WPartriotGun = "weapon_patriot";
    public static readonly string WBubbleGun = "weapon_bubble";
    public static readonly string WWeaponBoomcrossbow = "weapon_boomcrossbow";
    public static readonly string WIcecrossbowGun = "weapon_icecrossbow";
    /// <summary>
    /// Spelled with fire, while the effect keys in EffectConfig say fircrossbow; likewise
    /// weapon_elecrossbow stands against eleccrossbow. Effect names cannot be derived from these
    /// model names.
    /// </summary>
    public static readonly string WFirecrossbowGun = "weapon_firecrossbow";
    public static readonly string WElecrossbowGun = "weapon_elecrossbow";
    public static readonly string WCrossbowGun = "weapon_crossbow";
    public static readonly string WWeapon_Mine = "weapon_mine";
    public static readonly string WWeapon_Traps = "weapon_traps";
    public static readonly string WWeapon_Mushroom = "weapon_mushroom";
    public static readonly string WWeapon_Charmroom = "weapon_charmroom";
    public static readonly string WHowitzer = "weapon_howitzer";
    public static readonly string WBoomerangeGun = "weapon_boomerang";
    public static readonly string WWeaponElecMine = "weapon_elecmine";
    public static readonly string WWeaponHgrenade = "weapon_hgrenade";
    public static readonly string WWeaponDestroyer = "weapon_destroyer";
    public static readonly string WWeaponIcegrenade = "weapon_icegrenade";
    public static readonly string WSFireTurret = "S_FireTurret";
    /// <summary>
    /// The numbers run 002, 003, 005, 006 and the first turret has none, so a loop that builds the
    /// names by counting would also produce S_Turret004, which has no constant here.
    /// </summary>
    public static readonly string WSFireTurret002 = "S_Turret002";
    public static readonly string WSFireTurret003 = "S_Turret003";
    public static readonly string WSFireTurret005 = "S_Turret005";
    public static readonly string WSFireTurret006 = "S_Turret006";
    public static readonly string WSFireBoomTurret = "S_BoomTurret";
    /// <summary>
    /// Soldier numbers have two digits, turret numbers three, so one number format does not serve
    /// both.
    /// </summary>
    public static readonly string WS_Soldier01 = "S_Soldier01";
    public static readonly string WS_Soldier02 = "S_Soldier02";
    public static readonly string WS_Soldier03 = "S_Soldier03";
    public static readonly string WS_Soldier04 = "S_Soldier04";
    public static readonly string WS_Soldier05 = "S_Soldier05";
    public static readonly string WS_Soldier06 = "S_Soldier06";
    public static readonly string WTank_carrier = "Tank_carrier";
    public static readonly string WTank_turret = "Tank_turret";
    /// <summary>
    /// Holds the same text as CarrierTag. This one is a model name, the other an object tag; keep
    /// the uses apart so that either can change alone.
    /// </summary>
    public static readonly string WCarrier = "Carrier";
    public static readonly string WOfficeSaw = "Office_saw";
    /// <summary>
    /// The name says Pick but the value is Office_prick.
    /// </summary>
    public static readonly string WOfficePick = "Office_prick";
    public static readonly string WOfficeBonfire = "Office_bonfire";
    public static readonly string WOfficeEleTrom = "Office__electrom";
    public static readonly string WOfficeFlamethrower = "Office_flamethrower";
    /// <summary>
    /// Two underscores, as in Office__electrom, while the other Office names have one. The text
    /// equals the last part of EffectConfig.OilPath.
    /// </summary>
    public static readonly string WOfficeOilDrum = "Office__oilDrum";
    public static readonly string WRobot = "Robot";
    public static readonly string WUAV = "UAV";
    public static readonly string WUAV002 = "UAV002";
    public static readonly string WDog = "Dog";
    public static readonly string WBeetle = "Beetle";
    public static readonly string WManiac = "Maniac";
    public static readonly string WDeadthWalker = "DeathWalker";
    public static readonly string WNinja = "Ninja";
    /// <summary>
    /// Has no underscore after weapon, so a test for the prefix weapon_ does not take it for one of
    /// the weapons above, while a test for weapon alone does.
    /// </summary>
    public static readonly string WWeaponChip = "weaponChip";
    // Skill extras
    public static readonly string SExAtk = "skill_exatk";
    public static readonly string SExGold = "skill_exgold";
    public static readonly string SExHp = "skill_exhp";
    public static readonly string SExSpeed = "skill_exspeed";
    public static readonly string SExCrit = "skill_excrit";
    public static readonly string SExBuffTime = "skill_exbufftime";
    public static readonly string SExDodge = "skill_exdodge";
    public static readonly string SExBossHarm = "skill_exbossharm";
    public static readonly string SExHitTime = "skill_exhittime";
    // Pickup (prop) names
    public static readonly string PCarProp = "CarProp";
    public static readonly string PGoldProp = "GoldProp";
    public static readonly string PCureProp = "CureProp";
    public static readonly string PFireGunProp = "FireGunProp";
    public static readonly string PLaserXProp = "LaserXProp";
    public static readonly string PLaserProp = "LaserProp";
    public static readonly string PMedicalKitProp = "MedicalKitProp";
    public static readonly string PRPGProp = "RPGProp";
    public static readonly string PScatterProp = "ScatterProp";
    public static readonly string PShieldProp = "ShieldProp";
    // Key suffixes and role keys
    public static readonly string Level = "_level";
    /// <summary>
    /// The suffixes bring their own underscore, so they are appended directly: weapon_ak47 plus
    /// _state gives weapon_ak47_state.
    /// </summary>
    public static readonly string State = "_state";
    public static readonly string Cost = "_cost";
    public static readonly string RoleLevel = "role_level";
    public static readonly string RoleExp = "role_exp";
    /// <summary>
    /// Gold and diamond have no role_ prefix, unlike the level and experience keys, so the four
    /// cannot be built by one pattern.
    /// </summary>
    public static readonly string RoleGold = "gold";
    public static readonly string RoleDiamond = "diamond";
    // Scene object tags
    public static readonly string NPCTag = "NPC";
    public static readonly string MainRoleTag = "MainRole";
    public static readonly string BillboardTag = "Billboard";
    public static readonly string CampRedHeartTag = "RedHeart";
    public static readonly string MonsterTag = "Monster";
    public static readonly string MapTag = "StaticMap";
    /// <summary>
    /// The value is MainBullet, without Role, so it cannot be made from MainRoleTag plus a suffix.
    /// </summary>
    public static readonly string MainRoleBulletTag = "MainBullet";
    public static readonly string AlBulletTag = "AlBullet";
    public static readonly string MonsterBulletTag = "MonsterBullet";
    public static readonly string TrapTag = "Trap";
    public static readonly string PropTag = "Prop";
    public static readonly string CarrierTag = "Carrier";
    public static readonly string ShieldTag = "Shield";
    public static readonly string DamageRangeTag = "MainRoleDamageRange";
    public static readonly string MonsterActiveTag = "MonsterActNode";
    // Child node names of models
    public static readonly string LockEffect = "LockEffect";
    public static readonly string ElecEffect = "ElecEffect";
    public static readonly string FireNode2 = "FireNode2";
    /// <summary>
    /// Has the same name as the class EffectNode. Inside this class the bare name means this
    /// string; elsewhere it needs the GameConstVal prefix.
    /// </summary>
    public static readonly string EffectNode = "Effect";
    public static readonly string FirePoint = "FirePoint";
    /// <summary>
    /// FirePoint, FirePoint1 and FirePoint2 are three different nodes; the one without a number is
    /// not another name for the first.
    /// </summary>
    public static readonly string FirePoint1 = "FirePoint1";
    public static readonly string FirePoint2 = "FirePoint2";
    public static readonly string FireNode = "FireNode";
    public static readonly string BodyNode = "BodyNode";
    public static readonly string HpNode = "HpNode";
    public static readonly string RotNode = "RotNode";
    public static readonly string NameNode = "NameNode";
    public static readonly string ElementNode = "ElementNode";
    /// <summary>
    /// A text and not a number: the leading zero is part of the node name.
    /// </summary>
    public static readonly string ParticleName = "01";
    public static readonly string ExplodeCollision = "ExplodeCollision";
    public const string HandRight = "point_weapon_01";
    public const string HandLeft = "point_weapon_02";
    public const string SeatCtr = "seat_ctr";
    /// <summary>
    /// Not the same node as HandLeft, whose value is point_weapon_02. The weapon points are told
    /// apart by number, the hand points by l and r.
    /// </summary>
    public const string PointHandL = "point_hand_l";
    public const string PointHandR = "point_hand_r";
    public const string PointChest = "point_chest";
    public const string PointHead = "point_head";
    public const string PointZero = "point_zero";
    // Engine layer numbers
    public static readonly int FlyMonsterLayer = 10;
    /// <summary>
    /// These are bit positions, not masks. Shift before combining them: layer 11 becomes 1 &lt;&lt;
    /// 11, which is 2048.
    /// </summary>
    public static readonly int CrossMonsterLayer = 11;
    public static readonly int StaticMapLayer = 12;
    public static readonly int MainRoleLayer = 13;
    public static readonly int MonsterLayer = 14;
    public static readonly int PetLayer = 21;
    /// <summary>
    /// StaticMapLayer2 is not part of LasserMask, which takes only StaticMapLayer from the two map
    /// layers.
    /// </summary>
    public static readonly int StaticMapLayer2 = 24;
    public static readonly int Pet2Layer = 23;
    public static readonly int OnlyMainRoleLayer = 19;
    /// <summary>
    /// Goes into LasserMask, so it must stay above it. Read before being set it would be 0, and 1
    /// &lt;&lt; 0 would put bit 0 into the mask in place of bit 20. With the present numbers the
    /// mask is 1072128.
    /// </summary>
    public static readonly int BossLayer = 20;
    /// <summary>
    /// Bit 30 is the highest that keeps an int mask positive; 1 &lt;&lt; 31 is negative.
    /// </summary>
    public static readonly int BuildLayer = 30;
    // Layer masks (bit sets over layer numbers)
    public static readonly int ShadowCullingMask = 7364864;
    /// <summary>
    /// Equals 8192 + 256, so bits 13 and 8 are set, and 13 is MainRoleLayer. Both masks above
    /// LasserMask are plain numbers, so they do not follow when a layer is renumbered.
    /// </summary>
    public static readonly int NoShadowCullingMask = 8448;
    // The layers a laser hits; declared after the layers it is made of.
    public static readonly int LasserMask = (1 << StaticMapLayer) | (1 << MonsterLayer)
        | (1 << CrossMonsterLayer) | (1 << FlyMonsterLayer) | (1 << BossLayer);
    // NPC names
    public static readonly string Npc_drstrange = "Npc_drstrange";
    public static readonly string Npc_OldWoman = "Npc_oldwoman";
    // Animation state names
    public static readonly string ShowBossEnd = "showbossend";
    public static readonly string ShowBoss = "showboss";
    public static readonly string RoleDead = "roledead";
    public static readonly string RoleReborn = "rolereborn";
    public static readonly string Close = "close";
    public static readonly string Shoot = "shoot";
    public static readonly string Idle_Deploy = "idle_deploy";
    public static readonly string Show = "born";
    /// <summary>
    /// Wait and Idle are both idle, and Show and Born are both born, so code that gets only the
    /// text cannot tell which constant was used. They may not be two labels of one lookup table.
    /// </summary>
    public static readonly string Wait = "idle";
    public static readonly string Fire = "fire";
    public static readonly string IdleUi = "idle_ui";
    public static readonly string Greet = "greet";
    public static readonly string Cheer = "cheer";
    public static readonly string Cry = "cry";
    public static readonly string Attack = "attack";
    public static readonly string Idle = "idle";
    public static readonly string Death = "death";
    public static readonly string Born = "born";
    public static readonly string Walk = "walk";
    public static readonly string Run = "run";
    public static readonly string Dormant = "dormant";
    public static readonly string Weakup = "weakup";
    public static readonly string Skill01 = "skill01";
    public static readonly string Skill02 = "skill02";
    public static readonly string Skill03 = "skill03";
    /// <summary>
    /// Hit and Hurt are separate states, and the sitting and lying forms exist only for Hurt.
    /// </summary>
    public static readonly string Hit = "hit";
    public static readonly string Hurt = "hurt";
    public static readonly string Hurt_Sit = "hurt_sit";
    public static readonly string Hurt_Lie = "hurt_lie";
    public static readonly string Leisure01 = "leisure01";
    // Animator parameter names (compile-time)
    public const string DeathStateStr = "DeathState";
    /// <summary>
    /// The value drops the Str of the name: a parameter lookup needs MoveState, not MoveStateStr.
    /// </summary>
    public const string MoveStateStr = "MoveState";
    public const string MoveSpeedStr = "MoveSpeed";
    public const string MoveXStr = "MoveX";
    public const string MoveZStr = "MoveZ";
    public const string SeatStr = "Seat";
    // Input axes, text node name, shader properties, effect name
    public static readonly string Horizontal = "Horizontal";
    public static readonly string Vertical = "Vertical";
    public static readonly string TextMeshName = "Name";
    /// <summary>
    /// The property is _Speed; the word Blink is only in the constant's name.
    /// </summary>
    public static readonly string Shader_BlinkSpeed = "_Speed";
    public static readonly string MainTex_ST = "_MainTex_ST";
    /// <summary>
    /// Not interchangeable with EffectConfig.Bubble_Hit, which has a capital H: the ordinal lookup
    /// in EffectPath treats the two as different names.
    /// </summary>
    public static readonly string BubbleEffect = "bubble_hit";
    // Tip ids of the six quality names, by quality position 0 to 5
    public static readonly int[] QualityName = { 4929, 4930, 4931, 4932, 4933, 4934 };
}
