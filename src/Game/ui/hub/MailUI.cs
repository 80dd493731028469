using System.Text;
using Engine;
using Engine.UI;
using Vossa.Mail;

namespace Vossa;

/// <summary>
/// The mailbox as the server sent it, one letter a row (new ones marked), newest first. A letter
/// opens over the list: the server is asked for its text and attachments, which show once they
/// come, and "Get" asks the server for the attachments still waiting.
/// </summary>
public class MailUI : BaseUI
{
    public const int NoMailTip = 8177;

    /// <summary>"(taken)" after an attachment already taken.</summary>
    public const int TakenTip = 8371;

    /// <summary>The take operation of the mail request (31): op 1 takes a mail's attachments.</summary>
    public const int TakeOp = 1;

    public Button? m_Btn1;
    public Text? m_List;

    /// <summary>The rows: one button per letter, as many as the template holds.</summary>
    public Node? m_Rows;

    public Node? m_Detail;
    public Text? m_DetailText;
    public Text? m_AttachText;
    public Button? m_TakeBtn;
    public Button? m_BackBtn;

    /// <summary>The uid of the letter open over the list; 0 while the list shows.</summary>
    public int m_OpenUid;

    // The uids the rows show, in row order.
    private readonly List<int> rowUids = new();

    // What the open letter last showed, so it is written again only when the server's answer changed it.
    private (string? Content, int Viewed, int State, int Attachments, int Taken) shown;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        m_Btn1?.OnClick.AddListener(TouchClose);
        m_BackBtn?.OnClick.AddListener(CloseLetter);
        m_TakeBtn?.OnClick.AddListener(TakeAttachments);
        if (m_Rows != null)
            for (var i = 0; i < m_Rows.Children.Count; i++)
            {
                var row = i;
                m_Rows.Children[i].GetComponent<Button>()?.OnClick.AddListener(() => OpenRow(row));
            }
        m_Detail?.SetActive(false);
        ChangeLanguage();
    }

    public override void ChangeLanguage()
    {
        base.ChangeLanguage();
        LanguageTip.Refresh(Node);
        FillRows();
        if (m_OpenUid != 0) ShowLetter(true);
    }

    private static Dictionary<int, MailData.Mail>? Mails => ManagerBase.DispMessage(MailEvents.EVENT_MAIL_GETMAILS) as Dictionary<int, MailData.Mail>;

    // The server names a mail's title by its tips id; a plain text title shows as it is.
    private static string Title(string title) =>
        int.TryParse(title, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var id) && Config.Tips.GetData(id) != null
            ? Hub.Tip(id)
            : title;

    private static string RowText(MailData.Mail mail) => (mail.IsNew ? "● " : "   ") + Title(mail.title);

    /// <summary>One row per letter, newest first; the list line says when there is none.</summary>
    public void FillRows()
    {
        rowUids.Clear();
        var mails = Mails;
        var ordered = mails == null ? [] : mails.Values.OrderByDescending(m => m.time).ToList();
        if (m_List != null) m_List.Value = ordered.Count == 0 ? Hub.Tip(NoMailTip) : "";
        if (m_Rows == null) return;
        for (var i = 0; i < m_Rows.Children.Count; i++)
        {
            var row = m_Rows.Children[i];
            var shownRow = i < ordered.Count && m_OpenUid == 0;
            row.SetActive(shownRow);
            if (i < ordered.Count) rowUids.Add(ordered[i].uid);
            if (shownRow && row.GetComponentInChildren<Text>(true) is { } text) text.Value = RowText(ordered[i]);
        }
    }

    /// <summary>Opens the letter of a row: the list gives way to it, and the server is asked for its text.</summary>
    public void OpenRow(int row)
    {
        if (row < 0 || row >= rowUids.Count) return;
        OpenLetter(rowUids[row]);
    }

    public void OpenLetter(int uid)
    {
        if (MailEvents.Send.EVENT_MAIL_GETMAIL(uid) == null) return;
        m_OpenUid = uid;
        m_Detail?.SetActive(true);
        m_Rows?.SetActive(false);
        ShowLetter(true);
        GameServerItemFunctions.ReqMailDetail(uid);
    }

    public void CloseLetter()
    {
        m_OpenUid = 0;
        m_Detail?.SetActive(false);
        m_Rows?.SetActive(true);
        FillRows();
    }

    /// <summary>Asks the server for the open letter's waiting attachments; the answer marks them taken.</summary>
    public void TakeAttachments()
    {
        if (m_OpenUid == 0 || MailEvents.Send.EVENT_MAIL_GETMAIL(m_OpenUid) is not { attachment_state: 1 }) return;
        GameServerItemFunctions.ReqTakeMail(TakeOp, m_OpenUid, 0, "");
    }

    protected override void Update()
    {
        if (m_OpenUid != 0) ShowLetter(false);
    }

    // The open letter: its text, each attachment with its count (marked once taken), "Get" while any waits.
    private void ShowLetter(bool always)
    {
        if (MailEvents.Send.EVENT_MAIL_GETMAIL(m_OpenUid) is not { } mail)
        {
            CloseLetter();
            return;
        }
        var taken = mail.attachments?.Count(a => a.get > 0) ?? 0;
        var now = (mail.content, mail.viewed, mail.attachment_state, mail.attachments?.Count ?? -1, taken);
        if (!always && now == shown) return;
        shown = now;
        if (m_DetailText != null) m_DetailText.Value = Title(mail.title) + "\n\n" + Body(mail.content);
        if (m_AttachText != null)
        {
            var text = new StringBuilder();
            foreach (var a in mail.attachments ?? [])
            {
                text.Append(HubPage.ItemName(a.id)).Append(" x").Append(Hub.Number(a.count));
                if (a.get > 0) text.Append(' ').Append(Hub.Tip(TakenTip));
                text.Append('\n');
            }
            m_AttachText.Value = text.ToString().TrimEnd('\n');
        }
        m_TakeBtn?.Node.SetActive(mail.attachment_state == 1);
    }

    // The server names a mail's text by its tips id too.
    private static string Body(string content) => content.Length == 0 ? "" : Title(content);
}
