/*
 * Loads the templates that the shipped Monster.json names and checks that they hold the
 * components, child nodes and clips the fight code looks up by name. The main test walks the table
 * row by row and instantiates each template; the other two cover the boat, the default death
 * effect and one behaviour tree. Loading problems are logged as errors rather than thrown, so the
 * error log is checked as well.
 */
using Engine;
using Engine.BehaviourTrees;
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.Monsters;

/// <summary>The shipped monster, pet and boat templates carry what the fight code looks for.</summary>
public sealed class MonsterContentTests : FrameworkTest
{
    /// <summary>
    /// Each item is one string with its columns joined by '&amp;'. The tests use column 0 as the
    /// id, 2 as the template path and 16 as the skills; a column inserted before these shifts the
    /// indexes used below.
    /// </summary>
    private static IEnumerable<string[]> MonsterRows()
    {
        var file = Path.Combine(AppContext.BaseDirectory, "content", "config", "excel", "Monster.json");
        return JsonValue.Parse(File.ReadAllText(file))["items"].Items.Select(i => i.GetString().Split('&'));
    }

    /// <summary>
    /// A monster and a pet both need these clips; the pet's two extra ones are checked apart.
    /// </summary>
    private static readonly string[] EntryClips = ["idle", "run", "death", "jump", "born", "born02", "sit", "sleep"];

    [Fact]
    public void Every_monster_row_names_a_template_with_its_actor_animator_clips_and_body()
    {
        var rows = MonsterRows().ToList();
        // A known id guards the loop: with an empty table it would run zero times and the test
        // would pass without checking anything.
        Assert.Contains(rows, r => r[0] == "10010601");
        foreach (var row in rows)
        {
            var template = Host.Resources.LoadTemplate(row[2]);
            // The message carries the logged errors, since a null template alone does not tell why
            // loading failed.
            Assert.True(template != null, row[0] + ": " + row[2] + "\n" + string.Join("\n", Lines(LogType.Error)));
            var node = template.Instantiate();
            Assert.True(node.GetComponent<ActorBase>() is Monster or BasePet, row[0]);
            Assert.NotNull(node.GetComponent<Rigidbody>());
            Assert.NotNull(node.FindChildEx("BodyNode"));
            // The animator sits on the ModelNode child and not on the root, the same layout that
            // MonsterBed.Make builds.
            var anim = node.Find("ModelNode")!.GetComponent<Animator>()!;
            foreach (var clip in EntryClips) Assert.True(anim.GetClipLength(clip) > 0f, row[0] + " lacks the clip " + clip);
            if (node.GetComponent<Monster>() != null)
            {
                Assert.NotNull(node.GetComponentInChildren<MonsterVisibleListener>());
                // A kill shows at once: the model topples when the death starts.
                Assert.NotNull(node.Find("ModelNode")!.GetComponent<DeathFall>());
                // Without the tag the hero's bullets take a monster for scenery and do no harm.
                Assert.Equal(GameConstVal.MonsterTag, node.Tag);
            }
            // Row and template do not state which kind they are, so the component found on the
            // node decides which extra checks apply.
            if (node.GetComponent<BasePet>() is { } pet)
            {
                Assert.True(anim.GetClipLength("weakup") > 0f && anim.GetClipLength("dormant") > 0f);
                Assert.NotEmpty(pet.skill);
            }
            // A monster without skills is driven by its template's tree.
            if (row[16].Length == 0) Assert.NotNull(node.GetComponent<BehaviourTree>());
        }
        // Checked after the loop, so an error from any row's template fails the test even when its
        // nodes look complete.
        Assert.Empty(Lines(LogType.Error));
    }

    [Fact]
    public void The_boat_has_four_seats_and_the_death_effect_plays()
    {
        var boat = Host.Resources.LoadTemplate(TShip.TemplatePath)!.Instantiate();
        Assert.NotNull(boat.GetComponent<TShip>());
        // Seats are found by name, prefix plus a number counted from 1.
        for (var seat = 1; seat <= 4; seat++) Assert.NotNull(boat.FindChildEx(TShip.SeatPrefix + seat));
        var death = Host.Resources.LoadTemplate(Monster.DefaultDeadEffect)!.Instantiate().GetComponent<EffectNode>();
        // The pattern fails on a missing EffectNode as well as on a live time of 0.
        Assert.True(death is { LiveTime: > 0f });
    }

    [Fact]
    public void The_runner_tree_reads_with_the_games_tasks()
    {
        var node = Host.Resources.LoadTemplate("Prefabs/Actor/Monster/runner")!.Instantiate();
        var tree = node.GetComponent<BehaviourTree>()!;
        Assert.NotNull(tree.Root);
        Assert.NotNull(tree.GetVariable("State"));
        Assert.Empty(Lines(LogType.Error));
    }
}
