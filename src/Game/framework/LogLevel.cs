using Engine;

namespace Vossa.Framework;

/// <summary>
/// The game's log level: information lines are shown (the default) or only warnings and errors,
/// as the developer settings' "log_level" ("info" or "warning") says; "debug" adds the lines a
/// developer needs only to follow the server link message by message.
/// </summary>
public sealed class LogLevel
{
    public bool ShowsInfo = true;

    /// <summary>Lines of every received message (its id).</summary>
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
