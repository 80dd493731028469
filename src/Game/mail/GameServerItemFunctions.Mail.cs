using Vossa.Mail;

namespace Vossa;

/// <summary>The mail's requests by the names their callers use.</summary>
public static partial class GameServerItemFunctions
{
    public static int ReqMailDetail(int mail_uid) => (int)new MailDetailRequest(mail_uid).Send();

    public static int ReqTakeMail(int nOp, int param1, int param2, string param3) => (int)new TakeMailRequest(nOp, param1, param2, param3).Send();
}
