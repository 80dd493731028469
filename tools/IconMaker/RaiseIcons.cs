using System.Numerics;

/// <summary>
/// The skill page's slots, frames and skill pictures, the step frames of the skill result, the raise
/// materials by item id and the wardrobe's outfits.
/// </summary>
internal static partial class Icons
{
    // One colour per quality step, 0 (grey) to 5 (red); 6 is the draw's highlight.
    private static readonly uint[] StepColours = [0x78909CFF, 0x43A047FF, 0x1E88E5FF, 0x8E24AAFF, 0xFB8C00FF, 0xE53935FF, 0xFFEB3BFF];

    private static readonly (string Id, uint Colour, Func<Vector2, bool> Mark)[] Skills =
    [
        ("skill_exatk", 0xE53935FF, Rotated(Box(0, 0, 0.12f, 0.62f), 0.6f)),
        ("skill_exgold", 0xF2C230FF, Circle(0, 0, 0.45f)),
        ("skill_exhp", 0xE53935FF, Heart()),
        ("skill_exspeed", 0x29B6F6FF, Polygon((-0.5f, 0.5f), (0.5f, 0f), (-0.5f, -0.5f), (-0.2f, 0f))),
        ("skill_excrit", 0xFF7043FF, Star(0, 0, 0.6f, 0.25f, 4)),
        ("skill_exbufftime", 0x66BB6AFF, Ring(0, 0, 0.5f, 0.12f, top: false)),
        ("skill_exdodge", 0x26C6DAFF, Ellipse(0, 0, 0.6f, 0.25f)),
        ("skill_exbossharm", 0x8E24AAFF, Polygon((0, 0.6f), (0.55f, -0.45f), (-0.55f, -0.45f))),
        ("skill_exhittime", 0xFFCA28FF, Union(Box(0, 0.3f, 0.4f, 0.08f), Box(0, -0.3f, 0.4f, 0.08f), Box(0, 0, 0.08f, 0.3f))),
    ];

    private static readonly string[] RaisedWeapons = ["weapon_ak47", "weapon_laser", "weapon_rpg", "weapon_mg", "weapon_scatter", "weapon_firegun", "weapon_laserX", "weapon_awp", "weapon_elecgun", "weapon_shotgun", "weapon_bouncegun", "weapon_firecrossbow", "weapon_icecrossbow", "weapon_elecrossbow", "weapon_crossbow", "weapon_patriot", "weapon_tornado", "weapon_boomcrossbow", "weapon_bubble", "weapon_howitzer", "weapon_boomerang", "weapon_hgrenade", "weapon_traps", "weapon_icegrenade", "weapon_elecmine", "weapon_mushroom", "weapon_destroyer", "weapon_charmroom"];

    private static Layer[] Frame(uint colour, float width) =>
        [new(Box(0, 0, 0.98f, 0.98f), colour), new(Box(0, 0, 0.98f - width, 0.98f - width), 0x1B243080)];

    public static IEnumerable<(string Path, int Size, Layer[] Layers)> Raise()
    {
        for (var i = 0; i < StepColours.Length; i++)
        {
            var c = StepColours[i];
            yield return ("UI/Icon/Skill/skill_bg" + i, 96, Frame(c, i == 6 ? 0.2f : 0.1f));
            yield return ("UI/Icon/Skill/skill_1bg" + i, 32, Outlined(Circle(0, 0, 0.9f), c, []));
            yield return ("UI/Icon/Skill/positive/skill_bg" + i, 96, Outlined(Polygon(Hexagon(0.95f)), c, [new(Polygon(Hexagon(0.75f)), 0x1B2430FF)]));
            var n = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return ("UI/Icon/Quality/" + n + n + n + n, 128, Frame(c, 0.12f));
            yield return ("UI/bg/quality_" + n, 128, [new(Circle(0, 0, 0.98f), c & 0xFFFFFF80)]);
        }
        yield return ("UI/Icon/Quality/bg3", 128, Frame(0x8D8D8DFF, 0.12f));
        yield return ("UI/Icon/Skill/skill_choose", 96, [new(Box(0, 0, 0.98f, 0.98f), 0xFFEB3BFF), new(Box(0, 0, 0.86f, 0.86f), 0x00000000)]);
        foreach (var (id, colour, mark) in Skills)
        {
            yield return ("Icons/" + id, Size, Outlined(Circle(0, 0, 0.9f), 0x37474FFF, [new(mark, colour)]));
            yield return ("Icons/" + id + "_on", Size, Outlined(Circle(0, 0, 0.9f), colour, [new(mark, 0xFFFFFFFF)]));
        }
        // The raise materials: each weapon's chip, tinted by its place in the list.
        for (var i = 1; i <= 19; i++)
        {
            var hue = (uint)(0x40 + i * 9) << 16 | 0x8A65FFu;
            yield return ("UI/Icon/t_" + (4000 + i), Size, Outlined(Box(0, 0, 0.62f, 0.62f), hue | 0xFF000000u, [new(Pins(), 0xFFCCBCFF), new(Box(0, 0, 0.3f, 0.3f), 0xBF360CFF)]));
        }
        // The raised form of every main and sub-weapon: the gun in gold with a star, beside the plain icon the weapon screens draw.
        foreach (var weapon in RaisedWeapons)
            yield return ("Icons/" + weapon + "_s", Size, Outlined(Union(Box(0.05f, 0.1f, 0.75f, 0.16f), Box(-0.4f, -0.25f, 0.14f, 0.32f)), 0xF2C230FF,
                [new(Star(0.55f, 0.55f, 0.32f, 0.14f, 5), 0xFFF59DFF), new(Box(0.05f, 0.1f, 0.6f, 0.05f), 0xE0A020FF)]));
        // The wardrobe: three outfits and the box backgrounds by position.
        // The colours the fight gives the hero's coat (general-config "SkinCoatColor").
        uint[] outfits = [0x4CAF50FF, 0x7E57C2FF, 0xC62828FF];
        string[] names = ["skin_scout", "skin_ranger", "skin_captain"];
        for (var i = 0; i < outfits.Length; i++)
        {
            yield return ("UI/Cloth/" + names[i], 128, Outlined(Union(Circle(0, 0.55f, 0.28f), Box(0, -0.2f, 0.42f, 0.5f)), outfits[i],
                [new(Box(0, -0.05f, 0.42f, 0.06f), 0x1B2430FF), new(Circle(0, 0.55f, 0.18f), 0xFFCC80FF)]));
            yield return ("UI/Main/bg" + (i + 1), 128, [new(Box(0, 0, 0.98f, 0.98f), outfits[i] & 0xFFFFFF60 | 0x20202000)]);
        }
    }
}
