using Vossa.PlayerData.Managers;
using Vossa.DataMgr;

/// <summary>NPC rewards, photos and badges, counted in the NPC record's award map.</summary>
public sealed class NpcAwardItemStrategy(NpcMgr mgr) : EntryItemStrategy
{
    public readonly NpcMgr mgr = mgr;

    protected override Dictionary<string, ItemDTO> Map => mgr.GetData()!.npcAwardMap;

    protected override void Save() => mgr.SaveData();
}

/// <summary>Camp NPCs: a fixed NPC (its camp row not refreshed daily) is owned at most once.</summary>
public sealed class NpcItemStrategy(NpcMgr mgr) : EntryItemStrategy
{
    public readonly NpcMgr mgr = mgr;

    protected override Dictionary<string, ItemDTO> Map => mgr.GetData()!.npcMap;

    protected override void Save() => mgr.SaveData();

    protected override void Granted(ItemDTO entry, ItemDTO itemDTO)
    {
        var datas = PlayerConfig.Datas(mgr.Context);
        var name = datas.ItemData.Get(itemDTO.itemId)?.name;
        if (name != null && datas.CampNpcConfig.Get(name)?.notFresh == 1 && entry.num > 1) entry.num = 1;
        mgr.AddNewNpcCount(itemDTO.num);
    }
}
