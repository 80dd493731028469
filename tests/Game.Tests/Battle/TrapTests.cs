/*
 * Steps the level's traps, saw and dungeon entry with fixed time steps and compares the moments at
 * which they act. Striker builds a trap with its clips and damage object and begins it, and Watch
 * steps it and notes when the damage object appears or hides. The dungeon entry is heard through
 * LoadEar, a manager that records load requests. The last test goes the whole way from level text
 * through LevelFile.Read and LevelFurniture.Build to running components.
 */
using System.Numerics;
using Engine;
using Game.Tests.Monsters;
using Vossa;
using Vossa.Battle;

namespace Game.Tests.Battle;

/// <summary>The level's timed traps, the saw, the dungeon entry and how a level file's furniture is built.</summary>
public class TrapTests : MonsterBed
{
    /// <summary>
    /// Records the argument of each level-load message, so a test can see both which level was
    /// asked for and how often.
    /// </summary>
    private sealed class LoadEar : ManagerBase
    {
        public readonly List<object?> Loads = new();

        public override void Register()
        {
            // The event name is put in the list before the base class registers, so the list is
            // already filled when that code runs.
            eventlist.Add(LevelMonsterEvents.EVENT_GUANKA_LOAD);
            base.Register();
        }

        public override object? ProcEvent(string ev, object? arg)
        {
            Loads.Add(arg);
            return null;
        }
    }

    /// <summary>
    /// Names and lengths are parallel arrays: the length at an index belongs to the name at the
    /// same index.
    /// </summary>
    private Animator Clips(Node node, params (string Name, float Length)[] clips)
    {
        var anim = node.AddComponent<Animator>();
        anim.ClipNames = clips.Select(c => c.Name).ToArray();
        anim.ClipLengths = clips.Select(c => c.Length).ToArray();
        return anim;
    }

    /// <summary>
    /// Builds a trap ready to step. The animator, damage object and interval are set before Begin,
    /// which takes the strike clip's length from the animator: a clip za_01 of 1.5 s leaves
    /// m_AnimTime at 1.5.
    /// </summary>
    private T Striker<T>(float interval, params (string, float)[] clips) where T : StrikingTrap, new()
    {
        var node = new Node("trap", Host);
        var damage = new Node("DamageObj", Host);
        damage.SetParent(node, false);
        var trap = node.AddComponent<T>();
        trap.Anim = Clips(node, clips);
        trap.DamageObj = damage;
        trap.IntervalTime = interval;
        trap.Begin();
        return trap;
    }

    // Steps of a quarter second (exact in binary); answers the times (rounded to the step) at which the damage object came out and went in.
    private static (List<float> Out, List<float> In) Watch(Action<float> step, Node damage, float seconds)
    {
        var outs = new List<float>();
        var ins = new List<float>();
        // Watching starts from the present state, so only later changes are noted. A damage object
        // that appears and hides within one step goes unseen.
        var shown = damage.ActiveSelf;
        for (var i = 1; i <= (int)(seconds * 4); i++)
        {
            step(0.25f);
            if (damage.ActiveSelf == shown) continue;
            shown = damage.ActiveSelf;
            (shown ? outs : ins).Add(i * 0.25f);
        }
        return (outs, ins);
    }

    [Fact]
    public void A_hammer_strikes_after_its_clip_and_interval_shows_damage_a_second_and_plays_its_effect_after_the_delay()
    {
        var hammer = Striker<dachui01>(2f, ("idle", 1f), ("za_01", 1.5f));
        hammer.EffectDelayTime = 0.5f;
        var fx = new Node("fx", Host);
        hammer.Effect = fx.AddComponent<ParticleSystem>();
        // The length comes from za_01 and not from idle, though idle stands first in the list.
        Assert.Equal(1.5f, hammer.m_AnimTime);
        Assert.False(hammer.DamageObj!.ActiveSelf);

        var effects = new List<float>();
        var t = 0f;
        var (outs, ins) = Watch(dt =>
        {
            // The effect is stopped after every step, so each start shows up as a new change from
            // silent to playing.
            var was = hammer.Effect.IsPlaying;
            hammer.Step(dt);
            t += dt;
            if (!was && hammer.Effect.IsPlaying) effects.Add(t);
            hammer.Effect.Stop();
        }, hammer.DamageObj, 10.5f);
        // Clip 1.5 and interval 2 make a strike every 3.5 s. The third falls on the last of the 42
        // steps, which is why the two lists below hold only two times.
        Assert.Equal([3.5f, 7f, 10.5f], outs);
        // The damage and effect times count down in the strike's own frame too: one frame short each.
        Assert.Equal([4.25f, 7.75f], ins);
        Assert.Equal([3.75f, 7.25f], effects);
    }

    [Theory]
    [InlineData("jiya")]
    [InlineData("luoxia")]
    public void A_crusher_or_rock_fall_counts_a_first_damage_time_with_nothing_shown(string clip)
    {
        StrikingTrap trap = clip == "jiya" ? Striker<jiya01>(1f, (clip, 1f)) : Striker<luoshi01>(1f, (clip, 1f));
        Assert.Equal(1f, trap.m_CurDamageTime);
        var (outs, ins) = Watch(trap.Step, trap.DamageObj!, 2.5f);
        Assert.Equal([2f], outs);
        // The first damage second runs out while the object is still hidden, so no change is seen.
        // The strike at 2 s (clip 1 plus interval 1) has had only half a second when the watch
        // ends.
        Assert.Empty(ins);
    }

    [Fact]
    public void A_trap_without_its_strike_clip_strikes_every_interval()
    {
        var rocks = Striker<luoshi01>(2f, ("idle", 1f));
        // Only idle is present, which is no strike clip, so the clip time is 0 and the interval of
        // 2 s alone sets the rhythm.
        Assert.Equal(0f, rocks.m_AnimTime);
        var (outs, _) = Watch(rocks.Step, rocks.DamageObj!, 6f);
        Assert.Equal([2f, 4f, 6f], outs);
    }

    [Fact]
    public void Spikes_are_out_from_the_rise_to_the_end_of_the_sinking_and_repeat_every_six_seconds()
    {
        var node = new Node("spikes", Host);
        var damage = new Node("DamageObj", Host);
        damage.SetParent(node, false);
        var spikes = node.AddComponent<dici01>();
        spikes.Anim = Clips(node, ("chuxian", 0.5f), ("xiaoshi", 0.5f));
        spikes.DamageObj = damage;
        spikes.IntervalTime = 3f;
        spikes.ResidenceTime = 2f;
        spikes.Begin();
        // The damage time is rise 0.5, stay 2 and sinking 0.5, together 3 s. With the interval of
        // 3 s before it the cycle lasts 6 s: out at 3, in at 6, out again at 9.
        Assert.Equal(3f, spikes.m_DamageTime);

        var (outs, ins) = Watch(spikes.Step, damage, 12.5f);
        Assert.Equal([3f, 9f], outs);
        Assert.Equal([6f, 12f], ins);
    }

    [Fact]
    public void A_saw_runs_its_points_in_a_closed_loop_at_its_speed()
    {
        var root = new Node("saw", Host);
        Node P(float x, float z)
        {
            var p = new Node("p", Host);
            p.Position = new Vector3(x, 0f, z);
            return p;
        }
        var blade = new Node("model", Host);
        var saw = root.AddComponent<Saw01>();
        saw.PointList = [P(0, 0), P(10, 0), P(10, 10)];
        saw.model = blade;
        saw.Begin();
        // Begin sets the blade on the first point and aims it at index 1.
        Assert.Equal(Vector3.Zero, blade.Position);
        Assert.Equal(1, saw.m_CurMoveIndex);

        for (var i = 0; i < 20; i++) saw.Step(0.1f);
        Assert.Equal(10f, blade.Position.X, 3);
        var visited = new List<int> { saw.m_CurMoveIndex };
        for (var i = 0; i < 100; i++)
        {
            saw.Step(0.1f);
            if (visited[^1] != saw.m_CurMoveIndex) visited.Add(saw.m_CurMoveIndex);
        }
        // The target is still 1 when the blade has reached X 10, so a later step moves it on. The
        // 0 after 2 is the leg that closes the loop.
        Assert.Equal([1, 2, 0, 1], visited.Take(4));
    }

    [Fact]
    public void An_open_entry_loads_its_level_once_after_the_delay_for_the_hero_or_a_carrier_and_a_closed_one_ignores_them()
    {
        var ear = new LoadEar();
        ManagerBase.mb.Add("ear", ear);
        ear.Register();
        var node = new Node("entry", Host);
        var entry = node.AddComponent<DungeoEntry>();
        entry.PassId = 600001;
        entry.DelayTime = 1f;
        var hero = new Node("hero", Host) { Tag = "MainRole" };
        var carrier = new Node("car", Host) { Tag = "Carrier" };
        var other = new Node("rock", Host);

        Assert.False(entry.Touch(hero, 0f));
        entry.SetOpen(true);
        Assert.False(entry.Touch(other, 0f));
        Assert.True(entry.Touch(carrier, 1f));
        // The carrier's touch at 1 s set the entry for 2 s (delay 1). A touch while that is
        // pending is refused and does not push the time back.
        Assert.False(entry.Touch(hero, 1.5f));
        Assert.Equal(2f, entry.m_EntryTime);
        entry.Tick(1.9f);
        Assert.True(entry.m_Enter);
        entry.Tick(2f);
        Assert.False(entry.m_Enter);
        Assert.Equal([600001], ear.Loads);
        // Loading cleared m_Enter, so the still open entry accepts a new touch.
        Assert.True(entry.Touch(hero, 3f));
    }

    [Fact]
    public void A_level_file_builds_its_furniture_and_names_each_piece_that_cannot_work_once_leaving_it_inert()
    {
        const string text = """
        [
          {"id": 1, "name": "出生点", "type": 2, "x": 0, "y": 0, "z": 0, "jump1": -1, "jump2": -1, "jump3": -1},
          {"furniture": "dachui01", "name": "hammer", "x": 4, "y": 0, "z": 0, "IntervalTime": 2, "EffectDelayTime": 0.3, "Anim": {"za": 1}},
          {"furniture": "jiya01", "name": "mute", "x": 6, "y": 0, "z": 0, "IntervalTime": 2},
          {"furniture": "Saw01", "name": "lone", "x": 0, "y": 0, "z": 8, "PointList": [{"x": 0, "y": 0, "z": 8}]},
          {"furniture": "Saw01", "name": "loop", "x": 0, "y": 0, "z": 8, "MoveSpeed": 3, "PointList": [{"x": 0, "y": 0, "z": 8}, {"x": 4, "y": 0, "z": 8}]},
          {"furniture": "DungeoEntry", "name": "door", "x": 9, "y": 0, "z": 9, "PassId": 0},
          {"furniture": "wardrobe", "x": 1, "y": 0, "z": 1}
        ]
        """;
        // With build off the text is only sorted into one node and six furniture entries; faults
        // in a piece come to light when it is built.
        var read = LevelFile.Read(text, "config/maps/9.json", build: false);
        Assert.Single(read.Nodes);
        Assert.Equal(6, read.Furniture.Count);
        Assert.Empty(read.Problems);

        var problems = new List<string>();
        var root = LevelFurniture.Build(read.Furniture, "config/maps/9.json", Host, problems);
        Assert.Equal(4, problems.Count);
        // The number counts furniture entries from 0, leaving out the nodes: the hammer is 0 and
        // the mute crusher 1, though it stands third in the file.
        Assert.Contains(problems, p => p.StartsWith("config/maps/9.json: furniture 1 \"jiya01\" (mute) has no animator", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("(lone) has a path of 1 point(s)", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("(door) names no level to load", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("\"wardrobe\" is no kind of furniture", StringComparison.Ordinal));

        // One frame runs first so that the built pieces have begun; the hammer then knows its clip
        // length.
        Run(0.1f, 1);
        var hammer = root.GetComponentInChildren<dachui01>()!;
        Assert.Equal(1f, hammer.m_AnimTime);
        Assert.Equal(new Vector3(4, 0, 0), hammer.Node.Position);
        Assert.Null(root.GetComponentInChildren<jiya01>());
        Assert.Null(root.GetComponentInChildren<DungeoEntry>());
        var saws = new List<Saw01>();
        // Inactive nodes are searched too, so the one-point saw would be found if it had merely
        // been hidden. Only the loop with speed 3 exists.
        root.GetComponentsInChildren(true, saws);
        Assert.Equal(3f, Assert.Single(saws).MoveSpeed);

        // The inert pieces stay quiet: frames later nothing more is logged about them.
        var before = Lines(LogType.Error).Count;
        Run(0.1f, 30);
        Assert.Equal(before, Lines(LogType.Error).Count);
    }
}
