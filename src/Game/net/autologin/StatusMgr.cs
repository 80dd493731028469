namespace Vossa;

/// <summary>The controller switch with its automatic-login controller; the launch flow does not use it.</summary>
public class StatusMgr
{
    public BaseControler? _pCurrentStatus;

    public readonly AutoLoginControler _pLoginCtrl = new();

    public void OnEnter() => _pLoginCtrl.OnEnter();

    public void ChangeControler(BaseControler? controller)
    {
        if (controller == _pCurrentStatus) return;
        _pCurrentStatus?.OnLeave();
        _pCurrentStatus = controller;
        controller?.OnEnter();
    }

    public void EnterEditorMode()
    {
    }
}
