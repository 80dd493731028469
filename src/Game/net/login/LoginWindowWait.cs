using System.Globalization;
using Vossa.UI.Framework;

namespace Vossa;

/// <summary>
/// The login window's wait for the login server: which login it waits for, whether a reply still
/// counts, and the time it gives the server before it says so and offers a retry. The login window's
/// button starts a login here (GameFlow.Login); the login's requests and states end it.
/// </summary>
public static class LoginWindowWait
{
    /// <summary>How long the login window waits for the login server before it says so and offers a retry.</summary>
    public const float LoginWaitSeconds = 8f;

    private const int UnreachableTip = 8145;
    private const int NoAnswerTip = 8146;
    private const int RefusedTip = 8184;

    /// <summary>Starts a login the window waits for (<paramref name="pending"/> false when nothing answers late, the local gate); its attempt number.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static int Begin(bool pending)
    {
        var wait = GameContext.Current.Get<Wait>();
        wait.Attempt++;
        wait.Pending = pending;
        wait.Elapsed = 0;
        return wait.Attempt;
    }

    /// <summary>The login the window waits for now (the latest one started).</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static int CurrentAttempt => GameContext.Current.Get<Wait>().Attempt;

    /// <summary>
    /// Whether a reply belongs to the login still waited for (not one given up on or replaced by a
    /// retry). Attempt 0 is a login started without the window (the developer's, a test's) while the
    /// window has started none.
    /// </summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static bool IsAwaited(int attempt)
    {
        var wait = GameContext.Current.Get<Wait>();
        return wait.Attempt == attempt && (wait.Pending || attempt == 0);
    }

    /// <summary>The login server answered what the login window waited for.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static void LoginAnswered(int attempt)
    {
        if (IsAwaited(attempt)) GameContext.Current.Get<Wait>().Pending = false;
    }

    /// <summary>
    /// The login failed: the login window shows why and offers a retry. The reason is the request's own
    /// text; a refused connection, the usual case of a server that is down, is said in the player's language.
    /// </summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static void LoginFailed(int attempt, string reason)
    {
        if (!IsAwaited(attempt)) return;
        GameContext.Current.Get<Wait>().Pending = false;
        Logger.LogError("登录失败: " + reason);
        if (reason.Contains("refused", StringComparison.OrdinalIgnoreCase)) reason = TipTexts.Tip(RefusedTip);
        ManagerBase.DispMessage(XLuaEvents.EVENT_CALLLUA_LOGINFAIL, TipTexts.Tip(UnreachableTip, reason));
    }

    /// <summary>Counts the login window's wait; past <see cref="LoginWaitSeconds"/> the login has failed.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static void TickLoginWait(float unscaledDt)
    {
        var wait = GameContext.Current.Get<Wait>();
        if (!wait.Pending) return;
        wait.Elapsed += unscaledDt;
        if (wait.Elapsed < LoginWaitSeconds) return;
        wait.Pending = false;
        var why = TipTexts.Tip(NoAnswerTip, ((long)LoginWaitSeconds).ToString(CultureInfo.InvariantCulture));
        Logger.LogError("登录失败: " + why);
        ManagerBase.DispMessage(XLuaEvents.EVENT_CALLLUA_LOGINFAIL, why);
    }

    private sealed class Wait
    {
        public int Attempt;
        public bool Pending;
        public float Elapsed;
    }
}
