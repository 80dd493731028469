namespace Vossa.DataMgr;

/// <summary>The cloud-save manager; its stored record is not built yet.</summary>
public class RemoteSaveMgr
{
    public long Index { get; set; }
}
