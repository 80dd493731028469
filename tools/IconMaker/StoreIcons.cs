/// <summary>The camp buffs' pictures, the shop's goods and the in-fight shop's boosts, by the names their tables give.</summary>
internal static partial class Icons
{
    // A camp buff is a coloured disc with the sign of what it raises.
    public static IEnumerable<(string Name, Layer[] Layers)> CampBuffs()
    {
        // Y grows upwards: the head sits at 0.3, over shoulders at -0.4. Colours are written red,
        // green, blue, alpha, so a trailing FF is opaque.
        yield return ("buff_atkNpc", Disc(0x8D6E63FF, new Layer(Union(Circle(0, 0.3f, 0.25f), Ellipse(0, -0.4f, 0.45f, 0.3f)), 0xFFE0B2FF),
            new Layer(Polygon((0.55f, 0.6f), (0.8f, 0.25f), (0.3f, 0.25f)), 0xFFEB3BFF)));
        // Equal and opposite turns of about a quarter of pi make the two bars cross at the centre.
        yield return ("buff_atk", Disc(0xD32F2FFF, new Layer(Union(Rotated(Box(0, 0, 0.08f, 0.7f), 0.785f), Rotated(Box(0, 0, 0.08f, 0.7f), -0.785f)), 0xF5F5F5FF)));
        // Each arrowhead's fourth point is a notch pulled in towards the tip; without it the shape
        // would be a plain triangle.
        yield return ("buff_fireSpeed", Disc(0xF57C00FF, new Layer(Union(Polygon((-0.55f, 0.45f), (-0.1f, 0), (-0.55f, -0.45f), (-0.35f, 0)),
            Polygon((0, 0.45f), (0.45f, 0), (0, -0.45f), (0.2f, 0))), 0xFFF59DFF)));
        yield return ("buff_Beheading", Disc(0x455A64FF, new Layer(Union(Box(0, -0.1f, 0.07f, 0.6f), Polygon((0.05f, 0.5f), (0.55f, 0.35f), (0.55f, -0.05f), (0.05f, 0.1f))), 0xCFD8DCFF)));
        yield return ("buff_second", Disc(0x1976D2FF, new Layer(Union(Box(-0.22f, 0.15f, 0.4f, 0.12f), Box(0.22f, -0.25f, 0.4f, 0.12f)), 0xE3F2FDFF)));
        // A layer carries one colour, so the dark eyes need a layer of their own, listed after the
        // body to lie over it.
        yield return ("buff_robot", Disc(0x00897BFF, new Layer(Union(Box(0, -0.05f, 0.42f, 0.35f), Box(0, 0.45f, 0.04f, 0.12f), Circle(0, 0.6f, 0.07f)), 0xB2DFDBFF),
            new Layer(Union(Circle(-0.18f, 0, 0.08f), Circle(0.18f, 0, 0.08f)), 0x1B2430FF)));
        // The inner radius is under a third of the outer, which gives thin spikes; buff_critBoom's
        // is half, for a blunter burst.
        yield return ("buff_seckill", Disc(0x6A1B9AFF, new Layer(Star(0, 0, 0.65f, 0.2f, 4), 0xF3E5F5FF)));
        yield return ("buff_critBoom", Disc(0xE64A19FF, new Layer(Star(0, 0, 0.7f, 0.35f, 8), 0xFFD54FFF), new Layer(Circle(0, 0, 0.2f), 0xFFFFFFFF)));
        yield return ("buff_critIgnition", Disc(0xBF360CFF, new Layer(Polygon((0, 0.7f), (0.4f, -0.1f), (0.25f, -0.55f), (-0.25f, -0.55f), (-0.4f, -0.1f)), 0xFF9800FF),
            new Layer(Polygon((0, 0.2f), (0.18f, -0.25f), (-0.18f, -0.25f)), 0xFFEB3BFF)));
    }

    // The shop's goods: diamonds by the handful, gold piles, experience and MDT, more of each for the dearer row.
    public static IEnumerable<(string Name, Layer[] Layers)> ShopGoods()
    {
        yield return ("shop_01", Goods(Gem(0, 0, 0.55f)));
        // At radius 0.4 a gem reaches 0.36 sideways, so the lower two span -0.71 to 0.71 and just
        // meet in the middle.
        yield return ("shop_02", Goods(Gem(-0.35f, -0.1f, 0.4f), Gem(0.35f, -0.1f, 0.4f), Gem(0, 0.25f, 0.4f)));
        yield return ("shop_03", Goods(Coin(0, 0, 0.5f)));
        yield return ("shop_04", Goods(Coin(-0.35f, -0.2f, 0.36f), Coin(0.35f, -0.2f, 0.36f), Coin(0, 0.25f, 0.36f)));
        yield return ("shop_05", Goods(new Layer(Star(0, 0, 0.7f, 0.3f, 5), 0x7CD67CFF), new Layer(Star(0, 0, 0.32f, 0.14f, 5), 0xC8F5C8FF)));
        yield return ("shop_06", Goods(new Layer(Polygon(Hexagon(0.65f)), 0xB388FFFF), new Layer(Polygon(Hexagon(0.35f)), 0xE1D0FFFF)));
    }

    // The in-fight shop's three boosts: attack, fire rate and hit points.
    public static IEnumerable<(string Name, Layer[] Layers)> GamingBoosts()
    {
        yield return ("gaming_1", Disc(0xC62828FF, new Layer(Union(Rotated(Box(0, 0, 0.08f, 0.65f), 0.785f), Rotated(Box(0, 0, 0.08f, 0.65f), -0.785f)), 0xFFFFFFFF)));
        // The points run once round the bolt; swapping two would make its edges cross.
        yield return ("gaming_2", Disc(0xEF6C00FF, new Layer(Polygon((0.15f, 0.7f), (-0.4f, -0.05f), (-0.05f, -0.05f), (-0.15f, -0.7f), (0.4f, 0.1f), (0.05f, 0.1f)), 0xFFEB3BFF)));
        yield return ("gaming_3", Disc(0x2E7D32FF, new Layer(Union(Box(0, 0, 0.14f, 0.5f), Box(0, 0, 0.5f, 0.14f)), 0xFFFFFFFF)));
    }

    /// <summary>
    /// Signs keep the order they are given in and later ones cover earlier ones, so put the larger
    /// shape first, as buff_critBoom does with its star and white centre.
    /// </summary>
    private static Layer[] Disc(uint colour, params Layer[] signs) =>
        Outlined(Circle(0, 0, 0.92f), colour, signs);

    private static Layer[] Goods(params Layer[] things) => Outlined(Box(0, 0, 0.9f, 0.9f), 0x263238FF, things);

    /// <summary>
    /// The widest points lie a fifth of r above the centre: Gem(0, 0, 0.55f) gives (0, 0.55),
    /// (0.495, 0.11), (0, -0.55) and (-0.495, 0.11).
    /// </summary>
    private static Layer Gem(float x, float y, float r) =>
        new Layer(Polygon((x, y + r), (x + r * 0.9f, y + r * 0.2f), (x, y - r), (x - r * 0.9f, y + r * 0.2f)), 0x4FC3F7FF);

    private static Layer Coin(float x, float y, float r) => new Layer(Circle(x, y, r), 0xF2C230FF);
}
