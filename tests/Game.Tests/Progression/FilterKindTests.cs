/*
 * Checks the filter conditions behind unlocks, quests and camp tasks, where a condition is a float
 * array whose first number picks the kind and whose last is usually the target. One table follows
 * each kind from unmet to met through Filter and GetDefault, with Meet making the change to the
 * player in between. A second table sends a reported value through FilterQuest and FilterCampTask
 * and compares the progress kept by each. The remaining tests cover refusals, tip texts and the
 * guide's button check.
 */
using Vossa;
using Vossa.DataMgr;
using Vossa.PlayerData.Filters;

namespace Game.Tests.Progression;

public class FilterKindTests : ProgressBed
{
    // Each kind, first with the player short of it, then after the change that meets it. A kind that is
    // never met gets the value a near kind reads (items owned, ad views, login days, the purchase, the
    // camp step) and stays unmet; a kill count is kept nowhere, so that kind gets nothing.
    public static TheoryData<string, float[], double, double, bool> Kinds => new()
    {
        // name, condition, current before, current after, met after
        { "none", [0], 0, 0, true },
        { "consume once", [1, 1, 5], 0, 0, false },
        { "char level", [2, 2], 1, 2, true },
        { "pass id", [3, 2], 0, 2, true },
        { "sum login days", [4, 1], 0, 1, true },
        { "kill zombie", [5, 10], 0, 0, false },
        { "continuous login", [6, 1], 0, 1, true },
        { "watch ad", [7, 1], 0, 0, false },
        { "temp continuous login", [8, 1], 0, 0, false },
        { "try pass id", [9, 2], 0, 2, true },
        { "weapon unlock", [10, 1, 2], 1, 2, true },
        { "cur item num", [11, 4001, 500], 499, 500, true },
        { "first purchase", [12], 0, 1, true },
        { "purchase", [13], 0, 1, false },
        { "get item", [14, 1, 5], 0, 0, false },
        { "get item by type", [15, 13, 5], 0, 0, false },
        { "camp", [16, 1], 0, 0, false },
        { "finish camp step", [17, 0], 0, 0, true },
        { "finish branch pass", [18, 1], 0, 0, true },
        { "cur item num by type", [19, 13, 10], 9, 10, true },
    };

    /// <summary>
    /// Makes the smallest change that should satisfy the kind. Related kinds share a case, so that
    /// one which must stay unmet still sees its neighbour's data change.
    /// </summary>
    private void Meet(float type)
    {
        switch ((int)type)
        {
            case 2: System.GetBaseAttrMgr().GetData()!.level = 2; break;
            case 3: Won(2); break;
            case 1: case 14: Grant(Gold, 5); break;
            // Sets both day counters at once: kinds 4 and 6 become met, while kind 8 must not
            // react to either.
            case 4: case 6: case 8: System.GetMiscMgr().GetData()!.sumLoginDay = System.GetMiscMgr().GetData()!.continuousLoginDay = 1; break;
            case 7: System.GetMiscMgr().GetData()!.sumAdTimes = 1; break;
            // One pass won and the next one entered makes two tried, which is the value this kind
            // reports.
            case 9: Won(1); Passes.EnterPass(); break;
            case 10: Won(2); break;
            // The test has granted 499 already, so a single chip reaches the target of 500.
            case 11: Grant(Chip, 1); break;
            case 12: case 13: System.GetMiscMgr().FirstPurchase = 1; break;
            case 15: Grant(Chip, 5); break;
            // Step 0 meets kind 17 with its target of 0, yet leaves kind 16 unmet.
            case 16: case 17: System.GetCampGuidMgr().GetData()!.curStep = 0; break;
            // Met afterwards although GetDefault still gives 0, so for this kind the current value
            // does not tell whether the condition holds.
            case 18: Passes.AfterInit(); Passes.GameWinForBranchInfo(400001); break;
            case 19: Grant(Chip2, 1); break;
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKindIsNotMetUntilThePlayerGetsThereThenMet(string name, float[] condition, double before, double after, bool metAfter)
    {
        // Cleared first so that the login kinds read 0 before Meet sets them to 1.
        System.GetMiscMgr().GetData()!.sumLoginDay = 0;
        System.GetMiscMgr().GetData()!.continuousLoginDay = 0;
        // Only the two counting kinds start one short of their target; for the others nothing is
        // granted.
        Grant(Chip, condition[0] == 11 ? 499 : 0);
        Grant(Chip2, condition[0] == 19 ? 9 : 0);
        // Kind 0 is the one condition that holds from the start.
        var metBefore = condition[0] == 0;
        Assert.True(metBefore == Filters.Filter(condition), name + " before");
        Assert.Equal(before, Filters.GetDefault(condition));
        Meet(condition[0]);
        Assert.True(metAfter == Filters.Filter(condition), name + " after");
        Assert.Equal(after, Filters.GetDefault(condition));
        // The map is keyed by the kind's number and FilterKinds.All is indexed by it, so a kind's
        // place in All has to equal its number.
        Assert.Equal(FilterKinds.All[(int)condition[0]].Name, ((KindFilter)Filters.m_FilterMap[condition[0]]).Kind.Name);
    }

    [Fact]
    public void AnUnknownTypeShowsTip3019AndAnswersNothing()
    {
        // No kind is registered under 25; the answers are false, 0 and null rather than an
        // exception, and the tip carries the type as text.
        Assert.False(Filters.Filter([25, 1]));
        Assert.Equal(0, Filters.GetDefault([25]));
        Assert.Null(Filters.GetUnfinishTips([25]));
        Assert.Contains(Messages, m => m.Id == MsgIds.ShowGameTipsByIDAndParam && (int)m.Args[0]! == 3019 && (string)m.Args[1]! == "25");
    }

    /// <summary>
    /// Quest and camp can differ for one report. With two passes won and 5 reported, the quest for
    /// "pass id" takes 2, the player's own count, while the camp task adds the 5. For kinds 11 and
    /// 19 both ignore the reported 99 and take what is owned: 3 chips, or 3 + 1 = 4 for the type's
    /// total.
    /// </summary>
    public static TheoryData<string, float[], bool, float, double, int, bool, double> Styles => new()
    {
        // name, condition, player there first, reported value, quest cur after, quest state after, applied, camp cur after
        { "none adds", [0, 2], false, 2, 2, 1, true, 2 },
        { "consume once never moves, camp adds", [1, 1, 5], false, 5, 0, 0, false, 5 },
        { "char level raises to the level", [2, 1], false, 0, 1, 1, true, 0 },
        { "char level raises past the report", [2, 2], true, 5, 2, 1, true, 5 },
        { "pass id raises to the passes won", [3, 2], true, 5, 2, 1, true, 5 },
        { "sum login days raises", [4, 1], true, 5, 1, 1, true, 5 },
        { "kill zombie adds", [5, 10], false, 10, 10, 1, true, 10 },
        { "continuous login raises", [6, 1], true, 5, 1, 1, true, 5 },
        { "watch ad adds", [7, 2], false, 2, 2, 1, true, 2 },
        { "temp continuous login adds", [8, 2], true, 2, 2, 1, true, 2 },
        { "try pass id raises to the passes tried", [9, 2], true, 5, 2, 1, true, 5 },
        { "weapon unlock raises to the open count", [10, 1, 2], true, 5, 2, 1, true, 5 },
        { "cur item num sets the owned amount", [11, 4001, 3], false, 99, 3, 1, true, 3 },
        { "first purchase adds", [12, 2], true, 2, 2, 1, true, 2 },
        { "purchase adds", [13, 2], true, 2, 2, 1, true, 2 },
        { "get item adds", [14, 1001, 5], false, 2, 2, 0, true, 2 },
        { "get item reaches the target", [14, 1001, 2], false, 2, 2, 1, true, 2 },
        { "get item by type adds", [15, 13, 5], true, 5, 5, 1, true, 5 },
        { "camp adds", [16, 2], true, 2, 2, 1, true, 2 },
        { "finish camp step adds", [17, 2], true, 2, 2, 1, true, 2 },
        { "finish branch pass adds", [18, 2], false, 2, 2, 1, true, 2 },
        { "cur item num by type sets the type's total", [19, 13, 4], true, 99, 4, 1, true, 4 },
    };

    [Theory]
    [MemberData(nameof(Styles))]
    public void QuestAndCampProgressFollowTheKindsStyles(string name, float[] condition, bool there, float value, double cur, int state, bool applied, double campCur)
    {
        Quests.AfterInit();
        var quest = Quests.GetQuestItemDTO(201)!;
        // Put back to zero after AfterInit, so that only the call under test can move the quest.
        quest.cur = 0;
        quest.state = 0;
        var camp = new NpcQuestItemDTO { npcQuestId = 9, state = 1 };
        System.GetNpcMgr().GetData()!.npcQuestList.Add(camp);
        Grant(Chip, 3);
        if (there) Meet(condition[0]);
        // A three-part condition has a key in the middle, which the report must repeat: [14, 1001,
        // 5] with value 2 becomes [201, 1001, 2]. A two-part one is reported as [201, value].
        float[] param = condition.Length == 3 ? [201, condition[1], value] : [201, value];
        Assert.True(applied == Filters.FilterQuest(condition, param), name);
        Assert.Equal(cur, quest.cur);
        Assert.Equal(state, quest.state);
        // The same report is sent again with the camp task's id in place of the quest's. It is
        // applied even for "consume once", which the quest side refuses.
        param[0] = 9;
        Assert.True(Filters.FilterCampTask(condition, Array.ConvertAll(param, p => (double)p)), name + " camp");
        Assert.Equal(campCur, camp.cur);
    }

    [Fact]
    public void AdditiveProgressChecksTheKeyAndLengthAndNeverLowersARaise()
    {
        Quests.AfterInit();
        var quest = Quests.GetQuestItemDTO(201)!;
        // Refused because key 1002 is not the condition's 1001; the next call lacks the key
        // altogether and is also logged as a warning.
        Assert.False(Filters.FilterQuest([14, 1001, 5], [201, 1002, 2]));
        Assert.False(Filters.FilterQuest([14, 1001, 5], [201, 2]));
        Assert.Contains(BaseFilter.QuestLengthMessage, Lines(Engine.LogType.Warning));
        // Progress on a quest already received is still accepted, but must not set its state back.
        quest.state = QuestStateConstVal.RECEIVED;
        Assert.True(Filters.FilterQuest([14, 1001, 5], [201, 1001, 9]));
        Assert.Equal(QuestStateConstVal.RECEIVED, quest.state);

        System.GetBaseAttrMgr().GetData()!.level = 3;
        quest.cur = 0;
        Assert.True(Filters.FilterQuest([2, 10], [201, 0]));
        // The level drops from 3 to 1, so the raise has nothing to add: the call answers false and
        // the quest stays at 3.
        System.GetBaseAttrMgr().GetData()!.level = 1;
        Assert.False(Filters.FilterQuest([2, 10], [201, 0]));
        Assert.Equal(3, quest.cur);
    }

    [Fact]
    public void CampTasksAddToEveryHolderAndSetByAmount()
    {
        var npc = System.GetNpcMgr().GetData()!;
        npc.npcQuestList.Add(new NpcQuestItemDTO { npcQuestId = 9, state = 1 });
        // Shares its id with the task above but has state 0. Both get the progress, and only the
        // one in state 1 moves to 2 on reaching 5.
        npc.npcQuestList.Add(new NpcQuestItemDTO { npcQuestId = 9, state = 0 });
        Assert.True(Filters.FilterCampTask([14, 1, 5], [9, 1, 5]));
        Assert.Equal([5d, 5d], npc.npcQuestList.Select(q => q.cur));
        Assert.Equal([2, 0], npc.npcQuestList.Select(q => q.state));
        Grant(Chip, 3);
        // This kind replaces the value: both tasks go from 5 down to 3, not up to 8.
        Assert.True(Filters.FilterCampTask([11, 4001, 500], [9, 4001, 3]));
        Assert.Equal([3d, 3d], npc.npcQuestList.Select(q => q.cur));
        // No task has id 8, so nothing is applied.
        Assert.False(Filters.FilterCampTask([14, 1, 5], [8, 1, 5]));
    }

    [Fact]
    public void TextsComeFromTheTipsTable()
    {
        // Each text begins with its own id and shows both slots, so a result tells which tip was
        // picked and which arguments were filled in; an unfilled slot stays as {1}.
        foreach (var id in new[] { 3022, 3048, 3061, 3063, 3049, 3062, 3065, 3066, 3064, 3087, 3088, 3089, 4484 })
            global::Config.Tips.m_dicValues[id] = new global::Config.Tips { id = id, en = id + ":{0}:{1}" };
        Assert.Equal("3087:weapon_ak47_chip name:500", Filters.GetUnfinishTips([11, 4001, 500]));
        Grant(Chip, 499);
        // The left text puts the missing amount first, 500 - 499 = 1, and the name second, the
        // reverse of the unfinished text.
        Assert.Equal("3087:1:weapon_ak47_chip name", Filters.GetLeftTips([11, 4001, 500]));
        Won(5);
        Assert.Equal("3063:0:{1}", Filters.GetLeftTips([3, 5]));
        Assert.Equal("3048:5:{1}", Filters.GetTinyUnfinishTips([3, 5]));
        // A login target of 2 has a tip of its own without arguments, while a target of 3 takes
        // the general one.
        Assert.Equal("3065:{0}:{1}", Filters.GetTinyUnfinishTips([4, 2]));
        Assert.Equal("3049:3:{1}", Filters.GetTinyUnfinishTips([4, 3]));
        Assert.Equal("3062:3:{1}", Filters.GetMiddleUnfinishTips([4, 3]));
        // Weapon unlock answers with an empty text, whereas the kill count below has no text at
        // all and gives null.
        Assert.Equal(string.Empty, Filters.GetUnfinishTips([10, 1, 3]));
        Assert.Null(Filters.GetUnfinishTips([5, 1]));
        Assert.Equal("4484:3:{1}", Filters.GetLeftTips([18, 3]));
    }

    [Fact]
    public void WeaponUnlockCountsOpenWeaponsAndPointsTheGuideAtTheNth()
    {
        Won(2);
        // A target of 0 is not met even with two weapons open.
        Assert.False(Filters.Filter([10, 1, 0]));
        Assert.True(Filters.Filter([10, 1, 2]));
        var star = Datas.NewbieGuideData;
        var guide = Game.Tests.Data.DataFixtures.Table<Vossa.Data.NewbieGuide>("{\"_Id\": 1, \"_Param\": \"*\"}, {\"_Id\": 2, \"_Param\": \"close\"}");
        // With "*" as the row's parameter, the condition itself names the button: the second
        // weapon, weapon_laser, and not weapon_ak47. With another parameter the weapon kind
        // accepts any button, whereas kind 0 wants the name to equal the parameter.
        Assert.True(Filters.JudgeNewbieButton([10, 1, 2], guide.Get(1), "weapon_laser"));
        Assert.False(Filters.JudgeNewbieButton([10, 1, 2], guide.Get(1), "weapon_ak47"));
        Assert.True(Filters.JudgeNewbieButton([10, 1, 2], guide.Get(2), "anything"));
        Assert.True(Filters.JudgeNewbieButton([0], guide.Get(2), "close"));
        Assert.False(Filters.JudgeNewbieButton([0], guide.Get(2), "open"));
        Assert.NotNull(star);
    }
}
