/*
 * Writes small images with PngFile and checks what is left on disk. Good pixels are decoded with
 * StbImageSharp, not with engine code, so the writer is judged by an independent reader.
 */
using StbImageSharp;

namespace Engine.Tests.Rendering;

public class PngFileTests
{
    [Fact]
    public void Written_pixels_decode_back_unchanged_and_no_temp_file_is_left()
    {
        var folder = Path.Combine(Path.GetTempPath(), "vossa-png-" + Guid.NewGuid().ToString("N"));
        // Neither the folder nor "sub" exists yet, so Write has to create both.
        var path = Path.Combine(folder, "sub", "shot.png");
        var pixels = new byte[3 * 2 * 4];
        // The last of the 24 values is 23 * 11 = 253, so none wraps round and all differ: a
        // swapped row or channel shows, alpha included.
        for (int i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 11);
        try
        {
            PngFile.Write(path, 3, 2, pixels);

            var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
            Assert.Equal(3, image.Width);
            Assert.Equal(2, image.Height);
            Assert.Equal(pixels, image.Data);
            Assert.Equal(["shot.png"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// A width of zero, and 15 bytes where 2 * 2 * 4 = 16 are needed.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0)]
    [InlineData(2, 2, 15)]
    public void Wrong_sizes_are_refused(int width, int height, int bytes)
    {
        var path = Path.Combine(Path.GetTempPath(), "vossa-never-" + Guid.NewGuid().ToString("N") + ".png");
        Assert.ThrowsAny<ArgumentException>(() => PngFile.Write(path, width, height, new byte[bytes]));
        Assert.False(File.Exists(path));
    }
}
