namespace Vossa.DataMgr;

/// <summary>The body of a cloud-save post.</summary>
public class RequestDTO
{
    public int key;
    public string? content;
}
