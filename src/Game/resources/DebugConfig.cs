/// <summary>Debug switches of the start: automatic update and login controllers.</summary>
public static class DebugConfig
{
    public static bool bDebugHotUpdate = true;
    public static bool bAutoUpdate = false;
    public static bool bAutoLogin = false;
}
