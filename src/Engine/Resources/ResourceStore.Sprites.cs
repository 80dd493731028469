namespace Engine;

public sealed partial class ResourceStore
{
    /// <summary>The picture at the path as one sprite (the whole texture, pivot in the middle).</summary>
    public Sprite? LoadSprite(string path) => Cached(path, p =>
    {
        var texture = LoadTexture(p);
        return texture is null ? null : Sprite.FromTexture(texture);
    });

    /// <summary>
    /// The atlas whose picture lies at the path, cut by the sidecar "&lt;path&gt;.atlas.json". The
    /// atlas's tag is the last name of the path.
    /// </summary>
    public SpriteAtlas? LoadSpriteAtlas(string path) => Cached(path, p =>
    {
        var sidecar = Resolve(p, [SpriteAtlas.SidecarSuffix], "sprite atlas");
        if (sidecar is null) return null;
        var texture = LoadTexture(p);
        var bytes = texture is null ? null : ReadBytes(sidecar, p);
        return bytes is null ? null : SpriteAtlas.Read(LastName(p), texture!, bytes, $"'{p}' ({sidecar})");
    });

    /// <summary>The font file at the path (.ttf, .otf, .ttc); the file is read by the backend when it draws.</summary>
    public UI.FontAsset? LoadFont(string path) => Cached(path, p =>
    {
        var file = Resolve(p, AssetDecoders.FontExtensions, "font");
        return file is null ? null : new UI.FontAsset(LastName(p), file);
    });

    /// <summary>
    /// Asked when something needs an atlas by tag that nothing has handed it yet; a listener
    /// that knows the tag calls back with the atlas.
    /// </summary>
    public event Action<string, Action<SpriteAtlas>>? AtlasRequested;

    /// <summary>Raises <see cref="AtlasRequested"/>; true when some listener answered.</summary>
    public bool RequestAtlas(string tag, Action<SpriteAtlas> callback)
    {
        var handlers = AtlasRequested;
        if (handlers is null) return false;
        var answered = false;
        foreach (Action<string, Action<SpriteAtlas>> handler in handlers.GetInvocationList())
        {
            try
            {
                handler(tag, atlas => { answered = true; callback(atlas); });
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
            }
        }
        return answered;
    }
}
