using Engine;
using Vossa.Framework;

namespace Vossa;

/// <summary>
/// Processor "fightui" of the module "UIModule": turns the hero's, the level's and the temporary
/// weapons' events into calls on the fight HUD, and keeps the hero's last hit points so that a HUD
/// shows them as soon as it opens.
/// </summary>
public class processor_fightui : processorbase
{
    /// <summary>The last hit points sent ("hp", "maxhp"); kept from one fight to the next.</summary>
    public JsonValue hpdata = JsonValue.NewObject();

    public processor_fightui(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.Add(FightScreenEvents.EVENT_FIGHTUI_OPENED);
        eventlist.Add(SharedEvents.EVENT_PLAYERDATA_HPCHANGED);
        eventlist.Add(LevelProgressEvents.EVENT_FIGHTUI_CHANGEPG);
        eventlist.Add(HeroManagerEvents.EVENT_PLAYERDATA_HPDATA);
        eventlist.Add(HeroManagerEvents.EVENT_FIGHTUI_BRUSHTEMPWEAPON);
        eventlist.Add(HeroRecordEvents.EVENT_GUANKA_UNLOAD);
        // Every answer is null: the artifact and hero processors hear the same events after this one.
        FightScreenEvents.On.EVENT_FIGHTUI_OPENED(this, _ =>
        {
            if (FightUI.getInst() is not { } hud) return null;
            hud.prog_gm?.Node.SetActive(true);
            brushhp();
            return null;
        });
        HeroRecordEvents.On.EVENT_GUANKA_UNLOAD(this, () =>
        {
            FightUI.getInst()?.ClearTempWeapon();
            return null;
        });
        HeroManagerEvents.On.EVENT_FIGHTUI_BRUSHTEMPWEAPON(this, weapon =>
        {
            if (FightUI.getInst() is not { } hud || weapon == null) return null;
            int id = weapon.TryGetValue("weaponid", out var w) ? AsInt(w) : 0;
            float per = weapon.TryGetValue("per", out var p) ? p.GetFloat() : 0f;
            hud.BrushTempWeapon(1, id, id, per);
            return null;
        });
        LevelProgressEvents.On.EVENT_FIGHTUI_CHANGEPG(this, pg =>
        {
            if (FightUI.getInst() is { } hud && pg != null) hud.LevelProgress(Progress(pg), Read(pg, "copies") > 0f);
            return null;
        });
        SharedEvents.On.EVENT_PLAYERDATA_HPCHANGED(this, changed =>
        {
            if (changed == null) return null;
            hpdata = changed;
            brushhp();
            return null;
        });
        HeroManagerEvents.On.EVENT_PLAYERDATA_HPDATA(this, data =>
        {
            if (data == null) return null;
            // A fresh object: the sender's object stays its own, and a merge never reaches into it.
            var merged = hpdata.DeepCopy();
            foreach (var key in data.Keys) merged[key] = data[key].DeepCopy();
            hpdata = merged;
            brushhp();
            return null;
        });
        base.Register();
    }

    /// <summary>The level's progress: the finished parts' share plus the share of one part times the progress inside it.</summary>
    public static float Progress(JsonValue pg) =>
        Read(pg, "val") + Read(pg, "copies") * Read(pg, "waveval");

    // The hero's attributes are reals; a whole-number reading keeps the whole part of either kind.
    private static int AsInt(JsonValue v) => (int)v.GetDouble();

    private static float Read(JsonValue o, string key) => o.TryGetValue(key, out var v) ? v.GetFloat() : 0f;

    /// <summary>Shows the kept hit points on the HUD, once they hold a current value.</summary>
    public void brushhp()
    {
        var hud = FightUI.getInst();
        if (hud == null || !hpdata.TryGetValue("hp", out var hp)) return;
        int max = hpdata.TryGetValue("maxhp", out var m) ? AsInt(m) : 0;
        hud.MainRoleHpChange(AsInt(hp), max);
    }

    public override void OnLateUpdate(float dt)
    {
        base.OnLateUpdate(dt);
        // Hiding the HUD is a developer's key for clean pictures of a fight.
        if (!DeveloperSettings.Current.Developer) return;
        if (!InputState.Of(EngineHost.Current).GetKeyDown(KeyCode.F1)) return;
        var hud = FightUI.getInst();
        hud?.Node.SetActive(!hud.Node.ActiveSelf);
    }
}
