namespace Vossa;

/// <summary>Processor "rand" of the module "CampaignModule"; its behaviour is not built yet.</summary>
public class processor_campaign_rand : processorbase
{
    public processor_campaign_rand(ManagerBase mgr) : base(mgr)
    {
    }
}
