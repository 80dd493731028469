/*
 * Turns the camp's buff records and the config tables into the texts and pictures of the buff
 * screen, and carries out the raise. Fill draws the rows and then the detail panel; Raise lets
 * NpcMgr decide and pay, then reports the outcome. Nothing is kept here between calls: the picked
 * key lives in the window and the levels in NpcMgr, so a change shows at the next Fill. Value
 * gives the rows and the panel the same number format.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Vossa.DataMgr;
using Vossa.UI.Entry;
using Vossa.UI.Framework;
using Vossa.UI.HubScreen;

namespace Vossa.UI.Camp;

/// <summary>What the camp buff screen shows, and the raise its detail button makes.</summary>
public static class CampBuffs
{
    /// <summary>
    /// These constants are text ids for Hub.Tip and Hub.ShowTip. TipNeedsCamp also exists in
    /// CampDetails with another number, so the unqualified name here means 9795.
    /// </summary>
    public const int TipTitle = 9791;
    public const int TipUnlock = 9792;
    public const int TipUpgrade = 9793;
    public const int TipTop = 9794;
    public const int TipNeedsCamp = 9795;
    public const int TipFollowsNpcs = 9796;
    public const int TipRaised = 9797;
    public const int TipLocked = 9798;

    /// <summary>Buffs whose value multiplies (1.05 reads +5%); the others show their number as it stands.</summary>
    private static readonly HashSet<string> Multipliers = new(StringComparer.Ordinal) { "buff_atkNpc", "buff_atk", "buff_fireSpeed", "buff_second", "buff_robot" };

    /// <summary>A buff value as the player reads it: "+5%" for a multiplier, else the number.</summary>
    public static string Value(string key, float[]? values)
    {
        // Null or empty values read "0", without sign or percent even for a multiplier.
        if (values is not { Length: > 0 } v) return "0";
        // For 1.05 the float sum gives roughly 4.999995, and rounding to one decimal makes it
        // "+5%". A plain number such as 2.346 is cut to two decimals and reads "2.35".
        return Multipliers.Contains(key)
            ? "+" + Math.Round((v[0] - 1) * 100, 1).ToString(CultureInfo.InvariantCulture) + "%"
            : Math.Round(v[0], 2).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The values the buff would have one level up; none at the top.</summary>
    public static float[]? NextValues(NpcMgr npc, string key) =>
        npc.CampBuffMap.TryGetValue(key, out var record)
            ? Hub.Datas.CampBuffDataConfig.items.FirstOrDefault(r => r.level == record.level + 1)?.GetFloatList(key)
            : null;

    /// <summary>Fills every row and the detail panel of the picked buff.</summary>
    public static void Fill(CampBUFF window, NpcMgr npc)
    {
        EntryWidgets.SetText(window.m_TopName, Hub.Tip(TipTitle));
        var campLevel = npc.CalCampLevel();
        foreach (var (key, button) in window.Buttons)
        {
            // A buff without a button, config row or record is passed over, and its row keeps
            // whatever it showed before.
            if (button == null || Hub.Datas.GetCampBuffById(key) is not { } row || !npc.CampBuffMap.TryGetValue(key, out var record)) continue;
            var locked = npc.LockBuff(record);
            var line = Hub.Tip(row.name) + "  " + Hub.Tip(CampDetails.TipLevel, record.level.ToString(CultureInfo.InvariantCulture))
                       + "  " + Value(key, npc.GetBuffParam(key));
            // The row's parts are found by child name, so renaming "t", "lock" or "picked" in the
            // template makes that part silently stop updating.
            if (button.Node.Find("t")?.GetComponent<Text>() is { } t) t.Value = line;
            button.Node.Find("lock")?.SetActive(locked);
            button.Node.Find("picked")?.SetActive(key == window.Picked);
        }
        // A tier's lock shows while the camp is below its level.
        foreach (var (lockImage, key) in new[] { (window.m_lock1, "buff_atk"), (window.m_lock2, "buff_Beheading"), (window.m_lock3, "buff_seckill") })
            if (Hub.Datas.GetCampBuffById(key) is { } row) lockImage?.Node.SetActive(campLevel < row.campLevel);
        FillDetail(window, npc);
    }

    private static void FillDetail(CampBUFF window, NpcMgr npc)
    {
        if (window.m_ItemDetail?.item is not { } d) return;
        var key = window.Picked;
        if (Hub.Datas.GetCampBuffById(key) is not { } row || !npc.CampBuffMap.TryGetValue(key, out var record))
        {
            // With no config row or record for the picked key the whole panel is hidden, so it
            // can't go on showing the buff picked earlier.
            d.Node.SetActive(false);
            return;
        }
        d.Node.SetActive(true);
        EntryWidgets.SetText(d.m_name, Hub.Tip(row.name));
        EntryWidgets.SetPicture(d.m_icon, row.icon);
        EntryWidgets.SetText(d.m_level, Hub.Tip(CampDetails.TipLevel, record.level.ToString(CultureInfo.InvariantCulture)));
        d.m_lockIcon?.Node.SetActive(npc.LockBuff(record));
        var now = Value(key, npc.GetBuffParam(key));
        var next = NextValues(npc, key);
        // Below the top level the description gets both values, for example "+5% → +10%" when the
        // next row holds 1.1; without a next row it gets the current one alone.
        EntryWidgets.SetText(d.m_desc, Hub.Tip(row.desc, next != null ? now + " → " + Value(key, next) : now));
        // This one answer drives both the hint text and the button, which keeps the two in
        // agreement.
        var can = npc.CanRaiseCampBuff(key);
        var unlock = record.level == 0;
        d.m_upgrade?.Node.SetActive(!unlock);
        d.m_unlock?.Node.SetActive(unlock);
        EntryWidgets.SetText(d.m_unlockTips, can switch
        {
            NpcMgr.BuffRaise.FollowsNpcs => Hub.Tip(TipFollowsNpcs),
            NpcMgr.BuffRaise.CampLevel => Hub.Tip(TipNeedsCamp, row.campLevel.ToString(CultureInfo.InvariantCulture)),
            NpcMgr.BuffRaise.TopLevel => Hub.Tip(row.max_desc),
            _ => "",
        });
        // Short counts as showing the button: the press then reaches Raise, which tells the player
        // which item is lacking.
        var showsButton = can is NpcMgr.BuffRaise.Ok or NpcMgr.BuffRaise.Short;
        d.m_Button?.Node.SetActive(showsButton);
        // The text is the item name, the owned amount, a slash and the price. It is emptied when
        // the button is hidden, so an old price does not linger.
        EntryWidgets.SetText(d.m_cost, npc.CampBuffPrice(key) is { } price && showsButton
            ? ItemName(price.item) + " " + UiTools.FormateMoneyUP(Hub.Item(price.item)) + "/" + CampTexts.Number(price.num)
            : "");
    }

    private static string ItemName(int id) => Hub.Datas.ItemData.Get(id) is { } item ? Hub.Tip(item.sourceLanguage) : "";

    /// <summary>
    /// The detail button: unlocks or raises the picked buff when the camp and the stock allow it, on the
    /// disk before it shows; otherwise says why and changes nothing.
    /// </summary>
    public static bool Raise(NpcMgr npc, string key)
    {
        // NpcMgr makes the attempt and its answer picks the branch; only Ok goes on to save and
        // broadcast.
        var done = npc.RaiseCampBuff(key);
        switch (done)
        {
            case NpcMgr.BuffRaise.Ok:
                // The save is flushed before the tip and the broadcast, so the player isn't told
                // of a raise that has yet to be written.
                PlayerSaves.Current.Flush();
                Hub.ShowTip(TipRaised, Hub.Datas.GetCampBuffById(key) is { } row ? Hub.Tip(row.name) : key);
                Hub.Broadcast(MsgIds.UIFresh);
                return true;
            case NpcMgr.BuffRaise.Short:
                Hub.ShowTip(CampDetails.TipShort, npc.CampBuffPrice(key) is { } price ? ItemName(price.item) : "");
                return false;
            case NpcMgr.BuffRaise.CampLevel:
                Hub.ShowTip(TipNeedsCamp, (Hub.Datas.GetCampBuffById(key)?.campLevel ?? 0).ToString(CultureInfo.InvariantCulture));
                return false;
            case NpcMgr.BuffRaise.FollowsNpcs:
                Hub.ShowTip(TipFollowsNpcs);
                return false;
            case NpcMgr.BuffRaise.TopLevel:
                Hub.ShowTip(TipTop);
                return false;
            // Any result not named above ends here and is reported as locked.
            default:
                Hub.ShowTip(TipLocked);
                return false;
        }
    }
}
