/*
 * Numbers the messages going to the server, apart from ClientFunctionDef's numbers for the other
 * direction: 1 is LOG_IN here but USER_BASEINFO there.
 */
namespace Gate;

/// <summary>Ids of messages from the client to the server.</summary>
public static class ServerFunctionDef
{
    public const int LOG_IN = 1;
    public const int MOVE_ITEM = 4;
    public const int NODE_DROP = 6;
    public const int MAIL_DETAIL = 30;
    public const int TAKE_MAIL = 31;
    public const int MAP_EDITOR_OP = 1031;
    public const int VOSSA_EQUIP_ENHANCE = 1032;
    public const int VOSSA_SHENQI_ADD = 1033;
    public const int VOSSA_CAMPAIGN_OP = 1034;
    public const int VOSSA_PLAYER_ACTION_OP = 1035;
    public const int VOSSA_DROP_OP = 1036;
    public const int HEART_BEAT = 5000;
}
