namespace Engine;

/// <summary>A font asset: a font file the drawing backend loads, or, without one, the backend's own font.</summary>
public sealed class Font
{
    public Font(string name, string? filePath)
    {
        Name = name;
        FilePath = filePath;
    }

    public string Name { get; }

    /// <summary>A .ttf, .otf or .ttc file; null: the backend's built-in font.</summary>
    public string? FilePath { get; }

    /// <summary>Where a drawing backend keeps its loaded font; the engine never reads it.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => Name;
}
