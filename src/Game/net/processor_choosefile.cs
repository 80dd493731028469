using System.Collections;
using Engine;
using Vossa;
using Vossa.Framework;
using Vossa.Net.Upload;

/// <summary>
/// Processor "choosefile" of the module "msg": uploads a picture to the configured upload server
/// and hands the server's answer text to the request's choose callback. Only a file the chooser
/// returned (or one in the pictures folder) is read, and only over https unless the host is local.
/// </summary>
public class processor_choosefile : processorbase
{
    public const string EVENT_TASK_IMGCLICK = MsgEvents.EVENT_TASK_IMGCLICK;
    public const string EVENT_IMG_UPLOAD = MsgEvents.EVENT_IMG_UPLOAD;
    public const string EVENT_IMG_JIEPING = MsgEvents.EVENT_IMG_JIEPING;

    // Reused each frame: the per-frame check allocates nothing.
    private readonly List<(string Path, MsgData Request)> picked = new();

    public processor_choosefile(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        MsgEvents.On.EVENT_TASK_IMGCLICK(this, pick =>
        {
            if (pick != null) Context.Get<PictureUpload>().Choose(pick);
            return 1;
        });
        MsgEvents.On.EVENT_IMG_UPLOAD(this, upload =>
        {
            if (upload != null) Upload(upload.val, upload);
            return 1;
        });
        MsgEvents.On.EVENT_IMG_JIEPING(this, () => null);
        base.Register();
    }

    public override void OnUpdate(float dt)
    {
        base.OnUpdate(dt);
        Context.Get<PictureUpload>().TakeAnswers(picked);
        for (var i = 0; i < picked.Count; i++) Upload(picked[i].Path, picked[i].Request);
        picked.Clear();
    }

    public void Upload(string? path, MsgData request)
    {
        var refusal = Context.Get<PictureUpload>().Refusal(path);
        if (refusal != null)
        {
            Logger.LogError("picture upload refused for \"" + path + "\": " + refusal);
            return;
        }
        var host = DeveloperSettings.Current.UploadHost;
        if (host.Length == 0)
        {
            Logger.Log("picture upload is off: no upload server is configured");
            return;
        }
        GameTasks.Start(Send(Path.GetFullPath(path!), Context.Get<NetSettings>().HttpBase(host) + "/upload", request));
    }

    private static IEnumerator Send(string path, string url, MsgData request)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Logger.LogError("picture " + path + " could not be read: " + ex.Message);
            yield break;
        }
        // The server takes every picture under this one name and type.
        using var web = WebRequest.PostMultipart(url, [MultipartSection.File("file", "file.jpg", data, "jpg/jpg")]);
        web.Timeout = NetSettings.Current.HttpTimeoutSeconds;
        yield return web.Send();
        if (web.Result != WebRequestResult.Success)
        {
            Logger.Log(web.Error ?? "upload failed");
            yield break;
        }
        var body = web.Text;
        request.cb_choose?.Invoke(new JsonValue(body));
        Logger.Log("服务器返回值" + LogRedact.Text(body));
    }
}
