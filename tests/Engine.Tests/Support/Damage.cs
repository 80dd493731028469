using System.Text;

namespace Engine.Tests.Support;

/// <summary>The ways a file is found damaged on a user's machine, applied to a good file's bytes.</summary>
public static class Damage
{
    /// <summary>Kinds that change the bytes; "missing" and "folder" replace the file itself.</summary>
    public static readonly string[] ByteKinds = ["truncated", "emptied", "random bytes", "flipped bit", "invalid UTF-8", "lone surrogate", "deep nesting"];

    public static byte[] Apply(string kind, byte[] good) => kind switch
    {
        "truncated" => good[..(good.Length / 2)],
        "emptied" => [],
        "random bytes" => RandomBytes(),
        // A quote turns into '#': the text is no longer JSON.
        "flipped bit" => Flip(good, Array.IndexOf(good, (byte)'"')),
        "invalid UTF-8" => InsertInFirstString(good, [0xC3, 0x28]),
        "lone surrogate" => InsertInFirstString(good, "\\ud800"u8.ToArray()),
        "deep nesting" => Encoding.ASCII.GetBytes(new string('[', 5000) + new string(']', 5000)),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    /// <summary>Puts the damaged file in place; "missing" removes it, "folder" puts a folder there.</summary>
    public static void Place(string kind, string file, byte[] good)
    {
        if (File.Exists(file)) File.Delete(file);
        if (Directory.Exists(file)) Directory.Delete(file, true);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        if (kind == "missing") return;
        if (kind == "folder") Directory.CreateDirectory(file);
        else File.WriteAllBytes(file, Apply(kind, good));
    }

    private static byte[] RandomBytes()
    {
        var bytes = new byte[300];
        new Random(12).NextBytes(bytes);
        bytes[0] = 0xFE; // never a JSON start, whatever the seed gives
        return bytes;
    }

    private static byte[] Flip(byte[] good, int at)
    {
        var copy = (byte[])good.Clone();
        copy[at] ^= 0x01;
        return copy;
    }

    private static byte[] InsertInFirstString(byte[] good, byte[] bad)
    {
        var at = Array.IndexOf(good, (byte)'"') + 1;
        return [.. good[..at], .. bad, .. good[at..]];
    }
}
