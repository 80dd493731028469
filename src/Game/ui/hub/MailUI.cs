using System.Text;
using Engine.UI;
using Vossa.Mail;

namespace Vossa;

/// <summary>
/// The mailbox as the server sent it, one line per mail (new ones marked); reading and claiming a
/// mail's attachments belong to the mail screen, which is not built yet.
/// </summary>
public class MailUI : BaseUI
{
    public const int NoMailTip = 8177;

    public Button? m_Btn1;
    public Text? m_List;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        m_Btn1?.OnClick.AddListener(TouchClose);
        ChangeLanguage();
    }

    public override void ChangeLanguage()
    {
        base.ChangeLanguage();
        LanguageTip.Refresh(Node);
        if (m_List != null) m_List.Value = ListText();
    }

    // The server names a mail's title by its tips id; a plain text title shows as it is.
    private static string Title(string title) =>
        int.TryParse(title, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var id) && Config.Tips.GetData(id) != null
            ? Hub.Tip(id)
            : title;

    public static string ListText()
    {
        var mails = ManagerBase.DispMessage(MailEvents.EVENT_MAIL_GETMAILS) as Dictionary<int, MailData.Mail>;
        if (mails == null || mails.Count == 0) return Hub.Tip(NoMailTip);
        var text = new StringBuilder();
        foreach (var mail in mails.Values.OrderByDescending(m => m.time))
            text.Append(mail.IsNew ? "● " : "   ").Append(Title(mail.title)).Append('\n');
        return text.ToString().TrimEnd('\n');
    }
}
