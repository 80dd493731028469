namespace Engine;

/// <summary>
/// The two folders the program may touch: the persistent data folder (downloads, preferences, saves)
/// and the packaged-assets folder (content/ shipped beside the program). The game tells table files
/// and scripts from asset bundles by the words "config" and "LuaScript" in their paths, so the data folder's own
/// path must contain neither; an explicit choice that does is refused, a default that does is
/// replaced by the next safe candidate.
/// </summary>
public sealed class EnginePaths
{
    public const string DataFolderName = "Vossa";

    private static readonly string[] ForbiddenWords = ["config", "LuaScript"];

    private static readonly StringComparison PathComparison =
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    /// <summary>Both folders given explicitly; the data folder is checked and refused when unfit.</summary>
    public EnginePaths(string persistentDataPath, string packagedAssetsPath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(persistentDataPath);
        ArgumentException.ThrowIfNullOrWhiteSpace(packagedAssetsPath);
        var data = Normalize(persistentDataPath);
        if (ForbiddenWordIn(data) is { } word)
            throw new ArgumentException(
                "The data folder \"" + data + "\" cannot be used: its path must not contain \"" + word + "\".",
                nameof(persistentDataPath));
        if (File.Exists(data))
            throw new ArgumentException(
                "The data folder \"" + data + "\" is a file, not a folder: choose a folder, or move the file away.",
                nameof(persistentDataPath));
        PersistentDataPath = data;
        PackagedAssetsPath = Normalize(packagedAssetsPath);
    }

    /// <summary>Full path of the persistent data folder, without a trailing separator.</summary>
    public string PersistentDataPath { get; }

    /// <summary>Full path of the packaged-assets folder, without a trailing separator.</summary>
    public string PackagedAssetsPath { get; }

    /// <summary>content/ beside the program.</summary>
    public static string DefaultPackagedAssetsPath => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// The folders a program run uses: <paramref name="dataOverride"/> when the user gave one (refused
    /// when unfit), otherwise the first fit folder of <see cref="DefaultDataCandidates"/>.
    /// </summary>
    public static EnginePaths CreateDefault(string? dataOverride = null, string? packagedAssetsPath = null)
    {
        var assets = packagedAssetsPath ?? DefaultPackagedAssetsPath;
        if (!string.IsNullOrWhiteSpace(dataOverride)) return new EnginePaths(dataOverride, assets);
        return new EnginePaths(ChooseDataPath(DefaultDataCandidates()), assets);
    }

    /// <summary>Where the data folder goes by default, best first.</summary>
    public static IEnumerable<string> DefaultDataCandidates()
    {
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (local.Length > 0) yield return Path.Combine(local, DataFolderName);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (home.Length > 0) yield return Path.Combine(home, "." + DataFolderName.ToLowerInvariant());
        yield return Path.Combine(AppContext.BaseDirectory, "data");
        yield return Path.Combine(Path.GetTempPath(), DataFolderName);
    }

    /// <summary>
    /// The first candidate whose full path is fit for the data folder; passing over the first one
    /// is logged as a warning, since the data then lives somewhere the user may not expect.
    /// </summary>
    public static string ChooseDataPath(IEnumerable<string> candidates)
    {
        string? first = null;
        foreach (var candidate in candidates)
        {
            if (string.IsNullOrWhiteSpace(candidate)) continue;
            var full = Normalize(candidate);
            first ??= full;
            if (ForbiddenWordIn(full) != null || File.Exists(full)) continue;
            if (!ReferenceEquals(first, full))
                Log.Warning("The default data folder \"" + first + "\" contains \"config\" or \"LuaScript\" or is a file; using \"" + full + "\" instead.");
            return full;
        }
        throw new InvalidOperationException(
            "No data folder is usable: every default path contains \"config\" or \"LuaScript\". Choose another data folder.");
    }

    /// <summary>The forbidden word the path contains, or null when it contains none.</summary>
    public static string? ForbiddenWordIn(string path) =>
        ForbiddenWords.FirstOrDefault(word => path.Contains(word, StringComparison.Ordinal));

    public bool IsInsidePersistentData(string path) => IsInside(PersistentDataPath, path);

    public bool IsInsidePackagedAssets(string path) => IsInside(PackagedAssetsPath, path);

    /// <summary>Whether the path lies in the data folder or in the packaged-assets folder.</summary>
    public bool IsInsideAllowed(string path) => IsInsidePersistentData(path) || IsInsidePackagedAssets(path);

    /// <summary>
    /// Whether <paramref name="path"/> is <paramref name="root"/> or lies below it where the system
    /// will really open it: symbolic links along both paths are followed and ".." applies to the
    /// folder a link leads to, as the system does. Relative paths, paths that cannot be made full
    /// and paths whose links cannot be followed count as outside.
    /// </summary>
    public static bool IsInside(string root, string path)
    {
        if (string.IsNullOrEmpty(path) || !Path.IsPathFullyQualified(path)) return false;
        string full, top;
        try
        {
            full = RealPath(path);
            top = RealPath(Normalize(root));
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
        if (full.Equals(top, PathComparison)) return true;
        var prefix = top.EndsWith(Path.DirectorySeparatorChar) ? top : top + Path.DirectorySeparatorChar;
        return full.StartsWith(prefix, PathComparison);
    }

    private const int MaxLinks = 40;

    /// <summary>
    /// The full path with every symbolic link along it replaced by where it leads; the part that
    /// does not exist yet stays as written. Throws <see cref="IOException"/> on a loop of links.
    /// </summary>
    public static string RealPath(string path) => RealPath(path, 0);

    private static string RealPath(string path, int links)
    {
        if (path.Contains('\0')) throw new ArgumentException("A path cannot contain a NUL character.");
        if (!Path.IsPathFullyQualified(path)) path = Path.GetFullPath(path);
        var root = Path.GetPathRoot(path)!;
        var current = root;
        foreach (var part in path[root.Length..].Split(SeparatorChars, StringSplitOptions.RemoveEmptyEntries))
        {
            if (part == ".") continue;
            if (part == "..")
            {
                current = Path.GetDirectoryName(current) ?? current;
                continue;
            }
            var next = Path.Join(current, part);
            var target = new FileInfo(next).LinkTarget;
            if (target == null)
            {
                current = next;
                continue;
            }
            if (links >= MaxLinks) throw new IOException("Too many symbolic links along \"" + path + "\".");
            current = RealPath(Path.IsPathFullyQualified(target) ? target : Path.Join(current, target), links + 1);
        }
        var trimmed = Path.TrimEndingDirectorySeparator(current);
        return trimmed.Length == 0 ? current : trimmed;
    }

    private static readonly char[] SeparatorChars = [Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar];

    /// <summary>A path below the data folder from a relative one; null when it would leave the folder.</summary>
    public string? InPersistentData(string relativePath) => Below(PersistentDataPath, relativePath);

    /// <summary>A path below the packaged-assets folder from a relative one; null when it would leave it.</summary>
    public string? InPackagedAssets(string relativePath) => Below(PackagedAssetsPath, relativePath);

    private static string? Below(string root, string relativePath)
    {
        if (relativePath == null || relativePath.Contains('\0') || Path.IsPathRooted(relativePath)) return null;
        var full = Normalize(Path.Combine(root, relativePath));
        return IsInside(root, full) ? full : null;
    }

    private static string Normalize(string path)
    {
        if (path.Contains('\0')) throw new ArgumentException("A path cannot contain a NUL character.");
        var full = Path.GetFullPath(path);
        var trimmed = Path.TrimEndingDirectorySeparator(full);
        return trimmed.Length == 0 ? full : trimmed;
    }
}
