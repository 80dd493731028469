namespace Vossa;

/// <summary>The message types of the cloud-save service.</summary>
public static class MessageTypeConstVal
{
    public const int None = 0;
    public const int AccountLogin = 1001;
    public const int RoleSave = 2002;
    public const int GetServerTime = 2005;
}
