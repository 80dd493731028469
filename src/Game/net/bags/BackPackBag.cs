/*
 * Sends the new-item red dot event, carrying uid and tid, only when the added uid was not yet in
 * the bag.
 */
namespace Vossa;

/// <summary>The backpack: a new item raises its red dot.</summary>
public class BackPackBag : BaseBag
{
    public BackPackBag() : base((int)EnumBagType.PLAYER)
    {
    }

    public override void AddItem(BaseBagItem item) => base.AddItem(item);

    public override void AddNewItem(int uid, int tid, int count)
    {
        // Checked before AddItem, since afterwards the uid could already be present.
        var isNew = !_dicItems.ContainsKey(uid);
        AddItem(uid, tid, count);
        if (isNew) RecordRedDotEvents.Send.EVENT_RED_ITEM_NEW(new System.Numerics.Vector2(uid, tid));
    }
}
