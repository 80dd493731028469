namespace Vossa;

/// <summary>The automatic update controller: no update step exists, so it stays idle and never finishes.</summary>
public class AutoUpdateControler : BaseThread
{
    public BaseUpdateStatus? _pCurrentStatus;

    public BaseUpdateStatus? _pCreateRoleStatus;

    public BaseUpdateStatus? _pLoginRoleStatus;

    public void ChangeStatus(BaseUpdateStatus? status)
    {
        _pCurrentStatus?.OnLeave();
        _pCurrentStatus = status;
        status?.OnEnter();
    }

    public void OnFinish(BaseUpdateStatus status)
    {
    }
}
