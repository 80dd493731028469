namespace Gate;

/// <summary>The ids the gate and the offline server send to the client, by the names they use; the numbers are ClientFunctionDef's.</summary>
public static class ClientMessages
{
    public const int BAG_ITEMS = ClientFunctionDef.BAG_ITEMS;
    public const int INIT_ROLE_DATA = ClientFunctionDef.INIT_ROLE_DATA;
    public const int MAIL_LIST = ClientFunctionDef.MAIL_LIST;
    public const int SEND_ROLE_LIST = ClientFunctionDef.SEND_ROLE_LIST;
    public const int VOSSA_SHENQI_DATA = ClientFunctionDef.VOSSA_SHENQI_DATA;
    public const int VOSSA_CAMPAIGN_DATA = ClientFunctionDef.VOSSA_CAMPAIGN_DATA;
    public const int VOSSA_DROP_DATA = ClientFunctionDef.VOSSA_DROP_DATA;
    public const int VOSSA_FUNCTION_OPEN_DATA = ClientFunctionDef.VOSSA_FUNCTION_OPEN_DATA;
    public const int HEART_BEAT_RES = ClientFunctionDef.HEART_BEAT_RES;
}
