using Engine;

namespace Vossa;

/// <summary>
/// Processor "tempweapon" of the module "HeroManager": the temporary weapon picked up in a fight.
/// It dresses the hero with it, counts its time down, reports the remaining share to the fight
/// screen and changes back to the worn weapon when the time is over.
/// </summary>
public class processor_tempweapon : processorbase
{
    public float tempweapon;
    public float alltime = 1f;
    public int tempweaponid;
    public bool busetempweapon;

    private static readonly object BoxedOne = 1;

    public processor_tempweapon(ManagerBase mgr) : base(mgr)
    {
    }

    /// <summary>The main player, asked afresh on every read.</summary>
    public Player? m_Player => HeroManagerEvents.Send.EVENT_MAINPLY_GETCOMP();

    public override void Register()
    {
        RegistEvent(HeroManagerEvents.EVENT_FIGHTWEAPON_CHANGETEMP, (ev, arg) =>
        {
            if (HeroManagerEvents.Arg.EVENT_FIGHTWEAPON_CHANGETEMP(arg) is int id) Take(id);
            return BoxedOne;
        });
        RegistEvent(HeroManagerEvents.EVENT_TEMPWEAPON_USING, (ev, arg) => busetempweapon);
        RegistEvent(HeroManagerEvents.EVENT_TEMPWEAPON_GETSKILL, (ev, arg) =>
        {
            if (Config.ItemEquip.GetData(tempweaponid) is { } row) return row.skill_id;
            Log.Error("no tempweapon " + tempweaponid);
            return 0;
        });
        RegistEvent(HeroManagerEvents.EVENT_TEMPWEAPON_DELSKILL, (ev, arg) =>
        {
            if (Config.ItemEquip.GetData(tempweaponid) is { } row) return new List<int>(row.delete_skill);
            Log.Error("no weapon " + tempweaponid);
            return new List<int>();
        });
        RegistEvent(HeroRecordEvents.EVENT_GUANKA_UNLOAD, (ev, arg) =>
        {
            busetempweapon = false;
            return null;
        });
        base.Register();
    }

    public void Take(int id)
    {
        if (Config.ItemEquip.GetData(id) is not { } row)
        {
            Log.Error("no weapon " + id);
            return;
        }
        if (busetempweapon) Brush(0f, tempweaponid);
        busetempweapon = true;
        tempweaponid = id;
        tempweapon = alltime = row.effect_time / 1000f;
        Dress(id);
        Brush(1f, id);
        HeroManagerEvents.Send.EVENT_SKILL_REFRUSH();
    }

    /// <summary>The countdown on the tick's game time; at the first tick below 0 the worn weapon comes back.</summary>
    public override void OnUpdate(float dt)
    {
        if (!busetempweapon) return;
        tempweapon -= ActorBase.getdeltaTime();
        // A weapon without a time is over at once rather than dividing by nothing.
        Brush(alltime > 0f ? tempweapon / alltime : 0f, tempweaponid);
        if (tempweapon < 0f) ChangeBack();
    }

    private void ChangeBack()
    {
        m_Player?.SkillSet.Clear();
        busetempweapon = false;
        if (BagManager.Current.getBag((int)EnumBagType.EQUIP) is not EquipBag bag || bag.GetEquipByPos((int)EquipType.Weapon) is not { } worn) return;
        Dress(worn._nTid);
        HeroManagerEvents.Send.EVENT_SKILL_REFRUSH();
    }

    private void Dress(int itemId)
    {
        if (m_Player is not { } player) return;
        player.GetAvatar()?.ChangeEquip(EquipType.Weapon, itemId);
        PlayerMgr.LayerHero(player.Node);
    }

    private static void Brush(float per, int id)
    {
        var slot = JsonValue.NewObject();
        slot["per"] = per;
        slot["weaponid"] = id;
        HeroManagerEvents.Send.EVENT_FIGHTUI_BRUSHTEMPWEAPON(slot);
    }
}
