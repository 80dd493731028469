using System.Numerics;
using Engine;

// Usage: IconMaker [CONTENT_FOLDER]
// Draws the icons the shipped screens show (currencies, the hub's tabs and buttons) as 64x64 PNGs
// into CONTENT_FOLDER/Resources/Icons (content/ of the repository by default). Each icon is a few
// flat shapes with an outline, drawn with 4x4 samples per pixel for smooth edges.
var content = args.Length > 0 ? args[0] : Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "content");
var folder = Path.GetFullPath(Path.Combine(content, "Resources", "Icons"));
Directory.CreateDirectory(folder);
foreach (var (name, layers) in Icons.All.Concat(Icons.CampBadges()).Concat(Icons.CampBuffs()).Concat(Icons.ShopGoods()).Concat(Icons.GamingBoosts()))
{
    var file = Path.Combine(folder, name + ".png");
    PngFile.Write(file, Icons.Size, Icons.Size, Icons.Draw(layers));
    Console.WriteLine("IconMaker: " + file);
}
// Screens that name an item's icon by its id ("UI/Icon/t_<id>") and the opened quest box.
var byId = Path.GetFullPath(Path.Combine(content, "Resources", "UI", "Icon"));
Directory.CreateDirectory(byId);
foreach (var (name, layers) in Icons.All)
{
    if (!Icons.ItemIds.TryGetValue(name, out var id)) continue;
    var file = Path.Combine(byId, "t_" + id + ".png");
    PngFile.Write(file, Icons.Size, Icons.Size, Icons.Draw(layers));
    Console.WriteLine("IconMaker: " + file);
}
// Bigger pictures beside the screens' other pictures (Icons/ holds 64x64 ones only): the logo of the first screen.
foreach (var (name, size, layers) in Icons.Large)
{
    var file = Path.GetFullPath(Path.Combine(content, "Resources", "UI", name + ".png"));
    PngFile.Write(file, size, size, Icons.Draw(layers, size));
    Console.WriteLine("IconMaker: " + file);
}
// The skill page's and the raise screens' pictures, each at its own path under Resources.
foreach (var (path, size, layers) in Icons.Raise())
{
    var file = Path.GetFullPath(Path.Combine(content, "Resources", path + ".png"));
    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
    PngFile.Write(file, size, size, Icons.Draw(layers, size));
    Console.WriteLine("IconMaker: " + file);
}
// The weapon tab's pictures: each weapon, sub-weapon, pet and chip of the item table, and the frames.
// They come after the raise screens', so where both draw one picture (a raised gun, a quality frame)
// the weapon tab's stands.
foreach (var (name, layers) in Icons.WeaponTab(content))
{
    var file = Path.GetFullPath(Path.Combine(content, "Resources", name + ".png"));
    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
    PngFile.Write(file, Icons.Size, Icons.Size, Icons.Draw(layers));
    Console.WriteLine("IconMaker: " + file);
}
var opened = Path.GetFullPath(Path.Combine(content, "Resources", "UI", "award_open.png"));
PngFile.Write(opened, Icons.Size, Icons.Size, Icons.Draw(Icons.OpenBox));
Console.WriteLine("IconMaker: " + opened);
// The shop's boxes, closed and open: the wooden box (1) and the premium ten-box (3).
foreach (var (name, layers) in Icons.Boxes)
{
    var file = Path.Combine(byId, name + ".png");
    PngFile.Write(file, Icons.Size, Icons.Size, Icons.Draw(layers));
    Console.WriteLine("IconMaker: " + file);
}
return 0;

/// <summary>A shape in icon space (x right, y up, -1..1) and its colour; later layers cover earlier ones.</summary>
internal readonly record struct Layer(Func<Vector2, bool> Inside, uint Rgba);

internal static partial class Icons
{
    public const int Size = 64;
    private const int Samples = 4;
    private const uint Ink = 0x1B2430FF;

    public static readonly (string Name, Layer[] Layers)[] All =
    [
        ("gold", Outlined(Circle(0, 0, 0.9f), 0xF2C230FF, [new(Circle(0, 0, 0.62f), 0xE0A020FF), new(Box(0, 0, 0.12f, 0.42f), 0xFFE680FF)])),
        ("diamond", Outlined(Polygon((0, 0.9f), (0.85f, 0.2f), (0, -0.9f), (-0.85f, 0.2f)), 0x4FC3F7FF,
            [new(Polygon((0, 0.9f), (0.35f, 0.2f), (0, -0.9f), (-0.35f, 0.2f)), 0xB3E5FCFF), new(Box(0, 0.2f, 0.85f, 0.03f), 0x0288D1FF)])),
        ("exp", Outlined(Star(0, 0, 0.95f, 0.42f, 5), 0x7CD67CFF, [new(Star(0, 0, 0.45f, 0.2f, 5), 0xC8F5C8FF)])),
        ("energy", Outlined(Circle(0, 0, 0.92f), 0x2E7D32FF,
            [new(Polygon((0.15f, 0.8f), (-0.5f, -0.05f), (-0.05f, -0.05f), (-0.2f, -0.8f), (0.5f, 0.1f), (0.05f, 0.1f)), 0xFFEB3BFF)])),
        ("mdt", Outlined(Polygon(Hexagon(0.9f)), 0xB388FFFF, [new(Polygon(Hexagon(0.5f)), 0xE1D0FFFF)])),
        ("heart", Outlined(Heart(), 0xE53935FF, [new(Circle(-0.32f, 0.32f, 0.14f), 0xFF8A80FF)])),
        ("weapon_chip", Outlined(Box(0, 0, 0.62f, 0.62f), 0xFF8A65FF,
            [new(Pins(), 0xFFCCBCFF), new(Box(0, 0, 0.3f, 0.3f), 0xBF360CFF)])),
        ("tab_shop", Outlined(Union(Box(0, -0.2f, 0.75f, 0.6f), Ring(0, 0.4f, 0.38f, 0.12f, top: true)), 0xF2C230FF, [new(Circle(0, -0.2f, 0.2f), 0xE0A020FF)])),
        ("tab_weapon", Outlined(Union(Box(0.1f, 0.2f, 0.8f, 0.2f), Box(-0.35f, -0.25f, 0.18f, 0.4f), Box(0.75f, 0.45f, 0.06f, 0.08f)), 0x90A4AEFF,
            [new(Box(0.1f, 0.2f, 0.8f, 0.06f), 0x546E7AFF)])),
        ("tab_battle", Outlined(Union(Rotated(Box(0, 0, 0.1f, 0.95f), 0.785f), Rotated(Box(0, 0, 0.1f, 0.95f), -0.785f)), 0xE0E0E0FF,
            [new(Union(Rotated(Box(0, -0.55f, 0.32f, 0.07f), 0.785f), Rotated(Box(0, -0.55f, 0.32f, 0.07f), -0.785f)), 0xE57373FF)])),
        ("tab_skill", Outlined(Polygon((0.1f, 0.95f), (-0.6f, -0.1f), (-0.05f, -0.1f), (-0.2f, -0.95f), (0.6f, 0.15f), (0.05f, 0.15f)), 0x4FC3F7FF, [])),
        // The camp's residents: a body, a face and each kind's colour; a tent and the camp fire.
        ("Npc_boy", Npc(0x64B5F6FF, 0x5D4037FF)),
        ("Npc_cook", Npc(0xFFFFFFFF, 0x8D6E63FF)),
        ("Npc_oldwoman", Npc(0xBA68C8FF, 0xE0E0E0FF)),
        ("Npc_drstrange", Npc(0x4DB6ACFF, 0x212121FF)),
        ("Npc_worker", Npc(0xFFB300FF, 0x6D4C41FF)),
        ("camp_tent", Outlined(Polygon((0, 0.8f), (0.95f, -0.7f), (-0.95f, -0.7f)), 0xC8A165FF, [new(Polygon((0, 0.1f), (0.3f, -0.7f), (-0.3f, -0.7f)), 0x5D4037FF)])),
        ("camp_fire", Outlined(Union(Polygon((0, 0.9f), (0.45f, -0.3f), (-0.45f, -0.3f)), Box(0, -0.55f, 0.7f, 0.12f)), 0xFF7043FF,
            [new(Polygon((0, 0.4f), (0.22f, -0.3f), (-0.22f, -0.3f)), 0xFFEB3BFF), new(Box(0, -0.55f, 0.7f, 0.12f), 0x6D4C41FF)])),
        // The camp doctor's rescue skill: a white cross on a red disc.
        ("camp_skill", Outlined(Circle(0, 0, 0.9f), 0xE53935FF, [new(Union(Box(0, 0, 0.18f, 0.55f), Box(0, 0, 0.55f, 0.18f)), 0xFFFFFFFF)])),
        // The camp firework: a rocket with its spark.
        ("camp_firework", Outlined(Union(Box(0, -0.1f, 0.22f, 0.6f), Polygon((0, 0.85f), (0.3f, 0.5f), (-0.3f, 0.5f))), 0xE040FBFF,
            [new(Circle(0, -0.82f, 0.14f), 0xFFEB3BFF)])),
        ("tab_camp", Outlined(Polygon((0, 0.85f), (0.9f, -0.75f), (-0.9f, -0.75f)), 0x7CD67CFF, [new(Polygon((0, 0.2f), (0.3f, -0.75f), (-0.3f, -0.75f)), 0x2E5E2EFF)])),
        ("lock", Outlined(Union(Box(0, -0.3f, 0.65f, 0.5f), Ring(0, 0.2f, 0.42f, 0.14f, top: true)), 0xC9CED6FF, [new(Circle(0, -0.25f, 0.13f), 0x37474FFF)])),
        ("avatar", Outlined(Union(Circle(0, 0.38f, 0.38f), Ellipse(0, -0.62f, 0.72f, 0.5f)), 0x9FA8DAFF, [])),
        ("settings", Outlined(Gear(), 0xB0BEC5FF, [new(Circle(0, 0, 0.28f), 0x455A64FF)])),
        ("mail", Outlined(Box(0, 0, 0.85f, 0.58f), 0xFFF3E0FF, [new(Union(Line((-0.85f, 0.58f), (0, -0.05f), 0.07f), Line((0.85f, 0.58f), (0, -0.05f), 0.07f)), 0xFF8A65FF)])),
        // The fighting hero's portrait: the blue coat, the face and the wide yellow hat it wears in a fight.
        ("hero", Outlined(Union(Ellipse(0, -0.72f, 0.78f, 0.42f), Circle(0, 0.05f, 0.45f), Ellipse(0, 0.42f, 0.72f, 0.13f), Box(0, 0.58f, 0.36f, 0.16f)), 0x2F86F0FF,
            [new(Circle(0, 0.05f, 0.45f), 0xF0C8A0FF), new(Union(Ellipse(0, 0.42f, 0.72f, 0.13f), Box(0, 0.58f, 0.36f, 0.16f)), 0xFFC928FF),
             new(Union(Circle(-0.17f, 0.05f, 0.06f), Circle(0.17f, 0.05f, 0.06f)), 0x1B2430FF), new(Box(0, -0.18f, 0.14f, 0.035f), 0xA04040FF)])),
        // The objectives: a gate to reach, monsters to kill, a place to hold, a tower to start, things to pick up, a helicopter to reach.
        ("gate", Outlined(Union(Box(0, -0.25f, 0.7f, 0.65f), Circle(0, 0.2f, 0.7f)), 0x8D9BA8FF,
            [new(Union(Box(0, -0.4f, 0.4f, 0.5f), Circle(0, 0.1f, 0.4f)), 0x40E0E0FF), new(Union(Box(0, -0.45f, 0.24f, 0.45f), Circle(0, 0.05f, 0.24f)), 0xB8FFFFFF)])),
        ("task_kill", Outlined(Union(Circle(0, 0.15f, 0.7f), Box(0, -0.6f, 0.4f, 0.3f)), 0xF2F2F2FF,
            [new(Union(Circle(-0.28f, 0.15f, 0.2f), Circle(0.28f, 0.15f, 0.2f)), 0xD03030FF), new(Polygon((0, -0.05f), (0.1f, -0.25f), (-0.1f, -0.25f)), 0x1B2430FF),
             new(Union(Box(-0.2f, -0.65f, 0.05f, 0.2f), Box(0, -0.65f, 0.05f, 0.2f), Box(0.2f, -0.65f, 0.05f, 0.2f)), 0x1B2430FF)])),
        ("task_capture", Outlined(Union(Box(-0.55f, 0, 0.07f, 0.9f), Polygon((-0.48f, 0.85f), (0.8f, 0.5f), (-0.48f, 0.1f))), 0x50A0E0FF,
            [new(Box(-0.55f, 0, 0.07f, 0.9f), 0xE0E0E0FF)])),
        ("task_tower", Outlined(Union(Box(0, -0.25f, 0.38f, 0.65f), Box(0, 0.45f, 0.55f, 0.12f), Box(-0.4f, 0.68f, 0.14f, 0.14f), Box(0, 0.68f, 0.14f, 0.14f), Box(0.4f, 0.68f, 0.14f, 0.14f)), 0xE0C050FF,
            [new(Box(0, -0.6f, 0.16f, 0.3f), 0x6D4C2FFF), new(Box(0, 0.05f, 0.09f, 0.12f), 0x1B2430FF)])),
        ("task_collect", Outlined(Box(0, -0.15f, 0.75f, 0.6f), 0x60D060FF,
            [new(Box(0, 0.3f, 0.82f, 0.14f), 0x3E9E3EFF), new(Box(0, -0.15f, 0.12f, 0.6f), 0xFFE680FF), new(Box(0, 0.3f, 0.16f, 0.14f), 0xFFE680FF)])),
        ("task_copter", Outlined(Union(Ellipse(-0.1f, -0.15f, 0.5f, 0.35f), Box(0.55f, -0.1f, 0.4f, 0.07f), Box(0, 0.45f, 0.85f, 0.06f), Box(-0.1f, 0.3f, 0.06f, 0.15f)), 0xB070E0FF,
            [new(Ellipse(-0.25f, -0.08f, 0.22f, 0.18f), 0xC8F0FFFF), new(Box(-0.1f, -0.65f, 0.5f, 0.05f), 0x1B2430FF)])),
        // The hand of the hub's guide, a finger pointing up at the button it lifts.
        ("hand", Outlined(Union(Box(-0.12f, 0.3f, 0.13f, 0.48f), Box(0.05f, -0.35f, 0.45f, 0.45f), Circle(-0.12f, 0.76f, 0.13f)), 0xFFD9B0FF,
            [new(Box(0.05f, -0.72f, 0.45f, 0.08f), 0x2F86F0FF), new(Union(Box(0.17f, 0.0f, 0.005f, 0.12f), Box(0.34f, 0.0f, 0.005f, 0.12f)), 0xC8956AFF)])),
    ];

    /// <summary>Pictures drawn bigger than an icon: the logo (a sun over a wave and an island).</summary>
    public static readonly (string Name, int Size, Layer[] Layers)[] Large =
    [
        ("logo", 256, Outlined(Circle(0, 0, 0.92f), 0x1E5A8CFF,
            [new(Circle(0, 0.22f, 0.42f), 0xF2B84BFF), new(Union(Ellipse(0, -0.28f, 0.6f, 0.16f), Box(0, -0.45f, 0.6f, 0.17f)), 0x7CD67CFF),
             new(Union(Box(0, -0.62f, 0.9f, 0.2f), Rotated(Ellipse(-0.45f, -0.42f, 0.3f, 0.08f), 0.2f), Rotated(Ellipse(0.45f, -0.42f, 0.3f, 0.08f), -0.2f)), 0x4FC3F7FF),
             new(Box(0, -0.55f, 0.9f, 0.03f), 0xB3E5FCFF)])),
    ];

    /// <summary>The item ids of the currency icons, as the item table has them.</summary>
    public static readonly Dictionary<string, int> ItemIds = new()
    {
        ["gold"] = 7001, ["diamond"] = 7002, ["exp"] = 7003, ["energy"] = 7004, ["mdt"] = 7005, ["heart"] = 7007, ["weapon_chip"] = 4001,
    };

    /// <summary>An opened box: its body, the lid tilted back and the light inside.</summary>
    public static readonly Layer[] OpenBox = Outlined(Union(Box(0, -0.35f, 0.8f, 0.5f), Rotated(Box(-0.1f, 0.45f, 0.85f, 0.14f), 0.35f)), 0xA8742FFF,
        [new(Box(0, -0.35f, 0.8f, 0.08f), 0x6D4C2FFF), new(Ellipse(0, 0.15f, 0.55f, 0.18f), 0xFFE680FF)]);

    /// <summary>A closed box: its body, the lid and the lock.</summary>
    private static Layer[] ClosedBox(uint body, uint band) => Outlined(Union(Box(0, -0.25f, 0.8f, 0.55f), Box(0, 0.42f, 0.86f, 0.16f)), body,
        [new(Box(0, 0.42f, 0.86f, 0.05f), band), new(Box(0, -0.25f, 0.8f, 0.07f), band), new(Box(0, 0.2f, 0.12f, 0.14f), 0xFFE680FF)]);

    private static Layer[] OpenedBox(uint body, uint band) => Outlined(Union(Box(0, -0.35f, 0.8f, 0.5f), Rotated(Box(-0.1f, 0.45f, 0.85f, 0.14f), 0.35f)), body,
        [new(Box(0, -0.35f, 0.8f, 0.08f), band), new(Ellipse(0, 0.15f, 0.55f, 0.18f), 0xFFE680FF)]);

    /// <summary>The shop's boxes by their sprite names.</summary>
    public static readonly (string Name, Layer[] Layers)[] Boxes =
    [
        ("boxclose1", ClosedBox(0xA8742FFF, 0x6D4C2FFF)), ("boxopen1", OpenedBox(0xA8742FFF, 0x6D4C2FFF)),
        ("boxclose3", ClosedBox(0x7B3FA0FF, 0xE0A030FF)), ("boxopen3", OpenedBox(0x7B3FA0FF, 0xE0A030FF)),
    ];

    /// <summary>The icon's RGBA pixels, top row first.</summary>
    public static byte[] Draw(Layer[] layers, int size = Size)
    {
        var rgba = new byte[size * size * 4];
        for (int py = 0; py < size; py++)
        for (int px = 0; px < size; px++)
        {
            float r = 0, g = 0, b = 0, a = 0;
            for (int sy = 0; sy < Samples; sy++)
            for (int sx = 0; sx < Samples; sx++)
            {
                var p = new Vector2((px + (sx + 0.5f) / Samples) / size * 2 - 1, 1 - (py + (sy + 0.5f) / Samples) / size * 2);
                uint? colour = null;
                foreach (var layer in layers)
                    if (layer.Inside(p)) colour = layer.Rgba;
                if (colour is not { } c) continue;
                r += c >> 24; g += (c >> 16) & 0xFF; b += (c >> 8) & 0xFF; a += c & 0xFF;
            }
            int i = (py * size + px) * 4;
            const float n = Samples * Samples;
            // Colour averaged over the covered samples (no dark fringe), coverage as alpha.
            float covered = a / 255f;
            rgba[i] = (byte)(covered > 0 ? r / covered : 0);
            rgba[i + 1] = (byte)(covered > 0 ? g / covered : 0);
            rgba[i + 2] = (byte)(covered > 0 ? b / covered : 0);
            rgba[i + 3] = (byte)(a / n);
        }
        return rgba;
    }

    // The shape in its colour over a dark outline of it, then the details.
    // A resident: shirt and hair in the kind's colours over a skin-toned face.
    private static Layer[] Npc(uint shirt, uint hair) =>
        Outlined(Union(Ellipse(0, -0.7f, 0.75f, 0.45f), Circle(0, 0.15f, 0.45f)), shirt,
            [new(Circle(0, 0.15f, 0.45f), 0xF0C8A0FF), new(Ellipse(0, 0.5f, 0.48f, 0.2f), hair),
             new(Union(Circle(-0.16f, 0.12f, 0.06f), Circle(0.16f, 0.12f, 0.06f)), 0x1B2430FF)]);

    private static Layer[] Outlined(Func<Vector2, bool> shape, uint colour, Layer[] details) =>
        [new(Grown(shape, 0.09f), Ink), new(shape, colour), .. details];

    private static Func<Vector2, bool> Grown(Func<Vector2, bool> shape, float by)
    {
        var offsets = Enumerable.Range(0, 12).Select(k => new Vector2(MathF.Cos(k * MathF.PI / 6), MathF.Sin(k * MathF.PI / 6)) * by).ToArray();
        return p => shape(p) || offsets.Any(o => shape(p + o));
    }

    private static Func<Vector2, bool> Circle(float cx, float cy, float r) => p => Vector2.DistanceSquared(p, new(cx, cy)) <= r * r;

    private static Func<Vector2, bool> Ellipse(float cx, float cy, float rx, float ry) =>
        p => MathF.Pow((p.X - cx) / rx, 2) + MathF.Pow((p.Y - cy) / ry, 2) <= 1;

    private static Func<Vector2, bool> Box(float cx, float cy, float hw, float hh) => p => MathF.Abs(p.X - cx) <= hw && MathF.Abs(p.Y - cy) <= hh;

    // A ring around (cx, cy); with top only its upper half (a handle or a shackle).
    private static Func<Vector2, bool> Ring(float cx, float cy, float r, float width, bool top) =>
        p => (!top || p.Y >= cy) && MathF.Abs(Vector2.Distance(p, new(cx, cy)) - r) <= width / 2;

    private static Func<Vector2, bool> Line((float X, float Y) a, (float X, float Y) b, float halfWidth)
    {
        var from = new Vector2(a.X, a.Y);
        var along = new Vector2(b.X, b.Y) - from;
        return p =>
        {
            float t = Math.Clamp(Vector2.Dot(p - from, along) / along.LengthSquared(), 0, 1);
            return Vector2.Distance(p, from + along * t) <= halfWidth;
        };
    }

    private static Func<Vector2, bool> Rotated(Func<Vector2, bool> shape, float angle)
    {
        float c = MathF.Cos(-angle), s = MathF.Sin(-angle);
        return p => shape(new Vector2(p.X * c - p.Y * s, p.X * s + p.Y * c));
    }

    private static Func<Vector2, bool> Union(params Func<Vector2, bool>[] shapes) => p => shapes.Any(s => s(p));

    // Even-odd fill of a closed outline.
    private static Func<Vector2, bool> Polygon(params (float X, float Y)[] points) => p =>
    {
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var (xi, yi) = points[i];
            var (xj, yj) = points[j];
            if ((yi > p.Y) != (yj > p.Y) && p.X < (xj - xi) * (p.Y - yi) / (yj - yi) + xi) inside = !inside;
        }
        return inside;
    };

    private static (float, float)[] Hexagon(float r) =>
        Enumerable.Range(0, 6).Select(k => (r * MathF.Cos(k * MathF.PI / 3 + MathF.PI / 6), r * MathF.Sin(k * MathF.PI / 3 + MathF.PI / 6))).ToArray();

    private static Func<Vector2, bool> Star(float cx, float cy, float outer, float inner, int points) =>
        Polygon(Enumerable.Range(0, points * 2).Select(k =>
        {
            float r = k % 2 == 0 ? outer : inner, angle = MathF.PI / 2 + k * MathF.PI / points;
            return (cx + r * MathF.Cos(angle), cy + r * MathF.Sin(angle));
        }).ToArray());

    private static Func<Vector2, bool> Heart() =>
        Union(Circle(-0.4f, 0.3f, 0.45f), Circle(0.4f, 0.3f, 0.45f), Polygon((-0.82f, 0.15f), (0.82f, 0.15f), (0, -0.85f)));

    private static Func<Vector2, bool> Pins()
    {
        var pins = new List<Func<Vector2, bool>>();
        foreach (var t in new[] { -0.4f, 0f, 0.4f })
        {
            pins.Add(Box(t, 0.78f, 0.07f, 0.16f));
            pins.Add(Box(t, -0.78f, 0.07f, 0.16f));
            pins.Add(Box(0.78f, t, 0.16f, 0.07f));
            pins.Add(Box(-0.78f, t, 0.16f, 0.07f));
        }
        return Union([.. pins]);
    }

    private static Func<Vector2, bool> Gear() => p =>
    {
        float r = p.Length(), angle = MathF.Atan2(p.Y, p.X);
        bool tooth = MathF.Cos(angle * 8) > 0.3f;
        return r <= (tooth ? 0.88f : 0.68f);
    };
}
