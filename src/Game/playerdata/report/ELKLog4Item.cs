namespace Vossa.Util;

/// <summary>The statistics record of one item added or spent.</summary>
public class ELKLog4Item : ELKLog4Destroy
{
    public int optType;
    public double after;
    public int itemId;
    public double param1;
    public double param2;
    public double param3;
    public string? paramStr1;
    public string? paramStr2;
    public string? paramStr3;

    public ELKLog4Item()
    {
    }

    public ELKLog4Item(int behaviorType) => this.behaviorType = behaviorType;
}
