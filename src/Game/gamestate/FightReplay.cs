using System.Globalization;
using Engine;
using Vossa.Actors;
using Vossa.Battle.Replay;
using Vossa.Framework;

namespace Vossa;

/// <summary>
/// Plays one level with the scripted hero on a throw-away data folder and tells how it went. The game
/// runs as it runs for a player (logo, automatic login as a new player, the fight's scene and level)
/// on a clock that moves only with the frames, with every file answer waited for between frames and
/// the fight's dice seeded when the level starts; so one level, seed and build give one result.
/// </summary>
public static partial class FightReplay
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>The longest fight, in game seconds; a level not decided by then is a time-out.</summary>
    public const float FightLimitSeconds = 600f;

    // Logo, update, login and the loading of the scene, in frames; the game boots in far fewer.
    private const int BootLimitFrames = 60 * 120;

    private const string OpenId = "replay";

    public sealed record Result(string Level, int Seed, string Outcome, float GameSeconds, int Kills, int Drops, double Gold, float HeroHp, string Digest, int Errors)
    {
        /// <summary>Wall-clock seconds (not part of the line): the boot to the first fight, the entry into this level, the fight.</summary>
        public double BootWall { get; init; }

        public double LoadWall { get; init; }

        public double FightWall { get; init; }

        public bool Won => Outcome == "victory";

        /// <summary>One line, the same for the same fight.</summary>
        public string Line => string.Create(CultureInfo.InvariantCulture,
            $"fight {Level} seed {Seed}: {Outcome} time {GameSeconds:0.00}s kills {Kills} drops {Drops} gold {Gold:0} hp {HeroHp:0} log {Digest} errors {Errors}");
    }

    /// <summary>Why a replay could not play its level: a fault the line names.</summary>
    public sealed class ReplayException(string message) : Exception(message);

    /// <summary>Plays a level on a host made by the game's boot and not started yet.</summary>
    public static Result Play(EngineHost host, string level, int seed, FightBot? bot = null)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var states = Start(host, seed);
        var bootWall = watch.Elapsed.TotalSeconds;
        var result = Fight(host, states, level, seed, bot);
        return result with { BootWall = bootWall };
    }

    /// <summary>Boots the game on a host not started yet, as a new player, into the first pass's fight.</summary>
    public static processor_gamemanager_gamestate Start(EngineHost host, int seed)
    {
        host.Services.Set(new RandomService(seed));
        // Replays run side by side; a forced whole-heap collection would stop all of them.
        host.InducedCollections = false;
        var context = GameContext.Of(host);
        context.Set(DeveloperSettings.AutoLoginAs(OpenId));
        var first = host.Scenes.FirstSceneName ?? throw new ReplayException("no first scene");
        var scene = host.Scenes.LoadScene(first) ?? throw new ReplayException("the first scene '" + first + "' could not be loaded");
        if (scene.LoadError != null) throw new ReplayException("the first scene cannot be used: " + scene.LoadError);

        // A new player's login leads into the first pass's fight.
        return Until(host, () => processor_gamemanager_gamestate.inst is { } s && s.m_pCurrentStatus == s.fightStatus && s.fightStatus.LevelId != 0
            ? s : null, "the first fight");
    }

    /// <summary>
    /// One fight on a started game: "first" is the fight the game is in; any other level, or one
    /// already fought, is entered from there as the level map would.
    /// </summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static Result Fight(EngineHost host, processor_gamemanager_gamestate states, string level, int seed, FightBot? bot = null)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var current = states.fightStatus.LevelId;
        var wanted = level == "first" ? current : int.Parse(level, CultureInfo.InvariantCulture);
        var fought = processor_monster_guanka.inst is { } was && (was.FightState != -1 || was.m_Ended);
        if (wanted != current || fought || states.m_pCurrentStatus != states.fightStatus) Enter(host, states, wanted);

        var guanka = Until(host, () => processor_monster_guanka.inst is { Nodes.Count: > 0, FightState: -1 } g ? g : null, "level " + wanted + "'s nodes");
        var hero = Until(host, () => HeroManagerEvents.Send.EVENT_MAINPLY_GETCOMP(), "the hero");
        var loadWall = watch.Elapsed.TotalSeconds;
        var shared = host.Services.Get<RandomService>();

        // From here on the fight's dice are the seed's, whatever the way in drew.
        shared.Reseed(seed);
        FightRandom.Current.Use(shared);
        var log = new FightLog();
        ManagerBase.mb.Insert(0, "fight-log", log);
        var msg = GameContext.Current.Service<MsgDispatcher>();
        Callback<int, int, Monster?> dead = log.MonsterDead;
        msg.AddListener(MonsterMsgs.MonsterDead, dead);
        var errors = 0;
        Action<LogMessage> count = m =>
        {
            if (m.Type is LogType.Error or LogType.Exception && EngineHost.HasCurrent && EngineHost.Current == host) Interlocked.Increment(ref errors);
        };
        Log.MessageLogged += count;
        bot ??= new FightBot();
        var reach = GunReach();
        var outcome = "time-out";
        var frames = 0;
        try
        {
            while (frames * FrameSeconds < FightLimitSeconds)
            {
                if (guanka.FightState == 1) { outcome = "victory"; break; }
                if (guanka.FightState == 0 || HeroHp() < 1f) { outcome = "defeat"; break; }
                if (EngineObject.Gone(hero.Node) || processor_monster_guanka.inst != guanka) { outcome = "left"; break; }
                if (Fault(host) is { } fault) throw new ReplayException(fault);
                if (SentBack(states) is { } why) throw new ReplayException("back to the main scene in the fight: " + why);
                log.Frame = frames;
                bot.Step(hero, reach);
                if (frames % 60 == 0) log.Add("hero", hero.Node.Position);
                Frame(host);
                frames++;
            }
        }
        finally
        {
            Log.MessageLogged -= count;
            msg?.RemoveListener(MonsterMsgs.MonsterDead, dead);
            ManagerBase.mb.Remove("fight-log");
        }
        var gold = HeroManagerEvents.Send.EVENT_PLAYERDATA_GETGOLD() is double g ? g : 0;
        var hp = EngineObject.Gone(hero.Node) ? 0f : MathF.Max(0f, HeroHp());
        log.Add("end " + outcome, hp);
        return new Result(level, seed, outcome, frames * FrameSeconds, log.Kills, log.Drops, gold, hp, log.Digest, errors)
        {
            LoadWall = loadWall, FightWall = watch.Elapsed.TotalSeconds - loadWall,
        };
    }

    /// <summary>
    /// From the first fight into the wanted level: by its pass row; by its island of the campaign, asked
    /// of the server as the ocean map's "Enter" does, so the server counts the fight's kills; by an
    /// island row outside the campaign; or else on the first fight's scene.
    /// </summary>
    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    private static void Enter(EngineHost host, processor_gamemanager_gamestate states, int level)
    {
        var pass = GameContext.Current.Service<Vossa.Data.GameDatas>().PassData.items.FirstOrDefault(p => p.levelID == level);
        if (pass != null) states.ChangeToFightScene(pass.id, 0);
        else if (Config.Island.GetData(level) != null)
        {
            var campaign = Until(host, () => CampaignServerEvents.Send.EVENT_CAMPAIGN_GETDATA(), "the campaign record");
            if (campaign.islands.Values.FirstOrDefault(i => i.tid == level) is { } island)
            {
                if (!OceanMap.EnterIsland(island.uid)) throw new ReplayException("island " + level + " could not be entered");
            }
            else states.ChangeToNewSceneEX(level);
        }
        else
        {
            HeroRecordEvents.Send.EVENT_GUANKA_UNLOAD();
            HeroRecordEvents.Send.EVENT_HERO_REMOVEHERO();
            GameLevelEvents.Send.EVENT_GUANKA_LOAD(level);
            return;
        }
        Until(host, () => states.m_pCurrentStatus == states.fightStatus && states.fightStatus.LevelId == level ? states : null, "level " + level);
    }

    private static float HeroHp() => HeroManagerEvents.Send.EVENT_PLAYERDATA_GETHP() is float hp ? hp : 0f;

    /// <summary>The game took the player back to the main scene with a message: the fight could not be played.</summary>
    private static string? SentBack(processor_gamemanager_gamestate? states) =>
        states != null && states.m_pCurrentStatus == states.mainGameStatus ? states.mainGameStatus.Notice ?? states.Refusal ?? "no message" : null;

    /// <summary>How far the hero's guns reach in the running fight (5 before its fight processor is up).</summary>
    public static float GunReach()
    {
        foreach (var module in ManagerBase.mb.Values)
            if (module.GetProcessorbase("fight") is processor_Fight fight) return fight.m_Radius;
        return 5f;
    }

    /// <summary>Runs frames until <paramref name="found"/> gives something; the boot's limit ends it with a fault naming what never came.</summary>
    private static T Until<T>(EngineHost host, Func<T?> found, string what) where T : class
    {
        for (var i = 0; i < BootLimitFrames; i++)
        {
            if (found() is { } it) return it;
            if (Fault(host) is { } fault) throw new ReplayException(fault);
            if (SentBack(processor_gamemanager_gamestate.inst) is { } why) throw new ReplayException("back to the main scene before " + what + ": " + why);
            if (host.QuitRequested) throw new ReplayException("the game quit before " + what);
            Frame(host);
        }
        throw new ReplayException(what + " never came (" + BootLimitFrames + " frames)");
    }

    /// <summary>One frame, once every file answer asked for has come, so each lands on the frame after its asking.</summary>
    private static void Frame(EngineHost host)
    {
        var waited = 0;
        while (WebRequest.RunningFor(host) > 0)
        {
            Thread.Sleep(waited++ < 20 ? 0 : 1);
            if (waited > 30_000) throw new ReplayException("a file request never finished");
        }
        HeadlessRunner.Run(host, 1, FrameSeconds);
    }

    private static string? Fault(EngineHost host) => GameContext.Of(host).TryGet<GameFault>(out var fault) ? fault.Message : null;
}
