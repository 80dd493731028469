using System.Globalization;
using System.Runtime.CompilerServices;

namespace Vossa.Framework.Lua;

/// <summary>
/// Calls script functions named by a fixed path, such as "UIManager:GetInstance():OpenWindow", with
/// texts and numbers handed over as values. Each path is compiled once per environment into a chunk
/// that passes its own arguments on, so an event costs one call and no compile, and a warm call
/// allocates nothing. The path is resolved on every call, as a one-off chunk would, so scripts that
/// replace their managers are still reached.
/// </summary>
internal sealed class LuaForwarder
{
    // The one-off chunks were named so; errors keep their positions ("[string "chunk"]:1:").
    private const string ChunkName = "chunk";

    // Names repeat from a small set (the event names, the live monsters' uids); a bound keeps odd
    // senders from filling it.
    private const int MaxNames = 1024;
    private const int MaxNameLength = 40;

    private readonly Dictionary<string, int> chunks = new(StringComparer.Ordinal);
    // Made at its bound, so a name first kept in a frame (a new monster's uid) grows nothing.
    private readonly Dictionary<string, int> names = new(MaxNames, StringComparer.Ordinal);

    // The texts sent again and again are mostly the very same objects (a path's literal, an event's
    // constant, a monster's kept uid text), so a small table by identity answers them before the
    // look-up by text, which hashes and compares the whole text. Neither map ever lets an entry go,
    // so both give one text the same kept value.
    private const int Recent = 512;
    private readonly string?[] recentNames = new string?[Recent];
    private readonly int[] recentRefs = new int[Recent];
    private string? lastFunction;
    private int lastChunk;

    internal LuaForwarder(LuaEnv env) => Env = env;

    internal LuaEnv Env { get; }

    /// <summary>
    /// Calls the function with the first <paramref name="count"/> texts; an absent text arrives as the
    /// empty text. With <paramref name="firstIsName"/> the first text is kept as a Lua string for the
    /// next call, with <paramref name="secondIsName"/> the second (a text sent over and over, such as a uid).
    /// </summary>
    internal void Call(string function, int count, string? a, string? b, string? c, bool firstIsName = false, bool secondIsName = false)
    {
        var top = Env.BeginCall(ChunkOf(function));
        if (count > 0)
        {
            if (firstIsName) PushName(a ?? "");
            else Env.PushText(a ?? "");
        }
        if (count > 1)
        {
            if (secondIsName) PushName(b ?? "");
            else Env.PushText(b ?? "");
        }
        if (count > 2) Env.PushText(c ?? "");
        Env.EndCall(top, count);
    }

    /// <summary>Calls the function with an integer and a number, the number as Lua reads <see cref="LuaLiteral.Number(float)"/>.</summary>
    internal void Call(string function, long a, float b)
    {
        var top = Env.BeginCall(ChunkOf(function));
        Env.PushInteger(a);
        PushAsLiteral(b);
        Env.EndCall(top, 2);
    }

    private int ChunkOf(string function)
    {
        if (ReferenceEquals(function, lastFunction)) return lastChunk;
        if (!chunks.TryGetValue(function, out var fn))
        {
            fn = Env.Compile(function + "(...)", ChunkName);
            chunks.Add(function, fn);
        }
        lastFunction = function;
        lastChunk = fn;
        return fn;
    }

    private void PushName(string name)
    {
        var at = RuntimeHelpers.GetHashCode(name) & (Recent - 1);
        if (ReferenceEquals(recentNames[at], name))
        {
            Env.PushKept(recentRefs[at]);
            return;
        }
        if (names.TryGetValue(name, out var kept))
        {
            Remember(at, name, kept);
            Env.PushKept(kept);
            return;
        }
        Env.PushText(name);
        if (name.Length <= MaxNameLength && names.Count < MaxNames)
        {
            kept = Env.KeepTop();
            names.Add(name, kept);
            Remember(at, name, kept);
        }
    }

    private void Remember(int at, string name, int kept)
    {
        recentNames[at] = name;
        recentRefs[at] = kept;
    }

    // The shortest text that reads back as the float, read as Lua reads a numeral: without a
    // point or an exponent it is an integer (3, not 3.0), otherwise the nearest double (0.1, not 0.100000001).
    private void PushAsLiteral(float value)
    {
        if (!float.IsFinite(value))
        {
            Env.PushNumber(value);
            return;
        }
        Span<char> text = stackalloc char[32];
        value.TryFormat(text, out var length, "R", CultureInfo.InvariantCulture);
        text = text[..length];
        if (text.IndexOfAnyExcept("-0123456789") < 0) Env.PushInteger(long.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
        else Env.PushNumber(double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture));
    }
}
