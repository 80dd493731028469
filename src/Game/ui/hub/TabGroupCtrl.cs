/*
 * Waking pairs the buttons with the effects found below the node; starting wires the clicks and
 * puts the initial selection in place without easing. Clicks and SetIndex both go through
 * FlushSelected, which finds the tabs whose side of the selection changed and either sets their
 * values at once or hands them to StartTween. Update then advances the tweens in mTweenings and
 * returns finished ones to the game's shared pool. FlushSelected must run before mSelectedIndex is
 * overwritten, since it compares the old selection with the new.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.UI.HubScreen;

namespace Vossa;

/// <summary>
/// A row of tabs of which one is selected. Each tab's effects take their left, highlight or right
/// value by the tab's side of the selection; a switch eases the changed tabs there over
/// <see cref="m_SwitchDuration"/> seconds of unscaled time, so a paused game still switches pages.
/// </summary>
public class TabGroupCtrl : Component
{
    public readonly UiEvent<int> m_OnIndexChanged = new();

    /// <summary>The tab buttons in tab order (template data); effects come from <see cref="TabEffectSpec"/> children.</summary>
    public Button[]? m_Buttons;

    public TabItem[] m_TabItems = [];

    public float m_SwitchDuration = 0.3f;

    /// <summary>
    /// Until this is set, SetIndex only stores the index, and Start applies it.
    /// </summary>
    public bool mStarted;

    /// <summary>
    /// At -1 nothing is selected, and a switch from it is applied without easing.
    /// </summary>
    public int mSelectedIndex = -1;

    /// <summary>
    /// StartTween keeps at most one per effect type and target, so two switches do not pull one
    /// value both ways.
    /// </summary>
    public readonly List<TweenItem> mTweenings = new();

    public UiEvent<int> OnIndexChanged => m_OnIndexChanged;

    public int SelectedIndex => mSelectedIndex;

    protected override void Awake()
    {
        if (m_Buttons == null) return;
        var specs = new List<TabEffectSpec>();
        Node.GetComponentsInChildren(true, specs);
        var items = new TabItem[m_Buttons.Length];
        for (int i = 0; i < items.Length; i++)
        {
            var effects = new List<TabItemEffect>();
            foreach (var s in specs)
                if (s.Tab == i) effects.Add(s.ToEffect());
            items[i] = new TabItem { button = m_Buttons[i], itemEffects = effects.Count > 0 ? effects.ToArray() : null };
        }
        m_TabItems = items;
    }

    protected override void Start()
    {
        for (int i = 0; i < m_TabItems.Length; i++)
        {
            if (m_TabItems[i].button is not { } button) continue;
            // A copy for each pass: the lambdas share the loop variable, and would otherwise all
            // report the tab count.
            int index = i;
            button.OnClick.AddListener(() => OnTabClick(index));
        }
        mStarted = true;
        // A previous index of -1 places the values at once; with no tab chosen yet, the call
        // returns without doing anything.
        FlushSelected(-1, mSelectedIndex);
    }

    /// <summary>Selects a tab without raising the event; out-of-range indexes are ignored.</summary>
    public void SetIndex(int index)
    {
        if (index < 0 || index >= m_TabItems.Length) return;
        if (mStarted) FlushSelected(mSelectedIndex, index);
        mSelectedIndex = index;
    }

    /// <summary>Selects a tab and raises the event, also when it was already selected.</summary>
    public void OnTabClick(int index)
    {
        FlushSelected(mSelectedIndex, index);
        mSelectedIndex = index;
        m_OnIndexChanged.Invoke(index);
    }

    /// <summary>
    /// A tab's side is -1 left of the selection, 0 on it and 1 right of it. Going from 0 to 2 among
    /// four tabs, tab 0 changes from 0 to -1, tab 1 from 1 to -1 and tab 2 from 1 to 0, while tab 3
    /// stays at 1 and is skipped. A negative prev turns off that comparison, so every tab with
    /// effects is set.
    /// </summary>
    public void FlushSelected(int prev, int index)
    {
        if (index < 0 || index >= m_TabItems.Length) return;
        bool animate = prev >= 0;
        for (int i = 0; i < m_TabItems.Length; i++)
        {
            if (m_TabItems[i].itemEffects is not { } effects) continue;
            int side = Math.Sign(i - index);
            if (animate && Math.Sign(i - prev) == side) continue;
            foreach (var effect in effects)
            {
                var value = side == 0 ? effect.valueHighlight : side < 0 ? effect.valueLeft : effect.valueRight;
                switch (effect.itemEffectType)
                {
                    // The two on-start kinds flip at once even in an animated switch; 0.5 divides
                    // off from on.
                    case eTabItemEffectType.EnableOnStart:
                        if (effect.component != null) effect.component.Enabled = value.X > 0.5f;
                        break;
                    case eTabItemEffectType.ActiveOnStart:
                        effect.gameObject?.SetActive(value.X > 0.5f);
                        break;
                    default:
                        if (animate) StartTween(effect, value);
                        else ApplyEffectValue(effect, value, 1f);
                        break;
                }
            }
        }
    }

    private void StartTween(TabItemEffect effect, Vector4 value)
    {
        var tween = TweenItem.Get(Host);
        tween.type = effect.itemEffectType;
        tween.timer = 0f;
        // For example, 0.3 seconds gives a rate of about 3.33, so timer times duration runs from 0
        // to 1.
        tween.duration = 1f / m_SwitchDuration;
        tween.valueTo = value;
        switch (tween.type)
        {
            case eTabItemEffectType.AnchoredPosition:
                tween.rect = effect.rectTransform;
                // Easing starts from the value shown now, so a switch made midway carries on
                // without a jump.
                if (tween.rect != null) tween.valueFrom = new Vector4(tween.rect.AnchoredPosition, 0f, 0f);
                break;
            case eTabItemEffectType.Scale:
                tween.rect = effect.rectTransform;
                if (tween.rect != null) tween.valueFrom = new Vector4(tween.rect.Node.LocalScale, 0f);
                break;
            // The on-end kinds need no start value: a reused record may carry an old one, but they
            // act only at t = 1, where the eased sum has reached valueTo.
            case eTabItemEffectType.ActiveOnEnd:
                tween.target = effect.gameObject;
                break;
            case eTabItemEffectType.EnableOnEnd:
                tween.comp = effect.component;
                break;
            case eTabItemEffectType.ColorOnGraphic:
                tween.gfx = effect.graphic;
                if (tween.gfx != null) tween.valueFrom = ToVector(tween.gfx.Color);
                break;
            case eTabItemEffectType.ColorOnCanvasRenderer:
                tween.gfx = effect.graphic;
                if (tween.gfx != null) tween.valueFrom = ToVector(tween.gfx.RendererColor);
                break;
        }
        // A newer switch takes over the same target: the old tween is dropped, not pooled.
        for (int i = mTweenings.Count - 1; i >= 0; i--)
        {
            var old = mTweenings[i];
            if (old.type != tween.type) continue;
            if (tween.rect != null && old.rect != tween.rect) continue;
            if (tween.target != null && old.target != tween.target) continue;
            if (tween.comp != null && old.comp != tween.comp) continue;
            if (tween.gfx != null && old.gfx != tween.gfx) continue;
            mTweenings.RemoveAt(i);
        }
        mTweenings.Add(tween);
    }

    protected override void Update()
    {
        float dt = Host.Time.UnscaledDeltaTime;
        // Runs backwards so that removing a finished tween does not skip another.
        for (int i = mTweenings.Count - 1; i >= 0; i--)
        {
            var tween = mTweenings[i];
            tween.timer += dt;
            float t = Math.Clamp(tween.timer * tween.duration, 0f, 1f);
            // A quarter sine moves fast at first and slows into the end: t = 0.5 is already about
            // 0.71 of the way.
            float e = MathF.Sin(t * 0.5f * MathF.PI);
            ApplyEffectValue(tween, tween.valueFrom + (tween.valueTo - tween.valueFrom) * e, t);
            if (t >= 1f)
            {
                // The record must leave this list before it is pooled, because another tab group
                // may take it next.
                mTweenings.RemoveAt(i);
                TweenItem.Cache(Host, tween);
            }
        }
    }

    /// <summary>
    /// Serves stored effects and running tweens alike through their common interface. Only the
    /// on-end kinds look at t, waiting for 1; the on-start kinds have no case here because
    /// FlushSelected sets them itself.
    /// </summary>
    public static void ApplyEffectValue(IEffectTargetContainer target, Vector4 value, float t)
    {
        switch (target.itemEffectType)
        {
            case eTabItemEffectType.AnchoredPosition:
                if (target.rectTransform != null) target.rectTransform.AnchoredPosition = new Vector2(value.X, value.Y);
                break;
            case eTabItemEffectType.Scale:
                if (target.rectTransform != null) target.rectTransform.Node.LocalScale = new Vector3(value.X, value.Y, value.Z);
                break;
            case eTabItemEffectType.ActiveOnEnd:
                if (t >= 1f) target.gameObject?.SetActive(value.X > 0.5f);
                break;
            case eTabItemEffectType.EnableOnEnd:
                if (t >= 1f && target.component != null) target.component.Enabled = value.X > 0.5f;
                break;
            case eTabItemEffectType.ColorOnGraphic:
                if (target.graphic != null) target.graphic.Color = new Color(value.X, value.Y, value.Z, value.W);
                break;
            case eTabItemEffectType.ColorOnCanvasRenderer:
                if (target.graphic != null) target.graphic.RendererColor = new Color(value.X, value.Y, value.Z, value.W);
                break;
        }
    }

    private static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);
}
