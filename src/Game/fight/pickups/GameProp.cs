namespace Vossa;

/// <summary>The kind of a pickup, carried by the messages that announce it.</summary>
public enum GameProp
{
    GoldProp, CureProp, FireGunProp, LaserXProp, LaserProp, MedicalKitProp, RPGProp, ScatterProp, ShieldProp, CarProp,
    BuffProp, MGProp, FireCountTimesProp, FireCountTimesXProp, FireCurveIncProp, FireCurveIncXProp, FireSpeedProp, FireSpeedXProp,
    CollectPropA, AtkProp, AtkXProp, MoveSpeedProp, MoveSpeedXProp, NormalProp, CollectProp, PlayerEnergyProp, HowitzerProp,
    MineProp, AwpProp, ShotGunProp, ElecGunProp, BounceGunProp, IcecrossbowGunProp, FireCrossbowGunProp, EleCrossbowGunProp,
    NanoBoostProp, BoomerangGunProp, Car003Prop, ManiacProp, RobotProp, WeaponChipProp, DropRes, BoomcrossbowProp,
    greenChipProp, blueChipProp, purpleChipProp, orangeChipProp, colorChipProp, ItemProp,
}

/// <summary>Weapon, vehicle and pet names; the name is the text passed on.</summary>
public enum GameWeapon
{
    weapon_ak47, weapon_laser, weapon_laserX, weapon_rpg, weapon_scatter, weapon_firegun, weapon_mg, S_FireTurret, Car_001,
    weapon_howitzer, weapon_mine, weapon_awp, weapon_shotgun, weapon_elecgun, weapon_bouncegun, weapon_icecrossbow,
    weapon_firecrossbow, weapon_elecrossbow, weapon_boomerang, Car_003, weapon_tornado, Maniac, Robot, weaponChip,
    weapon_boomcrossbow, greenChip, blueChip, purpleChip, orangeChip, colorChip,
}

/// <summary>Resource kinds a crystal gives.</summary>
public enum BasePropType
{
    energy = 7004,
    MDT = 7005,
}
