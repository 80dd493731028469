using Vossa;

/// <summary>The clock check against the web time, with the limit from the general config.</summary>
public static partial class DateTimeUtil
{
    public static string CheckWebTime() => CheckWebTime(GetWebUnixTime());

    public static string CheckWebTime(string web)
    {
        if (string.IsNullOrEmpty(web)) return CheckNetTypeConstVal.NO_NET;
        var reader = WebTimeErrorHoursReader
            ?? throw new InvalidOperationException("The general config is not loaded: no WebTimeErrorHours");
        return CheckWebTime(web, reader());
    }
}
