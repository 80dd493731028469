namespace Engine;

/// <summary>A member name that appears twice in one object; the later value is the one kept.</summary>
public readonly record struct JsonDuplicateKey(string Key, string Path, long Line, long Column)
{
    /// <summary>"key "x" at line L, column C (in a.b)": for messages that already name the file.</summary>
    public override string ToString() =>
        "key \"" + Key + "\" at line " + Line + ", column " + Column + (Path.Length > 0 ? " (in " + Path + ")" : "") +
        " repeats an earlier one; the later value is used";
}

/// <summary>
/// How <see cref="JsonValue.Parse(System.ReadOnlySpan{byte}, JsonParseOptions)"/> reads text. Every
/// reader of the system keeps the last of repeated member names (as JSON readers commonly do); a
/// reader of content passes <see cref="Duplicates"/> and reports each one with its file.
/// </summary>
public sealed class JsonParseOptions
{
    /// <summary>Hand-written content: comments and trailing commas are allowed.</summary>
    public bool Lenient { get; init; }

    /// <summary>Receives every repeated member name, in the order they appear.</summary>
    public List<JsonDuplicateKey>? Duplicates { get; init; }
}
