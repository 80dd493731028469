using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.Audio;
using Vossa.DataMgr;
using Vossa.PlayerData.Managers;

using Vossa.UI.Entry;

namespace Vossa;

/// <summary>
/// Opens one reward box: the closed box with the reward, a shake, the open box, the reward flying to
/// the hub and a close after the configured delay. A box that holds a quest's award claims it first;
/// a box the shop hands over was credited by the shop. Either way the box shows and flies only what
/// was credited: a refused claim opens an empty box.
/// </summary>
public class OpenBoxUI : BaseUI
{
    public const float AutoOpenSeconds = 0.8f;
    public const float ShakeSeconds = 0.6f;

    public ItemDTO? m_ItemDTO;
    public int m_ADTimes;

    public Node? m_Content;
    public Image? m_Bg;
    public Image? m_RewardIcon;
    public Text? m_RewardNum;
    public Image? m_CloseBox;
    public Image? m_OpenBox;
    public Node? m_Effect;
    public Node? m_WhiteEffect;
    public Node? m_PurpleEffect;
    public Button? m_OpenBtn;
    public Button? m_CloseBtn;
    public Button? m_Btn1;
    public Image? m_Btn1Icon;
    public Text? m_Btn1Num;
    public Button? m_Btn3;
    public Image? m_Btn3Icon;
    public Text? m_Btn3Num;

    /// <summary>Whether the shown reward is the player's: the claim went through, or the opener credited it.</summary>
    public bool m_Credited;

    private bool bound, opening;

    private bool IsGold => m_ItemDTO?.itemId == SpecialItemIdConstVal.GOLD;

    // A gold box with a quest lets the player choose; a box without one was settled by its opener.
    private bool HasChoice => IsGold && m_ItemDTO!.param3 > 0;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        m_ItemDTO = arg as ItemDTO;
        opening = false;
        m_Credited = false;
        if (m_ItemDTO == null)
        {
            Log.Error("OpenBoxUI: opened without the box's reward");
            Node.AddComponent<DelayCallBack>().SetAction(TouchClose, 0f, true);
            return;
        }
        EntryWidgets.SetText(m_RewardNum, "×" + UiTools.FormateMoneyUP(m_ItemDTO.num));
        EntryWidgets.SetPicture(m_RewardIcon, string.Format(CultureInfo.InvariantCulture, CommonResourceConstVal.RESOURCE_PATH, m_ItemDTO.itemId));
        m_OpenBox?.Node.SetActive(false);
        m_CloseBox?.Node.SetActive(true);
        if (Hub.Datas.ItemData.Get(m_ItemDTO.itemId) is { } row)
        {
            if (!string.IsNullOrEmpty(row.openBoxImg)) EntryWidgets.SetPicture(m_OpenBox, row.openBoxImg);
            if (!string.IsNullOrEmpty(row.closeBoxImg)) EntryWidgets.SetPicture(m_CloseBox, row.closeBoxImg);
        }
        m_WhiteEffect?.SetActive(m_ItemDTO.itemId == SpecialItemIdConstVal.ENERGY);
        m_PurpleEffect?.SetActive(m_ItemDTO.itemId == SpecialItemIdConstVal.MDT);
        m_Effect?.SetActive(m_ItemDTO.itemId != SpecialItemIdConstVal.ENERGY && m_ItemDTO.itemId != SpecialItemIdConstVal.MDT);
        m_Btn1?.Node.SetActive(HasChoice);
        m_Btn3?.Node.SetActive(HasChoice);
        if (HasChoice)
        {
            if (!bound)
            {
                bound = true;
                m_Btn1?.OnClick.AddListener(OnClick1);
                m_Btn3?.OnClick.AddListener(OnClick3);
            }
            EntryWidgets.SetText(m_Btn1Num, UiTools.FormateMoney(m_ItemDTO.num));
            EntryWidgets.SetText(m_Btn3Num, UiTools.FormateMoney(m_ItemDTO.num * 3));
        }
        else
        {
            Node.AddComponent<DelayCallBack>().SetAction(() =>
            {
                Claim(1);
                OnOpen();
            }, AutoOpenSeconds, true);
        }
        ChangeLanguage();
    }

    // The claim of the box's quest, or the opener's own credit when it has none.
    private void Claim(int times)
    {
        if (m_ItemDTO == null) return;
        if (m_ItemDTO.param3 > 0)
        {
            m_Credited = Hub.Sys?.GetQuestMgr().ReceiveQuest((int)m_ItemDTO.param3, times, BehaviorTypeConstVal.OPT_LEVEL_DETAIL) == true;
            if (m_Credited) PlayerSaves.Current.Flush();
        }
        else m_Credited = m_ItemDTO.result;
    }

    public void OnClick1()
    {
        if (opening) return;
        Claim(1);
        OnOpen();
    }

    public void OnClick3()
    {
        if (opening) return;
        CompleteAd(true);
    }

    public void CompleteAd(bool success)
    {
        if (!success)
        {
            Hub.ShowTip(RewardBoxUI.FailTip);
            return;
        }
        Claim(3);
        if (m_Credited && m_ItemDTO != null) m_ItemDTO.num *= 3;
        OnOpen();
    }

    public void OnOpen()
    {
        if (opening || m_ItemDTO == null) return;
        opening = true;
        m_Btn1?.Node.SetActive(false);
        m_Btn3?.Node.SetActive(false);
        if (m_Credited) EntryWidgets.SetText(m_RewardNum, "×" + UiTools.FormateMoneyUP(m_ItemDTO.num));
        else
        {
            m_RewardNum?.Node.SetActive(false);
            m_RewardIcon?.Node.SetActive(false);
        }
        if (m_CloseBox == null)
        {
            CompleteOpen();
            return;
        }
        m_CloseBox.Node.PunchRotation(new Vector3(0, 0, 7), ShakeSeconds, 40, 1f).SetEase(Ease.OutCubic).SetLoops(1).OnComplete(CompleteOpen);
    }

    public void CompleteOpen()
    {
        m_OpenBox?.Node.SetActive(true);
        m_CloseBox?.Node.SetActive(false);
        if (m_Credited && m_ItemDTO != null)
        {
            var from = (m_OpenBox?.Node.Position ?? Vector3.Zero) + new Vector3(0, 1.6f, 0);
            GameContext.Of(Host).Service<MsgDispatcher>().Broadcast<int, double, Vector3>(MsgIds.ShowRewardGetEffect, m_ItemDTO.itemId, 2 * m_ItemDTO.num, from);
        }
        var delay = PlayerConfig.Int(Hub.Datas, GeneralConfigConstVal.OPEN_BOX_DELAY_SECOND, 0);
        ManagerBase.DispMessage(AudioEvents.EVENT_AUDIO_PLAYONESHOT, IsGold ? "coin_box" : "box");
        Node.AddComponent<DelayCallBack>().SetAction(() =>
        {
            Hub.Broadcast(MsgIds.UIFresh);
            TouchClose();
        }, delay, true);
    }

    public override void TouchClose()
    {
        Hub.Broadcast(MsgIds.UIFresh);
        base.TouchClose();
    }

    public override void Release() => base.Release();
}
