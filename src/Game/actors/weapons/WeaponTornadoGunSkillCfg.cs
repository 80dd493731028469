/*
 * Holds shared, writable static values, so a change at run time reaches every reader;
 * FireSpeedIncrease accepts indexes 0 to 5, and its last two entries are equal.
 */
namespace Vossa;

/// <summary>The tornado gun's tuning.</summary>
public class WeaponTornadoGunSkillCfg
{
    public static float[] FireSpeedIncrease = [0f, 0.04f, 0.07f, 0.1f, 0.12f, 0.12f];
    public static float InCreaseFireSpeedBuffTime = 1f;
    public static float InMaxCreaseFireSpeed = 0.6f;
    public static int LinkTimes = 2;
    public static double LinkDamageParam = 1;
    public static string LinkBulletPath = "Prefabs/Bullet/RoleBullet/bullet_tornadopop_s";
    public static float InlaidIncSpeed = 0.16f;
}
