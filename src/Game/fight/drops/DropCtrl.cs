using Engine;
using Vossa.World;

namespace Vossa;

/// <summary>
/// The drops of one kind (those that count for the level result, or those used up inside the fight):
/// collider drops on the ground, fly drops waiting for the hero, fly drops picked and flying, and
/// the list of what counts as picked.
/// </summary>
public sealed class DropCtrl
{
    public const float FlyStartSpeed = 5f;
    public const float FlyAcceleration = 40f;

    public readonly Dictionary<int, Prop> drops = new();
    public readonly Dictionary<int, Prop> fly_drops = new();
    public readonly Dictionary<int, Prop> flying_drops = new();
    public readonly Dictionary<int, float> fly_drop_time = new();
    public readonly List<DropData> picks = new();

    private readonly List<int> due = new();

    /// <summary>A collider drop laid down; a uid already held is logged and the second object goes back to the pool.</summary>
    public bool Drop(Prop prop)
    {
        if (drops.TryAdd(prop.data!.uid, prop)) return true;
        Duplicate(prop);
        return false;
    }

    /// <summary>A fly drop laid down, with the engine clock it was laid down at.</summary>
    public bool FlyDrop(Prop prop)
    {
        int uid = prop.data!.uid;
        if (!fly_drops.TryAdd(uid, prop))
        {
            Duplicate(prop);
            return false;
        }
        fly_drop_time[uid] = Now();
        return true;
    }

    private static void Duplicate(Prop prop)
    {
        Log.Error("掉落物uid重复, uid：" + prop.data!.uid);
        processor_drop.Cache(prop);
    }

    public void Pick(int uid)
    {
        if (!drops.Remove(uid, out var prop)) return;
        prop.OnPick();
        Picked(prop.data!);
        processor_drop.Cache(prop);
    }

    public void AddPick(DropData data) => Picked(data);

    public void FlyPick(int uid)
    {
        if (!fly_drops.Remove(uid, out var prop)) return;
        Picked(prop.data!);
        flying_drops[uid] = prop;
    }

    /// <summary>
    /// A drop counts as picked: it is claimed with the level, and gold is the fight's gold from now on,
    /// the level's total that the award screen pays out.
    /// </summary>
    private void Picked(DropData data)
    {
        picks.Add(data);
        if (data is DropItemData { item_count: > 0 } item && item.item_tid == SpecialItemIdConstVal.GOLD)
            HeroManagerEvents.Send.EVENT_PLAYERDATA_ADDGOLD((double)item.item_count);
    }

    public void DoFly(int uid)
    {
        if (!flying_drops.TryGetValue(uid, out var prop)) return;
        prop.OnFly();
        fly_drop_time.Remove(uid);
        var player = WorldEvents.MainPlayer();
        FlyToHero.Get(prop.Node).setPlayer(player, FlyStartSpeed, FlyAcceleration, 0f, () => OnFlyEnd(uid));
    }

    public void OnFlyEnd(int uid)
    {
        if (!flying_drops.Remove(uid, out var prop)) return;
        prop.OnPick();
        processor_drop.Cache(prop);
    }

    public void Clear()
    {
        foreach (var p in fly_drops.Values) processor_drop.Cache(p);
        fly_drops.Clear();
        foreach (var p in flying_drops.Values) processor_drop.Cache(p);
        flying_drops.Clear();
        fly_drop_time.Clear();
        foreach (var p in drops.Values) processor_drop.Cache(p);
        drops.Clear();
        picks.Clear();
    }

    public List<DropData> GetPickList() => picks;

    /// <summary>A new list: the fly drops not yet reached, then the collider drops.</summary>
    public List<DropData> GetUnPickList()
    {
        var list = new List<DropData>(fly_drops.Count + drops.Count);
        foreach (var p in fly_drops.Values) list.Add(p.data!);
        foreach (var p in drops.Values) list.Add(p.data!);
        return list;
    }

    /// <summary>
    /// Counts the fly drops the hero has come near as picked and starts the flights whose stay time
    /// has passed. With no hero (briefly absent, between lives) nothing happens: what was picked stays
    /// claimed until the fight is left.
    /// </summary>
    public void OnUpdate(float dt)
    {
        // Nothing waiting: no need to ask for the hero (outside a fight nobody answers).
        if (fly_drops.Count == 0 && flying_drops.Count == 0) return;
        if (WorldEvents.MainPlayer() is not { } player) return;
        var at = player.Position;
        due.Clear();
        foreach (var (uid, prop) in fly_drops)
        {
            if (prop.IsGone) continue;
            float reach = prop.PickDis;
            float d = System.Numerics.Vector3.Distance(prop.Node.Position, at);
            if (reach == -1f || d < 0.5f || !(d > reach)) due.Add(uid);
        }
        foreach (var uid in due) FlyPick(uid);
        due.Clear();
        float now = Now();
        foreach (var (uid, prop) in flying_drops)
            if (fly_drop_time.TryGetValue(uid, out var laid) && now > laid + prop.StayTime) due.Add(uid);
        foreach (var uid in due) DoFly(uid);
    }

    private static float Now() => EngineHost.Current.Time.Time;
}
