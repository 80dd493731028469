using System.Globalization;
using Engine;
using Engine.UI;
using Vossa.Data;
using Vossa.DataMgr;
using Vossa.UI.Entry;
using Vossa.UI.Framework;
using Vossa.UI.HubScreen;

namespace Vossa.UI.Camp;

/// <summary>What the resources and rescue skill screens show, and the skill's upgrade.</summary>
public static class CampDetails
{
    public const int TipExplain = 9724;
    public const int TipPerDay = 9725;
    public const int TipLasts = 9726;
    public const int TipNoUpkeep = 9727;
    public const int TipLevel = 9728;
    public const int TipNeedsCamp = 9729;
    public const int TipTopLevel = 9735;
    public const int TipCampLocked = 9736;
    public const int TipShort = 9738;

    /// <summary>A full bar is a week of upkeep in store.</summary>
    public const double FullBarDays = 7;

    private static string Text(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>One line of the resources screen: owned, used a day, whole days the stock lasts (none without upkeep).</summary>
    public readonly record struct Upkeep(int ItemId, double Owned, double PerDay, int? Days);

    public static IReadOnlyList<Upkeep> Resources(NpcMgr npc) =>
        npc.DailyUpkeep().Select(u =>
        {
            var owned = Hub.Item(u.itemId);
            return new Upkeep(u.itemId, owned, u.perDay, u.perDay > 0 ? (int)Math.Floor(owned / u.perDay) : null);
        }).ToList();

    /// <summary>Fills the resources screen: the camp level and its name, then a line per upkeep item.</summary>
    public static void FillResources(CampResourcesDetailUI window, NpcMgr npc)
    {
        var level = npc.CalCampLevel();
        EntryWidgets.SetText(window.m_Level, Hub.Tip(9710, level.ToString(CultureInfo.InvariantCulture)));
        EntryWidgets.SetText(window.m_DName, LevelName(level));
        EntryWidgets.SetText(window.m_Text, Hub.Tip(TipExplain));
        if (window.m_ResourceItemUI is not { item: { } template } pool) return;
        // Rows of an earlier fill go back to the pool first, so a refill makes no new rows.
        var shown = new List<CampResourcesDetailUI_ResourceItemUI>();
        template.Node.Parent?.GetComponentsInChildren(false, shown);
        foreach (var row in shown.Where(r => r != template)) pool.CacheInstance(row);
        // Taken rows stand after the template in the reverse order of taking.
        foreach (var line in Resources(npc).Reverse())
        {
            var row = pool.GetInstance();
            var item = Hub.Datas.ItemData.Get(line.ItemId);
            EntryWidgets.SetText(row.m_IName, item != null ? Hub.Tip(item.sourceLanguage) : line.ItemId.ToString(CultureInfo.InvariantCulture));
            EntryWidgets.SetPicture(row.m_Materials, item?.image_grow);
            EntryWidgets.SetText(row.m_Amount, UiTools.FormateMoneyUP(line.Owned));
            EntryWidgets.SetText(row.m_ConsumeADayAmount, Hub.Tip(TipPerDay, Text(line.PerDay)));
            EntryWidgets.SetText(row.m_MaintainedDaysAmount, line.Days is { } days ? Hub.Tip(TipLasts, days.ToString(CultureInfo.InvariantCulture)) : Hub.Tip(TipNoUpkeep));
            if (row.m_Progress != null) row.m_Progress.FillAmount = line.Days is { } d ? (float)Math.Min(1, d / FullBarDays) : 1f;
            row.Node.SetActive(true);
        }
    }

    /// <summary>The camp level's name from the level-name row; empty past its end.</summary>
    public static string LevelName(int level)
    {
        var names = Hub.ConfigTexts(GeneralConfigConstVal.CAMP_LEVEL_NAME);
        return level >= 1 && level - 1 < names.Length && int.TryParse(names[level - 1], out var tip) ? Hub.Tip(tip) : "";
    }

    /// <summary>The skill table's rows by level.</summary>
    private static List<CampSkillItem> SkillRows() => Hub.Datas.CampSkillConfig.items.OrderBy(r => r.level).ToList();

    /// <summary>The first of the four levels the lines show: the current one, but never so high that a line stays empty.</summary>
    public static int FirstShownLevel(IReadOnlyList<int> levels, int current, int lines)
    {
        if (levels.Count == 0) return current;
        var at = levels.ToList().IndexOf(current);
        if (at < 0) at = 0;
        return levels[Math.Max(0, Math.Min(at, levels.Count - lines))];
    }

    /// <summary>Fills the rescue skill screen from the skill level, the camp level and the player's stock.</summary>
    public static void FillSkill(CampSkillDetail window, MiscMgr misc, NpcMgr npc)
    {
        var rows = SkillRows();
        var level = misc.RescueLv;
        var campLevel = npc.CalCampLevel();
        var row = rows.LastOrDefault(r => r.level == level);
        var top = rows.Count == 0 || level >= rows[^1].level;
        EntryWidgets.SetPicture(window.m_skillIcon, row?.icon);
        EntryWidgets.SetText(window.m_lv, Hub.Tip(TipLevel, level.ToString(CultureInfo.InvariantCulture)));
        EntryWidgets.SetText(window.m_activeTip, row != null ? Hub.Tip(row.desId) : "");
        var lines = window.Lines;
        var levels = rows.Select(r => r.level).ToList();
        var first = levels.IndexOf(FirstShownLevel(levels, level, lines.Length));
        for (var i = 0; i < lines.Length; i++)
        {
            var (line, bg) = lines[i];
            var shown = first >= 0 && first + i < rows.Count ? rows[first + i] : null;
            line?.SetActive(shown != null);
            if (shown == null) continue;
            var text = Hub.Tip(TipLevel, shown.level.ToString(CultureInfo.InvariantCulture)) + "  " + Hub.Tip(shown.desId);
            if (shown.unLockCampLevel > campLevel) text += "  " + Hub.Tip(TipNeedsCamp, shown.unLockCampLevel.ToString(CultureInfo.InvariantCulture));
            if (line?.Find("t")?.GetComponent<Text>() is { } t) t.Value = text;
            // The background marks the levels already reached.
            bg?.Node.SetActive(shown.level <= level);
        }
        window.m_maxTip?.Node.SetActive(top);
        EntryWidgets.SetText(window.m_maxTip, Hub.Tip(TipTopLevel));
        window.m_UpBtn?.Node.SetActive(!top);
        var next = rows.FirstOrDefault(r => r.level > level);
        var blocked = next != null && next.unLockCampLevel > campLevel;
        EntryWidgets.SetText(window.m_Maxtxt, blocked ? Hub.Tip(TipCampLocked, next!.unLockCampLevel.ToString(CultureInfo.InvariantCulture)) : "");
        if (row?.costNum is { Length: >= 2 } cost && !top)
        {
            EntryWidgets.SetPicture(window.m_RanCmIcon, Hub.Datas.ItemData.Get(cost[0])?.image_grow);
            EntryWidgets.SetText(window.m_RanCmNum, UiTools.FormateMoneyUP(Hub.Item(cost[0])) + "/" + cost[1].ToString(CultureInfo.InvariantCulture));
        }
        else EntryWidgets.SetText(window.m_RanCmNum, "");
    }

    /// <summary>
    /// The upgrade button: raises the rescue skill when the camp level and the stock allow it, on the
    /// disk before it shows; otherwise says why and changes nothing.
    /// </summary>
    public static bool UpgradeSkill(MiscMgr misc, NpcMgr npc)
    {
        var rows = SkillRows();
        var level = misc.RescueLv;
        var next = rows.FirstOrDefault(r => r.level > level);
        if (next == null)
        {
            Hub.ShowTip(TipTopLevel);
            return false;
        }
        if (next.unLockCampLevel > npc.CalCampLevel())
        {
            Hub.ShowTip(TipCampLocked, next.unLockCampLevel.ToString(CultureInfo.InvariantCulture));
            return false;
        }
        if (!misc.RescueLevelUp())
        {
            var cost = rows.LastOrDefault(r => r.level == level)?.costNum;
            var name = cost is { Length: >= 1 } && Hub.Datas.ItemData.Get(cost[0]) is { } item ? Hub.Tip(item.sourceLanguage) : "";
            Hub.ShowTip(TipShort, name);
            return false;
        }
        PlayerSaves.Current.Flush();
        Hub.Broadcast(MsgIds.UIFresh);
        return true;
    }
}
