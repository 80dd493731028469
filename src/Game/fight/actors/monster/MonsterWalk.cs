using Engine;

namespace Vossa;

/// <summary>
/// The monsters of one game that are in play (enabled on an active node), in the order they came
/// into play, each taking its frame and its after-frame step from one walk (<see cref="FrameWalk{T}"/>)
/// instead of hooks of their own. A running fight walks their frame in its tick; outside a fight it
/// is walked after the frame's Update. The after-frame step is walked after the frame's LateUpdate.
/// </summary>
public sealed class MonsterWalk
{
    private struct FrameStep : IFrameStep<Monster>
    {
        public readonly void Step(Monster member) => member.WalkFrame();
    }

    private struct LateStep : IFrameStep<Monster>
    {
        public readonly void Step(Monster member) => member.WalkLate();
    }

    private readonly FrameWalk<Monster> monsters = new();
    private long walkedFrame = -1;
    private EngineHost? host;

    /// <summary>Set while a running fight walks the monsters in its tick; the frame's own walk then leaves them alone.</summary>
    public bool WalkedByFight { get; set; }

    /// <summary>Monsters in play now.</summary>
    public int Count => monsters.Count;

    internal void Join(Monster monster)
    {
        if (host == null)
        {
            host = monster.Host;
            host.UpdateEnded += WalkOutsideFight;
            host.LateUpdateEnded += WalkLate;
        }
        monsters.Join(monster);
    }

    internal void Leave(Monster monster) => monsters.Leave(monster);

    /// <summary>Fixes which monsters this frame's walk takes: those in play now; later ones wait for the next frame.</summary>
    public void BeginWalk() => monsters.BeginWalk();

    /// <summary>One frame of every monster fixed by <see cref="BeginWalk"/> (begun here when it was not).</summary>
    public void Walk()
    {
        if (host != null) walkedFrame = host.Time.FrameCount;
        var step = new FrameStep();
        monsters.Walk(ref step);
    }

    private void WalkLate()
    {
        var step = new LateStep();
        monsters.Walk(ref step);
    }

    private void WalkOutsideFight()
    {
        if (WalkedByFight || host == null || walkedFrame == host.Time.FrameCount) return;
        Walk();
    }
}
