/*
 * Builds the role-save upload and handles its answer. Request wraps the current record and hands
 * it to the manager's runner, which calls MakeHeader before sending; Response gives the returned
 * copy to the manager, whose counter rule decides whether it replaces local data.
 */
using System.Globalization;
using Engine;

namespace Vossa.DataMgr;

/// <summary>The role save (2002): uploads the whole cloud-save record and may bring a newer one back.</summary>
public class RoleSaveMessageHandler : BaseMessageHandler
{
    public override void Request(int nextKey, float delaySeconds = 0)
    {
        var mgr = Mgr;
        var record = mgr.GetData();
        // An account id of -1 means no login yet, so nothing is sent.
        if (record == null || record.accountId == -1) return;
        var role = new RoleDTO { accountId = record.accountId, other = record };
        // Only the inner role JSON is compressed; the envelope with the key stays plain JSON.
        var body = new RequestDTO { key = MessageTypeConstVal.RoleSave, content = GZipUtils.Compress(SaveJson.Write(role)) };
        mgr.GetRSWebRequest(MessageTypeConstVal.RoleSave, SaveJson.Write(body), nextKey, delaySeconds);
    }

    public override void Response(string responseText, int nextKey)
    {
        var mgr = Mgr;
        var now = PlayerEnv.Current.NowMills;
        Logger.Log("role save answered after " + (now - (mgr.GetData()?.saveTime ?? now)).ToString(CultureInfo.InvariantCulture) + " ms");
        var reply = SaveJson.Read<ResponceDTO<RoleDTO>>(responseText);
        var copy = reply.data?.other ?? throw new SaveFormatException("the role-save reply carries no data");
        mgr.DealServerData(copy);
        // Stamped after DealServerData, which may swap the whole record: with local index 7 and a
        // copy at 8, an earlier stamp would be lost with the old record.
        mgr.SetReceiveTime(PlayerEnv.Current.NowMills);
        MessageHandlerFactory.CloseLoadingWindow();
    }

    public override void MakeHeader(WebRequest webRequest)
    {
        webRequest.SetRequestHeader("Content-Type", "application/json;charset=UTF-8");
        webRequest.SetRequestHeader("Content-Encoding", "gzip");
        webRequest.SetRequestHeader("Accept-Encoding", "gzip");
        SetAccountHeaders(webRequest);
    }

    public override string GetFormat() => "{0}/qh/api";
}
