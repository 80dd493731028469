using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.Resources;

namespace Vossa;

/// <summary>
/// The layer on which rewards fly into the hub: a reward's icons burst out around where it was
/// won and fly to the hub's counter of that item, which holds its old value until the last icon
/// of that item has arrived. Display only: it never adds or takes items.
/// </summary>
public class RewardEffectUi : BaseUI, IAwardFlights
{
    public readonly Dictionary<int, int> m_IdEffectCountDic = new();

    public int Flying(int itemId) => m_IdEffectCountDic.GetValueOrDefault(itemId);
    public float m_RewardEffectRadius;
    public int m_RewardEffectNum;

    /// <summary>The hidden template of one flying icon.</summary>
    public Node? RewardItem;

    private Callback<int, double, Vector3>? showListener;
    private RandomService? random;

    private static readonly int[] Items =
    [
        SpecialItemIdConstVal.GOLD, SpecialItemIdConstVal.DIAMOND, SpecialItemIdConstVal.MDT, SpecialItemIdConstVal.ENERGY,
        SpecialItemIdConstVal.RED_HEART, SpecialItemIdConstVal.WEAPON_CHIP, SpecialItemIdConstVal.GREENCHIP, SpecialItemIdConstVal.BLUECHIP,
        SpecialItemIdConstVal.PURPLECHIP, SpecialItemIdConstVal.ORANGECHIP, SpecialItemIdConstVal.COLORCHIP, SpecialItemIdConstVal.BREAD,
        SpecialItemIdConstVal.WOOD, SpecialItemIdConstVal.STONE, SpecialItemIdConstVal.IRON, SpecialItemIdConstVal.WATER,
        SpecialItemIdConstVal.MEDICALKITS,
    ];

    public override void InitOnceInfo()
    {
        base.InitOnceInfo();
        foreach (var id in Items) m_IdEffectCountDic[id] = 0;
        RegisterListener();
    }

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        var datas = Vossa.PlayerData.Managers.PlayerConfig.Datas(GameContext.Of(Host));
        m_RewardEffectRadius = (float)Vossa.PlayerData.Managers.PlayerConfig.Number(datas, GeneralConfigConstVal.REWARD_EFFECT_RADIUS, 0);
        m_RewardEffectNum = Vossa.PlayerData.Managers.PlayerConfig.Int(datas, GeneralConfigConstVal.REWARD_EFFECT_NUM, 0);
        base.ChangeLanguage();
    }

    public void RegisterListener()
    {
        var dispatcher = GameContext.Of(Host).Service<MsgDispatcher>();
        dispatcher.AddListener(MsgIds.ShowRewardGetEffect, showListener ??= ShowRewardEffect);
        // The fly-ins of a fight's rewards outlive the scene change that clears typed listeners.
        dispatcher.MarkAsPermanent(MsgIds.ShowRewardGetEffect);
    }

    public void UnRegisterListeners()
    {
        if (showListener != null) GameContext.Of(Host).Service<MsgDispatcher>().RemoveListener(MsgIds.ShowRewardGetEffect, showListener);
    }

    public override void Release()
    {
        UnRegisterListeners();
        base.Release();
    }

    private CommonUI? Hub => GameContext.Of(Host).Service<UiMgr>().GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel);

    /// <summary>Up to "RewardEffectNum" icons of the item burst out around <paramref name="startPos"/> and fly to its counter.</summary>
    public void ShowRewardEffect(int itemId, double count, Vector3 startPos)
    {
        if (!m_IdEffectCountDic.ContainsKey(itemId) || RewardItem == null) return;
        var row = GameContext.Of(Host).Service<Vossa.Data.GameDatas>().ItemData.Get(itemId);
        var hub = Hub;
        if (row == null || hub == null || !hub.Enabled || !hub.Node.ActiveInHierarchy) return;
        var n = count >= 0 && count <= m_RewardEffectNum ? (int)count : m_RewardEffectNum;
        if (n < 1) return;
        m_IdEffectCountDic[itemId] += n;
        hub.UnLockById(itemId, false, false);
        random ??= Node.Host.Services.TryGet(out RandomService shared) ? shared : new RandomService(1);
        for (var i = 0; i < n; i++)
        {
            var node = EngineObject.Instantiate(RewardItem, RewardItem.Parent);
            var d = n == 1 ? 0f : random.Range(0.2f * m_RewardEffectRadius, m_RewardEffectRadius);
            float a = random.Range(0, 360);
            var burst = new Vector3(startPos.X + d * MathF.Cos(a), startPos.Y + d * MathF.Sin(a), startPos.Z);
            var item = node.GetComponent<RewardEffectUi_RewardItem>() ?? node.AddComponent<RewardEffectUi_RewardItem>();
            item.Init(row, burst, startPos, this, hub);
        }
    }

    /// <summary>One icon of the item arrived; true when none of its icons is left in flight.</summary>
    public bool EndOne(int itemId)
    {
        var c = m_IdEffectCountDic.GetValueOrDefault(itemId);
        if (c == 0) return true;
        m_IdEffectCountDic[itemId] = c - 1;
        return c - 1 == 0;
    }
}

/// <summary>One flying reward icon: out to its burst point, then to its counter, then gone.</summary>
public class RewardEffectUi_RewardItem : Component
{
    public const float BurstSeconds = 0.3f;
    /// <summary>
    /// Flight speed in pixels a second: five screen units, a unit being a tenth of the 720-pixel
    /// reference height, as windows here are laid out in pixels.
    /// </summary>
    public const float Speed = 5f * 72f;

    public Data.ItemItem? m_Item;
    public RewardEffectUi? m_Parent;
    public CommonUI? m_CommonUi;
    public Vector3 m_LockPos;
    public Image? Icon;

    public void Init(Data.ItemItem item, Vector3 pos, Vector3 startPos, RewardEffectUi parent, CommonUI commonUI)
    {
        m_Item = item;
        m_Parent = parent;
        m_CommonUi = commonUI;
        InitIcon(item);
        Node.Position = startPos;
        Node.SetActive(true);
        InitLockPos(item.id, pos);
    }

    public void InitIcon(Data.ItemItem item)
    {
        Icon ??= Node.Find("Icon")?.GetComponent<Image>();
        if (Icon == null) return;
        Icon.Enabled = string.IsNullOrEmpty(item.propEffect);
        if (!string.IsNullOrEmpty(item.propEffect))
        {
            PoolParking.Load(item.propEffect)?.Instantiate().SetParent(Icon.Node, false);
            return;
        }
        Icon.Sprite = ResMgr.ResourcesSprite(item.image_grow ?? "");
        Icon.Color = Color.White;
    }

    public void InitLockPos(int itemId, Vector3 secondPos)
    {
        if (m_CommonUi == null || EngineObject.Gone(m_CommonUi))
        {
            EngineObject.Destroy(Node);
            return;
        }
        m_LockPos = m_CommonUi.GetIconById(itemId)?.Node.Position ?? secondPos;
        Icon?.Node.SetActive(true);
        Node.TweenMove(secondPos, BurstSeconds).SetEase(Ease.OutCubic).SetIgnoreTimeScale(true).OnComplete(() =>
        {
            var target = Icon?.Node ?? Node;
            var seconds = Vector3.Distance(target.Position, m_LockPos) / Speed;
            target.TweenMove(m_LockPos, seconds).SetEase(Ease.InCubic).SetIgnoreTimeScale(true).OnComplete(OnCompleteOne);
        });
    }

    public void OnCompleteOne()
    {
        var hub = GameContext.Of(Host).Service<UiMgr>().GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel);
        var last = m_Parent == null || m_Item == null || m_Parent.EndOne(m_Item.id);
        if (hub != null && m_Item != null) hub.UnLockById(m_Item.id, last, true);
        EngineObject.Destroy(Node);
    }
}
