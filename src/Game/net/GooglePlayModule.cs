namespace Vossa;

/// <summary>The module "googleplay"; beyond its processors its behaviour is not built yet.</summary>
public class GooglePlayModule : ManagerBase
{
    public override void InitProcessor()
    {
        AddProcessor("googleplay", new processor_googleplay(this));
        base.InitProcessor();
    }
}
