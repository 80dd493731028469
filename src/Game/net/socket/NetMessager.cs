/*
 * Builds one record in bl: the constructor puts the id first, the Add methods append in call
 * order, and Send raises an event with a copy of the bytes. Sending does not empty bl, so further
 * fields extend the same record.
 */
using System.Buffers.Binary;
using System.Text;

/// <summary>Writer of the window framework's big-endian records: a 32-bit id, then the appended fields.</summary>
public class NetMessager
{
    public int msgid;

    public List<byte> bl = new();

    public NetMessager(int id)
    {
        msgid = id;
        AddInt(id);
    }

    public void AddInt(int number)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(b, number);
        foreach (var x in b) bl.Add(x);
    }

    /// <summary>
    /// Unboxing needs an exact int; a boxed short or long throws InvalidCastException.
    /// </summary>
    public void AddInt(object number) => AddInt((int)number);

    public void AddShort(int number)
    {
        // Only the low 16 bits are kept, high byte first: 258 becomes 1, 2.
        bl.Add((byte)(number >> 8));
        bl.Add((byte)number);
    }

    public void AddString(string val)
    {
        var bytes = Encoding.UTF8.GetBytes(val);
        // The prefix counts UTF-8 bytes, not characters: "é" gives length 2.
        AddShort(bytes.Length);
        bl.AddRange(bytes);
    }

    public void AddString(object val) => AddString((string)val);

    public void AddFloat(float number) => AddInt(BitConverter.SingleToInt32Bits(number));

    public void Send() => Vossa.UnansweredEvents.Send.EVENT_NET_SEND(bl.ToArray());
}
