using Vossa.PlayerData.Managers;

namespace Vossa.DataMgr;

/// <summary>
/// The player's hero level and experience, currencies, red hearts and energy with its timed
/// regeneration, kept in the "attr" file.
/// </summary>
public class BaseAttrMgr : BaseDataMgr<AttrDTO>
{
    public const string File = "attr";

    public BaseAttrMgr(GameContext context) : base(context) => OnInit();

    /// <summary>Set whenever a level change raises the level; the screen that shows the level-up clears it.</summary>
    public bool LvUp { get; set; }

    private AttrDTO Data => m_Data!;

    private Data.GameDatas Datas => PlayerConfig.Datas(Context);

    public override void OnInit()
    {
        Init(File);
        if (m_Data != null) return;
        m_Data = new AttrDTO();
        SaveData();
    }

    public void AfterInit() => FreshEnergy();

    // Counts a player can only earn or spend: a damaged or edited file cannot make them negative.
    protected override void Repair(AttrDTO record, List<string> fixes)
    {
        if (record.level < 1) Fix(ref record.level, 1, "level", fixes);
        if (record.energy < 0) Fix(ref record.energy, 0, "energy", fixes);
        NotNegative(ref record.exp, "exp", fixes);
        NotNegative(ref record.gold, "gold", fixes);
        NotNegative(ref record.diamond, "diamond", fixes);
        NotNegative(ref record.MDT, "MDT", fixes);
        NotNegative(ref record.redHeart, "redHeart", fixes);
        NotNegative(ref record.lastEnergyTime, "lastEnergyTime", fixes);
    }

    private static void Fix(ref int value, int to, string name, List<string> fixes)
    {
        fixes.Add(name + " " + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + " set to " + to.ToString(System.Globalization.CultureInfo.InvariantCulture));
        value = to;
    }

    private static void NotNegative(ref double value, string name, List<string> fixes)
    {
        if (value >= 0) return;
        fixes.Add(name + " " + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + " set to 0");
        value = 0;
    }

    public int GetLevel() => Data.level;

    public double GetExp() => Data.exp;

    public double GetGold() => Data.gold;

    public double GetDiamond() => Data.diamond;

    public double GetEnergy() => Data.energy;

    public double GetMDT() => Data.MDT;

    public double GetHeart() => Data.redHeart;

    public double GetLastEnergyTime() => Data.lastEnergyTime;

    public void SetExp(double value) => Data.exp = value;

    public void SetGold(double value) => Data.gold = value;

    public void SetDiamond(double value) => Data.diamond = value;

    public void SetEnergy(double value) => Data.energy = (int)value;

    public void SetMDT(double value) => Data.MDT = value;

    public void SetHeart(double value) => Data.redHeart = value;

    public void SetLastEnergyTime(double value) => Data.lastEnergyTime = value;

    private int EnergyLimit => PlayerConfig.Int(Datas, GeneralConfigConstVal.ENERGY_LIMIT, 0);

    private (int Seconds, int Extra) CostSettings() =>
        (PlayerConfig.Int(Datas, GeneralConfigConstVal.ENERGY_FRESH_SECONDS, 0), PlayerConfig.Int(Datas, GeneralConfigConstVal.ENEGRY_FRESH_PARAMS, 0));

    /// <summary>Milliseconds the point that takes energy from k to k+1 costs, reckoned in 32-bit integers.</summary>
    private static float PointCost(int k, (int Seconds, int Extra) settings) => unchecked((settings.Seconds + settings.Extra * k) * 1000);

    /// <summary>Catches energy up with the time passed; a part of a point already earned carries over.</summary>
    public void FreshEnergy()
    {
        var limit = EnergyLimit;
        var now = Env.NowMills;
        if (Data.energy >= limit)
        {
            Data.lastEnergyTime = now;
            SaveData();
            return;
        }
        var settings = CostSettings();
        var before = Data.energy;
        var elapsed = now - Data.lastEnergyTime;
        var k = before;
        while (true)
        {
            var cost = PointCost(k, settings);
            // A cost of nothing would never stop earning: it fills up to the cap at once.
            if (cost <= 0)
            {
                k = limit;
                Data.lastEnergyTime = now;
                break;
            }
            if (elapsed < cost)
            {
                Data.lastEnergyTime = now - elapsed;
                break;
            }
            elapsed -= cost;
            k++;
            if (k >= limit)
            {
                Data.lastEnergyTime = now;
                break;
            }
        }
        Data.energy = k;
        if (k != before) Context.Service<MsgDispatcher>().Broadcast<double>(MsgIds.EnergyChanged, k);
        SaveData();
    }

    /// <summary>Seconds until the next energy point, or -1000 at or above the cap.</summary>
    public int GetNextFreshTime()
    {
        var settings = CostSettings();
        while (Data.energy < EnergyLimit)
        {
            var cost = PointCost(Data.energy, settings);
            var elapsed = Env.NowMills - Data.lastEnergyTime;
            if (elapsed > cost)
            {
                FreshEnergy();
                continue;
            }
            return (int)(cost - elapsed) / 1000;
        }
        return -1000;
    }

    /// <summary>Stores a new total experience and derives the level: the lowest level whose requirement exceeds it, capped at the last.</summary>
    public void ResetLevel(double curExp)
    {
        var rows = Datas.HeroDataConfig.items;
        var level = Data.level;
        if (rows.Count > 0)
        {
            level = rows[^1].level;
            foreach (var row in rows)
            {
                if (curExp < row.expRequire)
                {
                    level = row.level;
                    break;
                }
            }
        }
        level = Math.Max(1, level);
        Data.exp = curExp;
        if (level > Data.level) LvUp = true;
        Data.level = level;
        SaveData();
        Events.ReportQuest(FilterTypeConstVal.CHAR_LEVEL, 0, 0);
        Context.Service<MsgDispatcher>().Broadcast<double, int>(MsgIds.ExpChanged, curExp, level);
    }
}
