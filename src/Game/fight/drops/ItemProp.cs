/*
 * Gives a granted item its look and its effect in the fight, looked up in the item tables by the
 * item_tid of its DropItemData. Prop.Init stores that data first, then Refresh asks for the pick
 * type, name and display, and Appear adds the quality effects. DropCtrl later uses PickDis to
 * judge reach, and calls OnFly at take-off and OnPick when the drop is used up. Objects are
 * pooled, so RefreshDisplay and Appear first remove what the previous item left behind.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.Actors.Monsters;

namespace Vossa;

/// <summary>An item drop: its name, icon or ground model, quality effects and in-fight effect come from the item tables.</summary>
public class ItemProp : Prop
{
    public const int SubGold = 1003;
    public const int SubNoLimit = 1004;
    public const int SubTempWeapon = 2001;
    public const int SubFightItem = 6001;
    public const int SubPlaced = 6002;
    public const int SubSmallIcon = 8001;

    public const string TempWeaponAppear = "Prefabs/OceanEffect/Prop/Prop_tempweapon";
    public const string TempWeaponVanish = "Prefabs/OceanEffect/Prop/Prop_tempweapon_vanish";

    private DropItemData Item => (DropItemData)data!;

    /// <summary>
    /// Read from the table on every call and not kept, so a reused object answers for its present
    /// item.
    /// </summary>
    private int Field(string name) => ConfigTool.GetItemField<int>(Item.item_tid, name);

    private int SubType => Field("typeId_sub");

    /// <summary>
    /// DropCtrl.OnUpdate takes exactly -1 as within reach at any distance, so such a drop is picked
    /// on the next update with a hero.
    /// </summary>
    public override float PickDis => SubType == SubNoLimit ? -1f : pick_dis;

    public override PickType GetPickType()
    {
        // With "1003, 2001" in the setting, sub-type 2001 is picked by touch and 6001 flies. Parts
        // that are not numbers are skipped, and a missing setting makes everything fly.
        var list = Config.CommonConfig.GetData("collisionPickup_itemType")?.string_value ?? "";
        var sub = SubType;
        foreach (var part in list.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            if (int.TryParse(part, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var v) && v == sub)
                return PickType.Collider;
        return PickType.Fly;
    }

    public override void RefreshName()
    {
        if (name_text == null) return;
        var name = GameContext.Of(Host).Service<Vossa.Data.GameDatas>().GetTipsInCurLanguage(Field("name"));
        int overlying = Field("overlying");
        var count = Item.item_count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // For a count of 5, overlying -1 shows just "5", overlying 99 shows the name and " x5",
        // and 0 or 1 shows the name alone.
        if (overlying == -1) name = count;
        else if (overlying > 1) name = name + " x" + count;
        var colour = Config.EquipQuality.GetData(Field("quality"))?.color ?? "FFFFFF";
        if (name_text.GetComponent<Text>() is { } text) text.Value = "<color=#" + colour + ">" + name + "</color>";
        name_text.SetActive(true);
    }

    public override void RefreshDisplay()
    {
        // The model belongs to the previous item; left in place, it would stand beside the new
        // one.
        if (display_obj is { IsGone: false } old) Destroy(old);
        display_obj = null;
        var model = ConfigTool.GetItemField<string>(Item.item_tid, "ground_model");
        // No resource manager (a fight without assets): the drop keeps its plain look.
        if (!string.IsNullOrEmpty(model) && GameContext.Of(Host).Find<ResMgr>()?.LoadPrefab(model) is { } template)
        {
            display_obj = template.Instantiate(Node);
            // Off and on again restarts its effects.
            display_obj.SetActive(false);
            display_obj.SetActive(true);
            // Refresh has already hidden the icon, so leaving here shows the model alone.
            return;
        }
        if (display_sprite == null) return;
        display_sprite.LocalScale = Vector3.One * (SubType == SubSmallIcon ? 0.4f : 0.8f);
        if (display_sprite.GetComponent<Image>() is { } image)
            image.Sprite = ResMgr.ResourcesSprite("UI/UI/" + ConfigTool.GetItemField<string>(Item.item_tid, "icon"));
        display_sprite.SetActive(true);
    }

    public override void Appear()
    {
        if (appear is { IsGone: false } old) Destroy(old);
        appear = null;
        // Cleared before the type check below, or an item without effects would vanish with the
        // previous item's effect.
        disappear = null;
        int type = Field("typeId");
        if (type != 8 && type != 2) return;
        string? show, vanish;
        if (SubType == SubTempWeapon)
        {
            show = TempWeaponAppear;
            vanish = TempWeaponVanish;
        }
        else
        {
            var quality = Config.EquipQuality.GetData(Field("quality"));
            show = quality?.pickFx1;
            vanish = quality?.pickFx2;
        }
        // No resource manager (a fight without assets): no appear or vanish effect.
        var res = GameContext.Of(Host).Find<ResMgr>();
        if (!string.IsNullOrEmpty(show) && res?.LoadPrefab(show) is { } fx) appear = fx.Instantiate(Node);
        // Kept as a template only; Prop.Disappear makes the effect at pick time.
        if (!string.IsNullOrEmpty(vanish)) disappear = res?.LoadPrefab(vanish);
        appear?.SetActive(true);
    }

    public override void OnPick()
    {
        // The base call plays the vanish effect of touched drops. A fly drop gets here from
        // DropCtrl.OnFlyEnd, so its skill, buff or weapon comes on arrival, not when it counts as
        // picked.
        base.OnPick();
        switch (SubType)
        {
            case SubFightItem:
                var row = Config.Item.GetData(Item.item_tid);
                // A missing row fails both comparisons, so nothing is sent. One item may send both
                // events; the skill goes by its own id, the buff by the item's.
                if (row?.skill_id >= 1) MonsterEvents.Send.EVENT_SKILL_PICK(row.skill_id);
                if (row?.buff_id >= 1) HeroManagerEvents.Send.EVENT_BUFF_USE(Item.item_tid);
                break;
            case SubTempWeapon:
                HeroManagerEvents.Send.EVENT_FIGHTWEAPON_CHANGETEMP(Item.item_tid);
                break;
        }
    }

    public override void OnFly()
    {
        name_text?.SetActive(false);
        name_bg_sprite?.SetActive(false);
        // Only the name and the appear effect go; the icon or model stays visible for the flight.
        if (appear is { IsGone: false } fx) Destroy(fx);
        appear = null;
    }

    public override bool IsInsideDrop() => SubType is SubNoLimit or SubTempWeapon or SubFightItem or SubPlaced;
}
