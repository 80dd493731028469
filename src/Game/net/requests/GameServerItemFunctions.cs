using System.Globalization;
using Engine;
using Gate;

namespace Vossa;

/// <summary>Item, drop, equipment, artifact and mail requests.</summary>
public static class GameServerItemFunctions
{
    public static int SendMsg(int nId, JsonValue data) => RequestBody.Send(nId, data);

    public static int MoveItem(int nFrom, int nTo, int nItemUid)
    {
        var body = RequestBody.New();
        body[PacketString.OP] = nFrom;
        body[PacketString.P1] = nTo;
        body[PacketString.P2] = nItemUid;
        return SendMsg(ServerFunctionDef.MOVE_ITEM, body);
    }

    public static int ClientDrop(int nItemId, int nNum)
    {
        var body = RequestBody.New();
        body[PacketString.OP] = 0;
        body[PacketString.P1] = nItemId;
        body[PacketString.P2] = nNum;
        return SendMsg(ServerFunctionDef.NODE_DROP, body);
    }

    public static int ClientDropArray(IEnumerable<string> drops) => DropOp(1, string.Join(";", drops));

    public static int ClientXDropArray(IEnumerable<string> drops) => DropOp(4, string.Join(";", drops));

    public static int EndChestDrop(float x, float y, float z) =>
        DropOp(3, Coordinate(x) + "," + Coordinate(y) + "," + Coordinate(z));

    public static int EquipEnhance(int nItemUid)
    {
        var body = RequestBody.New();
        body[PacketString.OP] = 1;
        body[PacketString.P1] = nItemUid;
        return SendMsg(ServerFunctionDef.VOSSA_EQUIP_ENHANCE, body);
    }

    public static int EquipDecompose(string szJson)
    {
        var body = RequestBody.New();
        body[PacketString.OP] = 2;
        body[PacketString.P3] = szJson;
        return SendMsg(ServerFunctionDef.VOSSA_EQUIP_ENHANCE, body);
    }

    public static int ShenqiOp(int nItemUid, int op)
    {
        var body = RequestBody.New();
        body[PacketString.OP] = op;
        body[PacketString.P1] = nItemUid;
        return SendMsg(ServerFunctionDef.VOSSA_SHENQI_ADD, body);
    }

    public static int ReqMailDetail(int mail_uid)
    {
        var body = RequestBody.New();
        body[PacketString.P1] = mail_uid;
        return SendMsg(ServerFunctionDef.MAIL_DETAIL, body);
    }

    public static int ReqTakeMail(int nOp, int param1, int param2, string param3)
    {
        var body = RequestBody.New();
        body[PacketString.OP] = nOp;
        body[PacketString.P1] = param1;
        body[PacketString.P2] = param2;
        body[PacketString.P3] = param3;
        return SendMsg(ServerFunctionDef.TAKE_MAIL, body);
    }

    public static void OnCreateRoleFinish(JsonValue reply)
    {
    }

    private static int DropOp(int op, string p3)
    {
        var body = RequestBody.New();
        body[PacketString.OP] = op;
        body[PacketString.P3] = p3;
        return SendMsg(ServerFunctionDef.VOSSA_DROP_OP, body);
    }

    // Up to seven significant digits, point as the decimal separator.
    private static string Coordinate(float v) => v.ToString("G7", CultureInfo.InvariantCulture);
}
