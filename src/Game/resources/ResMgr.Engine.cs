using Engine;
using Vossa.Framework;
using Vossa.Resources;

namespace Vossa;

public partial class ResMgr
{
    /// <summary>Templates by path; a null value remembers a path whose load failed.</summary>
    public readonly Dictionary<string, Template?> m_Prefabs = new(StringComparer.Ordinal);

    private Node? m_KeepNode;

    private static ResourceStore? Store => EngineHost.HasCurrent ? EngineHost.Current.Resources : null;

    public Template? LoadPrefab(string path)
    {
        if (m_Prefabs.TryGetValue(path, out var cached)) return cached;
        var template = LoadPrefabImp(path);
        m_Prefabs[path] = template;
        return template;
    }

    public Node InstantiateObj(string path)
    {
        var template = LoadPrefab(path);
        if (template != null) return template.Instantiate();
        Log.Error("obj is null, the path : " + path);
        return new Node();
    }

    /// <summary>The cached template of a path, or null; nothing is loaded.</summary>
    public Template? GetCachePrefab(string path) => m_Prefabs.GetValueOrDefault(path);

    public bool CheckHasPrefab(string path) => m_Prefabs.ContainsKey(path);

    /// <summary>Caches a template loaded elsewhere; a path already cached keeps its template.</summary>
    public void AddPrefab(string path, Template? template) => m_Prefabs.TryAdd(path, template);

    public void DeleObj(string path)
    {
        if (!m_Prefabs.Remove(path)) return;
        // The engine keeps its own copy of every loaded template; drop that too so nothing lingers.
        Store?.Unload(path);
        GameContext.Current.Get<AssetClearing>().NeedClearRes = true;
    }

    public void UnLoadAssets()
    {
        var store = Store;
        if (store != null)
            foreach (var path in m_Prefabs.Keys) store.Unload(path);
        m_Prefabs.Clear();
        ForgetSpriteAtlases(store);
        GameContext.Current.Get<AssetClearing>().NeedClearRes = true;
    }

    /// <summary>A built-in template, not cached here.</summary>
    public Template? LoadAssets(string path) => Store?.LoadTemplate(path);

    private Template? LoadPrefabImp(string path) => LoadAssets(path);

    private DataDownTools FindDataDownTools()
    {
        if (GameContext.Current.Get<KeepNodes>().Keep is { IsGone: false } keep) m_KeepNode = keep;
        else if (m_KeepNode == null || m_KeepNode.IsGone)
        {
            m_KeepNode = new Node("DataKeepNode");
            EngineObject.DontDestroyOnLoad(m_KeepNode);
        }
        return m_KeepNode.GetComponent<DataDownTools>() ?? m_KeepNode.AddComponent<DataDownTools>();
    }
}
