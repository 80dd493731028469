using Vossa.DataMgr;
using Vossa.Resources;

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
        Context.Service<UiMgr>().OpenPanel(WindowConfig.UpdatePanel);
        AssetsEvents.Send.EVENT_ASSET_STARTUPDATE();
    }

    public override void OnLeave() => Context.Service<UiMgr>().ClosePanel(WindowConfig.UpdatePanel);

    public override void Update(float dt)
    {
        base.Update(dt);
        UpdateCheck();
    }

    public void UpdateCheck()
    {
        if (m_UpdateFinish && m_WorldTime >= m_WaitTime) SetFinished(true);
    }

    public void OnUpdateFinish() => GameModuleEvents.Send.EVENT_LOADCONFIG();

    public void OnLoadConfigFinish()
    {
        m_UpdateFinish = true;
        // The editors run on the tables alone; only the game starts the scripts.
        var mode = main.inst?.editor ?? enum_engine_type.enum_engine_type_game;
        if (mode == enum_engine_type.enum_engine_type_game) XLuaEvents.Send.EVENT_CONFIG_LOADFINISH();
    }

    /// <summary>
    /// The cloud-save requests of the start: the service's login when there is no account yet (with
    /// the server time after it when the time check is on), else the server time when it is on. A
    /// game without a cloud-save address asks for nothing.
    /// </summary>
    public void Content() => MessageHandlerFactory.GetInstance().RequestOnStart(m_WebCheckSwitch);

    /// <summary>
    /// The first-start entry: a player past the first pass (or one who has seen the main scene) goes
    /// to the main scene; a new player goes straight into the current pass's fight.
    /// </summary>
    public void EnterGame()
    {
        var system = SystemMgr.Of(Context);
        system.AfterInit(true);
        var passes = system.GetPassMgr();
        // A new player stands on the first normal pass, one above "InitPassId" (100101 with the shipped
        // 100100). Its serial (the id modulo 100000) is 101 there, never 1, so a serial check would send
        // every new player home instead of into the first fight.
        if (system.GetMiscMgr().FirstMain != 0 || passes.GetCurPassId() != passes.InitPassId + 1)
        {
            SharedGameEvents.Send.EVENT_GAMEMANAGER_CHANGETOMANSCENE();
            return;
        }
        Context.Service<UiMgr>().OpenPanel(WindowConfig.RewardEffectUi);
        Context.Service<UiMgr>().OpenPanel(WindowConfig.CommonPanel);
        var pass = passes.GetCurPassItem();
        if (pass == null) return;
        passes.EnterPass();
        Context.Service<UiMgr>().ClossAllPanel(false);
        GameModuleEvents.Send.EVENT_GAMEMANAGER_CHANGTOFIGHTSCENE(pass.id);
    }
}
