namespace Vossa;

/// <summary>The writer of socket frames: a growable byte stream with big-endian shorts and length-prefixed UTF-8 texts.</summary>
public class MyNetStream : MemoryStream
{
    public void WriteShort(short value)
    {
        Span<byte> pair = stackalloc byte[2];
        pair[0] = (byte)(value >> 8);
        pair[1] = (byte)value;
        Write(pair);
    }

    public byte[] GetShortByte(short value) => new[] { (byte)(value >> 8), (byte)value };

    public void WriteString(string value)
    {
        if (!ByteTool.TryGetUTF8EncodedBytes(value, out var bytes))
            throw new ArgumentException("It could not be UTF-8-encoded.", "data");
        WriteShort(unchecked((short)bytes!.Length));
        Write(bytes);
    }
}
