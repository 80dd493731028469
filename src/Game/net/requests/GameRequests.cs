using System.Globalization;
using Engine;
using Gate;

namespace Vossa.Net.Requests;

// The game's requests to the game server, one class each. None of them is answered by a message of
// its own except where a class says so (ServerRequest<TReply>); the mail's are beside the mail.

/// <summary>The role login (also every reconnection, with "r": 1).</summary>
public sealed class RoleLoginRequest(bool reconnect) : ServerRequest
{
    public override int Id => ServerFunctionDef.LOG_IN;

    protected override void Fill(JsonValue body)
    {
        body["key"] = GameData.account.Key;
        body[PacketString.OP] = 0;
        if (reconnect) body["r"] = 1;
    }
}

/// <summary>An item moved between bags (op the source bag, p1 the target, p2 the item's uid).</summary>
public sealed class MoveItemRequest(int from, int to, int itemUid) : ServerRequest
{
    public override int Id => ServerFunctionDef.MOVE_ITEM;

    protected override void Fill(JsonValue body)
    {
        body[PacketString.OP] = from;
        body[PacketString.P1] = to;
        body[PacketString.P2] = itemUid;
    }
}

/// <summary>One item picked up in a fight.</summary>
public sealed class NodeDropRequest(int itemId, int count) : ServerRequest
{
    public override int Id => ServerFunctionDef.NODE_DROP;

    protected override void Fill(JsonValue body)
    {
        body[PacketString.OP] = 0;
        body[PacketString.P1] = itemId;
        body[PacketString.P2] = count;
    }
}

/// <summary>The drop operations: 1 a list of drops, 3 a chest's end at a point, 4 a list of extra drops.</summary>
public sealed class DropOpRequest(int op, string text) : ServerRequest
{
    public override int Id => ServerFunctionDef.VOSSA_DROP_OP;

    public static DropOpRequest Drops(IEnumerable<string> drops) => new(1, string.Join(";", drops));

    public static DropOpRequest ExtraDrops(IEnumerable<string> drops) => new(4, string.Join(";", drops));

    public static DropOpRequest ChestEnd(float x, float y, float z) => new(3, Coordinate(x) + "," + Coordinate(y) + "," + Coordinate(z));

    protected override void Fill(JsonValue body)
    {
        body[PacketString.OP] = op;
        body[PacketString.P3] = text;
    }

    // Up to seven significant digits, point as the decimal separator.
    private static string Coordinate(float v) => v.ToString("G7", CultureInfo.InvariantCulture);
}

/// <summary>An equipment enhance (op 1, the item's uid) or decompose (op 2, the items as JSON); answered by 1221 / 1222.</summary>
public sealed class EquipEnhanceRequest : ServerRequest
{
    private readonly int op;
    private readonly int itemUid;
    private readonly string? items;

    private EquipEnhanceRequest(int op, int itemUid, string? items)
    {
        this.op = op;
        this.itemUid = itemUid;
        this.items = items;
    }

    public static EquipEnhanceRequest Enhance(int itemUid) => new(1, itemUid, null);

    public static EquipEnhanceRequest Decompose(string itemsJson) => new(2, 0, itemsJson);

    public override int Id => ServerFunctionDef.VOSSA_EQUIP_ENHANCE;

    protected override void Fill(JsonValue body)
    {
        body[PacketString.OP] = op;
        if (items == null) body[PacketString.P1] = itemUid;
        else body[PacketString.P3] = items;
    }
}

/// <summary>An artifact operation on one item; answered by the artifact state (1223).</summary>
public sealed class ShenqiRequest(int itemUid, int op) : ServerRequest
{
    public override int Id => ServerFunctionDef.VOSSA_SHENQI_ADD;

    protected override void Fill(JsonValue body)
    {
        body[PacketString.OP] = op;
        body[PacketString.P1] = itemUid;
    }
}

/// <summary>A campaign operation (3 enter an island, 7 the ship moved, 12 drops ...); answered by the campaign record (1224).</summary>
public sealed class CampaignOpRequest(int op, int param1, int param2, string? param3) : ServerRequest
{
    public override int Id => ServerFunctionDef.VOSSA_CAMPAIGN_OP;

    protected override void Fill(JsonValue body)
    {
        body[PacketString.P1] = param1;
        body[PacketString.P2] = param2;
        body[PacketString.P3] = param3 ?? "";
        body[PacketString.OP] = op;
    }
}

/// <summary>A player-action report over the socket.</summary>
public sealed class PlayerActionRequest(string key, int op, int param1, int param2) : ServerRequest
{
    public override int Id => ServerFunctionDef.VOSSA_PLAYER_ACTION_OP;

    protected override void Fill(JsonValue body)
    {
        body[PacketString.P3] = key;
        body[PacketString.P1] = param1;
        body[PacketString.P2] = param2;
        body[PacketString.OP] = op;
    }
}
