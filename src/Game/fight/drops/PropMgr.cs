using System.Globalization;
using System.Numerics;
using Engine;
using Vossa.Actors;
using Vossa.Audio;
using Vossa.Data;
using Vossa.Framework;

namespace Vossa;

/// <summary>
/// Local drops of one fight: rolls pickups out of 10000 against the static Drop rows and places
/// coins, garbage piles and weapon chips. Made by whoever runs a fight with local drops.
/// </summary>
public sealed class PropMgr
{
    public const string PropFolder = "Prefabs/Prop/";

    public readonly string[] m_PropPath =
    [
        "Prefabs/Prop/CarProp", "Prefabs/Prop/CureProp", "Prefabs/Prop/MedicalKitProp",
        "Prefabs/Prop/RPGProp", "Prefabs/Prop/GoldProp", "Prefabs/Prop/BuffProp",
    ];

    public readonly List<Node> m_Props = new();
    public readonly List<GoldProp> m_CacheGoldProps = new();
    public readonly Dictionary<string, float> m_GainProp = new(StringComparer.Ordinal);
    public Player? m_Player;
    public bool m_CanDropCampRes;
    public bool m_CanDropCampNpc;
    public int m_RePassNpcFall;
    public int m_RePassSourceFall;
    public int m_RePassWpnChipFall;
    public int m_RePassWpnStepChipFall;

    private readonly RandomService dice;

    /// <summary>Where the whole-number rolls come from; the seeded service unless a test scripts them.</summary>
    public IRollSource? Rolls;

    private int Roll(int min, int maxExclusive) => Rolls?.Range(min, maxExclusive) ?? dice.Range(min, maxExclusive);

    public PropMgr(int passType)
    {
        dice = WorldRandom.Of(EngineHost.Current);
        bool normal = passType == 0;
        m_RePassNpcFall = General(normal ? "RePassNpcFall" : "RePassHardNpcFall");
        m_RePassSourceFall = General(normal ? "RePassSourceFall" : "RePassHardSourceFall");
        m_RePassWpnChipFall = General(normal ? "RePassWeaponFall" : "RePassHardWeaponFall");
        m_RePassWpnStepChipFall = General(normal ? "RePassStepUpFall" : "RePassHardStepUpFall");
        var guide = DataMgr.SystemMgr.Of(GameContext.Current).GetCampGuidMgr();
        m_CanDropCampRes = guide.GetStepFinished(DataMgr.CampNpcBehaviorMgr.RichGuidStep);
        m_CanDropCampNpc = guide.GetStepFinished(DataMgr.CampNpcBehaviorMgr.DrstrangeGuidStep);
        m_Player = HeroManagerEvents.Send.EVENT_MAINPLY_GETCOMP();
    }

    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    private static GameDatas Datas => GameContext.Current.Service<Vossa.Data.GameDatas>();

    private static int General(string key) =>
        int.TryParse(Datas.GeneralConfigData.Get(key)?.content, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;

    private Node Place(string name, Vector3 position)
    {
        // No resource manager (a fight without assets): a bare object stands in.
        var obj = GameContext.Current.Find<ResMgr>()?.InstantiateObj(PropFolder + name) ?? new Node(name);
        // Named after its pickup, also when its template is missing and a bare object stands in.
        obj.Name = name;
        obj.Position = position;
        m_Props.Add(obj);
        return obj;
    }

    public bool CheckCanAddProp(string name)
    {
        if (name.Contains("Camp_Npc_", StringComparison.Ordinal)) return m_CanDropCampNpc;
        if (name.Contains("Camp_", StringComparison.Ordinal)) return m_CanDropCampRes;
        return true;
    }

    /// <summary>One roll of 0 to 10000 against the row's rates (each times the factor); true on a hit, even one the camp gates refuse.</summary>
    public bool AddProp(Vector3 position, int dropId, float factor)
    {
        var row = Datas.DropData.Get(dropId);
        if (row == null) return false;
        int r = Roll(0, 10001);
        int sum = 0;
        var rates = row.rate ?? [];
        var props = row.prop ?? [];
        for (int i = 0; i < rates.Length; i++)
        {
            sum += (int)(rates[i] * factor);
            if (r >= sum) continue;
            if (i < props.Length && CheckCanAddProp(props[i])) Place(props[i], position);
            return true;
        }
        return false;
    }

    /// <summary>The drop ids in order, each with the pass's extra rate, until one hits.</summary>
    public void AddProp(Vector3 position, int[]? dropIds, PassItem? pass)
    {
        foreach (var id in dropIds ?? [])
            if (AddProp(position, id, GetExRate(id, pass?.dropID, pass?.dropRate))) return;
    }

    public static float GetExRate(int id, int[]? ids, float[]? rates)
    {
        if (ids == null || rates == null || ids.Length == 0 || rates.Length == 0) return 1f;
        int at = Array.IndexOf(ids, id);
        return at >= 0 && at < rates.Length ? rates[at] : 1f;
    }

    /// <summary>Pairs of item id and weight: one roll picks an item whose pickup is placed.</summary>
    public void AddProp(Vector3 position, int[]? pairs)
    {
        if (pairs == null || pairs.Length == 0) return;
        int r = Roll(0, 10001);
        int sum = 0;
        for (int i = 0; i + 1 < pairs.Length; i += 2)
        {
            sum += pairs[i + 1];
            if (r >= sum) continue;
            var name = Datas.ItemData.Get(pairs[i])?.name;
            if (name == null || !CheckCanAddProp(name)) return;
            Place(name + "Prop", position);
            return;
        }
    }

    public Node AddAppointProp(Vector3 position, string name) => Place(name, position);

    public void AddGargabe(Vector3 position) => Place("Garbage_Prop", position);

    /// <summary>A weapon-chip row: element 0 the chip pickup, element k + 1 the count for rate k.</summary>
    public void AddWpnChipPropByPass(Vector3 position, int dropId)
    {
        var row = Datas.DropData.Get(dropId);
        if (row == null) return;
        var props = row.prop ?? [];
        var rates = row.rate ?? [];
        int r = Roll(0, 10001);
        int sum = 0;
        for (int k = 0; k < rates.Length; k++)
        {
            sum += rates[k];
            if (r >= sum) continue;
            if (props.Length == 0 || !CheckCanAddProp(props[0])) return;
            if (k + 1 >= props.Length || !int.TryParse(props[k + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) || count < 1) return;
            Place(props[0], position).GetComponent<WeaponChipProp>()?.SetChipGainTypeTrigger(count);
            return;
        }
    }

    /// <summary>Coins round the point (spread by one unit per 15 coins); with no parked coin each is paid out at once.</summary>
    public void AddGold(Vector3 position, int count)
    {
        ManagerBase.DispMessage(AudioEvents.EVENT_AUDIO_PLAYCONFIG, new TAudioConfig("TrySounds/Gold", 1f));
        for (int i = 0; i < count; i++)
        {
            if (m_CacheGoldProps.Count == 0)
            {
                HeroManagerEvents.Send.EVENT_PLAYERDATA_ADDGOLD(1.0);
                continue;
            }
            var coin = m_CacheGoldProps[0];
            float s = count / 15;
            float x = dice.Range(-s, s);
            int y = Roll(0, 2);
            float z = dice.Range(-s, s);
            coin.Node.Position = position + new Vector3(x, y, z);
            coin.Node.SetActive(true);
            coin.Init();
            m_CacheGoldProps.RemoveAt(0);
        }
    }

    public void RemoveGoldProp(GoldProp coin)
    {
        coin.Node.Position = new Vector3(1000f, 0f, 0f);
        coin.Enabled = false;
        coin.Node.SetActive(false);
        if (!m_CacheGoldProps.Contains(coin)) m_CacheGoldProps.Add(coin);
    }

    public void GainProp(string name, float amount) => m_GainProp[name] = m_GainProp.GetValueOrDefault(name) + amount;

    public Dictionary<string, float> GetGainPropInfo() => m_GainProp;

    public void RemoveProp(Node obj)
    {
        EngineObject.Destroy(obj);
        m_Props.Remove(obj);
    }

    public Node? GetLastProp() => m_Props.Count > 0 ? m_Props[^1] : null;

    public void DisableDropCampNpc() => m_CanDropCampNpc = false;

    public bool IsReFight() => false;

    public void Destroy()
    {
        foreach (var obj in m_Props) EngineObject.Destroy(obj);
        m_Props.Clear();
    }
}
