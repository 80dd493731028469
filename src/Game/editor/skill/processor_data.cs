using System.Globalization;
using Engine;
using TUI;
using Vossa.Framework;

namespace Vossa.Skill;

/// <summary>
/// A record edited through a field list: turns the record into grid rows and writes edited values
/// back. A kind that fetches its record from a server names its message code.
/// </summary>
public class processor_data : processorbase
{
    /// <summary>The record edited.</summary>
    public JsonValue data = JsonValue.NewObject();

    /// <summary>The field descriptors, each {"name", "type"}.</summary>
    public JsonValue field = JsonValue.NewArray();

    /// <summary>The rows read with the field list.</summary>
    public JsonValue list = JsonValue.NewArray();

    /// <summary>The rows published last.</summary>
    public MsgData? grid;

    public processor_data(ManagerBase mgr)
        : base(mgr)
    {
    }

    /// <summary>The message that asks the server for the record; 0 asks nothing.</summary>
    public virtual int getMsgCode() => 0;

    public override void Register()
    {
        eventlist.AddRange([SkillEditorEvents.EVENT_NET_CONNECTED, SkillEditorEvents.EVENT_SKILLNODE_SELECT]);
        SkillEditorEvents.On.EVENT_NET_CONNECTED(this, () =>
        {
            if (getMsgCode() > 0) new NetMessager(getMsgCode()).Send();
            return null;
        });
        base.Register();
    }

    /// <summary>Reads the field list and then the rows, each a counted list of JSON texts.</summary>
    public virtual void Askdata(MsgReader reader)
    {
        field = JsonValue.NewArray(reader.ReadObjList());
        list = JsonValue.NewArray(reader.ReadObjList());
    }

    /// <summary>Builds the rows of the record by the field list and publishes them.</summary>
    public void brushvalue()
    {
        var request = new MsgData();
        foreach (var descriptor in field.Items)
        {
            var name = RecordValue.Text(descriptor, "name", "");
            var type = RecordValue.Int(descriptor, "type", 0);
            var row = JsonValue.NewObject();
            row["type"] = type;
            row["name"] = name;
            row["val"] = data.TryGetValue(name, out var val) && !val.IsNull ? val : DefaultOf(type, name);
            request.list!.Add(row);
        }
        request.cb_propchange = (name, type, value) =>
        {
            if (WriteBack(name, type, value as string ?? "")) brushvalue();
        };
        grid = request;
        SkillEditorEvents.Send.EVENT_PROPETY_REFRUSHFIELD(request);
    }

    private static JsonValue DefaultOf(int type, string name)
    {
        switch (type)
        {
            case (int)ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT:
            case (int)ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT:
                return 0;
            case (int)ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_STRING:
                return name;
            default:
                Logger.LogError("未知数据类型" + type);
                return "0";
        }
    }

    /// <summary>Stores an edited value by its type; a number that does not parse is refused and the record kept.</summary>
    public bool WriteBack(string name, int type, string text)
    {
        if (!FieldText.TryRead(type, text, out var stored))
        {
            MsgEvents.Send.EVENT_MSG_TANCHUANG(FieldText.Refused(name, text));
            return false;
        }
        data[name] = stored;
        SkillEditorEvents.Send.EVENT_PR0PETY_DATACHANGED(data);
        return true;
    }
}
