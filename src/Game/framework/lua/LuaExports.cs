namespace Vossa.Framework.Lua;

/// <summary>An exposed operation: reads its arguments from the call and returns how many results it pushed.</summary>
public delegate int LuaOp(LuaCall call);

/// <summary>
/// The classes and operations the scripts may reach, and nothing else. Each entry is ours, with its
/// arguments checked one by one, so a script never reaches .NET reflection and a wrong argument or a
/// failure inside an operation comes back to the script as a Lua error.
/// </summary>
public static class LuaExports
{
    internal enum Kind
    {
        Static,
        Constructor,
        Method,
    }

    internal sealed record Op(Kind Kind, string Owner, string Name, string FullName, LuaOp Fn);

    /// <summary>
    /// Registers the game's exports once, before the first state is made. The application names them
    /// (LuaExposed sets this when the assembly loads), so this base layer reaches no feature.
    /// </summary>
    internal static Action EnsureExposed = static () => { };

    private static readonly object Gate = new();
    private static readonly List<Op> ops = new();
    private static readonly Dictionary<Type, LuaTypeInfo> types = new();

    internal static int Count
    {
        get
        {
            lock (Gate) return ops.Count;
        }
    }

    internal static Op At(int index)
    {
        lock (Gate) return ops[index];
    }

    /// <summary>Exposes a static operation as <c>owner.name</c> (owner may be dotted: "Vossa.GameModule").</summary>
    public static void Static(string owner, string name, LuaOp fn) => Add(new Op(Kind.Static, owner, name, owner + "." + name, fn));

    /// <summary>Exposes objects of <typeparamref name="T"/> under the script name <paramref name="name"/>.</summary>
    public static LuaTypeBuilder<T> Type<T>(string name) where T : class
    {
        lock (Gate)
        {
            if (!types.TryGetValue(typeof(T), out var info))
            {
                info = new LuaTypeInfo(name);
                types.Add(typeof(T), info);
            }
            return new LuaTypeBuilder<T>(info);
        }
    }

    internal static LuaTypeInfo? InfoOf(Type type)
    {
        lock (Gate)
        {
            for (var t = type; t != null; t = t.BaseType)
            {
                if (types.TryGetValue(t, out var info)) return info;
            }
            return null;
        }
    }

    /// <summary>The name scripts know a type by.</summary>
    internal static string NameOf(Type type) => InfoOf(type)?.Name ?? type.Name;

    internal static void Add(Op op)
    {
        lock (Gate)
        {
            // The same name twice is a wiring mistake; the later one wins so a fix can replace it.
            var i = ops.FindIndex(o => o.Kind == op.Kind && o.FullName == op.FullName);
            if (i >= 0) ops[i] = op;
            else ops.Add(op);
        }
    }
}

/// <summary>What scripts see of one exposed type: its fields (read, and written where allowed).</summary>
public sealed class LuaTypeInfo
{
    internal LuaTypeInfo(string name) => Name = name;

    public string Name { get; }

    internal readonly Dictionary<string, (Func<object, object?> Get, Action<object, LuaCall>? Set)> Fields = new(StringComparer.Ordinal);

    internal readonly HashSet<string> Methods = new(StringComparer.Ordinal);
}

public readonly struct LuaTypeBuilder<T> where T : class
{
    private readonly LuaTypeInfo info;

    internal LuaTypeBuilder(LuaTypeInfo info) => this.info = info;

    /// <summary>Scripts build objects by calling the type's table: <c>Name(args)</c>.</summary>
    public LuaTypeBuilder<T> Constructor(Func<LuaCall, T> create)
    {
        LuaExports.Add(new LuaExports.Op(LuaExports.Kind.Constructor, info.Name, "__new", info.Name + ".__new",
            call => call.PushObject(create(call))));
        return this;
    }

    /// <summary>A field: <paramref name="set"/> reads the new value from argument 3 (object, key, value).</summary>
    public LuaTypeBuilder<T> Field(string name, Func<T, object?> get, Action<T, LuaCall>? set = null)
    {
        info.Fields[name] = (o => get((T)o), set == null ? null : (o, call) => set((T)o, call));
        return this;
    }

    /// <summary>A method called as <c>obj:Name(...)</c>; argument 1 is the object itself.</summary>
    public LuaTypeBuilder<T> Method(string name, Func<T, LuaCall, int> fn)
    {
        info.Methods.Add(name);
        var owner = info.Name;
        LuaExports.Add(new LuaExports.Op(LuaExports.Kind.Method, owner, name, owner + ":" + name,
            call => fn(call.Obj<T>(1), call)));
        return this;
    }
}
