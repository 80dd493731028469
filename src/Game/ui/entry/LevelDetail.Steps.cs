/*
 * Builds one step of the level map from copied templates and puts each item in a numbered slot of
 * m_ScrolViewList. ShowStepUI walks the step's passes in order, makes weapon cards itself and
 * hands plain passes to MakeProgressItem or MakeNormalProgress, one half of a pair at a time. The
 * field isRight tells all three which half comes next, so it may change only after a half is
 * filled. Pass numbers (n, cur) count from m_InitId, while ids (curId, pass.id) include it.
 * Background and effect counters are fields too, so they run on from one item to the next.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.Data;
using Vossa.DataMgr;
using Vossa.Framework;
using Vossa.UI.Entry;

namespace Vossa;

// The items of one step: its header, one item per weapon-reward pass, one per pair of plain passes,
// each pass marked passed, current or locked; and the locked header of the next step.
public partial class LevelDetail
{
    /// <summary>The marker children, one shown: plain passed, current, locked; boss passed, current, locked.</summary>
    public static int PassIconIndex(PassItem pass, int curId)
    {
        // A boss pass uses the second group of three: a boss pass whose id equals curId gives 3 +
        // 1 = 4, a plain pass beyond curId gives 2.
        var offset = pass.bossLevel >= 1 ? 3 : 0;
        return offset + (pass.id < curId ? 0 : pass.id == curId ? 1 : 2);
    }

    /// <summary>Shows the one marker child that fits the pass against the current pass id.</summary>
    public static void SetPassIcon(Node? node, PassItem? pass, int curId)
    {
        if (node == null || pass == null) return;
        var shown = PassIconIndex(pass, curId);
        // The marker's children must stand in the order PassIconIndex counts them, because they
        // are picked by position alone.
        for (var i = 0; i < node.Children.Count; i++) node.Children[i].SetActive(i == shown);
    }

    /// <summary>Builds the items of step s into its slots.</summary>
    public void ShowStepUI(int s)
    {
        var passes = Passes;
        var steps = passes.GetPassStep();
        if (s < 0 || s >= steps.Count || m_StepTpl == null) return;
        isRight = false;
        // Slot of this step's header: the first step starts at 0, a later one where m_StepIndexDic
        // places it after the step before.
        var index = s == 0 ? 0 : m_StepIndexDic[s - 1];
        m_CurStep = s;
        // Each entry of steps is the id of a step's last pass. With m_InitId 1000 and steps 1010
        // and 1025, step 1 covers the numbers 11 to 25.
        var first = s == 0 ? 1 : steps[s - 1] - m_InitId + 1;
        var last = steps[s] - m_InitId;
        var curId = passes.GetCurPassTypeId();
        var cur = curId - m_InitId;
        var type = passes.MainPassType;

        var header = MakeHeader(type, true);
        Store(header.Node, index);
        var digits = IconDigits(passes.GetPassItemById(steps[s]));
        SetPicture(header.m_Icon, string.Format(CommonResourceConstVal.RESOURCE_LEVEL_DETAIL_ICON, digits));
        if (m_IconEffectDtc.TryGetValue(digits, out var iconEffect)) MakeEffect(iconEffect, header.m_EffectPos ?? header.Node);
        header.Node.SetActive(true);
        SetText(header.m_RangeTxt, Number(first) + "-" + Number(last));

        // From here index is the slot of the next item. With the header in slot 0, plain passes 1
        // to 3 and weapon pass 4, passes 1 and 2 share slot 1, pass 3 sits alone in slot 2, the
        // weapon card takes slot 3 and the next pair slot 4.
        index++;
        for (var n = first; n <= last; n++)
        {
            if (IsWeaponPass(n))
            {
                // Both the quest lookup and the award row are used unchecked, so IsWeaponPass may
                // only accept numbers that have both.
                var quest = passQuestDic[n];
                var item = AwardRow(quest)!;
                var gun = Copy(m_GunTpl);
                if (gun == null) continue;
                gun.Node.SetActive(true);
                SetText(gun.m_NumTxt, Number(n));
                // A fresh local for each turn of the loop: the click handlers run later, and a
                // captured n would by then hold its final value for every card.
                var p = m_InitId + n;
                // The card itself opens the pass's entry too (a locked one says why it is locked).
                gun.m_Btn?.OnClick.AddListener(() => OnStartGame(p));
                if (gun.m_ReplayBtn != null)
                {
                    gun.m_ReplayBtn.OnClick.AddListener(() => OnStartGame(p));
                    gun.m_ReplayBtn.Node.SetActive(p < curId);
                }
                SetPicture(gun.m_Icon, item.image_grow);
                SetPicture(gun.m_QualityBottom, string.Format(CommonResourceConstVal.MAIN_UI_WEAPON_DOWN_PATH, item.qualevel), true);
                if (Hub.Datas.EffectData.Get(EffectConstVal.QUALITY)?.path is { Length: > 0 } qualityEffect)
                    MakeEffect(qualityEffect.Replace("{0}", Number(item.qualevel), StringComparison.Ordinal), gun.m_EffectPos ?? gun.Node);
                SetPassIcon(gun.m_PassIcon, passes.GetPassItemById(m_InitId + (int)quest.condition![1]), curId);
                // A pair with only its left half filled still owns this slot, so step past it or
                // the card would replace it in the list.
                if (isRight) index++;
                Store(gun.Node, index);
                isRight = false;
                // A passed weapon shows its name and quality colour; the current and later ones
                // stay a black shape named "???". An award that isn't a base main weapon is shown
                // with quality 2, whatever its own level, which replaces the background picture
                // set above.
                if (n < cur)
                {
                    SetText(gun.m_NameTxt, item.gamename ?? "");
                    var quality = item.showtype == ItemTypeConstVal.BASE_MAIN_WEAPON ? item.qualevel : 2;
                    SetPicture(gun.m_QualityBottom, string.Format(CommonResourceConstVal.MAIN_UI_WEAPON_DOWN_PATH, quality), true);
                    if (gun.m_NameTxt != null) gun.m_NameTxt.Color = QualityColour(quality);
                }
                else
                {
                    if (gun.m_Icon != null) gun.m_Icon.Color = Colour(GeneralConfigConstVal.BLACK_COLOR);
                    SetText(gun.m_NameTxt, "???");
                    if (gun.m_NameTxt != null) gun.m_NameTxt.Color = Colour(GeneralConfigConstVal.BLACK_COLOR);
                    if (gun.m_QualityBottom != null) gun.m_QualityBottom.Color = Colour(GeneralConfigConstVal.BLACK_1_COLOR);
                }
                index++;
                continue;
            }

            LevelDetail_progress? pair;
            // The right half has no item of its own: it goes into the pair that the left half
            // stored in this same slot one pass earlier.
            if (isRight) pair = m_ScrolViewList[index]?.GetComponent<LevelDetail_progress>();
            else
            {
                pair = Copy(m_PairTpl);
                if (pair == null) continue;
                // Both halves start hidden and are switched on as they are filled, so a pair left
                // with one pass shows no empty right half.
                foreach (var half in new[] { pair.m_Left, pair.m_Right })
                {
                    half?.m_Holder?.SetActive(false);
                    half?.m_Box?.Node.SetActive(false);
                }
                Store(pair.Node, index);
            }
            if (pair == null) continue;
            if (passQuestDic.TryGetValue(n, out var plainQuest)) MakeProgressItem(plainQuest, cur, pair);
            else MakeNormalProgress(n, cur, pair);
            // The slot is used up only after the right half, and the flip comes last because the
            // fill methods read isRight.
            if (isRight) index++;
            isRight = !isRight;
        }

        // Only the player's own step is followed by a locked header, and only if another step
        // exists. It goes in the list's last slot, so the list must be sized to include it.
        if (s == m_UserStep && s < steps.Count - 1)
        {
            var locked = MakeHeader(type, false);
            Store(locked.Node, m_ScrolViewList.Count - 1);
            var next = IconDigits(passes.GetPassItemById(steps[s + 1]));
            SetPicture(locked.m_Icon, string.Format(CommonResourceConstVal.RESOURCE_LEVEL_DETAIL_ICON, next));
            locked.Node.SetActive(true);
            if (locked.m_Icon != null) locked.m_Icon.Color = Colour(GeneralConfigConstVal.GREY_COLOR);
            locked.m_FoldBtn?.Node.SetActive(false);
            if (m_IconEffectDtc.TryGetValue(next, out var lockedEffect)) MakeEffect(lockedEffect, locked.Node);
        }
        isRight = false;
        header.m_FoldBtn?.OnClick.AddListener(() => UnfoldStep(s, false));
    }

    private LevelDetail_step MakeHeader(int type, bool open)
    {
        // ShowStepUI has already returned if the step template is missing, which is what the
        // null-forgiving mark relies on. The name label shows only on a locked header.
        var header = Copy(m_StepTpl)!;
        header.m_Name?.Node.SetActive(!open);
        header.m_NormalBg?.SetActive(type == NormalType);
        header.m_HardBg?.SetActive(type == HardType);
        return header;
    }

    /// <summary>Fills one half for a pass that has a level-map quest: its reward box, received mark and background.</summary>
    public void MakeProgressItem(QuestItem q, int cur, LevelDetail_progress item)
    {
        var passes = Passes;
        var number = (int)q.condition![1];
        var pass = passes.GetPassItemById(m_InitId + number);
        var award = AwardRow(q);
        var half = isRight ? item.m_Right : item.m_Left;
        item.Node.SetActive(true);
        // The left half alone sets the line for the whole pair. For passes 5 and 6 the fill is 0
        // while the current pass is 4, 0.5 at 5 and 1 at 6.
        if (!isRight) SetFill(item, number == cur ? 0.5f : cur > number ? 1f : 0f);
        half?.m_Holder?.SetActive(true);
        half?.m_Box?.Node.SetActive(true);
        if (half == null || pass == null) return;
        BindReplay(half, pass.id);
        var record = Hub.Sys!.GetQuestMgr().GetQuestItemDTO(q.quest_id);
        Mirror(half.m_Bg);
        SetPicture(half.m_Bg, string.Format(CommonResourceConstVal.LEVEL_DETAIL_BG_PATH, pass.dtType, 0), true);
        if (pass.dtType != 4) ScheduledEffect(pass.dtType, half.m_Bg);
        SetPicture(half.m_Box, award?.closeBoxImg);
        var normal = passes.MainPassType == NormalType;
        half.m_AwardBg?.Node.SetActive(normal);
        half.m_Received?.SetActive(normal && record?.state == QuestStateConstVal.RECEIVED);
        SetText(half.m_NumTxt, Number(number));
        if (number >= cur) Grey(half);
        SetPassIcon(half.m_PassIcon, pass, m_InitId + cur);
    }

    /// <summary>Fills one half for a plain pass: a background variant cycling 2, 3, 1 and its marker.</summary>
    public void MakeNormalProgress(int n, int cur, LevelDetail_progress item)
    {
        var pass = Passes.GetPassItemById(m_InitId + n);
        var half = isRight ? item.m_Right : item.m_Left;
        item.Node.SetActive(true);
        if (!isRight) SetFill(item, n == cur ? 0.5f : n < cur ? 1f : 0f);
        half?.m_Holder?.SetActive(true);
        // Counted before the null check, so a missing half still takes its turn in the background
        // cycle.
        m_BgIndex++;
        if (half == null) return;
        BindReplay(half, m_InitId + n);
        SetText(half.m_NumTxt, Number(n));
        Mirror(half.m_Bg);
        var variant = m_BgIndex % 3 + 1;
        var dtType = pass?.dtType ?? 0;
        SetPicture(half.m_Bg, string.Format(CommonResourceConstVal.LEVEL_DETAIL_BG_PATH, dtType, variant), true);
        // Type 4 stays out of the spread-out schedule: its effect comes with background variant 2,
        // so on every third plain pass in a run of that type.
        if (variant == 2 && dtType == 4)
        {
            if (m_DtEffectDtc.TryGetValue("4", out var path) && half.m_Bg != null) MakeEffect(path, half.m_Bg.Node);
        }
        else if (dtType != 4) ScheduledEffect(dtType, half.m_Bg);
        half.m_Received?.SetActive(false);
        half.m_AwardBg?.Node.SetActive(false);
        if (n >= cur) Grey(half);
        SetPassIcon(half.m_PassIcon, pass, m_InitId + cur);
    }

    private void BindReplay(LevelDetail_half half, int passId)
    {
        var passes = Passes;
        // The card itself opens the pass's entry too (a locked one says why it is locked).
        half.m_Holder?.GetComponent<Button>()?.OnClick.AddListener(() => OnStartGame(passId));
        if (half.m_ReplayBtn != null)
        {
            half.m_ReplayBtn.OnClick.AddListener(() => OnStartGame(passId));
            half.m_ReplayBtn.Node.SetActive(passId < passes.GetCurPassTypeId());
        }
        // The hard-mode mark depends on the recorded hard wins of this pass, not on which mode the
        // map is showing.
        half.m_HardWin?.SetActive(passes.GetHardPassSuccessTimes(passId) > 0);
    }

    // Background effects are spread out: every second or third eligible pass gets one.
    private void ScheduledEffect(int dtType, Image? under)
    {
        // m_EffectIndex counts eligible passes and m_EffectShowIndex names the next one to get an
        // effect. If the draw at pass 5 gives 2, pass 6 goes without and pass 7 is next. The draw
        // is made even when no effect path is found, or the two numbers would not meet again.
        if (m_EffectIndex == m_EffectShowIndex)
        {
            if (under != null && m_DtEffectDtc.TryGetValue(Number(dtType), out var path)) MakeEffect(path, under.Node);
            m_EffectShowIndex = m_EffectIndex + WorldRandom.Of(Host).Range(2, 4);
        }
        m_EffectIndex++;
    }

    private void MakeEffect(string path, Node parent)
    {
        // Recorded before the artwork check, so the list also holds effects that had nothing to
        // show.
        m_MadeEffects.Add((path, parent));
        // Effects without artwork show nothing; the map is whole without them.
        if (Host.Resources.Exists(path) && Host.Resources.LoadTemplate(path)?.Instantiate(parent) is { } effect)
        {
            effect.LocalPosition = Vector3.Zero;
            if (effect.GetComponent<Canvas>() is { } canvas) canvas.SortingOrder = EffectSortingOrder;
        }
    }

    private void Grey(LevelDetail_half half)
    {
        var grey = Colour(GeneralConfigConstVal.GREY_COLOR);
        if (half.m_Bg != null) half.m_Bg.Color = grey;
        if (half.m_Box != null) half.m_Box.Color = grey;
        if (half.m_AwardBg != null) half.m_AwardBg.Color = grey;
        if (half.m_Received?.GetComponent<Image>() is { } received) received.Color = grey;
    }

    private static void SetFill(LevelDetail_progress item, float amount)
    {
        if (item.m_Line != null) item.m_Line.FillAmount = amount;
    }

    private static void Mirror(Image? image)
    {
        // Sets the turn outright rather than adding to it, so a repeated call leaves the image
        // mirrored.
        if (image != null) image.Node.LocalEulerAngles = new Vector3(0, 180, 0);
    }

    private static Color Colour(string key) => ColorUtil.GetTextColor(false, Hub.ConfigText(key));

    private static Color QualityColour(int quality)
    {
        var colours = Hub.ConfigTexts(GeneralConfigConstVal.QUALITY_COLOR);
        // The range check keeps a quality without a configured colour from failing on the array
        // access.
        return ColorUtil.GetColor(quality >= 0 && quality < colours.Length ? colours[quality] : "");
    }

    private T? Copy<T>(T? template) where T : Component
    {
        if (template == null) return null;
        // The copy joins the template's own parent; Store then gives it its position.
        var copy = EngineObject.Instantiate(template.Node, template.Node.Parent);
        return copy.GetComponent<T>();
    }

    private void Store(Node item, int slot)
    {
        // An item whose slot lies outside the list is neither recorded nor placed.
        if (slot < 0 || slot >= m_ScrolViewList.Count) return;
        m_ScrolViewList[slot] = item;
        Place(item, slot);
    }

    private static void SetPicture(Image? image, string? path, bool background = false) => EntryWidgets.SetPicture(image, path, background);

    private static void SetText(Text? text, string value) => EntryWidgets.SetText(text, value);
}
