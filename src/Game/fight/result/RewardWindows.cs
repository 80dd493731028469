using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.Audio;
using Vossa.Data;
using Vossa.DataMgr;
using Vossa.PlayerData.Managers;

namespace Vossa;

/// <summary>
/// What the box windows share: the box shakes open, the reward flies to the hub, the window closes
/// after "OpenBoxDelaySecond". A hub counter held for a reward is let go whenever the window goes,
/// so a box closed before its icons flew never leaves a counter stuck on its old value.
/// </summary>
/// <summary>The hub's item counters, which an award holds still until its icons land.</summary>
public interface IAwardCounters
{
    void UnLockById(int itemId, bool endLock, bool playDT);
}

/// <summary>The award icons still on their way to the hub, by item.</summary>
public interface IAwardFlights
{
    int Flying(int itemId);
}

public abstract class RewardBoxUI : BaseUI
{
    public const float ShakeSeconds = 0.6f;
    public const int FailTip = 3040;

    public Image? Bg;
    public Image? airdropicon_close;
    public Button? Btn1;
    public Button? Btn2;

    /// <summary>The rewards in the order they are given; added to the player when the box opens.</summary>
    public readonly List<ItemDTO> m_Rewards = new();

    private readonly HashSet<int> held = new();
    private bool opened;

    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    protected static IAwardCounters? HubBar => GameContext.Current.Service<UiMgr>().GetOpenPanelCompent<BaseUI>(WindowConfig.CommonPanel) as IAwardCounters;

    protected static double Seconds(string key) => PlayerConfig.Number(Hub.Datas, key, 0);

    protected static FallBox_dataItem? LevelRow() =>
        Hub.Sys is { } sys ? Hub.Datas.FallBoxDataConfig.Get(sys.GetBaseAttrMgr().GetLevel()) : null;

    /// <summary>Adds each reward once, holding its hub counter until its icons arrive; then the box shakes open.</summary>
    protected void Give()
    {
        if (opened) return;
        opened = true;
        var items = GameItemFactory.Of(GameContext.Of(Host));
        foreach (var reward in m_Rewards)
        {
            if (HubBar is { } bar)
            {
                bar.UnLockById(reward.itemId, false, false);
                held.Add(reward.itemId);
            }
            items.AddItem(reward);
        }
        // A claim is on the disk before its box opens on it.
        PlayerSaves.Current.Flush();
        if (airdropicon_close == null)
        {
            CompleteOpen();
            return;
        }
        airdropicon_close.Node.PunchRotation(new Vector3(0, 0, 7), ShakeSeconds, 40, 1f).SetEase(Ease.OutElastic).SetLoops(1).OnComplete(CompleteOpen);
    }

    public virtual void CompleteOpen()
    {
        Btn1?.Node.SetActive(false);
        Btn2?.Node.SetActive(false);
        airdropicon_close?.Node.SetActive(false);
        var from = (airdropicon_close?.Node.Position ?? Vector3.Zero) + new Vector3(0, 1.5f, 0);
        foreach (var reward in m_Rewards)
            GameContext.Of(Host).Service<MsgDispatcher>().Broadcast<int, double, Vector3>(MsgIds.ShowRewardGetEffect, reward.itemId, reward.num, from);
        ManagerBase.DispMessage(AudioEvents.EVENT_AUDIO_PLAYONESHOT, "coin_box");
        CloseAfter(Seconds(GeneralConfigConstVal.OPEN_BOX_DELAY_SECOND));
    }

    protected void CloseAfter(double seconds) => Node.AddComponent<DelayCallBack>().SetAction(TouchClose, (float)seconds, true);

    public void OnClickClokse() => TouchClose();

    /// <summary>Lets go of each counter this window held whose icons are not on their way (the fly-in lets go of the others).</summary>
    public void ReleaseHeld()
    {
        var bar = HubBar;
        var flying = GameContext.Of(Host).Service<UiMgr>().GetOpenPanelCompent<BaseUI>(WindowConfig.RewardEffectUi) as IAwardFlights;
        foreach (var id in held)
            if (bar != null && flying?.Flying(id) is not > 0) bar.UnLockById(id, true, false);
        held.Clear();
    }

    public override void Release()
    {
        ReleaseHeld();
        base.Release();
    }

    protected override void OnDestroy()
    {
        ReleaseHeld();
        base.OnDestroy();
    }

    protected override void OnDisable()
    {
        ReleaseHeld();
        base.OnDisable();
    }
}

/// <summary>The supply box: the gold of the player's level, or three times it for an advert (counted as watched).</summary>
public class GetRewardUI : RewardBoxUI
{
    public float mCoin;
    public int mAdTimes = 3;
    public ItemDTO? m_ItemDTO;

    public Image? airdropicon_open;
    public Image? CmIcon;
    public Text? CmNum;
    public Image? CmIconAd;
    public Text? CmNumAd;

    private bool bound;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        InitCoinInfo();
        if (!bound)
        {
            bound = true;
            Btn1?.OnClick.AddListener(OnClickOpen);
            Btn2?.OnClick.AddListener(OnClickAdOpen);
        }
        ChangeLanguage();
    }

    public void InitCoinInfo()
    {
        mCoin = LevelRow()?.coin ?? 0f;
        if (CmNum != null) CmNum.Value = UiTools.FormateMoneyUP(mCoin);
        if (CmNumAd != null) CmNumAd.Value = UiTools.FormateMoneyUP(mCoin * mAdTimes);
        airdropicon_close?.Node.SetActive(true);
        airdropicon_open?.Node.SetActive(false);
    }

    public void OnClickOpen()
    {
        if (Btn1 != null) Btn1.Interactable = false;
        ReceiveAward(1);
    }

    public void OnClickAdOpen()
    {
        if (Btn2 != null) Btn2.Interactable = false;
        CompleteAd(true);
    }

    public void CompleteAd(bool res)
    {
        if (res)
        {
            ReceiveAward(mAdTimes);
            return;
        }
        if (Btn2 != null) Btn2.Interactable = true;
        GameContext.Of(Host).Service<MsgDispatcher>().Broadcast(MsgIds.ShowGameTipsByID, FailTip);
    }

    public void ReceiveAward(int times)
    {
        if (m_ItemDTO != null) return;
        m_ItemDTO = new ItemDTO(SpecialItemIdConstVal.GOLD, mCoin * times, BehaviorTypeConstVal.OPT_RECEIVE_SUPPLY) { paramStr1 = times.ToString(CultureInfo.InvariantCulture) };
        m_Rewards.Add(m_ItemDTO);
        Give();
    }

    public override void CompleteOpen()
    {
        base.CompleteOpen();
        airdropicon_open?.Node.SetActive(true);
    }
}

/// <summary>
/// The falling box: energy or camp resources drawn by the box's type, taken through an advert. Its
/// reward is claimed once: taking it clears the pending box, so it cannot be taken again.
/// </summary>
public class GetRewardUI2 : RewardBoxUI
{
    public const int EnergyBox = 1, CampBox = 2;

    public int m_Type = -1;
    public readonly Dictionary<int, ItemDTO> m_ItemDTODic = new();
    public Image? m_OpenIcon;

    public Button? Btn;
    public Image? airdropicon_open;
    public Image? airdropicon_open_energy;
    public Node? item;

    private readonly List<Node> entries = new();
    private bool bound;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        InitCoinInfo();
        if (!bound)
        {
            bound = true;
            Btn2?.OnClick.AddListener(OnClickAdOpen);
            Btn?.OnClick.AddListener(TouchClose);
        }
        ChangeLanguage();
    }

    public void InitCoinInfo()
    {
        m_ItemDTODic.Clear();
        m_Rewards.Clear();
        m_Type = Hub.Sys?.GetMiscMgr().FallBoxType ?? -1;
        var row = LevelRow();
        m_OpenIcon = null;
        switch (m_Type)
        {
            case -1 or 0:
                CloseAfter(0.1);
                break;
            case EnergyBox:
                m_OpenIcon = airdropicon_open_energy;
                Add(SpecialItemIdConstVal.ENERGY, row?.energy ?? 0);
                break;
            case CampBox:
                m_OpenIcon = airdropicon_open;
                var times = Hub.ConfigInt(GeneralConfigConstVal.FALL_BOX_CAMP_SOURCE_RAND_TIMES, 0);
                var random = Node.Host.Services.TryGet(out RandomService shared) ? shared : new RandomService(1);
                foreach (var (id, amount) in DrawCamp(row?.campRandWeight, row?.campSourceTimes, times, random)) Add(id, amount);
                break;
        }
        foreach (var e in entries) EngineObject.Destroy(e);
        entries.Clear();
        item?.SetActive(false);
        if (item != null && item.Parent != null)
        {
            foreach (var reward in m_ItemDTODic.Values)
            {
                var entry = EngineObject.Instantiate(item, item.Parent);
                entry.SetActive(true);
                var row2 = Hub.Datas.ItemData.Get(reward.itemId);
                if (entry.Find("icon")?.GetComponent<Image>() is { } icon && row2?.image_grow is { } path) icon.SpritePath = path;
                if (entry.Find("num")?.GetComponent<Text>() is { } num) num.Value = "×" + UiTools.FormateMoney(reward.num);
                entries.Add(entry);
            }
        }
        airdropicon_close?.Node.SetActive(true);
        if (m_Type is EnergyBox or CampBox) m_OpenIcon?.Node.SetActive(false);
    }

    private void Add(int id, double amount)
    {
        if (!m_ItemDTODic.TryGetValue(id, out var reward))
        {
            reward = new ItemDTO(id, 0, BehaviorTypeConstVal.OPT_RECEIVE_SUPPLY);
            m_ItemDTODic[id] = reward;
            m_Rewards.Add(reward);
        }
        reward.num += amount;
    }

    /// <summary>
    /// The camp resources of <paramref name="times"/> weighted draws: each draw picks an id by its weight
    /// (whole pairs only) and adds that id's amount; ids in drawing order, each once with its sum.
    /// </summary>
    public static List<(int Id, int Amount)> DrawCamp(int[]? weights, int[]? amounts, int times, RandomService random)
    {
        var result = new List<(int Id, int Amount)>();
        var pairs = (weights?.Length ?? 0) / 2;
        var total = 0;
        for (var i = 0; i < pairs; i++) total += Math.Max(0, weights![2 * i + 1]);
        if (total <= 0) return result;
        for (var t = 0; t < times; t++)
        {
            var r = random.Range(0, total);
            int drawn = 0, s = 0;
            for (var i = 0; i < pairs; i++)
            {
                var w = Math.Max(0, weights![2 * i + 1]);
                if (s <= r && r < s + w)
                {
                    drawn = weights[2 * i];
                    break;
                }
                s += w;
            }
            var amountPairs = (amounts?.Length ?? 0) / 2;
            for (var i = 0; i < amountPairs; i++)
            {
                if (amounts![2 * i] != drawn) continue;
                var at = result.FindIndex(x => x.Id == drawn);
                if (at < 0) result.Add((drawn, amounts[2 * i + 1]));
                else result[at] = (drawn, result[at].Amount + amounts[2 * i + 1]);
                break;
            }
        }
        return result;
    }

    public void OnClickAdOpen()
    {
        if (Btn2 != null) Btn2.Interactable = false;
        CompleteAd(true);
    }

    public void CompleteAd(bool res)
    {
        if (res)
        {
            ReceiveAward();
            return;
        }
        if (Btn2 != null) Btn2.Interactable = true;
        GameContext.Of(Host).Service<MsgDispatcher>().Broadcast(MsgIds.ShowGameTipsByID, FailTip);
    }

    public void ReceiveAward()
    {
        // The box is claimed once: its pending type goes with the first taking.
        if (Hub.Sys?.GetMiscMgr() is not { } misc || misc.FallBoxType != m_Type || m_Rewards.Count == 0) return;
        misc.FallBoxType = -1;
        Give();
    }

    public override void CompleteOpen()
    {
        base.CompleteOpen();
        m_OpenIcon?.Node.SetActive(true);
    }
}

/// <summary>
/// A finished quest's reward: it claims the award through the quest manager as it opens (which
/// credits it, flies it to the hub, or refuses an unclaimable quest with its tip) and closes itself
/// after the configured delay, or earlier on a touch.
/// </summary>
public class GetMoneyUI : BaseUI
{
    /// <summary>The quest's condition, one place.</summary>
    public const int ConditionTip = 3047;

    public Text? Tips;
    public Image? airdropicon;
    public Image? Airdropiconbg;
    public Image? CmIcon;
    public Text? CmNum;
    public Button? Btn1;
    public Image? MDTIcon;
    public Text? MDTNum;
    public Button? Btn2;

    public QuestItemDTO? m_questItemDTO;
    public QuestItem? m_QuestCfg;

    private bool bound;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        m_questItemDTO = arg as QuestItemDTO;
        m_QuestCfg = m_questItemDTO == null ? null : Hub.Datas.QuestData.Get(m_questItemDTO.id);
        if (m_QuestCfg == null)
        {
            // Nothing to claim: say so and go, never a window stuck open.
            Log.Error("GetMoneyUI: " + (m_questItemDTO == null ? "opened without a quest" : "no Quest row " + m_questItemDTO.id.ToString(CultureInfo.InvariantCulture)));
            TouchClose();
            return;
        }
        if (airdropicon != null) airdropicon.SpritePath = m_QuestCfg.awardIcon;
        var award = m_QuestCfg.award ?? [];
        var itemId = award.Length > 0 ? (int)award[0] : 0;
        var itemRow = Hub.Datas.ItemData.Get(itemId);
        if (itemRow != null && ItemTypeConstVal.isWeapon(itemRow.showtype))
        {
            CmIcon?.Node.SetActive(false);
            CmNum?.Node.SetActive(false);
        }
        else
        {
            if (CmIcon != null) CmIcon.SpritePath = string.Format(CultureInfo.InvariantCulture, CommonResourceConstVal.RESOURCE_PATH, award.Length > 0 ? award[0] : 0f);
            if (CmNum != null) CmNum.Value = UiTools.FormateMoneyUP(award.Length > 1 ? award[1] : 0);
        }
        var condition = m_QuestCfg.condition ?? [];
        if (Tips != null) Tips.Value = FormatCondition(Hub.Datas.GetTipsInCurLanguage(ConditionTip) ?? "{0}", condition.Length > 1 ? condition[1] : 0f);
        if (!bound)
        {
            bound = true;
            Btn1?.OnClick.AddListener(TouchClose);
        }
        OnReceive();
        Node.AddComponent<DelayCallBack>().SetAction(TouchClose, (float)PlayerConfig.Number(Hub.Datas, GeneralConfigConstVal.OPEN_BOX_DELAY_SECOND, 0), true);
        ChangeLanguage();
    }

    public void OnReceive()
    {
        if (m_questItemDTO == null) return;
        if (airdropicon != null) airdropicon.SpritePath = m_QuestCfg?.awardOpen;
        var from = Airdropiconbg?.Node.Position ?? Vector3.Zero;
        Hub.Sys?.GetQuestMgr().ReceiveQuest(m_questItemDTO.id, 1, BehaviorTypeConstVal.OPT_LEVEL_DETAIL, from);
    }

    private static string FormatCondition(string format, float value)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, value);
        }
        catch (FormatException)
        {
            Log.Error("tips " + ConditionTip.ToString(CultureInfo.InvariantCulture) + ": \"" + format + "\" is not a format of one value");
            return value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public override void TouchClose() => GameContext.Of(Host).Service<UiMgr>().ClosePanel(WindowConfig.GetMoneyUI);
}
