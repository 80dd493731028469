using Engine;

namespace Vossa.Net.Socket;

/// <summary>
/// One game-server message on the wire: a big-endian 16-bit code, a big-endian 16-bit payload length
/// and the compact UTF-8 JSON payload.
/// </summary>
public static class SocketFrame
{
    public const int HeaderBytes = 4;

    /// <summary>The reader takes the length as signed, so a longer payload could not be read back.</summary>
    public const int MaxPayloadBytes = short.MaxValue;

    /// <summary>The frame's bytes; refuses a payload the length field cannot hold instead of wrapping it.</summary>
    public static byte[] Encode(int code, JsonValue data)
    {
        using var stream = new MyNetStream();
        stream.WriteShort(unchecked((short)code));
        var text = data.ToJson();
        if (!ByteTool.TryGetUTF8EncodedBytes(text, out var bytes))
            throw new ArgumentException("It could not be UTF-8-encoded.", "data");
        if (bytes!.Length > MaxPayloadBytes)
            throw new ArgumentException("The payload of message " + code + " is " + bytes.Length + " bytes; a frame holds at most " + MaxPayloadBytes + ".", "data");
        stream.WriteString(text);
        stream.Position = 0;
        return stream.ToArray();
    }

    /// <summary>Reads one frame; trailing bytes after the declared payload are ignored.</summary>
    public static bool TryDecode(byte[] data, out int code, out JsonValue json, out string error)
    {
        code = 0;
        json = new JsonValue();
        if (data.Length < HeaderBytes)
        {
            error = "frame of " + data.Length + " bytes is shorter than its header";
            return false;
        }
        code = ByteTool.ReadShort(data, 0);
        int length = ByteTool.ReadShort(data, 2);
        if (length < 0 || HeaderBytes + length > data.Length)
        {
            error = "frame " + code + " declares " + length + " payload bytes but carries " + (data.Length - HeaderBytes);
            return false;
        }
        // Checked first, so a stream of hostile frames costs no exception each.
        if (!System.Text.Unicode.Utf8.IsValid(data.AsSpan(HeaderBytes, length)))
        {
            error = "frame " + code + " payload is not UTF-8";
            return false;
        }
        var text = ByteTool.ReadString(data, HeaderBytes, length);
        if (!JsonValue.TryParse(text, out var parsed, out var parseError))
        {
            error = "frame " + code + " payload is not JSON: " + parseError;
            return false;
        }
        json = parsed;
        error = "";
        return true;
    }
}
