/*
 * Runs tutorial chains over the guide table, with progress kept in a saved map from step id to
 * state and curId naming the running step, or 0 for none. OnInit loads and completes that record
 * first. OnStart looks for a step the button may serve, and StartStep makes it the running one and
 * shows it after its delay. OnClick repeats the same test, marks the step done and calls OnStart
 * on the buttons nearby. Both send the touch mask message before searching and its removal on each
 * return after that.
 */
using System.Globalization;
using Engine;
using Vossa.PlayerData.Managers;

namespace Vossa.DataMgr;

/// <summary>
/// The newbie guide: which steps are done and which step runs, saved in "newbieGuide". A guide
/// button that comes up is offered the first of its steps that belongs to the running chain and
/// whose conditions hold; pressing it finishes that step and offers the next one to the buttons
/// around it. The hand and the text are shown through the guide's typed messages.
/// </summary>
public class NewbieGuideMgr : BaseDataMgr<NewbieGuideDTO>, INewbieGuide
{
    public const string File = "newbieGuide";
    public const int MissingStepTip = 3025;
    public const float ScrollDelay = 0.2f;

    public NewbieGuideMgr(GameContext context) : base(context) => OnInit();

    private NewbieGuideDTO Data => m_Data!;

    private Data.GameDatas Datas => PlayerConfig.Datas(Context);

    private IReadOnlyList<Data.NewbieGuideItem> Rows => Datas.NewbieGuideData.items;

    private Data.NewbieGuideItem? Row(int id) => Datas.NewbieGuideData.Get(id);

    private static string Key(int id) => id.ToString(CultureInfo.InvariantCulture);

    public int GetCurGuideId() => Data.curId;

    public int State(int id) => Data.map.GetValueOrDefault(Key(id));

    /// <summary>
    /// Called by the constructor, so the record exists before other methods read it through Data.
    /// It is saved only when something was added or altered.
    /// </summary>
    public override void OnInit()
    {
        Init(File);
        var changed = false;
        if (m_Data == null)
        {
            m_Data = new NewbieGuideDTO();
            changed = true;
        }
        foreach (var row in Rows)
        {
            // A step missing from the save is entered as not done. One already saved as not done,
            // with quit 1 and a finished root, is closed here and the running step cleared, so it
            // is not taken up again.
            var key = Key(row.id);
            if (!Data.map.TryGetValue(key, out var state))
            {
                Data.map[key] = WeaponStateConstVal.NONE;
                changed = true;
            }
            else if (row.quit == 1 && state == WeaponStateConstVal.NONE && State(row.root_id) == WeaponStateConstVal.EXIST)
            {
                Data.map[key] = WeaponStateConstVal.EXIST;
                Data.curId = 0;
                changed = true;
            }
        }
        if (changed) SaveData();
    }

    private Data.NewbieGuideItem? WithTip(Data.NewbieGuideItem? row, int id)
    {
        if (row == null) Context.Service<MsgDispatcher>().Broadcast(MsgIds.ShowGameTipsByIDAndParam, MissingStepTip, Key(id));
        return row;
    }

    /// <summary>
    /// A null or one-element condition, or one of type 0, asks nothing, so the step passes without
    /// a filter.
    /// </summary>
    private static bool Counts(float[]? condition) => condition is { Length: >= 2 } && condition[0] != 0;

    /// <summary>The checks a step must pass on a button, start and finish alike.</summary>
    private bool Serves(Data.NewbieGuideItem r, NewbieGuideButton button, out Data.NewbieGuideItem? root)
    {
        root = Row(r.root_id);
        // While a step runs, only steps of its chain may serve; curId 0 leaves the choice open. A
        // running id without a row equals no root, so nothing serves.
        if (Data.curId >= 1 && Row(Data.curId)?.root_id != r.root_id) return false;
        if (State(r.id) == WeaponStateConstVal.EXIST) return false;
        var filters = FilterFactory.Of(Context);
        if (Counts(r.condition) && !filters.Filter(r.condition)) return false;
        if (Counts(r.condition1) && !filters.Filter(r.condition1)) return false;
        // A step other than the root waits until its predecessor is done; with pre_id 0 it is
        // refused.
        if (r.id != r.root_id && (r.pre_id == 0 || State(r.pre_id) != WeaponStateConstVal.EXIST)) return false;
        // A chain whose root row is missing (or has no condition) is matched by the step's parameter alone.
        return root?.condition is { Length: > 0 } rootCondition
            ? filters.JudgeNewbieButton(rootCondition, r, button.Param)
            : string.Equals(r.param ?? "", button.Param ?? "", StringComparison.Ordinal);
    }

    public void OnStart(NewbieGuideButton button)
    {
        ManagerBase.DispMessage(TEvent.EVENT_MANAGER_ADDTOUCHMASK);
        foreach (var id in button.NewbieGuideIds)
        {
            var r = WithTip(Row(id), id);
            if (r == null || !Serves(r, button, out var q)) continue;
            // A spent chain is closed whole, so its later steps cannot start either, and the
            // search goes on with the button's next id.
            if (q != null && IsSpentWeaponChain(q))
            {
                foreach (var row in Rows)
                {
                    if (row.root_id == q.id) Data.map[Key(row.id)] = WeaponStateConstVal.EXIST;
                }
                SaveData();
                continue;
            }
            StartStep(button, r);
            return;
        }
        ManagerBase.DispMessage(TEvent.EVENT_GAMEMANAGER_REMOVETASKMASK);
    }

    /// <summary>
    /// A chain that teaches unlocking a sub-weapon, a pet or a skill has nothing left to teach once
    /// as many of that kind are open as its condition names.
    /// </summary>
    private bool IsSpentWeaponChain(Data.NewbieGuideItem q)
    {
        var c = q.condition;
        // A condition [10, 2, 3] asks for three open weapons of list 2 and is spent at the third;
        // list 1 and other condition types are left to run.
        if (c is not { Length: >= 3 } || c[0] != 10 || c[1] == 1) return false;
        if (!Datas.ShowOrderGun.TryGetValue((int)c[1], out var weapons)) return false;
        var weaponMgr = PlayerManagers.Of<WeaponMgr>(Context);
        var open = 0;
        foreach (var weapon in weapons)
        {
            if (weapon.name != null && weaponMgr.GetWeaponOpenState(weapon.name) == WeaponStateConstVal.EXIST) open++;
            if (open >= c[2]) return true;
        }
        return false;
    }

    private void StartStep(NewbieGuideButton button, Data.NewbieGuideItem r)
    {
        // Set before the timers are added, so the chain is already claimed while the hand waits
        // for its delay.
        Data.curId = r.id;
        if (!string.IsNullOrEmpty(button.Param))
            Later(button, () => Context.Service<MsgDispatcher>().Broadcast(MsgIds.ChangeScrollView4Guide), ScrollDelay);
        Later(button, () => DelayAddGameGuide(button, r), r.delay);
        SaveData();
        ManagerBase.DispMessage(TEvent.EVENT_GAMEMANAGER_REMOVETASKMASK);
    }

    /// <summary>
    /// Each call adds a component of its own, so the scroll and hand timers of one step do not
    /// share one.
    /// </summary>
    private static void Later(NewbieGuideButton button, Action action, float seconds) =>
        button.Node.AddComponent<DelayCallBack>().SetAction(action, seconds);

    public void DelayAddGameGuide(NewbieGuideButton button, Data.NewbieGuideItem row)
    {
        // The button may have gone during the delay; curId still names the step, so it can be
        // offered again when a button for it comes up.
        if (EngineObject.Gone(button.Node)) return;
        var dispatcher = Context.Service<MsgDispatcher>();
        dispatcher.Broadcast(MsgIds.AddGameGuideUi, button.Node);
        dispatcher.Broadcast(MsgIds.AddGuidePlotUi, row.tips, row.tips_y, false, false);
    }

    public void OnClick(NewbieGuideButton button)
    {
        // Tested before the mask message is sent, so this return has no mask to remove.
        if (SharedGameEvents.Send.EVENT_GAMEMANAGER_ISHAVEGUIDE() is not true) return;
        ManagerBase.DispMessage(TEvent.EVENT_MANAGER_ADDTOUCHMASK);
        Data.NewbieGuideItem? taken = null;
        foreach (var id in button.NewbieGuideIds)
        {
            var r = WithTip(Row(id), id);
            if (r == null || !Serves(r, button, out _)) continue;
            taken = r;
            break;
        }
        if (taken == null)
        {
            ManagerBase.DispMessage(TEvent.EVENT_GAMEMANAGER_REMOVETASKMASK);
            return;
        }
        var dispatcher = Context.Service<MsgDispatcher>();
        dispatcher.Broadcast(MsgIds.rmGameGuideUi, button.Node);
        dispatcher.Broadcast(MsgIds.RmGuidePlotUi);
        // Done before the neighbours are asked, because Serves refuses a step whose pre_id is not
        // yet finished.
        Data.map[Key(taken.id)] = WeaponStateConstVal.EXIST;
        SaveData();
        if (taken.post_id != 0)
        {
            var p = Row(taken.post_id);
            // A last step that is only text is not left waiting for a press: it is marked done now
            // and its text follows after the delay. With curId 0 a neighbour may then start
            // another chain.
            if (p != null && p.post_id == 0 && p.onlyText == 1)
            {
                Data.curId = 0;
                Data.map[Key(p.id)] = WeaponStateConstVal.EXIST;
                Later(button, () => Context.Service<MsgDispatcher>().Broadcast(MsgIds.AddGuidePlotUi, p.tips, p.tips_y, true, false), p.delay);
                SaveData();
            }
            var around = button.Node.Parent ?? button.Node;
            var buttons = new List<NewbieGuideButton>();
            around.GetComponentsInChildren(false, buttons);
            foreach (var next in buttons) OnStart(next);
        }
        else
        {
            // The chain ends here, and clearing curId lets another one start.
            Data.curId = 0;
            SaveData();
        }
        ManagerBase.DispMessage(TEvent.EVENT_GAMEMANAGER_REMOVETASKMASK);
    }
}
