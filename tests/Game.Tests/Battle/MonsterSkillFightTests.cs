using Engine;
using Game.Tests.Boot;
using Vossa;
using Vossa.Skill;
using Vossa.Startup;

namespace Game.Tests.Battle;

/// <summary>The later islands' monsters use their own skills in the passes they are placed in: their bullets fly and reach the hero.</summary>
public sealed class MonsterSkillFightTests
{
    static MonsterSkillFightTests() => Log.Output = null;

    // Pass, the monster placed there, the bullet record its skill launches and a seed on which the
    // kiting hero, who keeps out of reach where it can, is caught by it.
    public static TheoryData<string, int, int, int> Placed => new()
    {
        // The leech's cloud clings to it and bites the hero who comes near.
        { "100107", 10006, 1007, 5 },
        // The flare-bearer lights its flare and fires the grunts' round with it.
        { "100112", 10007, 1008, 3 },
    };

    [Theory]
    [MemberData(nameof(Placed))]
    public void A_placed_monster_fires_its_skills_bullet_and_hurts_the_hero(string level, int monster, int bullet, int seed)
    {
        var data = Path.Combine(Path.GetTempPath(), "vossa-monsterskill-" + Guid.NewGuid().ToString("N"));
        var options = new LaunchOptions { Headless = true, LocalServer = true, SystemLanguage = "en-US", FightLevel = level, Seed = seed };
        var host = GameBoot.CreateHost(options, new EnginePaths(data, BootedGame.Shipped), new ManualClock());
        try
        {
            var states = FightReplay.Start(host, seed);
            var seen = new Seen();
            ManagerBase.mb.Insert(0, "monster-skill-seen", seen);
            // Each hit as the formula settles it: the scripts alone hear the hits, summed a frame per target.
            var desk = GameContext.Of(host).Get<DamageDesk>();
            var settle = desk.Settle ?? throw new InvalidOperationException("the booted game has no damage formula");
            desk.Settle = request =>
            {
                var hit = settle(request);
                if (hit != null) seen.Hit(hit);
                return hit;
            };
            var result = FightReplay.Fight(host, states, level, seed);
            Assert.Equal("victory", result.Outcome);
            Assert.Contains(bullet, seen.Launched);
            Assert.Contains(monster, seen.HeroHitBy);
        }
        finally
        {
            host.Quit();
            if (ManagerBase.mb.TryGetValue("LUA", out var lua)) ((XLuaManager)lua).luaEnv?.Dispose();
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    private sealed class Seen : ManagerBase
    {
        public readonly HashSet<int> Launched = new();
        public readonly HashSet<int> HeroHitBy = new();

        public Seen() => eventlist.Add(BulletCacheEvents.EVENT_BULLETCACHE_GET);

        public override object? ProcEvent(string ev, object? arg)
        {
            if (arg is bulletinfo record) Launched.Add(record.id);
            return null;
        }

        public void Hit(damage_data hit)
        {
            if (HeroManagerEvents.Send.EVENT_MAINPLY_GETCOMP() is { } hero && hit.target_id == hero.uid
                && Vossa.UI.Fight.FightScripts.Actor(hit.caster_id) is Monster { mst: { } row })
                HeroHitBy.Add(row.id);
        }
    }
}
