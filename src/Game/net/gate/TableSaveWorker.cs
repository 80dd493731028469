namespace Gate;

/// <summary>The tables with a pending save, walked once per frame.</summary>
public sealed class TableSaveWorker
{
    public readonly OrderedDictionary<int, BaseTable> _listSave = new();
    public readonly List<int> listRemove = [];

    public void PushSave(BaseTable table) => _listSave.TryAdd(table.uid, table);

    public void Pass(float dt)
    {
        if (_listSave.Count == 0) return;
        for (var i = 0; i < _listSave.Count; i++)
        {
            var table = _listSave.GetAt(i).Value;
            if (table._bNeedSave) table.UpdateData(dt);
            if (!table._bNeedSave) listRemove.Add(table.uid);
        }
        DropSaved();
    }

    /// <summary>Writes every pending table now; a table whose write fails stays pending.</summary>
    public void SaveAll()
    {
        for (var i = 0; i < _listSave.Count; i++)
        {
            var table = _listSave.GetAt(i).Value;
            table.SaveNow();
            if (!table._bNeedSave) listRemove.Add(table.uid);
        }
        DropSaved();
    }

    private void DropSaved()
    {
        foreach (var uid in listRemove) _listSave.Remove(uid);
        listRemove.Clear();
    }
}
