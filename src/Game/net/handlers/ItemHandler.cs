/*
 * Takes item messages from the server into the client's bags and role data, and passes the rest on
 * as events. RegistFunctions ties each message id to its method. A bag message changes two sets of
 * bags held by BagManager: the plain one, reached by getBagEx, entry by entry as the message is
 * read, and the one with full equipment items, reached by getBag, only after the last entry. The
 * Lua event goes out last, when both sets have changed. The other methods keep no state here.
 */
using Engine;
using Gate;
using Vossa.Framework;
using Vossa.World.Drops;

namespace Vossa;

/// <summary>Server messages about bags, equipment, the artifact, drops and opened functions; the mail's are the mail's own.</summary>
public class ItemHandler
{
    public void RegistFunctions()
    {
        MessageManager.AddListener(ClientFunctionDef.BAG_ITEMS, OnSendBagItems);
        MessageManager.AddListener(ClientFunctionDef.PLAYER_UPDATE_EQUIP_APPEARANCE, UpdateEquipAppearance);
        MessageManager.AddListener(ClientFunctionDef.VOSSA_EQUIP_ENHANCE_RESULT, OnEquipEnhance);
        MessageManager.AddListener(ClientFunctionDef.VOSSA_EQUIP_EQUIP_DECOMPOSE_RESULT, OnEquipDecompose);
        MessageManager.AddListener(ClientFunctionDef.VOSSA_SHENQI_DATA, OnVOSSA_SHENQI_DATA);
        MessageManager.AddListener(ClientFunctionDef.VOSSA_DROP_DATA, OnVOSSA_DROP_DATA);
        MessageManager.AddListener(ClientFunctionDef.VOSSA_FUNCTION_OPEN_DATA, OnVOSSA_FUNCTION_OPEN_DATA);
    }

    /// <summary>
    /// Each entry is checked, applied to the plain bags and, if it concerns equipment, collected
    /// under its op for ApplyToFirstSet. A bad entry is skipped alone; the ones after it still
    /// count.
    /// </summary>
    public static void OnSendBagItems(JsonValue message)
    {
        var text = message.ToJson();
        Logger.Log("OnSendBagItems" + text);
        var bags = BagManager.Current;
        var equipByOp = new Dictionary<int, List<EquipBagItem>>();
        if (!message.IsArray) Logger.LogError("OnSendBagItems: the bag message is not an array: " + text);
        foreach (var entry in message.Items)
        {
            if (!entry.IsObject)
            {
                Logger.LogError("OnSendBagItems: an entry is not an object: " + entry.ToJson());
                continue;
            }
            var btype = JsonLenient.Int(entry, "btype");
            var op = JsonLenient.Int(entry, "op");
            var id = JsonLenient.Int(entry, "id");
            var tid = JsonLenient.Int(entry, "tid");
            var count = JsonLenient.Int(entry, "count");
            var bag = bags.getBagEx(btype);
            // An entry for a bag type that has no plain bag is dropped whole and without a log
            // line, so it raises no event and reaches neither set.
            if (bag == null) continue;
            // The count is compared with the two marker values and not tested for its sign, so a
            // count of 0 passes.
            if (op < 0 || id < 0 || tid < 0 || count == JsonLenient.Missing || count == JsonLenient.NotANumber)
            {
                Logger.LogError("OnSendBagItems: entry without a usable op, id, tid or count skipped: " + entry.ToJson());
                continue;
            }
            ApplyToSecondSet(bags, bag, op, id, tid, count);
            // "1 or 2" is a single pattern, so the config check holds for both bag types. The
            // event is raised whatever the op, after the plain bag has changed but before the
            // equipment set has.
            if (Config.ItemEquip.GetData(tid) != null && btype is 1 or 2)
                RecordRedDotEvents.Send.EVENT_ADD_EQUIP_ITEM(new EquipParam(id, tid, btype, op));
            // Op 12 takes an item off the equipment bag, so it is collected whatever bag type the
            // entry names.
            if (btype == 2 || op == 12)
            {
                var item = BuildEquipItem(entry, id, tid, count, btype);
                if (!equipByOp.TryGetValue(op, out var list)) equipByOp[op] = list = new List<EquipBagItem>();
                list.Add(item);
            }
        }
        // Has to wait for the loop's end, since it works op by op and needs the lists complete.
        ApplyToFirstSet(bags, equipByOp);
        // Carries the message as it came, entries skipped above included.
        XLuaEvents.Send.EVENT_LUA_ONSYNCBAGITEMS(text);
    }

    /// <summary>
    /// The change types of a move (replaced, added to or taken off the equipment bag) change the
    /// plain mirror as well, so after a move it shows where the item really is: a move's message
    /// carries only the moved items, so putting on also leaves the backpack and taking off enters it.
    /// </summary>
    private static void ApplyToSecondSet(BagManager bags, BaseBag bag, int op, int id, int tid, int count)
    {
        // Ops 9, 1, 0 and 10 act on the entry's own bag. Ops 11 and 12 ignore it and move the item
        // between the PLAYER and EQUIP bags, both of which must exist.
        switch (op)
        {
            case 9:
                bag.AddNewItem(id, tid, count);
                break;
            case 1:
                bag.RemoveItem(id);
                break;
            case 0:
                bag.InitItem(id, tid, count);
                break;
            case 10:
                // Taken out first, so the entry's tid and count replace the old ones under the
                // same id.
                bag.RemoveItem(id);
                bag.AddItem(id, tid, count);
                break;
            case 11:
                bags.getBagEx((int)EnumBagType.PLAYER)!.RemoveItem(id);
                bags.getBagEx((int)EnumBagType.EQUIP)!.AddItem(id, tid, count);
                break;
            case 12:
                bags.getBagEx((int)EnumBagType.EQUIP)!.RemoveItem(id);
                bags.getBagEx((int)EnumBagType.PLAYER)!.AddItem(id, tid, count);
                break;
            // An unknown op changes no bag here, yet the entry goes on to the red-dot event and
            // the collecting step.
            default:
                Logger.Log("未接卸的op" + op);
                break;
        }
    }

    /// <summary>
    /// The order is by op, 0, 10, 12, then 11, and not by place in the message: if item 7 is put on
    /// in the first entry and item 5 taken off in the second, 5 still leaves before 7 enters.
    /// </summary>
    private static void ApplyToFirstSet(BagManager bags, Dictionary<int, List<EquipBagItem>> equipByOp)
    {
        if (equipByOp.TryGetValue(0, out var initial))
        {
            foreach (var item in initial) bags.AddItem(item);
        }
        var equip = bags.getBag((int)EnumBagType.EQUIP)!;
        if (equipByOp.TryGetValue(10, out var replaced))
        {
            foreach (var item in replaced)
            {
                // Deleted before it is added, so the newly built item stands in for the old one.
                equip.DelItem(item);
                equip.AddItem(item);
            }
        }
        if (equipByOp.TryGetValue(12, out var removed))
        {
            foreach (var item in removed) equip.DelItem(item);
        }
        if (equipByOp.TryGetValue(11, out var added))
        {
            foreach (var item in added) equip.AddItem(item);
        }
    }

    /// <summary>
    /// Makes the full item from the entry's optional fields: p1 is the level, p5 the base
    /// attributes and p6 the random ones. Without p5 or p6 the matching list is empty, not null.
    /// </summary>
    private static EquipBagItem BuildEquipItem(JsonValue entry, int id, int tid, int count, int btype)
    {
        // Kept at 0 or more because the base attribute values below are worked out from it.
        var level = Math.Max(0, JsonLenient.Int(entry, "p1"));
        var baseAttr = new List<AttrItem>();
        if (JsonLenient.Has(entry, "p5"))
        {
            foreach (var pair in entry["p5"].Items)
            {
                // A malformed pair costs only its own attribute: [["a",10],["b"]] gives one
                // attribute, for "a", and the item is still built.
                if (!pair.IsArray || pair.Count < 2) continue;
                var key = pair[0].ToString();
                baseAttr.Add(new AttrItem(key, EquipBagItem.GetEquipBaseAttrVal(tid, level, key, JsonLenient.Int(pair[1]))));
            }
        }
        var randomAttr = new List<AttrItem>();
        if (JsonLenient.Has(entry, "p6"))
        {
            foreach (var triple in entry["p6"].Items)
            {
                if (!triple.IsArray || triple.Count < 3) continue;
                var key = triple[0].ToString();
                // Takes both numbers of the triple and, unlike the base attributes, no level.
                randomAttr.Add(new AttrItem(key, EquipBagItem.GetEquipRandomAttrVal(tid, key, JsonLenient.Int(triple[1]), JsonLenient.Int(triple[2]))));
            }
        }
        return new EquipBagItem(id, tid, count, btype, level, baseAttr, randomAttr);
    }

    /// <summary>
    /// Acts only on the player's own role. A message for another uid, or one without an equip
    /// array, leaves the look as it is, while an empty array is passed on as an empty look.
    /// </summary>
    public static void UpdateEquipAppearance(JsonValue message)
    {
        var role = GameData.roleData;
        if (JsonLenient.Int(message, "uid") != role.nUid) return;
        if (!JsonLenient.Has(message, PlayerKey.APPEARANCE)) return;
        var look = message[PlayerKey.APPEARANCE];
        if (!JsonLenient.Has(look, PlayerKey.EQUIP) || !look[PlayerKey.EQUIP].IsArray) return;
        var equip = look[PlayerKey.EQUIP];
        var ids = new int[equip.Count];
        for (var i = 0; i < ids.Length; i++) ids[i] = JsonLenient.Int(equip[i]);
        role.SetEquipAppearance(ids);
        // Listeners get a copy, so one that writes to its array cannot alter the one handed to the
        // role.
        RecordRedDotEvents.Send.EVENT_UPDATE_APPEARANCE((int[])ids.Clone());
    }

    /// <summary>
    /// The Lua events take JSON text, so the message is turned back into text here; the events
    /// further down take the JsonValue itself.
    /// </summary>
    public void OnEquipEnhance(JsonValue message) => XLuaEvents.Send.EVENT_LUA_ONEQUIPENHANCE(message.ToJson());

    public void OnEquipDecompose(JsonValue message) => XLuaEvents.Send.EVENT_LUA_ONEQUIPDECOMPOSE(message.ToJson());

    public void OnVOSSA_SHENQI_DATA(JsonValue message) => ArtifactServerEvents.Send.EVENT_SHENQI_ONDATACHANGE(message);

    public void OnVOSSA_DROP_DATA(JsonValue message) => SharedEvents.Send.EVENT_DROP_ONDATACHANGE(message);

    public void OnVOSSA_FUNCTION_OPEN_DATA(JsonValue message)
    {
        Logger.Log(message.ToJson());
        FunctionOpenServerEvents.Send.EVENT_FUNCTION_OPEN(message);
    }
}
