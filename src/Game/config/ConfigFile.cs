using System.Text;
using System.Text.Json;
using Engine;

namespace Vossa;

/// <summary>
/// Reads a table file's text into a reader. A file of the usual shape ("items" a list of row texts,
/// "fields" a list of flat definitions, nothing else, no name given twice) is read in one pass
/// straight into the reader. Anything else, a fault of the text included, goes through the general
/// JSON reader instead, so every report about a damaged file comes from one place.
/// </summary>
public static class ConfigFile
{
    /// <summary>The rows and definitions of a table file; throws <see cref="JsonParseException"/> or <see cref="InvalidDataException"/> when it is not one.</summary>
    public static IDataReader Read(string text, string name)
    {
        var utf8 = Encoding.UTF8.GetBytes(text);
        var reader = new IDataReader();
        if (PlainFile.TryRead(utf8, out var rows, out var defines))
        {
            reader.LoadRows(rows, defines, name);
            return reader;
        }

        var root = JsonValue.ParseContent(utf8, dbtool.GetFilePath(name));
        if (!root.IsObject) throw new InvalidDataException("the file is not a JSON object");
        if (!root.TryGetValue("items", out var items)) throw new InvalidDataException("the member \"items\" is missing");
        if (!root.TryGetValue("fields", out var fields)) throw new InvalidDataException("the member \"fields\" is missing");
        reader.LoadData(fields, items, name);
        return reader;
    }

    /// <summary>The rows of a table file only; its definitions are not looked at.</summary>
    public static IDataReader ReadRows(string text, string name)
    {
        var utf8 = Encoding.UTF8.GetBytes(text);
        var reader = new IDataReader();
        if (PlainFile.TryRead(utf8, out var rows, out _))
        {
            reader.LoadRows(rows, null, name);
            return reader;
        }

        var root = JsonValue.ParseContent(utf8, dbtool.GetFilePath(name));
        reader.LoadData(null, root.TryGetValue("items", out var items) ? items : null, name);
        return reader;
    }

    /// <summary>The one-pass read; it gives up (false) on the first thing outside the usual shape.</summary>
    private static class PlainFile
    {
        public static bool TryRead(ReadOnlySpan<byte> utf8, out List<string> rows, out List<CFieldDefine> defines)
        {
            rows = [];
            defines = [];
            if (utf8.StartsWith("\uFEFF"u8)) utf8 = utf8[3..];
            var json = new Utf8JsonReader(utf8);
            try
            {
                if (!json.Read() || json.TokenType != JsonTokenType.StartObject) return false;
                bool haveItems = false, haveFields = false;
                while (json.Read() && json.TokenType == JsonTokenType.PropertyName)
                {
                    if (json.ValueTextEquals("items"u8) && !haveItems)
                    {
                        haveItems = true;
                        if (!ReadRows(ref json, rows)) return false;
                    }
                    else if (json.ValueTextEquals("fields"u8) && !haveFields)
                    {
                        haveFields = true;
                        if (!ReadDefines(ref json, defines)) return false;
                    }
                    else return false;
                }
                // Nothing may follow the root object.
                return haveItems && haveFields && json.TokenType == JsonTokenType.EndObject && !json.Read();
            }
            catch (Exception ex) when (ex is JsonException or InvalidOperationException)
            {
                // Bad text or bad UTF-8: the general reader says where.
                return false;
            }
        }

        private static bool ReadRows(ref Utf8JsonReader json, List<string> rows)
        {
            if (!json.Read() || json.TokenType != JsonTokenType.StartArray) return false;
            while (json.Read() && json.TokenType == JsonTokenType.String) rows.Add(json.GetString()!);
            return json.TokenType == JsonTokenType.EndArray;
        }

        private static bool ReadDefines(ref Utf8JsonReader json, List<CFieldDefine> defines)
        {
            if (!json.Read() || json.TokenType != JsonTokenType.StartArray) return false;
            while (json.Read() && json.TokenType == JsonTokenType.StartObject)
            {
                int? id = null;
                string? type = null, name = null, comment = null;
                while (json.Read() && json.TokenType == JsonTokenType.PropertyName)
                {
                    if (json.ValueTextEquals("id"u8) && id == null)
                    {
                        if (!json.Read() || json.TokenType != JsonTokenType.Number || json.ValueSpan.IndexOfAny("eE."u8) >= 0 ||
                            !json.TryGetInt32(out var n)) return false;
                        id = n;
                    }
                    else if (json.ValueTextEquals("type"u8)) { if (type != null || !TryText(ref json, out type)) return false; }
                    else if (json.ValueTextEquals("name"u8)) { if (name != null || !TryText(ref json, out name)) return false; }
                    else if (json.ValueTextEquals("comment"u8)) { if (comment != null || !TryText(ref json, out comment)) return false; }
                    else return false;
                }
                if (json.TokenType != JsonTokenType.EndObject || id == null || type == null || name == null || comment == null) return false;
                defines.Add(new CFieldDefine(id.Value, type, name, comment));
            }
            return json.TokenType == JsonTokenType.EndArray;
        }

        private static bool TryText(ref Utf8JsonReader json, out string? text)
        {
            text = json.Read() && json.TokenType == JsonTokenType.String ? json.GetString() : null;
            return text != null;
        }
    }
}
