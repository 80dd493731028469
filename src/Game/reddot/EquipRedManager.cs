/*
 * Tracks which of ten equipment positions are filled and which backpack items could go into a free
 * one. The appearance handlers pass item ids through FillLook to SetEquiped, which fills
 * arrEquipPos and clears the dots of items competing for that position. OnAddEquipItem adds items
 * to or removes them from dicBagEquip, and an added item raises its dot through redProcessor if
 * CanEquip accepts it. Eligibility is worked out once, on adding, so positions filled earlier
 * already count against later items.
 */
using System.Globalization;

namespace Vossa;

/// <summary>
/// Marks backpack equipment the player could put on now: an item whose position is free and whose
/// level the role has reached gets the "can_equip" dot when it is first seen, and loses it when its
/// position is filled or it is put on.
/// </summary>
public class EquipRedManager
{
    public const int PositionCount = 10;

    public RedDotProcessor redProcessor;
    /// <summary>
    /// Template id worn at each position, indexed 0 to 9; 0 means the position is free.
    /// </summary>
    public int[] arrEquipPos = new int[PositionCount];
    /// <summary>
    /// Keyed by item uid, not template id, so two copies of one template have separate entries.
    /// </summary>
    public Dictionary<int, EquipStatus> dicBagEquip = new();

    private static readonly object Answer = 0;

    public EquipRedManager(RedDotProcessor owner) => redProcessor = owner;

    public object OnInitAppearance(string ev, object? arg)
    {
        if (arg is int[] ids) FillLook(ids, initial: true);
        return Answer;
    }

    public object OnUpdateAppearance(string ev, object? arg)
    {
        if (arg is int[] ids) FillLook(ids, initial: false);
        return Answer;
    }

    private void FillLook(int[] ids, bool initial)
    {
        // An id without an equipment or type row is logged and skipped, so the remaining ids still
        // fill their positions; initial changes only the log text.
        foreach (var id in ids)
        {
            var row = Config.ItemEquip.GetData(id);
            if (row == null)
            {
                Logger.LogError(initial ? "没有找到装备id=" + Text(id) : "找不到装备:" + Text(id));
                continue;
            }
            var type = Config.ItemType.GetData(row.typeId_sub);
            if (type == null)
            {
                Logger.LogError(initial
                    ? "没有找到装备id=" + Text(id) + "的类型:" + Text(row.typeId_sub)
                    : "找不到装备:" + Text(id) + "的装备类型:" + Text(row.typeId_sub));
                continue;
            }
            SetEquiped(type.position, id);
        }
    }

    public void SetEquiped(int pos, int tid)
    {
        if (pos < 0 || pos >= PositionCount)
        {
            Logger.LogError("SetEquiped error! nPos =" + Text(pos));
            return;
        }
        // Only the change from free to filled needs this: items added while a position is filled
        // already get bCanEquip false.
        if (arrEquipPos[pos] == 0) HideReddot(pos);
        arrEquipPos[pos] = tid;
    }

    public object OnAddEquipItem(string ev, object? arg)
    {
        if (arg is not EquipParam p) return Answer;
        var row = Config.ItemEquip.GetData(p.tid);
        // Bag 1 with op 9 or 0 adds and bag 2 with op 11 removes; other pairs are ignored. Removal
        // needs only the uid, so a missing row does not stop it.
        if (p.bagType == 1 && p.op is 9 or 0)
        {
            if (row == null) Logger.LogError("找不到装备:" + Text(p.tid));
            else OnAddPlayerBagEquip(p.uid, row);
        }
        else if (p.bagType == 2 && p.op == 11)
        {
            OnRemovePlayerBagEquip(p.uid);
        }
        return Answer;
    }

    public void OnAddPlayerBagEquip(int uid, Config.ItemEquip row)
    {
        // A repeated uid keeps its first status and raises no second dot.
        if (dicBagEquip.ContainsKey(uid)) return;
        var canEquip = CanEquip(row);
        dicBagEquip.Add(uid, new EquipStatus(uid, row, canEquip, PositionOf(row)));
        if (canEquip) redProcessor.TriggerTabRedDot(RedDotTriggerType.RED_CAN_EQUIP, "", uid);
    }

    public void OnRemovePlayerBagEquip(int uid)
    {
        if (!dicBagEquip.Remove(uid)) return;
        redProcessor.OnRemoveItem(uid);
        redProcessor.UnTriggerTabRedDot(RedDotTriggerType.RED_CAN_EQUIP, "", uid);
    }

    public void HideReddot(int pos)
    {
        foreach (var status in dicBagEquip.Values)
        {
            if (status.nPos != pos) continue;
            // The entry stays in dicBagEquip with its flag cleared, so a later removal still finds
            // it.
            status.bCanEquip = false;
            redProcessor.HideCanEquip(status.uid);
        }
    }

    public bool CanEquip(Config.ItemEquip row)
    {
        var pos = PositionOf(row);
        if (pos < 0 || pos >= PositionCount)
        {
            Logger.LogError("IsEquiped error! nPos =" + Text(pos));
            return false;
        }
        if (arrEquipPos[pos] != 0) return false;
        // Reaching the level exactly is enough: need_level 20 accepts role level 20 and refuses
        // 19.
        return GameData.roleData.Level >= row.need_level;
    }

    public bool IsShowCanEquip(int uid) => dicBagEquip.TryGetValue(uid, out var status) && status.bCanEquip;

    /// <summary>True when the position is free.</summary>
    public bool IsEquiped(int pos)
    {
        if (pos < 0 || pos >= PositionCount)
        {
            Logger.LogError("IsEquiped error! nPos =" + Text(pos));
            return false;
        }
        return arrEquipPos[pos] == 0;
    }

    public object OnBackPackRemoveEquipItem(string ev, object? arg) => Answer;

    // A template whose type row is missing has no position, which every check refuses.
    private static int PositionOf(Config.ItemEquip row) => Config.ItemType.GetData(row.typeId_sub)?.position ?? -1;

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
