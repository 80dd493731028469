using System.Globalization;
using Engine;

namespace Vossa.DataMgr;

/// <summary>
/// Time and chance as the player-data rules see them: now from the engine's clock, local calendar
/// days in the player's time zone, and a random source a test can pin.
/// </summary>
public sealed class PlayerEnv
{
    private readonly EngineHost host;
    private RandomService? random;

    private PlayerEnv(EngineHost host) => this.host = host;

    /// <summary>The zone whose midnight turns the daily rules; the machine's own unless a test sets one.</summary>
    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Local;

    public RandomService Random
    {
        get => random ??= host.Services.TryGet(out RandomService shared) ? shared : new RandomService((int)host.Time.UtcNow.ToUnixTimeMilliseconds());
        set => random = value;
    }

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static PlayerEnv Current => Of(GameContext.Current);

    public static PlayerEnv Of(GameContext context) => context.Get(static c => new PlayerEnv(c.Host));

    /// <summary>Unix milliseconds of the engine's clock.</summary>
    public double NowMills => host.Time.UtcNow.ToUnixTimeMilliseconds();

    /// <summary>The local date and time of a moment.</summary>
    public DateTime Local(double mills) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch.AddTicks((long)Math.Round(mills * TimeSpan.TicksPerMillisecond)), Zone);

    /// <summary>Unix milliseconds of a local date and time.</summary>
    public double Mills(DateTime local)
    {
        var unspecified = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        // A wall time skipped by a clock change has no moment; the hour after it stands in.
        if (Zone.IsInvalidTime(unspecified)) unspecified = unspecified.AddHours(1);
        return (TimeZoneInfo.ConvertTimeToUtc(unspecified, Zone) - DateTime.UnixEpoch).TotalMilliseconds;
    }

    /// <summary>Unix milliseconds of the local midnight that starts the day of a moment.</summary>
    public double MidnightOf(double mills) => Mills(Local(mills).Date);

    /// <summary>Whole local calendar days from the day of <paramref name="from"/> to the day of <paramref name="to"/>.</summary>
    public int DaysBetween(double from, double to) => (Local(to).Date - Local(from).Date).Days;

    /// <summary>A local date-time text of the content ("2024-03-01 10:00:00" and the like); false when it does not parse.</summary>
    public bool TryParseLocal(string? text, out DateTime local)
    {
        local = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        string[] formats = ["yyyy-MM-dd HH:mm:ss", "yyyy/MM/dd HH:mm:ss", "yyyy-MM-dd", "yyyy/MM/dd", "yyyy-MM-ddTHH:mm:ss", "yyyy/M/d H:mm:ss", "yyyy-M-d H:mm:ss"];
        return DateTime.TryParseExact(text.Trim(), formats, CultureInfo.InvariantCulture, DateTimeStyles.None, out local);
    }
}
