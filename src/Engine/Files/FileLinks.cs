using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// How many names a file has. A stored file with a second name (a hard link) may be another
/// program's file seen through the data folder, so it is refused like a symbolic link that leads out.
/// .NET shows symbolic links (<see cref="FileSystemInfo.LinkTarget"/>) but not the link count, which
/// is asked of the system here.
/// </summary>
public static partial class FileLinks
{
    /// <summary>
    /// The number of hard links to the file itself (a symbolic link is not followed); 1 where the
    /// system cannot tell, 0 when there is no such file.
    /// </summary>
    public static long Count(string path)
    {
        try
        {
            if (OperatingSystem.IsLinux()) return LinuxCount(path);
            if (OperatingSystem.IsMacOS()) return MacCount(path);
        }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library too old to ask: the count is unknown.
        }
        return File.Exists(path) ? 1 : 0;
    }

    /// <summary>Whether the path is a regular file that has more than one name.</summary>
    public static bool HasOtherNames(string path) =>
        File.Exists(path) && new FileInfo(path).LinkTarget == null && Count(path) > 1;

    private const int AtFdCwd = -100;
    private const int AtSymlinkNoFollow = 0x100;
    private const uint StatxNlink = 0x4;
    private const int StatxNlinkOffset = 16;
    // struct statx is 256 bytes and has the same layout on every Linux architecture.
    private const int StatxSize = 256;

    private static long LinuxCount(string path)
    {
        var buffer = new byte[StatxSize];
        if (Statx(AtFdCwd, path, AtSymlinkNoFollow, StatxNlink, buffer) != 0)
            return Marshal.GetLastPInvokeError() == 2 /* ENOENT */ ? 0 : 1;
        var mask = BitConverter.ToUInt32(buffer, 0);
        return (mask & StatxNlink) == 0 ? 1 : BitConverter.ToUInt32(buffer, StatxNlinkOffset);
    }

    // struct stat on 64-bit macOS: st_dev (4), st_mode (2), st_nlink (2), ...; 144 bytes.
    private static long MacCount(string path)
    {
        var buffer = new byte[256];
        if (MacLstat(path, buffer) != 0) return Marshal.GetLastPInvokeError() == 2 ? 0 : 1;
        return BitConverter.ToUInt16(buffer, 6);
    }

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int dirFd, string path, int flags, uint mask, [Out] byte[] buffer);

    [LibraryImport("libc", EntryPoint = "lstat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MacLstat(string path, [Out] byte[] buffer);
}
