using System.Globalization;
using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>
/// The widget that shows one node's dot (or one item's): seven dot pictures, of which at most one
/// is shown, and a number beside the counting ones. Enabled, it asks the red-dot processor to join
/// it to the node named by <see cref="key"/>; disabled, to detach it.
/// </summary>
public class RedDotControl : Component
{
    public Node? canLevelDot;
    public Node? itemNewDot;
    public Node? canEquipDot;
    public Node? showNumNewDot;
    public Node? functionOpenDot;
    public Node? newItemToIconDot;
    public Node? canActiveDot;
    public Text? num;
    public string key = "";
    public int uid;

    protected override void OnEnable() => OnShown();

    protected override void OnDisable() => OnHidden();

    protected virtual void OnShown()
    {
        Clear();
        ManagerBase.DispMessage(RedDotEvents.EVENT_SHOW_RED_GROUP, this);
    }

    protected virtual void OnHidden() => ManagerBase.DispMessage(RedDotEvents.EVENT_HIDE_RED_GROUP, this);

    /// <summary>Clears the widget, asks the processor by the event to draw it, and shows it.</summary>
    protected void ShowBy(string ev)
    {
        Clear();
        ManagerBase.DispMessage(ev, this);
        Node.SetActive(true);
    }

    public void Clear()
    {
        Hide(canLevelDot);
        Hide(itemNewDot);
        Hide(canEquipDot);
        Hide(showNumNewDot);
        Hide(functionOpenDot);
        Hide(newItemToIconDot);
        Hide(canActiveDot);
        if (num != null && num.Value.Length > 0) num.Value = "";
    }

    public void SetDot(EnumRedDotType type, int count)
    {
        Clear();
        switch (type)
        {
            case EnumRedDotType.ITEM_NEW:
                Show(itemNewDot);
                break;
            case EnumRedDotType.CAN_EQUIP:
                Show(canEquipDot);
                break;
            case EnumRedDotType.MAIL_NEW:
            case EnumRedDotType.CAN_GET_REWARD:
                Show(showNumNewDot);
                SetNum(count);
                break;
            case EnumRedDotType.FUNCTION_OPEN:
                Show(functionOpenDot);
                break;
            case EnumRedDotType.ITEMTOICON_NEW:
                Show(newItemToIconDot);
                break;
            case EnumRedDotType.ITEM_UPGRADE:
                Show(canLevelDot);
                SetNum(count);
                break;
            case EnumRedDotType.CAN_ACTIVE:
                Show(canActiveDot);
                break;
        }
    }

    /// <summary>The dot picture shown now, or none.</summary>
    public EnumRedDotType Shown()
    {
        if (IsShown(itemNewDot)) return EnumRedDotType.ITEM_NEW;
        if (IsShown(canEquipDot)) return EnumRedDotType.CAN_EQUIP;
        if (IsShown(showNumNewDot)) return EnumRedDotType.MAIL_NEW;
        if (IsShown(functionOpenDot)) return EnumRedDotType.FUNCTION_OPEN;
        if (IsShown(newItemToIconDot)) return EnumRedDotType.ITEMTOICON_NEW;
        if (IsShown(canLevelDot)) return EnumRedDotType.ITEM_UPGRADE;
        if (IsShown(canActiveDot)) return EnumRedDotType.CAN_ACTIVE;
        return EnumRedDotType.NONE;
    }

    private void SetNum(int count)
    {
        if (num != null) num.Value = count.ToString(CultureInfo.InvariantCulture);
    }

    private static void Hide(Node? dot)
    {
        if (dot != null && !EngineObject.Gone(dot) && dot.ActiveSelf) dot.SetActive(false);
    }

    private static void Show(Node? dot)
    {
        if (dot != null && !EngineObject.Gone(dot)) dot.SetActive(true);
    }

    private static bool IsShown(Node? dot) => dot != null && !EngineObject.Gone(dot) && dot.ActiveSelf;
}
