namespace Vossa;

/// <summary>One attribute value under its key. Bags hold items by reference, so a write through one
/// bag is seen by every bag that holds the same item.</summary>
public class AttrItem
{
    public string Key;
    public int Val;

    public AttrItem(string key, int val)
    {
        Key = key;
        Val = val;
    }

    public static AttrItem operator +(AttrItem a, AttrItem b) => new(a.Key, a.Val + b.Val);

    public static AttrItem operator -(AttrItem a, AttrItem b) => new(a.Key, a.Val - b.Val);

    public override string ToString() => Key + "=" + Val;
}
