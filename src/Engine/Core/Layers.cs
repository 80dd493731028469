namespace Engine;

/// <summary>
/// The names of the 32 node layers, shared by the whole program (the game names its layers once at
/// start-up). Layer 0 is "Default"; unnamed layers answer "".
/// </summary>
public static class Layers
{
    public const int Count = 32;

    private static readonly object Gate = new();
    private static readonly string[] Names = CreateDefaults();

    private static string[] CreateDefaults()
    {
        var names = new string[Count];
        Array.Fill(names, "");
        names[0] = "Default";
        return names;
    }

    /// <summary>The name of a layer, or "" when it has none or the number is out of range.</summary>
    public static string LayerToName(int layer)
    {
        if ((uint)layer >= Count) return "";
        // A reference read is whole: the hot paths (every hit asks a side's layer name) take no lock.
        return Volatile.Read(ref Names[layer]);
    }

    /// <summary>The number of the layer with this name, or -1.</summary>
    public static int NameToLayer(string? name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (var i = 0; i < Count; i++)
            if (string.Equals(Volatile.Read(ref Names[i]), name, StringComparison.Ordinal)) return i;
        return -1;
    }

    public static void SetName(int layer, string name)
    {
        if ((uint)layer >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layer must be 0-31");
        lock (Gate) Volatile.Write(ref Names[layer], name ?? "");
    }

    /// <summary>A bit mask with bit n set for every named layer n; unknown names are skipped.</summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }
}
