namespace Engine;

/// <summary>A content file read as bytes, with its text decoded as UTF-8 on first use.</summary>
public sealed class TextAsset
{
    private string? text;

    private readonly string source;

    /// <summary><paramref name="source"/> names the file in the warning about bytes that are not UTF-8 (the name when omitted).</summary>
    public TextAsset(string name, byte[] bytes, string? source = null)
    {
        Name = name;
        Bytes = bytes;
        this.source = source ?? name;
    }

    public string Name { get; }

    public byte[] Bytes { get; }

    public string Text => text ??= Utf8Text.Decode(Bytes, "Text asset '" + source + "'");

    public override string ToString() => Text;
}
