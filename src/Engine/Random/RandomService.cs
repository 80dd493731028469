namespace Engine;

/// <summary>
/// The engine's random source: the same seed gives the same sequence on every machine and runtime
/// (xoshiro128**, seeded through splitmix64), so tests and replays can pin it down. One thread.
/// </summary>
public sealed class RandomService
{
    private uint s0, s1, s2, s3;

    public RandomService(int seed) => Reseed(seed);

    /// <summary>
    /// A fresh 128-bit identifier (32 hex digits) from the system's secure source: identities such as
    /// a per-installation id must differ between machines, which a seeded sequence cannot promise.
    /// </summary>
    public static string NewUniqueId() => Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(16));

    /// <summary>The seed the current sequence started from.</summary>
    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        var x = (ulong)(uint)seed;
        ulong a = SplitMix(ref x), b = SplitMix(ref x);
        s0 = (uint)a;
        s1 = (uint)(a >> 32);
        s2 = (uint)b;
        s3 = (uint)(b >> 32);
    }

    /// <summary>A float in [0, 1).</summary>
    public float Value => (NextUInt() >> 8) * (1f / (1 << 24));

    /// <summary>An int in [min, max); answers min when max is not above min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        var span = (ulong)((long)max - min);
        // Rejection keeps every outcome equally likely however wide the span is.
        var limit = ((ulong)uint.MaxValue + 1) / span * span;
        ulong draw;
        do draw = NextUInt(); while (draw >= limit);
        return (int)(min + (long)(draw % span));
    }

    /// <summary>A float in [min, max], both ends included; the ends may come in either order.</summary>
    public float Range(float min, float max)
    {
        var t = (NextUInt() >> 8) * (1f / ((1 << 24) - 1));
        var value = min + (max - min) * t;
        // Rounding must not step outside the range.
        var lo = Math.Min(min, max);
        var hi = Math.Max(min, max);
        return Math.Clamp(value, lo, hi);
    }

    public uint NextUInt()
    {
        var result = RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = RotateLeft(s3, 11);
        return result;
    }

    private static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));

    private static ulong SplitMix(ref ulong x)
    {
        var z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
