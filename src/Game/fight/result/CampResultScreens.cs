using System.Globalization;
using Engine;
using Engine.UI;
using Vossa.Data;
using Vossa.Framework.Scene;
using Vossa.Net.States;

namespace Vossa;

/// <summary>The camp's defence levels, whose end opens the camp's own result windows.</summary>
public static class CampDefence
{
    public static readonly int[] Levels = [300001, 300002];

    /// <summary>Whether the running fight is one of the camp's defences.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static bool Playing() =>
        GameContext.Current.Find<IGameStates>()?.m_pCurrentStatus is IFightState fight && Levels.Contains(fight.LevelId);

    /// <summary>
    /// Opens the camp victory or defeat popup; the victory is handed the fight's guarded crystals,
    /// whose kept share it shows (a level guarding none hands in nothing and shows 0 %).
    /// </summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static void ShowEnd(bool won, CrystalCtrl? crystals = null)
    {
        // Without a window manager (the headless fight) there is nothing to show.
        if (GameContext.Current.Find<UiMgr>() is not { } ui) return;
        if (!won) ui.OpenPanel(WindowConfig.FightLose_camp);
        else if (crystals != null) ui.OpenPanel(WindowConfig.FightWin_camp, crystals);
        else ui.OpenPanel(WindowConfig.FightWin_camp);
    }
}

/// <summary>The camp defeat popup: closable after a second, it then leads to the camp award screen.</summary>
public class FightLose_camp : FightEndPopup
{
    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        m_DelayCloseTime = 1f;
        m_CalcDelayTime = 0f;
        // The camp award screen follows a lost defence too, and shows the gold gathered: it is paid.
        FightResultManager.Of(GameContext.Of(Host)).OfferAward();
    }

    protected override int OpeningIcons() => 1;

    public override int InitNode() => 0;

    protected override void Leave() => FightResultManager.Of(GameContext.Of(Host)).ShowCampResultPopup();
}

/// <summary>One resource icon of the camp victory popup.</summary>
public class FightWin_camp_ResIcon : FightEndResIcon
{
}

/// <summary>One resource icon of the camp defeat popup: widgets only.</summary>
public class FightLose_camp_ResIcon : Component
{
    public Node? Content;
    public Image? Frame;
    public Image? Icon;
    public Text? Num;
}

/// <summary>
/// The camp victory popup: the share of the crystals' hit points kept and the camp-finish boxes it
/// earned count up from nothing. The boxes drawn are granted (on disk) before their icons show.
/// </summary>
public class FightWin_camp : FightEndPopup
{
    public Node? CampRewardProgress;
    public Image? passProgress;
    public Text? prNum;
    public Text? boxNum;

    public float m_CurProgress;
    public int m_DropCount;
    public float m_DropTotalTime;
    public float m_MaxDropTime = 0.1f;
    public bool m_TouchEnded;
    public readonly List<int> m_Reward = new();

    /// <summary>The fight's guarded crystals: handed in by the opener (a <see cref="CrystalCtrl"/> as the argument).</summary>
    public IReadOnlyList<BaseCrystal>? m_Crystals;

    /// <summary>Whether the drawn boxes are on the player's items; false when the grant was refused.</summary>
    public bool m_Credited;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        m_StartDelayTime = 0.8f;
        m_DtDelayTime = 0.35f;
        m_TouchEnded = false;
        if (arg is CrystalCtrl ctrl) m_Crystals = ctrl.GetAllCrystal();
        AddDrop();
        base.Init(name, info, arg);
    }

    protected override int OpeningIcons() => InitNode();

    /// <summary>The kept share of the crystals' hit points, and the boxes it draws.</summary>
    public void AddDrop()
    {
        m_Reward.Clear();
        m_DropCount = 0;
        var pairs = Hub.Sys is { } sys ? Hub.Datas.PassSpecialCfg.Get(sys.GetBaseAttrMgr().GetLevel())?.campFinishRand : null;
        float cur = 0f, max = 0f;
        foreach (var c in m_Crystals ?? [])
        {
            cur += c.GetCurHp();
            max += c.GetMaxHp();
        }
        m_CurProgress = Share(cur, max);
        if (passProgress != null) passProgress.FillAmount = 0f;
        if (prNum != null) prNum.Value = "0%";
        var draws = (int)Math.Ceiling(m_CurProgress);
        var random = Node.Host.Services.TryGet(out RandomService shared) ? shared : new RandomService(1);
        for (var i = 0; i < draws; i++)
        {
            if (pairs is not { Length: > 0 }) break;
            if (Draw(pairs, random.Range(0, 10001)) is { } id)
            {
                m_DropCount++;
                m_Reward.Add(id);
            }
        }
        m_Credited = m_Reward.Count == 0 || FightResultManager.Of(GameContext.Of(Host)).CreditDrops(m_Reward);
        // A refused grant shows nothing it did not give.
        if (!m_Credited)
        {
            m_Reward.Clear();
            m_DropCount = 0;
        }
        if (boxNum != null) boxNum.Value = "0";
        if (m_DropCount >= 1)
        {
            m_DropTotalTime = m_StartDelayTime + m_DtDelayTime * (m_DropCount - 1);
            m_MaxDropTime = m_DtDelayTime * (m_DropCount - 1);
        }
        else
        {
            m_DropTotalTime = 0f;
            m_MaxDropTime = m_StartDelayTime;
        }
    }

    /// <summary>Current over maximum hit points; 0 when nothing had any.</summary>
    public static float Share(float cur, float max) => max > 0f ? cur / max : 0f;

    /// <summary>The item of the first (id, weight) pair whose running weight passes the roll; none past them all.</summary>
    public static int? Draw(int[] pairs, int roll)
    {
        var sum = 0;
        for (var i = 0; i + 1 < pairs.Length; i += 2)
        {
            sum += pairs[i + 1];
            if (roll < sum) return pairs[i];
        }
        return null;
    }

    public override int InitNode()
    {
        var scroll = ScrollNode?.GetComponent<ScrollRect>();
        AddResIcon(FIGIT_END_RES, 0);
        AddResIcon(FIGIT_WIN_RES, 0);
        AddResIconImp();
        if (scroll != null) scroll.Enabled = false;
        return 0;
    }

    /// <summary>The resource lists of the end and of the win: the camp popup places none of them.</summary>
    public static readonly int[] FIGIT_END_RES = [], FIGIT_WIN_RES = [];

    /// <summary>Answers its index and places nothing: the camp popup shows only its boxes.</summary>
    public new int AddResIcon(int[] itemArray, int index) => index;

    /// <summary>One icon per drawn box, in a random order, each a step after the one before.</summary>
    public void AddResIconImp()
    {
        if (ResIcon == null || ScrollNode == null) return;
        var left = new List<int>(m_Reward);
        var random = Node.Host.Services.TryGet(out RandomService shared) ? shared : new RandomService(1);
        for (var k = 0; left.Count > 0; k++)
        {
            var at = random.Range(0, left.Count);
            var id = left[at];
            left.RemoveAt(at);
            if (Hub.Datas.ItemData.Get(id) is not { } row) continue;
            var node = EngineObject.Instantiate(ResIcon, ScrollNode);
            node.SetActive(true);
            if (node.GetComponent<FightEndResIcon>() is not { } icon)
            {
                Logger.LogError((m_Name ?? Node.Name) + ": the resource icon has no FightWin_camp_ResIcon");
                EngineObject.Destroy(node);
                continue;
            }
            icon.Init(m_DtDelayTime * k + m_StartDelayTime, 1, row);
            m_FightWinIcons.Add(icon);
        }
    }

    protected override void Update()
    {
        var dt = SceneTime.Of(this, true);
        Step(dt);
        if (!m_TouchEnded) ReduceShow(dt);
    }

    /// <summary>Counts the kept share and the boxes up while the display time runs down.</summary>
    public void ReduceShow(float dt)
    {
        m_DropTotalTime = Math.Max(m_DropTotalTime - dt, 0f);
        var q = m_DropTotalTime <= 0f ? 0f : m_MaxDropTime <= 0f ? 2f : m_DropTotalTime / m_MaxDropTime;
        CampRewardProgress?.SetActive(q <= 1f);
        var m = Math.Min(q, 1f);
        if (boxNum != null) boxNum.Value = (m_DropCount - (int)Math.Ceiling(m * m_DropCount)).ToString(CultureInfo.InvariantCulture);
        if (passProgress != null) passProgress.FillAmount = (1 - m) * m_CurProgress;
        if (prNum != null) prNum.Value = Percent((1 - m) * m_CurProgress);
    }

    // Rounded to a thousandth of a percent before the ceiling, so a float's last bit never shows 60 % kept as 61 %.
    private static string Percent(float share) => ((int)Math.Ceiling(Math.Round(share * 100.0, 3))).ToString(CultureInfo.InvariantCulture) + "%";

    public override void TouchClose()
    {
        if (!m_CanClose && m_CurTime < m_CalcDelayTime)
        {
            m_TouchEnded = true;
            if (prNum != null) prNum.Value = Percent(m_CurProgress);
            if (boxNum != null) boxNum.Value = m_DropCount.ToString(CultureInfo.InvariantCulture);
            if (passProgress != null) passProgress.FillAmount = m_CurProgress;
        }
        base.TouchClose();
    }

    protected override void Leave()
    {
        FightResultManager.Of(GameContext.Of(Host)).ShowCampResultPopup();
        if (FightWin.RatingDue()) GameContext.Of(Host).Find<UiMgr>()?.OpenPanel(WindowConfig.EvaluateUI);
    }
}

/// <summary>
/// The camp award screen: the award screen, but the tripled award is given only once its advert has
/// run for 8 s; until then, after 5 s, the plain award can still be taken.
/// </summary>
public class FightResult_camp : FightResult
{
    public const float AdSeconds = 8f;

    private DelayCallBack? adTimer;

    public override void OnclickMultAward()
    {
        ArmWaitTimers();
        if (adTimer != null) return;
        adTimer = Node.AddComponent<DelayCallBack>();
        adTimer.SetAction(() => CompleteAd(true), AdSeconds, true);
    }
}
