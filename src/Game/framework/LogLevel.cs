using Engine;

namespace Vossa.Framework;

/// <summary>
/// The game's log level: information lines are shown (the default) or only warnings and errors,
/// and the lines of every shot and frame only at the debug level, as the developer settings'
/// "log_level" ("debug", "info" or "warning") says.
/// </summary>
public sealed class LogLevel
{
    public bool ShowsInfo = true;

    public bool ShowsDebug;

    /// <summary>The level of a game, taken from its developer settings on first use.</summary>
    public static LogLevel Of(GameContext context)
    {
        if (context.TryGet(out LogLevel level)) return level;
        var made = new LogLevel { ShowsInfo = !DeveloperSettings.Current.QuietLog, ShowsDebug = DeveloperSettings.Current.DebugLog };
        context.Set(made);
        return made;
    }
}
