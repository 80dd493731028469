using Engine;

namespace Vossa;

/// <summary>
/// The base of every native window: its name and record, the touch mask behind its content, the
/// click sound on its buttons, the language-change listener and the release that destroys it.
/// </summary>
public partial class BaseUI : frmbase
{
    public string? m_Name;

    public UIInfo? m_UiInfo;

    public bool m_TouchMaskFlag;

    public bool m_Inited;

    public string m_Language = "";

    public const string TouchMaskPath = "Prefabs/UI/TouchMask";

    private Callback? languageListener;

    public virtual void Init<T>(string name, UIInfo? info, T arg)
    {
        if (!m_Inited)
        {
            m_Name = name;
            // The record passed in is not used: the window's own record is looked up by name.
            m_UiInfo = WindowConfig.gWndInfo.TryGetValue(name, out var found) ? found : null;
            if (m_UiInfo != null) CreateTouchMask();
            InitOnceInfo();
        }
        // A window built on a bare host (a layout test) has no dispatcher and follows no language change.
        var dispatcher = GameContext.Of(Host).Find<MsgDispatcher>();
        // Every window's marked texts speak the player's language, whether or not it fills others.
        LanguageTip.Refresh(Node);
        if (dispatcher != null)
        {
            languageListener ??= () =>
            {
                LanguageTip.Refresh(Node);
                ChangeLanguage();
            };
            dispatcher.RemoveListener(MsgIds.Language, languageListener);
            dispatcher.AddListener(MsgIds.Language, languageListener);
        }
        var bubbles = new List<BubbleTip>();
        Node.GetComponentsInChildren(true, bubbles);
        foreach (var b in bubbles) b.AddButton();
    }

    public virtual void ChangeLanguage()
    {
    }

    public virtual void InitOnceInfo()
    {
        m_Inited = true;
        BindClickSound();
    }

    public virtual void ClickCallBack<T>(Node obj, T value)
    {
    }

    public virtual void ClickCallBack(Node obj)
    {
    }

    public virtual void Release()
    {
        RemoveTouchMask();
        if (m_UiInfo is { AddRoot: true } && Node.GetComponent<Engine.UI.Canvas>() == null && Node.Parent != null)
            EngineObject.Destroy(Node.Parent);
        else
            EngineObject.Destroy(Node);
        // Without a resource manager the window was not loaded through one: there is nothing to unload.
        if (m_UiInfo is { UnLoadRes: true } && m_UiInfo.ResPath != null) GameContext.Of(Host).Find<ResMgr>()?.DeleObj(m_UiInfo.ResPath);
        // The listener is only set where a dispatcher took it.
        if (languageListener != null) GameContext.Of(Host).Service<MsgDispatcher>().RemoveListener(MsgIds.Language, languageListener);
    }

    public virtual void TouchClose() => GameContext.Of(Host).Service<UiMgr>().ClosePanel(m_Name);

    public virtual void Recycle() => RemoveTouchMask();

    public void OnClick()
    {
    }

    public string? GetName() => m_Name;

    public UIInfo? GetUiInfo() => m_UiInfo;

    public void CreateTouchMask()
    {
        if (m_UiInfo == null || m_UiInfo.NoTouchMask || m_Inited) return;
        // Without a resource manager the mask comes straight from the engine's templates.
        var mask = GameContext.Of(Host).Find<ResMgr>() is { } res
            ? res.InstantiateObj(TouchMaskPath)
            : EngineHost.Current.Resources.LoadTemplate(TouchMaskPath)?.Instantiate() ?? new Node("TouchMask");
        var parent = m_UiInfo.TouchMaskName != null ? Node.Find(m_UiInfo.TouchMaskName) : Node;
        mask.SetParent(parent, false);
        mask.SetAsFirstSibling();
        if (m_UiInfo.TouchEmptyClose) mask.GetComponent<TouchMask>()?.AddCloseListener(m_Name, this);
    }

    public void AddTouchMask()
    {
        if (m_TouchMaskFlag) return;
        m_TouchMaskFlag = true;
        ManagerBase.DispMessage(TEvent.EVENT_MANAGER_ADDTOUCHMASK);
    }

    public void RemoveTouchMask()
    {
        if (!m_TouchMaskFlag) return;
        m_TouchMaskFlag = false;
        ManagerBase.DispMessage(TEvent.EVENT_GAMEMANAGER_REMOVETASKMASK);
    }
}
