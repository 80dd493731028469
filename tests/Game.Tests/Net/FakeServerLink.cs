using Engine;
using Vossa;
using Vossa.Net.Requests;

namespace Game.Tests.Net;

/// <summary>
/// The game server for a test: keeps every request the game hands to its link (id and body text)
/// and answers each with <see cref="Answer"/>; <see cref="Reply"/> delivers a server message to the
/// game's listeners as the network manager would.
/// </summary>
public sealed class FakeServerLink : IServerLink
{
    public readonly List<(int Id, string Body)> Sent = new();

    public SendResult Answer = SendResult.Sent;

    public static FakeServerLink In(GameContext context)
    {
        var link = new FakeServerLink();
        context.Set<IServerLink>(link);
        return link;
    }

    public SendResult Send(int id, JsonValue body)
    {
        Sent.Add((id, body.ToJson()));
        return Answer;
    }

    public static void Reply(int id, JsonValue message) => MessageManager.BrocastEvent(id, message);
}
