using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine;

/// <summary>Malformed JSON text; <see cref="Line"/> and <see cref="Column"/> count from 1.</summary>
public sealed class JsonParseException : FormatException
{
    public JsonParseException(string message, long line, long column, Exception? inner = null)
        : base(message, inner)
    {
        Line = line;
        Column = column;
    }

    public long Line { get; }

    /// <summary>Byte position within the line, from 1.</summary>
    public long Column { get; }
}

public sealed partial class JsonValue
{
    private static readonly JsonReaderOptions ReaderOptions = new() { MaxDepth = MaxDepth };

    private static readonly JsonReaderOptions LenientReaderOptions = new()
    {
        MaxDepth = MaxDepth,
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    // Text is written for files and messages, never into HTML, so non-ASCII (CJK names) stays readable.
    private static JsonWriterOptions WriterOptions(bool indented) => new()
    {
        Indented = indented,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        MaxDepth = MaxDepth,
    };

    public static JsonValue Parse(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        return Parse(Encoding.UTF8.GetBytes(json));
    }

    public static JsonValue Parse(ReadOnlySpan<byte> utf8) => Parse(utf8, null);

    /// <summary>
    /// Parses UTF-8 text; a repeated member name keeps its last value (and is listed in
    /// <see cref="JsonParseOptions.Duplicates"/> when given). Every fault of the text, invalid
    /// UTF-8 and nesting deeper than 512 included, is a <see cref="JsonParseException"/>.
    /// </summary>
    public static JsonValue Parse(ReadOnlySpan<byte> utf8, JsonParseOptions? options)
    {
        if (utf8.StartsWith("\uFEFF"u8)) utf8 = utf8[3..];
        var reader = new Utf8JsonReader(utf8, options is { Lenient: true } ? LenientReaderOptions : ReaderOptions);
        var duplicates = options?.Duplicates;
        try
        {
            // The reader itself refuses empty text and anything after the first value.
            reader.Read();
            var value = ReadValue(ref reader, utf8, duplicates, duplicates == null ? null : new List<(string? Key, int Index)>());
            reader.Read();
            return value;
        }
        catch (InvalidOperationException ex)
        {
            // Decoding a string token fails here (invalid UTF-8, overlong forms, a lone surrogate
            // escape); the reader gives no position for it, so it is counted from the token start.
            var (line, column) = Position(utf8, reader.TokenStartIndex);
            throw new JsonParseException($"Invalid JSON at line {line}, column {column}: a string is not valid Unicode ({ex.Message})", line, column, ex);
        }
        catch (JsonException ex)
        {
            var line = (ex.LineNumber ?? 0) + 1;
            var column = (ex.BytePositionInLine ?? 0) + 1;
            var detail = ex.Message;
            var cut = detail.IndexOf(" LineNumber:", StringComparison.Ordinal);
            if (cut >= 0) detail = detail[..cut];
            throw new JsonParseException($"Invalid JSON at line {line}, column {column}: {detail}", line, column, ex);
        }
    }

    /// <summary>
    /// Parses a content file: each repeated member name is logged once as a warning naming
    /// <paramref name="source"/> and the key; faults of the text throw as with <see cref="Parse(ReadOnlySpan{byte})"/>.
    /// </summary>
    public static JsonValue ParseContent(ReadOnlySpan<byte> utf8, string source, bool lenient = false)
    {
        var duplicates = new List<JsonDuplicateKey>();
        var value = Parse(utf8, new JsonParseOptions { Lenient = lenient, Duplicates = duplicates });
        foreach (var duplicate in duplicates) Log.Warning(source + ": " + duplicate);
        return value;
    }

    /// <summary>A content file given as text (see <see cref="ParseContent(ReadOnlySpan{byte}, string, bool)"/>).</summary>
    public static JsonValue ParseContent(string json, string source, bool lenient = false)
    {
        ArgumentNullException.ThrowIfNull(json);
        return ParseContent(Encoding.UTF8.GetBytes(json), source, lenient);
    }

    private static (long Line, long Column) Position(ReadOnlySpan<byte> utf8, long index)
    {
        var before = utf8[..(int)Math.Min(index, utf8.Length)];
        var lastBreak = before.LastIndexOf((byte)'\n');
        return (before.Count((byte)'\n') + 1, before.Length - lastBreak);
    }

    public static bool TryParse(string json, out JsonValue value, out string? error)
    {
        try
        {
            value = Parse(json);
            error = null;
            return true;
        }
        catch (JsonParseException ex)
        {
            value = new JsonValue();
            error = ex.Message;
            return false;
        }
    }

    // The member path of a repeated key is spelled out only when one is found: building it for
    // every member would cost more than the parse itself on large content files.
    private static JsonValue ReadValue(ref Utf8JsonReader reader, ReadOnlySpan<byte> utf8, List<JsonDuplicateKey>? duplicates, List<(string? Key, int Index)>? path)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                var obj = NewObject();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    var key = reader.GetString()!;
                    var keyStart = reader.TokenStartIndex;
                    reader.Read();
                    path?.Add((key, -1));
                    var value = ReadValue(ref reader, utf8, duplicates, path);
                    path?.RemoveAt(path.Count - 1);
                    if (duplicates != null && obj.members!.ContainsKey(key))
                    {
                        var (line, column) = Position(utf8, keyStart);
                        duplicates.Add(new JsonDuplicateKey(key, PathText(path!), line, column));
                    }
                    obj.members![key] = value;
                }
                return obj;
            case JsonTokenType.StartArray:
                var array = NewArray();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                {
                    path?.Add((null, array.items!.Count));
                    array.items!.Add(ReadValue(ref reader, utf8, duplicates, path));
                    path?.RemoveAt(path.Count - 1);
                }
                return array;
            case JsonTokenType.String:
                return new JsonValue(reader.GetString());
            case JsonTokenType.Number:
                return ReadNumber(ref reader);
            case JsonTokenType.True:
                return new JsonValue(true);
            case JsonTokenType.False:
                return new JsonValue(false);
            default:
                return new JsonValue();
        }
    }

    /// <summary>"a.b[2].c": members joined by '.', array positions in brackets.</summary>
    private static string PathText(List<(string? Key, int Index)> path)
    {
        var text = new StringBuilder();
        foreach (var (key, index) in path)
        {
            if (key == null) text.Append('[').Append(index).Append(']');
            else
            {
                if (text.Length > 0) text.Append('.');
                text.Append(key);
            }
        }
        return text.ToString();
    }

    private static JsonValue ReadNumber(ref Utf8JsonReader reader)
    {
        var raw = reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan;
        var isInteger = raw.IndexOfAny((byte)'.', (byte)'e', (byte)'E') < 0;
        if (isInteger && reader.TryGetInt64(out var whole)) return new JsonValue(whole);
        return new JsonValue(reader.GetDouble()); // fractions, exponents and integers beyond 64 bits
    }

    public string ToJson(bool indented = false)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions(indented))) WriteTo(writer);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    public byte[] ToUtf8Json(bool indented = false)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions(indented))) WriteTo(writer);
        return buffer.WrittenSpan.ToArray();
    }

    public void WriteTo(Utf8JsonWriter writer) => WriteTo(writer, inArray: false);

    private void WriteTo(Utf8JsonWriter writer, bool inArray)
    {
        switch (kind)
        {
            case JsonKind.Object:
                writer.WriteStartObject();
                foreach (var pair in members!)
                {
                    writer.WritePropertyName(pair.Key);
                    pair.Value.WriteTo(writer);
                }
                writer.WriteEndObject();
                break;
            case JsonKind.Array:
                writer.WriteStartArray();
                foreach (var item in items!) item.WriteTo(writer, inArray: true);
                writer.WriteEndArray();
                break;
            case JsonKind.String:
                writer.WriteStringValue(text);
                break;
            case JsonKind.Int:
                writer.WriteNumberValue(integer);
                break;
            case JsonKind.Double:
                // Raw text keeps the ".0" of whole doubles. The writer does not indent raw values
                // inside arrays, so the line break and indent go in front of the text here.
                var number = DoubleText(real);
                if (inArray && writer.Options.Indented) number = "\n" + new string(' ', 2 * writer.CurrentDepth) + number;
                writer.WriteRawValue(number, skipInputValidation: true);
                break;
            case JsonKind.Bool:
                writer.WriteBooleanValue(flag);
                break;
            default:
                writer.WriteNullValue();
                break;
        }
    }

    /// <summary>Shortest text that reads back to the same double, always with a point or exponent.</summary>
    internal static string DoubleText(double value)
    {
        if (!double.IsFinite(value)) throw new InvalidOperationException("JSON has no form for " + value.ToString(CultureInfo.InvariantCulture) + ".");
        var s = value.ToString("R", CultureInfo.InvariantCulture);
        return s.AsSpan().IndexOfAny('.', 'E', 'e') < 0 ? s + ".0" : s;
    }
}
