using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Engine;
using Engine.UI;
using Vossa.Data;
using Vossa.DataMgr;
using Vossa.UI.Entry;

namespace Vossa;

/// <summary>
/// The level map: the passes of the line shown (normal or hard) in one long vertical list grouped by
/// step. It is laid out from template heights before any item exists; the user's step is built at
/// once and the older steps one per frame, newest first, and then folded away. A pass already
/// reached can be replayed through the entry confirmation.
/// </summary>
public partial class LevelDetail : BaseUI, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>"Finish the level before it first."</summary>
    public const int LockedTip = 1004;
    public const float SMOOTH_TIME = 0.15f;
    public const int HardType = 5;
    public const int NormalType = 1;
    public const int EffectSortingOrder = 45;

    public Node? m_NormalBg;
    public Node? m_HardBg;
    public ScrollRect? m_ScrollView;
    public RectTransform? m_Viewport;
    public RectTransform? m_Content;
    public LevelDetail_step? m_StepTpl;
    public LevelDetail_progress? m_PairTpl;
    public LevelDetail_gun? m_GunTpl;
    public Button? m_TopBtn;
    public Button? m_BottomBtn;
    public Button? m_CloseBtn;
    public Button? m_HardBtn;
    public Node? m_HardSelect;
    public Button? m_EasyBtn;
    public Node? m_EasySelect;

    public int m_InitId;
    public int m_UserStep;
    public int m_CurStep;
    public List<Node?> m_ScrolViewList = new();
    public List<float> m_ScrolViewHeightList = new();
    public float m_Height;
    public Dictionary<int, int> m_StepIndexDic = new();
    public Dictionary<int, float> m_StepHeightDic = new();
    public int m_CurIndex;
    public float m_CurHeight = -1;
    public float m_ChangeHeight;
    public float m_ShowMin;
    public float m_ShowMax;
    public float m_TargetValue;
    public float m_StartValue;
    public float m_MoveSpeed;
    public bool m_NeedMove;
    public bool m_Human;
    public float m_DR = 0.135f;
    public Dictionary<int, QuestItem> passQuestDic = new();
    public bool isRight;
    public int m_BgIndex;
    public int m_EffectIndex;
    public int m_EffectShowIndex;

    public readonly string[] m_EffectArr =
    [
        "Prefabs/Effect/ui/UI_dt1", "Prefabs/Effect/ui/UI_dt2_icon9", "Prefabs/Effect/ui/UI_dt3_icon4",
        "Prefabs/Effect/ui/UI_dt4", "Prefabs/Effect/ui/UI_icon1367",
    ];

    public Dictionary<string, string> m_DtEffectDtc = new();
    public Dictionary<string, string> m_IconEffectDtc = new();

    /// <summary>The kind of each slot, in step with <see cref="m_ScrolViewList"/>.</summary>
    public List<LevelSlot> m_SlotKinds = new();

    /// <summary>Every effect made, with the node it was made under (the schedule decides which passes get one).</summary>
    public readonly List<(string Path, Node Parent)> m_MadeEffects = new();

    /// <summary>The build schedule's counter: older steps built, one frame's pause, older steps folded.</summary>
    public int m_BuildCounter;

    private DelayCallBack? schedule;

    private static PassMgr Passes => Hub.Sys!.GetPassMgr();

    private float ViewWidth => m_Viewport?.Rect.Width ?? 0f;

    private float ViewHeight => m_Viewport?.Rect.Height ?? 0f;

    private static float TemplateHeight(Component? template, float fallback) =>
        template?.Node.GetComponent<RectTransform>()?.SizeDelta.Y is > 0 and var h ? h : fallback;

    public float StepHeight => TemplateHeight(m_StepTpl, 120f);

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        BuildEffectTable();
        base.Init(name, info, arg);
        InitNode();
        ChangeLanguage();
    }

    /// <summary>Splits each effect path at '_': a "dt…" part names background kinds, an "icon…" part step icons.</summary>
    public void BuildEffectTable()
    {
        foreach (var path in m_EffectArr)
        {
            var parts = path.Split('_');
            for (var i = 1; i < parts.Length; i++)
            {
                var dt = parts[i].IndexOf("dt", StringComparison.Ordinal);
                if (dt >= 0)
                    foreach (var c in parts[i][(dt + 2)..])
                        m_DtEffectDtc[c.ToString()] = path;
                var icon = parts[i].IndexOf("icon", StringComparison.Ordinal);
                if (icon >= 0)
                    foreach (var c in parts[i][(icon + 4)..])
                        m_IconEffectDtc[c.ToString()] = path;
            }
        }
    }

    /// <summary>The layout pass: slots of every step up to the user's, the user's step built, the rest scheduled.</summary>
    public void InitNode()
    {
        var passes = Passes;
        var type = passes.MainPassType;
        m_InitId = passes.InitPassId;
        if (type != NormalType) m_InitId *= type;
        m_NormalBg?.SetActive(type == NormalType);
        m_EasySelect?.SetActive(type == NormalType);
        m_HardBg?.SetActive(type == HardType);
        m_HardSelect?.SetActive(type == HardType);

        m_HardBtn?.OnClick.AddListener(OnHard);
        m_EasyBtn?.OnClick.AddListener(OnEasy);
        var tabs = passes.GetCurPassId() > Hub.ConfigInt(GeneralConfigConstVal.HARD_OPENNUM, int.MaxValue);
        m_HardBtn?.Node.SetActive(tabs);
        m_EasyBtn?.Node.SetActive(tabs);

        m_CloseBtn?.OnClick.AddListener(OnCloseBtn);
        m_TopBtn?.OnClick.AddListener(OnToCur);
        m_BottomBtn?.OnClick.AddListener(OnToCur);
        m_StepTpl?.Node.SetActive(false);
        m_PairTpl?.Node.SetActive(false);
        m_GunTpl?.Node.SetActive(false);

        passQuestDic.Clear();
        foreach (var quest in Hub.Datas.QuestTypeMapData.GetValueOrDefault(QuestMapType) ?? [])
            if (quest.condition is { Length: > 1 } condition) passQuestDic[(int)condition[1]] = quest;

        var cur = passes.GetCurPassTypeId() - m_InitId;
        m_UserStep = passes.GetUserStep();
        var steps = passes.GetPassStep();
        var layout = LevelMapLayout.Lay(steps, m_InitId, cur, m_UserStep, IsWeaponPass,
            StepHeight, TemplateHeight(m_GunTpl, 220f), TemplateHeight(m_PairTpl, 160f));
        m_SlotKinds = layout.Kinds;
        m_ScrolViewHeightList = layout.Ys;
        m_ScrolViewList = Enumerable.Repeat<Node?>(null, layout.Count).ToList();
        m_Height = layout.Height;
        m_StepIndexDic = layout.StepIndex;
        m_StepHeightDic = layout.StepHeight;
        m_CurIndex = layout.CurIndex;
        m_CurHeight = layout.CurHeight;

        ShowStepUI(m_UserStep);
        if (m_UserStep >= 1) StartSchedule();

        m_CurStep = m_UserStep;
        if (m_Content != null) m_Content.SizeDelta = new Vector2(m_Content.SizeDelta.X, m_Height);

        var target = m_ScrolViewHeightList.Count == 0 ? 0f : MathF.Abs(m_ScrolViewHeightList[m_CurIndex]) - ViewHeight / 2f;
        target = Clamp(target);
        SetContentY(target);
        m_NeedMove = false;
        m_ShowMin = ContentY;
        m_ShowMax = ContentY + ViewHeight;
        m_TopBtn?.Node.SetActive(false);
        m_BottomBtn?.Node.SetActive(false);
    }

    /// <summary>The quest type of the level map's rewards.</summary>
    public const int QuestMapType = 4;

    /// <summary>Whether the pass of that map number rewards a weapon, a sub-weapon or a pet.</summary>
    public bool IsWeaponPass(int number) =>
        passQuestDic.TryGetValue(number, out var quest) && AwardRow(quest) is { } item && ItemTypeConstVal.isWeapon(item.showtype);

    private static ItemItem? AwardRow(QuestItem quest) =>
        quest.award is { Length: > 0 } award ? Hub.Datas.ItemData.Get((int)award[0]) : null;

    // One firing a frame: older steps built newest first, a frame's pause, then older steps folded.
    private void StartSchedule()
    {
        ManagerBase.DispMessage(TEvent.EVENT_MANAGER_ADDTOUCHMASK);
        m_BuildCounter = m_UserStep - 1;
        var rate = Host.Time.TargetFrameRate > 0 ? Host.Time.TargetFrameRate : 60;
        schedule = Node.AddComponent<DelayCallBack>();
        schedule.SetAction(ScheduleStep, 1f / rate);
        schedule.SetCallTimes(2 * m_UserStep);
    }

    /// <summary>One firing of the build schedule.</summary>
    public void ScheduleStep()
    {
        var c = m_BuildCounter;
        if (c >= 0)
        {
            ShowStepUI(c);
            c--;
        }
        else if (c == -1) c = -2;
        else
        {
            UnfoldStep(c + m_UserStep, true);
            c--;
        }
        m_BuildCounter = c;
        if (c == -m_UserStep - 1) ManagerBase.DispMessage(TEvent.EVENT_GAMEMANAGER_REMOVETASKMASK);
    }

    /// <summary>Folds or unfolds the body of a step; the slots below it move by the body's height.</summary>
    public void UnfoldStep(int s, bool moveContent)
    {
        var count = m_ScrolViewList.Count;
        var start = s == 0 ? 0 : m_StepIndexDic[s - 1];
        var end = m_StepIndexDic.Count < s + 1 ? count - 1 : m_StepIndexDic[s];
        if (end > count - 1) end = Passes.GetPassStep().Count != m_UserStep + 1 ? count - 1 : count;
        var a = (s == 0 ? m_StepHeightDic[0] : m_StepHeightDic[s] - m_StepHeightDic[s - 1]) - StepHeight;
        if (count == end + 1 && m_SlotKinds[^1] == LevelSlot.Step) a -= StepHeight;

        var before = -1;
        for (var i = start + 1; i <= end - 1 && i < count; i++)
        {
            if (m_SlotKinds[i] == LevelSlot.Step || m_ScrolViewList[i] is not { } item) continue;
            if (before == -1) before = item.ActiveSelf ? 1 : 0;
            item.SetActive(!item.ActiveSelf);
        }
        if (before == -1) return;
        for (var i = end; i < count; i++) MoweUp(before, m_ScrolViewList[i], a);

        var sign = before == 1 ? -1f : 1f;
        if (m_Content != null) m_Content.SizeDelta = new Vector2(m_Content.SizeDelta.X, m_Content.SizeDelta.Y + sign * a);
        if (moveContent) SetContentY(ContentY + sign * a);
        m_ChangeHeight += sign * a;
    }

    /// <summary>Moves one made item up by the folded height (before = 1) or down by it (before = 0).</summary>
    public static void MoweUp(int before, Node? item, float height)
    {
        if (item?.GetComponent<RectTransform>() is not { } rect) return;
        var p = rect.AnchoredPosition;
        rect.AnchoredPosition = new Vector2(p.X, before == 1 ? p.Y + height : p.Y - height);
    }

    /// <summary>Puts every made item back at its slot.</summary>
    public void ResetPosition()
    {
        for (var i = 0; i < m_ScrolViewList.Count; i++) Place(m_ScrolViewList[i], i);
    }

    protected override void Update()
    {
        var a = ContentY;
        var b = a + ViewHeight;
        if (a == m_ShowMin && b == m_ShowMax) return;
        m_ShowMin = a;
        m_ShowMax = b;
        var mark = m_CurHeight + m_ChangeHeight;
        if (a > mark)
        {
            m_TopBtn?.Node.SetActive(true);
            m_BottomBtn?.Node.SetActive(false);
        }
        else
        {
            m_TopBtn?.Node.SetActive(false);
            m_BottomBtn?.Node.SetActive(b < mark);
        }
    }

    protected override void LateUpdate()
    {
        if (!m_NeedMove || m_Human) return;
        if (MathF.Abs(m_StartValue - m_TargetValue) < 30f)
        {
            SetContentY(m_TargetValue);
            m_NeedMove = false;
            if (m_ScrollView != null) m_ScrollView.DecelerationRate = m_DR;
            return;
        }
        m_StartValue = ScrollRect.SmoothDamp(m_StartValue, m_TargetValue, ref m_MoveSpeed, SMOOTH_TIME, Host.Time.DeltaTime);
        SetContentY(m_StartValue);
    }

    /// <summary>Scrolls back to the current pass.</summary>
    public void OnToCur()
    {
        m_Human = false;
        var target = m_ScrolViewHeightList.Count == 0 ? 0f : m_ChangeHeight + MathF.Abs(m_ScrolViewHeightList[m_CurIndex]) - ViewHeight / 2f;
        if (m_ScrollView != null) m_ScrollView.DecelerationRate = 0f;
        m_NeedMove = true;
        m_TargetValue = Clamp(target);
        m_StartValue = ContentY;
    }

    public void OnPointerDown(PointerEventData eventData) => m_Human = true;

    public void OnPointerUp(PointerEventData eventData) => m_Human = false;

    public void OnPointerClick(PointerEventData eventData) => m_Human = false;

    public void OnHard() => SwitchLine(HardType, EffectConstVal.SELECT_HARD_TYPE);

    public void OnEasy() => SwitchLine(NormalType, EffectConstVal.SELECT_NORMAL_TYPE);

    // A fresh map of the other line; the tab of the line shown does nothing.
    private void SwitchLine(int type, string effect)
    {
        var passes = Passes;
        if (passes.MainPassType == type) return;
        passes.MainPassType = type;
        Hub.Broadcast(MsgIds.PassTypeChange);
        TouchClose();
        var ui = GameContext.Of(Host).Service<UiMgr>();
        ui.OpenPanel(WindowConfig.LevelDetail);
        ui.OpenPanel(WindowConfig.EmptyPage, effect);
        // The page plays the line's effect and closes itself.
        ui.GetOpenPanelCompent<EmptyPage>(WindowConfig.EmptyPage)?.ShowEffect(1.3f);
    }

    /// <summary>Enters a pass: a pass above the current one gives a tip, a known one opens its confirmation.</summary>
    public void OnStartGame(int passId)
    {
        var passes = Passes;
        if (passes.GetCurPassTypeId() < passId)
        {
            Hub.ShowTip(LockedTip);
            return;
        }
        if (passes.GetPassItemById(passId) is { } row) GameContext.Of(Host).Service<UiMgr>().OpenPanel(WindowConfig.ConfirmEnterPassUI, row);
    }

    public void OnCloseBtn()
    {
        OnClick();
        GameContext.Of(Host).Service<UiMgr>().ClosePanel(WindowConfig.LevelDetail);
    }

    private float Clamp(float target)
    {
        if (target < 0) return 0;
        return target > m_Height - ViewHeight ? m_Height - ViewHeight : target;
    }

    /// <summary>The scroll offset: 0 at the top of the list, growing as the list scrolls down.</summary>
    public float ContentY => m_Content?.AnchoredPosition.Y ?? 0f;

    private void SetContentY(float y)
    {
        if (m_Content != null) m_Content.AnchoredPosition = new Vector2(m_Content.AnchoredPosition.X, y);
    }

    private void Place(Node? item, int slot)
    {
        if (item?.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = new Vector2(ViewWidth / 2f, m_ScrolViewHeightList[slot]);
    }

    private static readonly Regex NonDigits = new("[^0-9]+", RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1));

    /// <summary>The digits of a pass's main-screen picture name: they pick the step icon and its effect.</summary>
    public static string IconDigits(PassItem? pass) => NonDigits.Replace(pass?.mainUIbg ?? "", "");

    internal static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
