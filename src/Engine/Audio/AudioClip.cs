using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// A sound: its name, length and the file it came from. The samples stay in the file; the audio
/// device reads it when it first plays the clip, so a silent host never decodes anything.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float length, string? filePath = null, int channels = 1, int sampleRate = 44100)
    {
        if (!(length >= 0) || float.IsInfinity(length)) throw new ArgumentOutOfRangeException(nameof(length), "a clip's length must be 0 or more seconds");
        Name = name;
        Length = length;
        FilePath = filePath;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    /// <summary>The sound file the device plays; null for a clip made in code (it plays silently).</summary>
    public string? FilePath { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>
    /// Reads the header of a RIFF/WAVE file (PCM or IEEE float) for the clip's length. Throws
    /// <see cref="FormatException"/> naming <paramref name="source"/> when the file is not one.
    /// </summary>
    public static AudioClip FromWav(string name, ReadOnlySpan<byte> bytes, string? filePath, string source)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
            throw new FormatException(source + ": not a RIFF/WAVE file");
        int channels = 0, rate = 0, bits = 0;
        long dataBytes = -1;
        int at = 12;
        while (at + 8 <= bytes.Length)
        {
            var id = bytes.Slice(at, 4);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(at + 4, 4));
            int body = at + 8;
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || body + 16 > bytes.Length) throw new FormatException(source + ": the \"fmt \" chunk is too short");
                var format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body, 2));
                if (format is not (1 or 3 or 0xFFFE)) throw new FormatException(source + ": sample format " + format + " is not PCM or float");
                channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body + 2, 2));
                rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body + 14, 2));
            }
            else if (id.SequenceEqual("data"u8))
            {
                dataBytes = Math.Min(size, bytes.Length - body);
                break;
            }
            at = body + (int)Math.Min(size + (size & 1), int.MaxValue - body);
        }
        if (channels <= 0 || rate <= 0 || bits <= 0 || bits % 8 != 0) throw new FormatException(source + ": no usable \"fmt \" chunk");
        if (dataBytes < 0) throw new FormatException(source + ": no \"data\" chunk");
        var frames = dataBytes / (channels * (bits / 8));
        return new AudioClip(name, (float)((double)frames / rate), filePath, channels, rate);
    }

    public override string ToString() => Name + " (" + Length.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture) + " s)";
}
