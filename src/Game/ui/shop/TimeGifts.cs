using System.Globalization;
using Engine;
using Engine.UI;
using Vossa.DataMgr;
using Vossa.PlayerData.Managers;
using Vossa.UI.Entry;

namespace Vossa;

/// <summary>
/// What the offer windows share: the pack shown, a countdown refreshed each second, a buy button
/// that sells nothing here (no purchase service on this platform) and a close when the refresh
/// message finds the offer gone.
/// </summary>
public abstract class OfferUI : BaseUI
{
    public const string NoPurchase = "NO PURCHASE SDK";
    public const int RemainTip = 4186;
    public const double DayMills = 86_400_000d;

    public Text? TitleTxt;
    public Node? Reward;
    public Text? NextGunName;
    public Image? NextGunDown;
    public Image? NextGunIcon;
    public Text? Destxt;
    public Text? TimeCount;
    public Button? Btn2;
    public Text? moneyNum;
    public Button? BtnC;

    private Callback? fresh;
    private bool bound;

    protected static MiscMgr? Misc => Hub.Sys?.GetMiscMgr();

    protected static double Now => PlayerEnv.Current.NowMills;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        if (!bound)
        {
            bound = true;
            Btn2?.OnClick.AddListener(OnGoTo);
            BindClose();
        }
        ChangeLanguage();
        Fill();
        RegisterListeners();
    }

    protected virtual void BindClose() => BtnC?.OnClick.AddListener(OnCloseBtn);

    protected abstract void Fill();

    /// <summary>Whether the offer is gone, so the window closes on the next refresh.</summary>
    protected abstract bool Gone();

    public void OnGoTo() => Hub.ShowText(NoPurchase);

    public void OnCloseBtn()
    {
        OnClick();
        TouchClose();
    }

    public virtual void UIFresh()
    {
        if (Gone()) TouchClose();
    }

    public void RegisterListeners()
    {
        fresh ??= UIFresh;
        var d = GameContext.Of(Host).Service<MsgDispatcher>();
        d.RemoveListener(MsgIds.UIFresh, fresh);
        d.AddListener(MsgIds.UIFresh, fresh);
    }

    public void UnRegisterListeners()
    {
        if (fresh != null) GameContext.Of(Host).Service<MsgDispatcher>().RemoveListener(MsgIds.UIFresh, fresh);
    }

    public override void Release()
    {
        UnRegisterListeners();
        base.Release();
    }

    /// <summary>The remaining time of an offer that started at <paramref name="start"/> and lasts <paramref name="days"/>; 0 at the least.</summary>
    public static double Remaining(double start, int days, double now) => Math.Max(0, days * DayMills - now + start);

    /// <summary>How many times the countdown fires: the remaining seconds to the nearest whole (halves to even), plus one.</summary>
    public static int Firings(double remaining) => (int)Math.Round(remaining / 1000, MidpointRounding.ToEven) + 1;

    /// <summary>Sets the countdown now and again every second until it has run out.</summary>
    protected void Countdown(Func<double> remaining, Func<double, string> text)
    {
        EntryWidgets.SetText(TimeCount, text(remaining()));
        var timer = Node.AddComponent<DelayCallBack>();
        timer.SetAction(() => EntryWidgets.SetText(TimeCount, text(remaining())), 1f);
        timer.SetCallTimes(Firings(remaining()));
    }

    public string GetTimtTip(double mls) => Hub.Tip(RemainTip).Replace("{0}", Hub.Datas.GetTimeInCurLanguage(mls), StringComparison.Ordinal);

    /// <summary>The Item id in the third '.'-part of a product key; 0 when there is none.</summary>
    public static int ProductItem(string? key)
    {
        var parts = (key ?? "").Split('.');
        return parts.Length >= 3 && int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0;
    }

    protected static void ShowPair(List<ItemDTO>? pairs, int iconPair, int amountPair, Image? icon, Text? count)
    {
        if (pairs == null || iconPair >= pairs.Count || amountPair >= pairs.Count) return;
        EntryWidgets.SetPicture(icon, string.Format(CultureInfo.InvariantCulture, CommonResourceConstVal.RESOURCE_PATH, pairs[iconPair].itemId));
        EntryWidgets.SetText(count, "X " + ((long)pairs[amountPair].num).ToString(CultureInfo.InvariantCulture));
    }
}

/// <summary>The first time-limited gift: a product with its pack and a countdown.</summary>
public class TimeGiftUI1 : OfferUI
{
    public Image? ItemIcon1;
    public Image? ItemIcon2;
    public Text? ItemCount1;
    public Text? ItemCount2;

    public string? m_IdStr;
    public string? m_RemainStr;

    protected virtual string ProductKey => GeneralConfigConstVal.TIME_GIFT1_PRODUCT;

    protected override void Fill()
    {
        m_IdStr = Hub.ConfigText(ProductKey);
        if (Hub.Datas.ItemData.Get(ProductItem(m_IdStr)) is { } row) EntryWidgets.SetText(NextGunName, row.gamename ?? "");
        m_RemainStr = Hub.Tip(RemainTip);
        var days = Hub.ConfigInt(GeneralConfigConstVal.TIME_GIFT_SHOW_DAYS, 0);
        Countdown(() => Remaining(Misc?.TimeGiftStartTime ?? 0, days, Now), GetTimtTip);
        var pairs = GameItemFactory.Of(GameContext.Of(Host)).DealItems(Hub.ConfigTexts(GeneralConfigConstVal.TIME_GIFT1), BehaviorTypeConstVal.OPT_TIME_GIFT1);
        ShowPair(pairs, 0, 0, ItemIcon1, ItemCount1);
        ShowPair(pairs, 1, 1, ItemIcon2, ItemCount2);
    }

    protected override bool Gone() => Misc?.NotHaveShowTimeGift(ProductKey) != true;

    public override void TouchClose() => base.TouchClose();
}

/// <summary>The second time-limited gift: its product and the countdown shared with the first.</summary>
public class TimeGiftUI2 : OfferUI
{
    public Text? Half;
    public Text? Title;
    public Text? SubTitle;

    public string? m_IdStr;
    public string? m_RemainStr;

    protected override void Fill()
    {
        m_IdStr = Hub.ConfigText(GeneralConfigConstVal.TIME_GIFT2_PRODUCT);
        m_RemainStr = Hub.Tip(RemainTip);
        var days = Hub.ConfigInt(GeneralConfigConstVal.TIME_GIFT_SHOW_DAYS, 0);
        Countdown(() => Remaining(Misc?.TimeGiftStartTime ?? 0, days, Now), ms => m_RemainStr.Replace("{0}", Hub.Datas.GetTimeInCurLanguage(ms), StringComparison.Ordinal));
    }

    protected override bool Gone() => Misc?.NotHaveShowTimeGift(GeneralConfigConstVal.TIME_GIFT2_PRODUCT) != true;
}

/// <summary>The looping offer: one product per cycle, its picture, its pack's amounts and the cycle's countdown.</summary>
public class LoopLimitActivityUI : OfferUI
{
    public Image? ItemIcon1;
    public Image? ItemIcon2;
    public Text? ItemCount1;
    public Text? ItemCount2;

    public string? m_IdStr;
    public string? m_RemainStr;

    protected override void Fill()
    {
        m_IdStr = Misc?.CurLoopLimitActivityProduct;
        var id = ProductItem(m_IdStr).ToString(CultureInfo.InvariantCulture);
        Node.Find("Canvas1/bg/" + id)?.SetActive(true);
        m_RemainStr = Hub.Tip(RemainTip);
        var cycle = Hub.ConfigInt(GeneralConfigConstVal.LOOP_LIMIT_ACTIVITY_CYCLE, 0);
        Countdown(() => Remaining(Misc?.LoopLimitActivityStartTime ?? 0, cycle, Now), GetTimtTip);
        var k = LoopOffer.Position(Hub.Datas, m_IdStr);
        // A product outside the configured list has no amounts to show.
        if (k < 0) return;
        var pairs = GameItemFactory.Of(GameContext.Of(Host)).DealItems(Hub.ConfigTexts(GeneralConfigConstVal.LOOP_LIMIT_ACTIVITY_GIFT), BehaviorTypeConstVal.OPT_TIME_GIFT1);
        ShowPair(pairs, 0, 2 * k, ItemIcon1, ItemCount1);
        ShowPair(pairs, 1, 2 * k + 1, ItemIcon2, ItemCount2);
    }

    protected override bool Gone() => Misc is not { } misc || misc.CurLoopLimitActivityProduct is not { } p || !misc.CanPurchaseProduct(p);

    public override void UIFresh()
    {
        if (!Gone()) return;
        OnClick();
        TouchClose();
    }
}

/// <summary>The first-purchase offer: its reward's name, until the first purchase is made.</summary>
public class FirstPurchaseUI : OfferUI
{
    public Image? CmIcon;
    public Text? CmNum;

    protected override void BindClose() => BtnC?.OnClick.AddListener(TouchClose);

    protected override void Fill()
    {
        var reward = Hub.ConfigTexts(GeneralConfigConstVal.FIRST_PURCHASE_REWARD);
        if (reward.Length > 0 && int.TryParse(reward[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) && Hub.Datas.ItemData.Get(id) is { } row)
            EntryWidgets.SetText(NextGunName, row.gamename ?? "");
    }

    protected override bool Gone() => Misc?.FirstPurchase == 1;
}
