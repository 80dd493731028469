namespace Vossa;

/// <summary>The module "JoyStckModule": it only creates its processors.</summary>
public class JoyStckModule : ManagerBase
{
    public override void InitProcessor()
    {
        AddProcessor("prco", new processor_joystick(this));
        base.InitProcessor();
    }
}
