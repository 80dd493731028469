using System.Globalization;

namespace Engine;

public enum JsonKind
{
    Null,
    Object,
    Array,
    String,
    Int,
    Double,
    Bool,
}

/// <summary>
/// A dynamic JSON value. Objects keep their members in insertion order; integers and doubles are
/// kept apart so that 5 and 5.0 survive a round trip as written. Values hold no parent pointer, so
/// one value may sit in several containers at once (changing it shows through all of them).
/// A value made with <c>new JsonValue()</c> is null and becomes an object or an array on the first
/// keyed or positional write, so an "empty" value can be filled in either way.
/// </summary>
public sealed partial class JsonValue
{
    private JsonKind kind;
    private OrderedDictionary<string, JsonValue>? members;
    private List<JsonValue>? items;
    private readonly string? text;
    private long integer;
    private readonly double real;
    private readonly bool flag;
    private int membersAdded;

    /// <summary>A fresh null value (see the class remarks on how it turns into a container).</summary>
    public JsonValue()
    {
    }

    private JsonValue(JsonValue scalar)
    {
        kind = scalar.kind;
        text = scalar.text;
        integer = scalar.integer;
        real = scalar.real;
        flag = scalar.flag;
    }

    public JsonValue(string? value)
    {
        if (value == null) return;
        kind = JsonKind.String;
        text = value;
    }

    public JsonValue(long value)
    {
        kind = JsonKind.Int;
        integer = value;
    }

    public JsonValue(double value)
    {
        kind = JsonKind.Double;
        real = value;
    }

    /// <summary>A float keeps its shortest decimal form (0.1f is stored as 0.1, not 0.100000001490116).</summary>
    public JsonValue(float value)
        : this(FloatToDouble(value))
    {
    }

    public JsonValue(bool value)
    {
        kind = JsonKind.Bool;
        flag = value;
    }

    public static JsonValue NewObject() => new() { kind = JsonKind.Object, members = new OrderedDictionary<string, JsonValue>() };

    /// <summary>An empty object with room for <paramref name="capacity"/> members, so filling it never grows it.</summary>
    public static JsonValue NewObject(int capacity) => new() { kind = JsonKind.Object, members = new OrderedDictionary<string, JsonValue>(capacity) };

    public static JsonValue NewArray() => new() { kind = JsonKind.Array, items = new List<JsonValue>() };

    /// <summary>An empty array with room for <paramref name="capacity"/> items.</summary>
    public static JsonValue NewArray(int capacity) => new() { kind = JsonKind.Array, items = new List<JsonValue>(capacity) };

    public static JsonValue NewArray(IEnumerable<JsonValue?> values)
    {
        var array = NewArray();
        foreach (var v in values) array.Add(v);
        return array;
    }

    public JsonKind Kind => kind;

    /// <summary>Any object; never written to text nor copied by <see cref="DeepCopy"/>.</summary>
    public object? Tag { get; set; }

    public bool IsNull => kind == JsonKind.Null;
    public bool IsObject => kind == JsonKind.Object;
    public bool IsArray => kind == JsonKind.Array;
    public bool IsString => kind == JsonKind.String;
    public bool IsInt => kind == JsonKind.Int;
    public bool IsDouble => kind == JsonKind.Double;
    public bool IsNumber => kind is JsonKind.Int or JsonKind.Double;
    public bool IsBool => kind == JsonKind.Bool;

    /// <summary>Members of an object or elements of an array; 0 for anything else.</summary>
    public int Count => kind switch
    {
        JsonKind.Object => members!.Count,
        JsonKind.Array => items!.Count,
        _ => 0,
    };

    /// <summary>Member names of an object in order (empty for anything else).</summary>
    public IReadOnlyList<string> Keys => kind == JsonKind.Object ? members!.Keys : System.Array.Empty<string>();

    /// <summary>Members of an object in order (empty for anything else).</summary>
    public IEnumerable<KeyValuePair<string, JsonValue>> Members =>
        kind == JsonKind.Object ? members! : System.Array.Empty<KeyValuePair<string, JsonValue>>();

    /// <summary>Elements of an array (empty for anything else).</summary>
    public IReadOnlyList<JsonValue> Items => kind == JsonKind.Array ? items! : System.Array.Empty<JsonValue>();

    /// <summary>Member by name. Reading a missing member throws; writing adds or replaces it.</summary>
    public JsonValue this[string key]
    {
        get
        {
            var map = RequireObject();
            if (map.TryGetValue(key, out var value)) return value;
            throw new KeyNotFoundException("The JSON object has no member \"" + key + "\".");
        }
        set
        {
            var map = BecomeObject();
            var count = map.Count;
            map[key] = value ?? new JsonValue();
            if (map.Count != count) membersAdded++;
        }
    }

    /// <summary>
    /// How many members were added to this object by a write since it was built; it never falls, so a
    /// reader that found a member missing knows it still is while this and the object's members stand.
    /// </summary>
    public int MembersAdded => membersAdded;

    /// <summary>
    /// Sets a member to a whole number. A member that holds a whole number already takes the new
    /// value in place, so an object filled again with every change (a notice) makes nothing new;
    /// for objects whose member values are not handed on by themselves.
    /// </summary>
    public void SetInt(string key, long value)
    {
        var map = BecomeObject();
        if (map.TryGetValue(key, out var held) && held.kind == JsonKind.Int) held.integer = value;
        else
        {
            var count = map.Count;
            map[key] = new JsonValue(value);
            if (map.Count != count) membersAdded++;
        }
    }

    public JsonValue this[int index]
    {
        get => RequireArray()[index];
        set => RequireArray()[index] = value ?? new JsonValue();
    }

    public bool ContainsKey(string key) => kind == JsonKind.Object && members!.ContainsKey(key);

    public bool TryGetValue(string key, out JsonValue value)
    {
        if (kind == JsonKind.Object && members!.TryGetValue(key, out var found))
        {
            value = found;
            return true;
        }
        value = null!;
        return false;
    }

    /// <summary>Appends to an array (a null value becomes an array first).</summary>
    public void Add(JsonValue? value) => BecomeArray().Add(value ?? new JsonValue());

    /// <summary>Adds or replaces a member of an object (a null value becomes an object first).</summary>
    public void Add(string key, JsonValue? value) => this[key] = value!;

    public bool Remove(string key) => kind == JsonKind.Object && members!.Remove(key);

    public void RemoveAt(int index) => RequireArray().RemoveAt(index);

    /// <summary>Removes this exact value (by reference) from an array.</summary>
    public bool Remove(JsonValue value)
    {
        if (kind != JsonKind.Array) return false;
        for (var i = 0; i < items!.Count; i++)
        {
            if (!ReferenceEquals(items[i], value)) continue;
            items.RemoveAt(i);
            return true;
        }
        return false;
    }

    public void Clear()
    {
        members?.Clear();
        items?.Clear();
    }

    /// <summary>A copy that shares nothing with this value; tags are not copied.</summary>
    public JsonValue DeepCopy() => Copy(this, 0);

    private static JsonValue Copy(JsonValue source, int depth)
    {
        if (depth > MaxDepth) throw new InvalidOperationException("JSON value nested deeper than " + MaxDepth + " (a value that contains itself?).");
        switch (source.kind)
        {
            case JsonKind.Object:
                var obj = NewObject();
                foreach (var pair in source.members!) obj.members![pair.Key] = Copy(pair.Value, depth + 1);
                return obj;
            case JsonKind.Array:
                var array = NewArray();
                foreach (var item in source.items!) array.items!.Add(Copy(item, depth + 1));
                return array;
            default:
                return new JsonValue(source); // a new instance, so tags stay with the original
        }
    }

    internal const int MaxDepth = 512;

    public string GetString() =>
        kind == JsonKind.String ? text! : throw WrongKind("a string");

    public bool GetBool() =>
        kind == JsonKind.Bool ? flag : throw WrongKind("a boolean");

    public long GetLong() =>
        kind == JsonKind.Int ? integer : throw WrongKind("an integer");

    public int GetInt()
    {
        var value = GetLong();
        if (value is < int.MinValue or > int.MaxValue) throw new OverflowException("The JSON integer " + value + " does not fit in 32 bits.");
        return (int)value;
    }

    /// <summary>Integers read as doubles too.</summary>
    public double GetDouble() => kind switch
    {
        JsonKind.Double => real,
        JsonKind.Int => integer,
        _ => throw WrongKind("a number"),
    };

    public float GetFloat() => kind == JsonKind.Double ? DoubleToFloat(real) : (float)GetDouble();

    /// <summary>
    /// Strings give their own text; every other value gives its compact JSON text
    /// (numbers in invariant culture, booleans as true/false, null as null).
    /// </summary>
    public override string ToString() => kind == JsonKind.String ? text! : ToJson();

    /// <summary>Structural comparison: same kinds, same members in the same order, same elements.</summary>
    public static bool DeepEquals(JsonValue? a, JsonValue? b)
    {
        if (ReferenceEquals(a, b)) return true;
        if (a == null || b == null || a.kind != b.kind) return false;
        switch (a.kind)
        {
            case JsonKind.Null: return true;
            case JsonKind.String: return a.text == b.text;
            case JsonKind.Int: return a.integer == b.integer;
            case JsonKind.Double: return a.real.Equals(b.real);
            case JsonKind.Bool: return a.flag == b.flag;
            case JsonKind.Array:
                if (a.items!.Count != b.items!.Count) return false;
                for (var i = 0; i < a.items.Count; i++)
                    if (!DeepEquals(a.items[i], b.items[i])) return false;
                return true;
            default:
                if (a.members!.Count != b.members!.Count) return false;
                for (var i = 0; i < a.members.Count; i++)
                {
                    var x = a.members.GetAt(i);
                    var y = b.members.GetAt(i);
                    if (x.Key != y.Key || !DeepEquals(x.Value, y.Value)) return false;
                }
                return true;
        }
    }

    public static implicit operator JsonValue(string? value) => new(value);
    public static implicit operator JsonValue(int value) => new((long)value);
    public static implicit operator JsonValue(long value) => new(value);
    public static implicit operator JsonValue(double value) => new(value);
    public static implicit operator JsonValue(float value) => new(value);
    public static implicit operator JsonValue(bool value) => new(value);

    public static explicit operator string(JsonValue value) => value.GetString();
    public static explicit operator int(JsonValue value) => value.GetInt();
    public static explicit operator long(JsonValue value) => value.GetLong();
    public static explicit operator double(JsonValue value) => value.GetDouble();
    public static explicit operator float(JsonValue value) => value.GetFloat();
    public static explicit operator bool(JsonValue value) => value.GetBool();

    private OrderedDictionary<string, JsonValue> RequireObject() =>
        kind == JsonKind.Object ? members! : throw WrongKind("an object");

    private List<JsonValue> RequireArray() =>
        kind == JsonKind.Array ? items! : throw WrongKind("an array");

    private OrderedDictionary<string, JsonValue> BecomeObject()
    {
        if (kind == JsonKind.Null)
        {
            kind = JsonKind.Object;
            members = new OrderedDictionary<string, JsonValue>();
        }
        return RequireObject();
    }

    private List<JsonValue> BecomeArray()
    {
        if (kind == JsonKind.Null)
        {
            kind = JsonKind.Array;
            items = new List<JsonValue>();
        }
        return RequireArray();
    }

    private InvalidCastException WrongKind(string wanted) =>
        new("The JSON value is " + KindName(kind) + ", not " + wanted + ".");

    private static string KindName(JsonKind kind) => kind switch
    {
        JsonKind.Null => "null",
        JsonKind.Object => "an object",
        JsonKind.Array => "an array",
        JsonKind.String => "a string",
        JsonKind.Int => "an integer",
        JsonKind.Double => "a double",
        _ => "a boolean",
    };

    internal static double FloatToDouble(float value) =>
        float.IsFinite(value) ? double.Parse(value.ToString("R", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture) : value;

    // Going through the shortest text undoes FloatToDouble exactly, without double rounding.
    // Through the shortest text of the double, as its reader gives it; written on the stack, so a
    // number read every frame allocates nothing.
    internal static float DoubleToFloat(double value)
    {
        if (!double.IsFinite(value)) return (float)value;
        Span<char> text = stackalloc char[64];
        return value.TryFormat(text, out var written, "R", CultureInfo.InvariantCulture)
            ? float.Parse(text[..written], CultureInfo.InvariantCulture)
            : float.Parse(value.ToString("R", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
    }
}
