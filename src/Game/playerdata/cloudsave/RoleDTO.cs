namespace Vossa.DataMgr;

/// <summary>What a role save uploads and what its reply brings back.</summary>
public class RoleDTO
{
    public long accountId;
    public RemoteSaveDTO? other;
}
