using Engine;
using Gate;

namespace Vossa.Net.Requests;

/// <summary>What became of a message handed to the link: the answers of "EVENT_NETMGR_SENDDATA".</summary>
public enum SendResult
{
    Failed = NetManager.SendFailed,
    Sent = NetManager.Sent,
    Queued = NetManager.SendQueued,
}

/// <summary>Where the game's requests to the game server go; the game's own sends through the network manager.</summary>
public interface IServerLink
{
    SendResult Send(int id, JsonValue body);
}

/// <summary>The link of a game: the one its context holds (a test's fake), else the network manager.</summary>
public static class ServerLink
{
    public static IServerLink Of(GameContext context) => context.TryGet(out IServerLink link) ? link : NetManagerLink.Instance;

    private sealed class NetManagerLink : IServerLink
    {
        public static readonly NetManagerLink Instance = new();

        public SendResult Send(int id, JsonValue body) =>
            NetEvents.Send.EVENT_NETMGR_SENDDATA(new NetManager.MsgData(id, body)) is int answer ? (SendResult)answer : SendResult.Failed;
    }
}

/// <summary>
/// One request to the game server: its message id (ServerFunctionDef) and its body, which always
/// starts with the player's uid. The fields go in the order the server has always seen them.
/// </summary>
public abstract class ServerRequest
{
    public abstract int Id { get; }

    protected abstract void Fill(JsonValue body);

    public JsonValue Body()
    {
        var body = RequestBody.New();
        Fill(body);
        return body;
    }

    public SendResult Send() => Send(GameContext.Current);

    public SendResult Send(GameContext context) => ServerLink.Of(context).Send(Id, Body());
}

/// <summary>A request the server answers with one message (ClientFunctionDef), read into <typeparamref name="TReply"/>.</summary>
public abstract class ServerRequest<TReply> : ServerRequest where TReply : class
{
    /// <summary>The id of the server's answer.</summary>
    public abstract int ReplyId { get; }

    /// <summary>The answer's content; null when the message holds none the game can use.</summary>
    public abstract TReply? Read(JsonValue message);
}
