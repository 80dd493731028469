using Engine;
using Vossa.DataMgr;
using Vossa.PlayerData.Managers;
using Vossa.UI.Entry;

namespace Vossa;

/// <summary>
/// Fills the badge windows from the badge table: a badge is earned once its camp guide step is
/// finished (the guide then grants it as an item).
/// </summary>
public static class CampBadgeBook
{
    public const int NotEarnedTip = 9832;

    /// <summary>Held as an item, or given by a guide step already finished (the item's grant needs its own item row).</summary>
    public static bool Earned(GameContext context, int badgeId)
    {
        if (GameItemFactory.Of(context).GetItem(badgeId) > 0) return true;
        var steps = PlayerConfig.Datas(context).CampStepConfig.items;
        var guide = SystemMgr.Of(context).GetCampGuidMgr();
        for (var i = 0; i < steps.Count; i++)
            if (steps[i].brageId == badgeId && guide.GetStepFinished(i)) return true;
        return false;
    }

    /// <summary>One row per badge, earned or not; answers how many are earned.</summary>
    public static int Fill(CampBadgeUI window, GameContext context)
    {
        ArgumentNullException.ThrowIfNull(window);
        var datas = PlayerConfig.Datas(context);
        if (window.BadgeItemUI is not { } pool) return 0;
        window.m_BadgeItemUITemplate?.Node.SetActive(false);
        var earned = 0;
        foreach (var badge in datas.CampBadgeConfig.items)
        {
            if (pool.GetInstance() is not { } row) break;
            row.Node.SetActive(true);
            var has = Earned(context, badge.id);
            if (has) earned++;
            EntryWidgets.SetPicture(row.m_Icon, has ? badge.activeIcon : badge.noActiveIcon);
            if (row.m_Title != null) row.m_Title.Value = datas.GetTipsInCurLanguage(badge.title);
            if (row.m_Detail != null) row.m_Detail.Value = datas.GetTipsInCurLanguage(badge.detail);
            if (row.m_NoActiveTip != null)
            {
                row.m_NoActiveTip.Value = datas.GetTipsInCurLanguage(NotEarnedTip);
                row.m_NoActiveTip.Node.SetActive(!has);
            }
        }
        return earned;
    }

    /// <summary>The popup of a badge just earned; false for a badge without its row.</summary>
    public static bool ShowEarned(CampBadgeSuccessUI window, GameContext context, int badgeId)
    {
        ArgumentNullException.ThrowIfNull(window);
        var datas = PlayerConfig.Datas(context);
        if (datas.CampBadgeConfig.Get(badgeId) is not { } badge)
        {
            Logger.LogError("no CampBadge row for the badge " + badgeId);
            return false;
        }
        EntryWidgets.SetPicture(window.m_BrageIcon, badge.activeIcon);
        if (window.m_BrageDes != null) window.m_BrageDes.Value = datas.GetTipsInCurLanguage(badge.title) + "\n" + datas.GetTipsInCurLanguage(badge.detail);
        return true;
    }
}
