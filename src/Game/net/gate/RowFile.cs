using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Gate;

/// <summary>
/// Writes a large row table the way <see cref="GateRows.Write"/> does, byte for byte, but keeps each
/// row's written line: a row whose values are unchanged since the last write is copied, not made
/// again, and the file is put together in a buffer kept from write to write. A table of ten thousand
/// items in which one moved then costs one line, not the whole text.
/// </summary>
/// <typeparam name="TState">What a row's line was made from, kept with the line: a row the same as its
/// kept state writes the kept line.</typeparam>
public sealed class RowFile<TRow, TState>
    where TRow : class
{
    private static readonly byte[] Head = Encoding.UTF8.GetBytes("\uFEFF{\"items\":[\n");
    private static readonly byte[] Between = Encoding.UTF8.GetBytes(",\n");
    private static readonly byte[] Tail = Encoding.UTF8.GetBytes("\n]}");

    private sealed class Line
    {
        public TState State = default!;
        public byte[] Bytes = [];
        public int Seen;
    }

    private readonly Func<TRow, string> toRow;
    private readonly Func<TRow, TState, bool> same;
    private readonly Func<TRow, TState> keep;
    private readonly Dictionary<TRow, Line> lines = new(ReferenceEqualityComparer.Instance);
    private byte[] buffer = new byte[4096];
    private int stamp;

    /// <param name="toRow">The row's text, as the table's reader reads it.</param>
    /// <param name="same">Whether the row still holds the kept state; asked of every row at every write, so it makes nothing.</param>
    /// <param name="keep">The state to keep for a line just made.</param>
    public RowFile(Func<TRow, string> toRow, Func<TRow, TState, bool> same, Func<TRow, TState> keep)
    {
        this.toRow = toRow;
        this.same = same;
        this.keep = keep;
    }

    /// <summary>Lines made again in the last write (the rows that were new or had changed).</summary>
    public int Remade { get; private set; }

    /// <summary>The whole file, its byte-order mark first; valid until the next write.</summary>
    public ReadOnlySpan<byte> Write(IEnumerable<TRow> rows)
    {
        stamp++;
        Remade = 0;
        var length = 0;
        Append(ref length, Head);
        var first = true;
        var count = 0;
        foreach (var row in rows)
        {
            if (!first) Append(ref length, Between);
            first = false;
            Append(ref length, LineOf(row));
            count++;
        }
        Append(ref length, Tail);
        // Rows gone from the table since they were written are forgotten.
        if (lines.Count > count)
        {
            foreach (var (row, line) in lines)
            {
                if (line.Seen != stamp) lines.Remove(row);
            }
        }
        return buffer.AsSpan(0, length);
    }

    private byte[] LineOf(TRow row)
    {
        if (lines.TryGetValue(row, out var line))
        {
            line.Seen = stamp;
            if (same(row, line.State)) return line.Bytes;
        }
        else lines[row] = line = new Line { Seen = stamp };
        line.State = keep(row);
        line.Bytes = Encoding.UTF8.GetBytes("\"" + JsonEncodedText.Encode(toRow(row), JavaScriptEncoder.UnsafeRelaxedJsonEscaping).Value + "\"");
        Remade++;
        return line.Bytes;
    }

    private void Append(ref int length, byte[] bytes)
    {
        if (length + bytes.Length > buffer.Length) Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + bytes.Length));
        bytes.CopyTo(buffer, length);
        length += bytes.Length;
    }
}
