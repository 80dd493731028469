using Engine;
namespace Vossa.Mail;

/// <summary>The event names the module "MailModule" and its processors answer, as the system spells them.</summary>
public static partial class MailEvents
{
    // Answered by processor "mail"
    [Event<JsonValue>] public const string EVENT_MAIL_LIST = "EVENT_MAIL_LIST";
    [Event<JsonValue>] public const string EVENT_MAIL_DETAIL = "EVENT_MAIL_DETAIL";
    [Event<JsonValue>] public const string EVENT_MAIL_NEW = "EVENT_MAIL_NEW";
    [Event<JsonValue>] public const string EVENT_MAIL_GET = "EVENT_MAIL_GET";
    [Event<JsonValue>] public const string EVENT_MAIL_DEL = "EVENT_MAIL_DEL";
    public const string EVENT_MAIL_GETDATA = "EVENT_MAIL_GETDATA";
    public const string EVENT_MAIL_GETMAILS = "EVENT_MAIL_GETMAILS";
    [Query<int, MailData.Mail>] public const string EVENT_MAIL_GETMAIL = "EVENT_MAIL_GETMAIL";
    public const string EVENT_MAIL_GETCANGETMAIL = "EVENT_MAIL_GETCANGETMAIL";
    public const string EVENT_MAIL_GETCANDelMAIL = "EVENT_MAIL_GETCANDelMAIL";
}
