using System.Numerics;
using Engine;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;
using Vossa.Skill;

namespace Game.Tests.Skills;

/// <summary>The skill editor (--mode 2) booted on the shipped content: where its test actor and target stand, and what it logs.</summary>
// It boots the shipped game, whose file loads finish on worker threads while its frames run.
[Collection(ProcessWide.Name)]
public sealed class SkillEditorSceneTests : FrameworkTest
{
    [Fact]
    public void The_test_actor_and_its_target_stand_in_the_open_within_range_and_opening_logs_no_fault()
    {
        using var game = new BootedGame(new LaunchOptions { Headless = true, Mode = LaunchOptions.SkillEditorMode });
        // The windows open once the tables are in, so their id rows name what they hold from the first frame.
        var skills = (processor_modelbase)ManagerBase.mb["skill"].GetProcessorbase("data")!;
        string? shownFirst = null;
        game.RunUntil(() => skills.frm_proc != null && (shownFirst = global::Config.Fx.GetData(3)?.name ?? "none") != null);
        Assert.Equal("muzzle flash", shownFirst);
        var actor = (processor_skill_actor?)null;
        game.RunUntil(() => (actor = ManagerBase.mb.TryGetValue("skill", out var m) ? m.GetProcessorbase("actor") as processor_skill_actor : null) is { act: not null, target: not null });
        HeadlessRunner.Run(game.Host, 10, 1f / 60f);
        var hero = actor!.gb_hero!;
        var target = actor.target!.Node;

        // Nothing of the scene (the start island's hill, palm, rocks) covers either body at chest height.
        var renderers = new List<MeshRenderer>();
        game.Host.Scenes.FindComponents(renderers);
        foreach (var body in new[] { hero, target })
        {
            var chest = body.Position + new Vector3(0f, 1.2f, 0f);
            var covering = renderers.Where(r => !IsUnder(r.Node, hero) && !IsUnder(r.Node, target) && r.WorldBounds.Contains(chest)).Select(r => r.Node.Name).ToList();
            Assert.True(covering.Count == 0, body.Name + " is inside " + string.Join(", ", covering));
        }
        Assert.True(Vector3.Distance(hero.Position, target.Position) < actor.wid, "the target stands outside the range circle");
        Assert.Same(hero, Camera.Main!.Node.GetComponent<FloowShip>()!.target);

        Assert.Empty(Lines(LogType.Error).Concat(Lines(LogType.Exception)).Concat(Lines(LogType.Warning)));
    }

    private static bool IsUnder(Node node, Node root)
    {
        for (var at = node; at != null; at = at.Parent)
        {
            if (at == root) return true;
        }
        return false;
    }
}
