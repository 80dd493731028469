namespace Vossa;

/// <summary>Processor "mail" of the module "MailModule"; its behaviour is not built yet.</summary>
public class processor_mail : processorbase
{
    public processor_mail(ManagerBase mgr) : base(mgr)
    {
    }
}
