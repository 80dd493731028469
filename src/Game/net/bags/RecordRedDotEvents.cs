namespace Vossa;

/// <summary>Raised by the player's records and bags when they change; the red dots answer them.</summary>
public static partial class RecordRedDotEvents
{
    [Event<int>] public const string RED_INIT_PLAYER = "RED_INIT_PLAYER";
    [Event<System.Numerics.Vector2>] public const string EVENT_RED_ITEM_NEW = "EVENT_RED_ITEM_NEW";
    [Event<int>] public const string EVENT_RED_GOLD_SET_NUM = "EVENT_RED_GOLD_SET_NUM";
    [Event<EquipParam>] public const string EVENT_ADD_EQUIP_ITEM = "EVENT_ADD_EQUIP_ITEM";
    [Event<int[]>] public const string EVENT_INIT_APPEARANCE = "EVENT_INIT_APPEARANCE";
    [Event<int[]>] public const string EVENT_UPDATE_APPEARANCE = "EVENT_UPDATE_APPEARANCE";
}
