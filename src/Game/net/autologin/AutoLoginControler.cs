using Vossa.Framework;
using Vossa.Net.States;

namespace Vossa;

/// <summary>
/// The developer's automatic login with the test account of the developer settings: server list,
/// role uid, role creation when there is none, then the role login on the socket. In the local
/// mode there is no login server: the login goes through the local gate as the login window's
/// does, taking each window's first choice (the first role, or a new one of the first profession).
/// </summary>
public class AutoLoginControler : BaseThread
{
    public BaseLoginStatus? _pCurrentStatus;

    public GetRecentServerStatus? _pGetServerListStatus;

    public GetUIDStatus? _pGetUIDStatus;

    public AutoCreateRoleStatus? _pCreateRoleStatus;

    public AutoLoginRoleStatus? _pLoginRoleStatus;

    // The local login's last step taken, so each is taken once.
    private BaseGameState? localStep;

    public override void OnEnter()
    {
        if (!Init()) return;
        if (Gate.gate.IsUseGate) return;
        ChangeStatus(_pGetServerListStatus);
    }

    /// <summary>The local login: each window of the flow answered once, as the player would.</summary>
    public override void OnUpdate()
    {
        // Until the game module has made its states there is no window of the flow to answer.
        if (!Gate.gate.IsUseGate || GameContext.Current.Find<IGameStates>() is not { } states) return;
        var current = states.m_pCurrentStatus;
        if (current == null || current == localStep) return;
        if (current == states.loginAccountStatus && ScriptWindows.Current.IsOpen("UILogin"))
        {
            localStep = current;
            GameFlow.Login(GameData.account.OpenId);
        }
        else if (current == states.createRoleStatus)
        {
            localStep = current;
            GameFlow.CreateRole(1);
        }
        else if (current == states.selectRoleStatus && GameFlow.Roles.Count > 0)
        {
            localStep = current;
            GameFlow.ChooseRole(GameFlow.Roles[0].uid);
        }
        else if (current == states.mainGameStatus)
        {
            IsFinished = true;
        }
    }

    /// <summary>Makes the missing steps and takes the test account; false when the settings name none.</summary>
    public bool Init()
    {
        _pGetServerListStatus ??= new GetRecentServerStatus(this);
        _pGetUIDStatus ??= new GetUIDStatus(this);
        _pCreateRoleStatus ??= new AutoCreateRoleStatus(this);
        _pLoginRoleStatus ??= new AutoLoginRoleStatus(this);
        var openId = DeveloperSettings.Current.TestOpenId;
        if (openId.Length == 0)
        {
            Logger.LogError("自动登录: " + DeveloperSettings.FileName + " names no \"test_open_id\"");
            return false;
        }
        GameData.account.SetOpenId(openId);
        if (Gate.gate.IsUseGate) return true;
        // The login server the player chose on the command line, as the login window uses it.
        var server = GameFlow.LoginServer();
        if (server.Length == 0)
        {
            Logger.LogError("自动登录: no login server: start the game with --server URL");
            return false;
        }
        GameData.account.SetLoginServer(server);
        return true;
    }

    public void ChangeStatus(BaseLoginStatus? status)
    {
        _pCurrentStatus?.OnLeave();
        _pCurrentStatus = status;
        status?.OnEnter();
    }

    public void OnFinish(BaseLoginStatus status)
    {
        if (status == _pGetServerListStatus) ChangeStatus(_pGetUIDStatus);
        else if (status == _pGetUIDStatus) ChangeStatus(GameData.account.uid != 0 ? _pLoginRoleStatus : _pCreateRoleStatus);
        else if (status == _pCreateRoleStatus) ChangeStatus(_pLoginRoleStatus);
    }
}
