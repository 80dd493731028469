using Engine;

public static class JsonExtend
{
    /// <summary>Lets integers too large for 32 bits land in double fields.</summary>
    public static void Extend() => JsonMapper.RegisterImporter<long, double>(static value => value);
}
