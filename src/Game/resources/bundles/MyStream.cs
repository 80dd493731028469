/// <summary>
/// A file stream that unscrambles every byte it reads and scrambles every byte it writes by
/// XOR with one key byte. It hides the data files from casual reading; it protects nothing.
/// Single-byte reads and writes pass through unchanged. It wraps a file stream rather than
/// deriving from one, so no read of the file can bypass or repeat the unscrambling.
/// </summary>
public class MyStream : Stream
{
    private readonly FileStream file;

    /// <summary>The scrambling key; files written by the content tools must use the same value.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static byte ScrambleKey
    {
        get => Vossa.GameContext.Current.Get<Key>().Value;
        set => Vossa.GameContext.Current.Get<Key>().Value = value;
    }

    private sealed class Key
    {
        public byte Value = DefaultKey;
    }

    public const byte DefaultKey = 0x6B;

    public MyStream(string path, FileMode mode) => file = new FileStream(path, mode);

    public MyStream(string path, FileMode mode, FileAccess access) => file = new FileStream(path, mode, access);

    public MyStream(string path, FileMode mode, FileAccess access, FileShare share, int bufferSize, bool useAsync) =>
        file = new FileStream(path, mode, access, share, bufferSize, useAsync);

    public override bool CanRead => file.CanRead;
    public override bool CanSeek => file.CanSeek;
    public override bool CanWrite => file.CanWrite;
    public override long Length => file.Length;

    public override long Position
    {
        get => file.Position;
        set => file.Position = value;
    }

    public override long Seek(long offset, SeekOrigin origin) => file.Seek(offset, origin);

    public override void SetLength(long value) => file.SetLength(value);

    public override void Flush() => file.Flush();

    protected override void Dispose(bool disposing)
    {
        if (disposing) file.Dispose();
        base.Dispose(disposing);
    }

    public static byte GetKey() => ScrambleKey;

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        var read = file.Read(buffer);
        Scramble(buffer[..read]);
        return read;
    }

    public override int ReadByte()
    {
        Span<byte> one = stackalloc byte[1];
        return file.Read(one) == 1 ? one[0] : -1;
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(new ReadOnlySpan<byte>(buffer, offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        // Scramble a copy: the caller's bytes stay as they were.
        var chunk = new byte[Math.Min(buffer.Length, 81920)];
        while (buffer.Length > 0)
        {
            var n = Math.Min(chunk.Length, buffer.Length);
            buffer[..n].CopyTo(chunk);
            Scramble(chunk.AsSpan(0, n));
            file.Write(chunk, 0, n);
            buffer = buffer[n..];
        }
    }

    public override void WriteByte(byte value) => file.WriteByte(value);

    // The async forms go through the same scrambling as the plain ones.
    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        Task.FromResult(Read(buffer, offset, count));

    public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
        ValueTask.FromResult(Read(buffer.Span));

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken)
    {
        Write(buffer, offset, count);
        return Task.CompletedTask;
    }

    public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
    {
        Write(buffer.Span);
        return ValueTask.CompletedTask;
    }

    private static void Scramble(Span<byte> bytes)
    {
        var key = ScrambleKey;
        for (var i = 0; i < bytes.Length; i++) bytes[i] ^= key;
    }
}
