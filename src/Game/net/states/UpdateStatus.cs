namespace Vossa;

/// <summary>
/// The resource update and the table load behind the update window, held for a least time; also the
/// cloud-save login and the first-start entry that the scripts call.
/// </summary>
public class UpdateStatus : BaseGameState
{
    public float m_MinTime = 2.2f;

    public float m_WaitTime;

    public bool m_UpdateFinish;

    public int m_WebCheckSwitch;

    public override void OnEnter()
    {
        m_WaitTime = m_WorldTime + m_MinTime;
        Global.gApp.gUiMgr?.OpenPanel(WindowConfig.UpdatePanel);
        ManagerBase.DispMessage("EVENT_ASSET_STARTUPDATE");
    }

    public override void OnLeave() => Global.gApp.gUiMgr?.ClosePanel(WindowConfig.UpdatePanel);

    public override void Update(float dt)
    {
        base.Update(dt);
        UpdateCheck();
    }

    public void UpdateCheck()
    {
        if (m_UpdateFinish && m_WorldTime >= m_WaitTime) SetFinished(true);
    }

    public void OnUpdateFinish() => ManagerBase.DispMessage("EVENT_LOADCONFIG");

    public void OnLoadConfigFinish()
    {
        m_UpdateFinish = true;
        // The editors run on the tables alone; only the game starts the scripts.
        var mode = main.inst?.editor ?? enum_engine_type.enum_engine_type_game;
        if (mode == enum_engine_type.enum_engine_type_game) ManagerBase.DispMessage("EVENT_CONFIG_LOADFINISH");
    }

    /// <summary>
    /// The cloud-save login when there is no cloud-save account yet. The cloud save is not part of
    /// this build, so there is nothing to ask for.
    /// </summary>
    public void Content()
    {
        if (Global.gApp.gSystemMgr?.GetRemoteSaveMgr() == null) Logger.Log("UpdateStatus.Content: no cloud save in this build");
    }

    /// <summary>
    /// The first-start entry: a player past the first pass (or one who has seen the main scene) goes
    /// to the main scene; a new player goes straight into the first pass's fight.
    /// </summary>
    public void EnterGame()
    {
        var system = Global.gApp.gSystemMgr;
        system?.AfterInit(true);
        var progress = new PassProgress();
        if ((system?.GetMiscMgr().FirstMain ?? 0) != 0 || progress.GetPassSerial() != 1)
        {
            ManagerBase.DispMessage("EVENT_GAMEMANAGER_CHANGETOMANSCENE");
            return;
        }
        Global.gApp.gUiMgr?.OpenPanel(WindowConfig.RewardEffectUi);
        Global.gApp.gUiMgr?.OpenPanel(WindowConfig.CommonPanel);
        var pass = progress.GetCurPassItem();
        if (pass == null) return;
        progress.EnterPass();
        Global.gApp.gUiMgr?.ClossAllPanel(false);
        ManagerBase.DispMessage("EVENT_GAMEMANAGER_CHANGTOFIGHTSCENE", pass.id);
    }
}
