namespace Vossa;

/// <summary>
/// One node of the red-dot tree: a place in the interface that can carry a dot. It counts the
/// uids each trigger kind lit, keeps one flag per reason and hands every trigger on to its parent.
/// </summary>
public class RedDotGate : BaseRedDot
{
    public string szKey = "";
    public RedDotGate? pParent;
    public List<RedDotControl> listRedDotUIControl = new();
    public Config.RedDotUI? pConfig;

    public Dictionary<int, int> dicUpgrade = new();
    public Dictionary<int, int> dicNewItem = new();
    public Dictionary<int, int> dicNewSkill = new();
    public Dictionary<int, int> dicCanEquip = new();
    public Dictionary<int, int> dicActive = new();
    public Dictionary<int, int> dicRewardNum = new();
    public Dictionary<int, int> dicMailNum = new();

    public string name => szKey;

    public Config.RedDotUI? _pConfig => pConfig;

    public void Setup(Config.RedDotUI row)
    {
        pConfig = row;
        szKey = row.id;
    }

    /// <summary>
    /// Sets the parent. A link that would close a loop (the node itself, or one of its own
    /// descendants) is refused with the loop's ids, so a trigger's walk to the root always ends.
    /// </summary>
    public bool SetupParent(RedDotGate? parent)
    {
        if (parent == this)
        {
            Logger.LogError("parent is me!");
            pParent = null;
            return false;
        }
        var loop = new List<string>();
        for (var p = parent; p != null; p = p.pParent)
        {
            if (p != this)
            {
                loop.Add(p.szKey);
                continue;
            }
            Logger.LogError("config/excel/RedDotUI.json: the parents of \"" + szKey + "\" form a loop ("
                + szKey + " -> " + string.Join(" -> ", loop) + " -> " + szKey + "); the link from \"" + szKey + "\" to \""
                + parent!.szKey + "\" is cut");
            pParent = null;
            return false;
        }
        pParent = parent;
        return true;
    }

    public static void AddRedNum(Dictionary<int, int> set, int uid, bool shown)
    {
        if (shown) set.TryAdd(uid, 1);
        else set.Remove(uid);
    }

    public int GetRedNum(EnumRedDotType type) => type switch
    {
        EnumRedDotType.MAIL_NEW => dicMailNum.Count,
        EnumRedDotType.ITEM_UPGRADE => dicUpgrade.Count,
        EnumRedDotType.CAN_ACTIVE => dicActive.Count,
        EnumRedDotType.CAN_GET_REWARD => dicRewardNum.Count,
        _ => 0,
    };

    // The priority never yields CAN_GET_REWARD, so the typed count is the same here.
    public int GetRedNum() => GetRedNum(GetRedDotType());

    public void ShowDot() => SetDot(GetRedDotType(), GetRedNum());

    public void SetDot(EnumRedDotType type, int num)
    {
        var list = listRedDotUIControl;
        for (var i = 0; i < list.Count; i++) list[i].SetDot(type, num);
    }

    /// <summary>Applies a trigger here and at every ancestor up to the root.</summary>
    public void Trigger(string kind, int uid, bool shown)
    {
        for (var node = this; node != null; node = node.pParent) node.ApplyHere(kind, uid, shown);
    }

    private void ApplyHere(string kind, int uid, bool shown)
    {
        switch (kind)
        {
            case RedDotTriggerType.RED_ITEM_NEW:
                AddRedNum(dicNewItem, uid, shown);
                bShowItemNew = dicNewItem.Count > 0;
                SetDot(GetRedDotType(), 0);
                break;
            case RedDotTriggerType.RED_SKILL_NEW:
                AddRedNum(dicNewSkill, uid, shown);
                bShowSkillNew = dicNewSkill.Count > 0;
                ShowDot();
                break;
            case RedDotTriggerType.RED_MAIL_NEW:
            // The number kind keeps the same set as the mail kind, so it shows the same dot.
            case RedDotTriggerType.RED_MAIL_NEW_NUM:
                AddRedNum(dicMailNum, uid, shown);
                bShowMailNew = dicMailNum.Count > 0;
                ShowDot();
                break;
            case RedDotTriggerType.ITEM_WINDOW_CLOSE:
                bShowItemNew = false;
                SetDot(GetRedDotType(), 0);
                break;
            case RedDotTriggerType.SKILL_WINDOW_CLOSE:
                bShowSkillNew = false;
                ShowDot();
                break;
            case RedDotTriggerType.RED_CAN_EQUIP:
                AddRedNum(dicCanEquip, uid, shown);
                bShowCanEquip = dicCanEquip.Count > 0;
                SetDot(GetRedDotType(), 0);
                break;
            case RedDotTriggerType.RED_FUNCTION_OPEN:
                bShowFunctionOpen = shown;
                SetDot(GetRedDotType(), 0);
                break;
            case RedDotTriggerType.RED_SKILL_CAN_UPGRADE:
                AddRedNum(dicUpgrade, uid, shown);
                bShowSkillCanUpgrade = dicUpgrade.Count > 0;
                ShowDot();
                break;
            case RedDotTriggerType.RED_SKILL_CAN_ACTIVE:
                AddRedNum(dicActive, uid, shown);
                bShowCanActive = dicActive.Count > 0;
                ShowDot();
                break;
            case RedDotTriggerType.RED_CAN_GET_REWARD:
                // Counted only: no reason flag stands for it, so the node's dot does not change.
                AddRedNum(dicRewardNum, uid, shown);
                break;
        }
    }

    public void SetupUIScript(RedDotControl widget)
    {
        if (!listRedDotUIControl.Contains(widget)) listRedDotUIControl.Add(widget);
    }

    public void UnRegistRedControl(RedDotControl widget) => listRedDotUIControl.Remove(widget);
}
