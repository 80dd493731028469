namespace Vossa;

/// <summary>The module "CampaignModule"; beyond its processors its behaviour is not built yet.</summary>
public class CampaignModule : ManagerBase
{
    public override void InitProcessor()
    {
        AddProcessor("data", new processor_campaign_data(this));
        AddProcessor("rand", new processor_campaign_rand(this));
        AddProcessor("layout", new processor_campaign_layout(this));
        base.InitProcessor();
    }
}
