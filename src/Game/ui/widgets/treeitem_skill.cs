using Engine;
using Engine.UI;
using Vossa.Skill;

namespace Vossa;

/// <summary>A skill-record row: a directory opens, a record mounts on the test actor by its toggle.</summary>
public class treeitem_skill : treeItem
{
    public override void Init(JsonValue record)
    {
        base.Init(record);
        var text = Node.Find("Text")?.GetComponent<Text>();
        var label = NameOr(record, "名称");
        if (isDir())
        {
            frmbase.addEvent(Node.Find("Button"), () => SharedEvents.Send.EVENT_SKILLDATA_DIROPEN(record));
        }
        else
        {
            label += "(" + (record.TryGetValue("id", out var id) ? id.ToString() : "") + ")";
            var toggle = Node.Find("Toggle")?.GetComponent<Toggle>();
            if (toggle != null)
            {
                toggle.OnValueChanged.RemoveAllListeners();
                // Shown before the listener is bound: a row made again (a refresh, a node back from a
                // pool) must not mount or unmount the record it now shows; only a click does.
                toggle.SetIsOnWithoutNotify(record.TryGetValue("mount", out var m) && IsOne(m));
                toggle.OnValueChanged.AddListener(on =>
                {
                    record["mount"] = on ? 1 : 0;
                    if (on) SharedEvents.Send.EVENT_SKILL_MOUNT(record);
                    else SharedEvents.Send.EVENT_SKILL_UNMOUNT(record);
                });
            }
            HightLight = record.TryGetValue("selected", out var s) && IsOne(s);
        }
        if (text != null) text.Value = label;
        frmbase.addEvent(Node, () => SharedEvents.Send.EVENT_SKILL_SELECT(record));
    }
}
