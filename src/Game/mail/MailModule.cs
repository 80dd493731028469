namespace Vossa;

/// <summary>The module "MailModule": it only creates its processors.</summary>
public class MailModule : ManagerBase
{
    public override void InitProcessor()
    {
        AddProcessor("mail", new processor_mail(this));
        base.InitProcessor();
    }
}
