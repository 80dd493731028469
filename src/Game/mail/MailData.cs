namespace Vossa;

/// <summary>The client's copy of the mailbox: what the server sent in this run, by mail uid.</summary>
public class MailData
{
    public Dictionary<int, Mail> mails = new();

    public class Mail
    {
        public int uid;
        public string title = "";
        public int attachment_state;
        public int time;
        public int viewed;
        public string content = "";
        public List<Attachment>? attachments;

        /// <summary>Unread, or holding attachments still to take: it carries a red dot.</summary>
        public bool IsNew => viewed != 1 || attachment_state == 1;
    }

    public class Attachment
    {
        public int index;
        public int get;
        public int id;
        public int count;
    }
}
