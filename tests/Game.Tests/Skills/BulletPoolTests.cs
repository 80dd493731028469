/*
 * Exercises the bullet pool through its get and put events. Bullets wait in a queue for each
 * record, and a take gives the oldest live one or makes a new one. A bullet needs a skill instance
 * before it can be put back, which is why most tests obtain theirs through Fired. Where nodes are
 * destroyed, a frame is run before the outcome is checked.
 */
using Engine;
using Vossa;
using Vossa.Skill;
using Vossa.Resources;

namespace Game.Tests.Skills;

public class BulletPoolTests : SkillBed
{
    private readonly bulletinfo node = new(JsonValue.Parse("{\"id\":1,\"res\":\"Prefabs/Bullet/bullet_1\"}"));

    private static BaseBullet Take(bulletinfo node) => Assert.IsAssignableFrom<BaseBullet>(Send(BulletCacheEvents.EVENT_BULLETCACHE_GET, node));

    /// <summary>
    /// The pool files a returned bullet under the record of its skill instance, so the instance is
    /// attached here; a bullet straight from Take has none.
    /// </summary>
    private BaseBullet Fired(bulletinfo forNode)
    {
        var bullet = Take(forNode);
        bullet.bl_inst = new skill_bulletinst(forNode);
        return bullet;
    }

    private static object? Put(BaseBullet bullet) => Send(BulletCacheEvents.EVENT_BULLETCACHE_PUT, bullet);

    [Fact]
    public void Returned_bullets_come_back_oldest_first_for_their_own_node_only()
    {
        var a = Fired(node);
        var b = Fired(node);
        Assert.NotSame(a, b);
        Assert.Equal(1, Put(a));
        Assert.Equal(1, Put(b));
        // A resting bullet is switched off, and without a cache module to supply a container it
        // has no parent.
        Assert.False(a.Node.ActiveSelf);
        Assert.Null(a.Node.Parent);

        // Same content in a different object: the pool does not treat it as the same record, so
        // neither waiting bullet is given out.
        var twin = new bulletinfo(JsonValue.Parse(node.jd.ToJson()));
        var fresh = Take(twin);
        Assert.NotSame(a, fresh);
        Assert.NotSame(b, fresh);
        Assert.Same(a, Take(node));
        Assert.Same(b, Take(node));
    }

    [Fact]
    public void A_bullet_rests_under_the_bullet_container_and_one_parked_elsewhere_moves_to_the_top()
    {
        AddModule("cache", new CacheMgr());
        // One update lets the new module get going before its container is asked for.
        ManagerBase.Update(0f);
        // The stores' first fetch finds no file service here; only this test's own errors count.
        Logs.Clear();
        var container = Assert.IsType<Node>(Send(CacheEvents.EVENT_TSCONTAINER_GET, "bullet"));
        var flying = Fired(node);
        var held = Fired(node);
        var sibling = new Node("sibling", Host);
        flying.Node.SetParent(container, false);
        // The sibling shares the container, so the bullet is not its only child when it is
        // returned.
        sibling.SetParent(container, false);
        var gun = new Node("gun", Host) { Position = new System.Numerics.Vector3(3f, 0f, 0f) };
        // Held by a gun away from the container, this bullet has to be detached on return, or it
        // would go on following the gun.
        held.Node.SetParent(gun, true);
        Put(flying);
        Put(held);
        Assert.Same(container, flying.Node.Parent);
        Assert.False(flying.Node.ActiveSelf);
        Assert.Null(held.Node.Parent);
        Assert.False(held.Node.ActiveSelf);
        // The first one returned is also the first one out, which leaves held alone in the queue.
        Assert.Same(flying, Take(node));

        // The container set anew at a level's end takes what rests under it; the pool makes a new one.
        Put(flying);
        // The queue now holds held, then flying. Only flying rests under the container and dies
        // with it; held, at the top, survives and is given out first.
        Send(CacheEvents.EVENT_TSCONTAINER_DESTROY, "bullet");
        Host.RunFrame(0f);
        Assert.True(EngineObject.Gone(flying));
        Assert.Same(held, Take(node));
        var fresh = Take(node);
        Assert.NotSame(flying, fresh);
        Assert.False(EngineObject.Gone(fresh));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_second_return_of_one_bullet_is_refused()
    {
        var a = Fired(node);
        Put(a);
        // A refused return also answers 1, so the caller sees the refusal only in the error log.
        Assert.Equal(1, Put(a));
        Assert.Single(Bullets.cache[node]);
        Assert.Contains(Errors, l => l.Contains("returned to the pool twice"));
        Assert.Same(a, Take(node));
        // One entry means one take; were it stored twice, two shots would share the same bullet.
        Assert.NotSame(a, Take(node));
    }

    [Fact]
    public void A_bullet_without_a_skill_instance_is_destroyed_and_a_dead_entry_is_dropped_on_take()
    {
        var stray = Take(node);
        // The answer is 1 here too, but the bullet is destroyed instead of stored, and the record
        // gets no queue.
        Assert.Equal(1, Put(stray));
        Host.RunFrame(0f);
        Assert.True(EngineObject.Gone(stray));
        Assert.False(Bullets.cache.ContainsKey(node));

        var a = Fired(node);
        var b = Fired(node);
        Put(a);
        Put(b);
        EngineObject.Destroy(a.Node);
        Host.RunFrame(0f);
        var taken = Take(node);
        Assert.NotSame(a, taken);
        // The dead entry uses up this take: it is dropped and a new bullet is made, while b stays
        // in the queue for the next take.
        Assert.NotSame(b, taken);
        Assert.Equal([b], Bullets.cache[node]);
    }

    [Fact]
    public void Clearing_a_levels_caches_empties_the_pool()
    {
        var a = Fired(node);
        Put(a);
        // The event destroys the resting bullets as well as forgetting them, so their nodes do not
        // stay behind.
        Send(CacheEvents.EVENT_CACHE_CLEAROLD);
        Host.RunFrame(0f);
        Assert.True(EngineObject.Gone(a));
        Assert.Empty(Bullets.cache);
        Assert.NotSame(a, Take(node));
    }

    [Fact]
    public void A_node_without_a_template_and_a_wrong_argument_answer_null_with_an_error()
    {
        // Without a res the template path is empty, and the error names the record's id and that
        // path.
        Assert.Null(Send(BulletCacheEvents.EVENT_BULLETCACHE_GET, new bulletinfo(JsonValue.Parse("{\"id\":9}"))));
        Assert.Null(Send(BulletCacheEvents.EVENT_BULLETCACHE_GET, "bullet_1"));
        // A null argument is answered like a wrong type: null comes back and an error is logged,
        // with no exception.
        Assert.Null(Send(BulletCacheEvents.EVENT_BULLETCACHE_PUT, null));
        Assert.Contains("bullet 9: no bullet template at \"\"", Errors);
        Assert.Contains("EVENT_BULLETCACHE_GET: unexpected argument String", Errors);
        Assert.Contains("EVENT_BULLETCACHE_PUT needs a bullet, got nothing", Errors);
    }
}
