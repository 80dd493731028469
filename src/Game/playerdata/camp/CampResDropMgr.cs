namespace Vossa.DataMgr;

/// <summary>The drops lying in the camp and the daily count of drop adverts, kept in the "CampDrop" file.</summary>
public class CampResDropMgr : BaseDataMgr<CampDropDTO>
{
    public const string File = "CampDrop";

    public CampResDropMgr() : this(GameContext.Current)
    {
    }

    public CampResDropMgr(GameContext context) : base(context) => OnInit();

    private CampDropDTO Data => m_Data!;

    public override void OnInit()
    {
        Init(File);
        m_Data ??= new CampDropDTO();
    }

    /// <summary>The dropped camp resources waiting to be collected.</summary>
    public int GetCurDropResCount() => Data.DropRes.Count;

    /// <summary>Resets the advert count on the first start of a local day.</summary>
    public void AfterInit(NpcMgr npcMgr)
    {
        ArgumentNullException.ThrowIfNull(npcMgr);
        var today = Env.MidnightOf(Env.NowMills);
        if (Data.lastFreshTime == today) return;
        Data.lastFreshTime = today;
        Data.dropResAdWatchTimes = 0;
        SaveData();
    }
}
