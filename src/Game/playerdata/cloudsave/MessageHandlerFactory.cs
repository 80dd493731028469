using Engine;

namespace Vossa.DataMgr;

/// <summary>
/// Where every cloud-save request starts: the handler of each message type, one factory per game.
/// A service that keeps answering "log in again" (-999) gets at most <see cref="MaxRelogins"/>
/// logins in a row, each after a longer wait; any good reply starts the count afresh.
/// </summary>
public sealed class MessageHandlerFactory
{
    public const int ReloginCode = -999;

    public const int MaxRelogins = 3;

    public readonly Dictionary<int, BaseMessageHandler> m_MessageHandlerMap = new()
    {
        [MessageTypeConstVal.AccountLogin] = new AccountLoginMessageHandler(),
        [MessageTypeConstVal.RoleSave] = new RoleSaveMessageHandler(),
        [MessageTypeConstVal.GetServerTime] = new GetServerTimeMessageHandler(),
    };

    private int relogins;

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static MessageHandlerFactory GetInstance() => GameContext.Current.Get<MessageHandlerFactory>();

    /// <summary>Logins asked for by -999 replies since the last good reply.</summary>
    public int Relogins => relogins;

    public void Request(int messageType, int nextKey) => Request(messageType, nextKey, 0);

    public void Request(int messageType, int nextKey, float delaySeconds)
    {
        if (messageType == MessageTypeConstVal.None) return;
        if (Handler(messageType) is { } handler) handler.Request(nextKey, delaySeconds);
    }

    public void Responce(int messageType, string responseText, int nextKey) => Handler(messageType)?.Response(responseText, nextKey);

    public void ErrorResponce(int messageType, WebRequest webRequest) => Handler(messageType)?.ErrorResponse(webRequest);

    /// <summary>
    /// The requests of the update state's content step and the weak-network retry: a login first
    /// when there is no account (followed by the server time when the check is on), otherwise the
    /// server time alone when the check is on.
    /// </summary>
    public void RequestOnStart(int webTimeCheckSwitch)
    {
        var withTime = webTimeCheckSwitch == 1;
        if (PlayerManagers.Of<RemoteSaveMgr>(GameContext.Current).AccountId == -1)
            Request(MessageTypeConstVal.AccountLogin, withTime ? MessageTypeConstVal.GetServerTime : 0);
        else if (withTime)
            Request(MessageTypeConstVal.GetServerTime, 0);
    }

    /// <summary>A -999 reply: a new login that repeats <paramref name="failedKey"/>, while the bound allows.</summary>
    internal void Relogin(int failedKey)
    {
        if (relogins >= MaxRelogins)
        {
            Logger.Log("cloud save: the service asked for a new login " + (relogins + 1) + " times in a row; giving up until the next good reply");
            return;
        }
        relogins++;
        Request(MessageTypeConstVal.AccountLogin, failedKey, 1 << (relogins - 1));
    }

    internal void GoodReply() => relogins = 0;

    /// <summary>The loading window of a role save goes away with every answer, good or not.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static void CloseLoadingWindow() => GameContext.Current.Find<UiMgr>()?.ClosePanel(WindowConfig.LoadingDataUI);

    internal BaseMessageHandler? Handler(int messageType)
    {
        if (m_MessageHandlerMap.TryGetValue(messageType, out var handler)) return handler;
        Logger.Log("没有处理类 message = " + messageType);
        return null;
    }
}
