/*
 * Loads a file whole, checks how it begins and decodes it; each failure prints its own reason and
 * gives null, so callers only choose an exit code.
 */
using StbImageSharp;

/// <summary>Reads a PNG as RGBA, saying on the error stream why a file is not one.</summary>
internal static class Picture
{
    public static ImageResult? Read(string path)
    {
        if (!File.Exists(path))
        {
            Console.Error.WriteLine("no picture at " + path);
            return null;
        }

        try
        {
            var bytes = File.ReadAllBytes(path);
            // Length is tested first so the indexing stays in range; without the signature test a
            // JPEG would decode too.
            if (bytes.Length < 8 || bytes[0] != 0x89 || bytes[1] != (byte)'P' || bytes[2] != (byte)'N' || bytes[3] != (byte)'G')
            {
                Console.Error.WriteLine(path + " is not a PNG file");
                return null;
            }

            return ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception ex)
        {
            Console.Error.WriteLine(path + " does not decode: " + ex.Message);
            return null;
        }
    }
}
