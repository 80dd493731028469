using System.Numerics;
using Engine;
using Engine.BehaviourTrees;
using Vossa.Actors;
using Vossa.Actors.Monsters;
using Vossa.Framework;
using Vossa.Resources;

namespace Vossa.Skill;

/// <summary>
/// Processor "actor" of the module "skill": the skill editor's test actor (a hero, or a monster of the
/// table), its weapon, the skills and buffs ticked in the lists mounted on it, and the circle of the
/// selected skill's attack range around it.
/// </summary>
public class processor_skill_actor : processorbase
{
    public const string MainWeapon = "Prefabs/Equip/Bow_60003";
    public const string SecondWeapon = "Prefabs/Equip/Lance_60008";

    public Node? gb_hero;
    public ActorBase? act;
    public string herop = "Prefabs/Model/Actor/Hero/hero_00000";
    public Node? weapon_curr;
    public float wid = 5f;

    /// <summary>The editor scene's target: a monster-side actor in front of the test actor, so a mounted skill has something to shoot at.</summary>
    public const string TargetPath = "Prefabs/Model/Actor/Monster/target_dummy";

    public ActorBase? target;

    /// <summary>
    /// Where the test actor stands: on the start island's front beach, clear of the hill and the palm,
    /// feet on the sand, so the editor camera that looks at it sees it whole.
    /// </summary>
    public static readonly Vector3 StandAt = new(-2f, 0.4f, -7f);

    /// <summary>Where the target stands from the test actor: along the beach, inside the range circle a skill without its own range shows.</summary>
    public static readonly Vector3 TargetOffset = new(4f, 0f, 0f);

    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    public processor_skill_actor(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        base.Register();
        eventlist.AddRange([
            SharedEvents.EVENT_SKILL_UNMOUNT, SharedEvents.EVENT_SKILL_MOUNT, SkillEditorEvents.EVENT_WEAPON_SECOND, SkillEditorEvents.EVENT_WEAPON_MAIN,
            SkillEvents.EVENT_BULLET_SELECT, SkillEditorEvents.EVENT_BULLETPR0PETY_DATACHANGED, SkillRuntimeEvents.EVENT_PLANT_DRAWLINES, SharedEvents.EVENT_SKILL_SELECT,
            SkillEditorEvents.EVENT_WaringRange_VALUECHANGED, SkillEditorEvents.EVENT_ACTOR_LOADMONSTER, SkillEditorEvents.EVENT_ACTOR_LOADHERO,
            SharedEvents.EVENT_BUFF_MOUNT, SharedEvents.EVENT_BUFF_UNMOUNT,
        ]);
        SharedEvents.On.EVENT_SKILL_MOUNT(this, record => Done(() =>
        {
            if (act != null && record is { IsObject: true }) act.skillsComp.MountSkill(RecordValue.Int(record, "id", 0), 1f);
        }));
        SharedEvents.On.EVENT_SKILL_UNMOUNT(this, record => Done(() =>
        {
            if (act != null && record is { IsObject: true }) act.skillsComp.UnMountSkill(RecordValue.Int(record, "id", 0));
        }));
        SharedEvents.On.EVENT_BUFF_MOUNT(this, record => Done(() =>
        {
            if (act != null && record is { IsObject: true }) act.buffComp.UseBuffer(RecordValue.Int(record, "id", 0), null);
        }));
        SharedEvents.On.EVENT_BUFF_UNMOUNT(this, record => Done(() =>
        {
            if (act != null && record is { IsObject: true }) act.buffComp.UnloadBuffer(RecordValue.Int(record, "id", 0));
        }));
        SkillEditorEvents.On.EVENT_ACTOR_LOADHERO(this, () => Done(loadactor));
        SkillEditorEvents.On.EVENT_ACTOR_LOADMONSTER(this, () => Done(loadmonster));
        SkillEditorEvents.On.EVENT_WEAPON_MAIN(this, () => Done(() => loadweapon(Res(MainWeapon))));
        SkillEditorEvents.On.EVENT_WEAPON_SECOND(this, () => Done(() => loadweapon(Res(SecondWeapon))));
        SharedEvents.On.EVENT_SKILL_SELECT(this, record => Done(() => SetRange(record)));
        SkillEditorEvents.On.EVENT_WaringRange_VALUECHANGED(this, record => Done(() => SetRange(record)));
        SkillRuntimeEvents.On.EVENT_PLANT_DRAWLINES(this, () => Done(DrawRange));
    }

    private static JsonValue Res(string path)
    {
        var record = JsonValue.NewObject();
        record["res"] = path;
        return record;
    }

    private static object? Done(Action act)
    {
        act();
        return null;
    }

    public override void OnStart()
    {
        base.OnStart();
        if (!processor_skilledit.EditorMode) return;
        loadactor();
        PlaceTarget();
    }

    /// <summary>
    /// Puts the scene's target beside the test actor, on the monster side. In the skill editor nothing
    /// dies, so it stays to be shot at; a missing model leaves the scene without one.
    /// </summary>
    public ActorBase? PlaceTarget()
    {
        if (target != null && !EngineObject.Gone(target.Node)) return target;
        if (Instantiate(TargetPath) is not { } node) return null;
        node.SetParent(GameRoot.inst?.Node, false);
        node.Position = (gb_hero?.Position ?? StandAt) + TargetOffset;
        node.Layer = Layers.NameToLayer(GameLayers.Monster);
        node.Tag = GameConstVal.MonsterTag;
        target = node.AddComponent<ActorBase>();
        target.Attr.Add(new AttrItem(AttrType.Hp, 100000));
        target.Attr.Add(new AttrItem(AttrType.curHp, 100000));
        _ = target.Collider;
        return target;
    }

    // The scene's camera may come after the actor: it is pointed at the actor once it is there.
    public override void OnUpdate(float dt)
    {
        if (gb_hero != null && Camera.Main is { } camera && camera.Node.GetComponent<FloowShip>()?.target != gb_hero) Follow(gb_hero);
    }

    /// <summary>A selected skill with an attack range: the circle and the fight's attack radius follow it.</summary>
    public void SetRange(JsonValue? record)
    {
        if (record is not { IsObject: true } || !record.TryGetValue("WaringRange", out var range) || !range.IsNumber) return;
        wid = range.GetFloat();
        MonsterEvents.Send.EVENT_FIGHT_SETRADIUS(wid);
    }

    /// <summary>The test hero: the hero model under the start-up root, its hit points, the fight steering it, the camera on it.</summary>
    public void loadactor()
    {
        if (Instantiate(herop) is not { } node) return;
        Replace(node);
        var player = node.GetComponent<Player>();
        if (player == null)
        {
            player = node.AddComponent<Player>();
            node.AddComponent<MainRoleDamageRange>();
        }
        act = player;
        RemoveTrees(node);
        node.Layer = Layers.NameToLayer(GameLayers.MainRole);
        act.Attr.Add(new AttrItem(AttrType.Hp, 100));
        act.ReLife();
        act.Init();
        MonsterEvents.Send.EVENT_SKILL_ACTORINIT(act);
        MonsterEvents.Send.EVENT_FIGHT_SETROTATENODE(node);
        Follow(node);
    }

    /// <summary>Offers the monster table; the chosen monster replaces the test actor.</summary>
    public void loadmonster()
    {
        var request = new MsgData { cb_choose = chosen => LoadMonster(RecordValue.Int(chosen, "id", 0)) };
        foreach (var row in Config.Monster.m_dicValues.Values) request.addItem(row.id, row.name, false);
        MsgEvents.Send.EVENT_MSG_CHOOSE(request);
    }

    /// <summary>Loads a monster of the table as the test actor; an unknown id or a missing model leaves the current actor.</summary>
    public bool LoadMonster(int id)
    {
        if (Config.Monster.GetData(id) is not { } row || Instantiate(row.path) is not { } node)
        {
            Logger.LogError("monster " + id + ": no table row or no model; the test actor stays");
            return false;
        }
        Replace(node);
        RemoveTrees(node);
        act = node.GetComponent<ActorBase>() ?? node.AddComponent<ActorBase>();
        act.Init();
        if (act is Robot001Pet pet) pet.mai.DispMsg(AiMsg.EVENT_WEAKUP, null);
        MonsterEvents.Send.EVENT_FIGHT_SETROTATENODE(node);
        Follow(node);
        return true;
    }

    /// <summary>Puts a weapon in the actor's right hand and rebuilds its guns; a missing model leaves it without one.</summary>
    public void loadweapon(JsonValue record)
    {
        if (weapon_curr != null)
        {
            EngineObject.Destroy(weapon_curr);
            weapon_curr = null;
        }
        var path = RecordValue.Text(record, "res", "");
        Logger.Log(path);
        var template = EngineHost.Current.Resources.LoadTemplate(path);
        if (template == null)
        {
            Logger.LogError("no file " + path);
            return;
        }
        if (gb_hero == null || act == null) return;
        var hand = gb_hero.FindChildEx("point_hand_r");
        if (hand == null)
        {
            hand = new Node("point_hand_r", gb_hero.Host);
            hand.SetParent(gb_hero, false);
            hand.LocalPosition = new Vector3(0f, 1f, 0f);
        }
        var weapon = template.Instantiate();
        weapon.SetParent(hand, false);
        weapon.LocalPosition = Vector3.Zero;
        weapon.LocalRotation = Quaternion.Identity;
        weapon.LocalScale = Vector3.One;
        weapon_curr = weapon;
        act.skillsComp.brushSkill();
    }

    /// <summary>The 361 points of the range circle in the ground plane through the actor, closing on itself.</summary>
    public static Vector3[] RangePoints(Vector3 centre, float radius)
    {
        var points = new Vector3[361];
        for (var i = 0; i <= 360; i++)
        {
            var a = i / 180f * 3.1415927f;
            points[i] = centre + new Vector3(radius * MathF.Cos(a), 0f, radius * MathF.Sin(a));
        }
        return points;
    }

    private void DrawRange()
    {
        if (gb_hero == null || EngineObject.Gone(gb_hero)) return;
        var overlay = Overlay.Of(gb_hero.Host);
        var points = RangePoints(gb_hero.Position, wid);
        for (var i = 0; i < 360; i++) overlay.DrawLine(points[i], points[i + 1], Red);
    }

    private static Node? Instantiate(string path)
    {
        var template = EngineHost.Current.Resources.LoadTemplate(path);
        if (template == null)
        {
            Logger.LogError("no file " + path);
            return null;
        }
        return template.Instantiate();
    }

    private void Replace(Node node)
    {
        if (gb_hero != null && !EngineObject.Gone(gb_hero)) EngineObject.Destroy(gb_hero);
        weapon_curr = null;
        gb_hero = node;
        node.SetParent(GameRoot.inst?.Node, false);
        node.LocalScale = Vector3.One;
        node.Position = StandAt;
    }

    private static void RemoveTrees(Node node)
    {
        for (var at = node; at != null; at = at.Parent)
        {
            var trees = new List<BehaviourTree>();
            at.GetComponents(trees);
            foreach (var tree in trees) EngineObject.Destroy(tree);
        }
    }

    private static void Follow(Node node)
    {
        if (Camera.Main is not { } camera) return;
        var fly = camera.Node.GetComponent<FloowShip>() ?? camera.Node.AddComponent<FloowShip>();
        fly.target = node;
    }
}
