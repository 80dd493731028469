using Vossa;
using Vossa.DataMgr;

namespace Gate;

/// <summary>
/// A saved table: a change marks it pending in the game's write queue, which writes the file within
/// a second of the first unwritten change (and at once on pause, quit, scene change and when the
/// gate's root goes). A write that fails keeps the table pending and is tried again.
/// </summary>
public class BaseTable : IQueuedWrite
{
    public int uid;
    public string tableName = "";

    public static Dictionary<string, BaseRecord> _dicRecord => GateState.Current.records;

    double? IQueuedWrite.QueuedSince { get; set; }

    /// <summary>A change waits to be written.</summary>
    public bool _bNeedSave => ((IQueuedWrite)this).QueuedSince != null;

    public virtual bool LoadData() => true;

    /// <summary>Writes the table's file; false when the write failed.</summary>
    public virtual bool Save() => true;

    /// <summary>Queues a write of the table (true), or drops a queued one unwritten (false).</summary>
    public void SetNeedSave(bool flag)
    {
        var queue = WriteQueue.Of(GameContext.Current);
        if (flag) queue.Changed(this);
        else queue.Forget(this);
    }

    bool IQueuedWrite.WriteNow() => Save();
}
