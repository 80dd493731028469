using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vossa;

public static class EZMath
{
    /// <summary>
    /// The angle from one direction to another about the up axis, in degrees: 360 minus the plain
    /// angle when the cross product points up or is flat (so two equal vectors give 360), else the plain angle.
    /// </summary>
    public static float SignedAngleBetween(Vector3 from, Vector3 to)
    {
        float angle = UnsignedAngle(from, to);
        return Vector3.Cross(from, to).Y >= 0 ? 360f - angle : angle;
    }

    /// <summary>Whole milliseconds from 1970-01-01 00:00 to the local wall-clock time, no zone correction.</summary>
    public static long GetCurTime() =>
        (DateTimeUtil.Now - new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified)).Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>An identifier of the object for debug output.</summary>
    public static string GetMemory(object o) =>
        "0x" + RuntimeHelpers.GetHashCode(o).ToString("X", CultureInfo.InvariantCulture);

    /// <summary>Minutes, unpadded, then two-digit seconds: 75 gives 1:15.</summary>
    public static string FormateTime(int seconds)
    {
        int m = seconds / 60;
        int s = seconds % 60;
        return m.ToString(CultureInfo.InvariantCulture) + (s > 9 ? ":" : ":0") + s.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Two-digit minutes and seconds: 307 gives 05:07.</summary>
    public static string FormateTimeMMSS(int seconds)
    {
        int m = seconds / 60;
        int s = seconds % 60;
        return (m <= 9 ? "0" : "") + m.ToString(CultureInfo.InvariantCulture) + ":"
            + (s <= 9 ? "0" : "") + s.ToString(CultureInfo.InvariantCulture);
    }

    private static float UnsignedAngle(Vector3 from, Vector3 to)
    {
        // Doubles keep two equal directions at exactly 0 degrees.
        double dot = (double)from.X * to.X + (double)from.Y * to.Y + (double)from.Z * to.Z;
        double lengths = Math.Sqrt(((double)from.X * from.X + (double)from.Y * from.Y + (double)from.Z * from.Z)
            * ((double)to.X * to.X + (double)to.Y * to.Y + (double)to.Z * to.Z));
        if (lengths < 1e-15) return 0f;
        return (float)(Math.Acos(Math.Clamp(dot / lengths, -1.0, 1.0)) * (180.0 / Math.PI));
    }
}
