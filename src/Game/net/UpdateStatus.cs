namespace Vossa;

/// <summary>
/// The resource update and the table load, held for a least time. Its window comes with the window
/// manager; the script-side entries come with the login flow.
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
        ManagerBase.DispMessage("EVENT_ASSET_STARTUPDATE");
    }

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
}
