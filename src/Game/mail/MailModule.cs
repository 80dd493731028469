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

    public override void Register() => XLuaEvents.On.APP_INIT_OVER(this, () =>
    {
        MailHandler.RegistFunctions();
        return null;
    });
}
