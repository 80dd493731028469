/*
 * Holds the numbers under which handlers register for server messages. A constant is passed to
 * AddListener with the method to call, on MessageManager by the client's handlers and on
 * GateMessageManager by the gate's, so one number can have a listener on each. A number has a
 * meaning only together with its direction, as ServerFunctionDef counts separately: MAIL_DETAIL is
 * 23 here and 30 there.
 */
namespace Gate;

/// <summary>Ids of messages from the server to the client.</summary>
public static class ClientFunctionDef
{
    public const int USER_BASEINFO = 1;
    /// <summary>
    /// ItemHandler reads this message as an array of entries, each with btype, op, id, tid and
    /// count.
    /// </summary>
    public const int BAG_ITEMS = 2;
    public const int INIT_ROLE_DATA = 9;
    public const int MAIL_LIST = 22;
    public const int MAIL_DETAIL = 23;
    public const int NEW_MAIL_NOTICE = 24;
    public const int GET_MAIL_RESULT = 25;
    public const int DEL_MAIL_RESULT = 26;
    public const int EDIT_MAP_MGR = 1200;
    public const int MAP_EDIT_SHOW_MAP_LIST = 1201;
    public const int MAP_EDIT_SEND_MAP_BEGIN = 1202;
    public const int MAP_EDIT_SEND_FAME = 1203;
    public const int MAP_EDIT_SEND_FAME_TEMPLATE = 1204;
    public const int MAP_EDIT_SEND_MESH = 1205;
    public const int MAP_EDIT_SEND_MESH_TEMPLATE = 1206;
    public const int MAP_EDIT_SEND_MAP_FINISH = 1207;
    public const int MAP_EDIT_SEND_MAP_STYLES = 1208;
    public const int MSG_BOX = 1209;
    public const int MAP_EDIT_SEND_BRICK_INFO = 1210;
    public const int MAP_EDIT_UPDATE_CELL = 1211;
    public const int MAP_EDIT_SEND_ITEM_TEMPLATES = 1212;
    public const int MAP_EDIT_SEND_ITEM_OBJECTS = 1213;
    public const int MAP_EDIT_DELETE_ITEM_OBJECT = 1214;
    public const int MAP_EDIT_SEND_SIGNET = 1215;
    public const int MAP_EDIT_CREATE_MAP_RET = 1216;
    public const int MAP_EDIT_SEND_CELL_BORDER = 1217;
    /// <summary>
    /// The client's and the gate's listeners for this id both end in
    /// ItemHandler.UpdateEquipAppearance.
    /// </summary>
    public const int PLAYER_UPDATE_EQUIP_APPEARANCE = 1218;
    public const int SEND_ROLE_LIST = 1219;
    public const int VOSSA_SERVER_ERROR = 1220;
    public const int VOSSA_EQUIP_ENHANCE_RESULT = 1221;
    public const int VOSSA_EQUIP_EQUIP_DECOMPOSE_RESULT = 1222;
    public const int VOSSA_SHENQI_DATA = 1223;
    public const int VOSSA_CAMPAIGN_DATA = 1224;
    public const int VOSSA_DROP_DATA = 1225;
    public const int VOSSA_FUNCTION_OPEN_DATA = 1226;
    public const int VOSSA_SERVER_LOG = 1227;
    public const int VOSSA_SYSTEM_CONTROL = 1228;
    public const int KICK_PLAYER = 10000;
    public const int HEART_BEAT_RES = 10007;
}
