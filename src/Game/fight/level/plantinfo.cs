using System.Globalization;
using System.Numerics;
using Engine;
using Vossa.Actors;
using Vossa.Actors.Monsters;

namespace Vossa;

public enum enum_plant_type
{
    enum_plant_type_monster = 0,
    enum_plant_type_baoxiang = 1,
    enum_plant_type_born = 2,
    enum_plant_type_brush = 3,
    enum_plant_type_condi = 4,
    enum_plant_type_end = 5,
    enum_plant_type_path = 6,
}

public enum enum_plant_state
{
    enum_plant_state_unactive = 0,
    enum_plant_state_active = 1,
    enum_plant_state_pause = 2,
    enum_plant_state_over = 3,
    enum_plant_state_woking = 4,
}

public enum enum_plant_rangetype
{
    enum_plant_rangetype_cicle = 0,
    enum_plant_rangetype_rect = 1,
}

public enum ENUM_MONSTER_BORNTYPE
{
    ENUM_BORNTYPE_NORMAL = 0,
    ENUM_BORNTYPE_BYSHIP = 1,
    ENUM_BORNTYPE_JUMPINTO = 2,
    ENUM_BORNTYPE_CRAWLINTO = 3,
    ENUM_BORNTYPE_FLYINTO = 4,
    ENUM_BORNTYPE_LURK = 5,
}

/// <summary>A circle on the ground plane; heights are ignored and the rim counts as inside.</summary>
public class TCircle
{
    public Vector3 Center = Vector3.Zero;
    public float Radius = 1f;

    public TCircle()
    {
    }

    public TCircle(Vector3 center, float radius)
    {
        Center = center;
        Radius = radius;
    }

    public bool InCircle(Vector3 p)
    {
        var dx = Center.X - p.X;
        var dz = Center.Z - p.Z;
        return dx * dx + dz * dz <= Radius * Radius;
    }
}

/// <summary>A quadrilateral given corner by corner on the ground plane; edges count as inside.</summary>
public class TRect
{
    public Vector3 _p1, _p2, _p3, _p4;

    public TRect(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4)
    {
        _p1 = p1;
        _p2 = p2;
        _p3 = p3;
        _p4 = p4;
    }

    public static float GetCross(Vector3 a, Vector3 b, Vector3 p) => (b.X - a.X) * (p.Z - a.Z) - (b.Z - a.Z) * (p.X - a.X);

    public bool IsPointInMatrix(Vector3 p) =>
        GetCross(_p1, _p2, p) * GetCross(_p3, _p4, p) >= 0f && GetCross(_p2, _p3, p) * GetCross(_p4, _p1, p) >= 0f;
}

/// <summary>The level's dice: the fight's seeded source, so one seed places one level.</summary>
public static class LevelDice
{
    private const int Steps = 1 << 20;

    /// <summary>A float of [min, max], both ends reachable (either order).</summary>
    public static float Range(float min, float max) => min + (max - min) * (FightRandom.Current.Source.Range(0, Steps + 1) / (float)Steps);

    /// <summary>An int of [min, max).</summary>
    public static int Range(int min, int max) => max <= min ? min : FightRandom.Current.Source.Range(min, max);
}

/// <summary>
/// Typed view of one node object of a level file. Getters read the shared object at every call, so
/// a value written by another part (an area copied at activation) is seen at once.
/// </summary>
public class plantinfo : ILandingArea
{
    public JsonValue jd;
    private TCircle? _circle;
    private TRect? _rect;

    public plantinfo(JsonValue node) => jd = node;

    public virtual void resetBasePlant()
    {
    }

    /// <summary>An integer key through its text: a numeric text reads as its number, a fraction or a word as 0.</summary>
    public static int ReadInt(JsonValue v)
    {
        if (v.IsInt) return v.GetLong() is >= int.MinValue and <= int.MaxValue ? (int)v.GetLong() : 0;
        var text = v.IsString ? v.GetString() : v.IsDouble ? v.GetDouble().ToString(CultureInfo.InvariantCulture) : "";
        return int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
    }

    /// <summary>A number key through its text, as single precision; what does not parse reads as 0.</summary>
    public static float ReadFloat(JsonValue v)
    {
        if (v.IsNumber) return v.GetFloat();
        return v.IsString && float.TryParse(v.GetString().Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) ? f : 0f;
    }

    public int GetInt(string key, int fallback) => jd.TryGetValue(key, out var v) ? ReadInt(v) : fallback;

    public float GetFloat(string key, float fallback) => jd.TryGetValue(key, out var v) ? ReadFloat(v) : fallback;

    public int id => GetInt("id", 0);

    public int sortid
    {
        get => GetInt("sortid", 0);
        set => jd["sortid"] = value;
    }

    public int type
    {
        get => GetInt("type", 0);
        set
        {
            jd["type"] = value;
            resetBasePlant();
        }
    }

    public int rangetype
    {
        get => GetInt("rangetype", 0);
        set => jd["rangetype"] = value;
    }

    public float x
    {
        get => GetFloat("x", 0f);
        set => jd["x"] = value;
    }

    public float y
    {
        get => GetFloat("y", 0f);
        set => jd["y"] = value;
    }

    public float z
    {
        get => GetFloat("z", 0f);
        set => jd["z"] = value;
    }

    public float wid
    {
        get => GetFloat("wid", 0f);
        set => jd["wid"] = value;
    }

    public float hei
    {
        get => GetFloat("hei", 0f);
        set => jd["hei"] = value;
    }

    public float rot => GetFloat("rot", 0f);
    public float delay => GetFloat("delay", 0f);
    public string name => jd.TryGetValue("name", out var v) && v.IsString ? v.GetString() : "";
    public int jump1 => GetInt("jump1", -1);
    public int jump2 => GetInt("jump2", -1);
    public int jump3 => GetInt("jump3", -1);
    public int refrect => GetInt("refrect", -1);

    /// <summary>Built from the node's values at first use and kept (a later area copy does not move it).</summary>
    public TCircle circle => _circle ??= new TCircle(getPos(), wid);

    public TRect rect
    {
        get
        {
            if (_rect != null) return _rect;
            var c = getPos();
            float w = wid / 2f, h = hei / 2f;
            return _rect = new TRect(c + new Vector3(-w, 0f, -h), c + new Vector3(-w, 0f, h), c + new Vector3(w, 0f, h), c + new Vector3(w, 0f, -h));
        }
    }

    public Vector3 getPos() => new(x, y, z);

    public JsonValue getData() => jd;

    /// <summary>A point of the node's area at the node's height: uniform in a rectangle, or on a whole-degree ray of the ring between wid and hei.</summary>
    public Vector3 getRandomPos()
    {
        Vector3 offset;
        if (rangetype == (int)enum_plant_rangetype.enum_plant_rangetype_rect)
        {
            offset = new Vector3(LevelDice.Range(-wid / 2f, wid / 2f), 0f, LevelDice.Range(-hei / 2f, hei / 2f));
        }
        else
        {
            var r = LevelDice.Range(wid, hei);
            var theta = LevelDice.Range(0, 360) * (MathF.PI / 180f);
            offset = new Vector3(r * MathF.Sin(theta), 0f, r * MathF.Cos(theta));
        }
        return getPos() + offset;
    }
}
