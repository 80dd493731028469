using System.Collections;
using System.Globalization;
using Engine;
using Vossa;
using Vossa.Framework;

/// <summary>
/// Dates as Unix milliseconds and back, spans split into parts, and the device clock checked against
/// a network time. Milliseconds are always counted in UTC, so a daylight-saving change never shifts a
/// stored time; dates handed out are in local time for display.
/// </summary>
public static partial class DateTimeUtil
{
    public const int m_Sec_Mills = 1000;
    public const int m_Minute_Secs = 60;
    public const int m_Hour_Secs = m_Minute_Secs * 60;
    public const int m_Day_Secs = m_Hour_Secs * 24;
    public const double m_Day_Mills = (double)m_Day_Secs * m_Sec_Mills;

    /// <summary>The last network time in milliseconds as text; empty until a time was fetched.</summary>
    public static string m_WebDateTime
    {
        get => Clocks.WebDateTime;
        set => Clocks.WebDateTime = value;
    }

    /// <summary>The Unix epoch in local time.</summary>
    public static readonly DateTime initDate = DateTime.UnixEpoch.ToLocalTime();

    /// <summary>The outside time service; empty (the default) means no request is sent.</summary>
    public static string m_WebUnixTimeUrl
    {
        get => ServerSettings.WebTimeUrl;
        set => ServerSettings.WebTimeUrl = value;
    }

    /// <summary>Reads the allowed clock difference in hours from the general config; wired by the data tables.</summary>
    public static Func<double>? WebTimeErrorHoursReader
    {
        get => Clocks.ErrorHoursReader;
        set => Clocks.ErrorHoursReader = value;
    }

    /// <summary>Where the current time comes from; the engine's clock unless a test sets its own.</summary>
    internal static Func<DateTimeOffset>? ClockSource
    {
        get => Clocks.Source;
        set => Clocks.Source = value;
    }

    private sealed class WebClock
    {
        public string WebDateTime = string.Empty;
        public Func<double>? ErrorHoursReader;
        public Func<DateTimeOffset>? Source;
    }

    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    private static WebClock Clocks => GameContext.Current.Get<WebClock>();

    /// <summary>The current time, local, from the engine's clock.</summary>
    public static DateTime Now => (ClockSource?.Invoke() ?? EngineHost.Current.Time.Clock.UtcNow).LocalDateTime;

    public static double GetMills(DateTime dateTime) => (ToUtc(dateTime) - DateTime.UnixEpoch).TotalMilliseconds;

    public static DateTime GetDate(double mills) =>
        DateTime.UnixEpoch.AddTicks((long)Math.Round(mills * TimeSpan.TicksPerMillisecond)).ToLocalTime();

    /// <summary>Whole days from the date part of <paramref name="d2"/> to the date part of <paramref name="d1"/>.</summary>
    public static int SubDays(DateTime d1, DateTime d2) => (d1.Date - d2.Date).Days;

    /// <summary>Days, hours, minutes and seconds of a span in milliseconds.</summary>
    public static int[] GetTimeString(double mills)
    {
        double day = m_Day_Mills;
        double hour = (double)m_Hour_Secs * m_Sec_Mills;
        double minute = (double)m_Sec_Mills * m_Minute_Secs;
        double a = mills % day;
        double c = a % hour;
        double e = c % minute;
        return new[]
        {
            (int)Math.Floor(mills / day),
            (int)Math.Floor(a / hour),
            (int)Math.Floor(c / minute),
            (int)Math.Floor(e / 1000),
        };
    }

    public static string GetFormatTimeString(double mills, string format) =>
        GetDate(mills).ToString(format, CultureInfo.InvariantCulture);

    /// <summary>Asks the time service and waits for the answer; empty text when there is none.</summary>
    public static string GetWebUnixTime()
    {
        if (string.IsNullOrEmpty(m_WebUnixTimeUrl)) return string.Empty;
        using var request = WebRequest.Get(m_WebUnixTimeUrl);
        request.Send();
        // Waiting on purpose: the caller asked for the answer now.
        while (!request.IsDone) Thread.Sleep(5);
        if (!string.IsNullOrEmpty(request.Error))
        {
            Log.Info(request.Error);
            return string.Empty;
        }
        return AfterLastEquals(request.Text ?? string.Empty);
    }

    /// <summary>A task that fills <see cref="m_WebDateTime"/> from the time service.</summary>
    public static IEnumerator GetWebUnixTimeAsyn()
    {
        m_WebDateTime = string.Empty;
        if (string.IsNullOrEmpty(m_WebUnixTimeUrl)) yield break;
        var request = WebRequest.Get(m_WebUnixTimeUrl);
        try
        {
            request.Send();
            yield return request;
            var body = request.Text ?? string.Empty;
            if (!string.IsNullOrEmpty(request.Error))
            {
                // No server time: leave the text empty so the check answers "no network" rather
                // than trusting the device's own clock.
                m_WebDateTime = string.Empty;
                Log.Info(request.Error + "\n" + body);
            }
            else
            {
                m_WebDateTime = AfterLastEquals(body);
                Log.Info("GetWebUnixTimeAsyn = " + body);
            }
        }
        finally
        {
            request.Dispose();
        }
    }

    internal static string CheckWebTime(string web, double errorHours)
    {
        if (string.IsNullOrEmpty(web)) return CheckNetTypeConstVal.NO_NET;
        double now = GetMills(Now);
        double limit = errorHours * 3600 * 1000;
        // A time that is not a number tells nothing about the clock.
        if (!double.TryParse(web, NumberStyles.Float, CultureInfo.InvariantCulture, out double w))
            return CheckNetTypeConstVal.NO_NET;
        double diff = now - w;
        Log.Info(diff.ToString(CultureInfo.InvariantCulture) + "|" + limit.ToString(CultureInfo.InvariantCulture));
        return diff > limit || diff < -limit ? CheckNetTypeConstVal.CHANGE_TIME : CheckNetTypeConstVal.RIGHT;
    }

    // Unspecified dates are read as local, like the device's own; a local date keeps its
    // daylight-saving side through the conversion.
    private static DateTime ToUtc(DateTime dateTime) =>
        dateTime.Kind == DateTimeKind.Utc ? dateTime : dateTime.ToUniversalTime();

    private static string AfterLastEquals(string text)
    {
        int i = text.LastIndexOf('=');
        return i < 0 ? text : text[(i + 1)..];
    }
}
