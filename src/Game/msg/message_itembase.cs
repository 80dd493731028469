using Vossa;
using Engine;
using Engine.UI;
using Vossa.UI;
using Vossa.Framework;

/// <summary>One row of the inbox: sender, text, date and id, and a button that marks it read.</summary>
public class message_itembase : item_uibase
{
    public message_itembase(tlist list) : base(list)
    {
    }

    // A row template of its own: the shared plain button has none of the texts a message shows.
    public override string getUrl() => "UI/ctrl/item_message";

    public override void realload()
    {
        if (gb_bind == null || data == null) return;
        if (gb_bind.Find("txt_createby")?.GetComponent<Text>() is { } by)
            by.Value = UnansweredEvents.Send.EVENT_LOGIN_GETUSERNAME(Field("from"))?.ToString() ?? "";
        SetText("txt_content", Field("content"));
        SetText("txt_dt", Field("dt"));
        SetText("txt_id", Field("id"));
        if (gb_bind.Find("btn_read")?.GetComponent<Button>() is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(read);
        }
    }

    /// <summary>Asks the server to mark the message read; the row goes when the server's removal comes.</summary>
    public void read()
    {
        var request = new NetMessager(processor_message.MarkRead);
        request.AddInt(data != null ? JsonLenient.Int(data, "id") : 0);
        request.Send();
    }

    private string Field(string key) =>
        data != null && data.IsObject && data.TryGetValue(key, out var v) && !v.IsNull ? v.ToString() : "";

    private void SetText(string child, string text)
    {
        if (gb_bind?.Find(child)?.GetComponent<Text>() is { } label) label.Value = text;
    }
}
