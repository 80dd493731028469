namespace Vossa;

// Each gun's tuning, and the values its normal, super and inlay skill texts are filled with.
// The generator writes the static fields and the text fill from these rows.

[WeaponTuning("weapon_ak47", 0)]
[Tune("ExplodeBulletInterval", "int[]", "-1, 12, 10, 8, 6, 6")]
[Tune("MaxNormalDamageMultiple", "double", "4")]
[Tune("MaxNormalHpDamageParam", "double", "0")]
[Tune("MaxDamageMultiple", "double", "10")]
[Tune("MaxHpDamageParam", "double", "0.6")]
[Tune("GenerateTurretDtTime", "float", "23")]
[Tune("TurretKeepTime", "float", "10")]
[Tune("TurretPath", "string", "Prefabs/Support/S_FireTurret")]
[SkillText("normal", "ExplodeBulletInterval[q]")]
[SkillText("super", "MaxHpDamageParam*100t", "MaxDamageMultiple")]
[SkillText("inlay", "GenerateTurretDtTime", "TurretKeepTime")]
public partial class WeaponAkGunSkillCfg
{
}

[WeaponTuning("weapon_mg", 1)]
[Tune("BaseBulletCount", "int[]", "4, 4, 5, 6, 7, 7")]
[Tune("IncFireCountTimes", "int", "1")]
[SkillText("normal", "BaseBulletCount[q]")]
[SkillText("inlay", "IncFireCountTimes")]
public partial class WeaponMGGunSkillCfg
{
}

[WeaponTuning("weapon_scatter", 2)]
[Tune("BaseBulletCurve", "int[]", "4, 4, 5, 6, 7, 7")]
[Tune("MaxDamageMultiple", "double", "2")]
[Tune("MaxHpDamageParam", "double", "0.07")]
[Tune("IncFireCurve", "int", "1")]
[SkillText("normal", "BaseBulletCurve[q]")]
[SkillText("super", "MaxHpDamageParam*100t", "MaxDamageMultiple")]
[SkillText("inlay", "IncFireCurve")]
public partial class WeaponScatterGunSkillCfg
{
}

[WeaponTuning("weapon_laser", 3)]
[Tune("BulletWidth", "float[]", "1, 1, 2, 3.5, 5, 5")]
[Tune("DamageInc", "double[]", "0, 0.1, 0.15, 0.2, 0.3, 0.5")]
[Tune("DizzTime", "float", "0.5")]
[Tune("DamageInlaidInc", "float", "1")]
[SkillText("normal", "BulletWidth[q]*100t")]
[SkillText("super", "DizzTime")]
[SkillText("inlay", "DamageInlaidInc*100t")]
public partial class WeaponLaserGunSkillCfg
{
}

[WeaponTuning("weapon_firegun", 4)]
[Tune("BulletScale", "float[]", "1, 1, 1.3, 2, 3, 3")]
[Tune("NewFireDtTime", "float", "0.33")]
[Tune("NewFireLiveTime", "float", "3")]
[Tune("NewFireAtkDtTime", "float", "0.1")]
[Tune("NewFireAtkParam", "double", "0.6f")]
[Tune("BuffTime", "float", "1")]
[Tune("GenerateTurretDtTime", "float", "23")]
[Tune("TurretKeepTime", "float", "10")]
[Tune("TurretPath", "string", "Prefabs/Support/S_Turret005")]
[SkillText("normal", "BulletScale[q]*100t")]
[SkillText("super", "NewFireLiveTime")]
[SkillText("inlay", "GenerateTurretDtTime", "TurretKeepTime")]
public partial class WeaponFireGunSkillCfg
{
}

[WeaponTuning("weapon_rpg", 5)]
[Tune("FireBuffTime", "float[]", "0, 1.2, 1.4, 2, 3, 3")]
[Tune("FireBuffDamageParam", "float", "0.15")]
[Tune("FireBuffDamageDtTime", "float", "0.1")]
[Tune("SplitBulleDamageMultiple", "double", "0.3f")]
[Tune("SplitFireBuffDamageParam", "float", "0.3")]
[Tune("BulletSplitCount", "int", "3")]
[Tune("SplitExplodeMinTime", "float", "0.2")]
[Tune("SplitExplodeMaxTime", "float", "0.3")]
[Tune("SplitMaxRadio", "float", "3")]
[Tune("SplitMinRadio", "float", "2")]
[Tune("CritIncVal", "float", "20")]
[SkillText("normal", "FireBuffTime[q]")]
[SkillText("super", "BulletSplitCount")]
[SkillText("inlay", "CritIncVal")]
public partial class WeaponRpgGunSkillCfg
{
}

[WeaponTuning("weapon_laserX", 6)]
[Tune("ExplodeBulletInterval", "int[]", "-1, 10, 8, 6, 4, 4")]
[Tune("SuperDamage", "float", "6")]
[Tune("NormalDamage", "float", "3")]
[Tune("GenerateTurretDtTime", "float", "23")]
[Tune("TurretKeepTime", "float", "10")]
[Tune("TurretPath", "string", "Prefabs/Support/S_Turret003")]
[SkillText("normal", "ExplodeBulletInterval[q]")]
[SkillText("super", "SuperDamage*100f")]
[SkillText("inlay", "GenerateTurretDtTime", "TurretKeepTime")]
public partial class WeaponLaserXGunSkillCfg
{
}

[WeaponTuning("weapon_awp", 7)]
[Tune("ExpodeBulletInterval", "int[]", "-1, 10, 8, 6, 4, 4")]
[Tune("ExpodeBulletDamageParam", "float", "3")]
[Tune("KillBRate", "float", "45")]
[Tune("InlaidKillBRate", "float", "25")]
[SkillText("normal", "ExpodeBulletInterval[q]", "ExpodeBulletDamageParam")]
[SkillText("super", "KillBRate")]
[SkillText("inlay", "InlaidKillBRate", "ExpodeBulletDamageParam")]
public partial class WeaponAwpGunSkillCfg
{
}

[WeaponTuning("weapon_elecgun", 8)]
[Tune("LinkMonster", "int[]", "1, 2, 3, 5, 7, 7")]
[Tune("InCreaseDamageCount", "float", "4")]
[Tune("InCreaseDamageParam", "float", "1")]
[Tune("GenerateTurretDtTime", "float", "23")]
[Tune("TurretKeepTime", "float", "10")]
[Tune("TurretPath", "string", "Prefabs/Support/S_Turret006")]
[SkillText("normal", "LinkMonster[q]")]
[SkillText("super", "InCreaseDamageCount", "InCreaseDamageParam*100t")]
[SkillText("inlay", "GenerateTurretDtTime", "TurretKeepTime")]
public partial class WeaponElecGunSkillCfg
{
}

[WeaponTuning("weapon_shotgun", 9)]
[Tune("CurveCount", "int[]", "4, 2, 3, 4, 6, 6")]
[Tune("InCreaseDamageParam", "float", "0.4")]
[Tune("Angle", "float", "50")]
[Tune("IncDamageSqrDis", "float", "9")]
[Tune("CritIncDamage", "float", "1")]
[SkillText("normal", "CurveCount[q]")]
[SkillText("super", "'50'", "InCreaseDamageParam*100t")]
[SkillText("inlay", "CritIncDamage*100c")]
public partial class WeaponShotGunSkillCfg
{
}

[WeaponTuning("weapon_crossbow", 10)]
[Tune("FireSpeedIncrease", "float[]", "0, 0.1, 0.3, 0.5, 1, 1")]
[Tune("NewCrossBowDtAngle", "float", "60")]
[Tune("CrossBowSplitCount", "int", "2")]
[Tune("CrossBowSplitPath", "string", "Prefabs/Bullet/RoleBullet/bullet_crossbow_s")]
[Tune("SplitCrossDamageParam", "double", "1")]
[Tune("CrossbowFireSpeedInc", "float", "0.6")]
[SkillText("normal", "FireSpeedIncrease[q]*100t")]
[SkillText("super", "CrossBowSplitCount+1")]
[SkillText("inlay", "CrossbowFireSpeedInc*100c")]
public partial class WeaponCrossbowGunSkillCfg
{
}

[WeaponTuning("weapon_bouncegun", 11)]
[Tune("BounceTimes", "int[]", "1, 2, 4, 6, 8, 8")]
[Tune("ContinueFireTimes", "int", "2")]
[Tune("ContinueFireDtTime", "float", "0.35")]
[Tune("InlaidIncDodgeVal", "float", "12")]
[SkillText("normal", "BounceTimes[q]")]
[SkillText("super", "ContinueFireTimes")]
[SkillText("inlay", "InlaidIncDodgeVal")]
public partial class WeaponBounceGunSkillCfg
{
}

[WeaponTuning("weapon_tornado", 12)]
[Tune("FireSpeedIncrease", "float[]", "0, 0.04, 0.07, 0.1, 0.12, 0.12")]
[Tune("InCreaseFireSpeedBuffTime", "float", "1")]
[Tune("InMaxCreaseFireSpeed", "float", "0.6")]
[Tune("LinkTimes", "int", "2")]
[Tune("LinkDamageParam", "double", "1")]
[Tune("LinkBulletPath", "string", "Prefabs/Bullet/RoleBullet/bullet_tornadopop_s")]
[Tune("InlaidIncSpeed", "float", "0.16")]
[SkillText("normal", "InCreaseFireSpeedBuffTime", "FireSpeedIncrease[q]*100t")]
[SkillText("inlay", "InlaidIncSpeed*100c")]
public partial class WeaponTornadoGunSkillCfg
{
}

[WeaponTuning("weapon_firecrossbow", 13)]
[Tune("FireBuffDecreaseSpeed", "float[]", "-0.1, -0.2, -0.3, -0.4, -0.5, -0.5")]
[Tune("NormalFireBuff", "int", "1")]
[Tune("FireFireBuff", "int", "2")]
[Tune("DeCreaseSpeedTime", "float", "3")]
[Tune("FireBuffTime", "float", "3")]
[Tune("FireBuffDamageParam", "float", "0.3")]
[Tune("FireBuffDamageDtTime", "float", "0.1")]
[Tune("GenerateFireBuffBFireBulletDt", "float", "0.6")]
[Tune("FireBuffBFireBulletLiveTime", "float", "3")]
[Tune("FireBuffBFireBulletDamageParam", "float", "1")]
[Tune("FireBuffBFireBulletDamageDtTime", "float", "0.1")]
[Tune("FireBuffIncTimeTime", "float", "1.5")]
[SkillText("normal", "abs(FireBuffDecreaseSpeed[q])*100t")]
[SkillText("inlay", "FireBuffIncTimeTime*100c")]
public partial class WeaponFirecrossbowGunSkillCfg
{
}

[WeaponTuning("weapon_icecrossbow", 14)]
[Tune("NewFrozenCrossBulletInterval", "int[]", "-1, 16, 14, 12, 10, 10")]
[Tune("FrozenTime", "float", "1.5")]
[Tune("DamageIncrease", "double", "1")]
[Tune("FrozenCrossDamageParam", "double", "2")]
[Tune("FrozenBrokenDamageParam", "double", "5")]
[Tune("NormalFrozenBuff", "int", "1")]
[Tune("IncreaseDamageFrozenBuff", "int", "2")]
[Tune("FrozenCrossPath", "string", "Prefabs/Bullet/RoleBullet/bullet_icecrossbow_frozen")]
[Tune("InlaidCritFrozenTime", "float", "0.5")]
[SkillText("normal", "NewFrozenCrossBulletInterval[q]", "FrozenTime")]
[SkillText("super", "DamageIncrease*100t")]
[SkillText("inlay", "InlaidCritFrozenTime", "FrozenTime")]
public partial class WeaponIcecrossGunSkillCfg
{
}

[WeaponTuning("weapon_elecrossbow", 15)]
[Tune("ReduceSpeedParam", "float[]", "-0.05, -0.1, -0.2, -0.3, -0.4, -0.4")]
[Tune("MaxHpDamageParam", "float[]", "0.01, 0.01, 0.02, 0.03, 0.04, 0.04")]
[Tune("SpeedReduceTime", "float", "0.5")]
[Tune("MaxDamageMultiple", "double", "2")]
[Tune("LinkDamageParam", "double", "1")]
[Tune("LinkTimes", "int", "2")]
[Tune("LinkBulletPath", "string", "Prefabs/Bullet/RoleBullet/bullet_elecrossbowpop")]
[Tune("InlaidReduceSpeedVal", "float", "-0.15")]
[Tune("InlaidReduceSpeedTime", "float", "0.5")]
[SkillText("normal", "MaxHpDamageParam[q]*100c", "MaxDamageMultiple")]
[SkillText("inlay", "abs(InlaidReduceSpeedVal)*100f", "MaxDamageMultiple")]
public partial class WeaponElecrossbowGunSkillCfg
{
}

[WeaponTuning("weapon_boomcrossbow", 16)]
[Tune("FireBuffTime", "float[]", "1.5, 1.5, 2, 2.5, 3, 3")]
[Tune("NormalFireBuffDamageParam", "float", "0.5")]
[Tune("NormalFireBuffDamageDtTime", "float", "0.1")]
[Tune("SuperFireBuffDamageParam", "float", "0.5")]
[Tune("SuperFireBuffDamageDtTime", "float", "0.1")]
[Tune("FireBuffExplodeBullet", "string", "Prefabs/Bullet/RoleBullet/BoomCrossBowExplodeByFireBuff")]
[Tune("FireBuffExplodeBulletRadio", "float", "3")]
[Tune("ExplodeBullet", "string", "Prefabs/Bullet/RoleBullet/BoomCrossBowExplodeBulle")]
[Tune("NormalFireBuff", "int", "1")]
[Tune("SuperFireBuff", "int", "2")]
[Tune("FireBuffIncDamage", "float", "1.5")]
[SkillText("normal", "FireBuffTime[q]")]
[SkillText("inlay", "FireBuffIncDamage*100c")]
public partial class WeaponBoomcrossbowGunSkillCfg
{
}

[WeaponTuning("weapon_bubble", 17)]
[Tune("BaseCount", "int[]", "1, 2, 3, 4, 5, 5")]
[Tune("DecreaseSpeedVal", "float", "-0.6")]
[Tune("DecreaseSpeedValTime", "float", "0.3")]
[Tune("ContinueFireDtTime", "float", "0.15")]
[Tune("BubbleExplodeDamageParam", "float", "0.5")]
[Tune("BubbleWaterLiveTime", "float", "3")]
[Tune("InlaidPropBuffIncTime", "float", "0.6")]
[SkillText("normal", "BaseCount[q]")]
[SkillText("inlay", "InlaidPropBuffIncTime*100c")]
public partial class WeaponBubbleGunSkillCfg
{
}

[WeaponTuning("weapon_patriot", 18)]
[Tune("BaseCount", "int[]", "1, 2, 3, 4, 5, 5")]
[Tune("PatrotUnjuryTime", "float", "9999")]
[Tune("DamageVal", "float", "0.8")]
[Tune("MaxDamageVal", "float", "3")]
[Tune("ContinueFireDtTime", "float", "0.15")]
[Tune("BossDamageInc", "float", "1.35")]
[SkillText("normal", "BaseCount[q]")]
[SkillText("super", "DamageVal*100t", "MaxDamageVal*100t")]
[SkillText("inlay", "BossDamageInc*100f")]
public partial class WeaponPatriotGunSkillCfg
{
}
