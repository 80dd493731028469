/*
 * Queues drop requests from kills, sends them to the server in batches and turns the "drop_result"
 * replies into pickups. Register wires the events: string arrays land in ml or xml, OnUpdate
 * empties both lists on a timer, and OnDropMessage passes each reply entry to CreateItemDrop. That
 * method chooses by item sub type whether to credit, instantiate or lay a pooled pickup, and
 * IsInsideDrop decides which controller holds it. The static Cache, Get and GetProp share
 * DropPool.Current, where objects are parked by class name for reuse.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Vossa.Framework;
using Vossa.Framework.Scene;
using Vossa.World.Drops;

namespace Vossa;

/// <summary>
/// Processor "drop" of the module "DropModule": gathers the drop requests of killed monsters, sends
/// them to the server at most once a second of game time, lays the granted drops down and keeps
/// them in two controllers (those that count for the level result and those used up in the fight).
/// </summary>
public class processor_drop : processorbase
{
    /// <summary>
    /// Kept apart from xml because each list goes out through its own server call.
    /// </summary>
    public readonly List<string> ml = new();
    public readonly List<string> xml = new();
    /// <summary>
    /// Seconds since the last flush; it also runs while both lists are empty, so a kill may go out
    /// on the very next frame.
    /// </summary>
    public float dtt;
    public readonly DropCtrl drop_ctrl = new();
    public readonly DropCtrl inside_drop_ctrl = new();

    public processor_drop(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.Add(MonsterDropEvents.EVENT_DROP_PROC);
        eventlist.Add(MonsterDropEvents.EVENT_DROP_XPROC);
        eventlist.Add(SharedEvents.EVENT_DROP_ONDATACHANGE);
        eventlist.Add(SharedEvents.EVENT_FIGHTSTATUS_ONLEAVE);
        eventlist.Add(DropModuleEvents.EVENT_MONSTER_KILLED);
        eventlist.Add(DropModuleEvents.EVENT_DROP_TPROC);
        DropModuleEvents.On.EVENT_DROP_GETPICKLIST(this, drop_ctrl.GetPickList);
        DropModuleEvents.On.EVENT_DROP_GETUNPICKLIST(this, drop_ctrl.GetUnPickList);
        // Repeats the IsInsideDrop test CreateItemDrop used, so the uid is looked up in the
        // controller that received the drop.
        DropModuleEvents.On.EVENT_DROP_DOPICK(this, prop =>
        {
            if (prop?.data != null) (prop.IsInsideDrop() ? inside_drop_ctrl : drop_ctrl).Pick(prop.data.uid);
            return null;
        });
        MonsterDropEvents.On.EVENT_DROP_PROC(this, arg =>
        {
            if (arg is string[] kills) foreach (var k in kills) AddItem(k);
            return 1;
        });
        MonsterDropEvents.On.EVENT_DROP_XPROC(this, arg =>
        {
            if (arg is string[] extra) foreach (var x in extra) AddSItem(x);
            return 1;
        });
        SharedEvents.On.EVENT_DROP_ONDATACHANGE(this, arg =>
        {
            if (arg is JsonValue message) OnDropMessage(message);
            return null;
        });
        SharedEvents.On.EVENT_FIGHTSTATUS_ONLEAVE(this, () =>
        {
            drop_ctrl.Clear();
            inside_drop_ctrl.Clear();
            // Kills not yet sent belong to the fight just left: their drops could no longer be laid or picked.
            ml.Clear();
            xml.Clear();
            dtt = 0f;
            return null;
        });
        base.Register();
    }

    public void AddItem(string text) => ml.Add(text);

    public void AddSItem(string text) => xml.Add(text);

    public override void OnUpdate(float dt)
    {
        dtt += dt;
        // Reset to zero rather than reduced by one, so overshoot is dropped: frames of 0.4 s add
        // up to 0.4, 0.8, 1.2 and flush on every third one. A single long frame still flushes
        // once.
        if (dtt > 1f)
        {
            dtt = 0f;
            if (ml.Count > 0)
            {
                // ToArray takes a copy, so clearing the list does not touch what was handed over.
                GameServerItemFunctions.ClientDropArray(ml.ToArray());
                ml.Clear();
            }
            if (xml.Count > 0)
            {
                GameServerItemFunctions.ClientXDropArray(xml.ToArray());
                xml.Clear();
            }
        }
        drop_ctrl.OnUpdate(dt);
        inside_drop_ctrl.OnUpdate(dt);
    }

    /// <summary>"drop_result": every granted entry becomes a drop; other ops are not this processor's.</summary>
    public void OnDropMessage(JsonValue message)
    {
        if (!message.TryGetValue("op", out var op) || op.ToString() != "drop_result") return;
        if (!message.TryGetValue("drop", out var list)) return;
        float distance = Config.CommonConfig.GetData("rangeDraw_distance")?.int_value ?? 0;
        foreach (var entry in list.Items)
        {
            // The try sits inside the loop so that one malformed entry is logged and the rest are
            // still laid.
            try
            {
                int require = message.TryGetValue("require_op", out var r) ? r.GetInt() : 0;
                var items = entry.Items;
                var pos = Vector3.Zero;
                float spread = 1f;
                // require_op belongs to the message, so it sets the layout of all its entries: 3
                // has one "x,y,z" string in element 3, 1 has three numbers in elements 3 to 5, and
                // other values leave pos at the origin.
                if (require == 3)
                {
                    var xyz = items[3].GetString().Split(',');
                    pos = new Vector3(Float(xyz[0]), Float(xyz[1]), Float(xyz[2]));
                    spread = 4f;
                }
                else if (require == 1)
                    pos = new Vector3(items[3].GetFloat(), items[4].GetFloat(), items[5].GetFloat());
                // With a distance of 3, a spread of 4 becomes 2.9 and a spread of 1 stays 1. A
                // missing config row gives distance 0, hence -0.1, which the floor lifts to 0.5.
                float radius = MathF.Max(0.5f, MathF.Min(spread, distance - 0.1f));
                CreateItemDrop(items[0].GetInt(), pos, items[1].GetInt(), items[2].GetInt(), radius);
            }
            catch (Exception e) when (e is FormatException or InvalidOperationException or ArgumentOutOfRangeException or IndexOutOfRangeException)
            {
                Log.Error("drop_result: an entry that does not read (" + entry.ToJson() + "): " + e.Message);
            }
        }
    }

    /// <summary>
    /// Invariant culture keeps "1.5" readable on systems with a decimal comma; bad text throws
    /// FormatException, which OnDropMessage catches per entry.
    /// </summary>
    private static float Float(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    public void CreateItemDrop(int uid, Vector3 pos, int itemId, int count, float radius)
    {
        var data = new DropItemData { uid = uid, pos = pos, item_tid = itemId, item_count = count };
        int sub = ConfigTool.GetItemField<int>(itemId, "typeId_sub");
        // Gold gets no object in the world; only its data goes to the controller.
        if (sub == ItemProp.SubGold)
        {
            drop_ctrl.AddPick(data);
            return;
        }
        // Placed items are instantiated from their own prefab and handed to neither controller, so
        // clearing those on leaving does not reach them.
        if (sub == ItemProp.SubPlaced)
        {
            int prefabId = ConfigTool.GetItemField<int>(itemId, "skill_id");
            var path = Config.Prefab.GetData(prefabId)?.path;
            // No resource manager (a fight without assets): handled as a missing template.
            var template = string.IsNullOrEmpty(path) ? null : Context.Find<ResMgr>()?.LoadPrefab(path);
            if (template == null)
            {
                Log.Error("掉落物体不存在: item " + itemId + " names Prefab row " + prefabId + (string.IsNullOrEmpty(path) ? ", which is missing" : ", whose template " + path + " is missing"));
                return;
            }
            template.Instantiate().Position = pos;
            return;
        }
        // GetProp returns an inactive object, which stays hidden until it is initialised,
        // positioned and accepted by its controller; a refusal returns before SetActive.
        var prop = GetProp<ItemProp>(data);
        prop.Init(data);
        prop.Node.Position = pos;
        var ctrl = prop.IsInsideDrop() ? inside_drop_ctrl : drop_ctrl;
        if (prop.pick_type == Prop.PickType.Fly)
        {
            if (radius > 0f)
            {
                // Both axes are rolled separately, so the scatter fills a square: with radius 1 a
                // corner lies about 1.41 away. Height is unchanged.
                var dice = WorldRandom.Of(prop.Host);
                float dx = dice.Range(-radius, radius), dz = dice.Range(-radius, radius);
                prop.Node.Position += new Vector3(dx, 0f, dz);
            }
            if (!ctrl.FlyDrop(prop)) return;
        }
        else if (!ctrl.Drop(prop)) return;
        prop.Node.SetActive(true);
    }

    /// <summary>Parks a drop object of its class; past 31 parked ones it is destroyed instead.</summary>
    public static void Cache(Prop prop)
    {
        if (prop.IsGone) return;
        var pool = DropPool.Current;
        // The runtime class name must equal the typeof(T).Name that GetProp asks for, so a
        // subclass is parked in its own list.
        var key = prop.GetType().Name;
        if (!pool.cache_drops.TryGetValue(key, out var list)) pool.cache_drops[key] = list = new List<Prop>();
        if (list.Count >= DropPool.MaxPerClass)
        {
            EngineObject.Destroy(prop.Node);
            return;
        }
        prop.GetComponent<FlyToHero>()?.Stop();
        prop.Node.SetActive(false);
        if (!list.Contains(prop)) list.Add(prop);
    }

    /// <summary>
    /// Hands out the longest parked object first and discards those destroyed while parked. The
    /// result is still inactive, and null means the caller must build one.
    /// </summary>
    public static Prop? Get(string key)
    {
        var pool = DropPool.Current;
        while (pool.cache_drops.TryGetValue(key, out var list) && list.Count > 0)
        {
            var prop = list[0];
            list.RemoveAt(0);
            if (!prop.IsGone) return prop;
        }
        return null;
    }

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static T GetProp<T>(DropData data) where T : Prop, new()
    {
        if (Get(typeof(T).Name) is T parked) return parked;
        var pool = DropPool.Current;
        if (!pool.templateLoaded)
        {
            // Set before loading, so a missing template is tried and logged once per pool, not for
            // every drop.
            pool.templateLoaded = true;
            // No resource manager (a fight without assets): drops are bare objects.
            pool.template = GameContext.Current.Find<ResMgr>()?.LoadPrefab(DropPool.TemplatePath);
            if (pool.template == null) Log.Error("掉落模板不存在: " + DropPool.TemplatePath + "; drops are bare objects");
        }
        var obj = pool.template?.Instantiate() ?? Bare();
        if (GameContext.Current.Get<KeepNodes>().Role is { IsGone: false } role) obj.SetParent(role, false);
        // Hidden like a parked one, so callers can treat new and reused drops alike.
        obj.SetActive(false);
        return obj.AddComponent<T>();
    }

    // Without the template a drop still has a trigger to be touched by.
    private static Node Bare()
    {
        var node = new Node("Prop");
        var trigger = node.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        return node;
    }
}
