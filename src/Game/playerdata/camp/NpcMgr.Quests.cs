using System.Globalization;
using System.Numerics;
using Engine;
using Vossa.Data;
using Vossa.PlayerData.Managers;

namespace Vossa.DataMgr;

/// <summary>Quest progress and claims, and the achievement chains.</summary>
public partial class NpcMgr
{
    private const int TipCannotClaim = 3036;

    /// <summary>Progress of a condition type for the camp tasks and achievements.</summary>
    public void NpcQuestChange(int conditionType, double param1, double param2) => NpcQuestChange((float)conditionType, param1, param2);

    /// <summary>Progress of a condition type: every task of that type hears it, as a slot quest and as an achievement.</summary>
    public void NpcQuestChange(float conditionType, double param1, double param2)
    {
        Events.ReportCamp((int)conditionType, param1, param2);
        if (!Datas.CampTaskConditonMap.TryGetValue((int)conditionType, out var rows)) return;
        var filters = PlayerManagers.Of<IConditions>(Context);
        var changed = false;
        foreach (var row in rows)
        {
            var parameters = new[] { row.id, param1, param2 };
            changed |= filters.FilterCampTask(row.taskCondition, parameters);
            changed |= filters.FilterCampAchievement(row.taskCondition, parameters);
        }
        if (changed) SaveData();
    }

    public List<NpcQuestItemDTO> GetNpcQuestItemDTOListByQuestId(int questId) =>
        Data.npcQuestList.Where(q => q.npcQuestId == questId).ToList();

    public NpcQuestItemDTO? GetAchievementById(int id)
    {
        foreach (var record in Data.achievementMap.Values)
            if (record.npcQuestId == id) return record;
        return null;
    }

    /// <summary>Claims the reward of a slot in state 2, by its place in the list.</summary>
    public void ReceiveQuestReward(int index, Vector3 showPosition)
    {
        if (index < 0 || index >= Data.npcQuestList.Count || Data.npcQuestList[index].state != NpcState.UnReceived)
        {
            Msg?.Broadcast<int>(MsgIds.ShowGameTipsByID, TipCannotClaim);
            return;
        }
        ClaimSlot(index, Data.npcQuestList[index], showPosition, effect: true);
        SaveData();
        Msg?.Broadcast<int, int>(MsgIds.TaskStateChanged, index, NpcState.Received);
    }

    /// <summary>Claims a slot's reward by the slot record itself; false (tip 3036) when it is not ready or not in the camp.</summary>
    public bool ReceiveQuestReward(NpcQuestItemDTO slot, Vector3 showPosition)
    {
        var index = Data.npcQuestList.IndexOf(slot);
        if (index < 0 || slot.state != NpcState.UnReceived)
        {
            Msg?.Broadcast<int>(MsgIds.ShowGameTipsByID, TipCannotClaim);
            return false;
        }
        ReceiveQuestReward(index, showPosition);
        return true;
    }

    // A slot about to lose its quest: a ready reward is granted, not thrown away.
    private void GrantReadyReward(int index, NpcQuestItemDTO slot)
    {
        if (slot.state != NpcState.UnReceived || Datas.CampTasksConfig.Get(slot.npcQuestId) == null) return;
        ClaimSlot(index, slot, Vector3.Zero, effect: false);
        Msg?.Broadcast<int, int>(MsgIds.TaskStateChanged, index, NpcState.Received);
    }

    private void ClaimSlot(int index, NpcQuestItemDTO slot, Vector3 showPosition, bool effect)
    {
        var task = Datas.CampTasksConfig.Get(slot.npcQuestId);
        if (task != null) Grant(task, slot.npcId, showPosition, effect);
        slot.state = NpcState.Received;
        if (task?.fallHeart is { Length: 2 } fall && GetRedHeartByIndex(slot.lockRedHeartIndex) is { } record)
            record.ForceAddDropDes(this, ParseInt(fall[1]));
    }

    /// <summary>A task's reward, gold scaled by the player's level, each shown flying in from the position.</summary>
    private List<ItemDTO> Grant(CampTasksItem task, string? npcId, Vector3 showPosition, bool effect)
    {
        var items = Factory.DealItems(task.reward, BehaviorTypeConstVal.OPT_CAMP_RECEIVE_AWARD) ?? new();
        foreach (var item in items)
        {
            if (item.itemId == SpecialItemIdConstVal.GOLD) item.num *= CoinParams();
            item.paramStr1 = task.id.ToString(CultureInfo.InvariantCulture);
            item.paramStr2 = npcId;
            if (effect) Msg?.Broadcast<int, double, Vector3>(MsgIds.ShowRewardGetEffect, item.itemId, item.num, showPosition);
            Factory.AddItem(item);
        }
        return items;
    }

    /// <summary>The gold factor of the player's level; 1 when the level has no row.</summary>
    internal double CoinParams() => Datas.GoldParamsConfig.Get(PlayerManagers.Of<BaseAttrMgr>(Context).GetLevel())?.coinParams ?? 1;

    /// <summary>Claims an achievement in state 2 and moves its chain on to the next tier.</summary>
    public List<ItemDTO> ReceiveAchievementReward(NpcQuestItemDTO record, Vector3 showPosition)
    {
        if (record.state != NpcState.UnReceived)
        {
            Msg?.Broadcast<int>(MsgIds.ShowGameTipsByID, TipCannotClaim);
            return new();
        }
        var task = Datas.CampTasksConfig.Get(record.npcQuestId);
        var granted = new List<ItemDTO>();
        int? skin = null;
        if (task != null)
        {
            granted = Grant(task, record.npcId, showPosition, effect: true);
            foreach (var item in granted)
                if (Datas.ItemData.Get(item.itemId)?.showtype == ItemTypeConstVal.SKIN) skin = item.itemId;
        }
        record.state = NpcState.Received;
        if (task != null && Datas.CampAchievement.items.FirstOrDefault(a => a.type == task.kind) is { } chain) UpdateChain(chain);
        if (task?.fallHeart is { Length: 2 } fall && GetRedHeartByIndex(record.lockRedHeartIndex) is { } drops)
            drops.ForceAddDropDes(this, ParseInt(fall[1]));
        SaveData();
        if (skin is { } s)
        {
            PlayerManagers.Of<MiscMgr>(Context).CurSkin = s;
            Msg?.Broadcast(MsgIds.SkinChange);
        }
        return granted;
    }

    /// <summary>The tasks of a chain, by the last number of their start condition when the first has one.</summary>
    private List<CampTasksItem> Chain(int kind)
    {
        if (!Datas.CampTasksKindMap.TryGetValue(kind, out var rows) || rows.Count == 0) return new();
        if (rows[0].startCondition is { Length: > 0 })
            rows.Sort((a, b) => Last(a.startCondition) >= Last(b.startCondition) ? 1 : -1);
        return rows;
    }

    private static float Last(float[]? values) => values is { Length: > 0 } v ? v[^1] : 0;

    private int InitialState(CampTasksItem task)
    {
        if (task.startCondition is not { Length: > 0 } start) return NpcState.OnGoing;
        return PlayerManagers.Of<IConditions>(Context).Filter(start) && Datas.DialogueConfig.Get(task.startDialogue) == null ? NpcState.OnGoing : NpcState.None;
    }

    /// <summary>Brings one achievement chain up to date: makes its record, or moves a claimed tier on to the next.</summary>
    public NpcQuestItemDTO UpdateChain(CampAchievementItem row)
    {
        var kind = row.type;
        var key = kind.ToString(CultureInfo.InvariantCulture);
        var filters = PlayerManagers.Of<IConditions>(Context);
        if (Data.achievementMap.TryGetValue(key, out var record) && Datas.CampTasksConfig.Get(record.npcQuestId) is { } current && current.kind == kind)
        {
            if (record.state != NpcState.Received) return record;
            var chain = Chain(kind);
            var at = chain.FindIndex(t => t.id == current.id);
            if (at < 0 || at == chain.Count - 1) return record;
            var next = chain[at + 1];
            record.npcQuestId = next.id;
            if (!SameCondition(current.taskCondition, next.taskCondition)) record.cur = filters.GetDefault(next.taskCondition);
            record.state = InitialState(next);
            SaveData();
            return record;
        }
        if (record == null)
        {
            record = NpcQuestItemDTO.EmptyAchievement();
            Data.achievementMap[key] = record;
        }
        var rows = Chain(kind);
        if (rows.Count > 0)
        {
            var first = rows[0];
            record.cur = filters.GetDefault(first.taskCondition);
            record.state = InitialState(first);
            record.npcQuestId = first.id;
            if (first.taskCondition is { Length: > 0 } c && record.cur >= c[^1] && record.state == NpcState.OnGoing) record.state = NpcState.UnReceived;
        }
        SaveData();
        return record;
    }

    private static bool SameCondition(float[]? a, float[]? b) =>
        (a ?? []).AsSpan().SequenceEqual(b ?? []);

    /// <summary>Starts every achievement whose start condition is met; answers the action of the first start dialogue met.</summary>
    public Action? CheckAchievement()
    {
        foreach (var row in Datas.CampAchievement.items)
        {
            var record = UpdateChain(row);
            if (Datas.CampTasksConfig.Get(record.npcQuestId) is not { } task || record.state != NpcState.None) continue;
            if (!PlayerManagers.Of<IConditions>(Context).Filter(task.startCondition)) continue;
            record.state = NpcState.OnGoing;
            if (task.taskCondition is { Length: > 0 } c && record.cur >= c[^1]) record.state = NpcState.UnReceived;
            SaveData();
            Log.Info(task.id + "|" + task.startDialogue);
            if (task.startDialogue > 0)
            {
                var dialogue = task.startDialogue;
                return () =>
                {
                    // A quest can be done in a fight without a window manager (the headless fight): no dialogue then.
                    var ui = Context.Find<UiMgr>();
                    ui?.OpenPanel(WindowConfig.DialogueUI, dialogue.ToString(CultureInfo.InvariantCulture));
                    if (record.state == NpcState.UnReceived && ui?.GetPanelCompent(WindowConfig.DialogueUI) is ICampDialogue window)
                        window.SetAciton(() => CheckReceiveAchieve(record, OldWomanIconPosition()));
                };
            }
        }
        return null;
    }

    /// <summary>Where the camp site screen's old-woman icon is; the origin when the screen is not open.</summary>
    private Vector3 OldWomanIconPosition() =>
        Context.Find<UiMgr>()?.GetPanelCompent(WindowConfig.CampsiteUI)?.Node.Find("m_OldWamonIcon")?.Position ?? Vector3.Zero;

    /// <summary>Claims an achievement and plays its end dialogue; a building tier takes its materials when the dialogue is over.</summary>
    public void CheckReceiveAchieve(NpcQuestItemDTO record, Vector3 showPosition)
    {
        Log.Info(showPosition.X + "|" + showPosition.Y + "|" + showPosition.Z);
        if (Datas.CampTasksConfig.Get(record.npcQuestId) is not { } task) return;
        if (!Datas.CampAchievement.items.Any(a => a.type == task.kind)) return;
        var rewards = ReceiveAchievementReward(record, showPosition);
        var end = task.endDialogue is { Length: > 0 } e ? e[0] : 0;
        Log.Info(task.id + "|" + end);
        // Without a window manager (the headless fight) the claim is made and no dialogue plays.
        var ui = Context.Find<UiMgr>();
        ui?.OpenPanel(WindowConfig.DialogueUI, end.ToString(CultureInfo.InvariantCulture));
        var activities = PlayerManagers.Of<CampNpcBehaviorMgr>(Context);
        var plot = task.endDialogue is { Length: > 1 } p ? p[1] : 0;
        if ((SpecialAchievement)task.id == SpecialAchievement.ACHIEVEMENT_SLIDER) activities.CampSliderActStart();
        if ((SpecialAchievement)task.id == SpecialAchievement.ACHIEVEMENT_MOVIE) activities.CampMovieActStart();
        Action? after = (SpecialAchievement)task.id switch
        {
            SpecialAchievement.ACHIEVEMENT_SLIDER => () => { Log.Info("建滑梯"); TakeMaterials(task, BehaviorTypeConstVal.CAMP_REPAIR_SLIDER); activities.BuildSlider(plot); },
            SpecialAchievement.ACHIEVEMENT_MOVIE => () => { Log.Info("建影院"); TakeMaterials(task, BehaviorTypeConstVal.CAMP_REPAIR_MOVIE); activities.BuildMovie(plot); },
            SpecialAchievement.ACHIEVEMENT_ROBORTARM => () => { Log.Info("建机械臂"); TakeMaterials(task, BehaviorTypeConstVal.OPT_CAMP_ROBORT_ARM); activities.BuildRobotArm(plot); },
            SpecialAchievement.ACHIEVEMENT_CLOTH => () =>
            {
                Log.Info("得衣服");
                if (rewards.Count > 0) Context.Service<UiMgr>().OpenPanel(WindowConfig.CampGetClothUI, rewards[0]);
            },
            _ => null,
        };
        if (after != null && ui?.GetPanelCompent(WindowConfig.DialogueUI) is ICampDialogue window) window.SetAciton(after);
    }

    private void TakeMaterials(CampTasksItem task, int behaviour)
    {
        if (task.taskCondition is not { Length: > 2 } c) return;
        var id = (int)c[1];
        var amount = Math.Min(c[2], Factory.GetItem(id));
        if (amount > 0) Factory.ReduceItem(new ItemDTO(id, amount, behaviour));
    }

    /// <summary>The first achievement ready to claim, once the camp's fourth guide step is done.</summary>
    public NpcQuestItemDTO? CheckAchieve()
    {
        if (!GuideStepFinished(CampNpcBehaviorMgr.DrstrangeGuidStep)) return null;
        return Data.achievementMap.Values.FirstOrDefault(r => r.state == NpcState.UnReceived);
    }

    /// <summary>Whether the chain has moved past the building's tier, or stands on it claimed.</summary>
    public bool IsShowBuilding(SpecialAchievement code)
    {
        if (code == SpecialAchievement.ACHIEVEMENT_CLOTH) return false;
        var kind = (int)code / 100;
        if (!Data.achievementMap.TryGetValue(kind.ToString(CultureInfo.InvariantCulture), out var record)) return false;
        var chain = Chain(kind);
        var d = chain.FindLastIndex(t => t.id == record.npcQuestId);
        var e = chain.FindLastIndex(t => t.id == (int)code);
        return e < d || (e == d && record.state == NpcState.Received);
    }
}
