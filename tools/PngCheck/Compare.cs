/*
 * Decides whether two picture files are alike enough. Arguments are checked first, then
 * Picture.Read decodes both files to four bytes a pixel, and one pass counts the pixels whose
 * worst colour channel is off by more than the tolerance. The share of those pixels sets the exit
 * code: 0 within the limit, 1 when too many differ, the sizes differ or a file cannot be read, 2
 * for bad arguments.
 */
using System.Globalization;

/// <summary>
/// Two pictures of one frame compared pixel by pixel: renderers differ in the last bit of a blend
/// and along the edges of shapes, so a few pixels may differ a little and the rest must not.
/// </summary>
internal static class Compare
{
    public static int Run(string[] args)
    {
        if (args.Length is < 2 or > 4)
        {
            Console.Error.WriteLine("usage: PngCheck --compare EXPECTED ACTUAL [TOLERANCE [MAX_PERCENT]]");
            return 2;
        }

        int tolerance = 8;
        double maxPercent = 0.5;
        if (args.Length > 2 && (!int.TryParse(args[2], CultureInfo.InvariantCulture, out tolerance) || tolerance is < 0 or > 255))
        {
            Console.Error.WriteLine("TOLERANCE must be a whole number from 0 to 255");
            return 2;
        }

        if (args.Length > 3 && (!double.TryParse(args[3], NumberStyles.Float, CultureInfo.InvariantCulture, out maxPercent) || maxPercent is < 0 or > 100))
        {
            Console.Error.WriteLine("MAX_PERCENT must be a number from 0 to 100");
            return 2;
        }

        if (Picture.Read(args[0]) is not { } expected || Picture.Read(args[1]) is not { } actual) return 1;
        if (expected.Width != actual.Width || expected.Height != actual.Height)
        {
            Console.Error.WriteLine($"the pictures differ in size: {expected.Width}x{expected.Height} and {actual.Width}x{actual.Height}");
            return 1;
        }

        int pixels = expected.Width * expected.Height, over = 0, worst = 0;
        for (int p = 0; p < pixels; p++)
        {
            int diff = 0;
            // Bytes run R, G, B, A and c stops at 2, so alpha is not compared. The widest channel
            // gap stands for the pixel: (10, 20, 30) against (10, 29, 27) gives 9, over the
            // default tolerance of 8.
            for (int c = 0; c < 3; c++) diff = Math.Max(diff, Math.Abs(expected.Data[p * 4 + c] - actual.Data[p * 4 + c]));
            worst = Math.Max(worst, diff);
            if (diff > tolerance) over++;
        }

        double percent = 100.0 * over / pixels;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{over} of {pixels} pixels ({percent:F3}%) differ by more than {tolerance}; the largest difference is {worst}"));
        // A share equal to the limit passes: 1 pixel of 200 is 0.5%, within the default.
        if (percent <= maxPercent) return 0;
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"more than {maxPercent}% of the pixels differ"));
        return 1;
    }
}
