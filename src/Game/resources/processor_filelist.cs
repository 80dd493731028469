using System.Collections;
using Engine;
using Vossa.Framework;
using Vossa.Resources;

namespace Vossa;

/// <summary>
/// Processor "filelist" of the module "xv": the packaged list that says, per relative path,
/// whether a file comes from the data folder, the resource server or the packaged assets.
/// </summary>
public class processor_filelist : processorbase
{
    public const string FileName = "copy_file_list.txt";

    public Dictionary<string, tfileinfo> filelist = new(StringComparer.Ordinal);

    // The entries in the order of the file, for "EVENT_FILELIST_GETALL".
    private readonly List<tfileinfo> ordered = new();

    public processor_filelist(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.Add(AssetsEvents.EVENT_FILELIST_GETALL);
        RegistEvent(AssetsEvents.EVENT_FILELIST_GET, (_, arg) => arg is string p && filelist.TryGetValue(p,
        out var info) ? info : null);
        base.Register();
    }

    public override void OnAwake()
    {
        Logger.Log("开始加载copy_file_list");
        GameTasks.Start(CopyFileList());
        base.OnAwake();
    }

    public override object? ProcEvent(string ev, object? arg) =>
        ev == AssetsEvents.EVENT_FILELIST_GETALL ? ordered.ToArray() : base.ProcEvent(ev, arg);

    private IEnumerator CopyFileList()
    {
        var source = TAsset.ToAddress(GameFolders.streamingAssetsPath, FileName);
        using var request = WebRequest.Get(source).Send();
        yield return request;
        if (request.Result != WebRequestResult.Success)
        {
            Stop(request.Error ?? "it could not be read");
            yield break;
        }
        var bytes = request.Bytes ?? [];
        try
        {
            AtomicFile.Write(GameFolders.persistentDataPath + "/" + FileName, bytes);
            Logger.Log("拷贝完成");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The packaged list decides either way; the copy is only kept for reference.
            Logger.LogError("copy of " + FileName + " not written: " + ex.Message);
        }
        if (Parse(bytes) is { } error)
        {
            filelist.Clear();
            ordered.Clear();
            Stop(error);
            yield break;
        }
        AssetLoadEvents.Send.EVENT_FILELIST_LOADOVER();
    }

    /// <summary>Fills the list from the file's text; the reason when it is not a list of entries.</summary>
    internal string? Parse(string text) => Parse(System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Fills the list from the file's bytes (text that is not UTF-8 is refused with its place).</summary>
    internal string? Parse(ReadOnlySpan<byte> bytes)
    {
        JsonValue list;
        try
        {
            list = JsonValue.ParseContent(bytes, "The file list " + FileName);
        }
        catch (JsonParseException ex)
        {
            return ex.Message;
        }
        if (!list.IsArray) return "it is not a JSON array";
        for (int i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (!item.IsObject || !item.TryGetValue("path", out var p) || !p.IsString)
                return "entry " + i + " has no \"path\" text";
            if (WrongMember(item) is { } wrong) return "entry " + i + " (\"" + p.GetString() + "\"): " + wrong;
            var info = new tfileinfo(item);
            if (!filelist.TryAdd(info.path, info)) return "entry " + i + " repeats the path \"" + info.path + "\"";
            ordered.Add(info);
        }
        return null;
    }

    // A member of the wrong type would silently count as not set, and the file come from elsewhere.
    private static string? WrongMember(JsonValue entry)
    {
        foreach (var flag in (ReadOnlySpan<string>)["local", "hasnew"])
            if (entry.TryGetValue(flag, out var v) && !v.IsInt) return "\"" + flag + "\" is " + v.ToJson() + ", not a whole number";
        if (entry.TryGetValue("md5", out var md5) && !md5.IsString) return "\"md5\" is " + md5.ToJson() + ", not a text";
        return null;
    }

    // Without the list no file can be placed, so the game stops here and says why.
    private static void Stop(string reason) =>
        GameFault.Stop("The file list " + FileName + " of the packaged assets cannot be read: " + reason);
}
