using Engine;

namespace Vossa.World.Drops;

/// <summary>The inactive drop objects of this game, per drop class, and the drop template (loaded once).</summary>
public sealed class DropPool
{
    public const int MaxPerClass = 31;
    public const string TemplatePath = "Prefabs/Prop/Prop";

    public readonly Dictionary<string, List<Prop>> cache_drops = new(StringComparer.Ordinal);
    public Template? template;
    public bool templateLoaded;

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static DropPool Current => GameContext.Current.Get<DropPool>();
}
