using System.Numerics;
using Engine;
using Vossa.Resources;

namespace Vossa;

/// <summary>
/// The newbie-guide overlays: a pointing hand over one UI element (lifted into the overlay and put
/// back afterwards) and a numbered story tip. A nesting counter hides them: two hides need two shows.
/// </summary>
public class GameGuideMgr
{
    public const string HandPath = "Prefabs/UI/NGhandUI";
    public const string PlotPath = "Prefabs/UI/NGPlotUI";

    public Node? m_CurTsf;
    public Node? m_CurTsfOriParent;
    public Node? m_GuideTsf;
    public Node? m_TipTsf;
    public Vector3 m_OriPos;
    public Vector3 m_OrSize;
    public int m_BtnIndex;
    public int m_Active = 1;

    // The lifted element's placement in its own window, which the overlay rewrites to hold it in place.
    private Vector2 m_OriAnchored;
    private Vector2 m_OriSizeDelta;

    public bool IsHaveGuide() => m_CurTsf != null;

    /// <summary>
    /// Shows and removes the hand and the tip when the newbie guide asks; the listeners stay when
    /// the game or a fight starts.
    /// </summary>
    public void RegisterListener()
    {
        var dispatcher = GameContext.Current.Service<MsgDispatcher>();
        dispatcher.AddListener<Node>(MsgIds.AddGameGuideUi, ShowHandGuide);
        dispatcher.AddListener<Node>(MsgIds.rmGameGuideUi, RmHandGuide);
        dispatcher.AddListener<int, float, bool, bool>(MsgIds.AddGuidePlotUi, ShowTip);
        dispatcher.AddListener(MsgIds.RmGuidePlotUi, RmTip);
        foreach (var id in new[] { MsgIds.AddGameGuideUi, MsgIds.rmGameGuideUi, MsgIds.AddGuidePlotUi, MsgIds.RmGuidePlotUi })
            dispatcher.MarkAsPermanent(id);
    }

    public void ShowHandGuide(Node? target)
    {
        if (m_Active <= 0 || target == null) return;
        RmHandGuide(m_CurTsf);
        m_OriPos = target.LocalPosition;
        m_OrSize = target.LocalScale;
        m_CurTsf = target;
        m_CurTsfOriParent = target.Parent;
        m_BtnIndex = target.SiblingIndex;
        if (target.GetComponent<Engine.UI.RectTransform>() is { } rect)
        {
            m_OriAnchored = rect.AnchoredPosition;
            m_OriSizeDelta = rect.SizeDelta;
        }
        m_GuideTsf = Overlay(HandPath);
        if (m_GuideTsf == null) return;
        m_GuideTsf.SiblingIndex = 0;
        if (m_GuideTsf.GetComponent<NGhandUI>() is not { } hand) return;
        hand.Origin = m_CurTsfOriParent;
        hand.OriginClosed = () =>
        {
            RmHandGuide(target);
            RmTip();
        };
        hand.SetBtnTsf(target);
    }

    public void RmHandGuide(Node? target)
    {
        if (m_CurTsf == null || target != m_CurTsf) return;
        if (m_CurTsfOriParent != null && !EngineObject.Gone(m_CurTsfOriParent) && !EngineObject.Gone(m_CurTsf))
        {
            m_CurTsf.SetParent(m_CurTsfOriParent, true);
            m_CurTsf.SiblingIndex = m_BtnIndex;
            m_CurTsf.LocalPosition = m_OriPos;
            if (m_CurTsf.GetComponent<Engine.UI.RectTransform>() is { } rect)
            {
                rect.SizeDelta = m_OriSizeDelta;
                rect.AnchoredPosition = m_OriAnchored;
            }
        }
        if (m_GuideTsf != null) EngineObject.Destroy(m_GuideTsf);
        m_CurTsfOriParent = null;
        m_GuideTsf = null;
        m_CurTsf = null;
    }

    public void ShowTip(int id, float y, bool rm, bool addMask)
    {
        if (m_Active < 1) return;
        RmTip();
        var template = PoolParking.Load(PlotPath);
        if (template == null) return;
        m_TipTsf = template.Instantiate();
        var local = m_TipTsf.LocalPosition + new Vector3(0f, y, 0f);
        m_TipTsf.SetParent(TopCanvas(), false);
        m_TipTsf.LocalPosition = local;
        // UI layout places a rect by its anchored position, so the lift goes there too.
        if (m_TipTsf.GetComponent<Engine.UI.RectTransform>() is { } rect) rect.AnchoredPosition += new Vector2(0f, y);
        m_TipTsf.GetComponent<NGPlotUI>()?.ShowText(id);
        // The tip explains the hand, so it draws on the hand's layer: a window opened later covers both.
        if (m_GuideTsf?.GetComponent<Engine.UI.Canvas>() is { OverrideSorting: true } hand) NGhandUI.DrawAt(m_TipTsf, hand.SortingOrder);
        if (addMask) ManagerBase.DispMessage(TEvent.EVENT_MANAGER_ADDTOUCHMASK);
        if (rm) m_TipTsf.AddComponent<DelayCallBack>().SetAction(RmTip, 2f);
    }

    public void RmTip()
    {
        if (m_TipTsf == null) return;
        EngineObject.Destroy(m_TipTsf);
        m_TipTsf = null;
        ManagerBase.DispMessage(TEvent.EVENT_GAMEMANAGER_REMOVETASKMASK);
    }

    public void ClearAll()
    {
        RmHandGuide(m_CurTsf);
        RmTip();
    }

    public void HideGameGuideAD(bool active)
    {
        m_Active += active ? 1 : -1;
        var shown = m_Active > 0;
        if (m_GuideTsf != null && !EngineObject.Gone(m_GuideTsf)) m_GuideTsf.SetActive(shown);
        if (m_TipTsf != null && !EngineObject.Gone(m_TipTsf)) m_TipTsf.SetActive(shown);
        if (shown)
        {
            GameContext.Current.Service<MsgDispatcher>().Broadcast(MsgIds.CheckGameGuide);
        }
        else
        {
            RmHandGuide(m_CurTsf);
            RmTip();
        }
    }

    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    private static Node? TopCanvas() => GameContext.Current.Service<UiMgr>().GetTopCanvasTsf();

    /// <summary>A new overlay from a window template, under the top canvas with its own local placement.</summary>
    internal static Node? Overlay(string path)
    {
        var template = PoolParking.Load(path);
        if (template == null)
        {
            Logger.LogError("no overlay template " + path);
            return null;
        }
        var node = template.Instantiate();
        node.SetParent(TopCanvas(), false);
        return node;
    }
}
