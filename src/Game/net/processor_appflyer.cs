/*
 * Listens for game events and turns them into milestones, each sent twice: as an analytics event
 * through AddPoint and as a player-action report to the game server. InitOver must run first, on
 * EVENT_ENGINE_INITOVER, because it sets analyticsOn, and until then points are dropped.
 * Milestones meant to happen once leave a marker in the device preferences. The time fields are
 * shared by the island and pause handlers, so that a finished island can report its play time
 * without the pauses.
 */
using System.Globalization;
using Engine;
using Vossa.Framework;
using Vossa.Net;
using Vossa.Net.Sdk;
using Vossa.Resources;

namespace Vossa;

/// <summary>
/// Processor "appflyer" of the module "appsflyers": turns game milestones into analytics points
/// and, beside them, player-action reports. Without an analytics developer key in the developer
/// settings the glue stays off: it sends neither.
/// </summary>
public class processor_appflyer : processorbase
{
    /// <summary>
    /// In milliseconds, as read from Now. Restarted only on entering a counted island, so it
    /// belongs to the latest such island.
    /// </summary>
    public double timeBegin;

    public double timePause;

    /// <summary>
    /// Total paused milliseconds since the island was entered. Pauses outside an island add to it
    /// too, which does no harm because the next counted entry sets it back to 0.
    /// </summary>
    public double timeSum;

    public double timeEnd;

    /// <summary>
    /// False until InitOver has found a developer key, so a milestone raised before the engine is
    /// ready is lost, not queued.
    /// </summary>
    private bool analyticsOn;

    public processor_appflyer(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.AddRange([
            CacheEvents.EVENT_ENGINE_INITOVER, AppFlyerEvents.EVENT_APPSFLYERS_ADDPOINT, GameModuleEvents.EVENT_CONFIG_LOADED, AppFlyerEvents.EVENT_AFCALLLUA_LEVELUP,
            AppFlyerEvents.EVENT_AFSTART_CAMPAIGN, AppFlyerEvents.EVENT_AFFINISH_CAMPAIGN, AppFlyerEvents.EVENT_AFCLEAR_CAMPAIGN, AppFlyerEvents.EVENT_AFAVATAR_START,
            AppFlyerEvents.EVENT_AFAVATAT_FINISH, AppFlyerEvents.EVENT_AFISLAND_ENTER, AppFlyerEvents.EVENT_AFISLAND_FINISH, AppFlyerEvents.EVENT_AFENTER_GAME,
            GameEngineEvents.EVENT_GAME_PAUSE, GameEngineEvents.EVENT_GAME_RESUME, AppFlyerEvents.EVENT_AFFRMPAUSE_QUIT, AppFlyerEvents.EVENT_AFCREATE_ROLE]);
        // The handlers here return null, which leaves an event unanswered so that its other
        // listeners are reached too.
        CacheEvents.On.EVENT_ENGINE_INITOVER(this, arg =>
        {
            InitOver();
            return null;
        });
        GameModuleEvents.On.EVENT_CONFIG_LOADED(this, () =>
        {
            Milestone("configloaded", 1, "configloaded", 1);
            return null;
        });
        AppFlyerEvents.On.EVENT_APPSFLYERS_ADDPOINT(this, arg =>
        {
            // A payload that is not a JSON object is ignored. This path calls AddPoint directly,
            // so it sends the analytics event without a player-action report.
            if (arg is JsonValue { IsObject: true } point) AddPoint(JsonLenient.Str(point, "key"), JsonLenient.Int(point, "value"));
            return null;
        });
        AppFlyerEvents.On.EVENT_AFCALLLUA_LEVELUP(this, arg =>
        {
            // The event carries the level before the rise; the new one is read from the role data,
            // which must therefore be updated before the event is sent.
            if (arg is int oldLevel) LevelUp(oldLevel, GameData.roleData.Level);
            return null;
        });
        AppFlyerEvents.On.EVENT_AFSTART_CAMPAIGN(this, arg =>
        {
            if (arg is JsonValue { IsObject: true } campaign)
            {
                var c = JsonLenient.Int(campaign, "campain");
                Milestone(Text(c) + "_chapter_start", c, "chapter_start", c);
            }
            return null;
        });
        AppFlyerEvents.On.EVENT_AFFINISH_CAMPAIGN(this, arg =>
        {
            if (arg is CampaignData finishedCampaign) ChapterFinish(finishedCampaign);
            return null;
        });
        AppFlyerEvents.On.EVENT_AFAVATAR_START(this, () =>
        {
            AvatarStart();
            return null;
        });
        AppFlyerEvents.On.EVENT_AFAVATAT_FINISH(this, () =>
        {
            Milestone("creating_RoleCompleted", 0, "creating_RoleCompleted", 0);
            return null;
        });
        AppFlyerEvents.On.EVENT_AFCREATE_ROLE(this, () =>
        {
            Milestone("change_Role", 0, "change_Role", 0);
            return null;
        });
        AppFlyerEvents.On.EVENT_AFENTER_GAME(this, () =>
        {
            Milestone("enter_game", 0, "enter_game", 0);
            return null;
        });
        AppFlyerEvents.On.EVENT_AFISLAND_ENTER(this, arg =>
        {
            if (arg is int entered && Counted(entered))
            {
                Milestone(Text(entered) + "_island_start", entered, "island_start", entered);
                // The clock restarts even when analytics is off; only the report at the end
                // depends on the key.
                timeBegin = Now;
                timeSum = 0;
            }
            return null;
        });
        AppFlyerEvents.On.EVENT_AFISLAND_FINISH(this, arg =>
        {
            if (arg is int finished) IslandFinish(finished);
            return null;
        });
        AppFlyerEvents.On.EVENT_AFFRMPAUSE_QUIT(this, () =>
        {
            // The quit event has no argument, so the island is asked of the level map. Without an
            // int answer nothing is sent.
            if (LevelMapEvents.Send.EVENT_GUANKA_GETMAPID() is int quit && Counted(quit))
                Milestone(Text(quit) + "_island_quit", quit, "island_quit", quit);
            return null;
        });
        GameEngineEvents.On.EVENT_GAME_PAUSE(this, () =>
        {
            timePause = Now;
            return null;
        });
        GameEngineEvents.On.EVENT_GAME_RESUME(this, () =>
        {
            // Adds the length of the pause just ended, so several pauses in one island add up.
            timeSum += Now - timePause;
            return null;
        });
        base.Register();
    }

    /// <summary>One analytics event named by the key, with one parameter of the same name.</summary>
    public void AddPoint(string key, int value)
    {
        if (!analyticsOn) return;
        // The parameter repeats the key as its name: key "enter_game" with value 0 gives the event
        // enter_game with enter_game = "0".
        Context.Get<GameSdks>().Analytics.TrackEvent(key, new Dictionary<string, string> { [key] = Text(value) });
    }

    /// <summary>Level points: each level below 21 reached, then only multiples of 5.</summary>
    public void LevelUp(int oldLevel, int level)
    {
        if (level < 21)
        {
            // A jump of several levels reports each one passed: from 17 to 20 sends 18, 19 and 20.
            for (var n = oldLevel + 1; n <= level; n++) Milestone("login_player_level", n, "login_player_level", n);
        }
        else if (level % 5 == 0)
        {
            // From 21 on only the level reached is looked at: 25 sends one point, 26 sends none.
            Milestone("login_player_level", level, "login_player_level", level);
        }
    }

    private void InitOver()
    {
        var settings = DeveloperSettings.Current;
        var sdk = Context.Get<GameSdks>().Analytics;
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
        // Both ids are handed over whether or not analytics is on, and before the first_start
        // milestone below sends its report.
        GameServerPlayerAction.SetupDeviceId(Util.ELKLogMgr.GetInstance().deviceTag);
        GameServerPlayerAction.SetupAfId(sdk.InstallId);
        var prefs = Prefs();
        // Without a preferences service there is no way to remember the first start, so the point
        // is skipped rather than repeated at each launch.
        if (!analyticsOn || prefs == null || prefs.HasKey("firstlogin")) return;
        prefs.SetString("firstlogin", "1");
        prefs.Save();
        Milestone("first_start", 1, "first_start", 0);
    }

    private void AvatarStart()
    {
        var prefs = Prefs();
        // generate_account goes out once per device, while creating_role below goes out each time
        // avatar creation starts.
        if (analyticsOn && prefs != null && !prefs.HasKey("firstgeneratet"))
        {
            prefs.SetString("firstgeneratet", "generatsuc");
            prefs.Save();
            Milestone("generate_account", 0, "generate_account", 0);
        }
        Milestone("creating_role", 0, "creating_role", 0);
    }

    /// <summary>A passed chapter is recorded once per role and chapter on this device.</summary>
    private void ChapterFinish(CampaignData data)
    {
        var c = data.campaign_id;
        var prefs = Prefs();
        if (!analyticsOn || prefs == null || !data.IsPassChapter(c)) return;
        // The role id is part of the key, so two roles on one device each record the chapter: role
        // 12 passing chapter 3 stores "12chapter3".
        var key = Text(GameData.roleData.nUid) + "chapter" + Text(c);
        if (prefs.GetInt(key) == 1) return;
        // The mark is saved before the point is sent, so a repeated finish event finds it and
        // stops above.
        prefs.SetInt(key, 1);
        prefs.Save();
        Milestone(Text(c) + "_chapter_finish", c, "chapter_finish", c);
    }

    private void IslandFinish(int island)
    {
        if (!Counted(island)) return;
        Milestone(Text(island) + "_island_finish", island, "island_finish", island);
        // The campaign is fetched by message. With no CampaignData in answer, or a counted island
        // whose state is not yet 1, chapter_clear is left out but the finish time is still
        // reported.
        if (ManagerBase.DispMessage(CampaignServerEvents.EVENT_CAMPAIGN_GETDATA) is CampaignData data && AllCountedFinished(data))
            Milestone(Text(data.campaign_id) + "_chapter_clear", data.campaign_id, "chapter_clear", data.campaign_id);
        timeEnd = Now;
        // Whole seconds, rounded down: begin 10000, end 75500 and 3000 paused give 62500 ms,
        // reported as 62.
        if (analyticsOn) GameServerPlayerAction.ReportAction("island_finishTime", island, (int)((timeEnd - timeBegin - timeSum) / 1000), 0, "");
    }

    // Without a developer key the glue is off: no point and no report of one.
    private void Milestone(string point, int value, string action, int p1)
    {
        if (!analyticsOn) return;
        // The analytics name may carry the id while the report keeps a plain action with the id as
        // p1: chapter 3 gives "3_chapter_start" and "chapter_start" with 3.
        AddPoint(point, value);
        GameServerPlayerAction.ReportAction(action, p1, 0, 0, "");
    }

    // Every counted island of the campaign is finished (state 1).
    private static bool AllCountedFinished(CampaignData data)
    {
        // Uncounted islands are passed over, so a campaign without a counted island also yields
        // true.
        foreach (var island in data.islands.Values)
            if (Counted(island.tid) && island.state != 1) return false;
        return true;
    }

    // Islands of table type 0 and 1 are counted; others, and ids without a row, are not.
    private static bool Counted(int island) => Config.Island.GetData(island) is { type: 0 or 1 };

    /// <summary>
    /// Null when no preferences service is registered; callers then skip their once-only points.
    /// </summary>
    private static Preferences? Prefs() => EngineHost.Current.Services.TryGet(out Preferences prefs) ? prefs : null;

    private static double Now => DataMgr.PlayerEnv.Current.NowMills;

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
