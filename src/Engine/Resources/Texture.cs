namespace Engine;

/// <summary>A decoded picture: RGBA8 pixels, rows top to bottom.</summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, byte[] pixels)
    {
        if (width < 0 || height < 0 || pixels.Length != width * height * 4)
            throw new ArgumentException("pixels must hold width * height RGBA8 values", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>Where a drawing backend keeps its own copy (a GPU texture); the engine never reads it.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>Counts <see cref="Apply"/> calls, so a backend copy knows when the pixels changed.</summary>
    public int Version { get; private set; }

    /// <summary>Says the pixels were changed in place; a backend uploads them again before the next draw.</summary>
    public void Apply() => Version++;

    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }
}
