using System.Globalization;
using Engine;
using Vossa.Net.States;
using Vossa.UI.Framework;

namespace Vossa;

/// <summary>The launch flow's steps that the login and role windows' scripts take.</summary>
public static class GameFlow
{
    /// <summary>The account name a fresh local game logs in with.</summary>
    public const string LocalAccount = "guest";

    public static bool IsLocal => Gate.gate.IsUseGate;

    /// <summary>What the scripts hear when the game is entered after the role login; the JSON text is empty.</summary>
    public const string EnteredEvent = "EVENT_GAMESTATE_ENTERGAME";

    /// <summary>The first-start entry the scripts call: the first pass's fight for a new player, else the main scene.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static void EnterGame() => GameContext.Current.Service<IGameStates>().updateStatus.EnterGame();

    /// <summary>The login server named on the command line, as "host[:port]"; empty when none.</summary>
    public static string LoginServer()
    {
        var url = EngineHost.HasCurrent ? LaunchOptions.Of(EngineHost.Current).ServerUrl : null;
        if (url == null || !Uri.TryCreate(url, UriKind.Absolute, out var uri)) return "";
        return uri.IsDefaultPort ? uri.Host : uri.Host + ":" + uri.Port;
    }

    /// <summary>How long the login window waits for the login server before it says so and offers a retry.</summary>
    public const float LoginWaitSeconds = 8f;

    private const int NoAccountTip = 8147;
    private const int NoServerTip = 8148;
    private const int UnreachableTip = 8145;
    private const int NoAnswerTip = 8146;
    private const int RefusedTip = 8184;

    /// <summary>The login window's button: the server list (remote) or the local gate's account (local).</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static bool Login(string account)
    {
        if (LoginProblem(account) is { } problem)
        {
            Logger.LogError("登录: " + problem);
            return false;
        }
        var wait = GameContext.Current.Get<LoginWait>();
        wait.Attempt++;
        wait.Pending = !IsLocal;
        wait.Elapsed = 0;
        RemoteHttpFunction.GetRecentServer(LoginServer(), account.Trim(), wait.Attempt);
        return true;
    }

    /// <summary>Why the login window cannot log in with this account, in the player's language; null when it can.</summary>
    public static string? LoginProblem(string account)
    {
        if (account.Trim().Length == 0) return TipTexts.Tip(NoAccountTip);
        if (!IsLocal && LoginServer().Length == 0) return TipTexts.Tip(NoServerTip);
        return null;
    }

    /// <summary>The login the window waits for now (the latest one started).</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static int CurrentAttempt => GameContext.Current.Get<LoginWait>().Attempt;

    /// <summary>
    /// Whether a reply belongs to the login still waited for (not one given up on or replaced by a
    /// retry). Attempt 0 is a login started without the window (the developer's, a test's) while the
    /// window has started none.
    /// </summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static bool IsAwaited(int attempt)
    {
        var wait = GameContext.Current.Get<LoginWait>();
        return wait.Attempt == attempt && (wait.Pending || attempt == 0);
    }

    /// <summary>The login server answered what the login window waited for.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static void LoginAnswered(int attempt)
    {
        if (IsAwaited(attempt)) GameContext.Current.Get<LoginWait>().Pending = false;
    }

    /// <summary>
    /// The login failed: the login window shows why and offers a retry. The reason is the request's own
    /// text; a refused connection, the usual case of a server that is down, is said in the player's language.
    /// </summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static void LoginFailed(int attempt, string reason)
    {
        if (!IsAwaited(attempt)) return;
        GameContext.Current.Get<LoginWait>().Pending = false;
        Logger.LogError("登录失败: " + reason);
        if (reason.Contains("refused", StringComparison.OrdinalIgnoreCase)) reason = TipTexts.Tip(RefusedTip);
        ManagerBase.DispMessage(XLuaEvents.EVENT_CALLLUA_LOGINFAIL, TipTexts.Tip(UnreachableTip, reason));
    }

    /// <summary>Counts the login window's wait; past <see cref="LoginWaitSeconds"/> the login has failed.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static void TickLoginWait(float unscaledDt)
    {
        var wait = GameContext.Current.Get<LoginWait>();
        if (!wait.Pending) return;
        wait.Elapsed += unscaledDt;
        if (wait.Elapsed < LoginWaitSeconds) return;
        wait.Pending = false;
        var why = TipTexts.Tip(NoAnswerTip, ((long)LoginWaitSeconds).ToString(CultureInfo.InvariantCulture));
        Logger.LogError("登录失败: " + why);
        ManagerBase.DispMessage(XLuaEvents.EVENT_CALLLUA_LOGINFAIL, why);
    }

    private sealed class LoginWait
    {
        public int Attempt;
        public bool Pending;
        public float Elapsed;
    }

    public static IReadOnlyList<SelectRoleData> Roles => GameData.account.RoleList;

    public static void ChooseRole(int uid) => GameModuleEvents.Send.EVENT_SELECTROLE_CHOOSE(uid);

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static void CreateRole(int prof) =>
        GameContext.Current.Service<IGameStates>().createRoleStatus.CreateRole(prof, DefaultLook);

    // The part ids of the creation screen's default look.
    private static readonly int[] DefaultLook = [1, 2];
}
