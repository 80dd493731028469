namespace Vossa.Resources;

/// <summary>
/// Texts that stand in for packaged files of the same relative path, for one run: a fight played on
/// a level file the level editor saved, in place of the shipped layout of that level.
/// </summary>
public sealed class AssetOverrides
{
    public readonly Dictionary<string, string> Texts = new(StringComparer.Ordinal);
}
