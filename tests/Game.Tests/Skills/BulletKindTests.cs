/*
 * Runs bullet types with flight or end behaviour of their own and checks each against numbers
 * worked out from its settings. Some bullets are fired from a record through the test bed, others
 * are built directly on a node where no record is needed. Frames advance the time, by a sixtieth
 * of a second unless a length is given, and the tests then read positions, flags and the pool.
 */
using System.Numerics;
using Engine;
using Vossa;
using Vossa.Skill;

namespace Game.Tests.Skills;

public class BulletKindTests : ShotBed
{
    [Fact]
    public void A_normal_bullet_ages_twice_a_frame_drifts_right_and_goes_back_to_the_pool_once()
    {
        var record = Record<bulletinfo>(BulletJson(",'res':'Prefabs/Bullet/bullet_normal','livetime':1,'speed':10"));
        var bullet = Assert.IsType<NormalBullet>(Shoot(record, Hero(), Vector3.Zero));
        // At two ageings a frame, 27 frames make 0.9 s of the bullet's 1 s life; the four after
        // them bring it to about 1.03 s and end it.
        Frames(27);
        Assert.True(bullet.IsLaunched);
        // Forward by the base's flight and right by its own, at the same speed.
        Assert.Equal(bullet.Node.Position.X, bullet.Node.Position.Z, 3);
        Frames(4);
        Assert.False(bullet.IsLaunched);
        Frames(10);
        var again = BulletCacheEvents.Send.EVENT_BULLETCACHE_GET(record);
        // Pool entries come out one at a time, so getting a different bullet on the second take
        // shows that the first was stored only once.
        Assert.Same(bullet, again);
        Assert.NotSame(again, BulletCacheEvents.Send.EVENT_BULLETCACHE_GET(record));
    }

    [Theory]
    // 10 apart: at speed 20 a half-second flight at half the height, at speed 5 two seconds at the full height.
    [InlineData(20f, 0.5f, 1.5f)]
    [InlineData(5f, 2f, 3f)]
    public void A_lobbed_bullet_flies_its_arc_highest_at_the_middle(float speed, float time, float height)
    {
        var node = new Node("lob", Host);
        node.AddComponent<SphereCollider>().IsTrigger = true;
        var lob = node.AddComponent<PWXBullet>();
        lob.Init(Hero(), 10, new Node("fire", Host), 0f, 0f, 0f, 0f);
        lob.start(Vector3.Zero, new Vector3(10f, 0f, 0f), speed, 3f);
        Assert.Equal((time, height), (lob.movetime, lob.height));
        // Keeps the highest point seen at the end of a frame, and where along the path it was.
        var top = 0f;
        var topX = 0f;
        while (lob.IsLaunched)
        {
            Frames(1);
            if (lob.Node.Position.Y > top) (top, topX) = (lob.Node.Position.Y, lob.Node.Position.X);
        }
        // Only whole frames are sampled, and at speed 20 each covers a third of a unit, so the
        // peak is compared loosely: one decimal for the height, a whole number for the place,
        // which is half of the 10 units.
        Assert.Equal(height, top, 1);
        Assert.Equal(5f, topX, 0);
    }

    [Fact]
    public void A_spinning_bullet_turns_by_its_speed_hits_at_its_arm_and_passes_everything_without_touching_the_record()
    {
        var record = Record<bulletinfo>(BulletJson(",'res':'Prefabs/Bullet/bullet_rot','speed':360,'height':0.5,'length':2,'radiu_hurt':0.4"));
        var bullet = Assert.IsType<RotBullet>(Shoot(record, Hero(), Vector3.Zero));
        // The record still says 0, while the bullet answers for itself that it passes everything;
        // the record is shared with other shots, so writing to it would change them.
        Assert.Equal((0, RotBullet.PassEverything), (record.cross, bullet.Cross(record)));
        var sphere = bullet.ts_sphere!;
        // The height becomes y, the length becomes z, and the hurt radius 0.4 becomes a scale of
        // 0.8, the diameter.
        Assert.Equal((new Vector3(0f, 0.5f, 2f), new Vector3(0.8f)), (sphere.LocalPosition, sphere.LocalScale));
        Assert.False(sphere.GetComponent<MeshRenderer>()!.Enabled);
        Assert.Equal(sphere.Position, bullet.getBompPos());
        // A quarter of a second at 360 degrees a second gives 90 degrees.
        Frames(15);
        Assert.Equal(90f, bullet.Node.LocalEulerAngles.Y, 0);
    }

    [Fact]
    public void A_fire_buff_explosion_touching_two_monsters_at_once_bursts_once_and_goes()
    {
        var node = new Node("boom", Host) { Position = new Vector3(1f, 0f, 1f) };
        var boom = node.AddComponent<BoomCrossBowExplodeByBuff>();
        boom.ExplodeHitEffect = EffectConfig.Patriot_Hit;
        var a = Monster(new Vector3(1f, 0f, 1f));
        var b = Monster(new Vector3(1.5f, 0f, 1f));
        a.Node.Tag = b.Node.Tag = GameConstVal.MonsterTag;
        // Both contacts are delivered before a frame runs, so the second one meets a bullet that
        // has burst but whose node is not gone yet.
        boom.OnTriggerEnter(a.Collider);
        boom.OnTriggerEnter(b.Collider);
        var cache = (processor_cache)ManagerBase.mb["cache"].GetProcessorbase("cache")!;
        Assert.Single(cache.EffectCache.m_UsedEffectCache[EffectConfig.Patriot_Hit]);
        // It leaves the list of bullets at once, while the node itself goes within the next 40
        // frames.
        Assert.DoesNotContain(boom, BaseBullet.bulletlist.Values);
        Frames(40);
        Assert.True(EngineObject.Gone(node));
    }

    [Fact]
    public void A_visual_bullet_hides_the_models_meshes_for_a_tenth_of_a_second()
    {
        var model = new Node("model", Host);
        var mesh = model.AddComponent<MeshRenderer>();
        var hand = new Node("hand", Host);
        hand.SetParent(model, false);
        var shot = new Node("shot", Host);
        // Parented before the bullet is added, because the bullet hides the meshes as it is added
        // and has to find the model above it by then.
        shot.SetParent(hand, false);
        var bullet = shot.AddComponent<NianZiBullet>();
        Assert.False(mesh.Enabled);
        Assert.Equal(99999f, bullet.m_LiveTime);
        // 0.06 s have passed here, still inside the tenth; the five frames after them make it 0.16
        // s.
        Frames(3, 0.02f);
        Assert.False(mesh.Enabled);
        Frames(5, 0.02f);
        Assert.True(mesh.Enabled);
    }
}
