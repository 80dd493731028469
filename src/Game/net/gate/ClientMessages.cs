namespace Gate;

/// <summary>The ids of the messages the gate and the offline server send to the client.</summary>
public static class ClientMessages
{
    public const int BAG_ITEMS = 2;
    public const int INIT_ROLE_DATA = 9;
    public const int MAIL_LIST = 22;
    public const int SEND_ROLE_LIST = 1219;
    public const int VOSSA_SHENQI_DATA = 1223;
    public const int VOSSA_CAMPAIGN_DATA = 1224;
    public const int VOSSA_DROP_DATA = 1225;
    public const int VOSSA_FUNCTION_OPEN_DATA = 1226;
    public const int HEART_BEAT_RES = 10007;
}
