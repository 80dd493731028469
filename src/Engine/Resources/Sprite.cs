using System.Drawing;
using System.Numerics;

namespace Engine;

/// <summary>
/// A picture cut from a texture: <see cref="Rect"/> in texture pixels from the top-left corner,
/// <see cref="Pivot"/> as a fraction of the rect (0.5, 0.5 is its middle), <see cref="Border"/>
/// (left, bottom, right, top, in pixels) the edges a sliced image keeps unstretched.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Rectangle rect, Vector2 pivot, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.X < 0 || rect.Y < 0 || rect.Width < 0 || rect.Height < 0 ||
            rect.Right > texture.Width || rect.Bottom > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(rect), $"sprite '{name}' reaches outside its {texture.Width}x{texture.Height} texture");
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        Border = border;
    }

    /// <summary>The whole texture, pivot in the middle.</summary>
    public static Sprite FromTexture(Texture texture) =>
        new(texture.Name, texture, new Rectangle(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));

    public string Name { get; }

    public Texture Texture { get; }

    public Rectangle Rect { get; }

    public Vector2 Pivot { get; }

    public Vector4 Border { get; }

    /// <summary>The picture's size in pixels.</summary>
    public Vector2 Size => new(Rect.Width, Rect.Height);

    public override string ToString() => Name;
}
