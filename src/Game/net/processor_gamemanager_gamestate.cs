/*
 * Runs the game's states one at a time: OnUpdate advances the current state and, once it is
 * finished, moves to the one GetNextStatus names. Events can also force a switch by key or by
 * name, or pass results to a particular state. Each switch goes through ChangeStatus, which keeps
 * the order of leaving, clearing and entering. Nothing runs until run() or a switching event sets
 * the first state.
 */
namespace Vossa;

/// <summary>
/// Processor "gamestate": the game state machine. The logo, update and login states are built; the
/// states after the role login are bare for now, and a bare state never finishes.
/// </summary>
public class processor_gamemanager_gamestate : processorbase
{
    public LogoStatus logoStatus = new();

    public UpdateStatus updateStatus = new();

    public LoginAccountStatus loginAccountStatus = new();

    public CreateRoleStatus createRoleStatus = new();

    public SelectRoleStatus selectRoleStatus = new();

    public LoginRoleStatus loginRoleStatus = new();

    public BaseGameState enterGameStatus = new();

    public BaseGameState mainGameStatus = new();

    /// <summary>
    /// Null before the first switch, after DestroyFrame, and when a finished state has no
    /// successor; OnUpdate then has no state to advance.
    /// </summary>
    public BaseGameState? m_pCurrentStatus;

    /// <summary>
    /// The keys are what EVENT_GAMESTATE_CHANGEBYKEY and EVENT_GAMESTATE_GETSTATE accept. It holds
    /// the same instances as the fields, so the identity checks in GetNextStatus work for a state
    /// reached by key.
    /// </summary>
    public readonly Dictionary<string, BaseGameState> _dicFrameControl;

    public processor_gamemanager_gamestate(ManagerBase mgr) : base(mgr)
    {
        _dicFrameControl = new()
        {
            ["logo"] = logoStatus, ["update"] = updateStatus, ["login_account"] = loginAccountStatus,
            ["create_role"] = createRoleStatus, ["select_role"] = selectRoleStatus, ["login_role"] = loginRoleStatus,
            ["enter_game"] = enterGameStatus, ["main_game"] = mainGameStatus,
        };
    }

    public GameModule? gameManager => mgr as GameModule;

    public override void Register()
    {
        base.Register();
        loginAccountStatus.Init();
        eventlist.AddRange(new[]
        {
            "EVENT_GETRECENTSERVER_BACK", "EVENT_GAMESTATE_GETCURFRAME", "EVENT_GAMESTATE_CHANGEBYKEY", "EVENT_CONFIG_LOADED",
            "EVENT_ASSET_UPDATEOVER", "EVENT_GAMESTATE_GETSAVEDROLEDATA", "create_role_error", "create_role_success",
            "enter_create_role", "enter_select_role", "EVENT_GAMESTATE_GETSTATE", "EVENT_SELECTROLE_CHOOSE",
        });
    }

    public override object? ProcEvent(string ev, object? arg)
    {
        // Queries return their answer at once; the other cases break and let the base class give
        // the result.
        switch (ev)
        {
            case "EVENT_ASSET_UPDATEOVER":
                // This and the config event go to the update state whichever state is current.
                updateStatus.OnUpdateFinish();
                break;
            case "EVENT_CONFIG_LOADED":
                updateStatus.OnLoadConfigFinish();
                break;
            case "EVENT_GETRECENTSERVER_BACK":
                if (arg is Engine.JsonValue servers) loginAccountStatus.OnGetRecentServerFinish(servers);
                break;
            case "EVENT_GAMESTATE_GETSAVEDROLEDATA":
                return loginRoleStatus._savedroledata;
            case "EVENT_GAMESTATE_GETCURFRAME":
                return m_pCurrentStatus;
            case "EVENT_GAMESTATE_GETSTATE":
                return arg is string key ? _dicFrameControl.GetValueOrDefault(key) : null;
            case "EVENT_GAMESTATE_CHANGEBYKEY":
                if (arg is string next && _dicFrameControl.TryGetValue(next, out var state)) ChangeStatus(state);
                else Logger.LogError("找不到状态" + arg);
                break;
            case "enter_create_role":
                ChangeStatus(createRoleStatus);
                break;
            case "enter_select_role":
                ChangeStatus(selectRoleStatus);
                break;
            case "create_role_success":
                if (arg is Engine.JsonValue created) createRoleStatus.OnSuccess(created);
                break;
            case "EVENT_SELECTROLE_CHOOSE":
                // A role choice counts only while role selection is the current state; a late or
                // stray one is dropped.
                if (m_pCurrentStatus == selectRoleStatus) { if (arg is int uid) selectRoleStatus.ChooseRole(uid); }
                break;
        }
        return base.ProcEvent(ev, arg);
    }

    public override void OnUpdate(float dt)
    {
        // Held in a local because Update may itself switch states. ChangeStatus clears the
        // finished flag of the state it leaves, so such a switch is not followed by a second one
        // here.
        var current = m_pCurrentStatus;
        if (current != null)
        {
            current.Update(dt);
            if (current.IsFinished) ChangeStatus(GetNextStatus(current));
        }
        base.OnUpdate(dt);
    }

    public void run() => ChangeStatus(logoStatus);

    public BaseGameState? GetNextStatus(BaseGameState state)
    {
        if (state == logoStatus) return updateStatus;
        if (state == updateStatus) return loginAccountStatus;
        // Decided when login finishes: an account with one role or more goes to selection, an
        // empty list to creation.
        if (state == loginAccountStatus) return GameData.account.RoleList.Count > 0 ? selectRoleStatus : createRoleStatus;
        if (state == selectRoleStatus || state == createRoleStatus) return loginRoleStatus;
        if (state == loginRoleStatus) return enterGameStatus;
        // States with no successor, such as enter_game, end here, and passing this null to
        // ChangeStatus leaves no current state.
        return null;
    }

    public void ChangeStatus(BaseGameState? state)
    {
        if (m_pCurrentStatus != null)
        {
            m_pCurrentStatus.OnLeave();
            // States are reused, so a flag left set would end the state on its first update when
            // it is entered again.
            m_pCurrentStatus.SetFinished(false);
        }
        gameManager?.DestroyCurFrame();
        // Assigned before OnEnter, so a state that asks for the current state or switches again
        // while entering finds itself in place.
        m_pCurrentStatus = state;
        state?.OnEnter();
    }

    public void ChangeToUpdate() => ChangeStatus(updateStatus);

    public void ChangeToMainSceneEx(int id) => ChangeStatus(mainGameStatus);

    public void DestroyFrame()
    {
        if (m_pCurrentStatus == null) return;
        // Tears the state down through OnDestroy, without OnLeave and without entering another.
        m_pCurrentStatus.OnDestroy();
        m_pCurrentStatus = null;
    }
}
