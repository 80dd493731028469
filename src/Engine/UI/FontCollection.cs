/*
 * Parses big-endian font data by hand to name a collection's faces or cut one out. Both FaceNames
 * and ExtractFace start from FaceOffsets, which gives a single font the lone offset 0 so that one
 * path serves both kinds. Tables then finds a face's directory, whose 16-byte entries the other
 * helpers walk. ExtractFace checks the tables of all faces before it picks one and has Rebuild
 * copy it. Nothing is kept between calls.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.UI;

/// <summary>
/// Reads OpenType font collections (.ttc): lists the faces' family names and copies one face out as a
/// standalone font file, because font rasterisers take a single face. Single fonts pass through.
/// </summary>
public static class FontCollection
{
    private const uint CollectionTag = 0x74746366; // "ttcf"

    /// <summary>
    /// The 12-byte minimum covers the face count at byte 8, so FaceOffsets can read it once this
    /// has returned true.
    /// </summary>
    public static bool IsCollection(ReadOnlySpan<byte> data) => data.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(data) == CollectionTag;

    /// <summary>The family name of each face (one entry for a single font).</summary>
    public static IReadOnlyList<string> FaceNames(byte[] data)
    {
        var names = new List<string>();
        // A face without a readable name adds an empty string, so the position in the list stays
        // the face's index.
        foreach (var offset in FaceOffsets(data)) names.Add(FamilyName(data, offset) ?? "");
        return names;
    }

    /// <summary>
    /// The face whose family name contains <paramref name="preferred"/> (the first face when none does),
    /// as a standalone font file; a single font is returned as it is.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is cut short or damaged: a face or table lies outside it.</exception>
    public static byte[] ExtractFace(byte[] data, string? preferred)
    {
        // A cut-off file may still hold the chosen face whole; it is refused all the same, since the
        // rest of it cannot be trusted either.
        var offsets = FaceOffsets(data);
        // Comes before the single-font return, so a lone font is checked for truncation too.
        foreach (var offset in offsets) CheckTables(data, offset);
        // Hands back the caller's own array, not a copy; a collection's face comes back as a new
        // array.
        if (!IsCollection(data)) return data;
        if (offsets.Count == 0) throw new InvalidDataException("the font collection has no faces");
        int chosen = 0;
        if (!string.IsNullOrEmpty(preferred))
        {
            for (int i = 0; i < offsets.Count; i++)
            {
                var name = FamilyName(data, offsets[i]);
                // The match is case-sensitive and the first one wins: "SC" does not find a face
                // named "Sc".
                if (name is null || !name.Contains(preferred, StringComparison.Ordinal)) continue;
                chosen = i;
                break;
            }
        }

        return Rebuild(data, offsets[chosen]);
    }

    /// <summary>
    /// Offsets are 4 bytes each from byte 12, so three faces need a header of 24 bytes.
    /// </summary>
    private static List<int> FaceOffsets(byte[] data)
    {
        var span = data.AsSpan();
        if (!IsCollection(span)) return [0];
        int count = checked((int)BinaryPrimitives.ReadUInt32BigEndian(span[8..]));
        // Multiplying by 4L keeps a huge count from wrapping, and testing before the list is made
        // stops such a count from reserving memory.
        if (count < 0 || 12 + count * 4L > data.Length) throw new InvalidDataException("the font collection's header is cut short");
        var list = new List<int>(count);
        for (int i = 0; i < count; i++) list.Add(checked((int)BinaryPrimitives.ReadUInt32BigEndian(span[(12 + i * 4)..])));
        return list;
    }

    /// <summary>
    /// Reads the table count at byte 4 of the face and returns where its directory starts, 12 bytes
    /// in. Ten tables need 12 + 160 = 172 bytes from the face's offset.
    /// </summary>
    private static (int Count, int Directory) Tables(byte[] data, int faceOffset)
    {
        if (faceOffset < 0 || faceOffset + 12 > data.Length) throw new InvalidDataException("a font face lies outside the file");
        int count = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(faceOffset + 4));
        if (faceOffset + 12 + count * 16L > data.Length) throw new InvalidDataException("a font face's table list is cut short");
        return (count, faceOffset + 12);
    }

    /// <summary>
    /// Table offsets count from the start of the whole file, not of the face, so they are compared
    /// with the full length.
    /// </summary>
    private static void CheckTables(byte[] data, int faceOffset)
    {
        var (count, directory) = Tables(data, faceOffset);
        if (count == 0) throw new InvalidDataException("a font face has no tables");
        for (int i = 0; i < count; i++)
        {
            var entry = data.AsSpan(directory + i * 16);
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            // The sum is taken as long because two uints can wrap: 0xFFFFFFF0 + 0x20 would come
            // out as 0x10 and pass.
            if (offset + (long)length > data.Length)
                throw new InvalidDataException("the font file is cut short: its table \"" + Encoding.ASCII.GetString(entry[..4]) + "\" ends at byte " + (offset + (long)length) + " of " + data.Length);
        }
    }

    /// <summary>
    /// Lays out the 12-byte header, the directory, then the tables in directory order. Only the
    /// offset in each entry is rewritten; tag, checksum and length are copied, as the table bytes
    /// do not change.
    /// </summary>
    private static byte[] Rebuild(byte[] data, int faceOffset)
    {
        var (count, directory) = Tables(data, faceOffset);
        int headerSize = 12 + count * 16;
        long total = headerSize;
        for (int i = 0; i < count; i++)
        {
            var entry = data.AsSpan(directory + i * 16);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            // Rounds up to a multiple of 4 (10 becomes 12, 12 stays 12). The write position below
            // must advance by the same rounding, or the tables would not fit the array.
            total += (length + 3) & ~3u;
        }

        var output = new byte[total];
        Array.Copy(data, faceOffset, output, 0, 12);
        int write = headerSize;
        for (int i = 0; i < count; i++)
        {
            var entry = data.AsSpan(directory + i * 16, 16);
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if (offset + (long)length > data.Length) throw new InvalidDataException("a font table lies outside the file");
            var outEntry = output.AsSpan(12 + i * 16, 16);
            entry.CopyTo(outEntry);
            BinaryPrimitives.WriteUInt32BigEndian(outEntry[8..], (uint)write);
            Array.Copy(data, offset, output, write, length);
            write += (int)((length + 3) & ~3u);
        }

        return output;
    }

    /// <summary>
    /// Prefers the first family name (id 1) on platform 0 or 3, read as big-endian UTF-16; failing
    /// that, the first from another platform, read as Latin-1. Null when there is none.
    /// </summary>
    private static string? FamilyName(byte[] data, int faceOffset)
    {
        var (count, directory) = Tables(data, faceOffset);
        for (int i = 0; i < count; i++)
        {
            var entry = data.AsSpan(directory + i * 16, 16);
            if (BinaryPrimitives.ReadUInt32BigEndian(entry) != 0x6E616D65) continue; // "name"
            int table = (int)BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            if (table + 6 > data.Length) return null;
            var t = data.AsSpan(table);
            int records = BinaryPrimitives.ReadUInt16BigEndian(t[2..]);
            // Record offsets count from this string area, not from the table: a table at 1000 with
            // its strings at 78 puts a record's offset 20 at byte 1098.
            int strings = table + BinaryPrimitives.ReadUInt16BigEndian(t[4..]);
            string? fallback = null;
            for (int r = 0; r < records; r++)
            {
                int at = 6 + r * 12;
                if (table + at + 12 > data.Length) break;
                int platform = BinaryPrimitives.ReadUInt16BigEndian(t[at..]);
                int nameId = BinaryPrimitives.ReadUInt16BigEndian(t[(at + 6)..]);
                int length = BinaryPrimitives.ReadUInt16BigEndian(t[(at + 8)..]);
                int offset = BinaryPrimitives.ReadUInt16BigEndian(t[(at + 10)..]);
                // A name running past the end is skipped rather than thrown on, since a later
                // record may still serve.
                if (nameId != 1 || strings + offset + length > data.Length) continue;
                var bytes = data.AsSpan(strings + offset, length);
                if (platform is 0 or 3) return Encoding.BigEndianUnicode.GetString(bytes);
                fallback ??= Encoding.Latin1.GetString(bytes);
            }

            return fallback;
        }

        return null;
    }
}
