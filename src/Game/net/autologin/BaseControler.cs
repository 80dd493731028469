namespace Vossa;

/// <summary>A controller the controller switch can hold.</summary>
public class BaseControler
{
    public virtual void OnEnter()
    {
    }

    public virtual void OnLeave()
    {
    }
}
