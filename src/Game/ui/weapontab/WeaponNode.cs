using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.DataMgr;
using Vossa.UI.WeaponTab;
using static Vossa.UI.WeaponTab.WeaponWidgets;

namespace Vossa;

/// <summary>
/// The main-weapon list of the weapon page: one entry per main weapon, inlaid ones kept but hidden,
/// scrolled to the equipped weapon, and the level-inheritance animation after an unlock that took a level.
/// </summary>
public class WeaponNode : Component
{
    /// <summary>The height of one entry: scroll positions count entries.</summary>
    public const float EntryHeight = 255f;

    public const int TipLevelOfMax = 4521;

    public WeaponUI? m_MainWeaponUi;
    public List<WeaponUI_WeaponItemUI> m_AllItemList = new();
    public List<WeaponUI_WeaponItemUI> m_ShowItemList = new();

    private Callback? scrollForGuide;
    private Callback? fresh;

    /// <summary>Whether the inheritance animation is running (its end releases the mask and the page).</summary>
    public bool Animating { get; private set; }

    public void Init(WeaponUI weaponUi)
    {
        m_MainWeaponUi = weaponUi;
        Click(weaponUi.ShowMaxGunBtn, OpenSuperWpnUi);
        RegisterListeners();
    }

    public void RegisterListeners()
    {
        var d = GameContext.Of(Host).Service<MsgDispatcher>();
        scrollForGuide ??= ChangeScrollView4Guide;
        fresh ??= UIFresh;
        d.AddListener(MsgIds.ChangeScrollView4Guide, scrollForGuide);
        d.AddListener(MsgIds.UIFresh, fresh);
    }

    public void UnRegisterListeners()
    {
        var d = GameContext.Of(Host).Service<MsgDispatcher>();
        if (scrollForGuide != null) d.RemoveListener(MsgIds.ChangeScrollView4Guide, scrollForGuide);
        if (fresh != null) d.RemoveListener(MsgIds.UIFresh, fresh);
    }

    public void OpenSuperWpnUi() => Ui.OpenPanel(WindowConfig.WeaponGunQulityListUI);

    public void ShowItems()
    {
        Vis(m_MainWeaponUi?.ShowMaxGunBtn, true);
        Node.SetActive(true);
        ClearShowList();
        ShowScrollItem(ItemTypeConstVal.BASE_MAIN_WEAPON, 1);
        FreshAllWpnItem();
    }

    public void DisableItems()
    {
        Node.SetActive(false);
        Vis(m_MainWeaponUi?.ShowMaxGunBtn, false);
        ClearShowList();
    }

    public void ClearShowList()
    {
        var pool = m_MainWeaponUi?.WeaponItemUI;
        foreach (var item in m_AllItemList)
        {
            item.Recycle();
            pool?.CacheInstance(item);
        }
        m_ShowItemList.Clear();
        m_AllItemList.Clear();
    }

    public void ShowScrollItem(int itemType, int showOrder)
    {
        ClearShowList();
        if (!Hub.Datas.ItemTypeMapData.TryGetValue(itemType, out var rows) || m_MainWeaponUi?.WeaponItemUI is not { } pool || Weapons is not { } w) return;
        Vis(pool.gameObject, false);
        int last = -1, cur = 0;
        foreach (var row in rows)
        {
            if (!Listed(w, row)) continue;
            var item = pool.GetInstance();
            item.Init(row, showOrder, this);
            m_AllItemList.Add(item);
            if (row.name == null || !w.GetIsInlaidWpn(row.name))
            {
                m_ShowItemList.Add(item);
                last++;
            }
            if (row.name == w.GetCurMainWeapon()) cur = last;
        }
        var p = cur > last - 3 ? last - 5 : Math.Max(0, cur - 3);
        if (w.StartWeapon is { Length: > 0 } start)
        {
            var s = Change2WeaponPos(start);
            var e = w.EndWeapon is { } end ? Change2WeaponPos(end) : -1;
            if (s == -1 || e == -1) return;
            PlayInheritance(m_ShowItemList[s], m_ShowItemList[e]);
            return;
        }
        SetContentPos(p);
    }

    private void SetContentPos(int p)
    {
        // A UI node's place is its anchored position: the layout pass writes the local one from it.
        if (m_MainWeaponUi?.WeaponContent?.GetComponent<RectTransform>() is not { } content) return;
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, p * EntryHeight);
    }

    public void FreshAllWpnItem()
    {
        m_ShowItemList.Clear();
        foreach (var item in m_AllItemList)
        {
            var inlaid = item.GetWeaponName() is { } name && Weapons?.GetIsInlaidWpn(name) == true;
            item.SetItemEnable(!inlaid);
            if (!inlaid) m_ShowItemList.Add(item);
        }
    }

    public int Change2WeaponPos(string name)
    {
        var i = m_ShowItemList.FindIndex(e => e.GetWeaponName() is { Length: > 0 } n && n == name);
        if (i < 0) return -1;
        var n = m_ShowItemList.Count;
        var q = i > n - 3 ? n - 5 : Math.Max(0, i - 3);
        Logger.LogDebug("Move to curIdx = " + I(q));
        SetContentPos(q);
        return i;
    }

    public void Equip(string name)
    {
        FreshAllWpnItem();
        foreach (var item in m_ShowItemList)
        {
            var mine = item.GetWeaponName() is { } n && n == name;
            item.SetEquipped(mine);
            if (!mine || Weapons is not { } w) continue;
            w.SetCurMainWeapon(name);
            if (w.GetWeaponOpenState(name) == WeaponStateConstVal.NEW)
            {
                w.SetWeaponOpenState(name, WeaponStateConstVal.EXIST);
                item.SetNewInfo(false);
            }
        }
    }

    public void UIFresh()
    {
        foreach (var item in m_ShowItemList) item.UIFresh();
    }

    public Node? GetViewPoint2() => m_MainWeaponUi?.Viewport2;

    public void ChangeScrollView4Guide()
    {
        var sys = Hub.Sys;
        if (sys?.GetNewbieGuideMgr() is not { } guide || Hub.Datas.NewbieGuideData.Get(guide.GetCurGuideId()) is not { } row) return;
        var i = m_ShowItemList.FindIndex(e => e.GetWeaponName() is { Length: > 0 } n && n == row.param);
        SetContentPos(Math.Max(0, i));
    }

    public void Destroy() => UnRegisterListeners();

    /// <summary>
    /// The end weapon shows its lock, then opens and fills from the start weapon's level. It plays once:
    /// its end clears the marks, closes the empty page and gives the touch back.
    /// </summary>
    private void PlayInheritance(WeaponUI_WeaponItemUI from, WeaponUI_WeaponItemUI to)
    {
        var max = to.GetMaxLv();
        Animating = true;
        ManagerBase.DispMessage(TEvent.EVENT_MANAGER_ADDTOUCHMASK);
        Ui.OpenPanel(WindowConfig.EmptyPage);
        to.ShowLockOn();
        After(0.8f, () =>
        {
            to.SetLevelText(Hub.Tip(TipLevelOfMax, "1", I(max)));
            var m = to.GetCurLv() - 1;
            var unlock = Effect(EffectConstVal.WEAPON_UNLOCK, to.m_EffectPos);
            unlock?.AddComponent<DelayDestroy>().SetLiveTime(0.8f);
            var t = m > 30 ? 3f / m : 0.1f;
            var start = Effect(EffectConstVal.WEAPON_INHERIT_START, from.m_EffectPos);
            start?.AddComponent<DelayDestroy>().SetLiveTime(t * m + 4.7f);
            start?.SetActive(false);
            After(0.8f, () =>
            {
                to.ShowLockOff();
                to.SetNewInfo(false);
                start?.SetActive(true);
                FadeMask(to, 0);
            });
        });
    }

    private const int FadeSteps = 30;

    private void FadeMask(WeaponUI_WeaponItemUI to, int step)
    {
        var mask = to.m_InheritMask;
        if (step == 0) Vis(mask, true);
        if (step >= FadeSteps)
        {
            Vis(mask, false);
            Alpha(mask, 1f);
            EndInheritance();
            return;
        }
        Alpha(mask, 1f - (step + 1) / (float)FadeSteps);
        After(0.5f / FadeSteps, () => FadeMask(to, step + 1));
    }

    private void EndInheritance()
    {
        if (!Animating) return;
        Animating = false;
        Weapons?.ClearInheritMarks();
        Ui.ClosePanel(WindowConfig.EmptyPage);
        ManagerBase.DispMessage(TEvent.EVENT_GAMEMANAGER_REMOVETASKMASK);
    }

    /// <summary>A game-time step on this node: it ends with the list.</summary>
    private void After(float seconds, Action action) => Node.AddComponent<DelayCallBack>().SetAction(action, seconds);

    protected override void OnDisable()
    {
        // A tab switch mid-animation still ends it: the page and the touch never stay held.
        var timers = new List<DelayCallBack>();
        Node.GetComponents(timers);
        foreach (var timer in timers) EngineObject.Destroy(timer);
        EndInheritance();
    }
}

/// <summary>Keeps a node lifted out of a clipped list on the spot of the node it follows.</summary>
public class WeaponUI_Item_Follow : Component
{
    public Node? m_FollowNode;

    public void SetFollowNode(Node? node) => m_FollowNode = node;

    protected override void LateUpdate()
    {
        if (m_FollowNode is { IsGone: false } n) WeaponWidgets.MoveTo(Node, n.Position);
    }
}

/// <summary>A main-weapon row sorted by step, then by display order.</summary>
public class WeaponItemContainer(Vossa.Data.ItemItem item) : IComparable<WeaponItemContainer>
{
    public Vossa.Data.ItemItem m_Item = item;

    public Vossa.Data.ItemItem GetItemItem() => m_Item;

    public int CompareTo(WeaponItemContainer? other) =>
        other == null ? -1 : Compare(Weapons?.GetQualityLv(m_Item) ?? 0, Weapons?.GetQualityLv(other.m_Item) ?? 0, m_Item.showorder, other.m_Item.showorder);

    /// <summary>Never 0: of rows equal in both keys, each sorts after the other.</summary>
    internal static int Compare(int step, int otherStep, int order, int otherOrder)
    {
        if (step != otherStep) return step < otherStep ? -1 : 1;
        return order < otherOrder ? -1 : 1;
    }
}

/// <summary>A sub-weapon row sorted by step, then by display order.</summary>
public class SecWeaponItemContainer(Vossa.Data.ItemItem item) : IComparable<SecWeaponItemContainer>
{
    public Vossa.Data.ItemItem m_Item = item;

    public Vossa.Data.ItemItem GetItemItem() => m_Item;

    public int CompareTo(SecWeaponItemContainer? other) =>
        other == null ? -1 : WeaponItemContainer.Compare(Weapons?.GetWeaponStep(m_Item) ?? 0, Weapons?.GetWeaponStep(other.m_Item) ?? 0, m_Item.showorder, other.m_Item.showorder);
}
