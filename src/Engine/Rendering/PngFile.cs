using StbImageWriteSharp;

namespace Engine;

/// <summary>Writes pictures as PNG files.</summary>
public static class PngFile
{
    /// <summary>
    /// Writes RGBA8 pixels, rows from the top, to a PNG file. The file is written beside its final
    /// name first and moved into place, so a reader never sees half a picture.
    /// </summary>
    public static void Write(string path, int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "picture has no pixels");
        if (rgba.Length != width * height * 4) throw new ArgumentException("expected " + width * height * 4 + " bytes", nameof(rgba));

        var pixels = rgba.ToArray();
        using var encoded = new MemoryStream();
        new ImageWriter().WritePng(pixels, width, height, ColorComponents.RedGreenBlueAlpha, encoded);
        AtomicFile.Write(path, encoded.GetBuffer().AsSpan(0, (int)encoded.Length));
    }
}
