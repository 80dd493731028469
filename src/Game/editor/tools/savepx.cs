using Engine;
using Vossa.Framework;

namespace Vossa;

/// <summary>A picture a camera draws into: RGBA8 rows from the top.</summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a render texture needs pixels");
        this.width = width;
        this.height = height;
        pixels = new byte[width * height * 4];
    }

    public readonly int width;
    public readonly int height;
    public readonly byte[] pixels;
}

/// <summary>
/// The game's active render target and the hook that draws a camera into a texture. A host that
/// draws nothing (headless, tests) has no painter, and a capture keeps what the texture holds.
/// </summary>
public sealed class RenderTargets
{
    public RenderTexture? active;

    public Action<Camera?, RenderTexture>? Painter;

    /// <summary>
    /// Draws the window's last kept frame into the texture, stretched to its size: the picture the
    /// camera showed. Nothing changes when no frame was kept.
    /// </summary>
    public static void CopyFrame(FrameGrab grab, RenderTexture target)
    {
        if (grab.Pixels is not { } from) return;
        for (int y = 0; y < target.height; y++)
        {
            int sy = y * grab.Height / target.height;
            for (int x = 0; x < target.width; x++)
            {
                int sx = x * grab.Width / target.width;
                Array.Copy(from, (sy * grab.Width + sx) * 4, target.pixels, (y * target.width + x) * 4, 4);
            }
        }
    }

    public static RenderTargets Of(GameContext context)
    {
        if (!context.TryGet(out RenderTargets targets)) context.Set(targets = new RenderTargets());
        return targets;
    }
}

/// <summary>
/// The picture capture: draws its node's camera into <see cref="rt"/> and writes it as a PNG in the
/// data folder's captures folder, for a developer to pick up.
/// </summary>
public class savepx : Component
{
    public const string Folder = "captures";

    public const string FileName = "pv";

    public RenderTexture? rt;

    private RenderTargets Targets => RenderTargets.Of(GameContext.Of(Host));

    /// <summary>The folder captures go to: inside the data folder, never a fixed drive.</summary>
    public static string CaptureFolder => GameFolders.persistentDataPath + "/" + Folder;

    /// <summary>Captures the camera's picture into captures/pv.png; false (with the reason logged) when it cannot.</summary>
    public bool savetexture()
    {
        if (!DeveloperSettings.Current.Developer) return false;
        if (rt == null)
        {
            Log.Error("savepx on '" + Node.Name + "': no render texture is set; nothing to capture");
            return false;
        }
        if (Targets.Painter is { } paint) paint(Node.GetComponent<Camera>(), rt);
        else RenderTargets.CopyFrame(FrameGrab.Of(Host), rt);
        return SaveRenderTextureToPNG(rt, CaptureFolder, FileName);
    }

    /// <summary>
    /// Writes the texture as folder/name.png. The active target is put back whatever happens, so a
    /// failed write never leaves the game drawing into the capture texture.
    /// </summary>
    public bool SaveRenderTextureToPNG(RenderTexture texture, string folder, string name)
    {
        var targets = Targets;
        var previous = targets.active;
        targets.active = texture;
        var path = folder + "/" + name + ".png";
        try
        {
            var picture = (byte[])targets.active.pixels.Clone();
            Directory.CreateDirectory(folder);
            PngFile.Write(path, texture.width, texture.height, picture);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("Picture capture '" + path + "': " + ex.Message);
            return false;
        }
        finally
        {
            targets.active = previous;
        }
    }
}
