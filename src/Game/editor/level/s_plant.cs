using System.Numerics;
using Engine;

namespace Vossa;

/// <summary>
/// The editor's record of one node: the node's own JSON object (the one that is saved), its kind's
/// sheet and its preview model. Every change made here is a change of the saved node.
/// </summary>
public class s_plant : plantinfo
{
    public BasePlant? _basePlant;
    public bool _blink;
    public bool _pblink;
    public Node? _gbx;

    public s_plant(JsonValue node) : base(node)
    {
    }

    public BasePlant basePlant
    {
        get
        {
            if (_basePlant == null) resetBasePlant();
            return _basePlant!;
        }
    }

    public override void resetBasePlant() => _basePlant = SheetOf(type);

    public static BasePlant SheetOf(int type)
    {
        switch ((enum_plant_type)type)
        {
            case enum_plant_type.enum_plant_type_monster: return new Plant_Monster();
            case enum_plant_type.enum_plant_type_baoxiang: return new Plant_BaoXiang();
            case enum_plant_type.enum_plant_type_born: return new Plant_Born();
            case enum_plant_type.enum_plant_type_brush: return new Plant_Brush();
            case enum_plant_type.enum_plant_type_condi: return new plant_Condi();
            case enum_plant_type.enum_plant_type_end: return new Plant_End();
            case enum_plant_type.enum_plant_type_path: return new Plant_Path();
            default:
                Logger.LogError("未知的类型" + type);
                return new Plant_Monster();
        }
    }

    /// <summary>The colour shown: the kind's, or the blink colours while highlighted.</summary>
    public Color ShownColor(float time)
    {
        if (_blink && (int)(time * 6f) % 2 == 0) return Color.White;
        if (_pblink && (int)(time * 2f) % 2 == 0) return new Color(1f, 1f, 0f, 1f);
        return basePlant.GetColor(jd);
    }

    /// <summary>An older node names a single spawn group in "monster"; it becomes "monsters" unless that is set.</summary>
    public void Init()
    {
        if (!jd.TryGetValue("monster", out var old)) return;
        var monsters = jd.TryGetValue("monsters", out var m) ? m.ToString() : "none";
        if (monsters == "none") jd["monsters"] = old.ToString();
    }

    public bool blink
    {
        get => _blink;
        set => _blink = value;
    }

    public bool pblink
    {
        get => _pblink;
        set => _pblink = value;
    }

    /// <summary>Whether this node refers to node <paramref name="id"/> (its jumps, and a monster area's borrowed areas).</summary>
    public bool CheckUsed(int id) => basePlant.CheckRefUse(jd, id);

    public static bool CheckUsed(JsonValue node, int id) =>
        SheetOf(node.TryGetValue("type", out var t) ? ReadInt(t) : 0).CheckRefUse(node, id);

    /// <summary>Builds the preview model again at the node's place, carrying its id label and its back-reference.</summary>
    public void LoadModel(Node? parent)
    {
        removeModel();
        var model = PlantModels.Pickable(basePlant.LoadMesh(jd));
        model.Name = "plant_" + id;
        if (parent != null) model.SetParent(parent, false);
        model.Position = getPos();
        model.AddComponent<PlantScript>().plant = this;
        if (model.GetComponent<MeshRenderer>() is { } r) r.Color = basePlant.GetColor(jd);
        _gbx = model;
    }

    public void removeModel()
    {
        if (_gbx == null) return;
        _gbx.SetParent(null);
        EngineObject.Destroy(_gbx);
        _gbx = null;
    }

    public void clear() => removeModel();

    /// <summary>The area and path as overlay lines: the rectangle the game tests, or the spawn ring's two circles.</summary>
    public void DrawLines(Overlay overlay, float time)
    {
        var color = ShownColor(time);
        var c = getPos();
        if (rangetype != 0)
        {
            var (a, b, d, e) = Corners(c, wid, hei);
            overlay.DrawLine(a, b, color);
            overlay.DrawLine(b, d, color);
            overlay.DrawLine(d, e, color);
            overlay.DrawLine(e, a, color);
        }
        else
        {
            Circle(overlay, c, wid, color);
            Circle(overlay, c, hei, color);
        }
        overlay.DrawLabel(c + new Vector3(0, 1.5f, 0), id.ToString(System.Globalization.CultureInfo.InvariantCulture), color);
        if (type == (int)enum_plant_type.enum_plant_type_path && jd.TryGetValue("path", out var path))
        {
            var points = path.Items.Select(p => new Vector3(ReadFloat(p["x"]), ReadFloat(p["y"]), ReadFloat(p["z"]))).ToList();
            for (var i = 0; i + 1 < points.Count; i++) overlay.DrawLine(points[i], points[i + 1], color);
        }
    }

    /// <summary>The corners of a rectangle area, the same the level runtime tests the hero against (x ± wid/2, z ± hei/2).</summary>
    public static (Vector3, Vector3, Vector3, Vector3) Corners(Vector3 c, float wid, float hei)
    {
        var r = new plantinfo(JsonValue.NewObject()) { x = c.X, y = c.Y, z = c.Z, wid = wid, hei = hei }.rect;
        return (r._p1, r._p2, r._p3, r._p4);
    }

    private static void Circle(Overlay overlay, Vector3 c, float radius, Color color)
    {
        for (var i = 0; i < 360; i++)
            overlay.DrawLine(getPoint(c, radius, i), getPoint(c, radius, i + 1), color);
    }

    public static Vector3 getPoint(Vector3 c, float radius, int degree)
    {
        var a = degree * MathF.PI / 180f;
        return c + new Vector3(radius * MathF.Sin(a), 0f, radius * MathF.Cos(a));
    }
}

/// <summary>The back-reference from a preview model to its node, through which a pick finds the node.</summary>
public class PlantScript : Component
{
    public s_plant? plant;
}

/// <summary>The back-reference from a furniture piece's preview model to the piece.</summary>
public class FurnitureScript : Component
{
    public JsonValue? piece;
}

/// <summary>
/// The placement cursor: a node not yet placed (the ghost), an existing node being moved and a
/// path-point marker, all following the pointer together until a click or a cancel.
/// </summary>
public class Plant_Selected
{
    public s_plant? template;
    public s_plant? moving;
    public JsonValue? pathNode;

    /// <summary>A furniture piece not yet placed, one being moved, and the piece the next click adds a member to.</summary>
    public JsonValue? furniture;
    public JsonValue? movingPiece;
    public JsonValue? memberOf;
    private Vector3 at;

    public bool Idle => template == null && moving == null && pathNode == null && furniture == null && movingPiece == null && memberOf == null;

    public Vector3 pos
    {
        get => at;
        set
        {
            at = value;
            if (moving != null)
            {
                moving.x = value.X;
                moving.y = value.Y;
                moving.z = value.Z;
                if (moving._gbx != null) moving._gbx.Position = value;
            }
        }
    }

    public void Clear()
    {
        template = null;
        moving = null;
        pathNode = null;
        furniture = null;
        movingPiece = null;
        memberOf = null;
    }
}
