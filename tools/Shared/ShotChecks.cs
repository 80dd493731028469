/// <summary>
/// The checks a series of window pictures must pass: each is a real picture (many colours, not one
/// colour nearly everywhere) and no two of them look the same.
/// </summary>
internal static class ShotChecks
{
    /// <summary>
    /// Checks the pictures, saying on standard error what failed; the number of failures. Two
    /// pictures differ when at least <paramref name="minShare"/> of their pixels do.
    /// </summary>
    public static int Series(string tool, IReadOnlyList<(string Stage, string File)> shots, double minShare = 0.005)
    {
        var failures = 0;
        var pictures = new List<(string Stage, byte[] Pixels)>();
        foreach (var (stage, file) in shots)
        {
            if (!File.Exists(file))
            {
                Console.Error.WriteLine($"{tool}: no picture was saved for {stage}");
                failures++;
                continue;
            }
            var image = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(file), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            var (colours, commonest) = Colours(image.Data);
            Console.WriteLine($"{tool}: {stage}: {colours} colours, the commonest covers {commonest:P0}");
            if (colours < 16 || commonest > 0.99)
            {
                Console.Error.WriteLine($"{tool}: the {stage} picture is blank");
                failures++;
            }
            pictures.Add((stage, image.Data));
        }

        for (var i = 0; i < pictures.Count; i++)
        for (var j = i + 1; j < pictures.Count; j++)
        {
            var share = Differing(pictures[i].Pixels, pictures[j].Pixels);
            if (share >= minShare) continue;
            Console.Error.WriteLine($"{tool}: {pictures[i].Stage} and {pictures[j].Stage} look the same ({share:P1} of pixels differ)");
            failures++;
        }
        return failures;
    }

    /// <summary>The share of pixels that differ clearly between two saved pictures (1 when either is missing).</summary>
    public static double Share(string a, string b)
    {
        if (!File.Exists(a) || !File.Exists(b)) return 1;
        static byte[] Read(string f) => StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(f), StbImageSharp.ColorComponents.RedGreenBlueAlpha).Data;
        return Differing(Read(a), Read(b));
    }

    // How many colours a picture has, and what share of it the commonest one covers.
    private static (int Colours, double Commonest) Colours(byte[] rgba)
    {
        var counts = new Dictionary<int, int>();
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var key = rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2];
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        return (counts.Count, counts.Values.Max() / (double)(rgba.Length / 4));
    }

    // The share of pixels that differ clearly between two pictures of one size.
    private static double Differing(byte[] a, byte[] b)
    {
        if (a.Length != b.Length) return 1;
        var differ = 0;
        for (var i = 0; i < a.Length; i += 4)
            if (Math.Abs(a[i] - b[i]) + Math.Abs(a[i + 1] - b[i + 1]) + Math.Abs(a[i + 2] - b[i + 2]) > 30) differ++;
        return differ / (double)(a.Length / 4);
    }
}
