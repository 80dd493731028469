using System.Globalization;

namespace Vossa;

/// <summary>Numbers as events carry them: boxed ints, or the doubles and texts scripts pass.</summary>
public static class EventArg
{
    public static int? Int(object? arg) => arg switch
    {
        int i => i,
        long l => (int)l,
        double d => (int)d,
        float f => (int)f,
        string s when int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) => n,
        _ => null,
    };
}
