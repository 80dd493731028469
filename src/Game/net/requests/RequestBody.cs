using Engine;
using Gate;

namespace Vossa.Net.Requests;

/// <summary>The common body of a client-to-server message and its hand-over to the game's server link.</summary>
public static class RequestBody
{
    public static JsonValue New()
    {
        var body = JsonValue.NewObject();
        body[PacketString.UID] = GameData.account.uid;
        return body;
    }

    /// <summary>Sends through the game's server link; the answer says sent, queued or failed (NetManager's numbers).</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static int Send(int id, JsonValue data) => (int)ServerLink.Of(GameContext.Current).Send(id, data);
}
