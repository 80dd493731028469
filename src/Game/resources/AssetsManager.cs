namespace Vossa;

/// <summary>The module "xv": it only creates its processors.</summary>
public class AssetsManager : ManagerBase
{
    public override void InitProcessor()
    {
        AddProcessor("filelist", new processor_filelist(this));
        AddProcessor("assets", new processor_assets(this));
        AddProcessor("ver", new processor_version(this));
        base.InitProcessor();
    }
}
