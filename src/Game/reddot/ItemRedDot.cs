namespace Vossa;

/// <summary>The dot on an item icon: it shows the item's own dot when told which item it shows.</summary>
public class ItemRedDot : RedDotControl
{
    protected override void OnShown()
    {
    }

    protected override void OnHidden()
    {
    }

    public void Show(int itemUid)
    {
        uid = itemUid;
        ShowBy(RedDotEvents.EVENT_SHOW_ITEM);
    }
}
