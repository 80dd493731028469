using System.Numerics;
using Engine;
using Vossa.Skill;

namespace Vossa;

/// <summary>
/// Processor "guanka" of the module "GameLevelModule". Built so far: the opponents of a side
/// around a point, asked by targets, homing bullets and missile boxes. Each ask is one sphere
/// query of the physics world over the opponents' layers, not a walk over every actor.
/// </summary>
public class processor_monster_guanka : processorbase
{
    private readonly List<Collider> touching = new();
    private readonly List<ActorBase> found = new();

    // Answers by length, reused: an answer is read at once by the one who asked.
    private readonly List<ActorBase[]> answers = new();

    public processor_monster_guanka(ManagerBase mgr)
        : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.Add(GameLevelEvents.EVENT_GUANKA_GETNEARESTENEMYBYRANGE);
        eventlist.Add(GameLevelEvents.EVENT_GUANKA_GETNEARESTENEMY);
        base.Register();
    }

    public override object? ProcEvent(string ev, object? arg)
    {
        switch (ev)
        {
            case GameLevelEvents.EVENT_GUANKA_GETNEARESTENEMYBYRANGE:
                if (GameLevelEvents.Arg.EVENT_GUANKA_GETNEARESTENEMYBYRANGE(arg) is not { } around) return Wrong(ev, arg);
                return InRange(around);
            case GameLevelEvents.EVENT_GUANKA_GETNEARESTENEMY:
                if (GameLevelEvents.Arg.EVENT_GUANKA_GETNEARESTENEMY(arg) is not { } from) return Wrong(ev, arg);
                return Nearest(from);
        }
        return base.ProcEvent(ev, arg);
    }

    private static object? Wrong(string ev, object? arg)
    {
        Logger.LogError(ev + " needs a search, got " + (arg?.GetType().Name ?? "nothing"));
        return null;
    }

    /// <summary>The living opponents touching the range, nearest first (ties by uid).</summary>
    public ActorBase[] InRange(WaveSearchParm search)
    {
        Collect(search);
        while (answers.Count <= found.Count) answers.Add(new ActorBase[answers.Count]);
        var answer = answers[found.Count];
        found.CopyTo(answer);
        found.Clear();
        return answer;
    }

    public Node? Nearest(WaveSearchParm search)
    {
        Collect(search);
        var nearest = found.Count > 0 ? found[0].Node : null;
        found.Clear();
        return nearest;
    }

    private void Collect(WaveSearchParm search)
    {
        found.Clear();
        if (search.range <= 0f) return;
        var world = PhysicsWorld.Of(EngineHost.Current);
        world.OverlapSphere(search.pos, MathF.Sqrt(search.range), touching, GameLayers.OpponentMask(search.layer));
        foreach (var collider in touching)
        {
            var actor = collider.Node.GetComponentInParent<ActorBase>();
            if (actor == null || actor.isDead() || found.Contains(actor)) continue;
            found.Add(actor);
        }
        touching.Clear();
        // Nearest first, so one seed gives one order whatever the colliders' order in the world.
        for (var i = 1; i < found.Count; i++)
        {
            var actor = found[i];
            var key = Vector3.DistanceSquared(actor.Node.Position, search.pos);
            var j = i - 1;
            while (j >= 0 && Before(actor, key, found[j], search.pos))
            {
                found[j + 1] = found[j];
                j--;
            }
            found[j + 1] = actor;
        }
    }

    private static bool Before(ActorBase a, float aKey, ActorBase b, Vector3 centre)
    {
        var bKey = Vector3.DistanceSquared(b.Node.Position, centre);
        return aKey < bKey || (aKey == bKey && a.uid < b.uid);
    }
}
