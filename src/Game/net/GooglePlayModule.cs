namespace Vossa;

/// <summary>The module "googleplay": the game-services glue.</summary>
public class GooglePlayModule : ManagerBase
{
    public override void InitProcessor()
    {
        AddProcessor("googleplay", new processor_googleplay(this));
        base.InitProcessor();
    }
}
