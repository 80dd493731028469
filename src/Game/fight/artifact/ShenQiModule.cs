namespace Vossa;

/// <summary>The module "ShenQiModule": it only creates its processors.</summary>
public class ShenQiModule : ManagerBase
{
    public override void InitProcessor()
    {
        AddProcessor("shenqi", new processor_shenqi(this));
        base.InitProcessor();
    }
}
