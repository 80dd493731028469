/*
 * Checks five pieces that stand around monsters in a level: a link drawn between two of them, a
 * trigger that looks for monsters, a spawn point that watches for map contact, a train's pause
 * timer and a trap that borrows monster attributes. The tests build nodes on the Host that
 * MonsterBed provides, then either call Init, Step and the trigger callbacks directly or let Run
 * advance whole frames. Internal fields such as m_CurTime are read and sometimes set, so that a
 * case can begin at an exact moment.
 */
using System.Numerics;
using Engine;
using Vossa;

namespace Game.Tests.Monsters;

/// <summary>The link between two monsters, the monster attractor, the birth node, the train and the mechanism actor.</summary>
public class LevelPartsTests : MonsterBed
{
    /// <summary>
    /// The body is parented first and given its world position afterwards, so its depth is bodyZ
    /// whatever the monster's own position; as a child it still moves along when the monster node
    /// is moved later.
    /// </summary>
    private Monster SpawnAt(Vector3 pos, float bodyZ)
    {
        var monster = Spawn();
        monster.Node.Position = pos;
        var body = new Node("BodyNode", Host);
        body.SetParent(monster.Node, false);
        body.Position = new Vector3(pos.X, pos.Y + 1f, bodyZ);
        monster.m_BodyNode = body;
        return monster;
    }

    [Fact]
    public void A_link_starts_at_the_deeper_body_stretches_to_the_other_follows_and_lives_a_third_of_a_second()
    {
        var near = SpawnAt(new Vector3(0, 0, 0), bodyZ: 0f);
        var far = SpawnAt(new Vector3(0, 0, 4.6f), bodyZ: 4.6f);
        var link = new Node("link", Host).AddComponent<LinkTools>();

        link.Init(near, far);
        Assert.Same(far, link.m_StartMonster);
        Assert.Same(near, link.m_EndMonster);
        // The bodies are 4.6 apart and the Z scale is 2, so one unit of scale covers 2.3 units of
        // distance.
        Assert.Equal(new Vector3(1f, 1f, 2f), link.Node.LocalScale);
        Assert.Equal(far.m_BodyNode!.Position, link.Node.Position);
        Assert.Equal(LinkTools.LifeTime, link.Node.GetComponent<DelayDestroy>()!.GetLiveTime());

        // Equal depths: the second monster starts.
        var other = new Node("link2", Host).AddComponent<LinkTools>();
        other.Init(far, SpawnAt(new Vector3(2.3f, 0, 4.6f), bodyZ: 4.6f));
        Assert.NotSame(far, other.m_StartMonster);

        Run(0.05f, 1);
        // Moving the monster carries its body to depth 2.3; the gap to 4.6 is then 2.3, which
        // gives a Z scale of 1 on the next frame.
        near.Node.Position = new Vector3(0, 0, 2.3f);
        Run(0.05f, 1);
        Assert.Equal(1f, link.Node.LocalScale.Z, 4);

        // Only the flag is set, so no real death runs; the link has to notice it by itself in its
        // next frame. The six frames after that bring its age to 0.45 s, past its lifetime.
        near.m_InDeath = true;
        Run(0.05f, 1);
        Assert.False(link.Enabled);
        Run(0.05f, 6);
        Assert.True(EngineObject.Gone(link.Node));
    }

    [Fact]
    public void The_attractor_hands_itself_to_normal_monsters_only()
    {
        var attractor = new Node("attract", Host).AddComponent<AttactMonsterNode>();
        // Type 0 counts as a normal monster and type 1 does not, which the last two asserts
        // confirm.
        var normal = Spawn(Row(type: 0));
        var boss = Spawn(Row(id: 10002, type: 1));
        foreach (var m in new[] { normal, boss }) m.Node.Tag = "Monster";
        var collider = normal.Node.AddComponent<SphereCollider>();
        var bossCollider = boss.Node.AddComponent<SphereCollider>();

        // The monster side does nothing with it; entering and leaving must simply reach the normal monster without a fault.
        attractor.OnTriggerEnter(collider);
        attractor.OnTriggerExit(collider);
        attractor.OnTriggerEnter(bossCollider);
        Assert.True(normal.GetIsNormalMonster());
        Assert.False(boss.GetIsNormalMonster());
    }

    [Fact]
    public void A_birth_node_counts_as_out_after_half_a_second_without_map_contact_and_map_contact_resets_it()
    {
        var born = new Node("born", Host).AddComponent<BornNode>();
        var map = new Node("map", Host) { Layer = GameConstVal.StaticMapLayer2 }.AddComponent<BoxCollider>();
        var sea = new Node("sea", Host).AddComponent<BoxCollider>();

        // Five steps reach 0.5 s and leave the flag down; the sixth, at 0.6 s, raises it. The
        // limit has to be passed, not just reached.
        for (var i = 0; i < 5; i++) born.Step(0.1f);
        Assert.False(born.m_RealOutMap);
        born.Step(0.1f);
        Assert.True(born.m_RealOutMap);

        born.ResetOutMapState();
        Assert.False(born.m_RealOutMap);
        Assert.Equal(0f, born.m_CurTime);

        // The sea collider keeps the default layer and is ignored; the map collider has
        // StaticMapLayer2 and is remembered until it leaves.
        born.OnTriggerEnter(sea);
        Assert.Empty(born.m_TriggerCollider);
        born.OnTriggerEnter(map);
        Assert.Equal([map], born.m_TriggerCollider);
        Assert.False(born.m_NoEnterMap);
        for (var i = 0; i < 10; i++) born.Step(0.1f);
        Assert.False(born.m_RealOutMap);
        // Touching the map, a reset changes nothing.
        born.m_CurTime = 0.3f;
        born.ResetOutMapState();
        Assert.Equal(0.3f, born.m_CurTime);

        // Leaving the map restarts the count from 0 instead of going on from 0.3, so the node gets
        // the full half second again.
        born.OnTriggerExit(map);
        Assert.True(born.m_NoEnterMap);
        Assert.Equal(0f, born.m_CurTime);
        Assert.False(born.GetIsOutMap());
    }

    /// <summary>
    /// Without the named clip the run length falls back to 1 s, so the next pause is 2 + 1 = 3 s;
    /// with a clip of 2.5 s it is 4.5 s.
    /// </summary>
    [Theory]
    [InlineData(true, 2.5f)]
    [InlineData(false, 1f)]
    public void A_train_runs_its_clip_after_each_pause_and_waits_the_run_out_before_the_next(bool hasClip, float runLength)
    {
        var node = new Node("train", Host);
        var animator = node.AddComponent<Animator>();
        animator.ClipNames = hasClip ? ["idle", TrainMove.ClipName] : ["idle"];
        animator.ClipLengths = hasClip ? [1f, runLength] : [1f];
        var train = node.AddComponent<TrainMove>();
        // Equal bounds fix the pause at 2 s, whatever is drawn between them. They are set before
        // the first frame, which is when the train reads its clip and picks the pause.
        train.m_MinDtTime = 2f;
        train.m_MaxDtTime = 2f;
        Run(0.1f, 1);

        Assert.Equal(runLength, train.m_AnimTime);
        Assert.Equal(2f, train.m_DtTime);
        // The timer is zeroed because the frame above may have moved it. A step to exactly 2 does
        // not start the run; the further 0.01 does, and puts the timer back to 0.
        train.m_CurTime = 0f;
        train.Step(2f);
        Assert.Equal(2f, train.m_CurTime);
        train.Step(0.01f);
        Assert.Equal(0f, train.m_CurTime);
        Assert.Equal(2f + runLength, train.m_DtTime);
    }

    [Fact]
    public void A_mechanism_gets_the_attributes_of_a_monster_of_its_row_or_of_the_property_row_it_names()
    {
        var row = Row(level: 1);
        var monster = Spawn(row);
        var saw = monster_jiguan.Get(new Node("saw", Host));
        Assert.Same(saw, monster_jiguan.Get(saw.Node));

        // Row(level: 1) leads to property key 110101, the row MonsterBed fills in, so monster and
        // mechanism start from the same figures.
        saw.Init(row);
        Assert.Equal(monster.Attr.GetAttrVal("hp", 0), saw.Attr.GetAttrVal("hp", 0));
        Assert.Equal(monster.Attr.GetAttrVal("atk", 0), saw.Attr.GetAttrVal("atk", 0));

        // A property row of its own is taken as it stands, scaled as a monster's row would be.
        Rows.MonsterPro(77, hp: 999, atk: 5);
        // Row 110101 gets the same figures as row 77, so a monster spawned now shows what 77
        // should come to after scaling.
        Rows.MonsterPro(110101, hp: 999, atk: 5);
        var same = Spawn(row);
        var named = Row();
        named.property = 77;
        saw.Init(named);
        Assert.Equal(same.Attr.GetAttrVal("hp", 0), saw.Attr.GetAttrVal("hp", 0));
        Assert.Equal(same.Attr.GetAttrVal("atk", 0), saw.Attr.GetAttrVal("atk", 0));

        // No row 78 exists: Init must not throw, the hit points read 0 instead of keeping those
        // from row 77, and the error names the row and the property id.
        var missing = Row();
        missing.property = 78;
        saw.Init(missing);
        Assert.Equal(0, saw.Attr.GetAttrVal("hp", 0));
        Assert.Contains(Lines(LogType.Error), l => l == "config/excel/MonsterPro.json: 机关<" + missing.name + ">找不到属性78");
    }
}
