using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A picture cut from a texture. <see cref="TextureRect"/> is in texture pixels measured from the
/// texture's top-left corner, as image files store them; <see cref="Border"/> (left, bottom,
/// right, top, in pixels) marks the edges a sliced image keeps unstretched.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect textureRect, Vector2 pivot, Vector4 border = default, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Texture = texture;
        TextureRect = textureRect;
        Pivot = pivot;
        Border = border;
        Name = name ?? texture.Name;
    }

    /// <summary>The whole texture as one sprite with its pivot in the middle.</summary>
    public static Sprite FromTexture(Texture texture) =>
        new(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));

    public string Name { get; }

    public Texture Texture { get; }

    public Rect TextureRect { get; }

    public Vector2 Pivot { get; }

    public Vector4 Border { get; }

    public Vector2 Size => TextureRect.Size;
}
