namespace Vossa.DataMgr;

/// <summary>The common head of a cloud-save reply: 0 is success, -999 asks for a new login.</summary>
public class ResponceDTO
{
    public int code;
    public int key;
}
