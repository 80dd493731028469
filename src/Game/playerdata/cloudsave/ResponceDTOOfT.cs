namespace Vossa.DataMgr;

/// <summary>A cloud-save reply with its data.</summary>
public class ResponceDTO<T>
{
    public int code;
    public int key;
    public T? data;
}
