using System.Globalization;
using System.Numerics;
using Engine;
using Vossa.Data;
using Vossa.PlayerData.Managers;

namespace Vossa.DataMgr;

/// <summary>
/// The quests of every type with their progress and state, kept in the "quest" file. Progress comes
/// from the condition filters when a change is reported; quest types refresh on the first start of
/// a new local day; screens claim the awards.
/// </summary>
public class QuestMgr : BaseDataMgr<Dictionary<string, QuestDTO>>
{
    public const string File = "quest";

    private const int TipNotClaimable = 3036;

    /// <summary>How long the seven-day window shows before the next-day weapon opens over it.</summary>
    public const float NextDayWeaponDelay = 0.8f;

    public QuestMgr(GameContext context) : base(context)
    {
        OnInit();
        // Reports reach the quest manager the game holds now, not one it has replaced.
        Events.QuestProgress += (type, value, _) =>
        {
            if (Context.TryGet(out QuestMgr live) && live == this) QuestChange(type, (float)value);
        };
    }

    private Dictionary<string, QuestDTO> Data => m_Data!;

    private GameDatas Datas => PlayerConfig.Datas(Context);

    private IConditions Filters => PlayerManagers.Of<IConditions>(Context);

    private static string Key(int id) => id.ToString(CultureInfo.InvariantCulture);

    public override void OnInit()
    {
        Init(File);
        m_Data ??= new Dictionary<string, QuestDTO>();
    }

    /// <summary>Creates the quest types the settings name, refreshes those already kept, and saves.</summary>
    public void AfterInit()
    {
        var settings = PlayerConfig.Texts(Datas, GeneralConfigConstVal.QUEST_TYPE_FRESH_DAY);
        for (var t = 1; t <= settings.Length; t++)
        {
            if (Data.TryGetValue(Key(t), out var record)) Refresh(record, t, settings[t - 1]);
            else Data[Key(t)] = Create(t);
        }
        SignInWeek.Check(Datas);
        SaveData();
    }

    private List<QuestItem> Rows(int type) => Datas.QuestTypeMapData.GetValueOrDefault(type) ?? [];

    // A type made today counts as refreshed today: the next start of the same day must not wipe it.
    private QuestDTO Create(int type)
    {
        var record = new QuestDTO { type = type, lastMills = Env.MidnightOf(Env.NowMills) };
        foreach (var row in Rows(type)) record.questItemDTOMap[Key(row.quest_id)] = NewQuest(row);
        return record;
    }

    // The starting progress is the condition's current value; a target already reached starts claimable.
    private QuestItemDTO NewQuest(QuestItem row)
    {
        var quest = new QuestItemDTO { id = row.quest_id, cur = Filters.GetDefault(row.condition), state = QuestStateConstVal.UNFINISH };
        if (row.condition is { Length: >= 2 } condition && quest.cur >= condition[^1]) quest.state = QuestStateConstVal.CAN_RECEIVE;
        return quest;
    }

    private void Refresh(QuestDTO record, int type, string setting)
    {
        if (!int.TryParse(setting, NumberStyles.Integer, CultureInfo.InvariantCulture, out var fresh))
        {
            Log.Error("GeneralConfig key \"" + GeneralConfigConstVal.QUEST_TYPE_FRESH_DAY + "\" entry " + Key(type) + " is not an integer: \"" + setting + "\"; quest type " + Key(type) + " is not refreshed");
            fresh = 0;
        }
        var now = Env.NowMills;
        var reset = fresh >= 1 && Env.DaysBetween(record.lastMills, now) >= 1;
        foreach (var row in Rows(type))
        {
            if (record.questItemDTOMap.TryGetValue(Key(row.quest_id), out var quest))
            {
                if (!reset) continue;
                quest.state = QuestStateConstVal.UNFINISH;
                quest.cur = 0;
            }
            else record.questItemDTOMap[Key(row.quest_id)] = NewQuest(row);
        }
        if (reset) record.lastMills = Env.MidnightOf(now);
        SaveData();
    }

    public QuestItemDTO? GetQuestItemDTO(int questId)
    {
        if (Datas.QuestData.Get(questId) is not { } row) return null;
        return Data.TryGetValue(Key(row.type), out var record) ? record.questItemDTOMap.GetValueOrDefault(Key(questId)) : null;
    }

    public QuestDTO? GetQuestTypeDTO(int type) => Data.GetValueOrDefault(Key(type));

    /// <summary>A change of a condition type: every quest whose condition has it may move.</summary>
    public void QuestChange(float conditionType, float param)
    {
        if (!Datas.ConditionTypeQuestMapData.TryGetValue((int)conditionType, out var rows)) return;
        var changed = false;
        foreach (var row in rows) changed |= Filters.FilterQuest(row.condition, [row.quest_id, param]);
        if (changed) SaveData();
    }

    private ItemItem? AwardRow(QuestItem row) => row.award is { Length: > 0 } award ? Datas.ItemData.Get((int)award[0]) : null;

    private bool IsWeaponAward(QuestItem row) => AwardRow(row) is { } item && ItemTypeConstVal.isWeapon(item.showtype);

    private ItemDTO? Award(QuestItem row, int times, int behaviour)
    {
        if (row.award is not { Length: >= 2 } award) return null;
        return new ItemDTO((int)award[0], award[1] * times, behaviour) { paramStr1 = Key(row.quest_id), paramStr2 = Key(times) };
    }

    private bool Claimable(int questId, out QuestItem row, out QuestItemDTO quest)
    {
        row = Datas.QuestData.Get(questId)!;
        quest = GetQuestItemDTO(questId)!;
        if (quest is { } q && q.state == QuestStateConstVal.CAN_RECEIVE) return true;
        Context.Service<MsgDispatcher>().Broadcast<int>(MsgIds.ShowGameTipsByID, TipNotClaimable);
        return false;
    }

    /// <summary>Claims the award, its reward effect flying from the screen position; a weapon award has no effect.</summary>
    public bool ReceiveQuest(int questId, int times, int behaviorType, Vector3 position)
    {
        if (!Claimable(questId, out var row, out var quest)) return false;
        if (IsWeaponAward(row)) return ReceiveQuest(questId, times, behaviorType);
        quest.state = QuestStateConstVal.RECEIVED;
        if (Award(row, times, behaviorType) is { } award)
        {
            Context.Service<MsgDispatcher>().Broadcast<int, double, Vector3>(MsgIds.ShowRewardGetEffect, award.itemId, award.num, position);
            GameItemFactory.Of(Context).AddItem(award);
        }
        SaveData();
        return true;
    }

    public bool ReceiveQuest(int questId, int times, int behaviorType)
    {
        if (!Claimable(questId, out var row, out var quest)) return false;
        quest.state = QuestStateConstVal.RECEIVED;
        if (Award(row, times, behaviorType) is { } award) GameItemFactory.Of(Context).AddItem(award);
        SaveData();
        return true;
    }

    /// <summary>Closes a claimable quest without its award.</summary>
    public bool MissQuestReceive(int questId)
    {
        if (GetQuestItemDTO(questId) is not { } quest || quest.state != QuestStateConstVal.CAN_RECEIVE) return false;
        quest.state = QuestStateConstVal.RECEIVED;
        SaveData();
        return true;
    }

    /// <summary>
    /// Shows the claimable next-day weapon of the seven-day quests: the seven-day window, then after a
    /// moment the weapon over it, touches blocked in between. The award is not claimed here.
    /// </summary>
    public void CheckLoginWeaponAward()
    {
        foreach (var row in Rows(QuestConst.TYPE_LOGIN))
        {
            if (!IsWeaponAward(row) || GetQuestItemDTO(row.quest_id)?.state != QuestStateConstVal.CAN_RECEIVE) continue;
            var weapon = AwardRow(row)!;
            ManagerBase.DispMessage(TEvent.EVENT_MANAGER_ADDTOUCHMASK);
            // No window manager (a host without the application: a data test, a tool): there is no screen to show it on.
            Context.Find<UiMgr>()?.OpenPanel(WindowConfig.SevenDayPanel);
            void ShowWeapon()
            {
                Context.Find<UiMgr>()?.OpenPanel(WindowConfig.NextDayWeaponUi, weapon);
                (Context.Find<UiMgr>()?.GetOpenPanelCompent<BaseUI>(WindowConfig.NextDayWeaponUi) as ISevenDayWeaponWindow)?.ChangeInfo4SevenDay();
                ManagerBase.DispMessage(TEvent.EVENT_GAMEMANAGER_REMOVETASKMASK);
            }
            // The game module's timer runs in every state; a state without a scene has no timer of its own.
            if (ManagerBase.ModulesOf(Context).GetValueOrDefault("gamemgr")?.Timers is { } timers) timers.AddTimer(NextDayWeaponDelay, 1, (_, _) => ShowWeapon());
            else
            {
                Log.Warning("No game module to time the next-day weapon; it opens at once");
                ShowWeapon();
            }
            return;
        }
    }

    /// <summary>Claims the claimable weapon quests of the seven days on the spot; the first other claimable quest's id, or 0.</summary>
    public int GetShouldReceiveId4SevenDay()
    {
        foreach (var row in Rows(QuestConst.TYPE_LOGIN))
        {
            if (GetQuestItemDTO(row.quest_id)?.state != QuestStateConstVal.CAN_RECEIVE) continue;
            if (!IsWeaponAward(row)) return row.quest_id;
            ReceiveQuest(row.quest_id, 1, BehaviorTypeConstVal.OPT_SEVEN_DAY_LOGIN);
        }
        return 0;
    }

    /// <summary>The first claimable level-detail quest with an item award; weapon and unknown awards are claimed on the way.</summary>
    public QuestItemDTO? GetLevelDetailQuest()
    {
        foreach (var row in Rows(QuestConst.TYPE_LEVEL_DETAIL))
        {
            var quest = GetQuestItemDTO(row.quest_id);
            if (quest?.state != QuestStateConstVal.CAN_RECEIVE) continue;
            if (AwardRow(row) is { } item && !ItemTypeConstVal.isWeapon(item.showtype)) return quest;
            ReceiveQuest(row.quest_id, 1, BehaviorTypeConstVal.OPT_LEVEL_DETAIL);
        }
        return null;
    }

    public QuestItemDTO? GetNextLevelDetailQuest()
    {
        foreach (var row in Rows(QuestConst.TYPE_LEVEL_DETAIL))
        {
            if (GetQuestItemDTO(row.quest_id) is { } quest && quest.state == QuestStateConstVal.UNFINISH) return quest;
        }
        return null;
    }
}

/// <summary>The next-day weapon's window as the quests see it: shown over the seven-day window, it takes that window's look.</summary>
public interface ISevenDayWeaponWindow
{
    void ChangeInfo4SevenDay();
}
