/*
 * Runs the life of a window: Open closes an earlier instance, takes a stored panel or instantiates
 * the template, places it on a canvas, initialises it and records it as open. ClosePanel reverses
 * this and either stores the panel for reuse or releases it. Two name sets decide which: cached
 * names last until the next ClossAllPanel, lasting names until one with absClear. A panel is taken
 * out of its store while it is open, so the sets, not the stores, remember where it belongs.
 */
using System.Numerics;
using Engine;
using Vossa.Framework;

namespace Vossa;

/// <summary>
/// Opens and closes the native windows by window name on the UI root that outlives scene loads,
/// and keeps the open, cached and lasting panels.
/// </summary>
[GameService]
public partial class UiMgr
{
    public Dictionary<string, BaseUI> m_Panels;

    /// <summary>
    /// The open panels in opening order, the newest last; GetTopUi and the escape search rely on
    /// that order.
    /// </summary>
    public List<BaseUI> m_CurPanels;

    public Dictionary<string, BaseUI> m_CachePanel;

    /// <summary>
    /// Names stay here while their panel is open and absent from m_CachePanel, which is how
    /// ClosePanel knows to put it back.
    /// </summary>
    public HashSet<string> m_CachePanelNames;

    public Dictionary<string, BaseUI> m_LastingPanel;

    public HashSet<string> m_LastingPanelNames;

    public Node? m_RootNodeTsf;

    public Node? m_UiCanvasTsf;

    public Node? m_TopCanvasTsf;

    public bool m_HasInit;

    public const string CanvasPath = "Prefabs/UI/Canvas";

    public UiMgr()
    {
        m_Panels = new Dictionary<string, BaseUI>(StringComparer.Ordinal);
        m_CurPanels = new List<BaseUI>();
        m_CachePanel = new Dictionary<string, BaseUI>(StringComparer.Ordinal);
        m_CachePanelNames = new HashSet<string>(StringComparer.Ordinal);
        m_LastingPanel = new Dictionary<string, BaseUI>(StringComparer.Ordinal);
        m_LastingPanelNames = new HashSet<string>(StringComparer.Ordinal);
        InitRootNode();
    }

    // Without a resource manager (a window test host) windows come straight from the engine's templates.
    private static ResMgr? Res => GameContext.Current.Find<ResMgr>();

    public void InitRootNode()
    {
        // Open calls this again each time, so the flag keeps the root and its canvases from being
        // built twice.
        if (m_HasInit) return;
        m_HasInit = true;
        m_RootNodeTsf = new Node("UiRootNode");
        // Under the keep node the root shares that node's lifetime; without one it must be marked
        // itself to outlive scene loads.
        if (GameContext.Current.Get<KeepNodes>().Keep is { IsGone: false } keep) m_RootNodeTsf.SetParent(keep, false);
        else EngineObject.DontDestroyOnLoad(m_RootNodeTsf);
        m_UiCanvasTsf = CreateCanvas("UiCanvas", 10030);
        // The higher order draws this canvas above UiCanvas.
        m_TopCanvasTsf = CreateCanvas("TopCanvas", 10300);
    }

    public Node CreateCanvas(string name, int order)
    {
        var node = Instantiate(CanvasPath);
        node.Name = name;
        node.SetParent(m_RootNodeTsf, false);
        SetupCanvas(node, order);
        return node;
    }

    /// <summary>
    /// A window opened without an argument receives the integer 0 in Init.
    /// </summary>
    public void OpenPanel(string name) => Open(name, 0);

    public void OpenPanel(string name, string arg) => Open(name, arg);

    public void OpenPanel<T>(string name, T arg) => Open(name, arg);

    private void Open<T>(string name, T arg)
    {
        InitRootNode();
        // Reopening starts afresh: the open instance is closed first, and a cached or lasting one
        // goes back to its store, where GetPanel picks it up again.
        ClosePanel(name);
        if (!WindowConfig.gWndInfo.TryGetValue(name, out var info))
        {
            Logger.Log("error ====== ui not exit ==== " + name);
            return;
        }
        if (info.DeveloperOnly && !DeveloperSettings.Current.Developer)
        {
            Logger.LogError(name + " is a developer tool; it opens only with the developer settings' switch");
            return;
        }
        var panel = GetPanel(info, name);
        if (panel == null) return;
        Place(panel, info, name);
        // Init runs after placement but before the panel is recorded, so during Init
        // CheckPanelExit still answers false for this name.
        panel.Init(name, info, arg);
        m_Panels[name] = panel;
        m_CurPanels.Add(panel);
        if (TouchesGuideHint(panel, name)) Broadcast(false);
    }

    private BaseUI? GetPanel(UIInfo info, string name)
    {
        BaseUI? panel = null;
        // Remove both finds the panel and takes it out, so an open panel is not also listed as
        // stored.
        if (m_CachePanel.Remove(name, out var cached)) panel = cached;
        else if (m_LastingPanel.Remove(name, out var lasting)) panel = lasting;
        if (panel != null)
        {
            panel.Node.LocalPosition = Vector3.Zero;
            panel.Node.LocalScale = Vector3.One;
            panel.Node.SetActive(true);
            return panel;
        }
        var node = Instantiate(info.ResPath!);
        panel = node.GetComponent<BaseUI>();
        if (panel == null)
        {
            // A template without a window base cannot be opened; drop the copy rather than leak it.
            Logger.LogError("error ====== ui has no BaseUI ==== " + name);
            EngineObject.Destroy(node);
        }
        return panel;
    }

    public void ClosePanel(string? name)
    {
        if (name == null || !m_Panels.TryGetValue(name, out var panel)) return;
        // Must come before the panel is put away or released, since it searches the panel's
        // children for a guide button.
        BeforeClose(panel, name);
        if (m_CachePanelNames.Contains(name)) PutAway(panel, name, m_CachePanel);
        else if (m_LastingPanelNames.Contains(name)) PutAway(panel, name, m_LastingPanel);
        else panel.Release();
        m_Panels.Remove(name);
        m_CurPanels.Remove(panel);
    }

    /// <summary>
    /// Closes the open windows and empties the cache. Lasting panels are put away and kept, unless
    /// absClear is true: then those just put away are released together with the ones already
    /// stored.
    /// </summary>
    public void ClossAllPanel(bool absClear)
    {
        foreach (var (key, panel) in m_Panels)
        {
            BeforeClose(panel, key);
            // This may add to m_LastingPanel but leaves m_Panels unchanged, so the running
            // enumeration stays valid; the collections are cleared after the loops.
            KeepOrRelease(panel);
        }
        foreach (var panel in m_CachePanel.Values) KeepOrRelease(panel);
        if (absClear)
        {
            foreach (var panel in m_LastingPanel.Values)
            {
                panel.Node.SetActive(false);
                panel.Release();
            }
            m_LastingPanel.Clear();
            m_LastingPanelNames.Clear();
        }
        m_CurPanels.Clear();
        m_Panels.Clear();
        m_CachePanel.Clear();
        // The marks go too, so a window is cached on close again only after another CachePanel
        // call.
        m_CachePanelNames.Clear();
    }

    public void CachePanel(string name) => Preload(name, m_CachePanel, m_CachePanelNames,
        m_CachePanelNames.Contains(name));

    /// <summary>
    /// Checking the name set as well as the store avoids loading a second copy while the lasting
    /// window is open.
    /// </summary>
    public void LastingPanel(string name) => Preload(name, m_LastingPanel, m_LastingPanelNames,
        m_LastingPanel.ContainsKey(name) || m_LastingPanelNames.Contains(name));

    /// <summary>
    /// True for open windows only; a cached or lasting panel waiting in its store does not count.
    /// </summary>
    public bool CheckPanelExit(string name) => m_Panels.ContainsKey(name);

    /// <summary>Whether a window may open by itself (an offer, a trial): never on this platform.</summary>
    public bool CheckCanOpenAutoUI() => false;

    public BaseUI? GetPanelCompent(string name) => GetPanelCompent<BaseUI>(name);

    /// <summary>
    /// Searches open, cached, then lasting panels, so the result may belong to an inactive window;
    /// GetOpenPanelCompent leaves the stores out.
    /// </summary>
    public T? GetPanelCompent<T>(string name) where T : Component
    {
        if (m_Panels.TryGetValue(name, out var p) || m_CachePanel.TryGetValue(name, out p)
            || m_LastingPanel.TryGetValue(name, out p))
            return p.IsNull() ? null : p.Node.GetComponent<T>();
        return null;
    }

    public T? GetOpenPanelCompent<T>(string name) where T : Component =>
        m_Panels.TryGetValue(name, out var p) && !p.IsNull() ? p.Node.GetComponent<T>() : null;

    public BaseUI? GetTopUi() => m_CurPanels.Count == 0 ? null : m_CurPanels[^1];

    /// <summary>
    /// Walks from the newest panel down. With levels 2, 1, 2 open and the last one marked
    /// UnRespondEscape, level 2 yields the first panel.
    /// </summary>
    public BaseUI? GetTopRespondEscapeUi(int lv)
    {
        for (int i = m_CurPanels.Count - 1; i >= 0; i--)
        {
            var info = m_CurPanels[i].GetUiInfo();
            if (info != null && info.UILevel == lv && !info.UnRespondEscape) return m_CurPanels[i];
        }
        return null;
    }

    public Node? GetUiCanvasTsf() => m_UiCanvasTsf;

    public Node? GetTopCanvasTsf() => m_TopCanvasTsf;

    public Node? GetRootNodeTsf() => m_RootNodeTsf;

    public void Destroy()
    {
    }

    /// <summary>
    /// Instantiates a window ahead of its first opening and stores it inactive; Init waits until
    /// Open. An unknown or already marked name does nothing.
    /// </summary>
    private void Preload(string name, Dictionary<string, BaseUI> into, HashSet<string> names, bool marked)
    {
        if (marked || !WindowConfig.gWndInfo.TryGetValue(name, out var info)) return;
        var node = Instantiate(info.ResPath!);
        var panel = node.GetComponent<BaseUI>();
        if (panel == null)
        {
            Logger.LogError("error ====== ui has no BaseUI ==== " + name);
            EngineObject.Destroy(node);
            return;
        }
        into[name] = panel;
        names.Add(name);
        node.LocalScale = Vector3.One;
        node.SetParent(m_RootNodeTsf, true);
        node.SetActive(false);
    }

    private void PutAway(BaseUI panel, string name, Dictionary<string, BaseUI> into)
    {
        panel.Recycle();
        panel.Node.SetActive(false);
        // Moved to the root because its window canvas may not be the one it is next placed on.
        panel.Node.SetParent(m_RootNodeTsf, false);
        into[name] = panel;
    }

    /// <summary>
    /// Goes by the panel's own name, so a cached panel also marked as lasting moves to the lasting
    /// store instead of being released.
    /// </summary>
    private void KeepOrRelease(BaseUI panel)
    {
        var own = panel.GetName();
        if (own != null && m_LastingPanelNames.Contains(own))
        {
            PutAway(panel, own, m_LastingPanel);
            return;
        }
        panel.Node.SetActive(false);
        panel.Release();
    }

    private void BeforeClose(BaseUI panel, string name)
    {
        if (TouchesGuideHint(panel, name)) Broadcast(true);
    }

    // Windows that carry a guide button, the main panel and lasting windows leave the guide hint alone.
    private bool TouchesGuideHint(BaseUI panel, string name)
    {
        if (m_LastingPanelNames.Contains(name) || name == WindowConfig.MainPanel) return false;
        if (panel.IsNull()) return true;
        return panel.Node.GetComponentInChildren<NewbieGuideButton>(false) == null;
    }

    // No dispatcher (a window test host): no guide hint listens.
    private static void Broadcast(bool show) => GameContext.Current.Find<MsgDispatcher>()?.Broadcast(MsgIds.HideGameGuideAD, show);

    private static Node Instantiate(string path) => Res != null ? Res.InstantiateObj(path) : FallbackInstantiate(path);

    private static Node FallbackInstantiate(string path)
    {
        var template = EngineHost.Current.Resources.LoadTemplate(path);
        // An empty node stands in for a missing template: CreateCanvas can still add a Canvas to
        // it, while GetPanel and Preload find no BaseUI, log an error and destroy it.
        return template != null ? template.Instantiate() : new Node();
    }
}
