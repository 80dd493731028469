namespace Vossa.DataMgr;

/// <summary>The reply to the cloud-save login.</summary>
public class PlatformResponceDTO
{
    public string? status;
    public long id;
    public string? token;
    public string? msg;
}
