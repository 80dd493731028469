/*
 * Tracks whether one upgrade or activation can be paid for and fires the matching trigger when
 * that changes. RedDotProcessor supplies the needs, the trigger and the purpose and then calls
 * CheckCondition, while SetNum and OnGoldReady take later changes. These paths meet in
 * OnConditionReady, which picks the flag by listenPurpose, so the purpose must be set before a
 * check.
 */
namespace Vossa;

/// <summary>
/// A condition dot: lit while the player owns enough gold and enough of each listed item. It fires
/// its trigger only when its own flag flips, so repeated evaluations with one outcome fire nothing.
/// </summary>
public class RedDotItem : BaseRedDot
{
    public int uid;
    public string szModuleName = "";
    public int needGold;
    public string listenPurpose = "";
    public AllItemNum allItemNum;
    public List<ItemNeed> listNeed = new();
    public RedDotTriggerObject? pParentRedDot;

    public RedDotItem(int uid, AllItemNum counts)
    {
        this.uid = uid;
        allItemNum = counts;
    }

    public string ListenPurpose => listenPurpose;

    public void SetupListenPuspose(string purpose) => listenPurpose = purpose;

    public RedDotTriggerObject? ParentRedDot => pParentRedDot;

    public void SetParentTrigger(RedDotTriggerObject? trigger) => pParentRedDot = trigger;

    public virtual int GetGoldNeed() => needGold;

    public void RegistNeed(ItemNeed need)
    {
        // Keeps one entry per item id: a repeated need overwrites the amounts in place, so an
        // older, higher need cannot hold the dot back.
        foreach (var present in listNeed)
        {
            if (present.nItemTid != need.nItemTid) continue;
            present.nNeed = need.nNeed;
            present.nCurrent = need.nCurrent;
            return;
        }
        listNeed.Add(need);
    }

    public void SetNum(int itemTid, int count)
    {
        foreach (var need in listNeed)
        {
            if (need.nItemTid == itemTid) need.nCurrent = count;
        }
        CheckCondition();
    }

    public bool IsGoldReady() => allItemNum.gold >= GetGoldNeed();

    /// <summary>
    /// An empty list passes, so a dot without item needs depends on gold alone.
    /// </summary>
    public bool isAllItemReady()
    {
        foreach (var need in listNeed)
        {
            if (need.nCurrent < need.nNeed) return false;
        }
        return true;
    }

    public void CheckCondition() => OnConditionReady(IsGoldReady() && isAllItemReady());

    /// <summary>
    /// Does not test gold itself; the caller must already know the amount is reached, as SetGold
    /// does by comparing the group's amount first.
    /// </summary>
    public void OnGoldReady()
    {
        if (isAllItemReady()) OnConditionReady(true);
    }

    public void OnConditionReady(bool ready)
    {
        switch (listenPurpose)
        {
            case RedDotTriggerType.RED_SKILL_CAN_ACTIVE:
                SetShowActive(ready);
                break;
            case RedDotTriggerType.RED_SKILL_CAN_UPGRADE:
                SetShowUpgrade(ready);
                break;
        }
    }

    public override void SetShowUpgrade(bool shown)
    {
        if (bShowSkillCanUpgrade == shown) return;
        bShowSkillCanUpgrade = shown;
        // Without a parent trigger the flag still flips, but no node hears of it.
        pParentRedDot?.Fire(listenPurpose, uid, shown);
    }

    public override void SetShowActive(bool shown)
    {
        if (bShowCanActive == shown) return;
        bShowCanActive = shown;
        pParentRedDot?.Fire(listenPurpose, uid, shown);
    }
}
