/// <summary>The camp's badges, earned (in colour) and still to earn (grey), by the badge table's ids.</summary>
internal static partial class Icons
{
    private static readonly (uint Ribbon, uint Medal)[] BadgeColours = [(0xE53935FF, 0xF2C230FF), (0x1E88E5FF, 0xC9CED6FF), (0x43A047FF, 0xCD7F32FF)];

    public static IEnumerable<(string Name, Layer[] Layers)> CampBadges()
    {
        for (var i = 0; i < BadgeColours.Length; i++)
        {
            var (ribbon, medal) = BadgeColours[i];
            yield return ("badge_" + (i + 1), Badge(ribbon, medal, i + 1));
            yield return ("badge_" + (i + 1) + "_off", Badge(0x607D8BFF, 0x90A4AEFF, i + 1));
        }
    }

    // A ribbon, a round medal and a star for each step of the camp it marks.
    private static Layer[] Badge(uint ribbon, uint medal, int stars) =>
        Outlined(Union(Polygon((-0.45f, 0.95f), (-0.05f, 0.95f), (0.1f, 0.1f), (-0.25f, 0.1f)), Polygon((0.45f, 0.95f), (0.05f, 0.95f), (-0.1f, 0.1f), (0.25f, 0.1f)),
                       Circle(0, -0.3f, 0.6f)), medal,
            [new(Union(Polygon((-0.45f, 0.95f), (-0.05f, 0.95f), (0.1f, 0.1f), (-0.25f, 0.1f)), Polygon((0.45f, 0.95f), (0.05f, 0.95f), (-0.1f, 0.1f), (0.25f, 0.1f))), ribbon),
             new(Stars(stars), 0xFFFFFFFF)]);

    private static Func<System.Numerics.Vector2, bool> Stars(int n) => n switch
    {
        1 => Star(0, -0.3f, 0.36f, 0.15f, 5),
        2 => Union(Star(-0.2f, -0.3f, 0.22f, 0.09f, 5), Star(0.2f, -0.3f, 0.22f, 0.09f, 5)),
        _ => Union(Star(-0.28f, -0.38f, 0.18f, 0.08f, 5), Star(0.28f, -0.38f, 0.18f, 0.08f, 5), Star(0, -0.1f, 0.18f, 0.08f, 5)),
    };
}
