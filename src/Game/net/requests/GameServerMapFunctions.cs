using Engine;
using Gate;

namespace Vossa;

/// <summary>Campaign requests.</summary>
public static class GameServerMapFunctions
{
    public static int SendMsg(int nId, JsonValue data) => RequestBody.Send(nId, data);

    public static int CampaignOp(int nOp, int param1, int param2, string param3)
    {
        var body = RequestBody.New();
        body[PacketString.P1] = param1;
        body[PacketString.P2] = param2;
        body[PacketString.P3] = param3 ?? "";
        body[PacketString.OP] = nOp;
        return SendMsg(ServerFunctionDef.VOSSA_CAMPAIGN_OP, body);
    }

    /// <summary>The ship's position, in thousandths cut toward zero.</summary>
    public static int ShipMoved(float x, float z) => CampaignOp(7, (int)(x * 1000), (int)(z * 1000), "");

    public static int ClientDrop(int nItemId, int nNum) => GameServerItemFunctions.ClientDrop(nItemId, nNum);

    public static int ClientDropArray(IEnumerable<KeyValuePair<int, int>> drops)
    {
        var pairs = new List<string>();
        foreach (var (key, value) in drops) pairs.Add(key + "," + value);
        return CampaignOp(12, 0, 0, string.Join("|", pairs));
    }

    public static int EquipEnhance(int nItemUid) => GameServerItemFunctions.EquipEnhance(nItemUid);

    public static int EquipDecompose(string szJson) => GameServerItemFunctions.EquipDecompose(szJson);

    public static int ShenqiOp(int nItemUid, int op) => GameServerItemFunctions.ShenqiOp(nItemUid, op);

    public static void OnCreateRoleFinish(JsonValue reply)
    {
    }
}
