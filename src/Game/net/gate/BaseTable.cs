namespace Gate;

/// <summary>
/// A saved table: a change marks it pending and restarts its countdown; the save worker writes the
/// file once the countdown has run out, 10 seconds after the last change. A write that fails keeps
/// the table pending and is tried again after another countdown.
/// </summary>
public class BaseTable
{
    public bool _bNeedSave;
    public int uid;
    public float fSaveTimer;
    public string tableName = "";

    public static Dictionary<string, BaseRecord> _dicRecord => GateState.Current.records;

    public virtual bool LoadData() => true;

    /// <summary>Writes the table's file; false when the write failed.</summary>
    public virtual bool Save() => true;

    public void SetNeedSave(bool flag)
    {
        _bNeedSave = flag;
        fSaveTimer = DBConstant.SAVE_TIMER;
        GateState.Current.serverData?.pTableSaveWorker.PushSave(this);
    }

    public void UpdateData(float dt)
    {
        if (!_bNeedSave) return;
        if (fSaveTimer > 0) fSaveTimer -= dt;
        if (fSaveTimer <= 0) SaveNow();
    }

    /// <summary>Writes a pending change at once (pause, quit); nothing when none is pending.</summary>
    public void SaveNow()
    {
        if (!_bNeedSave) return;
        _bNeedSave = false;
        if (Save()) return;
        _bNeedSave = true;
        fSaveTimer = DBConstant.SAVE_TIMER;
    }
}
