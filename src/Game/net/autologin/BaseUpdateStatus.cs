/*
 * Gives update steps empty hooks to override; the base DoFinish does not tell the parent
 * controller anything.
 */
namespace Vossa;

/// <summary>One step of the automatic update.</summary>
public class BaseUpdateStatus
{
    public readonly AutoUpdateControler? _pParent;

    public BaseUpdateStatus(AutoUpdateControler? parent) => _pParent = parent;

    public virtual void OnEnter()
    {
    }

    public virtual void OnLeave()
    {
    }

    public virtual void DoFinish()
    {
    }
}
