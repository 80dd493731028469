/*
 * Maps between JsonValue trees and .NET objects by reflection, in two recursive walks that carry
 * their depth. Reading starts in ToObject and goes through Read, which settles null, then
 * registered importers, then picks a reader by JSON kind; the readers call Read again for each
 * child with a longer path, so an error can say where it arose. Writing starts in ToJsonValue and
 * goes through Write, which picks a form by runtime type. Both walks share the cached RecordShape
 * of a type, and the importer table is shared by the whole process, so importers must be
 * registered before the reads that rely on them.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>A JSON value that does not fit the type it is read into; the message names the path.</summary>
public sealed class JsonMapperException : Exception
{
    /// <summary>
    /// Within the mapper only TryImport passes an inner exception, the one its importer threw; the
    /// other failures carry a message alone.
    /// </summary>
    public JsonMapperException(string message, Exception? inner = null) : base(message, inner) { }
}

/// <summary>
/// Reads JSON into plain records and writes them back. A record's public instance fields and
/// properties are its members (read-only ones are written but never read); lists, arrays and
/// dictionaries with string keys nest; enums travel as numbers. Unknown members are ignored and
/// missing ones keep the record's defaults.
///
/// Built-in conversions: JSON integers into any integer type (range-checked), float, double and
/// decimal; JSON doubles into float, double and decimal; strings, booleans and null where they
/// fit. Importers registered with <see cref="RegisterImporter{TJson,TValue}"/> are tried first.
/// </summary>
public static class JsonMapper
{
    /// <summary>
    /// The root is depth 0 and each nested value adds 1, so depth 128 still works and 129 throws.
    /// The limit turns endless recursion into an ordinary exception.
    /// </summary>
    private const int MaxDepth = 128;

    /// <summary>
    /// Keyed by the exact pair of types. The JSON integer 5 looks up (long, target) and 5.0 looks
    /// up (double, target), so an importer for one is not used for the other.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type Json, Type Target), Func<object, object?>> Importers = new();
    /// <summary>
    /// Reflection over a type is done on its first use and kept for the life of the process. A
    /// shape is not changed once built, so threads can share it.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, RecordShape> Shapes = new();

    /// <summary>
    /// Registers a conversion from a JSON scalar, seen as <typeparamref name="TJson"/> (long for
    /// integers, double, string or bool), into <typeparamref name="TValue"/>. A later registration
    /// for the same pair replaces the earlier one.
    /// </summary>
    public static void RegisterImporter<TJson, TValue>(Func<TJson, TValue> importer)
    {
        ArgumentNullException.ThrowIfNull(importer);
        var source = typeof(TJson);
        // TryImport hands over a boxed value of one of these four types, and the cast in the
        // wrapper below unboxes only to that exact type. An importer taking int would fail on each
        // call, so it is refused at registration.
        if (source != typeof(long) && source != typeof(double) && source != typeof(string) && source != typeof(bool))
            throw new ArgumentException("An importer reads a JSON long, double, string or bool, not " + source.Name + ".");
        Importers[(source, typeof(TValue))] = json => importer((TJson)json);
    }

    /// <summary>
    /// Clears the registrations of the whole process, not just those of the caller.
    /// </summary>
    public static void UnregisterImporters() => Importers.Clear();

    /// <summary>
    /// Malformed text fails in the parser with JsonParseException; only a value that does not fit
    /// its type gives JsonMapperException.
    /// </summary>
    public static T ToObject<T>(string json) => ToObject<T>(JsonValue.Parse(json));

    /// <summary>
    /// The result is null only when T can hold null, because Read throws for a JSON null aimed at a
    /// plain value type.
    /// </summary>
    public static T ToObject<T>(JsonValue value) => (T)ToObject(value, typeof(T))!;

    public static object? ToObject(JsonValue value, Type type)
    {
        ArgumentNullException.ThrowIfNull(value);
        // "$" stands for the root, so a fault in the third item of a member named items is
        // reported at "$.items[2]".
        return Read(value, type, "$", 0);
    }

    /// <summary>
    /// JsonValue.ToJson throws InvalidOperationException when it meets NaN or an infinity, as JSON
    /// has no form for them.
    /// </summary>
    public static string ToJson(object? obj, bool indented = false) => ToJsonValue(obj).ToJson(indented);

    public static JsonValue ToJsonValue(object? obj) => Write(obj, 0);

    /// <summary>
    /// The order of the checks matters: JsonValue targets and nulls are settled before importers,
    /// and importers before the built-in conversions, which they can therefore override.
    /// </summary>
    private static object? Read(JsonValue value, Type type, string path, int depth)
    {
        if (depth > MaxDepth) throw new JsonMapperException(path + ": nested too deeply.");
        // The subtree is handed over whole and not walked, so neither importers nor the depth
        // limit apply inside it.
        if (type == typeof(JsonValue)) return value;

        var underlying = Nullable.GetUnderlyingType(type);
        if (value.IsNull)
        {
            if (!type.IsValueType || underlying != null) return null;
            throw new JsonMapperException(path + ": null cannot be read into " + type.Name + ".");
        }
        // From here on int? is treated as int, so an importer registered for int serves both.
        var target = underlying ?? type;

        if (TryImport(value, target, path, out var imported)) return imported;
        // An object target says nothing about the wanted type, so the caller receives the
        // JsonValue itself rather than a string or number.
        if (target == typeof(object)) return value;

        switch (value.Kind)
        {
            case JsonKind.Int:
            case JsonKind.Double:
                return ReadNumber(value, target, path);
            case JsonKind.String:
                if (target == typeof(string)) return value.GetString();
                // A char is one UTF-16 unit: "a" fits, while "" and "ab" leave the switch and
                // reach the exception below.
                if (target == typeof(char) && value.GetString().Length == 1) return value.GetString()[0];
                break;
            case JsonKind.Bool:
                if (target == typeof(bool)) return value.GetBool();
                break;
            case JsonKind.Array:
                if (target.IsArray && target.GetArrayRank() == 1) return ReadArray(value, target.GetElementType()!, path, depth);
                if (ListElement(target) is { } element) return ReadList(value, target, element, path, depth);
                break;
            case JsonKind.Object:
                if (DictionaryValue(target) is { } valueType) return ReadDictionary(value, target, valueType, path, depth);
                if (IsRecord(target)) return ReadRecord(value, target, path, depth);
                break;
        }
        throw new JsonMapperException(path + ": " + Describe(value) + " cannot be read into " + target.Name + ".");
    }

    /// <summary>
    /// Returns false when no importer matches, which lets Read go on to the built-in conversions.
    /// Arrays and objects have no importer form. Whatever an importer throws is wrapped so that the
    /// message gains the path.
    /// </summary>
    private static bool TryImport(JsonValue value, Type target, string path, out object? result)
    {
        result = null;
        object? raw;
        Type source;
        switch (value.Kind)
        {
            case JsonKind.Int: raw = value.GetLong(); source = typeof(long); break;
            case JsonKind.Double: raw = value.GetDouble(); source = typeof(double); break;
            case JsonKind.String: raw = value.GetString(); source = typeof(string); break;
            case JsonKind.Bool: raw = value.GetBool(); source = typeof(bool); break;
            default: return false;
        }
        if (!Importers.TryGetValue((source, target), out var importer)) return false;
        try
        {
            result = importer(raw);
            return true;
        }
        catch (Exception ex)
        {
            throw new JsonMapperException(path + ": the importer for " + target.Name + " failed: " + ex.Message, ex);
        }
    }

    /// <summary>
    /// Integer targets accept only JSON integers: 5.0 read into int reaches the last throw instead
    /// of being rounded. The checked casts raise OverflowException, which becomes a message with
    /// the path, so 300 into byte reports "300 does not fit in Byte".
    /// </summary>
    private static object ReadNumber(JsonValue value, Type target, string path)
    {
        try
        {
            if (target == typeof(double)) return value.GetDouble();
            if (target == typeof(float)) return value.GetFloat();
            // The cast from double throws OverflowException beyond the range of decimal, so 1e300
            // is reported as not fitting.
            if (target == typeof(decimal)) return value.IsInt ? value.GetLong() : (decimal)value.GetDouble();
            if (value.IsInt)
            {
                var whole = value.GetLong();
                // The number need not match a named constant of the enum; an undefined one is
                // accepted too.
                if (target.IsEnum) return Enum.ToObject(target, whole);
                if (target == typeof(long)) return whole;
                if (target == typeof(int)) return checked((int)whole);
                if (target == typeof(short)) return checked((short)whole);
                if (target == typeof(byte)) return checked((byte)whole);
                if (target == typeof(sbyte)) return checked((sbyte)whole);
                if (target == typeof(uint)) return checked((uint)whole);
                if (target == typeof(ushort)) return checked((ushort)whole);
                if (target == typeof(ulong)) return checked((ulong)whole);
            }
        }
        catch (OverflowException)
        {
            throw new JsonMapperException(path + ": " + value.ToJson() + " does not fit in " + target.Name + ".");
        }
        throw new JsonMapperException(path + ": " + Describe(value) + " cannot be read into " + target.Name + ".");
    }

    private static Array ReadArray(JsonValue value, Type element, string path, int depth)
    {
        var array = Array.CreateInstance(element, value.Count);
        for (var i = 0; i < value.Count; i++) array.SetValue(Read(value[i], element, path + "[" + i + "]", depth + 1), i);
        return array;
    }

    /// <summary>
    /// An interface target gets a List of the element type, which implements every interface that
    /// ListElement accepts. The non-generic IList view lets items be added without knowing that
    /// type at compile time.
    /// </summary>
    private static object ReadList(JsonValue value, Type target, Type element, string path, int depth)
    {
        var list = (IList)Activator.CreateInstance(target.IsInterface ? typeof(List<>).MakeGenericType(element) : target)!;
        for (var i = 0; i < value.Count; i++) list.Add(Read(value[i], element, path + "[" + i + "]", depth + 1));
        return list;
    }

    /// <summary>
    /// Works as ReadList does, with a Dictionary standing behind the interface targets. Assigning
    /// through the indexer replaces an existing key instead of throwing.
    /// </summary>
    private static object ReadDictionary(JsonValue value, Type target, Type valueType, string path, int depth)
    {
        var map = (IDictionary)Activator.CreateInstance(
            target.IsInterface ? typeof(Dictionary<,>).MakeGenericType(typeof(string), valueType) : target)!;
        foreach (var pair in value.Members) map[pair.Key] = Read(pair.Value, valueType, path + "." + pair.Key, depth + 1);
        return map;
    }

    /// <summary>
    /// Builds the object first, then sets the remaining members. For a record Point(int X, int Y)
    /// with a settable Z, X and Y go through the constructor and Z through its setter. A struct
    /// stays boxed in one object throughout, so the values set by reflection are kept.
    /// </summary>
    private static object ReadRecord(JsonValue value, Type target, string path, int depth)
    {
        var shape = Shape(target);
        object record;
        if (shape.Constructor == null)
        {
            record = Activator.CreateInstance(target)!;
        }
        else
        {
            // Positional records: constructor parameters are filled from members of the same name.
            var parameters = shape.Constructor.GetParameters();
            var args = new object?[parameters.Length];
            for (var i = 0; i < parameters.Length; i++)
            {
                var p = parameters[i];
                // A parameter absent from the JSON takes its declared default, else the default of
                // a value type, else null.
                args[i] = value.TryGetValue(p.Name!, out var member)
                    ? Read(member, p.ParameterType, path + "." + p.Name, depth + 1)
                    : p.HasDefaultValue ? p.DefaultValue : p.ParameterType.IsValueType ? Activator.CreateInstance(p.ParameterType) : null;
            }
            record = shape.Constructor.Invoke(args);
        }
        foreach (var member in shape.Members)
        {
            // Skipping an absent member leaves whatever the constructor or initialiser gave it.
            if (!member.CanWrite || !value.TryGetValue(member.Name, out var json)) continue;
            // Positional properties have public init setters and so count as writable; without
            // this check they would be read a second time.
            if (shape.Constructor != null && shape.ParameterNames.Contains(member.Name)) continue;
            member.Set(record, Read(json, member.Type, path + "." + member.Name, depth + 1));
        }
        return record;
    }

    /// <summary>
    /// The order of the cases matters: a string and a dictionary are also IEnumerable, so they must
    /// be matched before the sequence case or they would be written as arrays.
    /// </summary>
    private static JsonValue Write(object? obj, int depth)
    {
        if (depth > MaxDepth) throw new JsonMapperException("The object is nested too deeply to write (does it refer to itself?).");
        switch (obj)
        {
            case null: return new JsonValue();
            // The same instance goes into the result, not a copy, so a later change to it shows in
            // both places.
            case JsonValue json: return json;
            case string s: return s;
            case bool b: return b;
            case char c: return c.ToString();
            case Enum e: return Convert.ToInt64(e, System.Globalization.CultureInfo.InvariantCulture);
            case float f: return f;
            case double d: return d;
            case decimal m: return (double)m;
            // Values above long.MaxValue become doubles, which hold 53 significant bits, so their
            // low digits may be rounded.
            case ulong u: return u <= long.MaxValue ? (long)u : (double)u;
            case sbyte or byte or short or ushort or int or uint or long:
                return Convert.ToInt64(obj, System.Globalization.CultureInfo.InvariantCulture);
            case IDictionary map:
                var members = JsonValue.NewObject();
                foreach (DictionaryEntry entry in map)
                {
                    if (entry.Key is not string key) throw new JsonMapperException("Only dictionaries with string keys can be written.");
                    members[key] = Write(entry.Value, depth + 1);
                }
                return members;
            case IEnumerable sequence:
                var array = JsonValue.NewArray();
                foreach (var item in sequence) array.Add(Write(item, depth + 1));
                return array;
        }
        var shape = Shape(obj.GetType());
        var result = JsonValue.NewObject();
        foreach (var member in shape.Members)
            if (member.CanRead) result[member.Name] = Write(member.Get(obj), depth + 1);
        return result;
    }

    /// <summary>
    /// Returns the element type, or null when the target is not a supported list. The match is on
    /// the exact generic definition, so a class derived from List is not recognised.
    /// </summary>
    private static Type? ListElement(Type type)
    {
        if (!type.IsGenericType) return null;
        var definition = type.GetGenericTypeDefinition();
        var element = type.GetGenericArguments()[0];
        if (definition == typeof(List<>)) return element;
        if (definition == typeof(IList<>) || definition == typeof(ICollection<>) || definition == typeof(IEnumerable<>)
            || definition == typeof(IReadOnlyList<>) || definition == typeof(IReadOnlyCollection<>)) return element;
        return null;
    }

    private static Type? DictionaryValue(Type type)
    {
        if (!type.IsGenericType) return null;
        var definition = type.GetGenericTypeDefinition();
        if (definition != typeof(Dictionary<,>) && definition != typeof(IDictionary<,>) && definition != typeof(IReadOnlyDictionary<,>)) return null;
        var args = type.GetGenericArguments();
        return args[0] == typeof(string) ? args[1] : null;
    }

    /// <summary>
    /// Asked only for JSON objects, and after DictionaryValue, so string-keyed dictionaries never
    /// get here.
    /// </summary>
    private static bool IsRecord(Type type) =>
        !type.IsPrimitive && !type.IsEnum && !type.IsAbstract && !type.IsInterface && type != typeof(string)
        && !typeof(Delegate).IsAssignableFrom(type);

    /// <summary>
    /// Objects and arrays are named rather than printed, which keeps a message short however large
    /// the value is.
    /// </summary>
    private static string Describe(JsonValue value) => value.Kind switch
    {
        JsonKind.Object => "an object",
        JsonKind.Array => "an array",
        JsonKind.String => "the string \"" + value.GetString() + "\"",
        _ => value.ToJson(),
    };

    /// <summary>
    /// If the RecordShape constructor throws, nothing is cached and the next call fails the same
    /// way.
    /// </summary>
    private static RecordShape Shape(Type type) => Shapes.GetOrAdd(type, t => new RecordShape(t));

    private sealed class RecordShape
    {
        public RecordShape(Type type)
        {
            var list = new List<MemberAccess>();
            foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            {
                // An indexer needs arguments to be read, so it cannot be treated as a named
                // member.
                if (p.GetIndexParameters().Length > 0) continue;
                list.Add(new MemberAccess(p.Name, p.PropertyType,
                    p.GetMethod is { IsPublic: true } ? p.GetValue : null,
                    p.SetMethod is { IsPublic: true } ? p.SetValue : null));
            }
            // Constants are static and so are not listed; readonly fields get no setter and are
            // only written to JSON.
            foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
                list.Add(new MemberAccess(f.Name, f.FieldType, f.GetValue, f.IsInitOnly ? null : f.SetValue));
            Members = list;

            // Constructor stays null for structs and for classes with a public parameterless
            // constructor, which tells ReadRecord to use Activator. Otherwise the public
            // constructor with the most parameters is taken.
            if (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) == null)
            {
                Constructor = type.GetConstructors().OrderByDescending(c => c.GetParameters().Length).FirstOrDefault()
                    ?? throw new JsonMapperException(type.Name + " has no public constructor to read into.");
                ParameterNames = Constructor.GetParameters().Select(p => p.Name!).ToHashSet();
            }
        }

        public IReadOnlyList<MemberAccess> Members { get; }
        public ConstructorInfo? Constructor { get; }
        public HashSet<string> ParameterNames { get; } = new();
    }

    /// <summary>
    /// A null delegate means the member has no public access in that direction, so CanRead or
    /// CanWrite must be checked before Get or Set.
    /// </summary>
    private sealed record MemberAccess(string Name, Type Type, Func<object?, object?>? Getter, Action<object?, object?>? Setter)
    {
        public bool CanRead => Getter != null;
        public bool CanWrite => Setter != null;
        public object? Get(object obj) => Getter!(obj);
        public void Set(object obj, object? value) => Setter!(obj, value);
    }
}
