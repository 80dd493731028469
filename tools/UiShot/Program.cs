using System.Numerics;
using Engine;
using Engine.Raylib;
using Engine.UI;
using Vossa;

// Usage: UiShot FILE
// Boots the shipped game in the window, asks its dialog service for a yes/no dialog whose text is an
// English line over two Chinese lines, saves the picture to FILE and checks that every line drew: its
// rect holds pixels unlike the dialog panel, and the two Chinese lines, which share no character and
// are equally long, differ (missing glyphs would draw the same placeholder for both).
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: UiShot FILE");
    return 2;
}

const string English = "Leave the island now?";
const string Chinese = "确定离开海岛吗";
const string Chinese2 = "你好世界防御战";

var shot = Path.GetFullPath(args[0]);
Directory.CreateDirectory(Path.GetDirectoryName(shot)!);
File.Delete(shot);
var data = Path.Combine(Path.GetTempPath(), "vossa-uishot-" + Guid.NewGuid().ToString("N"));
try
{
    return Run();
}
finally
{
    try { Directory.Delete(data, true); } catch (IOException) { }
}

int Run()
{
    if (ShotWindow.Open("UiShot", data, new LaunchOptions()) is not { } opened) return 1;
    var (host, backendWindow) = opened;
    using var backend = backendWindow;

    // The request goes out once the first frame has started the scene, as any game code would send it.
    bool? answer = null;
    void Ask()
    {
        host.FrameEnded -= Ask;
        ManagerBase.DispMessage("EVENT_MSG_CONFIRM", new MsgData(English + "\n" + Chinese + "\n" + Chinese2, b => answer = b));
    }

    host.FrameEnded += Ask;
    FrameLoop.Run(host, backend, 10, shot);
    if (!File.Exists(shot))
    {
        Console.Error.WriteLine("UiShot: no screenshot was saved");
        return 1;
    }

    var dialogs = ManagerBase.mb.TryGetValue("msg", out var module) ? module.GetProcessorbase("msg") as processor_msg : null;
    var confirm = dialogs?.frm?.confirm;
    if (confirm?.info == null || !confirm.isOpen())
    {
        Console.Error.WriteLine("UiShot: the dialog service showed no confirmation");
        return 1;
    }

    var panelColour = confirm.Node.GetComponent<Image>()?.Color ?? Color.Black;
    var image = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(shot), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
    var lines = Lines(confirm.info);
    if (lines.Count != 3)
    {
        Console.Error.WriteLine($"UiShot: the dialog laid out {lines.Count} lines, not 3");
        return 1;
    }

    int failures = 0;
    var ink = new List<byte[]>();
    foreach (var (name, bounds) in new[] { ("English", lines[0]), ("Chinese", lines[1]), ("Chinese2", lines[2]) })
    {
        var (count, pattern) = Ink(image, bounds, panelColour);
        ink.Add(pattern);
        Console.WriteLine($"UiShot: {name} line: {count} drawn pixels in {bounds}");
        if (count < 50)
        {
            Console.Error.WriteLine($"UiShot: the {name} line drew nothing");
            failures++;
        }
    }

    if (ink[1].AsSpan().SequenceEqual(ink[2]))
    {
        Console.Error.WriteLine("UiShot: the two Chinese lines look the same: their glyphs are missing");
        failures++;
    }

    if (answer != null)
    {
        Console.Error.WriteLine("UiShot: the dialog answered without a click");
        failures++;
    }

    return failures == 0 ? 0 : 1;
}

// The screen rect (pixels, y up) of each laid-out line of a text: from its first glyph's left to its
// last glyph's em box, over one em.
static List<Engine.UI.Rect> Lines(Text text)
{
    var m = text.Node.LocalToWorld;
    var rows = new List<Engine.UI.Rect>();
    foreach (var row in text.Glyphs.GroupBy(g => g.Y).OrderByDescending(g => g.Key))
    {
        float left = row.Min(g => g.X), right = row.Max(g => g.X + g.Size), top = row.Key, size = row.Max(g => g.Size);
        var a = Vector3.Transform(new Vector3(left, top - size, 0), m);
        var b = Vector3.Transform(new Vector3(right, top, 0), m);
        rows.Add(new Engine.UI.Rect(a.X, a.Y, b.X - a.X, b.Y - a.Y));
    }

    return rows;
}

// Pixels in a UI rect (screen pixels, y up) that differ clearly from the background, and their on/off pattern.
static (int Count, byte[] Pattern) Ink(StbImageSharp.ImageResult image, Engine.UI.Rect bounds, Color background)
{
    int x0 = Math.Max(0, (int)bounds.X), x1 = Math.Min(image.Width, (int)bounds.XMax);
    int y0 = Math.Max(0, image.Height - (int)bounds.YMax), y1 = Math.Min(image.Height, image.Height - (int)bounds.Y);
    var pattern = new byte[Math.Max(0, x1 - x0) * Math.Max(0, y1 - y0)];
    int count = 0, k = 0;
    for (int y = y0; y < y1; y++)
    for (int x = x0; x < x1; x++, k++)
    {
        int i = (y * image.Width + x) * 4;
        int d = Math.Abs(image.Data[i] - (int)(background.R * 255)) + Math.Abs(image.Data[i + 1] - (int)(background.G * 255)) +
                Math.Abs(image.Data[i + 2] - (int)(background.B * 255));
        if (d <= 90) continue;
        pattern[k] = 1;
        count++;
    }

    return (count, pattern);
}
