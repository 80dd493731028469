/*
 * Connects the mail's server messages to its events: RegistFunctions subscribes one forwarder per
 * message id, and each forwarder passes the body on unchanged as a mail event. MailModule calls
 * RegistFunctions when APP_INIT_OVER arrives, and processor_mail answers the events. Nothing is
 * parsed or checked here; a body that is not a list is rejected by the processor.
 */
using Engine;
using Gate;

namespace Vossa.Mail;

/// <summary>The server's five mail messages, each handed to the mail processor as its event.</summary>
public static class MailHandler
{
    public static void RegistFunctions()
    {
        MessageManager.AddListener(ClientFunctionDef.MAIL_LIST, OnSyncMailList);
        MessageManager.AddListener(ClientFunctionDef.MAIL_DETAIL, OnMailDetail);
        MessageManager.AddListener(ClientFunctionDef.NEW_MAIL_NOTICE, OnNewMail);
        MessageManager.AddListener(ClientFunctionDef.GET_MAIL_RESULT, OnGetMail);
        MessageManager.AddListener(ClientFunctionDef.DEL_MAIL_RESULT, OnDelMail);
    }

    public static void OnSyncMailList(JsonValue message) => MailEvents.Send.EVENT_MAIL_LIST(message);

    public static void OnMailDetail(JsonValue message) => MailEvents.Send.EVENT_MAIL_DETAIL(message);

    public static void OnNewMail(JsonValue message) => MailEvents.Send.EVENT_MAIL_NEW(message);

    public static void OnGetMail(JsonValue message) => MailEvents.Send.EVENT_MAIL_GET(message);

    public static void OnDelMail(JsonValue message) => MailEvents.Send.EVENT_MAIL_DEL(message);
}
