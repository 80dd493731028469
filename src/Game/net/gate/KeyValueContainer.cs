namespace Gate;

/// <summary>One entry of a key/value file.</summary>
public sealed class KeyValueContainer
{
    public int nSaveTime;
    public string szKey = "";
    public string szValue = "";
    public int nPosition;
}
