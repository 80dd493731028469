using StbImageSharp;

// Usage: PngCheck FILE [MIN_COLOURS]
// Exits 0 when FILE decodes as a PNG with more than MIN_COLOURS distinct colours (default 16).
if (args.Length is < 1 or > 2)
{
    Console.Error.WriteLine("usage: PngCheck FILE [MIN_COLOURS]");
    return 2;
}

int minimum = 16;
if (args.Length == 2 && (!int.TryParse(args[1], out minimum) || minimum < 0))
{
    Console.Error.WriteLine("MIN_COLOURS must be a whole number");
    return 2;
}

var path = args[0];
if (!File.Exists(path))
{
    Console.Error.WriteLine("no picture at " + path);
    return 1;
}

ImageResult image;
try
{
    var bytes = File.ReadAllBytes(path);
    if (bytes.Length < 8 || bytes[0] != 0x89 || bytes[1] != (byte)'P' || bytes[2] != (byte)'N' || bytes[3] != (byte)'G')
    {
        Console.Error.WriteLine(path + " is not a PNG file");
        return 1;
    }

    image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
}
catch (Exception ex)
{
    Console.Error.WriteLine(path + " does not decode: " + ex.Message);
    return 1;
}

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
