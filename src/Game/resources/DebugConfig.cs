/// <summary>Debug switches of the start: automatic update and login controllers.</summary>
public static class DebugConfig
{
    public static readonly bool bDebugHotUpdate = true;
    public static readonly bool bAutoUpdate = false;
    public static readonly bool bAutoLogin = false;
}
