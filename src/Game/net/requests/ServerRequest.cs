using Engine;
using Gate;

namespace Vossa.Net.Requests;

/// <summary>What became of a message handed to the link: the answers of "EVENT_NETMGR_SENDDATA".</summary>
public enum SendResult
{
    Failed = 0,
    Sent = 1,
    Queued = 2,
}

/// <summary>Where the game's requests to the game server go; the game's own sends through the network manager.</summary>
public interface IServerLink
{
    SendResult Send(int id, JsonValue body);
}

/// <summary>The link of a game: the one its context holds (a test's fake), else the network manager's.</summary>
public static class ServerLink
{
    // The network manager sits above the requests, so it offers its link when the assembly loads.
    private static IServerLink? managerLink;

    public static IServerLink Of(GameContext context) =>
        context.TryGet(out IServerLink link) ? link : managerLink ?? throw new InvalidOperationException("no network manager offered its server link");

    /// <summary>Sets the link every game without its own uses: the network manager's, once at load.</summary>
    public static void OfferManagerLink(IServerLink link) => managerLink = link;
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
