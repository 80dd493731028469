namespace Vossa;

/// <summary>The module "DropModule"; beyond its processors its behaviour is not built yet.</summary>
public class DropModule : ManagerBase
{
    public override void InitProcessor()
    {
        AddProcessor("drop", new processor_drop(this));
        base.InitProcessor();
    }
}
