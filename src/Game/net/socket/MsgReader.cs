/*
 * Decodes a byte array front to back: every read starts at the shared cursor pos and moves it on,
 * so callers must read fields in the order they were written. The constructor consumes nothing, so
 * on a NetMessager record the first readInt returns the id.
 */
using System.Buffers.Binary;
using System.Text;
using Engine;

/// <summary>Reader of the records <see cref="NetMessager"/> writes.</summary>
public class MsgReader
{
    public byte[] data;

    public int pos;

    public MsgReader(byte[] data) => this.data = data;

    public int readInt()
    {
        var v = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos, 4));
        pos += 4;
        return v;
    }

    public short readShort()
    {
        var v = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(pos, 2));
        pos += 2;
        return v;
    }

    public string readString()
    {
        int n = readShort();
        // The length is signed, so a written length above 32767 arrives negative and is refused
        // here; pos has by then passed the length field.
        if (n < 0 || pos + n > data.Length) throw new FormatException("Record text of " + n + " bytes at " + pos + " runs past the " + data.Length + " bytes read.");
        var text = Encoding.UTF8.GetString(data, pos, n);
        pos += n;
        return text;
    }

    public JsonValue[] ReadObjList()
    {
        var count = readInt();
        if (count < 0) throw new FormatException("Record list count " + count + " is negative.");
        var list = new List<JsonValue>();
        // The list grows as entries are parsed instead of being sized from count, so an overstated
        // count fails when the data runs out.
        for (var i = 0; i < count; i++) list.Add(JsonValue.Parse(readString()));
        return list.ToArray();
    }
}
