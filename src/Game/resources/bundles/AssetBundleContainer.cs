using Engine;
using Vossa.Data;

/// <summary>
/// A scrambled bundle file opened through <see cref="MyStream"/>: the loaded bundle and the open
/// file kept together under a reference count. The bundle reads its content from the stream on
/// demand, so the stream stays open until the container unloads.
/// </summary>
public class AssetBundleContainer
{
    public int m_Ref;
    public AssetBundle? m_AssetBundle;

    // Tables already read, so each is parsed once however often it is asked for.
    private readonly Dictionary<string, object?> tables = new(StringComparer.Ordinal);
    public MyStream? m_FileStream;

    public static AssetBundleContainer? LoadFromFile(string path)
    {
        if (!File.Exists(path)) return null;
        var container = new AssetBundleContainer();
        if (container.LoadData(path)) return container;
        container.Unload(true);
        return null;
    }

    public bool LoadData(string path)
    {
        if (m_AssetBundle != null || m_FileStream != null) return false;
        try
        {
            m_FileStream = new MyStream(path, FileMode.Open, FileAccess.Read);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        // The leading byte carries no meaning.
        m_FileStream.ReadByte();
        m_AssetBundle = AssetBundle.LoadFromStream(m_FileStream, Path.GetFileName(path));
        if (m_AssetBundle == null) return false;
        m_Ref++;
        return true;
    }

    /// <summary>The bundle's data table of that name; null when absent or unreadable (logged), or when nothing is loaded.</summary>
    public T? LoadAsset<T>(string name) where T : class, IDataAsset<T>
    {
        if (m_AssetBundle == null) return null;
        if (tables.TryGetValue(name, out var cached)) return cached as T;
        var text = m_AssetBundle.LoadText(name)?.Text;
        if (text == null) return null;
        T? asset;
        try
        {
            asset = T.FromJson(JsonValue.Parse(text));
        }
        catch (Exception ex) when (ex is DataAssetException or FormatException or System.Text.Json.JsonException)
        {
            Log.Error("bundle " + m_AssetBundle.Name + " asset " + name + ": " + ex.Message);
            asset = null;
        }
        tables[name] = asset;
        return asset;
    }

    public void Unload(bool unloadAllLoadedObjects)
    {
        m_Ref--;
        if (m_AssetBundle != null)
        {
            m_AssetBundle.Unload(unloadAllLoadedObjects);
            m_AssetBundle = null;
            tables.Clear();
        }
        if (m_FileStream != null)
        {
            m_FileStream.Dispose();
            m_FileStream = null;
        }
    }

    public void Retain() => m_Ref++;

    public bool Release(bool unloadAllLoadedObjects)
    {
        m_Ref--;
        if (m_Ref > 0) return false;
        Unload(unloadAllLoadedObjects);
        return true;
    }

    public static void UnloadAllAssetBundles(bool unloadAllObjects) => AssetBundle.UnloadAllAssetBundles(unloadAllObjects);
}
