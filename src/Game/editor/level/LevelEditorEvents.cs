using Engine;

namespace Vossa;

/// <summary>
/// The event names of the level editor (processors "plant" and "monstercustom" of "GameLevelModule",
/// "maplist" and "monster" of "MonsterModule"), as the system spells them. The window templates'
/// buttons send the argument-less ones by name.
/// </summary>
public static partial class LevelEditorEvents
{
    // Answered by processor "plant": start placing a node of a kind.
    [Event] public const string EVENT_MONSTER_PLANT = "EVENT_MONSTER_PLANT";
    [Event] public const string EVENT_MONSTER_PLANTBORN = "EVENT_MONSTER_PLANTBORN";
    [Event] public const string EVENT_MONSTER_PLANTBRUSH = "EVENT_MONSTER_PLANTBRUSH";
    [Event] public const string EVENT_MONSTER_PLANTMONSTER = "EVENT_MONSTER_PLANTMONSTER";
    [Event] public const string EVENT_MONSTER_PLANTBAOXIANG = "EVENT_MONSTER_PLANTBAOXIANG";
    [Event] public const string EVENT_MONSTER_PLANTCONDI = "EVENT_MONSTER_PLANTCONDI";
    [Event] public const string EVENT_MONSTER_PLANTEND = "EVENT_MONSTER_PLANTEND";
    [Event] public const string EVENT_MONSTER_PATH = "EVENT_MONSTER_PATH";
    [Event] public const string EVENT_MONSTER_RECTONLY = "EVENT_MONSTER_RECTONLY";
    [Event<JsonValue>] public const string EVENT_PATH_ADDNODE = "EVENT_PATH_ADDNODE";
    // Offers the furniture kinds; the one chosen is held for placing.
    [Event] public const string EVENT_MONSTER_PLANTFURNITURE = "EVENT_MONSTER_PLANTFURNITURE";
    // The selected piece's next click adds a member (path point, switch, portal, pylon); the argument is the grid row.
    [Event<JsonValue>] public const string EVENT_FURNITURE_ADDMEMBER = "EVENT_FURNITURE_ADDMEMBER";

    // Scene input: 0 places or picks; non-zero cancels.
    [Event<int>] public const string EVENT_MOUSE_CLICK = "EVENT_MOUSE_CLICK";
    [Event<int>] public const string EVENT_MOUSE_DOUBLECLICK = "EVENT_MOUSE_DOUBLECLICK";

    [Event<JsonValue>] public const string EVENT_PLANT_SELECT = "EVENT_PLANT_SELECT";
    [Event<JsonValue>] public const string EVENT_PLANT_EDIT = "EVENT_PLANT_EDIT";
    [Event] public const string EVENT_PLANT_UP = "EVENT_PLANT_UP";
    [Event] public const string EVENT_PLANT_DOWN = "EVENT_PLANT_DOWN";
    // {"item": dragged row data, "target": the row it was dropped on}.
    [Event<JsonValue>] public const string EVENT_PLANTITEM_ONDRAGE = "EVENT_PLANTITEM_ONDRAGE";
    [Event] public const string EVENT_PLANT_COPY = "EVENT_PLANT_COPY";
    [Event] public const string EVENT_PLANT_MOVE = "EVENT_PLANT_MOVE";
    [Event] public const string EVENT_PLANT_REMOVE = "EVENT_PLANT_REMOVE";
    [Event] public const string EVENT_PLANTS_CLEAR = "EVENT_PLANTS_CLEAR";
    [Event] public const string EVENT_PLANT_SAVE = "EVENT_PLANT_SAVE";
    [Event] public const string EVENT_PLANT_CLOSE = "EVENT_PLANT_CLOSE";
    [Event] public const string EVENT_SHOWBLOCK = "EVENT_SHOWBLOCK";
    [Event] public const string NEWSCENELOADED = "NEWSCENELOADED";
    [Event] public const string EVENT_DROP_EDIT = "EVENT_DROP_EDIT";
    // Answers the node object of an id, or null.
    [Query<int, JsonValue>] public const string EVENT_PLANT_GETBYID = "EVENT_PLANT_GETBYID";
    // Answers the boxed kind colour of the node given.
    [Query<JsonValue, object>] public const string EVENT_PLANT_GETCOLOR = "EVENT_PLANT_GETCOLOR";
    [Event<JsonValue>] public const string EVENT_PLANT_CAM = "EVENT_PLANT_CAM";
    [Event<JsonValue>] public const string EVENT_PLANT_MOVETO = "EVENT_PLANT_MOVETO";

    // The sheets' choosers and clear buttons; the argument is the grid row.
    [Event<JsonValue>] public const string EVENT_TYPE_EDIT = "EVENT_TYPE_EDIT";
    [Event<JsonValue>] public const string EVENT_RANGETYPE_EDIT = "EVENT_RANGETYPE_EDIT";
    [Event<JsonValue>] public const string EVENT_BORNTYPE_EDIT = "EVENT_BORNTYPE_EDIT";
    [Event<JsonValue>] public const string EVENT_PLANTPREFAB_EDIT = "EVENT_PLANTPREFAB_EDIT";
    [Event<JsonValue>] public const string EVENT_PLANTPREFAB_CLEAR = "EVENT_PLANTPREFAB_CLEAR";
    [Event<JsonValue>] public const string EVENT_DROPBOX_EDIT = "EVENT_DROPBOX_EDIT";
    [Event<JsonValue>] public const string EVENT_MONSTER_EDIT = "EVENT_MONSTER_EDIT";
    [Event<JsonValue>] public const string EVENT_MONSTER_CLEAR = "EVENT_MONSTER_CLEAR";
    [Event<JsonValue>] public const string EVENT_JUMPPLANT_PICK = "EVENT_JUMPPLANT_PICK";
    [Event<JsonValue>] public const string EVENT_JUMPPLANT_CLEAR = "EVENT_JUMPPLANT_CLEAR";
    [Event<JsonValue>] public const string EVENT_EFF_CHOOSE = "EVENT_EFF_CHOOSE";
    [Event<JsonValue>] public const string EVENT_EFF_CLEAR = "EVENT_EFF_CLEAR";
    // The argument is the node's "monster_custom" list.
    [Event<JsonValue>] public const string EVENT_MONSTERCUSTOM_EDIT = "EVENT_MONSTERCUSTOM_EDIT";
    [Event<JsonValue>] public const string EVENT_MONSTERCUSTOM_CLEAR = "EVENT_MONSTERCUSTOM_CLEAR";

    // Answered by processor "maplist".
    [Event] public const string EVENT_MAPLIST_SHOW = "EVENT_MAPLIST_SHOW";
    [Event] public const string EVENT_MAPLIST_CLOSE = "EVENT_MAPLIST_CLOSE";
    [Query<JsonValue>] public const string EVENT_MAPLIST_GETSEL = "EVENT_MAPLIST_GETSEL";

    // Answered by processor "monster" of "MonsterModule".
    [Event] public const string EVENT_MONSTER_SHOW = "EVENT_MONSTER_SHOW";

    // Answered by processor "monstercustom".
    [Event<MsgData>] public const string EVENT_MONSTER_CUSTOMEREDIT = "EVENT_MONSTER_CUSTOMEREDIT";
    [Event] public const string EVENT_CUSTOMMST_ADD = "EVENT_CUSTOMMST_ADD";
    [Event<JsonValue>] public const string EVENT_EDITCUSTOMER_MONSTER_SEL = "EVENT_EDITCUSTOMER_MONSTER_SEL";
    [Event] public const string EVENT_CUSTOMMST_USE = "EVENT_CUSTOMMST_USE";
    [Event] public const string EVENT_MONSTER_CUSTOMREMOVE = "EVENT_MONSTER_CUSTOMREMOVE";
    [Event<JsonValue>] public const string EVENT_DROPID_EDIT = "EVENT_DROPID_EDIT";
    [Event<JsonValue>] public const string EVENT_DROPID_CLEAR = "EVENT_DROPID_CLEAR";
}
