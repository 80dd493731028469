namespace Vossa;

/// <summary>One attribute: its key and value.</summary>
public class AttrItem
{
    public string key;

    public int value;

    public AttrItem(string key, int value)
    {
        this.key = key;
        this.value = value;
    }
}
