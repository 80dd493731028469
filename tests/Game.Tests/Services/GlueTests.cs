/*
 * Drives processor_appflyer with named engine, avatar and campaign events and reads back what
 * reaches a recording analytics SDK. The constructor installs the recorder, a preferences store in
 * a temporary folder and the module, then registers the processor. Each test supplies developer
 * settings, sends EVENT_ENGINE_INITOVER to start the SDK, and compares the recorded calls in
 * order. The processor and the tests share state through Host.Services, GameContext.Current,
 * ManagerBase.mb and the static Config tables, so these have to be filled before the event that
 * reads them.
 */
using Engine;
using Game.Tests.Framework;
using Vossa;
using Vossa.Framework;
using Vossa.Net.Sdk;

namespace Game.Tests.Services;

public sealed class GlueTests : FrameworkTest
{
    /// <summary>
    /// Turns each SDK call into one string, such as "init dev-key app", "start" or "shop:shop=12",
    /// so a test can compare both content and order with a plain list.
    /// </summary>
    private sealed class Analytics : IAnalyticsSdk
    {
        public readonly List<string> Calls = new();

        public string InstallId => "install-7";

        public void Init(string devKey, string appId) => Calls.Add("init " + devKey + " " + appId);

        public void Start() => Calls.Add("start");

        public void TrackEvent(string name, IReadOnlyDictionary<string, string> values) =>
            Calls.Add(name + ":" + string.Join(",", values.Select(kv => kv.Key + "=" + kv.Value)));
    }

    private readonly Analytics analytics = new();
    private readonly processor_appflyer glue;
    /// <summary>
    /// The test framework builds a new instance for each case, and the Guid gives each one its own
    /// folder, so a "firstlogin" value stored by one case is not found by the next.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vossa-glue-" + Guid.NewGuid().ToString("N"));

    public GlueTests()
    {
        Directory.CreateDirectory(folder);
        Host.Services.Set(new Preferences(folder));
        GameSdks.Current.Analytics = analytics;
        var module = new AppFlyerModule();
        ManagerBase.mb.Add("appsflyers", module);
        glue = new processor_appflyer(module);
        glue.Register();
    }

    public override void Dispose()
    {
        // A file that is still held leaves the temporary folder behind instead of failing a test
        // that has already passed.
        try { Directory.Delete(folder, true); } catch (IOException) { }
        base.Dispose();
    }

    /// <summary>
    /// Tracked events are told apart by their colon; "start" and "init dev-key app" have none.
    /// </summary>
    private List<string> Points() => analytics.Calls.Where(c => c.Contains(':')).ToList();

    /// <summary>
    /// The start level is excluded and the level reached is included: 3 to 6 gives 4, 5 and 6. In
    /// the rows that end above 20 only the level reached counts, and only as a multiple of five: 19
    /// to 25 gives 25 but not 20, and 24 to 26 gives nothing although 25 was passed.
    /// </summary>
    [Theory]
    [InlineData(3, 6, "4,5,6")]
    [InlineData(19, 25, "25")]
    [InlineData(24, 26, "")]
    [InlineData(6, 6, "")]
    public void Level_points_cover_each_level_below_21_then_multiples_of_five(int from, int to, string levels)
    {
        GameContext.Current.Set(new DeveloperSettings { AnalyticsDevKey = "dev-key", AppId = "app" });
        glue.AnswerOf("EVENT_ENGINE_INITOVER", null);
        // Starting the SDK has already recorded first_start, which carries a colon and would
        // otherwise show up in Points.
        analytics.Calls.Clear();
        glue.LevelUp(from, to);
        // RemoveEmptyEntries turns "" into an empty expectation; without it the split would yield
        // one entry with no level.
        Assert.Equal(levels.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(n => "login_player_level:login_player_level=" + n), Points());
    }

    [Fact]
    public void The_first_start_is_counted_once_and_without_a_developer_key_the_sdk_stays_off()
    {
        // No developer settings exist yet, so both events leave the SDK untouched. "firstlogin"
        // must stay unset too, or the first start would be lost once a key is present. The install
        // id is still passed on to GameServerPlayerAction.
        glue.AnswerOf("EVENT_ENGINE_INITOVER", null);
        glue.AnswerOf("EVENT_AFAVATAR_START", null);
        Assert.Empty(analytics.Calls);
        Assert.False(Host.Services.Get<Preferences>().HasKey("firstlogin"));
        Assert.Equal("install-7", GameServerPlayerAction.AfId);
        Assert.NotEmpty(GameServerPlayerAction.DeviceId);

        GameContext.Current.Set(new DeveloperSettings { AnalyticsDevKey = "dev-key", AppId = "app" });
        glue.AnswerOf("EVENT_ENGINE_INITOVER", null);
        // The second event runs init and start again but adds no first_start, because "firstlogin"
        // is already "1".
        glue.AnswerOf("EVENT_ENGINE_INITOVER", null);
        Assert.Equal("1", Host.Services.Get<Preferences>().GetString("firstlogin"));
        glue.AnswerOf("EVENT_AFAVATAR_START", null);
        // Repeating the avatar start adds only creating_role; generate_account appears once in the
        // expected list.
        glue.AnswerOf("EVENT_AFAVATAR_START", null);
        glue.AnswerOf("EVENT_APPSFLYERS_ADDPOINT", JsonValue.Parse("{\"key\":\"shop\",\"value\":\"12\"}"));
        glue.AnswerOf("EVENT_AFSTART_CAMPAIGN", JsonValue.Parse("{\"campain\":3}"));
        Assert.Equal(["init dev-key app", "start", "first_start:first_start=1", "init dev-key app", "start", "generate_account:generate_account=0", "creating_role:creating_role=0",
            "creating_role:creating_role=0", "shop:shop=12", "3_chapter_start:3_chapter_start=3"], analytics.Calls);
        Assert.DoesNotContain(Logs, l => l.Text.Contains("dev-key", StringComparison.Ordinal));
    }

    [Fact]
    public void A_passed_chapter_is_recorded_once_per_role_and_a_chapter_clears_with_its_last_counted_island()
    {
        GameContext.Current.Set(new DeveloperSettings { AnalyticsDevKey = "dev-key", AppId = "app" });
        glue.AnswerOf("EVENT_ENGINE_INITOVER", null);
        // With pass_cond2 at 5000 and score_max at 10, the score needed is 5, so 4 falls short.
        // Island 12 in pass_cond1 must be finished as well.
        global::Config.World.m_dicValues.Add(3, new global::Config.World { id = 3, pass_cond1 = [12], pass_cond2 = 5000 });
        foreach (var (id, type) in new[] { (12, 0), (13, 1), (14, 2) })
            global::Config.Island.m_dicValues.Add(id, new global::Config.Island { id = id, type = type });
        var data = new CampaignData { campaign_id = 3, score = 4, score_max = 10 };
        foreach (var tid in new[] { 12, 13, 14 }) data.islands.Add(tid, new CampaignData.Island { uid = tid, tid = tid });
        ManagerBase.mb.Add("campaign", new Flow.CampaignStub { Record = data });
        GameData.roleData._nUid = 7;
        analytics.Calls.Clear();

        // Short of half the score, then an island the chapter names still open, then passed, then again.
        glue.AnswerOf("EVENT_AFFINISH_CAMPAIGN", data);
        data.score = 5;
        glue.AnswerOf("EVENT_AFFINISH_CAMPAIGN", data);
        // The score is already sufficient, so finishing island 12 is what lets the next event
        // record the chapter. The event after that adds nothing.
        data.islands[12].state = 1;
        glue.AnswerOf("EVENT_AFFINISH_CAMPAIGN", data);
        glue.AnswerOf("EVENT_AFFINISH_CAMPAIGN", data);
        // The stored key is the role id, "chapter" and the chapter id. Role 8 therefore has no
        // mark yet and records the same chapter again, which gives the two equal entries below.
        Assert.Equal(1, Host.Services.Get<Preferences>().GetInt("7chapter3"));
        GameData.roleData._nUid = 8;
        glue.AnswerOf("EVENT_AFFINISH_CAMPAIGN", data);
        Assert.Equal(["3_chapter_finish:3_chapter_finish=3", "3_chapter_finish:3_chapter_finish=3"], Points());

        // Island 13 still open; island 14 is of a kind that never counts.
        analytics.Calls.Clear();
        // Island 12 reports its own finish but no clear, since island 13 of type 1 is open. Once
        // 13 is done the chapter clears, although island 14 of type 2 still has its initial state.
        glue.AnswerOf("EVENT_AFISLAND_FINISH", 12);
        data.islands[13].state = 1;
        glue.AnswerOf("EVENT_AFISLAND_FINISH", 13);
        Assert.Equal(["12_island_finish:12_island_finish=12", "13_island_finish:13_island_finish=13", "3_chapter_clear:3_chapter_clear=3"], Points());
    }
}
