namespace Vossa;

/// <summary>One step of the automatic login; it reports its end to the controller that owns it.</summary>
public class BaseLoginStatus
{
    public readonly AutoLoginControler? _pParent;

    public BaseLoginStatus(AutoLoginControler? parent) => _pParent = parent;

    public virtual void OnEnter()
    {
    }

    public virtual void OnLeave()
    {
    }

    public virtual void DoFinish() => _pParent?.OnFinish(this);
}
