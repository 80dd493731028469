using AssetBundles;
using Vossa.Data;

/// <summary>
/// A scrambled bundle file opened through <see cref="MyStream"/>: the loaded bundle and the open
/// file kept together under a reference count. The bundle reads its content from the stream on
/// demand, so the stream stays open until the container unloads.
/// </summary>
public class AssetBundleContainer
{
    public int m_Ref;
    public BundleArchive? m_AssetBundle;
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
        m_AssetBundle = BundleArchive.LoadFromStream(m_FileStream, Path.GetFileName(path));
        if (m_AssetBundle == null) return false;
        m_Ref++;
        return true;
    }

    public T? LoadAsset<T>(string name) where T : class, IDataAsset<T> => m_AssetBundle?.LoadDataAsset<T>(name);

    public void Unload(bool unloadAllLoadedObjects)
    {
        m_Ref--;
        if (m_AssetBundle != null)
        {
            m_AssetBundle.Unload(unloadAllLoadedObjects);
            m_AssetBundle = null;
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

    public static void UnloadAllAssetBundles(bool unloadAllObjects) => BundleArchive.UnloadAll(unloadAllObjects);
}
