using System.Globalization;

namespace Vossa;

/// <summary>Numbers as events carry them: boxed ints, or the doubles and texts scripts pass.</summary>
public static class EventArg
{
    /// <summary>Logs an event that came with an argument of the wrong kind; its answer is none.</summary>
    public static object? Wrong(string ev, object? arg)
    {
        Logger.LogError(ev + ": unexpected argument " + (arg == null ? "null" : arg.GetType().Name));
        return null;
    }

    public static int? Int(object? arg) => arg switch
    {
        int i => i,
        long l => (int)l,
        double d => (int)d,
        float f => (int)f,
        string s when int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) => n,
        _ => null,
    };

    public static double? Double(object? arg) => arg switch
    {
        double d => d,
        float f => f,
        int i => i,
        long l => l,
        string s when double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) => n,
        _ => null,
    };

    public static float? Float(object? arg) => arg switch
    {
        float f => f,
        double d => (float)d,
        int i => i,
        long l => l,
        string s when float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) => n,
        _ => null,
    };

    // Answers come back boxed; the common small ones and both truths are boxed once, so a typed
    // handler on a per-hit event allocates no more than one that returned a stored box. The range
    // covers counts asked every frame, such as the monsters left in a big wave.
    private const int LargestSmallInt = 4096;
    private static readonly object[] SmallInts = Enumerable.Range(-1, LargestSmallInt + 2).Select(static i => (object)i).ToArray();
    private static readonly object True = true, False = false;

    public static object? Box(int? value) => value is not { } v ? null : v >= -1 && v <= LargestSmallInt ? SmallInts[v + 1] : v;

    public static object? Box(bool? value) => value is not { } v ? null : v ? True : False;
}
