using Engine;
using Gate;

namespace Vossa;

/// <summary>A gate between client and a remote server: what it would take of the item messages.</summary>
public class Server2GateItemHandler
{
    public void RegistFunctions()
    {
        GateMessageManager.AddListener(ClientFunctionDef.BAG_ITEMS, OnSendBagItems);
        GateMessageManager.AddListener(ClientFunctionDef.PLAYER_UPDATE_EQUIP_APPEARANCE, UpdateEquipAppearance);
    }

    public void OnSendBagItems(JsonValue message) => Logger.LogError("把服务器发过来的物品同步到客户端.");

    public void UpdateEquipAppearance(JsonValue message) => ItemHandler.UpdateEquipAppearance(message);
}
