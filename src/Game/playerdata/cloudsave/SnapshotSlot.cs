using Engine;
using Vossa.DataMgr;

namespace Vossa.PlayerData.CloudSave;

/// <summary>
/// One snapshot field of the cloud-save record and the manager whose record it carries. A server
/// copy is read whole before anything is installed, so a bad field leaves every manager as it was.
/// </summary>
public abstract class SnapshotSlot
{
    protected SnapshotSlot(string field, Func<RemoteSaveDTO, JsonValue?> get, Action<RemoteSaveDTO, JsonValue?> set)
    {
        Field = field;
        Get = get;
        Set = set;
    }

    public string Field { get; }

    public Func<RemoteSaveDTO, JsonValue?> Get { get; }

    public Action<RemoteSaveDTO, JsonValue?> Set { get; }

    /// <summary>The manager's record as JSON; null when the manager or its record does not exist.</summary>
    public abstract JsonValue? Pack(SnapshotManagers managers);

    /// <summary>The record a snapshot field holds, checked against its type; throws <see cref="SaveFormatException"/>.</summary>
    public abstract object? Read(SnapshotManagers managers, JsonValue json);

    /// <summary>Replaces the manager's record (which also saves its file).</summary>
    public abstract void Install(SnapshotManagers managers, object record);

    public static SnapshotSlot Of<T>(string field, Func<RemoteSaveDTO, JsonValue?> get, Action<RemoteSaveDTO, JsonValue?> set, Func<SnapshotManagers, BaseDataMgr<T>?> manager)
        where T : class, new() => new Typed<T>(field, get, set, manager);

    private sealed class Typed<T> : SnapshotSlot where T : class, new()
    {
        private readonly Func<SnapshotManagers, BaseDataMgr<T>?> manager;

        public Typed(string field, Func<RemoteSaveDTO, JsonValue?> get, Action<RemoteSaveDTO, JsonValue?> set, Func<SnapshotManagers, BaseDataMgr<T>?> manager)
            : base(field, get, set) => this.manager = manager;

        public override JsonValue? Pack(SnapshotManagers managers) =>
            manager(managers)?.GetData() is { } record ? JsonValue.Parse(SaveJson.Write(record)) : null;

        public override object? Read(SnapshotManagers managers, JsonValue json)
        {
            if (manager(managers) == null) return null;
            try
            {
                return SaveJson.Read<T>(json.ToJson());
            }
            catch (SaveFormatException ex)
            {
                throw new SaveFormatException("snapshot field \"" + Field + "\": " + ex.Message);
            }
        }

        public override void Install(SnapshotManagers managers, object record) => manager(managers)?.SetData((T)record);
    }
}
