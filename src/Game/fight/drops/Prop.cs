/*
 * Runs the life of a drop from being laid down to being picked, with virtual steps that subclasses
 * fill in. Init stores the data, then Refresh chooses the pick type and Appear shows the effects.
 * A touch drop announces itself through OnTriggerEnter and DoPick; a fly drop keeps its collider
 * off and waits for DropCtrl to measure the hero's distance. Both end in OnPick, after which
 * DropCtrl returns the object to the pool.
 */
using Engine;
using Engine.UI;
using Vossa.World.Drops;

namespace Vossa;

/// <summary>
/// A drop the server granted, lying in the fight: picked by touch (collider drops) or by the hero
/// coming near (fly drops, which then fly to the hero). Pooled per class by the drop processor.
/// </summary>
public class Prop : Component, ITriggerHandler
{
    public enum PickType
    {
        Collider = 0,
        Fly = 1,
    }

    public const string HeroRangeTag = "MainRoleDamageRange";

    public DropData? data;
    public PickType pick_type;
    public Node? name_text;
    public Node? name_bg_sprite;
    public Node? display_sprite;
    public Node? display_obj;
    public Node? appear;
    public Template? disappear;
    public Collider? co;
    public float stay_time;
    public float pick_dis;

    protected override void Awake()
    {
        // Milliseconds to seconds: 1500 becomes 1.5, and a missing setting gives 0.
        stay_time = (Config.CommonConfig.GetData("rangeDraw_stayTime")?.int_value ?? 0) / 1000f;
        pick_dis = MathF.Max(0.5f, Config.CommonConfig.GetData("rangeDraw_distance")?.int_value ?? 0);
    }

    /// <summary>
    /// Counted from when the drop was laid down, not picked: laid at 10 with a stay of 1.5, a drop
    /// reached at 30 takes off in that same update.
    /// </summary>
    public virtual float StayTime => stay_time;

    public virtual float PickDis => pick_dis;

    public virtual void InitComponent()
    {
        // Found children are kept, so a pooled object does not search again.
        name_text ??= Node.Find("Name");
        name_bg_sprite ??= Node.Find("NameBGImage");
        display_sprite ??= Node.Find("Icon");
        co ??= GetComponent<Collider>();
    }

    public virtual void Init(DropData drop)
    {
        InitComponent();
        // Must precede Refresh and Appear, whose overrides read the item from it.
        data = drop;
        Refresh();
        Appear();
    }

    public virtual void Refresh()
    {
        name_text?.SetActive(false);
        name_bg_sprite?.SetActive(false);
        display_sprite?.SetActive(false);
        // Off until the pick type is known, so a reused fly drop does not keep the collider of an
        // earlier touch drop.
        if (co != null) co.Enabled = false;
        pick_type = GetPickType();
        if (co != null) co.Enabled = pick_type == PickType.Collider;
        RefreshName();
        RefreshDisplay();
    }

    public virtual PickType GetPickType() => PickType.Collider;

    public virtual void RefreshName() => name_text?.SetActive(true);

    public virtual void RefreshDisplay()
    {
        if (display_obj is { IsGone: false } shown) shown.SetActive(true);
        else display_sprite?.SetActive(true);
    }

    public virtual void Appear() => appear?.SetActive(true);

    public virtual void Disappear()
    {
        if (disappear == null) return;
        // Made without a parent, because the drop itself goes to the pool right after the pick and
        // would take the effect with it.
        var fx = disappear.Instantiate();
        fx.Position = Node.Position;
        fx.SetActive(true);
        DelayDestroy.Get(fx).SetLiveTime(1f);
    }

    public virtual void DoPick() => DropModuleEvents.Send.EVENT_DROP_DOPICK(this);

    public virtual void OnPick()
    {
        if (pick_type == PickType.Collider) Disappear();
    }

    public virtual void OnFly()
    {
    }

    public virtual bool IsInsideDrop() => true;

    /// <summary>Only the hero's damage range touching, with the hero's player above it (or below it) picks.</summary>
    public void OnTriggerEnter(Collider other)
    {
        var node = other.Node;
        if (!node.CompareTag(HeroRangeTag)) return;
        if ((node.GetComponentInParent<Player>() ?? node.GetComponentInChildren<Player>()) == null) return;
        // Turned off before announcing, so a second touch does not report the same drop again.
        if (co != null) co.Enabled = false;
        DoPick();
    }
}
