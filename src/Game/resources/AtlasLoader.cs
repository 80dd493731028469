using Engine;

namespace Vossa;

/// <summary>Answers the engine's requests for sprite atlases by tag, through the resource manager while it exists.</summary>
public class AtlasLoader : Component
{
    private ResourceStore? registered;

    protected override void OnEnable()
    {
        registered = Node.Host.Resources;
        registered.AtlasRequested += RequestAtlas;
    }

    protected override void OnDisable()
    {
        if (registered != null) registered.AtlasRequested -= RequestAtlas;
        registered = null;
    }

    private void RequestAtlas(string tag, Action<SpriteAtlas> callback)
    {
        // On a host the application's start did not set up there is no resource manager: the atlas is read from its built-in path.
        if (GameContext.Of(Host).Find<ResMgr>() is { } resMgr)
        {
            var atlas = resMgr.LoadSpriteAtlas(tag);
            if (atlas != null) callback(atlas);
            return;
        }
        if (!ResMgr.AtlasPaths.TryGetValue(tag, out var path)) return;
        var direct = registered?.LoadSpriteAtlas(path);
        if (direct != null) callback(direct);
    }
}
