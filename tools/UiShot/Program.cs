using System.Numerics;
using Engine;
using Engine.Raylib;
using Engine.UI;

// Usage: UiShot FILE
// Opens the window, shows a panel with an English line and two Chinese lines, saves the picture to FILE
// and checks that every line drew: its rect holds pixels unlike the panel, and the two Chinese lines,
// which share no character, differ (missing glyphs would draw the same placeholder for both).
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: UiShot FILE");
    return 2;
}

var shot = Path.GetFullPath(args[0]);
Directory.CreateDirectory(Path.GetDirectoryName(shot)!);
var host = new EngineHost(new EngineOptions { ContentRoot = Path.Combine(AppContext.BaseDirectory, "content") });
var panelColour = new Color(0.15f, 0.2f, 0.3f);

using var backend = new RaylibBackend("UiShot");
try
{
    backend.Open(host);
}
catch (PlatformUnavailableException ex)
{
    Console.Error.WriteLine("UiShot: cannot open the window: " + ex.Message);
    return 1;
}

var root = new Node("Canvas", host);
root.AddComponent<Canvas>();
var scaler = root.AddComponent<CanvasScaler>();
scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
scaler.ReferenceResolution = new Vector2(1280, 720);

var panel = Child(root, "Panel", new Vector2(800, 420));
panel.Node.AddComponent<Image>().Color = panelColour;
var english = Line(panel, "English", "Open the window: OK", 120);
var chinese = Line(panel, "Chinese", "打开窗口：确定", 0);
var other = Line(panel, "Chinese2", "你好世界海岛防御", -120);

FrameLoop.Run(host, backend, 5, shot);
if (!File.Exists(shot))
{
    Console.Error.WriteLine("UiShot: no screenshot was saved");
    return 1;
}

var image = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(shot), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
int failures = 0;
var ink = new List<byte[]>();
foreach (var (name, text) in new[] { ("English", english), ("Chinese", chinese), ("Chinese2", other) })
{
    var bounds = text.RectTransform.WorldBounds;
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

return failures == 0 ? 0 : 1;

static RectTransform Child(Node parent, string name, Vector2 size)
{
    var node = new Node(name, parent.Host);
    node.SetParent(parent, worldPositionStays: false);
    var rect = node.AddComponent<RectTransform>();
    rect.SizeDelta = size;
    return rect;
}

static Text Line(RectTransform panel, string name, string value, float y)
{
    var rect = Child(panel.Node, name, new Vector2(700, 60));
    rect.AnchoredPosition = new Vector2(0, y);
    var text = rect.Node.AddComponent<Text>();
    text.Value = value;
    text.FontSize = 40;
    text.Alignment = TextAnchor.MiddleLeft;
    text.Color = Color.White;
    return text;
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
