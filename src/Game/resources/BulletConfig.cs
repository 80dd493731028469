/*
 * Maps short bullet names to template paths for the bullet pool. BulletCacheMgr uses the name
 * twice: as the key of its lists of resting bullets and, when none rests, as the key into
 * BulletPath to find the template to instantiate. "bullet_ak47", for example, leads to
 * "Prefabs/Bullet/RoleBullet/bullet_ak47". A name without an entry makes CreateBullet log an error
 * and return null, so a new pooled bullet needs both a constant and an entry.
 */
namespace Vossa;

/// <summary>Bullet names the named bullet pool knows, with the template each is made from.</summary>
public static class BulletConfig
{
    // Three values are already template paths: their readers load them directly, the pool does not know them.
    public const string BulletCampExplode = "bullet_camp_explode";
    public const string Bullet_Extern = "bullet_extern";
    /// <summary>
    /// The capitals count: BulletPath compares ordinally, so "bullet_robotskill01" would not be
    /// found.
    /// </summary>
    public const string Bullet_RobotSkill01 = "bullet_RobotSkill01";
    public const string Bullet_RobotSkill02 = "bullet_RobotSkill02";
    public const string Bullet_FlameThrower = "bullet_flamethrower";
    public const string Bullet_Firegun_s_vestigital = "bullet_firegun_s_vestigital";
    public const string Bullet_FireCrossbow_s_vestigital = "bullet_firecrossbow_s_vestigital";
    public const string Bubble_Explode_Water = "bubble_explode_water";
    /// <summary>
    /// Passing this to GetBullet finds no entry in BulletPath and yields null unless a bullet
    /// already rests under that text; the same holds for the next two constants.
    /// </summary>
    public const string Bullet_OilDrum = "Prefabs/Bullet/AlBullet/bullet_oilDrum";
    public const string NinJaSkill3Bullet = "Prefabs/Bullet/RoleBullet/NinJa_boomerange";
    public const string LasserXExplode = "Prefabs/Bullet/RoleBullet/LasserXExplode";
    public const string Bullet_UWA = "bullet_uwa";
    public const string Bullet_Ak47 = "bullet_ak47";
    /// <summary>
    /// The _S variant is a name of its own, with its own template and its own resting list, so it
    /// is never handed out for a request for "bullet_ak47".
    /// </summary>
    public const string Bullet_Ak47_S = "bullet_ak47_s";
    public const string Bullet_Mg = "bullet_mg";
    public const string Bullet_Mg_S = "bullet_mg_s";
    public const string Bullet_Scatter = "bullet_scatter";
    public const string Bullet_Scatter_S = "bullet_scatter_s";
    public const string Bullet_Tornado = "bullet_tornado";
    public const string Bullet_Tornado_S = "bullet_tornado_s";
    public const string Bullet_Dog = "bullet_dog";
    /// <summary>
    /// Constant and value differ here: the pool and the template path both use "bullet_bubble",
    /// which is the text to search for in data and logs.
    /// </summary>
    public const string Bullet_Dubble = "bullet_bubble";
    public const string Bullet_Rpg_Split = "bullet_rpg_split";
    public const string Bullet_Awp_Normal_Super = "bullet_awp_normal_super";
    public const string Bullet_Awp_Superl_Super = "bullet_awp_superl_super";
    public const string Bullet_Ak47_Super = "bullet_ak47_super";
    public const string Bullet_Ak47_s_Super = "bullet_ak47_s_super";

    /// <summary>
    /// The initializer calls Add for each pair, so two constants with the same text would throw
    /// when the class is initialized and leave the whole map unusable. Paths cannot be derived from
    /// names, because the folder varies: "bullet_flamethrower" lies under AlBullet, most others
    /// under RoleBullet.
    /// </summary>
    public static readonly Dictionary<string, string> BulletPath = new(StringComparer.Ordinal)
    {
        { BulletCampExplode, "Prefabs/Bullet/RoleBullet/bullet_camp_explode" },
        { Bullet_Extern, "Prefabs/Bullet/RoleBullet/bullet_extern" },
        { Bullet_RobotSkill01, "Prefabs/Bullet/RoleBullet/bullet_RobotSkill01" },
        { Bullet_RobotSkill02, "Prefabs/Bullet/RoleBullet/bullet_RobotSkill02" },
        { Bullet_FlameThrower, "Prefabs/Bullet/AlBullet/bullet_flamethrower" },
        { Bullet_Firegun_s_vestigital, "Prefabs/Bullet/RoleBullet/bullet_firegun_s_vestigital" },
        { Bullet_FireCrossbow_s_vestigital, "Prefabs/Bullet/RoleBullet/bullet_firecrossbow_s_vestigital" },
        { Bubble_Explode_Water, "Prefabs/Bullet/RoleBullet/bubble_explode_water" },
        { Bullet_UWA, "Prefabs/Bullet/RoleBullet/bullet_uwa" },
        { Bullet_Ak47, "Prefabs/Bullet/RoleBullet/bullet_ak47" },
        { Bullet_Ak47_S, "Prefabs/Bullet/RoleBullet/bullet_ak47_s" },
        { Bullet_Mg, "Prefabs/Bullet/RoleBullet/bullet_mg" },
        { Bullet_Mg_S, "Prefabs/Bullet/RoleBullet/bullet_mg_s" },
        { Bullet_Scatter, "Prefabs/Bullet/RoleBullet/bullet_scatter" },
        { Bullet_Scatter_S, "Prefabs/Bullet/RoleBullet/bullet_scatter_s" },
        { Bullet_Tornado, "Prefabs/Bullet/RoleBullet/bullet_tornado" },
        { Bullet_Tornado_S, "Prefabs/Bullet/RoleBullet/bullet_tornado_s" },
        { Bullet_Dog, "Prefabs/Bullet/RoleBullet/bullet_dog" },
        { Bullet_Dubble, "Prefabs/Bullet/RoleBullet/bullet_bubble" },
        { Bullet_Rpg_Split, "Prefabs/Bullet/RoleBullet/bullet_rpg_split" },
        { Bullet_Awp_Normal_Super, "Prefabs/Bullet/RoleBullet/bullet_awp_normal_super" },
        { Bullet_Awp_Superl_Super, "Prefabs/Bullet/RoleBullet/bullet_awp_superl_super" },
        { Bullet_Ak47_Super, "Prefabs/Bullet/RoleBullet/bullet_ak47_super" },
        { Bullet_Ak47_s_Super, "Prefabs/Bullet/RoleBullet/bullet_ak47_s_super" },
        // The sample bullet the scripts and the fight bed use.
        { "bullet_1", "Prefabs/Bullet/bullet_1" },
    };
}
