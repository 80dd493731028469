/// <summary>Sound paths below "Sounds/" and the volume factors of the game's sounds.</summary>
public static class AudioConfig
{
    /// <summary>
    /// The path holds folder and clip, while AudioScale is keyed by the clip alone: here the key is
    /// "24CAAAT-228-1", which gives 1. A clip that is renamed needs its key there renamed too, or
    /// its factor falls back to 1.
    /// </summary>
    public static readonly string Weapon_Traps_Close = "TrySounds/24CAAAT-228-1";
    public static readonly string Weapon_Traps_Destroy = "TrySounds/24CAAAT-228-2";
    public static readonly string Maniac_1 = "TrySounds/31ZNC-600X-1";
    public static readonly string Maniac_2 = "TrySounds/31ZNC-600X-2";
    /// <summary>
    /// Clip "30WWZ-DW-1" has factor 6 in AudioScale and the clip of Deadth_2 has 8, the only two
    /// entries there that are not 1. Pointing either field at an unlisted clip drops its factor to
    /// 1.
    /// </summary>
    public static readonly string Deadth_1 = "TrySounds/30WWZ-DW-1";
    public static readonly string Deadth_2 = "TrySounds/30WWZ-DW-2";
    public static readonly string Ihgrenade = "TrySounds/20WWZ-H18";
    public static readonly string IceIhgrenade = "TrySounds/21LMM-1213Q";
    /// <summary>
    /// AudioScale has no key "26HX-HN13", only the four with the endings -1 to -4, so this clip
    /// takes the factor of an unlisted one, 1.
    /// </summary>
    public static readonly string DestroyerIhgrenade = "TrySounds/26HX-HN13";
    /// <summary>
    /// The spelling is part of the asset path and of the AudioScale key, so changing it here alone
    /// would miss both.
    /// </summary>
    public static readonly string BossWanning = "TrySounds/Wanning";
    /// <summary>
    /// Lies in another folder than its neighbours, which does not affect the volume lookup: the key
    /// is "man_hurt01".
    /// </summary>
    public static readonly string FemaleBeHitted = "try02/man_hurt01";
    public static readonly string Shield = "TrySounds/Shield";
    /// <summary>
    /// AudioScale compares ordinally and holds both "Gold" and "gold", so the capital letter
    /// decides which entry applies.
    /// </summary>
    public static readonly string Gold = "TrySounds/Gold";
    /// <summary>
    /// Pet fire gets 0.15, against 1 for the three factors below.
    /// </summary>
    public static readonly float PetFireAudioScale = 0.15f;
    public static readonly float MainWpnFireAudioScale = 1f;
    public static readonly float SupportAudioScale = 1f;
    public static readonly float GoldAudioScale = 1f;

    /// <summary>
    /// The path of DestroyerIhgrenade with -1 to -4 appended. Only the reference is readonly: the
    /// list is shared, and adding or removing an entry changes it for all readers.
    /// </summary>
    public static readonly List<string> DestroyAudios = new()
    {
        "TrySounds/26HX-HN13-1",
        "TrySounds/26HX-HN13-2",
        "TrySounds/26HX-HN13-3",
        "TrySounds/26HX-HN13-4",
    };

    /// <summary>Volume factor of a main-gun sound by clip name (no folder); a clip not listed plays at 1.</summary>
    public static readonly Dictionary<string, float> AudioScale = new(StringComparer.Ordinal)
    {
        { "ak47_fire", 1f },
        { "ak47_hit", 1f },
        { "box", 1f },
        { "campbuild", 1f },
        { "campUp", 1f },
        { "camp_guid_cheer", 1f },
        { "car_run", 1f },
        { "coin_box", 1f },
        { "countdown", 1f },
        { "earth", 1f },
        { "elecorssbow", 1f },
        { "elegunhit", 1f },
        { "equip_weapon", 1f },
        { "fight_result", 1f },
        { "firecrossbow", 1f },
        { "firegun_fire", 1f },
        { "gainprop", 1f },
        { "gold", 1f },
        { "headshot", 1f },
        { "laser2_fire", 1f },
        { "laser_fire", 1f },
        { "main_click", 1f },
        { "metal", 1f },
        { "mg_fire", 1f },
        { "redHeart", 1f },
        { "reload", 1f },
        { "rpg_fire", 1f },
        { "rpg_hit", 1f },
        { "scatter_fire", 1f },
        { "shotgun_fire", 1f },
        { "10LHQ-99", 1f },
        { "11HX-614-burn", 1f },
        { "11HX-614-fire", 1f },
        { "12RWM-56", 1f },
        { "13CSS-918", 1f },
        { "14KVR-1024", 1f },
        { "15JL-93G", 1f },
        { "16HR-360-1", 1f },
        { "16HR-360-2", 1f },
        { "17FHM-2333", 1f },
        { "18VV-7773", 1f },
        { "19CD-N13", 1f },
        { "1WY-000", 1f },
        { "20WWZ-H18", 1f },
        { "21LMM-1213Q", 1f },
        { "22RWM-WREN", 1f },
        { "23WWM-601", 1f },
        { "24CAAAT-228-1", 1f },
        { "24CAAAT-228-2", 1f },
        { "25WX-092", 1f },
        { "26HX-HN13-1", 1f },
        { "26HX-HN13-2", 1f },
        { "26HX-HN13-3", 1f },
        { "26HX-HN13-4", 1f },
        { "27WWM-601UAV", 1f },
        { "28HXD-0725", 1f },
        { "29YY-042", 1f },
        { "2CD-82", 1f },
        { "30WWZ-DW-1", 6f },
        { "30WWZ-DW-2", 8f },
        { "30WWZ-DW-3", 1f },
        { "31ZNC-600X-1", 1f },
        { "31ZNC-600X-2", 1f },
        { "31ZNC-600X-3", 1f },
        { "3HR-800", 1f },
        { "4FS-521", 1f },
        { "5KINGS-91", 1f },
        { "6WWG-36D", 1f },
        { "7ZNC-12K", 1f },
        { "8KH-200", 1f },
        { "9FHM-66", 1f },
        { "Bgm_common", 1f },
        { "Bgm_rain", 1f },
        { "man_hurt01", 1f },
        { "Gold", 1f },
        { "Shield", 1f },
        { "Wanning", 1f },
    };
}
