namespace Vossa;

/// <summary>Processor "data" of the module "CampaignModule"; its behaviour is not built yet.</summary>
public class processor_campaign_data : processorbase
{
    public processor_campaign_data(ManagerBase mgr) : base(mgr)
    {
    }
}
