/*
 * Turns furniture entries of a level file into nodes with models, triggers and behaviour
 * components. Build walks the entries and hands each to BuildOne, which checks the kind and passes
 * it to that kind's builder. A builder returns null when it has nothing to report, or the end of a
 * sentence that Build puts after the piece's location, logs and adds to the caller's list.
 * Builders place the models before they check what the piece needs, so a faulty piece is still
 * seen but lacks the parts that would make it act. Numbers missing from an entry take the
 * fallbacks given in the code.
 */
using System.Numerics;
using Engine;

namespace Vossa.Battle;

/// <summary>
/// The level's furniture: entries of the level file that carry a "furniture" key (the kind's class
/// name) instead of a node type. Each becomes a scene object with its component, built when the level
/// starts. A piece that cannot work (no animator, a path of one point) is named once here and stands
/// inert; the rest of the level plays.
/// </summary>
public static class LevelFurniture
{
    public const string Key = "furniture";

    /// <summary>The kinds a level file may name, as their classes are called.</summary>
    public static readonly string[] Kinds = ["dachui01", "jiya01", "luoshi01", "dici01", "Saw01", "DungeoEntry", "NormalElementCtrl", "PortalEleCtrol", "PylonEleCtrol"];

    /// <summary>The pitfalls a pad's switches may drive (the "pitfall" of each "ElementNode" entry).</summary>
    public static readonly string[] Pitfalls = ["CtrlEleFirePitfallBullet", "CtrlElePrickPitfallBullet", "CtrlEleSawPitfallBullet"];

    /// <summary>
    /// The object test comes first, so ContainsKey is asked only of objects.
    /// </summary>
    public static bool IsFurniture(JsonValue node) => node.IsObject && node.ContainsKey(Key);

    /// <summary>Builds every piece under one new root node; the problems found are logged and returned.</summary>
    public static Node Build(IReadOnlyList<JsonValue> pieces, string path, EngineHost host, List<string>? problems = null)
    {
        // The root is returned even when pieces is empty or every piece has a fault. Entries are
        // expected to satisfy IsFurniture, as the key is read below without a check.
        var root = new Node("Furniture", host);
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            // A kind that is not a string is turned into text, so it can be looked up and quoted
            // in the message like a misspelt one.
            var kind = piece[Key].IsString ? piece[Key].GetString() : piece[Key].ToString();
            // For the third entry, named "left", this gives: path: furniture 2 "Saw01" (left). The
            // fault text follows after a space, which is why the builders' messages start with a
            // verb.
            var where = path + ": furniture " + i + " \"" + kind + "\"" + (piece.TryGetValue("name", out var n) && n.IsString ? " (" + n.GetString() + ")" : "");
            var fault = BuildOne(piece, kind, root, host);
            if (fault == null) continue;
            var text = where + " " + fault;
            Logger.LogError(text);
            problems?.Add(text);
        }
        return root;
    }

    // The furniture's triggers sit on the monster bullets' layer: the hero's side meets them, the
    // hero's rounds and the monsters pass through.
    private static int HitsLayer => Vossa.Resources.GameLayers.MonsterBulletLayer;

    /// <summary>
    /// The fallback serves only an absent key; a value that is present goes through
    /// plantinfo.ReadFloat, whatever its type.
    /// </summary>
    private static float F(JsonValue piece, string key, float fallback) => piece.TryGetValue(key, out var v) ? plantinfo.ReadFloat(v) : fallback;

    private static int I(JsonValue piece, string key, int fallback) => piece.TryGetValue(key, out var v) ? plantinfo.ReadInt(v) : fallback;

    private static Vector3 Pos(JsonValue v) => new(F(v, "x", 0f), F(v, "y", 0f), F(v, "z", 0f));

    private static string? BuildOne(JsonValue piece, string kind, Node root, EngineHost host)
    {
        // Checked before the node is made, so an unknown kind leaves nothing in the scene.
        if (Array.IndexOf(Kinds, kind) < 0) return "is no kind of furniture (" + string.Join(", ", Kinds) + "); it is left out";
        var node = new Node(kind, host);
        node.SetParent(root, false);
        node.Position = Pos(piece);
        switch (kind)
        {
            case "dachui01":
            case "jiya01":
            case "luoshi01":
                return Striking(piece, kind, node, host);
            case "dici01":
                return Spikes(piece, node, host);
            case "Saw01":
                return Saw(piece, node, host);
            case "NormalElementCtrl":
                return Pad(piece, node, host);
            case "PortalEleCtrol":
                return Portals(piece, node, host);
            case "PylonEleCtrol":
                return Pylons(piece, node, host);
            // Reached only by "DungeoEntry", because the check above lets through listed kinds
            // alone. A kind added to Kinds without its own case here would be built as an entry.
            default:
                return Entry(piece, node, host);
        }
    }

    /// <summary>The animator of the piece's "Anim" clip table (clip name to length), or null when it has none.</summary>
    private static Animator? Anim(JsonValue piece, Node node)
    {
        // Null makes the callers report the piece and stop. An empty "Anim" object is not null: it
        // yields an animator without clips.
        if (!piece.TryGetValue("Anim", out var clips) || !clips.IsObject) return null;
        var names = new List<string>();
        var lengths = new List<float>();
        foreach (var (name, length) in clips.Members)
        {
            names.Add(name);
            lengths.Add(plantinfo.ReadFloat(length));
        }
        var anim = node.AddComponent<Animator>();
        // The two arrays are parallel: ClipLengths[i] belongs to ClipNames[i], so they must be
        // filled together and in the same order.
        anim.ClipNames = names.ToArray();
        anim.ClipLengths = lengths.ToArray();
        return anim;
    }

    /// <summary>The damaging child: a trigger of the piece's "wid" by "hei" that hits the hero while shown.</summary>
    private static Node DamageObj(JsonValue piece, Node node, EngineHost host, string look)
    {
        var damage = new Node("DamageObj", host);
        damage.SetParent(node, false);
        damage.Layer = HitsLayer;
        var box = damage.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // "hei" is the depth along z, not a height. The height is fixed at 2 and the centre at y
        // 1, so the box reaches from 0 to 2 above the node.
        box.Size = new Vector3(F(piece, "wid", 2f), 2f, F(piece, "hei", 2f));
        box.Center = new Vector3(0f, 1f, 0f);
        damage.AddComponent<TrapDamage>();
        // The mark is scaled by the same "wid" and "hei" as the box, so the two must change
        // together. Without a model the trigger still works.
        if (Model(damage, host, look) is { } mark) mark.LocalScale = new Vector3(F(piece, "wid", 2f), 1f, F(piece, "hei", 2f));
        return damage;
    }

    /// <summary>Where the furniture's models are kept (made by tools/furniture-templates).</summary>
    public const string ModelPath = "Prefabs/Scene/Furniture/";

    /// <summary>The model <paramref name="name"/> under <paramref name="node"/>; a missing model is named and the piece works unseen.</summary>
    private static Node? Model(Node node, EngineHost host, string name)
    {
        var path = ModelPath + name;
        // A missing model is only logged here; it does not reach the problems list that Build
        // fills, since the callers go on with null.
        if (!host.Resources.Exists(path) || host.Resources.LoadTemplate(path) is not { } template)
        {
            Logger.LogError(path + ": the furniture model is missing");
            return null;
        }
        return template.Instantiate(node);
    }

    private static string? Striking(JsonValue piece, string kind, Node node, EngineHost host)
    {
        // Placed before the animator check, so a piece without "Anim" is still visible. The return
        // below comes before the trap and DamageObj are added, so such a piece cannot hurt.
        Model(node, host, kind);
        var anim = Anim(piece, node);
        if (anim == null) return "has no animator (\"Anim\"); it stands still";
        // BuildOne sends only three kinds here, so the last arm stands for "luoshi01". The shared
        // fields are then set through StrikingTrap.
        StrikingTrap trap = kind switch
        {
            "dachui01" => node.AddComponent<dachui01>(),
            "jiya01" => node.AddComponent<jiya01>(),
            _ => node.AddComponent<luoshi01>(),
        };
        trap.Anim = anim;
        trap.IntervalTime = F(piece, "IntervalTime", 2f);
        trap.m_DamageTime = F(piece, "m_DamageTime", 1f);
        trap.DamageObj = DamageObj(piece, node, host, "strike_mark");
        // Only the dachui01 component takes an effect, so the "Effect" child and its delay are set
        // for that kind alone.
        if (trap is dachui01 hammer)
        {
            hammer.EffectDelayTime = F(piece, "EffectDelayTime", 0f);
            var dust = new Node("Effect", host);
            dust.SetParent(node, false);
            hammer.Effect = dust.AddComponent<ParticleSystem>();
        }
        return null;
    }

    private static string? Spikes(JsonValue piece, Node node, EngineHost host)
    {
        Model(node, host, "dici01");
        var anim = Anim(piece, node);
        // As with the striking traps, stopping here leaves the model without a trap component or
        // damage trigger.
        if (anim == null) return "has no animator (\"Anim\"); it stands still";
        var spikes = node.AddComponent<dici01>();
        spikes.Anim = anim;
        spikes.IntervalTime = F(piece, "IntervalTime", 3f);
        spikes.ResidenceTime = F(piece, "ResidenceTime", 2f);
        spikes.DamageObj = DamageObj(piece, node, host, "dici01_spikes");
        return null;
    }

    private static string? Saw(JsonValue piece, Node node, EngineHost host)
    {
        var points = new List<Node>();
        if (piece.TryGetValue("PointList", out var list) && list.IsArray)
            foreach (var p in list.Items)
            {
                // Entries that are not objects are skipped and do not count: in a list of two with
                // one number in it, one point is left and the saw does not run. Names are numbered
                // by the points kept.
                if (!p.IsObject) continue;
                var point = new Node("point" + points.Count, host);
                point.SetParent(node, false);
                point.Position = Pos(p);
                Model(point, host, "saw_point");
                points.Add(point);
            }
        var blade = new Node("model", host);
        blade.SetParent(node, false);
        // The blade starts on the first point of its path; with no points it stays at the piece's
        // own place.
        if (points.Count > 0) blade.Position = points[0].Position;
        Model(blade, host, "Saw01");
        // Returns before the mover and the hit sphere are added, so a standing blade is only a
        // model.
        if (points.Count < 2) return "has a path of " + points.Count + " point(s) (\"PointList\" needs two or more); the blade stands";
        var saw = node.AddComponent<Saw01>();
        saw.PointList = points.ToArray();
        saw.MoveSpeed = F(piece, "MoveSpeed", 5f);
        saw.model = blade;
        node.AddComponent<SawBase>();
        var hit = blade.AddComponent<SphereCollider>();
        hit.IsTrigger = true;
        hit.Radius = 0.7f;
        // With radius 0.7 around y 0.5, the sphere reaches from 0.2 below the blade's node to 1.2
        // above it.
        hit.Center = new Vector3(0f, 0.5f, 0f);
        blade.AddComponent<SawBullet>();
        return null;
    }

    /// <summary>
    /// Builds the look first, then the switches, and last the trigger and controller that let the
    /// pad charge. Unlike in the other builders, a returned fault does not mean the pad is inert:
    /// with two entries of which the second names no pitfall, switches is 1, the pad is given its
    /// trigger and the text still reports switch 1.
    /// </summary>
    private static string? Pad(JsonValue piece, Node node, EngineHost host)
    {
        Model(node, host, "NormalElementCtrl");
        var effect = new Node("Effect", host);
        effect.SetParent(node, false);
        Model(effect, host, "NormalElementCtrl_Effect");
        var progress = new Node("Progress", host);
        progress.SetParent(node, false);
        progress.LocalPosition = new Vector3(0f, 2f, 0f);
        var bar = new Node("Bar", host);
        bar.SetParent(progress, false);
        bar.LocalScale = new Vector3(2f, 0.15f, 0.3f);
        Model(bar, host, "pad_bar");
        var holder = new Node(GameConstVal.ElementNode, host);
        holder.SetParent(node, false);
        var faults = new List<string>();
        var switches = 0;
        if (piece.TryGetValue("ElementNode", out var list) && list.IsArray)
            for (var i = 0; i < list.Items.Count; i++)
            {
                var entry = list.Items[i];
                // A missing or non-string "pitfall" becomes empty text, which is not in Pitfalls
                // and is reported below as missing.
                var kind = entry.IsObject && entry.TryGetValue("pitfall", out var k) && k.IsString ? k.GetString() : "";
                if (Array.IndexOf(Pitfalls, kind) < 0)
                {
                    faults.Add("switch " + i + " drives no pitfall (\"pitfall\" " + (kind.Length == 0 ? "missing" : "\"" + kind + "\"") + ", one of " + string.Join(", ", Pitfalls) + "); it is left out");
                    continue;
                }
                Pitfall(entry, kind, holder, host);
                switches++;
            }
        var consume = I(piece, "ConsumId", 0);
        // A pad asking for a material never charges: it is named here and given no trigger.
        if (consume != 0) faults.Add("asks for material " + consume + " (\"ConsumId\" must be 0: no material check is built); it never charges");
        else if (switches == 0) faults.Add("has no switches (\"ElementNode\"); it never charges");
        else
        {
            node.Layer = HitsLayer;
            var trigger = node.AddComponent<SphereCollider>();
            trigger.IsTrigger = true;
            // "wid" is used as a radius here, so the default 1.5 covers 3 across; for the boxes it
            // is the full width.
            trigger.Radius = F(piece, "wid", 1.5f);
            var pad = node.AddComponent<NormalElementCtrl>();
            pad.ActiveTimes = I(piece, "ActiveTimes", 1);
            pad.ConsumId = consume;
            pad.ConsumCount = I(piece, "ConsumCount", 0);
            pad.ChargeTime = F(piece, "ChargeTime", 0.01f);
            pad.LiveTime = F(piece, "LiveTime", 10f);
            pad.m_ProgressNode = progress;
            pad.m_PercentSprite = bar;
            pad.m_TextMesh = progress.AddComponent<TextMesh>();
        }
        return faults.Count == 0 ? null : string.Join("; ", faults);
    }

    /// <summary>One switch and its pitfall: switch, model (moved by the pitfall's animation), hit.</summary>
    private static void Pitfall(JsonValue entry, string kind, Node holder, EngineHost host)
    {
        var element = new Node("CElement", host);
        element.SetParent(holder, false);
        element.Position = Pos(entry);
        var sw = element.AddComponent<CElement>();
        // Only 2 means Close; any other number, or a missing key, gives Open.
        sw.m_CurEleState = I(entry, "m_CurEleState", 1) == 2 ? CElement.EleState.Close : CElement.EleState.Open;
        var model = new Node("model", host);
        model.SetParent(element, false);
        Model(model, host, kind);
        var hit = new Node("hit", host);
        hit.SetParent(model, false);
        // The pitfalls hurt monsters: they sit with the hero's rounds.
        hit.Layer = Vossa.Resources.GameLayers.MainBulletLayer;
        var box = hit.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(F(entry, "wid", 2f), 2f, F(entry, "hei", 2f));
        box.Center = new Vector3(0f, 1f, 0f);
        Animator? anim = null;
        // The fire pitfall has no cycle, so its anim stays null. The other two get a single clip,
        // "cycle", whose length is the entry's "CycleTime", or 2 when that is absent.
        if (kind != "CtrlEleFirePitfallBullet")
        {
            anim = model.AddComponent<Animator>();
            anim.ClipNames = ["cycle"];
            anim.ClipLengths = [F(entry, "CycleTime", 2f)];
            anim.Play("cycle");
            var cycle = model.AddComponent<PitfallCycle>();
            cycle.Anim = anim;
            cycle.Saw = kind == "CtrlEleSawPitfallBullet";
            // Half the width, because "wid" is the full extent: a "wid" of 3 gives a range of 1.5.
            cycle.Range = F(entry, "wid", 2f) / 2f;
        }
        PitfallBullet bullet = kind switch
        {
            "CtrlEleFirePitfallBullet" => hit.AddComponent<CtrlEleFirePitfallBullet>(),
            "CtrlElePrickPitfallBullet" => hit.AddComponent<CtrlElePrickPitfallBullet>(),
            _ => hit.AddComponent<CtrlEleSawPitfallBullet>(),
        };
        if (bullet is CtrlElePrickPitfallBullet prick) prick.m_Animator = anim;
        if (bullet is CtrlEleSawPitfallBullet saw) saw.m_Animator = anim;
        bullet.DamageCoefficient = F(entry, "DamageCoefficient", 20f);
        // Both damage fields are read from the same key with the same fallback, so a change to one
        // default must be made to the other.
        bullet.m_Damage = F(entry, "DamageCoefficient", 20f);
    }

    private static string? Portals(JsonValue piece, Node node, EngineHost host)
    {
        var portals = new List<JsonValue>();
        if (piece.TryGetValue("PortalEle", out var list) && list.IsArray)
            foreach (var p in list.Items)
                if (p.IsObject) portals.Add(p);
        // Decided before the loop, since it settles whether the portals get triggers at all.
        // Entries that are not objects were left out of the count.
        var works = portals.Count >= 2;
        foreach (var p in portals)
        {
            var portal = new Node("PortalEle", host);
            portal.SetParent(node, false);
            portal.Position = Pos(p);
            Model(portal, host, "PortalEle");
            // In a group that is too small the portal keeps its model but gets no trigger or
            // PortalEle, so it cannot be entered.
            if (!works) continue;
            portal.Layer = HitsLayer;
            var trigger = portal.AddComponent<SphereCollider>();
            trigger.IsTrigger = true;
            trigger.Radius = F(p, "wid", 0.8f);
            portal.AddComponent<PortalEle>().m_ActiveTime = F(p, "m_ActiveTime", 10f);
        }
        // A lone portal would send the hero nowhere: it is named here and never opens.
        if (!works) return "has " + portals.Count + " portal(s) (\"PortalEle\" needs two or more); the group never opens";
        // The controller goes on the parent node, after its portals have been built beneath it.
        node.AddComponent<PortalEleCtrol>();
        return null;
    }

    private static string? Pylons(JsonValue piece, Node node, EngineHost host)
    {
        var pylons = new List<JsonValue>();
        if (piece.TryGetValue("PylonEle", out var list) && list.IsArray)
            foreach (var p in list.Items)
                if (p.IsObject) pylons.Add(p);
        // The same rule as for portals: the count is of usable entries, and below two the pylons
        // are models without components.
        var works = pylons.Count >= 2;
        foreach (var p in pylons)
        {
            var pylon = new Node("PylonEle", host);
            pylon.SetParent(node, false);
            pylon.Position = Pos(p);
            Model(pylon, host, "PylonEle");
            if (!works) continue;
            var ele = pylon.AddComponent<PylonEle>();
            ele.m_ActiveTime = F(p, "m_ActiveTime", 10f);
            ele.m_WallLiveTime = F(p, "m_WallLiveTime", 10f);
            // At least one step: a "m_TotalStep" of 0 or less becomes 1, while a missing one gives
            // 6.
            ele.m_TotalStep = Math.Max(1, I(p, "m_TotalStep", 6));
        }
        // One pylon has no neighbour to build a wall to: it is named here and stays idle.
        if (!works) return "has " + pylons.Count + " pylon(s) (\"PylonEle\" needs two or more); no wall is built";
        node.AddComponent<PylonEleCtrol>();
        return null;
    }

    private static string? Entry(JsonValue piece, Node node, EngineHost host)
    {
        Model(node, host, "DungeoEntry");
        var particle = new Node("Particle", host);
        particle.SetParent(node, false);
        Model(particle, host, "DungeoEntry_open");
        var passId = I(piece, "PassId", 0);
        // A missing "PassId" reads as 0 and ends here, before the trigger and DungeoEntry are
        // added, so the entry is seen but does not react to touch.
        if (passId <= 0) return "names no level to load (\"PassId\" " + passId + "); it stays shut";
        node.Layer = HitsLayer;
        var trigger = node.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = F(piece, "wid", 1f);
        var entry = node.AddComponent<DungeoEntry>();
        entry.PassId = passId;
        entry.DelayTime = F(piece, "DelayTime", 0f);
        // The file holds a number: 0 or a missing key means closed, any other value open.
        entry.m_Open = I(piece, "m_Open", 0) != 0;
        entry.Particle = particle;
        return null;
    }
}
