using Engine;
using Vossa.Framework.Lua;
using Vossa.Skill;

namespace Vossa;

/// <summary>
/// The notices of a frame's hits, merged per target: hit points, death and whatever else a hit
/// decides change at the hit itself, but the scripts' "EVENT_COMBAT_DAMAGE" and the target's
/// hit-point notice go out once per target per frame, when the frame's updates have ended
/// (<see cref="EngineHost.UpdateEnded"/>), in the order the targets were first hit. The forwarded
/// record carries the frame's summed damage; <see cref="HitsOf"/> gives each hit's own record so a
/// floating number can still be shown per hit.
/// </summary>
// A big wave lands hundreds of hits a frame, a script call and a bar update each; merged, a frame
// costs one of each per target. Each hit is kept as values in arrays reserved ahead for a big wave
// (and doubled past it), and each target's merged record is its actor's own, made with the actor,
// so a frame's hits allocate nothing, even at a new peak of hits or targets.
public sealed class HitNotices
{
    private const int NoHit = -1;

    private Target[] targets = new Target[512];
    private int targetCount;
    // Each hit's values, copied (the formula lends its records for a frame only, a test's answerer
    // may reuse one), chained per target through Next.
    private HitValues[] hits = new HitValues[4096];
    private int hitCount;
    private EngineHost? host;
    private bool flushing;
    private int sending = -1;
    // The record an enumeration of HitsOf shows the current hit in.
    private readonly damage_data shown = new();

    private struct Target
    {
        public ActorBase Actor;
        public int FirstHit;
        public int LastHit;
        public bool HpChanged;
    }

    // One hit: its numbers and its raised types as bits (taken when it is copied, so the merge reads no flag table).
    private struct HitValues
    {
        public int Damage;
        public int TargetId;
        public int CasterId;
        public int Raised;
        public int Next;
    }

    /// <summary>Targets waiting for their notices now.</summary>
    public int Pending => targetCount;

    /// <summary>This game's notices (one per game context).</summary>
    public static HitNotices Of(Component component) => GameContext.Of(component.Host).Get<HitNotices>();

    /// <summary>A settled hit on <paramref name="target"/> (not a resisted one): its record joins the frame's forward.</summary>
    public void Hit(ActorBase target, damage_data record)
    {
        ref var t = ref Slot(target);
        var index = hitCount++;
        if (index == hits.Length) Array.Resize(ref hits, index * 2);
        ref var hit = ref hits[index];
        hit.Damage = record.damage;
        hit.TargetId = record.target_id;
        hit.CasterId = record.caster_id;
        hit.Raised = Raised(record);
        hit.Next = NoHit;
        if (t.FirstHit == NoHit) t.FirstHit = index;
        else hits[t.LastHit].Next = index;
        t.LastHit = index;
    }

    private static int Raised(damage_data record)
    {
        var raised = 0;
        for (var type = damage_type.Common; type < damage_type.Count; type++)
        {
            if (record.type_dic.TryGetValue(type, out var flag) && flag == 1) raised |= 1 << (int)type;
        }
        return raised;
    }

    /// <summary>The target's hit points changed by a hit: it hears so once, with the frame's other notices.</summary>
    public void HpChanged(ActorBase target) => Slot(target).HpChanged = true;

    /// <summary>
    /// The hits merged into <paramref name="merged"/>, one record each in the order they landed;
    /// empty for any other record (then it stands for one hit of its own). Each hit is shown in one
    /// record of the notices', filled again at each step: read it before the next.
    /// </summary>
    public Hits HitsOf(damage_data merged)
    {
        // The scripts ask while their target's forward goes out, so that one is looked at first.
        if (sending >= 0 && sending < targetCount && ReferenceEquals(targets[sending].Actor?.MergedHits, merged)) return new Hits(this, targets[sending].FirstHit);
        if (!flushing) return new Hits(this, NoHit);
        for (var i = 0; i < targetCount; i++)
        {
            if (ReferenceEquals(targets[i].Actor?.MergedHits, merged)) return new Hits(this, targets[i].FirstHit);
        }
        return new Hits(this, NoHit);
    }

    /// <summary>Sends the waiting notices now: each target's forward, then its hit-point notice.</summary>
    public void Flush()
    {
        if (flushing || targetCount == 0) return;
        flushing = true;
        try
        {
            // A hit landing while the notices go out (a script's answer) is sent in this same pass;
            // its target, already told, is told again, in its same record filled anew.
            for (var i = 0; i < targetCount; i++)
            {
                ref var t = ref targets[i];
                t.Actor.HitNoticeSlot = NoHit;
                sending = i;
                if (t.FirstHit != NoHit) ScriptDesk.SendCombatDamage(t.Actor.Game, Merge(ref targets[i]));
                ref var sent = ref targets[i];
                if (sent.HpChanged && !EngineObject.Gone(sent.Actor) && !EngineObject.Gone(sent.Actor.Node)) sent.Actor.DispHpChanged();
            }
        }
        finally
        {
            for (var i = 0; i < targetCount; i++)
            {
                targets[i].Actor.HitNoticeSlot = NoHit;
                targets[i].Actor = null!;
            }
            targetCount = 0;
            hitCount = 0;
            flushing = false;
            sending = -1;
        }
    }

    private ref Target Slot(ActorBase target)
    {
        if (host == null)
        {
            host = target.Host;
            host.UpdateEnded += Flush;
        }
        var slot = target.HitNoticeSlot;
        if (slot != NoHit && slot < targetCount && ReferenceEquals(targets[slot].Actor, target)) return ref targets[slot];
        if (targetCount == targets.Length) Array.Resize(ref targets, targetCount * 2);
        slot = targetCount++;
        target.HitNoticeSlot = slot;
        ref var t = ref targets[slot];
        t.Actor = target;
        t.FirstHit = NoHit;
        t.LastHit = NoHit;
        t.HpChanged = false;
        return ref t;
    }

    // The frame's record for the scripts: the summed damage of the hits that applied (a miss applies
    // none), and each type flag raised when any hit of the frame had it.
    private damage_data Merge(ref Target t)
    {
        var merged = t.Actor.MergedHits;
        ref var first = ref hits[t.FirstHit];
        merged.target_id = first.TargetId;
        merged.caster_id = first.CasterId;
        long sum = 0;
        var raised = 0;
        for (var h = t.FirstHit; h != NoHit; h = hits[h].Next)
        {
            ref var hit = ref hits[h];
            if ((hit.Raised & 1 << (int)damage_type.Miss) == 0) sum += hit.Damage;
            raised |= hit.Raised;
        }
        SetTypes(merged, raised);
        merged.damage = (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
        return merged;
    }

    private static void SetTypes(damage_data record, int raised)
    {
        for (var type = damage_type.Common; type < damage_type.Count; type++) record.type_dic[type] = (raised & 1 << (int)type) != 0 ? 1 : 0;
    }

    private damage_data Show(int at)
    {
        ref var hit = ref hits[at];
        shown.damage = hit.Damage;
        shown.target_id = hit.TargetId;
        shown.caster_id = hit.CasterId;
        SetTypes(shown, hit.Raised);
        return shown;
    }

    /// <summary>The records of one merged forward's hits.</summary>
    public readonly struct Hits(HitNotices notices, int first)
    {
        public bool Any => first != NoHit;

        public Enumerator GetEnumerator() => new(notices, first);

        public struct Enumerator(HitNotices notices, int first)
        {
            private int at = NoHit;
            private bool started;

            private damage_data? current;

            public damage_data Current => current!;

            public bool MoveNext()
            {
                at = started ? (at == NoHit ? NoHit : notices.hits[at].Next) : first;
                current = at == NoHit ? null : notices.Show(at);
                started = true;
                return at != NoHit;
            }
        }
    }
}
