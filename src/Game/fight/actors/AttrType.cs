namespace Vossa;

/// <summary>The attribute keys; a buff record names them by these member names (see <see cref="Names"/>).</summary>
public class AttrType
{
    public const string relifeTime = "relifeTime";
    public const string curHp = "curHp";
    public const string Hp = "hp";
    public const string Atk = "atk";
    public const string Def = "def";
    public const string Crt = "crt";
    public const string RCrt = "rcrt";
    public const string PCrt = "pcrt";
    public const string PRCrt = "prcrt";
    public const string Hit = "hit";
    public const string Mis = "mis";
    public const string PHp = "php";
    public const string PAtk = "patk";
    public const string PDef = "pdef";
    public const string Spd = "spd";
    public const string AtkSpd = "atkspd";
    public const string Phy = "phy";
    public const string RPhy = "rphy";
    public const string Critd = "critd";
    public const string RCritd = "rcritd";
    public const string RCon = "rcon";
    public const string Cure = "cure";
    public const string RCure = "rcure";
    public const string Blo = "blo";
    public const string Ene = "ene";
    public const string Vam = "vam";
    public const string BeVam = "bevam";
    public const string Block = "block";
    public const string Unblock = "unblock";
    public const string PBlock = "pblock";
    public const string PUnblock = "punblock";
    public const string Str = "str";
    public const string Unstr = "unstr";
    public const string Broke = "broke";
    public const string HitEne = "hit_ene";
    public const string OEne = "o_ene";
    public const string MEne = "m_ene";
    public const string RiotIgnite = "riot_ignite";
    public const string RiotFrost = "riot_frost";
    public const string RiotStun = "riot_stun";
    public const string KillSeckill = "kill_seckill";
    public const string KillExecute = "kill_Execute";
    public const string None = "none";

    /// <summary>The member names in declared order, as the buff editor offers and stores them.</summary>
    public static readonly string[] Names =
    [
        nameof(relifeTime), nameof(curHp), nameof(Hp), nameof(Atk), nameof(Def), nameof(Crt), nameof(RCrt), nameof(PCrt),
        nameof(PRCrt), nameof(Hit), nameof(Mis), nameof(PHp), nameof(PAtk), nameof(PDef), nameof(Spd), nameof(AtkSpd),
        nameof(Phy), nameof(RPhy), nameof(Critd), nameof(RCritd), nameof(RCon), nameof(Cure), nameof(RCure), nameof(Blo),
        nameof(Ene), nameof(Vam), nameof(BeVam), nameof(Block), nameof(Unblock), nameof(PBlock), nameof(PUnblock),
        nameof(Str), nameof(Unstr), nameof(Broke), nameof(HitEne), nameof(OEne), nameof(MEne), nameof(RiotIgnite),
        nameof(RiotFrost), nameof(RiotStun), nameof(KillSeckill), nameof(KillExecute), nameof(None),
    ];

    private static readonly Dictionary<string, string> ByName = BuildNames();

    /// <summary>
    /// The attribute key a buff record's name stands for, matched ignoring case by member name
    /// ("AtkSpd", "Hp") or by key ("atkspd", "hp"); null for "none" (an empty slot). A name that is
    /// neither is kept as written.
    /// </summary>
    public static string? Resolve(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (!ByName.TryGetValue(name, out var key)) return name;
        return key == None ? null : key;
    }

    private static Dictionary<string, string> BuildNames()
    {
        // Built once from constants; never written afterwards, so it may be shared by every game.
        var map = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var field in typeof(AttrType).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
        {
            if (field.IsLiteral && field.GetRawConstantValue() is string key) map.TryAdd(key, key);
        }
        foreach (var field in typeof(AttrType).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
        {
            if (field.IsLiteral && field.GetRawConstantValue() is string key) map.TryAdd(field.Name, key);
        }
        return map;
    }
}
