using Engine;

/// <summary>A dialog request: its text, offered rows and the callbacks that receive the user's answer.</summary>
public class MsgData
{
    public List<JsonValue>? list;

    public List<object?> param = new();

    public string? info;

    public string val_default = "";

    public string key = "id";

    public string val = "name";

    public string title = "标题";

    public Action? cb_add;

    public Action<bool>? cb_confirm;

    public Action<JsonValue>? cb_choose;

    public Action<JsonValue>? cb_delete;

    public Action<DateTime>? cb_datepick;

    public Action<DateTime, DateTime>? cb_mudatepick;

    public Action<JsonValue>? cb_edit;

    public Action<string, int, object?>? cb_propchange;

    /// <summary>Why a typed value (field, type, text) cannot be stored, or null; asked before <see cref="cb_propchange"/>.</summary>
    public Func<string, int, string, string?>? cb_refuse;

    public Func<string, object?, object?>? cb_msg;

    public Action<JsonValue[]>? cb_mutichoose;

    /// <summary>A choice request; the only form that offers rows.</summary>
    public MsgData()
    {
        list = new List<JsonValue>();
    }

    /// <summary>A yes/no request.</summary>
    public MsgData(string info, Action<bool> cb_confirm)
    {
        this.info = info;
        this.cb_confirm = cb_confirm;
    }

    /// <summary>An input or single-choice request with a default text.</summary>
    public MsgData(string info, Action<JsonValue> cb_choose, string val_default)
    {
        this.info = info;
        this.cb_choose = cb_choose;
        this.val_default = val_default;
    }

    public void addItem(int id, string text, bool selected)
    {
        if (list == null) throw new InvalidOperationException("Only a choice request (made without arguments) holds rows.");
        var row = JsonValue.NewObject();
        row["id"] = id;
        row["text"] = text;
        row["selected"] = selected;
        list.Add(row);
    }
}
