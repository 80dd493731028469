using System.Text.Json;
using StbImageSharp;

namespace Engine;

/// <summary>
/// Turns the bytes of one asset into its object. Shared by the built-in resources and the asset
/// bundles, so an asset reads the same wherever it is stored. Each failure logs one error naming
/// <c>source</c> and answers null.
/// </summary>
internal static class AssetDecoders
{
    internal static readonly string[] TextExtensions = [".txt", ".json", ".bytes", ".lua", ".xml", ".csv"];
    internal static readonly string[] TextureExtensions = [".png", ".jpg", ".jpeg", ".tga", ".bmp"];
    internal static readonly string[] FontExtensions = [".ttf", ".otf", ".ttc"];

    internal static readonly JsonSerializerOptions DataOptions = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    public static Template? Template(EngineHost host, string path, byte[] bytes, string source)
    {
        try
        {
            return new Template(host, path, NodeDocumentReader.ReadTemplate(bytes, source, host.Components));
        }
        catch (ContentFormatException ex)
        {
            Log.Error(ex.Message);
            return null;
        }
    }

    /// <summary><paramref name="source"/> names the asset and where it lies, e.g. "'Ui/dot' (file)".</summary>
    public static Texture? Texture(string name, byte[] bytes, string source)
    {
        try
        {
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            return new Texture(name, image.Width, image.Height, image.Data);
        }
        catch (Exception ex)
        {
            Log.Error($"Texture {source}: the picture cannot be decoded: {ex.Message}");
            return null;
        }
    }

    public static object? Data(Type type, byte[] bytes, string source)
    {
        try
        {
            // Read once as a value first: faults get their position and repeated keys are reported
            // (the serializer keeps the last of them as well).
            JsonValue.ParseContent(bytes, "Data asset " + source, lenient: true);
            var value = JsonSerializer.Deserialize(bytes, type, DataOptions);
            if (value is null) Log.Error($"Data asset {source}: the file holds null.");
            return value;
        }
        catch (JsonParseException ex)
        {
            Log.Error($"Data asset {source}: {ex.Message}");
            return null;
        }
        catch (JsonException ex)
        {
            Log.Error($"Data asset {source}: {JsonErrorText.Describe(ex)}");
            return null;
        }
        catch (NotSupportedException ex)
        {
            Log.Error($"Data asset {source}: {ex.Message}");
            return null;
        }
    }

    public static bool HasExtension(string name, string[] extensions)
    {
        foreach (var ext in extensions)
            if (name.EndsWith(ext, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
