using Engine;

namespace Vossa;

public partial class ResMgr
{
    /// <summary>Atlases by tag; a null value remembers a tag whose load failed.</summary>
    public readonly Dictionary<string, SpriteAtlas?> m_SpriteAtlas = new(StringComparer.Ordinal);

    /// <summary>
    /// Where the built-in atlas of each tag lies. The one shipped tag is the fight screen's; the
    /// effect constants answer the same paths once they exist.
    /// </summary>
    internal static readonly Dictionary<string, string> AtlasPaths = new(StringComparer.Ordinal)
    {
        ["FightUi"] = "SpriteAtlas/FightUi",
    };

    /// <summary>A built-in picture as one sprite; the resource manager keeps no copy.</summary>
    public static Sprite? ResourcesSprite(string path) => Store?.LoadSprite(path);

    public SpriteAtlas? LoadSpriteAtlas(string tag)
    {
        if (m_SpriteAtlas.TryGetValue(tag, out var cached)) return cached;
        var atlas = AtlasPaths.TryGetValue(tag, out var path) ? Store?.LoadSpriteAtlas(path) : null;
        m_SpriteAtlas[tag] = atlas;
        return atlas;
    }

    public Sprite? LoadSprite(string name, string tag) => LoadSpriteAtlas(tag)?.GetSprite(name);

    private void ForgetSpriteAtlases(ResourceStore? store)
    {
        if (store != null)
            foreach (var tag in m_SpriteAtlas.Keys)
                if (AtlasPaths.TryGetValue(tag, out var path)) store.Unload(path);
        m_SpriteAtlas.Clear();
    }
}
