namespace Vossa;

/// <summary>
/// The developer's automatic login with the test account of the developer settings: server list,
/// role uid, role creation when there is none, then the role login on the socket.
/// </summary>
public class AutoLoginControler : BaseThread
{
    public BaseLoginStatus? _pCurrentStatus;

    public GetRecentServerStatus? _pGetServerListStatus;

    public GetUIDStatus? _pGetUIDStatus;

    public AutoCreateRoleStatus? _pCreateRoleStatus;

    public AutoLoginRoleStatus? _pLoginRoleStatus;

    public override void OnEnter()
    {
        if (!Init()) return;
        ChangeStatus(_pGetServerListStatus);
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
