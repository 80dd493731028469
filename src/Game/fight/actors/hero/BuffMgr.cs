/*
 * Holds one player's timed buffs in a map keyed by type number and answers bonus sums from them.
 * The constructor reads the camp values once into properties; after that AddBuff either reloads
 * the buff already under a type or builds a new one. Update passes the frame time to the held
 * buffs, and one that runs out calls back into RemoveBuff, which drops its effect and its map
 * entry. The Get methods keep no running total: they add up the current values at each call, so a
 * removed buff stops counting at once.
 */
using Engine;
using Vossa.Resources;

namespace Vossa;

/// <summary>
/// One player's typed buffs: at most one per type number, a repeated add reloads it. Answers the
/// summed bonuses of the active buffs together with the camp bonuses read once, when it is made.
/// </summary>
public class BuffMgr
{
    /// <summary>The kinds that differ only by their reload rule, by type number.</summary>
    public static readonly IReadOnlyDictionary<int, BuffReload> Kinds = new Dictionary<int, BuffReload>
    {
        [(int)BuffType.FireSpeed] = BuffReload.KeepLarger,
        [(int)BuffType.FireSpeedX] = BuffReload.Add,
        [(int)BuffType.FireCountTimes] = BuffReload.KeepLarger,
        [(int)BuffType.FireCountTimesX] = BuffReload.Add,
        [(int)BuffType.FireCurveInc] = BuffReload.KeepLarger,
        [(int)BuffType.FireCurveIncX] = BuffReload.Add,
        [(int)BuffType.Atk] = BuffReload.KeepLarger,
        [(int)BuffType.AtkX] = BuffReload.Add,
        [(int)BuffType.MoveSpeed] = BuffReload.KeepLarger,
        [(int)BuffType.MoveSpeedX] = BuffReload.Add,
        [(int)BuffType.MGFireCountTimes] = BuffReload.KeepLarger,
        [(int)BuffType.ScatteFireCurveInc] = BuffReload.KeepLarger,
        [(int)BuffType.CrossbowFireSpeedInc] = BuffReload.KeepLarger,
        [(int)BuffType.LasserIncAtk] = BuffReload.KeepLarger,
        [(int)BuffType.RpgIncCrit] = BuffReload.KeepLarger,
        [(int)BuffType.ShotIncCritDamage] = BuffReload.KeepLarger,
        [(int)BuffType.FireCrossbowIncFireBuffTime] = BuffReload.KeepLarger,
        [(int)BuffType.BoomCrossbowIncFireDamage] = BuffReload.KeepLarger,
        [(int)BuffType.PatriotBossDamageInc] = BuffReload.KeepLarger,
        [(int)BuffType.AwpKillBRateInc] = BuffReload.KeepLarger,
        [(int)BuffType.IceCrossbowCritFrozen] = BuffReload.KeepLarger,
        [(int)BuffType.EleCrossbowReduceMoveSpeed] = BuffReload.KeepLarger,
        [(int)BuffType.BounceIncDodge] = BuffReload.KeepLarger,
        [(int)BuffType.BubbleIncPropBuffTime] = BuffReload.KeepLarger,
        [(int)BuffType.TornadoIncSpeed] = BuffReload.KeepLarger,
    };

    public Player m_Player;
    /// <summary>
    /// The key must equal the buff's own m_BuffId, because removal looks the entry up by that id.
    /// </summary>
    public SafeMap<int, BaseBuff> m_BuffMap = new();
    /// <summary>
    /// Kept in a field so that Update hands over the same delegate each frame instead of making a
    /// new one.
    /// </summary>
    public Action<BaseBuff, float> m_Action;

    private readonly Func<string, float[]?> campParam;
    private readonly Func<string, float> skillParam;

    public float CampIncAtkA { get; set; }
    public float CampIncAtkB { get; set; }
    public float CampIncAtkSpeed { get; set; }
    public float CampSecondWpnIncAtk { get; set; }
    public float CampPetIncAtk { get; set; }
    public float CampCritExplodDamageParam { get; set; }
    public float CampCritFiredBuffDamageParam { get; set; }
    public float CampKillALine { get; set; }
    public float CampKillBRate { get; set; }

    public BuffMgr(Player player) : this(player, null, null)
    {
    }

    /// <param name="campParam">The value array of a camp buff by its name, none when the camp has no such buff.</param>
    /// <param name="skillParam">A skill's battle value by key.</param>
    public BuffMgr(Player player, Func<string, float[]?>? campParam, Func<string, float>? skillParam)
    {
        // The player and both readers must be set before InitCampBuff, which already calls
        // campParam; the default reader finds the game's managers through m_Player.
        m_Player = player;
        m_Action = UpdateImp;
        this.campParam = campParam ?? CampParamOf;
        this.skillParam = skillParam ?? (key => DataMgr.SystemMgr.Of(GameContext.Of(player.Host)).GetSkillMgr().CalSkillParam(key));
        InitCampBuff();
    }

    // The camp's buff values as its residents' record gives them at fight start.
    private float[]? CampParamOf(string name) => DataMgr.SystemMgr.Of(GameContext.Of(m_Player.Host)).GetNpcMgr().GetBuffParam(name);

    /// <summary>
    /// Names of the camp buffs found without a value in the latest read, gathered so that one
    /// warning can list them together; stays null while none is missing.
    /// </summary>
    private List<string>? missingCamp;

    private float Camp(BuffType type)
    {
        // Only the first number of the array is used; a null and an empty array both count as
        // missing.
        if (campParam(type.ToString()) is { Length: > 0 } values) return values[0];
        (missingCamp ??= new()).Add(type.ToString());
        // NaN marks "no value", since 0 would pass for a real one: Less1 would turn it into -1, a
        // full 100% loss.
        return float.NaN;
    }

    public void InitCampBuff()
    {
        // A repeated call would otherwise list the names of the earlier read again.
        missingCamp?.Clear();
        ReadCampBuffs();
        // Missing camp data never stops a fight: those buffs add nothing, named once. The editors' test
        // hero has no camp behind it, so there it is no news.
        if (missingCamp is { Count: > 0 } && ActorBase.EngineMode == enum_engine_type.enum_engine_type_game) Log.Warning("Camp buffs without a value, adding nothing in this fight: " + string.Join(", ", missingCamp));
    }

    private void ReadCampBuffs()
    {
        // These five are stored as multipliers and become added shares: 1.2 gives 0.2.
        CampIncAtkA = Less1(Camp(BuffType.buff_atkNpc));
        CampIncAtkB = Less1(Camp(BuffType.buff_atk));
        CampIncAtkSpeed = Less1(Camp(BuffType.buff_fireSpeed));
        CampSecondWpnIncAtk = Less1(Camp(BuffType.buff_second));
        CampPetIncAtk = Less1(Camp(BuffType.buff_robot));
        // These three are stored in percent and become fractions: 15 gives 0.15.
        CampCritExplodDamageParam = Percent(Camp(BuffType.buff_critBoom));
        CampCritFiredBuffDamageParam = Percent(Camp(BuffType.buff_critIgnition));
        CampKillALine = Percent(Camp(BuffType.buff_Beheading));
        // Taken as it stands, neither shifted nor divided, so only the NaN has to be turned into
        // 0.
        var killB = Camp(BuffType.buff_seckill);
        CampKillBRate = float.IsNaN(killB) ? 0f : killB;
    }

    // A camp buff without a value contributes nothing.
    private static float Less1(float p) => float.IsNaN(p) ? 0f : p - 1f;

    private static float Percent(float p) => float.IsNaN(p) ? 0f : p / 100f;

    public void Update(float dt) => m_BuffMap.Update(dt, m_Action);

    /// <summary>
    /// A buff may remove itself from m_BuffMap in here, while Update is still going through that
    /// map.
    /// </summary>
    private void UpdateImp(BaseBuff buff, float dt) => buff.Update(dt);

    /// <summary>
    /// Adding a type that is already active makes no second buff; its reload rule decides the value
    /// and its clock normally restarts. With 0.2 held and 0.1 added, Atk stays at 0.2 while AtkX
    /// grows to 0.3.
    /// </summary>
    public void AddBuff(BuffType type, float effectTime, float val, float val2, float val3, Template? effectPrefab)
    {
        var id = (int)type;
        if (m_BuffMap.TryGetValue(id, out var active))
        {
            active.Reload(effectTime, val, val2, val3);
            return;
        }
        // The four types with a class of their own are matched first, the rest through Kinds. A
        // type found in neither gives null and is dropped silently, so a new plain type needs an
        // entry in Kinds.
        BaseBuff? made = type switch
        {
            BuffType.ShieldBuff => new ShieldBuff(m_Player, this, effectTime),
            BuffType.PlayerEnergy => new PlayerEnergy(m_Player, this, effectTime, id, val),
            BuffType.NaNoboostBuff => new NaNoboostBuff(m_Player, this, effectTime, id, val, val2, val3),
            BuffType.FireSpeedTornado => new FireSpeedTornadoBuff(m_Player, this, effectTime, id, val),
            _ => Kinds.TryGetValue(id, out var rule) ? new ValueBuff(m_Player, this, effectTime, id, val, rule) : null,
        };
        if (made != null) m_BuffMap.Add(id, made);
    }

    public bool CheckHasBuff(BuffType type) => CheckHasBuff((int)type);

    public bool CheckHasBuff(int type) => m_BuffMap.ContainsKey(type);

    public BaseBuff? GetBuff(BuffType type) => GetBuff((int)type);

    public BaseBuff? GetBuff(int type) => m_BuffMap.Get(type);

    public void RemoveBuff(BuffType type) => RemoveBuff((int)type);

    public void RemoveBuff(int type)
    {
        if (m_BuffMap.TryGetValue(type, out var buff)) RemoveBuff(buff);
    }

    /// <summary>
    /// Destroys the effect node first, then frees the type number, so the next add of this type
    /// builds a fresh buff instead of reloading.
    /// </summary>
    public void RemoveBuff(BaseBuff buff)
    {
        buff.Destroy();
        m_BuffMap.Remove(buff.m_BuffId);
    }

    /// <summary>
    /// An absent buff counts as 0, which leaves the sums below unchanged.
    /// </summary>
    private float V(BuffType type) => m_BuffMap.TryGetValue((int)type, out var buff) ? buff.m_Val : 0f;

    public float GetIncFireCountTimes() => V(BuffType.FireCountTimes) + V(BuffType.FireCountTimesX) + V(BuffType.MGFireCountTimes);

    public float GetIncFireCurveInc() => V(BuffType.FireCurveInc) + V(BuffType.FireCurveIncX) + V(BuffType.ScatteFireCurveInc);

    /// <summary>
    /// The boost's first value is move speed, so its fire speed is read from m_Val2 rather than
    /// through V.
    /// </summary>
    public float GetIncFireSpeed() =>
        CampIncAtkSpeed + V(BuffType.FireSpeed) + V(BuffType.FireSpeedX) + (GetBuff(BuffType.NaNoboostBuff)?.m_Val2 ?? 0f)
        + V(BuffType.FireSpeedTornado) + V(BuffType.CrossbowFireSpeedInc);

    /// <summary>
    /// Both camp attack bonuses count here, and the boost gives its third value.
    /// </summary>
    public float GetIncFireAtk() =>
        CampIncAtkA + CampIncAtkB + V(BuffType.Atk) + V(BuffType.AtkX) + (GetBuff(BuffType.NaNoboostBuff)?.m_Val3 ?? 0f)
        + V(BuffType.LasserIncAtk);

    public float GetIncMoveSpeed() => V(BuffType.MoveSpeed) + V(BuffType.MoveSpeedX) + V(BuffType.NaNoboostBuff) + V(BuffType.TornadoIncSpeed);

    public float GetIncCritVal() => V(BuffType.RpgIncCrit);

    public float GetCritIncDamageVal() => V(BuffType.ShotIncCritDamage);

    public float GetNormalFireBuffIncTime() => V(BuffType.FireCrossbowIncFireBuffTime);

    public float GetNormalFireBuffIncDamage() => V(BuffType.BoomCrossbowIncFireDamage);

    public float GetBossDamageIncVal() => V(BuffType.PatriotBossDamageInc);

    public float GetKillBRate() => CampKillBRate + V(BuffType.AwpKillBRateInc);

    public float GetCritFrozenTime() => V(BuffType.IceCrossbowCritFrozen);

    public float GetAtkReduceMoveSpeedBuffVal() => V(BuffType.EleCrossbowReduceMoveSpeed);

    public float GetIncDodge() => V(BuffType.BounceIncDodge);

    /// <summary>
    /// The buff lengthens the skill's base time by its share: a base of 10 with a value of 0.5
    /// gives 15.
    /// </summary>
    public float GetBuffAdTime()
    {
        var s = skillParam(GameConstVal.SExBuffTime);
        return CheckHasBuff(BuffType.BubbleIncPropBuffTime) ? s * (V(BuffType.BubbleIncPropBuffTime) + 1f) : s;
    }

    /// <summary>
    /// False without an energy buff and also at exactly 1, so the meter counts as spent shortly
    /// before it reaches 0.
    /// </summary>
    public bool HasEnergy() => GetBuff(BuffType.PlayerEnergy) is { m_Val: > 1f };

    /// <summary>A buff's effect template; none (the buff shows nothing) when it is missing.</summary>
    internal static Template? LoadEffect(string path) => PoolParking.Load(path);
}
