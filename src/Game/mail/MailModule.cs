using Vossa.Mail;
using Vossa.Net;

namespace Vossa;

/// <summary>The module "MailModule": creates its processor and, with the network module's handlers, the mail's message handlers.</summary>
public class MailModule : ManagerBase
{
    public override void InitProcessor()
    {
        AddProcessor("mail", new processor_mail(this));
        base.InitProcessor();
    }

    public override void Register() => eventlist.Add(XLuaEvents.APP_INIT_OVER);

    public override object? ProcEvent(string ev, object? arg)
    {
        if (ev == XLuaEvents.APP_INIT_OVER) MailHandler.RegistFunctions();
        return null;
    }
}
