using System.Globalization;
using Engine;

namespace Vossa;

/// <summary>
/// Processor "appflyer" of the module "appsflyers": turns game milestones into analytics points
/// and, beside them, player-action reports. Without an analytics developer key in the developer
/// settings the glue stays off: it sends neither.
/// </summary>
public class processor_appflyer : processorbase
{
    public double timeBegin;

    public double timePause;

    public double timeSum;

    public double timeEnd;

    private bool analyticsOn;

    public processor_appflyer(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.AddRange([
            "EVENT_ENGINE_INITOVER", "EVENT_APPSFLYERS_ADDPOINT", "EVENT_CONFIG_LOADED", "EVENT_AFCALLLUA_LEVELUP",
            "EVENT_AFSTART_CAMPAIGN", "EVENT_AFFINISH_CAMPAIGN", "EVENT_AFCLEAR_CAMPAIGN", "EVENT_AFAVATAR_START",
            "EVENT_AFAVATAT_FINISH", "EVENT_AFISLAND_ENTER", "EVENT_AFISLAND_FINISH", "EVENT_AFENTER_GAME",
            "EVENT_GAME_PAUSE", "EVENT_GAME_RESUME", "EVENT_AFFRMPAUSE_QUIT", "EVENT_AFCREATE_ROLE"]);
        base.Register();
    }

    public override object? ProcEvent(string ev, object? arg)
    {
        switch (ev)
        {
            case "EVENT_ENGINE_INITOVER":
                InitOver();
                break;
            case "EVENT_CONFIG_LOADED":
                Milestone("configloaded", 1, "configloaded", 1);
                break;
            case "EVENT_APPSFLYERS_ADDPOINT":
                if (arg is JsonValue { IsObject: true } point) AddPoint(JsonLenient.Str(point, "key"), JsonLenient.Int(point, "value"));
                break;
            case "EVENT_AFCALLLUA_LEVELUP":
                if (arg is int oldLevel) LevelUp(oldLevel, GameData.roleData.Level);
                break;
            case "EVENT_AFSTART_CAMPAIGN":
                if (arg is JsonValue { IsObject: true } campaign)
                {
                    var c = JsonLenient.Int(campaign, "campain");
                    Milestone(Text(c) + "_chapter_start", c, "chapter_start", c);
                }
                break;
            case "EVENT_AFAVATAR_START":
                AvatarStart();
                break;
            case "EVENT_AFAVATAT_FINISH":
                Milestone("creating_RoleCompleted", 0, "creating_RoleCompleted", 0);
                break;
            case "EVENT_AFCREATE_ROLE":
                Milestone("change_Role", 0, "change_Role", 0);
                break;
            case "EVENT_AFENTER_GAME":
                Milestone("enter_game", 0, "enter_game", 0);
                break;
            case "EVENT_AFISLAND_ENTER":
                if (arg is int entered && Counted(entered))
                {
                    Milestone(Text(entered) + "_island_start", entered, "island_start", entered);
                    timeBegin = Now;
                    timeSum = 0;
                }
                break;
            case "EVENT_AFISLAND_FINISH":
                if (arg is int finished) IslandFinish(finished);
                break;
            case "EVENT_AFFRMPAUSE_QUIT":
                if (ManagerBase.DispMessage("EVENT_GUANKA_GETMAPID") is int quit && Counted(quit))
                    Milestone(Text(quit) + "_island_quit", quit, "island_quit", quit);
                break;
            case "EVENT_GAME_PAUSE":
                timePause = Now;
                break;
            case "EVENT_GAME_RESUME":
                timeSum += Now - timePause;
                break;
        }
        return base.ProcEvent(ev, arg);
    }

    /// <summary>One analytics event named by the key, with one parameter of the same name.</summary>
    public void AddPoint(string key, int value)
    {
        if (!analyticsOn) return;
        GameSdks.Current.Analytics.TrackEvent(key, new Dictionary<string, string> { [key] = Text(value) });
    }

    /// <summary>Level points: each level below 21 reached, then only multiples of 5.</summary>
    public void LevelUp(int oldLevel, int level)
    {
        if (level < 21)
        {
            for (var n = oldLevel + 1; n <= level; n++) Milestone("login_player_level", n, "login_player_level", n);
        }
        else if (level % 5 == 0)
        {
            Milestone("login_player_level", level, "login_player_level", level);
        }
    }

    private void InitOver()
    {
        var settings = DeveloperSettings.Current;
        var sdk = GameSdks.Current.Analytics;
        analyticsOn = settings.AnalyticsDevKey.Length > 0;
        if (analyticsOn)
        {
            sdk.Init(settings.AnalyticsDevKey, settings.AppId);
            sdk.Start();
        }
        else
        {
            Logger.Log("analytics is off: no developer key in the developer settings");
        }
        GameServerPlayerAction.SetupDeviceId(Util.ELKLogMgr.GetInstance().deviceTag);
        GameServerPlayerAction.SetupAfId(sdk.InstallId);
        var prefs = Prefs();
        if (!analyticsOn || prefs == null || prefs.HasKey("firstlogin")) return;
        prefs.SetString("firstlogin", "1");
        prefs.Save();
        Milestone("first_start", 1, "first_start", 0);
    }

    private void AvatarStart()
    {
        var prefs = Prefs();
        if (analyticsOn && prefs != null && !prefs.HasKey("firstgeneratet"))
        {
            prefs.SetString("firstgeneratet", "generatsuc");
            prefs.Save();
            Milestone("generate_account", 0, "generate_account", 0);
        }
        Milestone("creating_role", 0, "creating_role", 0);
    }

    private void IslandFinish(int island)
    {
        if (!Counted(island)) return;
        Milestone(Text(island) + "_island_finish", island, "island_finish", island);
        timeEnd = Now;
        if (analyticsOn) GameServerPlayerAction.ReportAction("island_finishTime", island, (int)((timeEnd - timeBegin - timeSum) / 1000), 0, "");
    }

    // Without a developer key the glue is off: no point and no report of one.
    private void Milestone(string point, int value, string action, int p1)
    {
        if (!analyticsOn) return;
        AddPoint(point, value);
        GameServerPlayerAction.ReportAction(action, p1, 0, 0, "");
    }

    // Islands of table type 0 and 1 are counted; others, and ids without a row, are not.
    private static bool Counted(int island) => Config.Island.GetData(island) is { type: 0 or 1 };

    private static Preferences? Prefs() => EngineHost.Current.Services.TryGet(out Preferences prefs) ? prefs : null;

    private static double Now => DataMgr.PlayerEnv.Current.NowMills;

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
