/*
 * Runs the ten-box draw window, from payment to a timed reveal. Init calls GenerateReward, which
 * fills the reward and effect lists, then OpenAllBox, which merges the rewards into cards.
 * GenerateBox reschedules itself until the boxes stand, and AddAllBoxEffect starts the shaking and
 * schedules the cards. CompleteOpen then sends one TenBoxEffect per reward towards its card. The
 * steps share m_ItemDTOs, m_DropEfectIndex and m_Cards and are kept in step only by timers
 * computed from the same delay fields, so a step that computes its own time must keep to those
 * fields.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.Audio;
using Vossa.DataMgr;
using Vossa.PlayerData.Managers;
using Vossa.UI.Framework;

using Vossa.UI.Entry;

namespace Vossa;

/// <summary>
/// The ten-box draw. Opening it pays the price first (all or nothing; a refused payment opens no
/// box), then rolls the ten boxes, credits them and saves; the reveal that follows is display only:
/// ten closed boxes appear, shake, burst open and fly their rewards to one card per item.
/// </summary>
public class OpenTenMixBoxUI : BaseUI
{
    /// <summary>
    /// Both the number of boxes bought and the upper limit on the boxes GenerateBox shows.
    /// </summary>
    public const int BoxCount = 10;
    /// <summary>
    /// The first slot takes "open" or "close" and the second a number, so "open" and 3 give
    /// "UI/Icon/boxopen3".
    /// </summary>
    public const string BoxSprite = "UI/Icon/box{0}{1}";

    public static readonly IReadOnlyDictionary<int, int> QualityToEffectIndex = BoxDraw.QualityToEffectIndex;

    /// <summary>
    /// The outer list has one entry per box and the inner one that box's rewards. It runs parallel
    /// to m_DropEfectIndex, and BoxInfo.Index points into both.
    /// </summary>
    public List<List<ItemDTO>> m_ItemDTOs = new();
    public List<int> m_DropEfectIndex = new();
    public List<CardInfo> m_Cards = new();
    public List<BoxInfo> m_OpenTenMixBoxUI_Boxs = new();
    /// <summary>
    /// The number of boxes handled so far, which is also the index the next box gets.
    /// </summary>
    public int m_BoxCount;
    /// <summary>
    /// Used twice: as the pause between the last box and the shaking, and as the step between one
    /// card's reveal and the next.
    /// </summary>
    public float m_DelayDtTime = 0.3f;
    public float m_FlyTime = 0.5f;
    public float m_BoxRockTime = 1f;
    public float m_BoxCreateDtTime = 0.05f;

    public Node? m_Content;
    public Image? m_TouchMask;
    public Image? m_Bg;
    public Node? m_BoxNode;
    public Text? m_BoxCountText;
    public ItemPool<OpenTenMixBoxUI_Box> m_BoxPool = new();
    public ItemPool<OpenTenMixBoxUI_card> m_CardPool = new();

    /// <summary>Whether the price was taken and the boxes credited.</summary>
    public bool m_Paid;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        BindPool(m_BoxPool, "Box");
        BindPool(m_CardPool, "card");
        GenerateReward();
        // Nothing was bought: the window goes on the next frame, once the window manager holds it.
        if (m_Paid) OpenAllBox();
        else After(0f, TouchClose);
        ChangeLanguage();
    }

    /// <summary>
    /// Takes the named node as the pool's template and hides it, so that only instances are seen. A
    /// pool that is already bound is kept. When the node or its component is missing the pool stays
    /// unbound, which is why the callers test pool.gameObject before asking for an instance.
    /// </summary>
    private void BindPool<T>(ItemPool<T> pool, string template) where T : Component
    {
        if (pool.gameObject != null) return;
        var node = Find(Node, template);
        if (node?.GetComponent<T>() is not { } item) return;
        node.SetActive(false);
        pool.m_gameObject = node;
        pool.m_item = item;
    }

    /// <summary>
    /// Depth first, without testing the root itself: a match inside an earlier child wins over a
    /// later sibling of that child.
    /// </summary>
    private static Node? Find(Node root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == name) return child;
            if (Find(child, name) is { } found) return found;
        }
        return null;
    }

    /// <summary>The price of the draw: "ShopTenBoxTake" MDT.</summary>
    public static ItemDTO Price() =>
        new(SpecialItemIdConstVal.MDT, PlayerConfig.Number(Hub.Datas, GeneralConfigConstVal.SHOP_TENBOXTAKE, 0), BehaviorTypeConstVal.OPT_MDT_BUY_TEN_BOX);

    public void GenerateReward()
    {
        // The lists and the flag are cleared before the purchase, so a refused one leaves no
        // rewards and m_Paid false, which Init reads to close the window.
        m_ItemDTOs = new();
        m_Cards = new();
        m_DropEfectIndex = new();
        m_Paid = false;
        if (BoxDraw.Buy(GameContext.Of(Host), Hub.Datas.m_MDTBox, BoxCount, Price()) is not { } boxes) return;
        m_Paid = true;
        foreach (var box in boxes)
        {
            m_ItemDTOs.Add(box.Rewards);
            m_DropEfectIndex.Add(box.EffectIndex);
        }
    }

    public void OpenAllBox()
    {
        foreach (var rewards in m_ItemDTOs)
        {
            foreach (var reward in rewards)
            {
                // The same item from several boxes shares one card: amounts of 5 and 3 give a
                // single card that ends up showing 8. The amount written when the card is made is
                // only the first reward's, so the total is written again after the merge.
                if (m_Cards.FirstOrDefault(c => c.ItemId == reward.itemId) is { } card)
                {
                    card.CurCount += reward.num;
                    continue;
                }
                card = new CardInfo { ItemId = reward.itemId, CurCount = reward.num };
                if (m_CardPool.gameObject != null)
                {
                    var view = m_CardPool.GetInstance();
                    view.Node.SetActive(true);
                    view.Node.SetAsLastSibling();
                    EntryWidgets.SetPicture(view.m_Icon, string.Format(CultureInfo.InvariantCulture, CommonResourceConstVal.RESOURCE_PATH, reward.itemId));
                    view.m_Face?.Node.SetActive(false);
                    var row = Hub.Datas.ItemData.Get(reward.itemId);
                    EntryWidgets.SetText(view.m_Title, row == null ? "" : Hub.Tip(row.sourceLanguage));
                    EntryWidgets.SetText(view.m_Num, UiTools.FormateMoneyUP(reward.num));
                    card.View = view;
                }
                m_Cards.Add(card);
            }
        }
        // Indexes are given only after this sort, because both the flight delay and the reveal
        // time are computed from them. Item ids 7, 30 and 12 become 30, 12, 7 with indexes 0, 1,
        // 2.
        m_Cards.Sort((a, b) => b.ItemId.CompareTo(a.ItemId));
        for (var i = 0; i < m_Cards.Count; i++)
        {
            var card = m_Cards[i];
            card.Index = i;
            if (card.View == null) continue;
            card.View.Node.SiblingIndex = Math.Clamp(100000 - card.ItemId, 0, card.View.Node.Parent?.Children.Count - 1 ?? 0);
            EntryWidgets.SetText(card.View.m_Num, UiTools.FormateMoney(card.CurCount));
        }
        // Cards in item order, highest first, after the hidden template.
        for (var i = 0; i < m_Cards.Count; i++)
            if (m_Cards[i].View is { } v) v.Node.SetAsLastSibling();
        // Stays on during the reveal. The last card's callback in AddAllBoxEffect takes it off.
        m_TouchMask?.Node.SetActive(true);
        GenerateBox();
    }

    /// <summary>
    /// Makes one box per call and schedules itself again. With the default times and ten boxes,
    /// they come at 0 to 0.45 s, the call at 0.5 s finds none left, and the shaking starts at about
    /// 0.8 s.
    /// </summary>
    public void GenerateBox()
    {
        if (m_BoxCount < BoxCount && m_BoxCount < m_ItemDTOs.Count)
        {
            if (m_BoxPool.gameObject != null)
            {
                var box = m_BoxPool.GetInstance();
                box.Node.SetActive(true);
                box.Node.SetAsLastSibling();
                box.m_Close?.Node.SetActive(true);
                box.m_Open?.Node.SetActive(false);
                EntryWidgets.SetPicture(box.m_Open, string.Format(CultureInfo.InvariantCulture, BoxSprite, "open", 3), true);
                EntryWidgets.SetPicture(box.m_Close, string.Format(CultureInfo.InvariantCulture, BoxSprite, "close", 3), true);
                m_OpenTenMixBoxUI_Boxs.Add(new BoxInfo { Index = m_BoxCount, MOpenTenMixBoxUI_Box = box });
            }
            // Counts up even when no box template is bound. Otherwise the chain of calls would not
            // end and the cards would never be revealed.
            m_BoxCount++;
            After(m_BoxCreateDtTime, GenerateBox);
            return;
        }
        After(m_DelayDtTime, AddAllBoxEffect);
    }

    /// <summary>
    /// Each call adds its own DelayCallBack to the window's node, so several waits can run side by
    /// side.
    /// </summary>
    private void After(float seconds, Action action) => Node.AddComponent<DelayCallBack>().SetAction(action, seconds, true);

    public void AddAllBoxEffect()
    {
        foreach (var info in m_OpenTenMixBoxUI_Boxs)
        {
            var box = (OpenTenMixBoxUI_Box)info.MOpenTenMixBoxUI_Box!;
            SetBoxEffect(info);
            // Without a closed picture there is nothing to shake, so the box opens at once instead
            // of after m_BoxRockTime.
            if (box.m_Close == null)
            {
                CompleteOpen(info);
                continue;
            }
            box.m_Close.Node.PunchRotation(new Vector3(0, 0, 7), m_BoxRockTime, 40, 1f).SetEase(Ease.OutCubic).SetLoops(1).OnComplete(() => CompleteOpen(info));
        }
        // With no cards there is no last card to take the mask off, so it is removed here.
        if (m_OpenTenMixBoxUI_Boxs.Count == 0 && m_Cards.Count == 0) m_TouchMask?.Node.SetActive(false);
        for (var i = 0; i < m_Cards.Count; i++)
        {
            var card = m_Cards[i];
            // Worked out outside the callback, because the lambda would share the loop's i, which
            // has moved on by the time it runs.
            var last = i == m_Cards.Count - 1;
            // Timed to follow the flight. A box opens after 1 s of shaking, and the reward for
            // card 2 waits 0.6 s and flies 0.5 s, landing at 2.1 s. The card appears at 2.2 s and
            // its face at 2.3 s.
            var t = m_FlyTime + m_BoxRockTime + m_DelayDtTime * i + 0.1f;
            After(t, () => ShowAppear(card));
            After(t + 0.1f, () =>
            {
                ShowFace(card);
                if (last) m_TouchMask?.Node.SetActive(false);
            });
        }
    }

    /// <summary>
    /// The effect child is chosen by the item's effect index, so index 3 shows "10_chuxian_3". A
    /// card without a view, or a view without that child, shows nothing.
    /// </summary>
    private static void ShowAppear(CardInfo card) =>
        card.View?.m_Effect?.Find("10_chuxian_" + BoxDraw.EffectIndex(card.ItemId).ToString(CultureInfo.InvariantCulture))?.SetActive(true);

    private static void ShowFace(CardInfo card)
    {
        card.View?.m_Face?.Node.SetActive(true);
        card.View?.m_Effect?.Find("10_chixu_" + BoxDraw.EffectIndex(card.ItemId).ToString(CultureInfo.InvariantCulture))?.SetActive(true);
    }

    public void SetBoxEffect(BoxInfo info)
    {
        if (info.MOpenTenMixBoxUI_Box is not OpenTenMixBoxUI_Box box) return;
        // A box with no recorded effect index falls back to child "0".
        var index = info.Index < m_DropEfectIndex.Count ? m_DropEfectIndex[info.Index] : 0;
        foreach (var image in new[] { box.m_Close, box.m_Open })
        {
            if (image == null) continue;
            for (var i = 0; i <= 4; i++) image.Node.Find(i.ToString(CultureInfo.InvariantCulture))?.SetActive(false);
            image.Node.Find(index.ToString(CultureInfo.InvariantCulture))?.SetActive(true);
        }
    }

    public void CompleteOpen(BoxInfo info)
    {
        if (info.MOpenTenMixBoxUI_Box is not OpenTenMixBoxUI_Box box) return;
        box.m_Open?.Node.SetActive(true);
        box.m_Close?.Node.SetActive(false);
        SetBoxEffect(info);
        // Flights start at the open picture, or at the box itself when it has none.
        var from = box.m_Open?.Node ?? box.Node;
        foreach (var reward in info.Index < m_ItemDTOs.Count ? m_ItemDTOs[info.Index] : [])
        {
            var card = m_Cards.FirstOrDefault(c => c.ItemId == reward.itemId);
            var effect = Node.AddComponent<TenBoxEffect>();
            // Waits by the card's place in the sorted order, so rewards for one card leave
            // together whichever box they come from. A reward without a card flies to the window's
            // own position after 0.1 s.
            effect.DelayTime = card == null ? 0.1f : m_DelayDtTime * card.Index;
            effect.FlyTime = m_FlyTime;
            effect.Begin(reward.itemId, from.Position, (card?.View?.Node ?? Node).Position, Node);
        }
        ManagerBase.DispMessage(AudioEvents.EVENT_AUDIO_PLAYONESHOT, "box");
    }

    /// <summary>Every card's appear effect (for the template).</summary>
    public void AllShowCardShow()
    {
        foreach (var card in m_Cards) ShowAppear(card);
    }

    /// <summary>Every card's face and lasting effect, and the screen's touch mask gone (for the template).</summary>
    public void AllCardShow()
    {
        foreach (var card in m_Cards) ShowFace(card);
        m_TouchMask?.Node.SetActive(false);
    }

    /// <summary>
    /// Also reached from Init after a refused payment, so UIFresh goes out even when nothing was
    /// bought.
    /// </summary>
    public override void TouchClose()
    {
        Hub.Broadcast(MsgIds.UIFresh);
        base.TouchClose();
    }
}

/// <summary>One card of the ten-box draw: one item, its merged amount and its view.</summary>
public sealed class CardInfo
{
    public int ItemId;
    public int Index;
    public double CurCount;
    public bool New;
    /// <summary>
    /// Null when no card template was bound. The item is still counted and timed, but not drawn.
    /// </summary>
    public OpenTenMixBoxUI_card? View;
}

/// <summary>The view of a ten-box card.</summary>
public class OpenTenMixBoxUI_card : Component
{
    public Node? m_Effect;
    public Image? m_Face;
    public Image? m_Fragment;
    public Image? m_Icon;
    public Text? m_Num;
    public Text? m_Title;
}

/// <summary>The view of one box of the ten-box draw: its closed and open pictures, each with effect children "0" to "5".</summary>
public class OpenTenMixBoxUI_Box : Component
{
    public Image? m_Close;
    public Image? m_Open;
}

/// <summary>One reward flying from its box to its card after a delay, then gone.</summary>
public class TenBoxEffect : Component
{
    public float FlyTime = 0.15f;
    public float DelayTime = 10f;
    public float m_Elapsed;
    public Vector3 m_Start;
    public Vector3 m_End;
    public Node? m_Effect;

    /// <summary>
    /// FlyTime and DelayTime are set by the caller beforehand. The icon is parented to the window,
    /// stays hidden until the delay is over, and ignores raycasts so that it does not block
    /// touches.
    /// </summary>
    public void Begin(int itemId, Vector3 start, Vector3 end, Node parent)
    {
        m_Start = start;
        m_End = end;
        // The item's icon flies: the effects of the item table are not drawn by this engine.
        m_Effect = new Node("fly");
        m_Effect.SetParent(parent, false);
        m_Effect.AddComponent<RectTransform>().SizeDelta = new Vector2(48, 48);
        var image = m_Effect.AddComponent<Image>();
        image.RaycastTarget = false;
        EntryWidgets.SetPicture(image, string.Format(CultureInfo.InvariantCulture, CommonResourceConstVal.RESOURCE_PATH, itemId));
        m_Effect.SetActive(false);
        m_Effect.Position = start;
    }

    protected override void Update()
    {
        m_Elapsed += Host.Time.UnscaledDeltaTime;
        if (m_Effect == null || m_Effect.IsGone) return;
        if (m_Elapsed > DelayTime) m_Effect.SetActive(true);
        // The share of the flight done, held at 0 during the delay. With a delay of 0.6 s and a
        // flight of 0.5 s, 0.85 s elapsed gives 0.5, halfway. It can pass 1 on the final frame,
        // but the icon is destroyed in that same call.
        var k = Math.Max(0, (m_Elapsed - DelayTime) / FlyTime);
        m_Effect.Position = m_Start * (1 - k) + m_End * k;
        if (m_Elapsed <= DelayTime + FlyTime) return;
        EngineObject.Destroy(m_Effect);
        // Removes only this component. The window's node, which may carry other flights, stays.
        EngineObject.Destroy(this);
    }
}
