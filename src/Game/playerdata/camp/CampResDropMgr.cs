using Vossa.Data;
using Vossa.PlayerData.Managers;

namespace Vossa.DataMgr;

/// <summary>The drops lying in the camp and the daily count of drop adverts, kept in the "CampDrop" file.</summary>
public class CampResDropMgr : BaseDataMgr<CampDropDTO>
{
    public const string File = "CampDrop";

    public CampResDropMgr(GameContext context) : base(context) => OnInit();

    private CampDropDTO Data => m_Data!;

    private GameDatas Datas => PlayerConfig.Datas(Context);

    public override void OnInit()
    {
        Init(File);
        m_Data ??= new CampDropDTO();
    }

    /// <summary>The dropped camp resources waiting to be collected.</summary>
    public int GetCurDropResCount() => Data.DropRes.Count;

    public List<CampResDTO> GetCampRes() => Data.DropRes;

    /// <summary>Resets the advert count on the first start of a new calendar day (no hour condition).</summary>
    public void AfterInit(NpcMgr npcMgr)
    {
        ArgumentNullException.ThrowIfNull(npcMgr);
        var merged = MergeAdData(npcMgr);
        if (Env.DaysBetween(Data.lastFreshTime, Env.NowMills) > 0)
        {
            Data.dropResAdWatchTimes = 0;
            Data.lastFreshTime = Env.MidnightOf(Env.NowMills);
            SaveData();
        }
        else if (merged) SaveData();
    }

    public bool MergeAdData(NpcMgr npcMgr) => npcMgr.GetData()!.leftAdHeart > 0;

    /// <summary>The camp drop row of the player's level; none when the table has no row for it.</summary>
    public CampResDrop_paramsItem? GetResDropItem() =>
        Datas.CampResDropParamsConfig.Get(PlayerManagers.Of<BaseAttrMgr>(Context).GetLevel());

    /// <summary>One roll out of 10000 (both ends drawn) over the row's (item, weight) pairs; none past the last weight.</summary>
    public CampResDTO? AddCampRes(CampResDrop_paramsItem row, int dropPoint, bool saveData)
    {
        var r = Env.Random.Range(0, 10001);
        var group = row.fallGroup ?? [];
        var sum = 0;
        for (var i = 0; i + 1 < group.Length; i += 2)
        {
            sum += group[i + 1];
            if (r < sum) return new CampResDTO { itemId = group[i], dropPoint = dropPoint };
        }
        return null;
    }

    public void AddCampRes(CampResDTO drop, bool saveData)
    {
        Data.DropRes.Add(drop);
        if (saveData) SaveData();
    }

    /// <summary>Removes that very drop; true when it was lying.</summary>
    public bool PickDropRes(CampResDTO drop, bool saveData)
    {
        var found = Data.DropRes.Remove(drop);
        if (saveData) SaveData();
        return found;
    }

    public bool GetHasDropResAd() => Env.NowMills - Data.lastDropResAdShowTime > 360_000;

    public bool HasAdDropResTimes() => Data.dropResAdWatchTimes < PlayerConfig.Int(Datas, GeneralConfigConstVal.CAMP_ADLOOK_MAXNUM, 0);

    public double GetAdResDropDtTime() => Env.NowMills - Data.lastDropResAdShowTime;

    public int GetCampAdDropResWatchTimes() => Data.dropResAdWatchTimes;

    public void CampResAdComplet()
    {
        Data.dropResAdWatchTimes++;
        Data.lastDropResAdShowTime = Env.NowMills;
        SaveData();
    }
}
