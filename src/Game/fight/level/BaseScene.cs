using Engine;
using Vossa.Data;
using Vossa.DataMgr;
using Vossa.Framework;
using Vossa.PlayerData.Managers;

namespace Vossa;

/// <summary>
/// The base of the scene object a game frame holds: its virtual operations with their default
/// answers, a pause count, the scene camera and the per-level gun tuning rows.
/// </summary>
public class BaseScene
{
    public Node? m_MainCamera;
    public Camera? m_MainCameraCmpt;
    public int m_PauseRef;

    public virtual void Init() => m_PauseRef = 0;
    public virtual int GetSceneType() => 1;
    public virtual bool IsNormalHandlePass() => false;

    public virtual void Update(float dt)
    {
    }

    public virtual Node? GetMainPlayer() => ManagerBase.DispMessage(HeroManagerEvents.EVENT_MAINPLY_GET) as Node;
    public virtual PassItem? GetPassData() => null;
    public virtual object? GetPropMgr() => null;
    public virtual object? GetPlayerMgr() => null;

    public virtual void Resume()
    {
        m_PauseRef -= 1;
        Logger.LogError("m_PauseRef_diff =" + m_PauseRef);
    }

    public virtual void Pause()
    {
        m_PauseRef += 1;
        Logger.LogError("m_PauseRef_add =" + m_PauseRef);
    }

    public virtual object? GetMap() => null;

    public virtual void GameLose()
    {
    }

    public virtual void GameWin()
    {
    }

    public virtual TimerMgr? GetTimerMgr() => null;

    public virtual void OnDestroy() => EngineObject.Destroy(m_MainCamera);

    public virtual int GetGamePlayType() => 0;

    /// <summary>Sets up the scene camera under the persistent camera node, leaving what already hangs there.</summary>
    public void InitCamera(string path)
    {
        if (EngineHost.Current.Resources.LoadTemplate(path) is not { } template) return;
        m_MainCamera = template.Instantiate();
        m_MainCameraCmpt = m_MainCamera.GetComponent<Camera>();
        var cameras = new List<Camera>();
        m_MainCamera.GetComponentsInChildren(true, cameras);
        foreach (var c in cameras) GameContext.Current.Service<GameAdapterUtils>().AdaptCamera(c);
        if (GameContext.Current.Get<KeepNodes>().Keep?.Find("CameraNode/ShakeNode/CameraCtrlNode/AnimNode") is { } anim) m_MainCamera.SetParent(anim, false);
    }

    public Node? GetCameraObj() => m_MainCamera;
    public Camera? GetCameraCmpt() => m_MainCameraCmpt;
    public int GetPauseRef() => m_PauseRef;

    /// <summary>The gun tuning row of the level's pass: normal passes by id, hard ones 5000 above, others by the player's current pass.</summary>
    public GunsPass_dataItem? GetGunPassDataItem()
    {
        var p = GetPassData();
        if (p == null) return null;
        var datas = GameContext.Current.Service<Vossa.Data.GameDatas>();
        int key;
        if (p.passType == 1) key = p.id % 100000;
        else if (p.passType == 5) key = p.id % 100000 + 5000;
        else
        {
            var daily = PlayerConfig.Ints(datas, GeneralConfigConstVal.DAYFIGHT_PASS);
            if (p.passType != 6 || (daily.Count > 0 && p.id == daily[^1]))
            {
                p = GameContext.Current.Service<Vossa.DataMgr.SystemMgr>().GetPassMgr().GetPassItem();
                if (p == null) return null;
            }
            key = p.id % 100000;
        }
        return datas.GunPassDataConfig.Get(key);
    }

    public GunsSecond_dataItem? GetGunSecondPassDataItem()
    {
        var weapons = GameContext.Current.Service<Vossa.DataMgr.SystemMgr>().GetWeaponMgr();
        if (weapons.GetCurMainWeapon() is not { } name) return null;
        return GameContext.Current.Service<Vossa.Data.GameDatas>().GunSecondPassDataConfig.Get(weapons.GetWeaponLevel(name));
    }
}
