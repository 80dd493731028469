namespace Vossa;

/// <summary>The module "CampaignModule": processor "data" keeps the campaign record, "rand" lays it out on the ocean map.</summary>
public class CampaignModule : ManagerBase
{
    public override void InitProcessor()
    {
        AddProcessor("data", new processor_campaign_data(this));
        AddProcessor("rand", new processor_campaign_rand(this));
        base.InitProcessor();
    }
}
