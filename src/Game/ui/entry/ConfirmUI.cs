using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.Data;
using Vossa.DataMgr;
using Vossa.UI.Entry;

namespace Vossa;

/// <summary>
/// The shop's purchase confirmation of one row: its goods and price, and on buy the price taken and
/// the goods granted, flying in from the shop item that opened it.
/// </summary>
public class ConfirmUI : BaseUI
{
    /// <summary>"Purchases for real money are not available."</summary>
    public const int RealMoneyTip = 2021;

    /// <summary>"Not enough to pay."</summary>
    public const int PayFailedTip = 1002;

    public const string CurrencyIcon = "UI/Icon/t_{0}";

    public Button? m_CancelBtn;
    public Image? m_GoodsIcon;
    public Image? m_NumIcon;
    public Text? m_NumTxt;
    public Text? m_NameTxt;
    public Button? m_BuyBtn;
    public Image? m_PriceIcon;
    public Text? m_PriceTxt;

    public Vector3 mFxPos;
    public string? m_ShopId;
    public double m_ItemNum;
    public int mEffectNum;

    /// <summary>What the shop gives the window: its row, the amount it sells and the fly-in count, and the item touched.</summary>
    public sealed record Offer(string ShopId, double ItemNum, int EffectNum, Node? From);

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        if (arg is Offer offer)
        {
            m_ShopId = offer.ShopId;
            m_ItemNum = offer.ItemNum;
            mEffectNum = offer.EffectNum;
            mFxPos = offer.From?.Position ?? Vector3.Zero;
        }
        InitNode();
        ChangeLanguage();
    }

    private ShopItem? Row => m_ShopId == null ? null : Hub.Datas.ShopConfig.Get(m_ShopId);

    public void InitNode()
    {
        m_CancelBtn?.OnClick.AddListener(TouchClose);
        m_BuyBtn?.OnClick.AddListener(Buy);
        if (Row is not { } row) return;
        Picture(m_GoodsIcon, row.itemIcon);
        if (row.consumeType == SpecialItemIdConstVal.REAL_MONEY)
        {
            SetText(m_PriceTxt, "$ " + row.price.ToString(System.Globalization.CultureInfo.InvariantCulture));
            m_PriceIcon?.Node.SetActive(false);
        }
        else
        {
            SetText(m_PriceTxt, UiTools.FormateMoneyUP(row.price));
            m_PriceIcon?.Node.SetActive(true);
            Picture(m_PriceIcon, string.Format(System.Globalization.CultureInfo.InvariantCulture, CurrencyIcon, row.consumeType));
        }
        SetText(m_NumTxt, UiTools.FormateMoneyUP(m_ItemNum));
        m_NumIcon?.Node.SetActive(true);
        Picture(m_NumIcon, string.Format(System.Globalization.CultureInfo.InvariantCulture, CurrencyIcon, row.goodsType));
        SetText(m_NameTxt, Hub.Datas.ItemData.Get(row.goodsType)?.gamename ?? "");
    }

    public void Buy()
    {
        if (Row is not { } row) return;
        if (row.consumeType == SpecialItemIdConstVal.REAL_MONEY)
        {
            Hub.ShowTip(RealMoneyTip);
            return;
        }
        var exchange = BehaviorTypeConstVal.OPT_DIAMOND_EXCHANGE_COIN;
        var factory = GameItemFactory.Of(GameContext.Of(Host));
        if (factory.ReduceItem(new ItemDTO(row.consumeType, row.price, exchange) { paramStr1 = m_ShopId }))
        {
            GameContext.Of(Host).Service<MsgDispatcher>().Broadcast<int, double, Vector3>(MsgIds.ShowRewardGetEffect, row.goodsType, mEffectNum, mFxPos);
            factory.AddItem(new ItemDTO(row.goodsType, m_ItemNum, exchange) { paramStr1 = m_ShopId });
            // The fly-in holds the counter until it lands: the purchase is on the disk before then.
            PlayerSaves.Current.Flush();
            Hub.Broadcast(MsgIds.UIFresh);
        }
        else Hub.ShowTip(PayFailedTip);
        TouchClose();
    }

    private static void Picture(Image? image, string? path) => EntryWidgets.SetPicture(image, path);

    private static void SetText(Text? text, string value) => EntryWidgets.SetText(text, value);
}
