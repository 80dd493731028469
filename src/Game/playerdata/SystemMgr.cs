namespace Vossa.DataMgr;

/// <summary>Holder of the player-data managers; none are held yet.</summary>
public class SystemMgr
{
    // Clearing, resetting and re-initialising have nothing to act on: the bodies stay empty.
    public void ClearData()
    {
    }

    public void ResetData()
    {
    }

    public void AfterInit(bool remoteSave)
    {
    }

    // Nothing assigns a cloud-save manager yet.
    public RemoteSaveMgr? GetRemoteSaveMgr() => null;
}
