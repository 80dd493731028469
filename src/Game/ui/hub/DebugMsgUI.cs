using System.Globalization;
using Engine;
using Engine.UI;
using Vossa.Net;

namespace Vossa;

/// <summary>
/// The developer's message panel: sends one hand-made message on the game socket and keeps the
/// last one in the device preferences. A developer tool, opened only with the developer switch.
/// </summary>
public class DebugMsgUI : BaseUI
{
    public const string FidKey = "fid";
    public const string OpKey = "op";
    public const string P1Key = "p1";
    public const string P2Key = "p2";
    public const string P3Key = "p3";

    public InputField? inputFunction;
    public InputField? inputOp;
    public InputField? inputP1;
    public InputField? inputP2;
    public InputField? inputP3;
    public Button? btnSendJson;
    public Button? btnSendString;
    public Button? BtnClose;

    private Preferences? Prefs => Node.Host.Services.TryGet<Preferences>(out var prefs) ? prefs : null;

    protected override void Start()
    {
        base.Start();
        btnSendJson?.OnClick.AddListener(SendMsgJson);
        btnSendString?.OnClick.AddListener(SendMsgString);
        BtnClose?.OnClick.AddListener(OnClose);
        var prefs = Prefs;
        SetText(inputFunction, Number(prefs?.GetInt(FidKey) ?? 0));
        SetText(inputOp, Number(prefs?.GetInt(OpKey) ?? 0));
        SetText(inputP1, Number(prefs?.GetInt(P1Key) ?? 0));
        SetText(inputP2, Number(prefs?.GetInt(P2Key) ?? 0));
        SetText(inputP3, prefs?.GetString(P3Key) ?? "");
    }

    /// <summary>Sends the message with "p3" read as the members of a JSON object.</summary>
    public void SendMsgJson() => Send(asJson: true);

    /// <summary>Sends the message with "p3" as a text.</summary>
    public void SendMsgString() => Send(asJson: false);

    // The panel closes on a touch outside it; the button has nothing of its own to do.
    public void OnClose()
    {
    }

    private void Send(bool asJson)
    {
        if (!TryInt(inputFunction, out var code) || !TryInt(inputOp, out var op))
        {
            Hub.ShowText("消息编号和op必须是整数");
            return;
        }
        Logger.Log("SendMsg: ID = " + Number(code));
        var p3Text = inputP3?.Text ?? "";
        JsonValue p3;
        if (asJson)
        {
            if (!JsonValue.TryParse("{" + p3Text + "}", out p3, out var error) || !p3.IsObject)
            {
                Hub.ShowText("p3不是JSON: " + error);
                return;
            }
        }
        else
        {
            p3 = p3Text;
        }
        TryInt(inputP1, out var p1);
        TryInt(inputP2, out var p2);
        var message = JsonValue.NewObject();
        message["uid"] = GameData.account.uid;
        message["p1"] = p1;
        message["p2"] = p2;
        message["p3"] = p3;
        message["op"] = op;
        if (Prefs is { } prefs)
        {
            prefs.SetInt(FidKey, code);
            prefs.SetInt(OpKey, op);
            prefs.SetInt(P1Key, p1);
            prefs.SetInt(P2Key, p2);
            prefs.SetString(P3Key, p3Text);
        }
        ManagerBase.DispMessage(NetManagerEvents.EVENT_NETMGR_SENDDATA, new NetManager.MsgData(code, message));
    }

    private static bool TryInt(InputField? field, out int value) =>
        int.TryParse(field?.Text ?? "", NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private static void SetText(InputField? field, string text)
    {
        if (field != null) field.Text = text;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
