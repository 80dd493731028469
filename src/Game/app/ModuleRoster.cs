/*
 * Lists the factories for the game's modules and fills the shared module table from them. The
 * start-up root's InitModule calls RegisterAll and then runs the first update, so the whole table
 * is filled before that first tick.
 */
using Vossa.Skill;

namespace Vossa.Startup;

/// <summary>Every module of the game, under its key, in the order of the module table.</summary>
public static class ModuleRoster
{
    /// <summary>
    /// The order matters: modules are created and later updated in it. Keys are looked up elsewhere
    /// as strings, "gamemgr" by the script guide functions for one, so renaming a key breaks its
    /// lookups.
    /// </summary>
    public static readonly (string Key, Func<ManagerBase> Create)[] Modules =
    {
        ("GameEngine", static () => new GameEngine()),
        ("LUA", static () => new XLuaManager()),
        ("msg", static () => new MsgModule()),
        ("net", static () => new NetModule()),
        ("gamemgr", static () => new GameModule()),
        ("cache", static () => new CacheMgr()),
        ("skill", static () => new skillmanager()),
        ("xv", static () => new AssetsManager()),
        ("MonsterModule", static () => new MonsterModule()),
        ("GameLevelModule", static () => new GameLevelModule()),
        ("audio", static () => new AudioModule()),
        ("UIModule", static () => new UIModule()),
        ("JoyStckModule", static () => new JoyStckModule()),
        ("DropModule", static () => new DropModule()),
        ("ShenQiModule", static () => new ShenQiModule()),
        ("MailModule", static () => new MailModule()),
        ("CampaignModule", static () => new CampaignModule()),
        ("HeroManager", static () => new HeroManager()),
        ("buffer", static () => new BufferModule()),
        ("appsflyers", static () => new AppFlyerModule()),
        ("facebook", static () => new FaceBookModule()),
        ("googleplay", static () => new GooglePlayModule()),
        ("functionopen", static () => new FunctionOpenModule()),
        ("red_dot", static () => new RedDotMgr()),
    };

    /// <summary>Creates every module and adds it to the module table.</summary>
    public static void RegisterAll()
    {
        // Each module is added before the next is created, so a constructor can find only the
        // modules listed above its own.
        foreach (var (key, create) in Modules) ManagerBase.mb.Add(key, create());
    }
}
