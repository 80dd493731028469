/*
 * Pins down the socket frame: a two-byte code and a two-byte payload length, both big-endian,
 * followed by the payload as UTF-8 JSON. Frame builds those bytes by hand, so SocketFrame is
 * measured against the layout and not only against itself. Further tests cover the size limit,
 * refused frames and signed codes. The last two turn to MyNetStream and to the record codec, whose
 * ids take four bytes.
 */
using System.Text;
using Engine;
using Vossa;
using Vossa.Net.Socket;

namespace Game.Tests.Net;

public sealed class SocketFrameTests
{
    /// <summary>
    /// The casts keep the low eight bits, so 5000 (0x1388) gives 0x13 and 0x88. The length is taken
    /// from the encoded bytes, not from the characters.
    /// </summary>
    private static byte[] Frame(int code, string payload)
    {
        var body = Encoding.UTF8.GetBytes(payload);
        return [(byte)(code >> 8), (byte)code, (byte)(body.Length >> 8), (byte)body.Length, .. body];
    }

    /// <summary>
    /// Payloads must be written exactly as ToJson writes them, without blanks, because they are
    /// compared as text after decoding.
    /// </summary>
    public static TheoryData<int, string> Cases => new()
    {
        { 5000, "{\"uid\":7,\"op\":0,\"p1\":1}" },
        { 1, "{}" },
        { 4, "{\"uid\":1,\"op\":1,\"p1\":2,\"p2\":77}" },
        { 1219, "{\"roles\":[{\"nickname\":\"船长小明\"}]}" },
        { 10007, "{}" },
        { 2, "[]" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Frames_are_byte_exact_and_read_back(int code, string payload)
    {
        var bytes = SocketFrame.Encode(code, JsonValue.Parse(payload));
        Assert.Equal(Frame(code, payload), bytes);
        Assert.True(SocketFrame.TryDecode(bytes, out var read, out var json, out _));
        Assert.Equal(code, read);
        Assert.Equal(payload, json.ToJson());
    }

    [Fact]
    public void The_worked_example_and_the_length_counts_utf8_bytes()
    {
        var bytes = SocketFrame.Encode(5000, JsonValue.Parse("{\"uid\":7,\"op\":0,\"p1\":1}"));
        // 0x17 is 23, the payload's byte count; with the four header bytes the frame has 27.
        Assert.Equal(new byte[] { 0x13, 0x88, 0x00, 0x17 }, bytes[..4]);
        Assert.Equal(27, bytes.Length);
        var chinese = SocketFrame.Encode(1, JsonValue.Parse("{\"n\":\"中文\"}"));
        // Four header bytes, eight ASCII bytes of JSON, and two characters of three bytes each.
        Assert.Equal(4 + 8 + 6, chinese.Length);
        Assert.Equal(14, chinese[3]);
    }

    [Fact]
    public void The_largest_payload_fits_and_one_byte_more_is_refused_not_wrapped()
    {
        var fits = JsonValue.NewObject();
        // The wrapping {"p3":""} takes 9 bytes, so this payload is exactly the maximum, 0x7FFF or
        // 32767. One more byte would need the sign bit of the length.
        fits["p3"] = new string('a', SocketFrame.MaxPayloadBytes - 9);
        var bytes = SocketFrame.Encode(31, fits);
        Assert.Equal(0x7F, bytes[2]);
        Assert.Equal(0xFF, bytes[3]);
        Assert.True(SocketFrame.TryDecode(bytes, out _, out var back, out _));
        Assert.Equal(fits["p3"].GetString(), back["p3"].GetString());

        fits["p3"] = new string('a', SocketFrame.MaxPayloadBytes - 8);
        var refused = Assert.Throws<ArgumentException>(() => SocketFrame.Encode(31, fits));
        Assert.Contains("32768 bytes", refused.Message);
    }

    /// <summary>
    /// The length is read as a signed 16-bit number, which is why 0xFF 0xFF is reported as -1.
    /// </summary>
    public static TheoryData<byte[], string> BadFrames => new()
    {
        { new byte[] { 0x13 }, "shorter than its header" },
        { new byte[] { 0, 1, 0, 9, (byte)'{', (byte)'}' }, "declares 9" },
        { new byte[] { 0, 1, 0xFF, 0xFF, (byte)'{', (byte)'}' }, "declares -1" },
        { Frame(1, "not json"), "not JSON" },
    };

    [Theory]
    [MemberData(nameof(BadFrames))]
    public void Unreadable_frames_are_refused_with_the_reason(byte[] data, string reason)
    {
        Assert.False(SocketFrame.TryDecode(data, out _, out _, out var error));
        Assert.Contains(reason, error);
    }

    [Fact]
    public void Blanks_around_the_payload_the_sign_bit_and_trailing_bytes_are_read_as_the_frame_says()
    {
        Assert.True(SocketFrame.TryDecode(Frame(7, " \n{\"a\":1}\r\n "), out _, out var json, out _));
        Assert.Equal(1, json["a"].GetInt());
        // 0x80 0x00 is the lowest signed 16-bit value, so the code comes back negative.
        Assert.True(SocketFrame.TryDecode([0x80, 0x00, 0, 2, (byte)'{', (byte)'}'], out var code, out _, out _));
        Assert.Equal(-32768, code);
        // A second frame in the same message is not this frame's business.
        byte[] two = [.. Frame(1, "{\"a\":1}"), .. Frame(2, "{\"b\":2}")];
        Assert.True(SocketFrame.TryDecode(two, out code, out json, out _));
        Assert.Equal(1, code);
        Assert.Equal("{\"a\":1}", json.ToJson());
    }

    [Fact]
    public void Text_that_is_not_unicode_is_not_sent()
    {
        var stream = new MyNetStream();
        // A lone surrogate has no UTF-8 form. The stream must still be empty afterwards, so the
        // text is checked before anything is written.
        var error = Assert.Throws<ArgumentException>(() => stream.WriteString("\ud800"));
        Assert.Equal("data", error.ParamName);
        Assert.Equal(0, stream.Length);
    }

    [Fact]
    public void The_record_codec_writes_big_endian_ids_and_texts_and_reads_lists()
    {
        var record = new NetMessager(24211);
        record.AddString("ab");
        // 24211 is 0x5E93, padded to four bytes; the text follows with a two-byte length of 2.
        Assert.Equal(new byte[] { 0, 0, 0x5E, 0x93, 0, 2, 0x61, 0x62 }, record.bl);
        // Four zero bytes are a list count of zero, so reading stops right after the count.
        var reader = new MsgReader([0, 0, 0, 0]);
        Assert.Empty(reader.ReadObjList());
        Assert.Equal(4, reader.pos);
        var list = new NetMessager(2);
        list.AddInt(1);
        list.AddString("{\"x\":1}");
        reader = new MsgReader(list.bl.ToArray());
        // The buffer begins with the record id, which has to be consumed before the list count can
        // be read.
        Assert.Equal(2, reader.readInt());
        Assert.Equal(1, reader.ReadObjList()[0]["x"].GetInt());
    }
}
