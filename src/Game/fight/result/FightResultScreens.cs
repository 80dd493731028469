using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.Audio;
using Vossa.Data;
using Vossa.Framework.Scene;
using Vossa.Net.States;

namespace Vossa;

/// <summary>
/// The victory and defeat popups: their resource icons show one after another, and the window can be
/// closed only a second after the last of them. A touch while icons still come shows them all at once.
/// </summary>
public abstract class FightEndPopup : BaseUI
{
    public float m_StartDelayTime = 0.5f;
    public float m_DtDelayTime = 0.25f;
    public float m_CalcDelayTime = 1f;
    public float m_DelayCloseTime = 1f;
    public float m_CurTime;
    public bool m_CanClose;

    public readonly List<FightEndResIcon> m_FightWinIcons = new();

    public Node? ScrollNode;
    public Node? ResIcon;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        m_CurTime = 0f;
        m_CanClose = false;
        m_DelayCloseTime = 1f;
        var n = OpeningIcons();
        m_CalcDelayTime = m_StartDelayTime + m_DtDelayTime * (n - 1);
        m_DelayCloseTime += m_CalcDelayTime;
        if (RefreshLanguageAtOpening) ChangeLanguage();
    }

    /// <summary>The icons placed at opening: <see cref="InitNode"/> unless a popup names them otherwise.</summary>
    protected virtual int OpeningIcons() => InitNode();

    protected virtual bool RefreshLanguageAtOpening => true;

    /// <summary>
    /// Places the resource icons of what the fight brought and answers their number. The icon box
    /// would otherwise stand empty after every fight: it shows the gold the result holds.
    /// </summary>
    public virtual int InitNode()
    {
        var scroll = ScrollNode?.GetComponent<ScrollRect>();
        if (scroll != null) scroll.Enabled = false;
        ClearIcons();
        return AddResIcon(FightGains, 0);
    }

    /// <summary>The items a fight's result can hold, in the order their icons show.</summary>
    public static readonly int[] FightGains = [SpecialItemIdConstVal.GOLD];

    /// <summary>How many of an item the fight brought, as its result holds it.</summary>
    public static int Gained(int itemId) =>
        itemId == SpecialItemIdConstVal.GOLD ? (int)Math.Min(int.MaxValue, Math.Max(0, Math.Floor(FightResultManager.instance.AwardGold))) : 0;

    /// <summary>
    /// An icon for each item of the list that the fight brought, from place <paramref name="index"/>
    /// on, each shown a step after the one before; answers the next free place.
    /// </summary>
    public int AddResIcon(int[] itemArray, int index)
    {
        if (ResIcon == null || ScrollNode == null) return index;
        var items = GameContext.Of(Host).Service<GameDatas>().ItemData;
        foreach (var id in itemArray)
        {
            var count = Gained(id);
            if (count <= 0 || items?.Get(id) is not { } row) continue;
            var node = EngineObject.Instantiate(ResIcon, ScrollNode);
            node.Name = "ResIcon" + index.ToString(CultureInfo.InvariantCulture);
            node.SetActive(true);
            if (node.GetComponent<FightEndResIcon>() is not { } icon)
            {
                Logger.LogError((m_Name ?? Node.Name) + ": the resource icon has no FightEndResIcon");
                EngineObject.Destroy(node);
                continue;
            }
            icon.Init(m_StartDelayTime + m_DtDelayTime * index, count, row);
            m_FightWinIcons.Add(icon);
            index++;
        }
        Centre();
        return index;
    }

    // The row of icons stands in the middle of the box.
    private void Centre()
    {
        var n = m_FightWinIcons.Count;
        for (var i = 0; i < n; i++)
        {
            var rect = RectTransform.Of(m_FightWinIcons[i].Node);
            rect.AnchoredPosition = new Vector2((i - (n - 1) / 2f) * (rect.SizeDelta.X + 10f), 0f);
        }
    }

    private void ClearIcons()
    {
        foreach (var icon in m_FightWinIcons)
            if (!EngineObject.Gone(icon)) EngineObject.Destroy(icon.Node);
        m_FightWinIcons.Clear();
    }

    protected override void Update() => Step(SceneTime.Of(this, true));

    public void Step(float dt)
    {
        m_CurTime += dt;
        if (m_CurTime > m_DelayCloseTime) m_CanClose = true;
    }

    public override void TouchClose()
    {
        if (m_CanClose)
        {
            base.TouchClose();
            Leave();
            return;
        }
        if (m_CurTime < m_CalcDelayTime)
        {
            m_CurTime = m_CalcDelayTime;
            foreach (var icon in m_FightWinIcons) icon.SetDelayTimeZero();
        }
    }

    /// <summary>What closing the popup leads to.</summary>
    protected abstract void Leave();
}

/// <summary>The defeat popup: closing it leads home and tells the campaign the fight was left.</summary>
public class FightLose : FightEndPopup
{
    protected override void Leave()
    {
        SharedGameEvents.Send.EVENT_GAMEMANAGER_CHANGETOMANSCENE();
        GameServerMapFunctions.CampaignOp(15, 0, 0, "");
    }
}

/// <summary>
/// The victory popup: closing it opens the award screen while a won award waits to be taken, else
/// leads home; at the configured pass it also asks for a rating.
/// </summary>
public class FightWin : FightEndPopup
{
    protected override void Leave()
    {
        if (FightResultManager.Of(GameContext.Of(Host)).AwardPending) GameContext.Of(Host).Service<UiMgr>().OpenPanel(WindowConfig.FightResultPanel);
        else SharedGameEvents.Send.EVENT_GAMEMANAGER_CHANGETOMANSCENE();
        if (RatingDue()) GameContext.Of(Host).Service<UiMgr>().OpenPanel(WindowConfig.EvaluateUI);
    }

    /// <summary>The rating prompt follows the win of the pass just after "PullUpAppReviewStage".</summary>
    public static bool RatingDue()
    {
        if (Hub.Sys is not { } sys) return false;
        return sys.GetPassMgr().GetPassSerial() == Hub.ConfigInt(GeneralConfigConstVal.PULL_UP_APP_REVIEW_STAGE, int.MinValue + 1) + 1;
    }
}

/// <summary>
/// The daily challenge's victory popup: told the outcome, it shows the place of the pass just fought
/// in the challenge list; closing it after a win goes on to the next challenge pass when there is one,
/// else home. Its texts are refreshed when the outcome comes, not at opening.
/// </summary>
public class FightWin_Challenge : FightEndPopup
{
    /// <summary>"Step {0} of {1}".</summary>
    public const int StepTip = 5342;

    public Node? ChallengeProgress;
    public Image? passProgress;
    public Text? prNum;
    public new Text? Step;
    public Node? newRecord;

    public bool m_GameWin;

    /// <summary>The challenge pass just fought: the fight's pass unless the opener says.</summary>
    public int? playedPassId;

    protected override bool RefreshLanguageAtOpening => false;

    protected override int OpeningIcons() => InitIconNode();

    /// <summary>The victory popup's icons: none placed, scrolling off.</summary>
    public int InitIconNode() => base.InitNode();

    public void SetGameResult(bool gameWin)
    {
        m_GameWin = gameWin;
        InitNode();
        ChangeLanguage();
    }

    /// <summary>Fills the challenge progress; places no icon.</summary>
    public override int InitNode()
    {
        var list = Vossa.PlayerData.Managers.PlayerConfig.Ints(Hub.Datas, GeneralConfigConstVal.DAYFIGHT_PASS);
        var position = Position(list, PlayedPassId());
        var format = Hub.Datas.GetTipsInCurLanguage(StepTip) ?? "{0}/{1}";
        if (Step != null) Step.Value = Format(format, position, list.Count);
        newRecord?.SetActive(true);
        if (prNum != null) prNum.Value = "100%";
        if (passProgress != null) passProgress.FillAmount = 1f;
        return 0;
    }

    /// <summary>The 1-based place of the pass in the list: its first entry; the list's length when absent; 0 for no pass.</summary>
    public static int Position(IReadOnlyList<int> list, int passId)
    {
        if (passId < 1) return 0;
        for (var i = 0; i < list.Count; i++)
            if (list[i] == passId) return i + 1;
        return list.Count;
    }

    // Outside a running state machine (a window test host) no pass was played.
    private int PlayedPassId() => playedPassId
        ?? (GameContext.Of(Host).Find<IGameStates>()?.m_pCurrentStatus as IFightState)?.passitem?.id ?? 0;

    private static string Format(string format, int step, int steps)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, step, steps);
        }
        catch (FormatException)
        {
            Log.Error("tips " + StepTip + ": \"" + format + "\" is not a format of a step and a number of steps");
            return step.ToString(CultureInfo.InvariantCulture) + "/" + steps.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Leave()
    {
        var next = Hub.Sys?.GetPassMgr().GetNextChallengePassId() ?? -1;
        if (next >= 1 && m_GameWin)
        {
            GameContext.Of(Host).Service<UiMgr>().ClossAllPanel(false);
            GameModuleEvents.Send.EVENT_GAMEMANAGER_CHANGTOFIGHTSCENE(next);
            return;
        }
        SharedGameEvents.Send.EVENT_GAMEMANAGER_CHANGETOMANSCENE();
    }
}

/// <summary>The notice that the day's challenges are done: its button or a touch outside closes it.</summary>
public class FinishChanllegeUI : BaseUI
{
    public Text? Tips;
    public Button? Btn2;

    private bool bound;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        if (!bound)
        {
            bound = true;
            Btn2?.OnClick.AddListener(TouchClose);
        }
        ChangeLanguage();
    }

    public void InitNode()
    {
    }
}

/// <summary>One resource icon of a popup: its content shows once its delay has passed, counted in fixed steps.</summary>
public class FightEndResIcon : Component
{
    public const float Step = 0.033f;

    public float m_DelayTime;
    public float m_CurTime;

    public Node? Content;
    public Image? Frame;
    public Image? Icon;
    public Text? Num;

    public void Init(float delayTime, int count, ItemItem itemConfig)
    {
        m_DelayTime = delayTime;
        Content?.SetActive(false);
        if (Icon != null) Icon.SpritePath = itemConfig.image_grow;
        if (Num != null) Num.Value = count.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Update()
    {
        m_CurTime += Step;
        if (m_CurTime <= m_DelayTime) return;
        m_CurTime = -1e8f;
        Content?.SetActive(true);
        Enabled = false;
    }

    public void SetDelayTimeZero() => m_DelayTime = 0f;
}

/// <summary>
/// The award screen: take the fight's gold, or three times it for an advert (which counts as watched
/// at once on the desktop). The take button shows only after the configured delay.
/// </summary>
public class FightResult : BaseUI
{
    public const int Multiplier = FightResultManager.MULT_PARAM;
    public const double PlainIcons = 18.0, MultipliedIcons = 35.0;
    public const float WaitTextSeconds = 2f, WaitButtonSeconds = 5f;
    public const int FailTip = 3040;

    public Button? Btn1;
    public Button? Btn2;
    public Image? CmIcon;
    public Text? CmNum;
    public Image? CmIcon3;
    public Text? CmNum3;
    public Image? NormalIcon;
    public Image? AdIcon;
    public Node? waitAdDelay;
    public Node? waitAdTxt;

    private bool bound;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        FlushPanelInfo();
        if (!bound)
        {
            bound = true;
            Btn1?.OnClick.AddListener(OnclickMultAward);
            Btn2?.OnClick.AddListener(OnClickConfirm);
        }
        React(true);
        Btn2?.Node.SetActive(false);
        var delay = (float)Vossa.PlayerData.Managers.PlayerConfig.Number(Hub.Datas, GeneralConfigConstVal.FIGHT_RESULT_BTN_DELAY_SEC, 0);
        Node.AddComponent<DelayCallBack>().SetAction(() => Btn2?.Node.SetActive(true), delay, true);
        waitAdTxt?.SetActive(false);
        ChangeLanguage();
    }

    public void FlushPanelInfo()
    {
        var result = FightResultManager.Of(GameContext.Of(Host));
        if (CmNum != null) CmNum.Value = UiTools.FormateMoneyUP(result.AwardFor(1));
        if (CmNum3 != null) CmNum3.Value = UiTools.FormateMoneyUP(result.AwardFor(Multiplier));
    }

    private void React(bool on)
    {
        if (Btn1 != null) Btn1.Interactable = on;
        if (Btn2 != null) Btn2.Interactable = on;
    }

    public void OnClickConfirm()
    {
        React(false);
        FlyIn(PlainIcons, NormalIcon);
        CompleteSelect(1);
    }

    public virtual void OnclickMultAward()
    {
        ArmWaitTimers();
        CompleteAd(true);
    }

    /// <summary>The buttons stop reacting; the advert-wait text shows after 2 s and the take button reacts again after 5 s.</summary>
    protected void ArmWaitTimers()
    {
        React(false);
        if (waitAdDelay != null)
        {
            waitAdDelay.AddComponent<DelayCallBack>().SetAction(() => waitAdTxt?.SetActive(true), WaitTextSeconds, true);
            waitAdDelay.AddComponent<DelayCallBack>().SetAction(() => { if (Btn2 != null) Btn2.Interactable = true; }, WaitButtonSeconds, true);
        }
    }

    public void CompleteAd(bool res)
    {
        if (res)
        {
            // The fly-in is announced before the screen moves on, as the plain award's is.
            FlyIn(MultipliedIcons, AdIcon);
            CompleteSelect(Multiplier);
            return;
        }
        if (waitAdDelay != null)
        {
            var timers = new List<DelayCallBack>();
            waitAdDelay.GetComponents(timers);
            foreach (var t in timers) EngineObject.Destroy(t);
        }
        waitAdTxt?.SetActive(false);
        React(true);
        GameContext.Of(Host).Service<MsgDispatcher>().Broadcast(MsgIds.ShowGameTipsByID, FailTip);
    }

    public void CompleteSelect(int award)
    {
        FightResultManager.Of(GameContext.Of(Host)).SelectAwardAndChangeToMainScene(award);
        ManagerBase.DispMessage(AudioEvents.EVENT_AUDIO_PLAYONESHOT, "fight_result");
        base.TouchClose();
    }

    private void FlyIn(double count, Image? from) =>
        GameContext.Of(Host).Service<MsgDispatcher>().Broadcast<int, double, Vector3>(MsgIds.ShowRewardGetEffect, SpecialItemIdConstVal.GOLD, count, from?.Node.Position ?? Vector3.Zero);
}
