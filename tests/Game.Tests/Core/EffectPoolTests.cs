/*
 * Exercises the effect and bullet pools of the cache module, partly through the game's events and
 * partly on the pool objects themselves. The constructor adds the module and runs two frames, so
 * it has woken and started before a test asks for anything. An effect handed out sits in a used
 * list under its name and moves to a resting list under the same name when its life time ends or
 * it is force-stopped. Bullets go back by an explicit recycle event. The tests read those lists
 * and compare object identity to tell reuse from creation.
 */
using System.Numerics;
using Engine;
using Vossa;

namespace Game.Tests.Core;

public class EffectPoolTests : CoreBed
{
    private const string Hit = EffectConfig.Ak47_HitWall;

    public EffectPoolTests()
    {
        AddModule("cache", new CacheMgr());
        Run(2);
    }

    private processor_cache Cache => (processor_cache)ManagerBase.mb["cache"].GetProcessorbase("cache")!;

    private EffectCacheMgr Pool => Cache.EffectCache;

    /// <summary>
    /// Sends the limited request: count is the number allowed in use at once, and lrn picks what
    /// happens at that limit, 1 answering null and 0 restarting the oldest.
    /// </summary>
    private static EffectNode? GetEx(string name, int count, int lrn)
    {
        var ask = JsonValue.NewObject();
        ask["name"] = name;
        ask["count"] = count;
        ask["lrn"] = lrn;
        return Send("EVENT_GAMEMANAGER_GETEFFECTEX", ask) as EffectNode;
    }

    /// <summary>
    /// A name that has no list yet counts as 0 instead of throwing.
    /// </summary>
    private int Resting(string name) => Pool.m_EffectCache.TryGetValue(name, out var list) ? list.Count : 0;

    [Fact]
    public void At_the_limit_a_request_answers_null_or_restarts_the_oldest()
    {
        // The limit constant has to equal the 10 passed as count, or the requests below would not
        // be the first ones over the limit.
        var handed = Enumerable.Range(0, EffectConfig.HittedEffectLimitCount).Select(_ => GetEx(Hit, 10, 1)!).ToList();
        Assert.All(handed, Assert.NotNull);
        Assert.Equal(10, handed.Distinct().Count());

        Assert.Null(GetEx(Hit, 10, 1));

        // Moves the oldest effect's clock off zero, so that reading 0 afterwards proves it was
        // restarted and not just returned.
        handed[0]!.SetCurTime(0.3f);
        var again = GetEx(Hit, 10, 0);
        Assert.Same(handed[0], again);
        Assert.Equal(0f, again!.m_CurTime);
        // The restarted effect keeps its place: the used list still has the order in which the
        // effects were first handed out.
        Assert.Equal(handed, Pool.m_UsedEffectCache[Hit]);
    }

    [Fact]
    public void An_effect_goes_back_in_the_first_frame_after_its_life_time()
    {
        var effect = Assert.IsType<EffectNode>(Send("EVENT_GAMEMANAGER_GETEFFECT", Hit));
        effect.SetLiveTime(1f);
        var particles = Assert.Single(effect.m_ParticleSystem);
        Assert.True(particles.IsPlaying);
        Assert.True(effect.m_Animator!.GetCurrentStateInfo().IsName("Effect"));

        // 0.25 has an exact binary form, so four frames add up to 1 without rounding. The effect
        // goes back only when its time is greater than the life time, which the fifth frame brings
        // about at 1.25 s.
        Run(4, 0.25f); // exactly 1 s: not yet over
        Assert.Equal(0, Resting(Hit));
        Run(1, 0.25f);
        Assert.Equal(1, Resting(Hit));
        // A resting effect is disabled, its particles are dead, and it is parked far off under the
        // "bullet" container.
        Assert.False(effect.Enabled);
        Assert.False(particles.IsAlive);
        Assert.Equal(new Vector3(1000, 0, 0), effect.Node.Position);
        Assert.Equal("bullet", effect.Node.Parent!.Name);
        // The name keeps its entry in the used table with an empty list; the indexer would throw
        // if the key were removed.
        Assert.Empty(Pool.m_UsedEffectCache[Hit]);

        Assert.Same(effect, Send("EVENT_GAMEMANAGER_GETEFFECT", Hit));
        Assert.True(effect.Enabled);
    }

    [Fact]
    public void Life_time_stands_still_while_the_game_is_paused()
    {
        var effect = (EffectNode)Send("EVENT_GAMEMANAGER_GETEFFECT", Hit)!;
        Send("EVENT_GAME_PAUSE");
        // 120 frames of 1/60 s are two seconds of engine time, yet the effect's clock must still
        // read 0.
        Run(120);
        Assert.Equal(0, Resting(Hit));
        Assert.Equal(0f, effect.m_CurTime);
    }

    [Fact]
    public void A_second_hand_back_does_not_list_an_effect_twice()
    {
        var effect = (EffectNode)Send("EVENT_GAMEMANAGER_GETEFFECT", Hit)!;
        effect.ForceStop();
        effect.ForceStop();
        Assert.Equal(1, Resting(Hit));
    }

    [Theory]
    [InlineData(6, 0)]
    [InlineData(5, 3)]
    [InlineData(0, 3)]
    public void Caching_adds_num_effects_unless_more_than_maxcount_rest(int resting, int added)
    {
        // Creating and recycling directly fills the resting list without going through the used
        // list, which gives an exact starting count.
        for (int i = 0; i < resting; i++) Pool.Recycle(Hit, Pool.CreateEffect(Hit)!);
        var ask = JsonValue.NewObject();
        ask["deadeffect"] = Hit;
        ask["num"] = 3;
        ask["maxcount"] = 5;
        Assert.Null(Send("EVENT_GAMEMANAGER_CACHEEFFECT", ask));
        // maxcount is a threshold and not a cap: with 5 resting, 5 is not more than 5, so three
        // are added and 8 rest; with 6 resting nothing is added.
        Assert.Equal(resting + added, Resting(Hit));
    }

    [Fact]
    public void Clearing_destroys_the_resting_effects_and_the_next_request_makes_a_new_one()
    {
        var resting = (EffectNode)Send("EVENT_GAMEMANAGER_GETEFFECT", Hit)!;
        var playing = (EffectNode)Send("EVENT_GAMEMANAGER_GETEFFECT", Hit)!;
        // Only this effect rests when the clear arrives; the other is still in use and has to
        // survive it.
        resting.ForceStop();

        Send("EVENT_CACHE_CLEAROLD");
        Run(1);
        Assert.True(EngineObject.Gone(resting));
        Assert.False(EngineObject.Gone(playing));
        // The clear drops the name entries themselves, not just the contents of their lists.
        Assert.Empty(Pool.m_EffectCache);

        var fresh = (EffectNode)Send("EVENT_GAMEMANAGER_GETEFFECT", Hit)!;
        Assert.NotSame(playing, fresh);
        // An effect that was in use during the clear can still be handed back, and its name gets a
        // new resting list.
        playing.ForceStop();
        Assert.Equal(1, Resting(Hit));
    }

    [Fact]
    public void Short_names_resolve_through_the_path_table_and_stay_the_pool_key()
    {
        var effect = Pool.GetEffect(EffectConfig.Crossbow_HitWall)!;
        // The node is named after the template, while getName gives the key the effect was asked
        // for by. An effect requested by path therefore has the whole path as its key.
        Assert.Equal("Arrow_hit", effect.Node.Name);
        Assert.Equal("crossbow_hit_wall", effect.getName());

        var byPath = Pool.GetEffectByPrefab("Prefabs/Effect/weapon/ak47_Hit")!;
        Assert.Equal("Prefabs/Effect/weapon/ak47_Hit", byPath.getName());
    }

    [Fact]
    public void A_missing_template_gives_null_and_records_nothing()
    {
        Assert.Null(Send("EVENT_GAMEMANAGER_GETEFFECT", "Prefabs/Effect/none"));
        Assert.Null(Send("EVENT_GAMEMANAGER_GETEFFECTBYPREFAB", "Prefabs/Effect/none"));
        Assert.Contains(Lines(LogType.Error), l => l.EndsWith("no prefab Prefabs/Effect/none", StringComparison.Ordinal));
        // A failed load must not leave even an empty list behind under the missing name.
        Assert.Empty(Pool.m_UsedEffectCache);
        Pool.CacheEffect("Prefabs/Effect/none", 3, 0);
        Assert.Equal(0, Resting("Prefabs/Effect/none"));
    }

    [Fact]
    public void Bullets_come_back_by_their_own_name_and_resting_ones_go_with_a_clear()
    {
        var bullet = Assert.IsAssignableFrom<BaseBullet>(Send("EVENT_GAMEMANAGER_GETBULLET", "bullet_1"));
        Assert.Equal("bullet_1", bullet.GetName());
        // Renaming the node shows that the pool files a bullet by its own GetName; filed by node
        // name, it would not be found by the request for "bullet_1" below.
        bullet.Node.Name = "bullet_1 (copy)";
        Send("EVENT_MANAGER_RECYCLEBULET", bullet);
        Assert.Equal(new Vector3(1000, 0, 0), bullet.Node.Position);
        Assert.Same(bullet, Send("EVENT_GAMEMANAGER_GETBULLET", "bullet_1"));

        // Handed back twice: it rests once, so the next two users get two bullets.
        Send("EVENT_MANAGER_RECYCLEBULET", bullet);
        Send("EVENT_MANAGER_RECYCLEBULET", bullet);
        Assert.Same(bullet, Send("EVENT_GAMEMANAGER_GETBULLET", "bullet_1"));
        Assert.NotSame(bullet, Send("EVENT_GAMEMANAGER_GETBULLET", "bullet_1"));

        Send("EVENT_MANAGER_RECYCLEBULET", bullet);
        Send("EVENT_CACHE_CLEAROLD");
        Run(1);
        Assert.True(EngineObject.Gone(bullet));
        Assert.NotSame(bullet, Send("EVENT_GAMEMANAGER_GETBULLET", "bullet_1"));
        Assert.Null(Send("EVENT_GAMEMANAGER_GETBULLET", "no_bullet"));
    }

    [Fact]
    public void Bullets_under_one_name_come_out_oldest_first_still_parked()
    {
        var first = Cache.BulletCache.CreateBullet("bullet_1")!;
        var second = Cache.BulletCache.CreateBullet("bullet_1")!;
        Cache.BulletCache.Recycle("bullet_1", first);
        Cache.BulletCache.Recycle("bullet_1", second);

        Assert.Same(first, Cache.BulletCache.GetBullet("bullet_1"));
        Assert.Same(second, Cache.BulletCache.GetBullet("bullet_1"));
        // GetBullet does not move the bullet, so the caller has to place it; until then it stays
        // parked under the "bullet" container.
        Assert.Equal(new Vector3(1000, 0, 0), second.Node.Position);
        Assert.Same(Send("EVENT_TSCONTAINER_GET", "bullet"), second.Node.Parent);
    }

    [Theory]
    [InlineData(BulletConfig.Bullet_OilDrum)] // a path, not a name the pool knows
    [InlineData(BulletConfig.Bullet_Ak47)] // known, but its template is not among our content
    public void A_name_without_a_bullet_template_answers_none(string name)
    {
        // Both ways in answer null, so callers have to check the result before using it.
        Assert.Null(Cache.BulletCache.GetBullet(name));
        Assert.Null(Cache.BulletCache.CreateBullet(name));
    }
}
