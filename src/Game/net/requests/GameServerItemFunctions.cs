using Engine;
using Vossa.Net.Requests;

namespace Vossa;

/// <summary>Item, drop, equipment and artifact requests by the names their callers use; each is a request class's send (the mail's offered by the mail).</summary>
public static partial class GameServerItemFunctions
{
    /// <summary>A role creation's answer needs nothing of the requests.</summary>
    public static void OnCreateRoleFinish(JsonValue? _)
    {
    }

    public static int SendMsg(int nId, JsonValue data) => RequestBody.Send(nId, data);

    public static int MoveItem(int nFrom, int nTo, int nItemUid) => (int)new MoveItemRequest(nFrom, nTo, nItemUid).Send();

    public static int ClientDrop(int nItemId, int nNum) => (int)new NodeDropRequest(nItemId, nNum).Send();

    public static int ClientDropArray(IEnumerable<string> drops) => (int)DropOpRequest.Drops(drops).Send();

    public static int ClientXDropArray(IEnumerable<string> drops) => (int)DropOpRequest.ExtraDrops(drops).Send();

    public static int EndChestDrop(float x, float y, float z) => (int)DropOpRequest.ChestEnd(x, y, z).Send();

    public static int EquipEnhance(int nItemUid) => (int)EquipEnhanceRequest.Enhance(nItemUid).Send();

    public static int EquipDecompose(string szJson) => (int)EquipEnhanceRequest.Decompose(szJson).Send();

    public static int ShenqiOp(int nItemUid, int op) => (int)new ShenqiRequest(nItemUid, op).Send();

    // The mail's requests read the mail's own records, so the mail offers their sends when the game
    // assembly loads and the request builders name nothing of it.
    private static Func<int, SendResult>? mailDetail;
    private static Func<int, int, int, string, SendResult>? takeMail;

    internal static void OfferMail(Func<int, SendResult> detail, Func<int, int, int, string, SendResult> take)
    {
        mailDetail = detail;
        takeMail = take;
    }

    public static int ReqMailDetail(int mail_uid) => (int)(mailDetail ?? throw NoMail())(mail_uid);

    public static int ReqTakeMail(int nOp, int param1, int param2, string param3) => (int)(takeMail ?? throw NoMail())(nOp, param1, param2, param3);

    private static InvalidOperationException NoMail() => new("The mail has offered no requests to the request builders");
}
