namespace Gate;

/// <summary>The registry of item templates the gate accepts, filled once the tables are in.</summary>
public class ItemManager
{
    public Dictionary<int, BaseExcelItem> _dicItem = new();

    /// <summary>
    /// Every equipment row, then every general item row, in file order. The first registration of an
    /// id wins, so an id in both tables counts as equipment.
    /// </summary>
    public void RegistItems()
    {
        foreach (var row in Config.ItemEquip.m_dicValues) Regist(row.Key, row.Value.typeId);
        foreach (var row in Config.Item.m_dicValues) Regist(row.Key, row.Value.typeId);
    }

    public BaseExcelItem? GetItem(int id) => _dicItem.GetValueOrDefault(id);

    private void Regist(int id, int type)
    {
        if (_dicItem.TryAdd(id, new BaseExcelItem(id, type))) return;
        var text = "Regist common Items error! duplicate key" + id;
        // Without a client callback the report still reaches the log.
        if (gate._pCallBack != null) gate._pCallBack.LogError(text);
        else Engine.Log.Error(text);
    }
}
