using System.Drawing;
using System.Numerics;

namespace Engine;

/// <summary>
/// Named sprites cut from one texture. The cuts come from a JSON sidecar beside the picture:
/// <c>{"sprites": [{"name": "star", "rect": [x, y, w, h], "pivot": [0.5, 0.5]}]}</c>, rects in
/// pixels from the top-left corner, pivot optional.
/// </summary>
public sealed class SpriteAtlas
{
    public const string SidecarSuffix = ".atlas.json";

    private readonly Dictionary<string, Sprite> byName = new(StringComparer.Ordinal);
    private readonly List<Sprite> sprites = [];

    public SpriteAtlas(string tag, Texture texture, IEnumerable<Sprite> sprites)
    {
        Tag = tag;
        Texture = texture;
        foreach (var sprite in sprites)
        {
            if (!ReferenceEquals(sprite.Texture, texture))
                throw new ArgumentException($"sprite '{sprite.Name}' is cut from another texture", nameof(sprites));
            if (!byName.TryAdd(sprite.Name, sprite))
                throw new ArgumentException($"atlas '{tag}' names sprite '{sprite.Name}' twice", nameof(sprites));
            this.sprites.Add(sprite);
        }
    }

    /// <summary>The name the atlas is asked for by.</summary>
    public string Tag { get; }

    public Texture Texture { get; }

    public int SpriteCount => sprites.Count;

    /// <summary>The sprite of that name, or null.</summary>
    public Sprite? GetSprite(string name) => byName.GetValueOrDefault(name);

    /// <summary>Every sprite, in sidecar order.</summary>
    public Sprite[] GetSprites() => sprites.ToArray();

    /// <summary>An atlas from its picture and sidecar text; null with one error naming <paramref name="source"/>.</summary>
    public static SpriteAtlas? Read(string tag, Texture texture, byte[] sidecar, string source)
    {
        try
        {
            var root = JsonValue.Parse(sidecar);
            var list = new List<Sprite>();
            var items = root["sprites"];
            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i];
                var name = item["name"].GetString();
                var r = item["rect"];
                if (r.Count != 4) throw new FormatException($"sprites[{i}].rect must hold x, y, width, height");
                var pivot = item.TryGetValue("pivot", out var p) && !p.IsNull
                    ? new Vector2(p[0].GetFloat(), p[1].GetFloat())
                    : new Vector2(0.5f, 0.5f);
                list.Add(new Sprite(name, texture, new Rectangle(r[0].GetInt(), r[1].GetInt(), r[2].GetInt(), r[3].GetInt()), pivot));
            }
            return new SpriteAtlas(tag, texture, list);
        }
        catch (Exception ex) when (ex is FormatException or KeyNotFoundException or InvalidCastException
                                       or ArgumentException or OverflowException or InvalidOperationException)
        {
            Log.Error($"Sprite atlas {source}: {ex.Message}");
            return null;
        }
    }
}
