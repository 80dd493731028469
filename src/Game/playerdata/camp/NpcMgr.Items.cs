/*
 * Ties the camp to the item factory: registers the strategies for its item kinds, then passes item
 * gains and losses on as quest progress, with a slot update when NPCs arrive.
 */
using Vossa.Data;

namespace Vossa.DataMgr;

/// <summary>The camp's side of the item factory: its item kinds, and the quests that count items.</summary>
public partial class NpcMgr : IItemHooks
{
    void IItemHooks.AddStrategies(Action<int, BaseItemStrategy> register)
    {
        register(ItemTypeConstVal.NPC_AWARD, new NpcAwardItemStrategy(this));
        register(ItemTypeConstVal.NPC, new NpcItemStrategy(this));
        register(ItemTypeConstVal.PHOTO, new NpcAwardItemStrategy(this));
        register(ItemTypeConstVal.BADGE, new NpcAwardItemStrategy(this));
    }

    void IItemHooks.Added(ItemDTO itemDTO, int showtype)
    {
        NpcQuestChange(FilterTypeConstVal.GET_ITEM, itemDTO.itemId, itemDTO.num);
        NpcQuestChange(FilterTypeConstVal.GET_ITEM_BY_TYPE, showtype, itemDTO.num);
        NpcQuestChange(FilterTypeConstVal.CUR_ITEM_NUM_BY_TYPE, showtype, itemDTO.num);
        NpcQuestChange(FilterTypeConstVal.CUR_ITEM_NUM, itemDTO.itemId, itemDTO.num);
        if (showtype == ItemTypeConstVal.NPC)
        {
            // Zero skips the daily renewal and its redraw of quests. Owned counts are read from
            // npcMap, so the new NPC must already be stored there to get a slot.
            Fresh(0);
            ResetNpcAtkLevel();
        }
    }

    /// <summary>
    /// A loss reports only the two current-count conditions, not the GET_ITEM pair. Slots stay
    /// untouched here; NpcLeave removes them itself.
    /// </summary>
    void IItemHooks.Reduced(ItemDTO itemDTO, int showtype)
    {
        NpcQuestChange(FilterTypeConstVal.CUR_ITEM_NUM_BY_TYPE, showtype, itemDTO.num);
        NpcQuestChange(FilterTypeConstVal.CUR_ITEM_NUM, itemDTO.itemId, itemDTO.num);
    }
}
