/*
 * Gives the field rows of a buff kind the handlers the editor needs to show, choose and clear a
 * value. The field getter calls AttachEditors once, right after InitProp has filled the table, and
 * each set of handlers is kept in the Tag of its row. A click on an effect or attribute row builds
 * a MsgData with the choices and sends it as an event; the picked item comes back through
 * cb_choose and goes out as another event. Nothing here writes to the record itself.
 */
using Engine;
using TUI;
using Vossa.Actors;
using Vossa.Framework;

namespace Vossa;

/// <summary>The buff editor's choosers on a kind's rows: kind name, effect, attach point and the attribute slots.</summary>
public partial class TBufferConfig
{
    /// <summary>
    /// The position in this array is the slot number handed to getAttMsg, so the order decides
    /// which slot's events a row sends.
    /// </summary>
    private static readonly string[] AttSlotKeys = ["attkey", "attkey1", "attkey2"];

    private void AttachEditors(OrderedDictionary<string, JsonValue> table)
    {
        // Kinds 4 and 5 declare their type row again without a chooser: it shows as a plain number.
        if (table.TryGetValue("type", out var typeRow) && this is not TAutoAddAttConfig and not TAutoHitConfig) typeRow.Tag = getType();
        if (table.TryGetValue("effect", out var effect)) effect.Tag = getEffMsg();
        if (table.TryGetValue("skeleton", out var skeletonRow)) skeletonRow.Tag = getLaunchPoint();
        // Kinds 1, 2 and 5 define no attribute rows, so the lookups find nothing and the loop
        // leaves their tables alone.
        for (var slot = 0; slot < AttSlotKeys.Length; slot++)
        {
            if (table.TryGetValue(AttSlotKeys[slot], out var att)) att.Tag = getAttMsg(slot);
        }
    }

    public TMsgData getType() => new(formattypename, onclicktype);

    public TMsgData getEffMsg() => new(formateffname, onclickeffect) { onclear = row => BufferEvents.Send.EVENT_BUFFEFF_CLEAR(row) };

    /// <summary>
    /// A slot other than 0 or 1 is handled as slot 2, in the click and in the clear alike.
    /// </summary>
    public TMsgData getAttMsg(int slot) => new(formatxattname, slot switch { 0 => onclickatt, 1 => onclickatt1, _ => onclickatt2 })
    {
        onclear = row =>
        {
            if (slot == 0) BufferEvents.Send.EVENT_BUFFATT_CLEAR0(row);
            else if (slot == 1) BufferEvents.Send.EVENT_BUFFATT_CLEAR1(row);
            else BufferEvents.Send.EVENT_BUFFATT_CLEAR2(row);
        },
    };

    public TMsgData getLaunchPoint() => new(
        row => Skill.SkillLabels.LaunchPoint(RecordValue.Int(row, "val", 0)),
        row => BufferEvents.Send.EVENT_SKELETONTYPE_BUFFEDIT(row));

    public void onclicktype(JsonValue row)
    {
    }

    public void onclickeffect(JsonValue row)
    {
        var current = RecordValue.Int(row, "val", 0);
        var request = new MsgData { cb_choose = chosen => BufferEvents.Send.EVENT_BUFFEFF_CHOOSE(chosen) };
        foreach (var fx in Config.Fx.m_dicValues.Values) request.addItem(fx.id, fx.name, fx.id == current);
        MsgEvents.Send.EVENT_MSG_CHOOSE(request);
    }

    public void onclickatt(JsonValue row) => ChooseAtt(row, chosen => BufferEvents.Send.EVENT_BUFFATT_CHOOSE0(chosen));

    public void onclickatt1(JsonValue row) => ChooseAtt(row, chosen => BufferEvents.Send.EVENT_BUFFATT_CHOOSE1(chosen));

    public void onclickatt2(JsonValue row) => ChooseAtt(row, chosen => BufferEvents.Send.EVENT_BUFFATT_CHOOSE2(chosen));

    /// <summary>
    /// The item id is the index in AttrType.Names, but the current choice is matched by name,
    /// because the row's "val" holds the name.
    /// </summary>
    private static void ChooseAtt(JsonValue row, Action<JsonValue> chosen)
    {
        var current = RecordValue.Text(row, "val", "");
        var request = new MsgData { cb_choose = chosen };
        for (var i = 0; i < AttrType.Names.Length; i++) request.addItem(i, AttrType.Names[i], AttrType.Names[i] == current);
        MsgEvents.Send.EVENT_MSG_CHOOSE(request);
    }

    /// <summary>
    /// A defined kind shows its enum name, so 3 gives "enum_bufftype_attadd"; an undefined number
    /// such as 9 shows as "9".
    /// </summary>
    public static string formattypename(JsonValue row)
    {
        var value = RecordValue.Int(row, "val", 0);
        return Enum.IsDefined((enum_buff_type)value) ? ((enum_buff_type)value).ToString() : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public static string formateffname(JsonValue row)
    {
        var value = RecordValue.Int(row, "val", 0);
        return Config.Fx.GetData(value)?.name ?? "未知的特效编号:" + value;
    }

    public static string formatxattname(JsonValue row) => RecordValue.Text(row, "val", "");
}
