using System.Globalization;

namespace Engine;

/// <summary>
/// How the program was started. The desktop program parses its command line into one of these and
/// hangs it on the host's services, where game code reads it (the mode picks game or editor).
/// </summary>
public sealed record LaunchOptions
{
    public const int GameMode = 1;
    public const int SkillEditorMode = 2;
    public const int LevelEditorMode = 3;

    public const string Usage =
        """
        Usage: Vossa [options]
          --data DIR         keep the player's data in DIR instead of the default folder
          --headless         run without a window (no picture, no input)
          --frames N         stop after N frames (N >= 1)
          --screenshot FILE  save the last frame as a PNG picture; needs a window and --frames
          --mode 1|2|3       1 game (default), 2 skill editor, 3 level editor
          --server URL       play on the remote game server whose login server is at URL
                             (http[s]://host[:port]); without it the game plays offline
                             against its local server
          --fight LEVEL      with --headless: play level LEVEL (an id, or "first" for a new
                             player's first fight) with a scripted hero on a throw-away data
                             folder and print one result line; LEVEL may also be a level file
                             the level editor (--mode 3) saved, DATA/editor/maps/<id>.json,
                             which is played as level <id> in place of its shipped layout
          --seed N           the fight's random seed for --fight (default 1)
          --help             show this text
        """;

    /// <summary>The player's data folder when given on the command line; null means the default.</summary>
    public string? DataDirectory { get; init; }

    public bool Headless { get; init; }

    /// <summary>Frames to run before exiting; null runs until the window closes or the game quits.</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public int Mode { get; init; } = GameMode;

    public bool ShowHelp { get; init; }

    /// <summary>The login server of a remote game server (--server); null when none was given.</summary>
    public string? ServerUrl { get; init; }

    /// <summary>
    /// True when the game plays against its in-process local server. The program's command line
    /// turns it on unless --server names a remote one; options made in code (tests, tools) stay remote.
    /// </summary>
    public bool LocalServer { get; init; }

    /// <summary>The level a replay plays (--fight): an id, or "first"; null for the game itself.</summary>
    public string? FightLevel { get; init; }

    /// <summary>The replay's random seed (--seed).</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The device's language as a culture name ("de-DE"); null reads the system's. Tests and tools fix it.</summary>
    public string? SystemLanguage { get; init; }

    /// <summary>The options of a host; the defaults when the program gave none (tests, tools).</summary>
    public static LaunchOptions Of(EngineHost host) =>
        host.Services.TryGet(out LaunchOptions options) ? options : new LaunchOptions();

    /// <summary>Parses a command line. On failure the options are null and the error says why.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new LaunchOptions { LocalServer = true };
        var seen = new HashSet<string>(StringComparer.Ordinal);
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal)) return Fail("unexpected argument '" + arg + "'", out error);
            if (!seen.Add(arg)) return Fail(arg + " given twice", out error);

            switch (arg)
            {
                case "--help":
                    options = options with { ShowHelp = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--data":
                    if (!TakeValue(args, ref i, out var dir)) return Fail("--data needs a folder", out error);
                    options = options with { DataDirectory = dir };
                    break;
                case "--screenshot":
                    if (!TakeValue(args, ref i, out var file)) return Fail("--screenshot needs a file name", out error);
                    options = options with { ScreenshotPath = file };
                    break;
                case "--frames":
                    if (!TakeValue(args, ref i, out var count)
                        || !int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out int frames)
                        || frames < 1)
                        return Fail("--frames needs a whole number of at least 1", out error);
                    options = options with { Frames = frames };
                    break;
                case "--mode":
                    if (!TakeValue(args, ref i, out var mode) || mode is not ("1" or "2" or "3"))
                        return Fail("--mode needs 1, 2 or 3", out error);
                    options = options with { Mode = mode[0] - '0' };
                    break;
                case "--server":
                    if (!TakeValue(args, ref i, out var url) || !IsServerUrl(url))
                        return Fail("--server needs an address such as http://127.0.0.1:8083", out error);
                    options = options with { ServerUrl = url, LocalServer = false };
                    break;
                case "--fight":
                    if (!TakeValue(args, ref i, out var level) || !(level == "first" || int.TryParse(level, NumberStyles.None, CultureInfo.InvariantCulture, out _) || LevelIdOfFile(level) != null))
                        return Fail("--fight needs a level id, \"first\" or a level file named after its level (such as 100101.json)", out error);
                    options = options with { FightLevel = level };
                    break;
                case "--seed":
                    if (!TakeValue(args, ref i, out var seedText) || !int.TryParse(seedText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        return Fail("--seed needs a whole number", out error);
                    options = options with { Seed = seed };
                    break;
                default:
                    return Fail("unknown option '" + arg + "'", out error);
            }
        }

        if (options.ShowHelp) return options;
        if (options.ScreenshotPath != null && options.Headless)
            return Fail("--screenshot needs a window; it cannot be used with --headless", out error);
        if (options.FightLevel != null && !options.Headless)
            return Fail("--fight plays without a window; add --headless", out error);
        if (options.FightLevel != null && options.DataDirectory != null)
            return Fail("--fight plays on a throw-away data folder of its own; it cannot be used with --data", out error);
        if (seen.Contains("--seed") && options.FightLevel == null)
            return Fail("--seed needs --fight", out error);
        if (options.ScreenshotPath != null && options.Frames == null)
            return Fail("--screenshot needs --frames N to know which frame to save", out error);
        return options;
    }

    // An absolute http or https address with a host and nothing after the path.
    private static bool IsServerUrl(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" &&
        uri.Host.Length > 0 && uri.Query.Length == 0 && uri.Fragment.Length == 0 && uri.UserInfo.Length == 0;

    /// <summary>The level of a level file named after it ("…/100101.json" is level 100101), or null when the text names none.</summary>
    public static int? LevelIdOfFile(string path) =>
        path.EndsWith(".json", StringComparison.OrdinalIgnoreCase)
        && int.TryParse(Path.GetFileNameWithoutExtension(path), NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;

    private static bool TakeValue(IReadOnlyList<string> args, ref int i, out string value)
    {
        value = "";
        if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return false;
        value = args[++i];
        return true;
    }

    private static LaunchOptions? Fail(string message, out string? error)
    {
        error = message;
        return null;
    }
}
