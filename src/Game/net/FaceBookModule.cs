namespace Vossa;

/// <summary>The module "facebook": it only creates its processors.</summary>
public class FaceBookModule : ManagerBase
{
    public override void InitProcessor()
    {
        AddProcessor("fackbook", new processor_fackbook(this));
        base.InitProcessor();
    }
}
