using Engine;
using Engine.UI;
using Vossa.Framework;

namespace Vossa;

/// <summary>
/// Paints the fog-of-war picture: alpha 1 is fog, 0 is clear water. The picture is kept per campaign
/// and role as a PNG in the data folder, so explored water stays clear between visits.
/// </summary>
public class TextureEdit : Component
{
    public const string FileSuffix = "_bigmap.png";

    /// <summary>The fog picture; alpha 255 = fogged, 0 = clear.</summary>
    public Texture? texture;

    /// <summary>Outer radius of the cleared disc, in texture pixels.</summary>
    public float radius = 25f;

    /// <summary>Inner radius: fully cleared within it.</summary>
    public float xx = 8f;

    /// <summary>Every pixel white and opaque: the fog closed again.</summary>
    public void Clear()
    {
        if (texture == null) return;
        texture.Pixels.AsSpan().Fill(255);
        texture.Apply();
    }

    /// <summary>
    /// Clears the fog around texture point (x, y): fully within <see cref="xx"/>, fading out to
    /// <see cref="radius"/>. Clearing only ever lowers alpha; pixels beyond the picture are skipped.
    /// </summary>
    public void filltex(float x, float y)
    {
        var tex = texture;
        if (tex == null) return;
        var pixels = tex.Pixels;
        for (var a = -radius; a < radius; a += 1f)
        {
            for (var b = -radius; b < radius; b += 1f)
            {
                var d = MathF.Sqrt(a * a + b * b);
                if (d > radius) continue;
                var px = (int)(a + x);
                var py = (int)(b + y);
                if ((uint)px >= (uint)tex.Width || (uint)py >= (uint)tex.Height) continue;
                var i = (py * tex.Width + px) * 4;
                if (d <= xx)
                {
                    pixels[i] = pixels[i + 1] = pixels[i + 2] = pixels[i + 3] = 0;
                    continue;
                }
                var alpha = Math.Max(0f, Math.Min(pixels[i + 3] / 255f, (d - xx) / (radius - xx)));
                pixels[i + 3] = (byte)MathF.Round(alpha * 255f);
            }
        }
        tex.Apply();
    }

    /// <summary>The fog file of the current campaign and the logged-in role, in the data folder.</summary>
    public static string mapname =>
        GameFolders.persistentDataPath + "/" + (OceanCampaignEvents.Send.EVENT_CAMPAINGN_GETID() ?? 0) + "_" + GameData.account.uid + FileSuffix;

    /// <summary>Writes the fog as a plain PNG, replacing the file whole; a failed write is logged and the fog kept.</summary>
    public void SaveTexture()
    {
        if (texture == null) return;
        var path = mapname;
        try
        {
            PngFile.Write(path, texture.Width, texture.Height, texture.Pixels);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Logger.LogError(path + ": the fog could not be saved: " + ex.Message);
        }
    }

    /// <summary>
    /// Reads the stored fog into the picture; no file means closed fog. A file that is not a PNG of
    /// the picture's size is kept beside as ".bad" and the fog starts closed.
    /// </summary>
    public void LoadTexture()
    {
        if (texture == null) return;
        var path = mapname;
        if (!File.Exists(path))
        {
            Clear();
            return;
        }
        string? fault;
        try
        {
            var image = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(path), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            if (image.Width == texture.Width && image.Height == texture.Height && image.Data.Length == texture.Pixels.Length)
            {
                image.Data.CopyTo(texture.Pixels, 0);
                texture.Apply();
                return;
            }
            fault = image.Width + " x " + image.Height + " where the fog is " + texture.Width + " x " + texture.Height;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Logger.LogError(path + ": the fog could not be read: " + ex.Message + "; the fog starts closed");
            Clear();
            return;
        }
        catch (Exception ex)
        {
            fault = "not a PNG picture (" + ex.Message + ")";
        }
        Logger.LogError(path + ": " + fault + "; kept as .bad, the fog starts closed");
        try
        {
            File.Move(path, path + ".bad", overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Logger.LogError(path + ": could not be set aside: " + ex.Message);
        }
        Clear();
    }
}

/// <summary>A fog painter shown in a raw-image widget; it adds nothing to its base.</summary>
public class alphaeditor : TextureEdit
{
    public RawImage? img;
}
