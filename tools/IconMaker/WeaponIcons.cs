/*
 * Builds the weapon tab's pictures as stacks of flat coloured layers, paired with their resource
 * paths. WeaponTab walks the rows of Item.json, gives each row that names a picture the next
 * colour from Hue, and picks the shape builder by the row's type. The fixed frames and backgrounds
 * follow after the rows. A row's colour depends on how many pictured rows stand before it, so
 * inserting or reordering rows recolours the later ones.
 */
using System.Numerics;
using System.Text.Json;

internal static partial class Icons
{
    // The step colours of the quality frames (GeneralConfig "QualityColor").
    private static readonly uint[] Quality = [0xFFFFFFFF, 0x6BD36BFF, 0x4FA3F7FF, 0xB36BF0FF, 0xF5A623FF, 0xF04E4EFF, 0xFF80C0FF];

    /// <summary>A colour of its own for the n-th weapon, turning round the hue circle.</summary>
    private static uint Hue(int n, float light = 0.62f)
    {
        // Each n adds about 0.618 of a turn, so neighbours get hues far apart; times 6 gives the
        // sector 0 to 5 that picks the case below.
        var h = n * 0.618034f % 1f * 6f;
        // c is the spread between strongest and weakest channel; m centres them on light. For n =
        // 0, x is 0 and m is 0.345, giving 0xE45757FF.
        float c = 0.55f, x = c * (1 - MathF.Abs(h % 2 - 1)), m = light - c / 2;
        var (r, g, b) = (int)h switch { 0 => (c, x, 0f), 1 => (x, c, 0f), 2 => (0f, c, x), 3 => (0f, x, c), 4 => (x, 0f, c), _ => (c, 0f, x) };
        // The clamp only bites when light leaves 0.275 to 0.725; it keeps a channel from spilling
        // into its neighbour's bits.
        static uint B(float v) => (uint)Math.Clamp((int)((v) * 255), 0, 255);
        return B(r + m) << 24 | B(g + m) << 16 | B(b + m) << 8 | 0xFF;
    }

    /// <summary>
    /// kind moves the small top box through three places and switches the last box between two, so
    /// shapes repeat after six kinds.
    /// </summary>
    private static Layer[] Gun(uint colour, int kind) => Outlined(
        Union(Box(0.05f, 0.15f, 0.85f, 0.17f), Box(-0.45f, -0.3f, 0.17f, 0.38f), Box(0.6f + 0.1f * (kind % 3), 0.38f, 0.08f, 0.08f),
              kind % 2 == 0 ? Box(0.3f, -0.15f, 0.12f, 0.22f) : Box(0.75f, 0.15f, 0.15f, 0.1f)), colour,
        [new(Box(0.05f, 0.15f, 0.85f, 0.05f), 0x37474FFF)]);

    private static Layer[] Super(Layer[] gun) => [.. gun, new(Star(0.62f, -0.55f, 0.34f, 0.15f, 5), 0xFFD54FFF)];

    private static Layer[] Grenade(uint colour) => Outlined(Union(Circle(0, -0.15f, 0.65f), Box(0, 0.6f, 0.22f, 0.15f)), colour,
        [new(Box(0, -0.15f, 0.65f, 0.06f), 0x37474FFF), new(Ring(0.3f, 0.75f, 0.18f, 0.06f, top: true), 0xB0BEC5FF)]);

    private static Layer[] Pet(uint colour) => Outlined(Union(Circle(0, -0.1f, 0.6f), Circle(-0.45f, 0.5f, 0.25f), Circle(0.45f, 0.5f, 0.25f)), colour,
        [new(Union(Circle(-0.22f, 0f, 0.1f), Circle(0.22f, 0f, 0.1f)), 0x1B2430FF), new(Ellipse(0, -0.35f, 0.18f, 0.1f), 0x1B2430FF)]);

    private static Layer[] Chip(uint colour) => Outlined(Box(0, 0, 0.62f, 0.62f), colour, [new(Pins(), 0xFFE0B2FF), new(Box(0, 0, 0.3f, 0.3f), 0x37474FFF)]);

    private static Layer[] Skill(uint colour) => Outlined(Star(0, 0, 0.9f, 0.42f, 6), colour, [new(Circle(0, 0, 0.25f), 0xFFFFFFFF)]);

    private static Layer[] Frame(uint colour, uint fill) => [new(Box(0, 0, 1f, 1f), colour), new(Box(0, 0, 0.86f, 0.86f), fill)];

    /// <summary>Every picture the weapon tab names, by its resource path.</summary>
    public static IEnumerable<(string Path, Layer[] Layers)> WeaponTab(string content)
    {
        // As an iterator this runs when enumeration starts, so a missing file or property throws
        // there and not at the call.
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(content, "Resources", "Config", "Item.json")));
        var n = 0;
        foreach (var row in doc.RootElement.GetProperty("_Items").EnumerateArray())
        {
            var type = row.GetProperty("_Showtype").GetInt32();
            var picture = row.GetProperty("_Image_grow").GetString();
            // Skipped before the count goes up, so a row without a picture uses no colour.
            if (string.IsNullOrEmpty(picture)) continue;
            var colour = Hue(n++);
            if (type == 1)
            {
                // n has already moved on here: the first pictured row has Hue(0) but kind 1.
                var gun = Gun(colour, n);
                yield return (picture, gun);
                yield return (picture + "_s", Super(gun));
                // The first skill shares its gun's colour, the second is a fixed gold; null or
                // empty names yield nothing.
                foreach (var key in new[] { "_SkillIcon", "_SkillIcon2" })
                    if (row.GetProperty(key).GetString() is { Length: > 0 } skill) yield return (skill, Skill(key == "_SkillIcon" ? colour : 0xFFD54FFF));
            }
            else if (type == 2)
            {
                yield return (picture, Grenade(colour));
                yield return (picture + "_s", Super(Grenade(colour)));
            }
            else if (type == 15) yield return (picture, Pet(colour));
            else if (type == 13)
            {
                yield return (picture, Chip(colour));
                yield return ("UI/Icon/t_" + row.GetProperty("_Id").GetInt32(), Chip(colour));
            }
        }
        for (var k = 0; k < Quality.Length; k++)
        {
            yield return ("UI/Icon/Weapon/propl" + k, Frame(Quality[k], 0x2B3A4FFF));
            // The mask keeps the colour and lowers alpha from 0xFF to 0x90, a little over half
            // opaque.
            yield return ("UI/bg/quality_" + k, [new(Ellipse(0, 0, 0.95f, 0.35f), Quality[k] & 0xFFFFFF90)]);
        }
        foreach (var q in new[] { 1, 2 })
        {
            yield return ("UI/Icon/Weapon/Sub/bottom_" + q, [new(Box(0, 0, 1f, 0.5f), Quality[q])]);
            yield return ("UI/Icon/Weapon/Sub/itemBg_" + q, Frame(Quality[q], 0x2B3A4FFF));
        }
        yield return ("UI/Icon/WeaponSkill/BG1", [new(Circle(0, 0, 0.98f), 0xFFD54FFF), new(Circle(0, 0, 0.82f), 0x37474FFF)]);
        yield return ("UI/Icon/WeaponSkill/BG2", [new(Circle(0, 0, 0.98f), 0x78909CFF), new(Circle(0, 0, 0.82f), 0x37474FFF)]);
        yield return ("UI/Icon/Quality/bg3", [new(Box(0, 0, 0.9f, 0.6f), 0x455A64FF)]);
    }
}
