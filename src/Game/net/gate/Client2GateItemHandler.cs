/*
 * Binds message 4 on the gate server and forwards each move to the bags of the player named by
 * "uid". A uid that is not logged in is reported and nothing moves.
 */
using Engine;

namespace Gate;

/// <summary>The gate's side of the item move (message 4).</summary>
public sealed class Client2GateItemHandler
{
    public const int MOVE_ITEM = 4;

    public void RegistFunctions(GateServer server) => server.Regist(MOVE_ITEM, OnMoveItem);

    public void OnMoveItem(JsonValue json)
    {
        var uid = GateJson.ReadInt(json, "uid");
        var player = GateState.Current.players.GetPlayer(uid);
        if (player == null)
        {
            GateReport.Report("OnMoveItem error! cannot find player uid =" + uid);
            return;
        }
        // The bags take "p2" first, then "op", then "p1"; all three are integers, so a swap would
        // still compile.
        player.pBags.OnMoveItem(GateJson.ReadInt(json, "p2"), GateJson.ReadInt(json, "op"), GateJson.ReadInt(json, "p1"));
    }
}
