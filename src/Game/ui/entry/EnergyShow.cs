using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.DataMgr;
using Vossa.PlayerData.Managers;
using Vossa.UI.Entry;

namespace Vossa;

/// <summary>
/// The energy window: the energy against its limit, the countdown to the next regenerated point,
/// energy bought for MDT, and a free refill a few times a day with a cooldown between refills.
/// The energy itself belongs to the attribute manager; the window reads it and changes it only
/// through the item factory.
/// </summary>
public class EnergyShow : BaseUI
{
    public const int RefillsLeftTip = 3043;
    public const int NoRefillLeftTip = 3044;
    public const int CooldownTip = 3059;
    public const int AdFailedTip = 3040;
    public const int FullTip = 3079;
    public const string FullColour = "#ff426c";
    public const string GetText = "Get";

    public Button? m_CloseBtn;
    public Text? m_BuyNum;
    public Image? m_Progress;
    public Text? m_EnergyTxt;
    public Text? m_AdNum;
    public Text? m_TimeTxt;
    public Button? m_BuyBtn;
    public Text? m_BuyPrice;
    public Button? m_AdBtn;
    public Text? m_AdTimes;
    public Text? m_AdBtnTxt;

    public int m_CheckMills = 500;
    public double m_LastCheckMills;
    public int m_CurRemainSeconds;
    public float mMaxProgressParam;
    public float mProgressY;
    public ItemDTO m_BuyCostMDT = new();
    public ItemDTO m_BuyAddEnergy = new();
    public ItemDTO m_AdAddEnergy = new();
    public int m_AdAddEnergyCD;
    public int m_AdAddEnergyTimesLimit;

    // The cooldown shown on the advert button is read again from the clock once a second while it runs.
    private double cooldownCheckMills;
    private Callback<double>? energyChanged;

    private static BaseAttrMgr? Attr => Hub.Sys?.GetBaseAttrMgr();
    private static MiscMgr? Misc => Hub.Sys?.GetMiscMgr();
    private static double Now => DateTimeUtil.GetMills(DateTimeUtil.Now);

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        if (m_Progress != null)
        {
            var size = m_Progress.RectTransform.SizeDelta;
            mMaxProgressParam = size.X;
            mProgressY = size.Y;
        }
        var exchange = BehaviorTypeConstVal.OPT_MDT_EXCHANGE_ENERGY;
        m_BuyCostMDT = new ItemDTO(SpecialItemIdConstVal.MDT, Number("EnergyBuyOnce"), exchange);
        m_BuyAddEnergy = new ItemDTO(SpecialItemIdConstVal.ENERGY, Number("EnergyBuyAdd"), exchange);
        m_AdAddEnergy = new ItemDTO(SpecialItemIdConstVal.ENERGY, Number("EnergyAdAdd"), exchange);
        m_AdAddEnergyCD = Hub.ConfigInt("ADAddEnergyCD", 0);
        m_AdAddEnergyTimesLimit = Hub.ConfigInt("EnergyAdAddTimes", 0);
        FlushUI();
        FlushCD();
        SetText(m_BuyPrice, "\u00D7" + Int(m_BuyCostMDT.num));
        SetText(m_BuyNum, "\u00D7" + Int(m_BuyAddEnergy.num));
        SetText(m_AdNum, "\u00D7" + Int(m_AdAddEnergy.num));
        m_BuyBtn?.OnClick.AddListener(OnEnergy);
        m_CloseBtn?.OnClick.AddListener(TouchClose);
        m_AdBtn?.OnClick.AddListener(OnAd);
        ShowRefillsLeft();
        GameContext.Of(Host).Service<MsgDispatcher>().AddListener(MsgIds.EnergyChanged, energyChanged ??= _ => FlushUI());
        ChangeLanguage();
    }

    public override void Release()
    {
        if (energyChanged != null) GameContext.Of(Host).Service<MsgDispatcher>().RemoveListener(MsgIds.EnergyChanged, energyChanged);
        base.Release();
    }

    protected override void Update()
    {
        FreshTime();
        if (cooldownCheckMills > 0 && Now >= cooldownCheckMills) FlushCD();
    }

    /// <summary>The bar and the text of the energy against its limit; red once the limit is reached.</summary>
    public void FlushUI()
    {
        var limit = (float)Number("EnergyLimit");
        var e = (float)(Attr?.GetEnergy() ?? 0);
        if (m_Progress != null && limit > 0)
            m_Progress.RectTransform.SizeDelta = new Vector2(MathF.Min(mMaxProgressParam * e / limit, mMaxProgressParam), mProgressY);
        var text = Int(e) + "/" + Int(limit);
        SetText(m_EnergyTxt, limit <= e ? "<color=" + FullColour + ">" + text + "</color>" : text);
    }

    /// <summary>The countdown to the next regenerated point, refreshed twice a second.</summary>
    public void FreshTime()
    {
        var now = Now;
        if (now < m_LastCheckMills + m_CheckMills) return;
        m_LastCheckMills = now;
        if ((Attr?.GetEnergy() ?? 0) >= Number("EnergyLimit"))
        {
            var full = Hub.Tip(FullTip);
            if (m_TimeTxt != null && m_TimeTxt.Value != full) m_TimeTxt.Value = full;
            return;
        }
        double interval = Hub.ConfigInt("EnergyFreshSeconds", 0) * 1000.0;
        if (interval <= 0) return;
        var last = Attr?.GetLastEnergyTime() ?? now;
        var next = last + interval * Math.Ceiling((now - last) / interval);
        var remaining = (int)Math.Ceiling((next - now) / 1000.0);
        if (remaining < 1 || remaining == m_CurRemainSeconds) return;
        m_CurRemainSeconds = remaining;
        var inHour = remaining % 3600;
        SetText(m_TimeTxt, (inHour / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (inHour % 60).ToString("00", CultureInfo.InvariantCulture));
    }

    /// <summary>Buys energy for MDT; without the MDT the hub's shop page opens instead.</summary>
    public void OnEnergy()
    {
        var factory = GameItemFactory.Of(GameContext.Of(Host));
        if (factory.CanReduce(m_BuyCostMDT) && factory.ReduceItem(m_BuyCostMDT))
        {
            GameContext.Of(Host).Service<MsgDispatcher>().Broadcast<int, double, Vector3>(MsgIds.ShowRewardGetEffect, SpecialItemIdConstVal.ENERGY, m_BuyAddEnergy.num, Where(m_BuyBtn));
            factory.AddItem(m_BuyAddEnergy);
            // The fly-in holds the counter until it lands: the purchase is on the disk before then.
            PlayerSaves.Current.Flush();
            return;
        }
        GameContext.Of(Host).Service<MsgDispatcher>().Broadcast(MsgIds.CommonUIIndexChange, 0);
        TouchClose();
    }

    public void OnAd()
    {
        var misc = Misc;
        if (misc == null) return;
        if (misc.adEnegyTimes >= m_AdAddEnergyTimesLimit)
        {
            Hub.ShowTip(NoRefillLeftTip);
            return;
        }
        var left = CooldownLeft();
        if (left > 0)
        {
            Hub.ShowTip(CooldownTip, EZMath.FormateTime((int)Math.Round(left / 1000.0)));
            return;
        }
        CompleteAd(true);
    }

    /// <summary>The end of an advert refill: the energy it adds flies in and is granted.</summary>
    public void CompleteAd(bool ok)
    {
        if (!ok)
        {
            Hub.ShowTip(AdFailedTip);
            return;
        }
        var misc = Misc;
        if (misc == null) return;
        // The fly-in shows the amount actually granted.
        GameContext.Of(Host).Service<MsgDispatcher>().Broadcast<int, double, Vector3>(MsgIds.ShowRewardGetEffect, SpecialItemIdConstVal.ENERGY, m_AdAddEnergy.num, Where(m_AdBtn));
        GameItemFactory.Of(GameContext.Of(Host)).AddItem(m_AdAddEnergy);
        misc.adEnegyTimes++;
        misc.lastAdEnegyMills = Now;
        ShowRefillsLeft();
        FlushCD();
    }

    /// <summary>The advert button: the cooldown left as m:ss and disabled while it runs, "Get" otherwise.</summary>
    public void FlushCD()
    {
        cooldownCheckMills = 0;
        var left = CooldownLeft();
        var refillsLeft = m_AdAddEnergyTimesLimit - (Misc?.adEnegyTimes ?? 0);
        if (left > 0 && refillsLeft > 0)
        {
            var secs = (int)Math.Round(left / 1000.0);
            if (secs < 1)
            {
                SetText(m_AdBtnTxt, EZMath.FormateTime(0));
                if (m_AdBtn != null) m_AdBtn.Interactable = true;
                cooldownCheckMills = Now + 1000;
                return;
            }
            SetText(m_AdBtnTxt, EZMath.FormateTime(secs));
            if (m_AdBtn != null) m_AdBtn.Interactable = false;
            cooldownCheckMills = Now + 1000;
            return;
        }
        SetText(m_AdBtnTxt, GetText);
        if (m_AdBtn != null) m_AdBtn.Interactable = true;
    }

    private double CooldownLeft() => (Misc?.lastAdEnegyMills ?? 0) + m_AdAddEnergyCD * 1000.0 - Now;

    private void ShowRefillsLeft() =>
        SetText(m_AdTimes, EntryTexts.Tip(RefillsLeftTip, (m_AdAddEnergyTimesLimit - (Misc?.adEnegyTimes ?? 0)).ToString(CultureInfo.InvariantCulture)));

    private static double Number(string key) => PlayerConfig.Number(Hub.Datas, key, 0);

    private static string Int(double v) => ((long)v).ToString(CultureInfo.InvariantCulture);

    private static Vector3 Where(Button? button) => button?.Node.Position ?? Vector3.Zero;

    private static void SetText(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }
}
