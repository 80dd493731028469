namespace Vossa;

public class SystemData
{
    public bool bUseLocalResource;

    public bool _bReportLog = true;

    public bool IsUseLocalResource
    {
        get => bUseLocalResource;
        set => bUseLocalResource = value;
    }

    /// <summary>Error reports go out only while set; a failed report clears it until restart.</summary>
    public bool IsReportLog
    {
        get => _bReportLog;
        set => _bReportLog = value;
    }
}
