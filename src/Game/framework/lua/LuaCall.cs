using System.Text;
using KeraLua;
using LuaState = KeraLua.Lua;

namespace Vossa.Framework.Lua;

/// <summary>A wrong argument from a script: it becomes a Lua error in the calling script.</summary>
public sealed class LuaArgumentError : Exception
{
    public LuaArgumentError(string message) : base(message)
    {
    }
}

/// <summary>
/// One call from a script into an exposed operation: typed reads of its arguments, each checked,
/// and the results to hand back. Reading an argument of the wrong type throws
/// <see cref="LuaArgumentError"/>, which the caller's script receives as a Lua error.
/// </summary>
public readonly struct LuaCall
{
    private readonly LuaState state;
    private readonly LuaEnv env;

    internal LuaCall(LuaState state, LuaEnv env, string name, int argCount)
    {
        this.state = state;
        this.env = env;
        Name = name;
        ArgCount = argCount;
    }

    /// <summary>The exposed name, for messages.</summary>
    public string Name { get; }

    public int ArgCount { get; }

    /// <summary>The Lua type name of an argument ("no value" past the last).</summary>
    public string TypeName(int arg) => arg > ArgCount ? "no value" : state.TypeName(arg);

    public bool IsNil(int arg) => arg > ArgCount || state.Type(arg) is LuaType.Nil or LuaType.None;

    public string Str(int arg) => OptStr(arg) ?? throw Bad(arg, "string");

    /// <summary>A text, or null when the argument is nil or missing. Numbers are not taken as texts.</summary>
    public string? OptStr(int arg)
    {
        if (IsNil(arg)) return null;
        if (state.Type(arg) != LuaType.String) throw Bad(arg, "string");
        var text = Encoding.UTF8.GetString(state.ToBuffer(arg, false));
        env.NoteConverted(text.Length);
        return text;
    }

    public double Num(int arg)
    {
        if (arg > ArgCount || state.Type(arg) != LuaType.Number) throw Bad(arg, "number");
        return state.ToNumber(arg);
    }

    public float Float(int arg) => (float)Num(arg);

    /// <summary>An integer; a number with a fraction or outside the int range is refused.</summary>
    public int Int(int arg)
    {
        if (arg <= ArgCount && state.Type(arg) == LuaType.Number)
        {
            if (state.IsInteger(arg))
            {
                var n = state.ToInteger(arg);
                if (n is >= int.MinValue and <= int.MaxValue) return (int)n;
            }
            else
            {
                var d = state.ToNumber(arg);
                if (d == Math.Floor(d) && d is >= int.MinValue and <= int.MaxValue) return (int)d;
            }
        }
        throw Bad(arg, "integer");
    }

    public bool Bool(int arg)
    {
        if (arg > ArgCount || state.Type(arg) != LuaType.Boolean) throw Bad(arg, "boolean");
        return state.ToBoolean(arg);
    }

    /// <summary>The integers of a sequence table (entries 1 to its length), or null for nil; any other entry is refused.</summary>
    public List<int>? OptIntList(int arg)
    {
        if (IsNil(arg)) return null;
        if (state.Type(arg) != LuaType.Table) throw Bad(arg, "table of integers");
        var length = state.RawLen(arg);
        var list = new List<int>((int)Math.Min(length, 1024));
        for (long i = 1; i <= length; i++)
        {
            state.RawGetInteger(arg, i);
            try
            {
                if (!IsInt(-1)) throw BadEntry(arg, "entry " + i);
                list.Add((int)state.ToInteger(-1));
            }
            finally
            {
                state.Pop(1);
            }
        }
        return list;
    }

    /// <summary>The integer keys and values of a table, or null for nil; any other key or value is refused.</summary>
    public Dictionary<int, int>? OptIntMap(int arg)
    {
        if (IsNil(arg)) return null;
        if (state.Type(arg) != LuaType.Table) throw Bad(arg, "table of integers");
        var map = new Dictionary<int, int>();
        var table = state.AbsIndex(arg);
        state.PushNil();
        while (state.Next(table))
        {
            // Checked in place: a key popped by an error would leave the walk unfinished, which is fine as the call fails.
            if (!IsInt(-2) || !IsInt(-1))
            {
                state.Pop(2);
                throw BadEntry(arg, "a key or value");
            }
            map[(int)state.ToInteger(-2)] = (int)state.ToInteger(-1);
            state.Pop(1);
        }
        return map;
    }

    private LuaArgumentError BadEntry(int arg, string which) =>
        new("bad argument #" + arg + " to '" + Name + "' (table of integers expected, " + which + " is not an integer)");

    private bool IsInt(int index) =>
        state.Type(index) == LuaType.Number && state.IsInteger(index) && state.ToInteger(index) is >= int.MinValue and <= int.MaxValue;

    /// <summary>Hands integer pairs to the script as a table.</summary>
    public int PushIntMap(IEnumerable<KeyValuePair<int, int>> pairs)
    {
        state.CreateTable(0, 9);
        foreach (var (key, value) in pairs)
        {
            state.PushInteger(value);
            state.RawSetInteger(-2, key);
        }
        return 1;
    }

    /// <summary>An object the system handed to the scripts earlier, of the given type.</summary>
    public T Obj<T>(int arg) where T : class => OptObj<T>(arg) ?? throw Bad(arg, LuaExports.NameOf(typeof(T)));

    public T? OptObj<T>(int arg) where T : class
    {
        if (IsNil(arg)) return null;
        var target = env.Handles.Get(state, arg);
        return target as T ?? throw Bad(arg, LuaExports.NameOf(typeof(T)));
    }

    /// <summary>Any object the system handed to the scripts earlier, or null for nil or any other value.</summary>
    public object? AnyObj(int arg) => IsNil(arg) ? null : env.Handles.Get(state, arg);

    public int Push(string? text)
    {
        if (text == null) state.PushNil();
        else state.PushBuffer(Encoding.UTF8.GetBytes(text));
        return 1;
    }

    public int Push(double value)
    {
        state.PushNumber(value);
        return 1;
    }

    public int Push(long value)
    {
        state.PushInteger(value);
        return 1;
    }

    public int Push(bool value)
    {
        state.PushBoolean(value);
        return 1;
    }

    /// <summary>Hands an object to the script; nil for null.</summary>
    public int PushObject(object? value)
    {
        env.Push(value);
        return 1;
    }

    /// <summary>Hands a list to the script as a sequence table (1-based) of handles.</summary>
    public int PushList<T>(IReadOnlyList<T> items)
    {
        state.CreateTable(items.Count, 0);
        for (int i = 0; i < items.Count; i++)
        {
            env.Push(items[i]);
            state.RawSetInteger(-2, i + 1);
        }
        return 1;
    }

    private LuaArgumentError Bad(int arg, string expected)
    {
        var got = arg > ArgCount ? "no value" : state.TypeName(arg);
        return new LuaArgumentError("bad argument #" + arg + " to '" + Name + "' (" + expected + " expected, got " + got + ")");
    }
}
