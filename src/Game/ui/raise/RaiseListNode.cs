using Engine;
using Vossa.Data;
using Vossa.DataMgr;
using Vossa.PlayerData.Managers;
using Vossa.UI.Framework;

namespace Vossa;

/// <summary>An entry of a raise list: it gives its icon back when recycled and refreshes from the player data.</summary>
public interface IRaiseEntry
{
    void Recycle();

    void UIFresh(bool fromRaiseUpSucess);
}

/// <summary>
/// The list of a raise screen: the owned weapons of one item type in show order, built once per
/// window, shown through a pool of entries and refreshed on every data change.
/// </summary>
public abstract class RaiseListNode<T> : Component where T : Component, IRaiseEntry
{
    public List<T> m_ShowItemList = new();
    public List<ItemItem> m_SortWeaponList = new();
    public T? m_WeaponItemUI;

    private ItemPool<T>? pool;
    private Callback? fresh;

    protected GameContext Context => GameContext.Of(Node.Host);

    /// <summary>The item type the list shows.</summary>
    protected abstract int ItemType { get; }

    /// <summary>Whether an owned row of the type belongs in the list.</summary>
    protected virtual bool Listed(ItemItem row) => true;

    /// <summary>Fills one entry for a row.</summary>
    protected abstract void Bind(T entry, ItemItem row, int showOrder);

    /// <summary>Takes the entry template, builds the sorted list and starts listening.</summary>
    protected void StartList()
    {
        m_WeaponItemUI ??= Node.GetComponentInChildren<T>(true);
        if (m_WeaponItemUI != null) pool = new ItemPool<T>(m_WeaponItemUI.Node, m_WeaponItemUI);
        GenerateShowWeapon();
        RegisterListeners();
    }

    public void GenerateShowWeapon()
    {
        if (m_SortWeaponList.Count > 0) return;
        if (!PlayerConfig.Datas(Context).ItemTypeMapData.TryGetValue(ItemType, out var rows)) return;
        var weapons = SystemMgr.Of(Context).GetWeaponMgr();
        foreach (var row in rows)
            if (Listed(row) && row.name is { } name && weapons.GetWeaponOpenState(name) > WeaponStateConstVal.NONE) m_SortWeaponList.Add(row);
        m_SortWeaponList.Sort((a, b) => a.showorder != b.showorder ? a.showorder.CompareTo(b.showorder) : a.id.CompareTo(b.id));
    }

    public void ShowItems()
    {
        Node.SetActive(true);
        ShowScrollItem(ItemType, 1);
    }

    public void DisableItems()
    {
        Node.SetActive(false);
        ClearShowList();
    }

    public void ClearShowList()
    {
        foreach (var item in m_ShowItemList)
        {
            item.Recycle();
            pool?.CacheInstance(item);
        }
        m_ShowItemList.Clear();
    }

    public void ShowScrollItem(int itemType, int showOrder)
    {
        ClearShowList();
        if (!PlayerConfig.Datas(Context).ItemTypeMapData.ContainsKey(itemType) || pool == null) return;
        m_WeaponItemUI?.Node.SetActive(false);
        foreach (var row in m_SortWeaponList)
        {
            var item = pool.GetInstance();
            Bind(item, row, showOrder);
            m_ShowItemList.Add(item);
        }
    }

    public void RegisterListeners()
    {
        fresh ??= UIFresh;
        Context.Service<MsgDispatcher>().AddListener(MsgIds.UIFresh, fresh);
    }

    public void UnRegisterListeners()
    {
        if (fresh != null) Context.Service<MsgDispatcher>().RemoveListener(MsgIds.UIFresh, fresh);
    }

    public void Destroy() => UnRegisterListeners();

    public void UIFresh()
    {
        foreach (var item in m_ShowItemList) item.UIFresh(false);
    }
}
