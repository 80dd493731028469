using Vossa.DataMgr;
using Vossa.UI.Entry;
using Vossa.UI.Framework;

namespace Vossa.UI.Camp;

/// <summary>What the repair windows show: the building's bill as the camp's manager would charge it now.</summary>
public static class CampRepairs
{
    /// <summary>The main item with what is held of it, and the substitute covering the rest when one is needed.</summary>
    public static void FillActivity(CampRepairActivityUI window, CampNpcBehaviorMgr camp)
    {
        if (camp.RepairBillOf(window.ActivityKey) is not { } bill)
        {
            // A bad price row is named at load; the window shows no price and its repair is refused.
            EntryWidgets.SetText(window.m_num, "");
            window.m_NeedDiamond?.SetActive(false);
            return;
        }
        EntryWidgets.SetText(window.m_confirmtxt, ItemName(bill.Main));
        EntryWidgets.SetText(window.m_num, CampTexts.Progress(bill.Have, bill.Need));
        window.m_NeedDiamond?.SetActive(bill.SubSpend > 0);
        EntryWidgets.SetText(window.m_diamondnum, bill.SubSpend > 0 ? ItemName(bill.Sub) + " ×" + bill.SubSpend : "");
    }

    /// <summary>A row per group (its item's picture and what is held of the count), and the MDT that covers the shortfall.</summary>
    public static void FillBuild(CampRepairBuildUI window, CampNpcBehaviorMgr camp)
    {
        var bill = camp.RepairBuildBill();
        if (window.needItem1 is { item: { } template } pool)
        {
            // Rows of an earlier fill go back to the pool first, so a refill makes no new rows.
            var shown = new List<CampRepairBuildUI_needItem1>();
            template.Node.Parent?.GetComponentsInChildren(false, shown);
            foreach (var row in shown.Where(r => r != template)) pool.CacheInstance(row);
            template.Node.SetActive(false);
            var factory = GameItemFactory.Of(camp.Context);
            // Taken rows stand after the template in the reverse order of taking.
            foreach (var group in (bill?.Groups ?? []).Reverse())
            {
                var row = pool.GetInstance();
                EntryWidgets.SetPicture(row.m_taskIcon, Hub.Datas.ItemData.Get(group.Item)?.image_grow);
                EntryWidgets.SetText(row.m_prNum, ItemName(group.Item) + "  " + CampTexts.Progress(factory.GetItem(group.Item), group.Count));
                row.Node.SetActive(true);
            }
        }
        var mdt = bill?.Mdt ?? 0;
        window.m_NeedDiamond?.SetActive(mdt > 0);
        EntryWidgets.SetText(window.m_diamondnum, mdt > 0 ? ItemName(SpecialItemIdConstVal.MDT) + " ×" + mdt : "");
    }

    private static string ItemName(int id) => Hub.Datas.ItemData.Get(id) is { } item ? Hub.Tip(item.sourceLanguage) : id.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
