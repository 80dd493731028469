namespace Vossa;

/// <summary>The module "cache": it only creates its processors.</summary>
public class CacheMgr : ManagerBase
{
    public override void InitProcessor()
    {
        AddProcessor("cache", new processor_cache(this));
        AddProcessor("tscontaner", new processor_tscontainer(this));
        base.InitProcessor();
    }
}
