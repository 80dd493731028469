namespace Vossa;

/// <summary>The module "red_dot"; beyond its processors its behaviour is not built yet.</summary>
public class RedDotMgr : ManagerBase
{
    public override void InitProcessor()
    {
        AddProcessor("red_dot", new RedDotProcessor(this));
        base.InitProcessor();
    }
}
