using System.Globalization;
using Engine;
using Vossa.Data;

namespace Vossa.DataMgr;

/// <summary>
/// The seven-day sign-in list (quests of type 3, table order), read a week of seven rows at a time.
/// A list whose length is not a whole number of weeks is named once per table load; its last, short
/// week is never read past.
/// </summary>
public static class SignInWeek
{
    public const int Days = 7;

    public static List<QuestItem> Rows(GameDatas datas) => datas.QuestTypeMapData.GetValueOrDefault(QuestConst.TYPE_LOGIN) ?? [];

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<GameDatas, object> Named = new();

    /// <summary>Names a sign-in list that is empty or not a whole number of weeks; true when it is fit.</summary>
    public static bool Check(GameDatas datas)
    {
        var count = Rows(datas).Count;
        if (count > 0 && count % Days == 0) return true;
        if (!Named.TryGetValue(datas, out _))
        {
            Named.Add(datas, true);
            Log.Error("Quest: the seven-day sign-in (quest type " + QuestConst.TYPE_LOGIN.ToString(CultureInfo.InvariantCulture) + ") has " + count.ToString(CultureInfo.InvariantCulture)
                + " rows, not a whole number of weeks of " + Days.ToString(CultureInfo.InvariantCulture) + "; only its whole weeks are shown");
        }
        return false;
    }

    /// <summary>
    /// The index of the current day: the first row whose progress equals its target. Claimable days
    /// before it are forfeited; when no day matches nothing is forfeited and the last day is shown.
    /// </summary>
    public static int GetShowIndex(QuestMgr quests, GameDatas datas)
    {
        var rows = Rows(datas);
        for (var i = 0; i < rows.Count; i++)
        {
            var record = quests.GetQuestItemDTO(rows[i].quest_id);
            if (record == null || rows[i].condition is not { Length: >= 2 } condition || record.cur != condition[1]) continue;
            for (var j = 0; j < i; j++) quests.MissQuestReceive(rows[j].quest_id);
            return i;
        }
        return Math.Max(0, rows.Count - 1);
    }

    /// <summary>The first row of the week shown for a day, kept on whole weeks so a week never reads past the list.</summary>
    public static int WeekStart(int day, int count)
    {
        var whole = count / Days * Days;
        if (whole == 0) return 0;
        return Math.Min(day / Days * Days, whole - Days);
    }
}
