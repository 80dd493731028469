// Usage: PngCheck FILE [MIN_COLOURS]
//        PngCheck --compare EXPECTED ACTUAL [TOLERANCE [MAX_PERCENT]]
// Exits 0 when FILE decodes as a PNG with more than MIN_COLOURS distinct colours (default 16).
// With --compare, exits 0 when both pictures have one size and at most MAX_PERCENT of the pixels
// (default 0.5) differ by more than TOLERANCE (default 8 of 255) in any channel.
if (args.Length > 0 && args[0] == "--compare") return Compare.Run(args[1..]);

if (args.Length is < 1 or > 2)
{
    Console.Error.WriteLine("usage: PngCheck FILE [MIN_COLOURS]");
    Console.Error.WriteLine("       PngCheck --compare EXPECTED ACTUAL [TOLERANCE [MAX_PERCENT]]");
    return 2;
}

int minimum = 16;
if (args.Length == 2 && (!int.TryParse(args[1], out minimum) || minimum < 0))
{
    Console.Error.WriteLine("MIN_COLOURS must be a whole number");
    return 2;
}

var path = args[0];
if (Picture.Read(path) is not { } image) return 1;

var colours = new HashSet<int>();
var data = image.Data;
for (int i = 0; i + 3 < data.Length; i += 4)
    colours.Add(data[i] << 16 | data[i + 1] << 8 | data[i + 2]);

Console.WriteLine($"{path}: {image.Width}x{image.Height}, {colours.Count} distinct colours");
if (colours.Count <= minimum)
{
    Console.Error.WriteLine($"{path} looks blank: {colours.Count} colours, more than {minimum} expected");
    return 1;
}

return 0;
