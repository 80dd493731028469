/*
 * Sends one cloud-save request as a coroutine and routes its reply by outcome. PrepareRequest must
 * fill the fields before Start runs, because Run reads them from there on. The handler registered
 * for the request key supplies the URL format, the method and the headers; DealResponce then
 * unpacks the reply and passes it to LoginReply or Reply. Good replies go back to the factory with
 * the next key, while transport and parse errors end in Fail. The component serves a single
 * request and destroys itself afterwards.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Vossa.Framework;

namespace Vossa.DataMgr;

/// <summary>
/// Runs one cloud-save request on the kept node: sends it on its first frame (after a re-login's
/// wait), reads the reply and removes itself. Logged texts never carry the token.
/// </summary>
public class RemoteSaveUtil : Component
{
    public int m_RequestKey;

    /// <summary>
    /// Used twice: as argument {2} of the handler's URL format and as the body of a POST.
    /// </summary>
    public string m_Content = "";

    public int m_NextKey;

    /// <summary>
    /// Seconds to wait before sending; zero or less sends without a wait.
    /// </summary>
    public float m_Delay;

    public string m_BaseUrl = "";

    public void PrepareRequest(int requestKey, string content, int nextKey, float delaySeconds, string baseUrl)
    {
        m_RequestKey = requestKey;
        m_Content = content ?? "";
        m_NextKey = nextKey;
        m_Delay = delaySeconds;
        m_BaseUrl = baseUrl;
    }

    protected override void Start() => StartTask(Run());

    private IEnumerator Run()
    {
        try
        {
            if (m_Delay > 0) yield return new WaitForSecondsRealtime(m_Delay);
            yield return GetRSWebRequestAsyn();
        }
        finally
        {
            // In a finally so that the early exits of the request also remove the runner. Only
            // this component goes; the node is kept for later requests.
            Destroy(this);
        }
    }

    public IEnumerator GetRSWebRequestAsyn()
    {
        var factory = MessageHandlerFactory.GetInstance();
        var handler = factory.Handler(m_RequestKey);
        if (handler == null) yield break;
        var url = string.Format(CultureInfo.InvariantCulture, handler.GetFormat(), m_BaseUrl, m_RequestKey, m_Content);
        Logger.Log(m_RequestKey + "|" + url);

        WebRequest request;
        var method = handler.GetMethod();
        if (method == "GET") request = WebRequest.Get(url);
        else if (method == "POST") request = WebRequest.Post(url, m_Content, "application/json;charset=UTF-8");
        else
        {
            Logger.Log("no this method baseMessageHandler.GetMethod() = " + method);
            yield break;
        }
        using (request)
        {
            try
            {
                handler.MakeHeader(request);
            }
            catch (ArgumentException ex)
            {
                // Nothing was sent, so this exit closes the loading window itself and skips
                // ErrorResponce.
                Logger.Log("cloud save " + m_RequestKey + ": a header could not be set, nothing sent: " + ex.Message);
                MessageHandlerFactory.CloseLoadingWindow();
                yield break;
            }
            request.Timeout = NetSettings.Current.HttpTimeoutSeconds;
            Logger.Log(((long)PlayerEnv.Current.NowMills).ToString(CultureInfo.InvariantCulture) + " " + method + " SendWebRequest");
            yield return request.Send();
            // Must stay inside the using block, since the reply's headers and bytes are read from
            // the request.
            DealResponce(factory, request);
        }
    }

    private void DealResponce(MessageHandlerFactory factory, WebRequest request)
    {
        if (request.Result != WebRequestResult.Success)
        {
            Fail(factory, request);
            return;
        }

        string text;
        try
        {
            var encoding = request.GetResponseHeader("Content-Encoding");
            // Unzips only when the header still names gzip, in any letter case; without that
            // header the text is taken as it stands.
            text = encoding != null && encoding.ToLowerInvariant().Contains("gzip", StringComparison.Ordinal)
                ? GZipUtils.Decompress(request.Bytes ?? [])
                : request.Text;
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException)
        {
            Logger.Log("cloud save " + m_RequestKey + ": the reply is not gzip: " + ex.Message);
            Fail(factory, request);
            return;
        }
        Logger.Log(((long)PlayerEnv.Current.NowMills).ToString(CultureInfo.InvariantCulture) + " GetRSWebRequestAsyn = " + LogRedact.Text(text));

        // The dispatch is inside the try as well, so one of these exceptions coming out of
        // factory.Responce ends in Fail just as an unreadable reply does.
        try
        {
            if (m_RequestKey == MessageTypeConstVal.AccountLogin) LoginReply(factory, request, text);
            else Reply(factory, request, text);
        }
        catch (Exception ex) when (ex is FormatException or InvalidOperationException or InvalidCastException)
        {
            Logger.Log("cloud save " + m_RequestKey + ": the reply could not be read: " + LogRedact.Query(ex.Message));
            Fail(factory, request);
        }
    }

    private void Reply(MessageHandlerFactory factory, WebRequest request, string text)
    {
        // Reads only the code and key; the full text goes on so that the handler can parse its own
        // data type. The key that picks the receiver is the reply's, not m_RequestKey.
        var head = SaveJson.Read<ResponceDTO>(text);
        if (head.code == 0)
        {
            factory.GoodReply();
            factory.Responce(head.key, text, m_NextKey);
            return;
        }
        Logger.Log("GetRSWebRequestAsyn = responceDTO.code : " + head.code);
        // A refused request skips Fail: code 5, say, is logged and closes the window, and only the
        // relogin code starts a login for this request key.
        MessageHandlerFactory.CloseLoadingWindow();
        if (head.code == MessageHandlerFactory.ReloginCode) factory.Relogin(m_RequestKey);
    }

    private void LoginReply(MessageHandlerFactory factory, WebRequest request, string text)
    {
        var reply = SaveJson.Read<PlatformResponceDTO>(text);
        if (reply.status == "ok")
        {
            factory.Responce(MessageTypeConstVal.AccountLogin, text, m_NextKey);
            return;
        }
        // The login reply is judged by its status, so the text is parsed a second time to get the
        // code. Fail still runs after a relogin is asked for.
        if (SaveJson.Read<ResponceDTO>(text).code == MessageHandlerFactory.ReloginCode) factory.Relogin(MessageTypeConstVal.AccountLogin);
        Logger.Log("GetRSWebRequestAsyn = PlatformResponceDTO.status : " + reply.status + ", PlatformResponceDTO.status : " + reply.msg);
        Fail(factory, request);
    }

    private void Fail(MessageHandlerFactory factory, WebRequest request)
    {
        factory.ErrorResponce(m_RequestKey, request);
        MessageHandlerFactory.CloseLoadingWindow();
    }
}
