namespace Vossa;

/// <summary>The module "functionopen": it only creates its processors.</summary>
public class FunctionOpenModule : ManagerBase
{
    public override void InitProcessor()
    {
        AddProcessor("functionopen", new processor_functionOpen(this));
        base.InitProcessor();
    }
}
