namespace Engine.UI;

/// <summary>
/// A font file and the characters the texts in use need from it. The window backend makes its
/// glyph pictures from <see cref="Codepoints"/> and makes them again when <see cref="Version"/>
/// moves on, so a text with a character never seen before (a Chinese name, say) grows the set
/// instead of showing an empty box.
/// </summary>
public sealed class FontAsset
{
    private readonly HashSet<int> codepoints = [];

    public FontAsset(string name, string? filePath, string? preferredFace = null)
    {
        Name = name;
        FilePath = filePath;
        PreferredFace = preferredFace;
        // Printable ASCII is always there, so common labels never force a rebuild.
        for (int c = 32; c < 127; c++) codepoints.Add(c);
    }

    public string Name { get; }

    /// <summary>The font file (.ttf, .otf, or a .ttc collection); null: the backend's built-in font.</summary>
    public string? FilePath { get; }

    /// <summary>In a collection, the face whose family name contains this text (for example "SC").</summary>
    public string? PreferredFace { get; }

    public IReadOnlyCollection<int> Codepoints => codepoints;

    /// <summary>Moves on each time a character is added.</summary>
    public int Version { get; private set; }

    /// <summary>The backend's loaded font for this asset.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>The backend's <see cref="Version"/> when it last built its glyphs.</summary>
    public int BackendVersion { get; set; } = -1;

    /// <summary>Adds the characters of a text to the set (markup included; it is only a few ASCII letters).</summary>
    public void Require(string? text) => Require(text.AsSpan());

    /// <summary>The same for characters held outside a string.</summary>
    public void Require(ReadOnlySpan<char> text)
    {
        if (text.IsEmpty) return;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }

            if (cp < 32 || (cp >= 32 && cp < 127)) continue;
            if (codepoints.Add(cp)) Version++;
        }
    }

    public override string ToString() => Name;
}
