using System.Collections;
using Engine;
using Engine.UI;

public partial class frmbase
{
    /// <summary>Makes the action the button's only click listener.</summary>
    public static void addEvent(Button? button, Action action)
    {
        if (button == null)
        {
            Logger.Log("按钮为空");
            return;
        }
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    public static void addEvent(Node? node, Action action) => addEvent(node?.GetComponent<Button>(), action);

    private static void BindClick(Node node, Action action) => node.GetComponent<Button>()?.OnClick.AddListener(action);

    public static Button? getButton(string url) => Load(url)?.GetComponent<Button>();

    public static Toggle? getToggle(string url) => Load(url)?.GetComponent<Toggle>();

    public static Image? getImage(string url) => Load(url)?.GetComponent<Image>();

    private static Node? Load(string url) => EngineHost.Current.Resources.LoadTemplate(url)?.Instantiate();

    /// <summary>Stops every graphic under the node from catching pointer hits.</summary>
    public static void clearRecast(Node node)
    {
        var graphics = new List<Graphic>();
        node.GetComponentsInChildren(false, graphics);
        foreach (var g in graphics) g.RaycastTarget = false;
    }

    /// <summary>
    /// Shows a picture by name, downloading it once from the upload server and keeping a copy in the
    /// data folder. Names that could leave the data folder are refused.
    /// </summary>
    public static TaskHandle? getTexture(Image? image, string picurl, Action<WebRequest>? callback)
    {
        if (image == null)
        {
            Logger.Log("图像为空");
            return null;
        }
        image.Sprite = null;
        var folder = Vossa.Framework.GameFolders.persistentDataPath;
        if (!IsSafeName(picurl)) return null;
        var cache = Path.Combine(folder, picurl);
        bool local = File.Exists(cache);
        string address = local
            ? "file://" + folder + "/" + picurl
            : "http://" + Vossa.UnansweredEvents.Send.EVENT_CONFIG_GETSERVERURL() + "/" + picurl;
        Action<WebRequest> store = request =>
        {
            if (local) return;
            Directory.CreateDirectory(Path.GetDirectoryName(cache)!);
            Engine.AtomicFile.Write(cache, request.Bytes ?? Array.Empty<byte>());
        };
        var host = GameRoot.inst;
        if (host == null) return null;
        // The caller's hook sees the request before it is sent, whatever the download then does.
        return host.StartTask(DownSprite(image, address, callback, store));
    }

    public static IEnumerator DownSprite(Image image, string url, Action<WebRequest>? before, Action<WebRequest>? after)
    {
        using var request = WebRequest.Get(url);
        before?.Invoke(request);
        yield return request.Send();
        if (request.Result == WebRequestResult.ConnectionError) yield break;
        if (request.Result != WebRequestResult.Success)
        {
            Logger.LogError(request.Error ?? "");
            yield break;
        }
        Texture texture;
        try
        {
            var decoded = StbImageSharp.ImageResult.FromMemory(request.Bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            texture = new Texture(url, decoded.Width, decoded.Height, decoded.Data);
        }
        catch (Exception e)
        {
            Logger.LogError(e.Message);
            yield break;
        }
        image.Sprite = Sprite.FromTexture(texture);
        after?.Invoke(request);
    }

    // A cache name must stay a relative name inside the data folder.
    private static bool IsSafeName(string name)
    {
        if (string.IsNullOrEmpty(name) || Path.IsPathRooted(name) || name.Contains(':') || name.Contains('\\')) return false;
        foreach (var part in name.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == "..") return false;
        }
        return true;
    }
}
