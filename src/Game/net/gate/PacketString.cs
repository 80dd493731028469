namespace Gate;

/// <summary>Field names of the common message body.</summary>
public static class PacketString
{
    public const string UID = "uid";
    public const string OP = "op";
    public const string P1 = "p1";
    public const string P2 = "p2";
    public const string P3 = "p3";
}
