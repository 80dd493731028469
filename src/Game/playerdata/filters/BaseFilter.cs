using Engine;
using Vossa.Data;

namespace Vossa.DataMgr;

/// <summary>
/// One condition check. The base answers "not met", applies additive progress, has no texts and a
/// current value of 0; the kinds replace what they answer differently.
/// </summary>
public abstract class BaseFilter
{
    internal const string QuestLengthMessage = "FilterQuest condition.Length != param.Length";
    internal const string CampTaskLengthMessage = "FilterCampTask condition.Length != param.Length";

    protected BaseFilter(GameContext context) => Context = context;

    protected GameContext Context { get; }

    public virtual bool Filter(float[] condition) => false;

    public virtual bool FilterQuest(float[] condition, float[] param) => AddQuest(condition, param);

    public virtual bool FilterCampTask(float[] condition, double[] param) => AddCampTask(condition, param);

    public virtual bool FilterCampAchievement(float[] condition, double[] param) => AddCampAchievement(condition, param);

    public virtual string? GetUnfinishTips(float[] condition) => null;

    public virtual string? GetTinyUnfinishTips(float[] condition) => null;

    public virtual string? GetMiddleUnfinishTips(float[] condition) => null;

    public virtual string? GetLeftTips(float[] condition) => null;

    public virtual double GetDefault(float[] condition) => 0;

    /// <summary>Whether the guide step belongs to the button: by the step's param text (two absent texts match).</summary>
    public virtual bool JudgeNewbieButton(float[] condition, NewbieGuideItem? nConfig, string? buttonParam) =>
        string.Equals(nConfig?.param, buttonParam, StringComparison.Ordinal);

    private QuestItemDTO? Quest(float[] param) =>
        param.Length == 0 ? null : PlayerManagers.Of<QuestMgr>(Context).GetQuestItemDTO((int)param[0]);

    private NpcMgr Npc => PlayerManagers.Of<NpcMgr>(Context);

    // Lengths equal and every element between the first and the last equal: the report is about this condition.
    private static bool SameKey(float[] condition, IReadOnlyList<double> param, string lengthMessage)
    {
        if (condition.Length != param.Count)
        {
            Log.Warning(lengthMessage);
            return false;
        }
        for (var i = 1; i < condition.Length - 1; i++)
        {
            if (condition[i] != param[i]) return false;
        }
        return true;
    }

    private static double[] Widen(float[] param) => Array.ConvertAll(param, p => (double)p);

    /// <summary>Progress grows by the reported amount; the state turns claimable at the target.</summary>
    protected bool AddQuest(float[] condition, float[] param)
    {
        if (Quest(param) is not { } quest || condition.Length < 2) return false;
        if (!SameKey(condition, Widen(param), QuestLengthMessage)) return false;
        quest.cur += param[^1];
        if (quest.cur >= condition[^1] && quest.state == QuestStateConstVal.UNFINISH) quest.state = QuestStateConstVal.CAN_RECEIVE;
        return true;
    }

    /// <summary>Progress becomes the current value of the condition.</summary>
    protected bool SetQuest(float[] condition, float[] param)
    {
        if (Quest(param) is not { } quest || condition.Length < 2) return false;
        if (!SameKey(condition, Widen(param), QuestLengthMessage)) return false;
        quest.cur = GetDefault(condition);
        if (quest.cur >= condition[^1] && quest.state == QuestStateConstVal.UNFINISH) quest.state = QuestStateConstVal.CAN_RECEIVE;
        return true;
    }

    /// <summary>Progress rises to the current value, never falls; only the quest id of the report is used.</summary>
    protected bool RaiseQuest(float[] condition, float[] param, double target)
    {
        if (Quest(param) is not { } quest || condition.Length < 2) return false;
        var value = GetDefault(condition);
        var changed = false;
        if (value > quest.cur)
        {
            quest.cur = value;
            changed = true;
        }
        if (quest.cur >= target && quest.state == QuestStateConstVal.UNFINISH)
        {
            quest.state = QuestStateConstVal.CAN_RECEIVE;
            changed = true;
        }
        return changed;
    }

    protected bool AddCampTask(float[] condition, double[] param) => CampTask(condition, param, add: true);

    protected bool SetCampTask(float[] condition, double[] param) => CampTask(condition, param, add: false);

    protected bool AddCampAchievement(float[] condition, double[] param) => CampAchievement(condition, param, add: true);

    protected bool SetCampAchievement(float[] condition, double[] param) => CampAchievement(condition, param, add: false);

    private bool CampTask(float[] condition, double[] param, bool add)
    {
        if (param.Length == 0) return false;
        var records = Npc.GetNpcQuestItemDTOListByQuestId((int)param[0]);
        if (records.Count == 0 || condition.Length < 2) return false;
        if (!SameKey(condition, param, CampTaskLengthMessage)) return false;
        foreach (var record in records) Step(record, condition, add ? record.cur + param[^1] : GetDefault(condition));
        return true;
    }

    private bool CampAchievement(float[] condition, double[] param, bool add)
    {
        if (param.Length == 0 || Npc.GetAchievementById((int)param[0]) is not { } record || condition.Length < 2) return false;
        if (!SameKey(condition, param, QuestLengthMessage)) return false;
        Step(record, condition, add ? record.cur + param[^1] : GetDefault(condition));
        return true;
    }

    // Camp records: 1 in progress, 2 reward ready; 0 and 3 keep their state.
    private static void Step(NpcQuestItemDTO record, float[] condition, double cur)
    {
        record.cur = cur;
        if (record.cur >= condition[^1] && record.state == 1) record.state = 2;
    }
}
