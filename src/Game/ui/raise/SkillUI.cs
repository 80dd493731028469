/*
 * Runs the skill page, where the saved skills are the truth and the slots and panels are redrawn
 * from them. InitOnceInfo binds the buttons; Init and later upgrades call Refresh, which redraws
 * through SetSkillInfo. A panel's button leads to UpdateOne and the random button to UpdateBtn;
 * both take a SkillRaise from SkillUpgrades, and the random one first sends the highlight round
 * through Circle and CircleIndex. Both end in ShowSuccessEffect, which queues timed steps with
 * After. Update drives the highlight and the queue, and Busy keeps a second upgrade out until both
 * are done.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Vossa.Data;
using Vossa.DataMgr;
using Vossa.PlayerData.Managers;
using Vossa.PlayerData.Skills;

namespace Vossa;

/// <summary>
/// The hub's skill page: nine skills in a ring of slots around the hit-point skill, one detail panel
/// per skill with its own upgrade, and the random upgrade that draws a skill by weight. Every upgrade
/// is paid and kept before anything moves; the running highlight and the effects only show it, and
/// a press while they run is refused with a tip.
/// </summary>
public class SkillUI : BaseUI
{
    /// <summary>
    /// Slots and panels are numbered 0 to 8 by the rows' location; the hit-point skill has 0.
    /// </summary>
    public const int SlotCount = 9;

    /// <summary>"An upgrade is still under way." while the highlight runs.</summary>
    public const int TipBusy = 9300;

    public const int TipStepUp = 4230;
    public const int TipUpgrade = 4116;
    /// <summary>
    /// Used as the ending of the sprite path, in the same place where a slot's own look puts its
    /// step number.
    /// </summary>
    public const string HighlightLook = "6";

    /// <summary>Skill entries of the pages this one leads to: window names in button order.</summary>
    public static readonly (string Button, string Window)[] Entries =
    [
        ("m_RaiseBtn", WindowConfig.WeaponRaiseUI), ("m_SecRaiseBtn", WindowConfig.WeaponSecRaiseUI),
        ("m_SupportBtn", WindowConfig.SupportPanel), ("m_ClothBtn", WindowConfig.MainClothUI), ("m_LevelBtn", WindowConfig.CharacterLevelPanel),
    ];

    public int m_LevelSkillTimes = 1;
    /// <summary>
    /// Draw index of the last random upgrade whose highlight has landed; -1 before the first.
    /// Upgrades from a panel leave it alone.
    /// </summary>
    public int m_CurIndex = -1;
    /// <summary>
    /// Steps the current run has taken, which makes it the index of the next wait and of the next
    /// place in the ring.
    /// </summary>
    public int m_RanTimes;
    /// <summary>
    /// Location of the open detail panel, or -1 when none is open.
    /// </summary>
    public int m_CurTips = -1;
    public int m_RandomMax;
    public List<SkillItem> m_RandomList = new();
    /// <summary>
    /// Price of the next random upgrade, as item id and amount. Null means there is none to offer;
    /// SetSkillInfo reads it too, so it must be set first.
    /// </summary>
    public ItemDTO? m_ComsumeItem;
    /// <summary>
    /// Skill and slot of the last finished upgrade, set together so that the next run can give that
    /// slot its own look back.
    /// </summary>
    public SkillItem? m_LastSkillItem;
    public Node? m_LastSlot;

    /// <summary>Level and step of the skill being raised, taken before it was paid.</summary>
    public int m_BeforeLv = -1;
    public int m_BeforeStep = -1;

    public Button? m_UpBtn;
    public Image? m_CoinIcon;
    public Text? m_CoinNum;
    public Text? m_NoUpTxt;
    public Text? m_UpLabel;
    public Text? m_LimitTxt;
    public Text? m_TimesTxt;
    public Button? m_BgBtn;

    /// <summary>
    /// Kept from InitOnceInfo so that Release can remove the listener that was added; null means
    /// none was.
    /// </summary>
    private Callback? freshSkillHp;
    private Run? run;
    /// <summary>
    /// Steps waiting for their moment, in the order they were added. At is a reading of
    /// pendingClock, not a delay.
    /// </summary>
    private readonly List<(float At, Action Step)> pending = new();
    private float pendingClock;

    /// <summary>The highlight's run over the ring: the drawn upgrade, its steps and their waits.</summary>
    private sealed class Run(SkillRaise raise, float[] waits)
    {
        public readonly SkillRaise Raise = raise;
        public readonly float[] Waits = waits;
        /// <summary>
        /// Time since the last step of the highlight, including what that step's wait left over.
        /// </summary>
        public float Elapsed;
    }

    /// <summary>True from a paid upgrade until its effects have ended.</summary>
    public bool Busy => run != null || pending.Count > 0;

    /// <summary>
    /// Builds a new object at each read, so a method that needs several answers keeps one in a
    /// local.
    /// </summary>
    private SkillUpgrades Upgrades => new(Context);

    private GameContext Context => GameContext.Of(Node.Host);

    private SkillMgr Skills => SystemMgr.Of(Context).GetSkillMgr();

    private GameDatas Datas => PlayerConfig.Datas(Context);

    /// <summary>
    /// Looks the node up by name at each call: location 3 is "skill_item3". A missing node gives
    /// null, which the helpers below accept.
    /// </summary>
    public Node? Slot(int location) => Node.FindDeep("skill_item" + location.ToString(CultureInfo.InvariantCulture));

    public Node? Panel(int location) => Node.FindDeep("m_tip" + location.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// A missing root, path or component gives null instead of failing, so a template may leave
    /// parts out.
    /// </summary>
    private static T? Get<T>(Node? root, string path) where T : Component => root?.Find(path)?.GetComponent<T>();

    private static void Show(Node? root, string path, bool on) => root?.Find(path)?.SetActive(on);

    private static void SetText(Node? root, string path, string value)
    {
        if (Get<Text>(root, path) is { } t) t.Value = value;
    }

    /// <summary>
    /// Adds handlers without clearing earlier ones, so it has to run once per window; work for each
    /// opening belongs in Init.
    /// </summary>
    public override void InitOnceInfo()
    {
        base.InitOnceInfo();
        freshSkillHp = FreshSkillHP;
        Context.Service<MsgDispatcher>().AddListener(MsgIds.FreshSkillHP, freshSkillHp);
        m_LevelSkillTimes = Upgrades.LevelSkillTimes;
        m_UpBtn?.OnClick.AddListener(UpdateBtn);
        foreach (var row in Datas.SkillData.items)
        {
            var location = row.location;
            var skill = row;
            // A slot opens the panel of its location, while the panel's own button carries the row
            // and starts the paid upgrade.
            Slot(location)?.GetComponent<Button>()?.OnClick.AddListener(() => OnTipsBtn(location));
            Get<Button>(Panel(location), "m_Box/m_Btn")?.OnClick.AddListener(() => UpdateOne(skill));
        }
        m_BgBtn?.OnClick.AddListener(() => OnTipsBtn(-1));
        foreach (var (button, window) in Entries)
        {
            var name = window;
            Node.FindDeep(button)?.GetComponent<Button>()?.OnClick.AddListener(() => OpenEntry(name));
        }
    }

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        Refresh();
        OnTipsBtn(-1);
        ChangeLanguage();
    }

    public override void ChangeLanguage()
    {
        base.ChangeLanguage();
        LanguageTip.Refresh(Node);
    }

    /// <summary>Every slot, panel, the price and the draw list from the saved skills.</summary>
    public void Refresh()
    {
        // Comes first because SetSkillInfo reads m_ComsumeItem to choose between the upgrade
        // button and the limit text.
        SetConsumeCoin();
        foreach (var row in Datas.SkillData.items) SetSkillInfo(row);
        m_RandomList = Upgrades.DrawList(out m_RandomMax);
    }

    /// <summary>Opens a page the skill page leads to; a window this build lacks is said, not opened.</summary>
    public void OpenEntry(string window)
    {
        if (Busy)
        {
            Hub.ShowTip(TipBusy);
            return;
        }
        // A name that gWndInfo does not hold ends here silently.
        if (!WindowConfig.gWndInfo.ContainsKey(window)) return;
        Context.Service<UiMgr>().OpenPanel(window);
    }

    public override void Release()
    {
        if (freshSkillHp != null) Context.Service<MsgDispatcher>().RemoveListener(MsgIds.FreshSkillHP, freshSkillHp);
        base.Release();
    }

    public void OnTipsBtn(int index)
    {
        // The cast turns -1 into 4294967295, so one comparison rejects both negative and too large
        // indexes. Passing -1 therefore closes the open panel and opens none.
        if ((uint)m_CurTips < SlotCount) Panel(m_CurTips)?.SetActive(false);
        m_CurTips = index;
        if ((uint)index < SlotCount) Panel(index)?.SetActive(true);
    }

    public void SetConsumeCoin()
    {
        m_ComsumeItem = Skills.GetSkillUpdateItem();
        var has = m_ComsumeItem != null;
        m_CoinIcon?.Node.SetActive(has);
        m_CoinNum?.Node.SetActive(has);
        m_UpLabel?.Node.SetActive(has);
        m_NoUpTxt?.Node.SetActive(!has);
        if (m_ComsumeItem is not { } price) return;
        if (m_CoinIcon != null) m_CoinIcon.SpritePath = ItemIcon(price.itemId);
        if (m_CoinNum != null)
        {
            m_CoinNum.Value = UiTools.FormateMoney(price.num);
            // The flag is true when the player owns less than the price; owning exactly the price
            // counts as enough.
            m_CoinNum.Color = ColorUtil.GetTextColor(GameItemFactory.Of(Context).GetItem(price.itemId) < price.num, PlayerConfig.Text(Datas, "YellowColor"));
        }
    }

    public static string ItemIcon(int itemId) => "UI/Icon/t_" + itemId.ToString(CultureInfo.InvariantCulture);

    /// <summary>The slot look by number: 0-5 the steps' frames, 6 the highlight.</summary>
    public void ChooseUI(Node? slot, string look)
    {
        if (slot == null) return;
        if (Get<Image>(slot, "bg") is { } bg)
        {
            bg.SpritePath = "UI/Icon/Skill/skill_bg" + look;
            // A locked slot is drawn at half alpha, so the highlight has to raise it to full to be
            // seen properly.
            if (look == HighlightLook) bg.Color = bg.Color.WithAlpha(1f);
        }
        if (Get<Image>(slot, "m_lv/bg") is { } lv) lv.SpritePath = "UI/Icon/Skill/skill_1bg" + look;
    }

    /// <summary>The slot's own look for its skill's step and level.</summary>
    public void ChooseUI(Node? slot, int step, int level)
    {
        ChooseUI(slot, step.ToString(CultureInfo.InvariantCulture));
        if (Get<Image>(slot, "bg") is not { } bg) return;
        // Step 6 is drawn at full alpha even at level 0, any other step at level 0 is dimmed, and
        // a learned skill keeps the alpha it has.
        if (step == 6) bg.Color = bg.Color.WithAlpha(1f);
        else if (level == 0) bg.Color = bg.Color.WithAlpha(0.5f);
    }

    private string P(SkillItem row, float value) => SystemMgr.Of(Context).GetPassMgr().GetParamStr(row, value);

    /// <summary>
    /// First number of the skill's column in the level's row; a missing row, a missing column or an
    /// empty list counts as 0.
    /// </summary>
    private float LevelValue(string id, int level) => Datas.SkillDataConfig.Get(level)?.GetFloatList(id) is { Length: > 0 } v ? v[0] : 0f;

    /// <summary>
    /// Extra value from the step, with the step used as a position in the table. The hit-point
    /// skill gets none, and a step outside the table gives 0.
    /// </summary>
    private float StepBonus(string id, int step) =>
        id != GameConstVal.SExHp && step >= 0 && step < Datas.SkillStepUpConfig.items.Count ? Datas.SkillStepUpConfig.items[step].GetFloatValue(id) : 0f;

    /// <summary>
    /// Expects the item id in price[0] and the amount in price[1]. With 150 owned, an amount of 200
    /// gets the shortage colour and an amount of 150 stays white.
    /// </summary>
    private void Price(Node? box, int[] price)
    {
        SetText(box, "m_Btn/money/m_CmNum", price[1].ToString(CultureInfo.InvariantCulture));
        if (Get<Image>(box, "m_Btn/money/m_CmIcon") is { } icon) icon.SpritePath = ItemIcon(price[0]);
        if (Get<Text>(box, "m_Btn/money/m_CmNum") is { } num)
            num.Color = GameItemFactory.Of(Context).GetItem(price[0]) < price[1] ? ColorUtil.GetTextColor(true) : ColorUtil.GetColor("#FFFFFF");
    }

    /// <summary>One skill's slot and detail panel from its saved level and step.</summary>
    public void SetSkillInfo(SkillItem row)
    {
        var id = row.id ?? string.Empty;
        var level = Skills.GetSkillLevel(id);
        var step = Skills.GetSkillStep(id);
        var times = Skills.GetTimes();
        var hp = id == GameConstVal.SExHp;
        var slot = Slot(row.location);
        var upgrades = Upgrades;
        if (Get<Image>(slot, "icon") is { } icon) icon.SpritePath = row.icon;
        SetText(slot, "m_lv/m_lvTxt", level.ToString(CultureInfo.InvariantCulture));
        SetText(slot, "name", Hub.Tip(row.name));
        Show(slot, "m_lockIcon", level == 0);
        Show(slot, "icon", level >= 1);
        Show(slot, "m_lv", level >= 1 && !hp);
        if (hp) Show(slot, "name", false);
        else ChooseUI(slot, step, level);
        // Runs after ChooseUI and so has the last word on alpha: full for a learned skill, half
        // for a locked one.
        foreach (var part in new[] { "bg", "icon", "m_lockIcon" })
            if (Get<Image>(slot, part) is { } image) image.Color = image.Color.WithAlpha(level >= 1 ? 1f : 0.5f);

        var atCap = upgrades.AtCap;
        // These controls belong to the whole page and get the same values for each row. With no
        // price the button stays and the limit text hides; with a price, the cap decides which of
        // the two is shown.
        m_UpBtn?.Node.SetActive(m_ComsumeItem == null || !atCap);
        m_LimitTxt?.Node.SetActive(m_ComsumeItem != null && atCap);
        if (m_LimitTxt != null) m_LimitTxt.Value = Hub.Tip(SkillUpgrades.TipCap, upgrades.NextThreshold.ToString(CultureInfo.InvariantCulture));
        if (m_TimesTxt != null) m_TimesTxt.Value = times.ToString(CultureInfo.InvariantCulture);

        var box = Panel(row.location)?.Find("m_Box");
        var cur = LevelValue(id, level);
        var curStep = StepBonus(id, step);
        var next = Datas.SkillDataConfig.Get(level + 1)?.GetFloatList(id);
        var hasNext = next is { Length: > 0 };
        // The next level may fall into another step, so its bonus is looked up for that step. If
        // level value and bonus go from 5 and 1 to 6 and 2, the text shows 6 and 8.
        var nextStep = StepBonus(id, hasNext ? Skills.CalStep(row, level + 1) : step);
        // A learned skill shows its value now and next, a locked one only the next, and one
        // without a next level its final value, or init at level 0.
        var tipText = hasNext
            ? level >= 1 ? Hub.Tip(row.desc, P(row, cur + curStep), P(row, next![0] + nextStep)) : Hub.Tip(row.desc_nolearn, P(row, next![0] + nextStep))
            : Hub.Tip(row.max_desc, P(row, level == 0 ? row.init : cur + curStep));
        SetText(box, "m_title", Hub.Tip(row.name));
        if (!hp)
        {
            Show(box, "icon/m_iconLock", level == 0);
            foreach (var part in new[] { "icon/lvBg", "icon/lvBox", "icon/m_icon" }) Show(box, part, level >= 1);
            if (Get<Image>(box, "icon/m_icon") is { } big) big.SpritePath = row.iconPositive;
            if (Get<Image>(box, "icon") is { } frame) frame.SpritePath = "UI/Icon/Skill/positive/skill_bg" + step.ToString(CultureInfo.InvariantCulture);
            SetText(box, "icon/lvBox/m_lvNum", level.ToString(CultureInfo.InvariantCulture));
            var steps = Datas.SkillStepUpConfig.items;
            // Past the end of the step table the skill's own level stands in as the maximum, so
            // level 12 reads 12/12.
            SetText(box, "icon/lvBox/m_lvMax", "/" + (step < steps.Count ? steps[step].maxLevel : level).ToString(CultureInfo.InvariantCulture));
        }
        // Puts the default parts back first, because the cases below mostly hide things and the
        // panel may still carry the state of an earlier refresh.
        Show(box, "m_Btn", true);
        Show(box, "m_tipLimit", false);
        Show(box, "m_tipMax", false);
        Show(box, "m_Btn/m_dotxt", level >= 1);
        Show(box, "m_Btn/m_unlocktxt", level == 0);

        var (kind, price) = upgrades.OnePrice(row);
        if (price == null)
        {
            Show(box, "m_Btn", false);
            Show(box, "m_tipMax", true);
            SetText(box, "m_tipMax", Hub.Tip(SkillUpgrades.TipMaxLevel));
        }
        else
        {
            Price(box, price);
            if (kind == SkillRaiseKind.StepUp)
            {
                SetText(box, "m_Btn/m_dotxt", Hub.Tip(TipStepUp));
                // A step-up is shown with the level's value unchanged and only the bonus moving
                // from this step to the next. It replaces the text chosen above, so the text is
                // written to the panel only after this.
                tipText = Hub.Tip(row.desc, P(row, cur + curStep), P(row, cur + StepBonus(id, step + 1)));
            }
            else SetText(box, "m_Btn/m_dotxt", Hub.Tip(TipUpgrade));
        }
        SetText(box, "m_tip_text", tipText);
        if (hp)
        {
            var hasNextHp = price != null;
            Show(slot, "ProgressBar", hasNextHp);
            Show(box, "progress_bg", hasNextHp);
            Show(box, "proWord", hasNextHp);
            Show(box, "m_Btn", hasNextHp);
        }
        // Comes last and touches the button only if it is still shown, so the pass condition can
        // hide it but cannot bring back one hidden above.
        if (box?.Find("m_Btn") is { ActiveSelf: true } btn)
            btn.SetActive(SystemMgr.Of(Context).GetPassMgr().GetPassSerial() >= PlayerConfig.Int(Datas, "SkillDiamondBtnOpenPass", 0));
        if (row.location == 0) FreshHpTipUI();
    }

    /// <summary>The hit-point skill's progress towards its next guaranteed level.</summary>
    public void FreshHpTipUI()
    {
        var h = Skills.GetSkillLevel(GameConstVal.SExHp);
        var thresholds = PlayerConfig.Ints(Datas, GeneralConfigConstVal.HP_SKILL_SECURITY_AT_THE_END);
        if (thresholds.Count == 0) return;
        // Past the last threshold the last one is used again. With thresholds 10 and 25, level 1
        // and each level above it aim at 26, so 13 draws fill half the bar.
        var target = thresholds[Math.Min(h, thresholds.Count - 1)] + 1;
        var t = Skills.GetTimes();
        var box = Panel(0)?.Find("m_Box");
        if (Get<Image>(box, "progress_bg/m_Progress") is { } fill) fill.FillAmount = (float)t / target;
        SetText(box, "proWord/m_CurText", t.ToString(CultureInfo.InvariantCulture));
        SetText(box, "proWord/m_MaxText", "/ " + target.ToString(CultureInfo.InvariantCulture));
        if (Get<Image>(Slot(0), "ProgressBar/fill") is { } bar) bar.FillAmount = (float)t / target;
        // Lights two icons more than the level: at level 0 icons 1 and 2 are lit and 3 to 6 are
        // dark, and from level 4 all six are lit.
        for (var i = 1; i <= 6; i++)
            if (Get<Image>(box, "bloodIcons/m_icon" + i.ToString(CultureInfo.InvariantCulture)) is { } blood)
                blood.Color = ColorUtil.GetColor(h < i - 2 ? "#26262680" : "#FFFFFF");
    }

    public void FreshSkillHP()
    {
        if (Skills.ResetHpLevel(Skills.GetSkillLevel(GameConstVal.SExHp))) HpLevelUpUI();
    }

    public void HpLevelUpUI()
    {
        if (Datas.SkillData.Get(GameConstVal.SExHp) is { } row) SetSkillInfo(row);
        Show(Slot(0), "m_upTip", true);
        // This queued step counts towards Busy, so upgrades are refused until the marker is gone,
        // even when a message and not an upgrade brought it up.
        After(1.2f, () => Show(Slot(0), "m_upTip", false));
    }

    /// <summary>The chosen skill's own upgrade, from its detail panel.</summary>
    public void UpdateOne(SkillItem row)
    {
        // Tested before Upgrades.One, since that call makes the upgrade and not just a check.
        if (Busy)
        {
            Hub.ShowTip(TipBusy);
            return;
        }
        if (Upgrades.One(row, out var refusal) is not { } raise)
        {
            Hub.ShowTip(refusal);
            return;
        }
        // Sent at once, before the effects, so other views show the new amounts without waiting
        // for them.
        Hub.Broadcast(MsgIds.UIFresh);
        ShowSuccessEffect(raise, false);
    }

    /// <summary>The random upgrade: pays and applies at once, then runs the highlight onto the drawn slot.</summary>
    public void UpdateBtn()
    {
        // Closes the open panel even when the press is then refused.
        OnTipsBtn(-1);
        if (Busy)
        {
            Hub.ShowTip(TipBusy);
            return;
        }
        if (Upgrades.Random(out var refusal) is not { } raise)
        {
            // A refusal may carry a value for its text; one that is null ends the press without a
            // tip.
            if (refusal is { Param: { } param } r) Hub.ShowTip(r.Tip, param);
            else if (refusal is { } plain) Hub.ShowTip(plain.Tip);
            return;
        }
        m_LimitTxt?.Node.SetActive(false);
        Hub.Broadcast(MsgIds.UIFresh);
        Circle(raise);
    }

    public void Circle(SkillRaise raise)
    {
        m_RanTimes = 0;
        // RunWaits gives one wait per step, and its length is later used as the step count.
        // RunSteps takes the drawn location so that the last step can land there.
        run = new Run(raise, SkillUpgrades.RunWaits(SkillUpgrades.RunSteps(raise.Row.location)));
    }

    /// <summary>One step of the run: the highlight moves on, the slot it left gets its own look back.</summary>
    public void CircleIndex(int steps)
    {
        var ring = SkillUpgrades.ShowSequence;
        var r = m_RanTimes;
        // The remainder wraps the run round the ring: in a ring of 8, step 9 lights place 1 and
        // gives place 0 its look back.
        ChooseUI(Slot(ring[r % ring.Length]), HighlightLook);
        if (r == 0 && m_LastSlot != null && m_LastSkillItem is { } last && last.id != GameConstVal.SExHp) RestoreLook(m_LastSkillItem);
        if (r > 0) RestoreLookAt(ring[(r - 1) % ring.Length]);
        if (steps == r + 1)
        {
            var done = run!.Raise;
            // Cleared before the effects start, which also ends the loop in Update. The raise is
            // copied out first because the effects still need it.
            run = null;
            UpdateSuccess(done);
        }
        else m_RanTimes++;
    }

    private void RestoreLookAt(int location)
    {
        if (Datas.SkillData.items.FirstOrDefault(s => s.location == location) is { } row) RestoreLook(row);
    }

    private void RestoreLook(SkillItem row)
    {
        var id = row.id ?? string.Empty;
        // Reads the saved skill, which already holds the paid upgrade while the highlight is still
        // running.
        ChooseUI(Slot(row.location), Skills.GetSkillStep(id), Skills.GetSkillLevel(id));
    }

    public void UpdateSuccess(SkillRaise raise)
    {
        m_CurIndex = raise.DrawIndex;
        ShowSuccessEffect(raise, true);
    }

    /// <summary>The effects after an upgrade: the slot lit, the gain marker, then the refreshed page and, after an unlock or step-up, the result window.</summary>
    public void ShowSuccessEffect(SkillRaise raise, bool highlight)
    {
        var row = raise.Row;
        var hp = row.id == GameConstVal.SExHp;
        // SetUpTip reads these two later from a queued step; Busy keeps another upgrade from
        // overwriting them before then.
        m_BeforeLv = raise.BeforeLevel;
        m_BeforeStep = raise.BeforeStep;
        var slot = Slot(row.location);
        // Running time of the effects in seconds. A random upgrade that lifts a learned skill
        // lights the slot at 0.5, restores it at 1.1, shows the gain at 1.2, refreshes at 1.3 and
        // hides the gain at 1.7.
        var w = 0.1f;
        if (highlight && !hp)
        {
            ChooseUI(slot, HighlightLook);
            w = 0.5f;
        }
        if (!hp)
        {
            After(w, () => Show(slot, "m_choose", true));
            w += 0.6f;
            After(w, () =>
            {
                Show(slot, "m_choose", false);
                RestoreLook(row);
            });
        }
        // The saved level is already the new one, so this finds a real rise in level; an unlock
        // starts from 0 and gets no gain marker.
        if (m_BeforeLv >= 1 && Skills.GetSkillLevel(row.id ?? string.Empty) > m_BeforeLv)
        {
            w += 0.1f;
            After(w, () => SetUpTip(row, slot));
        }
        After(w + 0.1f, () =>
        {
            Refresh();
            // The previous result slot is restored before the fields below are moved on to this
            // one.
            if (m_LastSlot != null && m_LastSkillItem is { } last && last.id != GameConstVal.SExHp) RestoreLook(last);
            m_LastSlot = slot;
            m_LastSkillItem = row;
            if (raise.HpRose) HpLevelUpUI();
        });
        After(w + 0.5f, () =>
        {
            // The hit-point marker is left alone because HpLevelUpUI hides it on its own timer.
            if (!hp) Show(slot, "m_upTip", false);
        });
        // The window opens as the gain marker goes. The 0.8 floor matters only for the hit-point
        // skill, whose shorter effects would otherwise open it at 0.6 or 0.7.
        if (raise.Kind is SkillRaiseKind.Unlock or SkillRaiseKind.StepUp)
            After(Math.Max(0.8f, w + 0.5f), () => Context.Service<UiMgr>().OpenPanel(WindowConfig.SkillUpUI, row));
    }

    /// <summary>The gain marker over the slot: how much the upgrade added.</summary>
    public void SetUpTip(SkillItem row, Node? slot)
    {
        var id = row.id ?? string.Empty;
        if (id == GameConstVal.SExHp) return;
        var before = LevelValue(id, m_BeforeLv) + StepBonus(id, m_BeforeStep);
        // Compares level plus bonus after one more level with the value before, then adds init:
        // from 10 to 12 with an init of 3 gives +5. Without a row for the next level the marker
        // shows init alone.
        var gain = Datas.SkillDataConfig.Get(m_BeforeLv + 1)?.GetFloatList(id) is { Length: > 0 } n
            ? n[0] + StepBonus(id, Skills.CalStep(row, m_BeforeLv + 1)) - before + row.init
            : row.init;
        Show(slot, "m_upTip", true);
        SetText(slot, "m_upTip/m_num", "+" + P(row, gain));
        var colours = PlayerConfig.Texts(Datas, "QualityColor");
        // Coloured by the step held before the upgrade; a step outside the list keeps the text's
        // present colour.
        if (Get<Text>(slot, "m_upTip/m_num") is { } num && m_BeforeStep >= 0 && m_BeforeStep < colours.Length) num.Color = ColorUtil.GetColor(colours[m_BeforeStep]);
    }

    /// <summary>An effect over the last result slot for 0.8 s; for the template's own use.</summary>
    public void FreshShowUi(string path)
    {
        if (m_LastSlot == null) return;
        Show(m_LastSlot, "m_choose", false);
        // No resource manager or no such effect: the slot is shown without it.
        if (Context.Find<ResMgr>() is { } res && res.LoadPrefab(path) != null)
        {
            var effect = res.InstantiateObj(path);
            effect.SetParent(m_LastSlot, false);
            After(0.8f, () => EngineObject.Destroy(effect));
        }
    }

    /// <summary>
    /// Turns a delay into a reading of the clock: 0.6 seconds asked for at 0.4 falls due at 1.0.
    /// </summary>
    private void After(float seconds, Action step) => pending.Add((pendingClock + seconds, step));

    protected override void Update()
    {
        var dt = Node.Host.Time.UnscaledDeltaTime;
        if (run != null)
        {
            run.Elapsed += dt;
            // The overshoot of each wait is kept, so frame jitter does not add up.
            while (run != null && m_RanTimes < run.Waits.Length && run.Elapsed >= run.Waits[m_RanTimes])
            {
                // Taken off before CircleIndex, which moves m_RanTimes on or clears run. With
                // waits of 0.1, an elapsed 0.25 takes two steps in one frame and keeps 0.05.
                run.Elapsed -= run.Waits[m_RanTimes];
                CircleIndex(run.Waits.Length);
            }
        }
        if (pending.Count == 0)
        {
            // An empty queue sets the clock back to 0, so it does not grow for as long as the page
            // is open.
            pendingClock = 0;
            return;
        }
        pendingClock += dt;
        // Steps that are due run in the order they were added, not by time. The count is read
        // again at each turn because a step may queue more.
        for (var i = 0; i < pending.Count; i++)
        {
            if (pending[i].At > pendingClock) continue;
            var step = pending[i].Step;
            // Removed before it runs, so a step that queues others meets a consistent list;
            // stepping i back keeps the following entry from being skipped.
            pending.RemoveAt(i--);
            step();
        }
    }
}
