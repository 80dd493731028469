/*
 * Builds and refreshes the sub-weapon and pet lists of the weapon page. The generic base does the
 * work, and the two subclasses supply the item type, the pool, the content node and the call that
 * stores the choice. Init has to come first, since pool and content are read through
 * m_MainWeaponUi and it also subscribes to the refresh message. Showing a list takes entries from
 * the pool, clearing or hiding it gives them back, and Destroy ends the subscription.
 */
using System.Numerics;
using Engine;
using Vossa.UI.Framework;
using static Vossa.UI.WeaponTab.WeaponWidgets;

namespace Vossa;

/// <summary>The sub-weapon list of the weapon page (its twin <see cref="PetNode"/> lists the pets).</summary>
public class SubWeaponNode : OtherWeaponNode<WeaponUI_SubWeaponItemUI>
{
    protected override int ItemType => ItemTypeConstVal.SUB_WEAPON;

    protected override ItemPool<WeaponUI_SubWeaponItemUI>? Pool => m_MainWeaponUi?.SubWeaponItemUI;

    protected override Node? Content => m_MainWeaponUi?.SubWeaponContent;

    protected override void Store(string name) => Weapons?.SetCurSubWeapon(name);
}

/// <summary>The pet list of the weapon page.</summary>
public class PetNode : OtherWeaponNode<WeaponUI_PetItemUI>
{
    protected override int ItemType => ItemTypeConstVal.PET;

    protected override ItemPool<WeaponUI_PetItemUI>? Pool => m_MainWeaponUi?.PetItemUI;

    protected override Node? Content => m_MainWeaponUi?.PetContent;

    protected override void Store(string name) => Weapons?.SetCurPet(name);
}

/// <summary>What the sub-weapon and pet lists share: the build from the item table, the equip mark and the refresh.</summary>
public abstract class OtherWeaponNode<TItem> : Component where TItem : WeaponUI_OtherItemUI
{
    public WeaponUI? m_MainWeaponUi;
    public List<TItem> m_ShowItemList = new();

    /// <summary>
    /// Created once and kept, so that the same delegate is handed to both AddListener and
    /// RemoveListener.
    /// </summary>
    private Callback? fresh;

    protected abstract int ItemType { get; }

    protected abstract ItemPool<TItem>? Pool { get; }

    protected abstract Node? Content { get; }

    protected abstract void Store(string name);

    public void Init(WeaponUI weaponUi)
    {
        m_MainWeaponUi = weaponUi;
        RegisterListeners();
    }

    public void RegisterListeners()
    {
        fresh ??= UIFresh;
        GameContext.Of(Host).Service<MsgDispatcher>().AddListener(MsgIds.UIFresh, fresh);
    }

    public void UnRegisterListeners()
    {
        if (fresh != null) GameContext.Of(Host).Service<MsgDispatcher>().RemoveListener(MsgIds.UIFresh, fresh);
    }

    public void ShowItems()
    {
        Node.SetActive(true);
        ClearShowList();
        ShowScrollItem(ItemType, 1);
    }

    public void DisableItems()
    {
        Node.SetActive(false);
        ClearShowList();
    }

    /// <summary>
    /// Each entry is recycled before it goes back to the pool, and the list is emptied afterwards
    /// so that a second call cannot return the same entry twice.
    /// </summary>
    public void ClearShowList()
    {
        foreach (var item in m_ShowItemList)
        {
            item.Recycle();
            Pool?.CacheInstance(item);
        }
        m_ShowItemList.Clear();
    }

    public void ShowScrollItem(int itemType, int showOrder)
    {
        ClearShowList();
        if (Pool is not { } pool || Weapons is not { } w) return;
        // The pool's own object is hidden, leaving only the entries taken from it in view.
        Vis(pool.gameObject, false);
        if (!Hub.Datas.ItemTypeMapData.TryGetValue(itemType, out var rows)) return;
        foreach (var row in rows)
        {
            if (!Listed(w, row)) continue;
            var item = pool.GetInstance();
            item.Init(row, showOrder, this);
            m_ShowItemList.Add(item);
        }
        if (Content?.GetComponent<Engine.UI.RectTransform>() is { } content) content.AnchoredPosition -= new Vector2(0, 1);
    }

    /// <summary>
    /// One pass marks the named entry and unmarks the others. The name is stored only when a listed
    /// entry carries it, so an unlisted name clears the marks and leaves the stored choice alone.
    /// </summary>
    public void Equip(string name)
    {
        foreach (var item in m_ShowItemList)
        {
            var mine = item.GetWeaponName() is { } n && n == name;
            item.SetEquipped(mine);
            if (mine) Store(name);
        }
    }

    public void UIFresh()
    {
        foreach (var item in m_ShowItemList) item.UIFresh();
    }

    /// <summary>Whether one weapon of the list's kind is owned (asking may open one whose condition is now met).</summary>
    public bool IsHave() =>
        Weapons is { } w && Hub.Datas.ItemTypeMapData.TryGetValue(ItemType, out var rows) && rows.Any(w.GetWeaponOpenState);

    public Node? GetViewPoint2() => m_MainWeaponUi?.Viewport2;

    public void Destroy() => UnRegisterListeners();
}
