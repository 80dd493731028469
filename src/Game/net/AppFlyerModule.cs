namespace Vossa;

/// <summary>The module "appsflyers": it only creates its processors.</summary>
public class AppFlyerModule : ManagerBase
{
    public override void InitProcessor()
    {
        AddProcessor("appflyer", new processor_appflyer(this));
        base.InitProcessor();
    }
}
