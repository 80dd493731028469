namespace Desktop;

/// <summary>
/// Writes one log line for each step of the start chain, so a run's log shows how far the start got.
/// It never answers, so every other listener still hears each event.
/// </summary>
internal sealed class StartTrace : ManagerBase
{
    private const string Key = "starttrace";

    private static readonly string[] Steps =
    [
        "EVENT_FILELIST_LOADOVER", "EVENT_ASSET_STARTUPDATE", "EVENT_ASSET_UPDATEOVER", "EVENT_LOADCONFIG",
        "EVENT_CONFIG_LOADED", "EVENT_CONFIG_LOADFINISH",
    ];

    public static void Install() => mb.TryAdd(Key, new StartTrace());

    public override void Register() => eventlist.AddRange(Steps);

    public override object? ProcEvent(string ev, object? arg)
    {
        Engine.Log.Info("start: " + ev);
        return null;
    }
}
