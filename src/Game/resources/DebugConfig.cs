/// <summary>Developer switches read when the game starts.</summary>
public static class DebugConfig
{
    public static bool bAutoUpdate;

    public static bool bAutoLogin;
}
