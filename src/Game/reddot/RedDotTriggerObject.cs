/*
 * Links one kind of event and its parameter to the nodes it lights. RedDotProcessor.BuildTree sets
 * it up and adds the targets; Fire then passes each event to them, and they carry it to their
 * ancestors.
 */
namespace Vossa;

/// <summary>One trigger: the nodes that one kind of event with one parameter lights.</summary>
public class RedDotTriggerObject
{
    public string szKey = "";
    public bool bLocked;
    public Config.RedDotTrigger? pConfig;
    public List<RedDotGate> listTriggerTarget = new();

    public Config.RedDotTrigger? _config => pConfig;

    public void Setup(Config.RedDotTrigger row)
    {
        pConfig = row;
        // Built from the row's id, unlike the title-based key the processor uses for lookup; here
        // it identifies the trigger in the log.
        szKey = row.id.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + row.item_param;
    }

    public void addTriggerTarget(RedDotGate node)
    {
        // Names are compared, so a page listed twice is not triggered twice per event.
        if (getTriggerTargetFromTargetList(node.name) != null)
        {
            Logger.LogError("红点UI对象:" + node.name + " 已经注册到触发器:" + szKey);
            return;
        }
        listTriggerTarget.Add(node);
    }

    public RedDotGate? getTriggerTargetFromTargetList(string name)
    {
        foreach (var target in listTriggerTarget)
        {
            if (target.name == name) return target;
        }
        return null;
    }

    public void Fire(string kind, int uid, bool shown)
    {
        var list = listTriggerTarget;
        for (var i = 0; i < list.Count; i++) list[i].Trigger(kind, uid, shown);
    }

    public void SetLocked(bool locked)
    {
        bLocked = locked;
        foreach (var target in listTriggerTarget) target.SetLocked(locked);
    }
}
