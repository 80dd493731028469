/*
 * Loads the monster window in the level editor mode, closes it at once and shows it when
 * EVENT_MONSTER_SHOW arrives; in other modes frm_proc stays null and the event does nothing.
 */
namespace Vossa;

/// <summary>Processor "monster" of the module "MonsterModule": a second editor window, shown on request.</summary>
public class processor_monster_mist : processorbase
{
    public const string FormPath = "UI/window/window_monster";

    public window_monster? frm_proc;

    public processor_monster_mist(ManagerBase mgr) : base(mgr)
    {
        // A missing GameRoot also compares unequal here, so no window is loaded then.
        if (GameRoot.inst?.editor != enum_engine_type.enum_engine_type_monsterditor) return;
        frm_proc = LoadForm(getFrmUrl(), null)?.GetComponent<window_monster>();
        frm_proc?.close();
    }

    public string getFrmUrl() => FormPath;

    public override void Register()
    {
        eventlist.Add(LevelEditorEvents.EVENT_MONSTER_SHOW);
        eventlist.Add(GameModuleEvents.EVENT_CONFIG_LOADED);
        LevelEditorEvents.On.EVENT_MONSTER_SHOW(this, () =>
        {
            frm_proc?.Show();
            return null;
        });
        base.Register();
    }
}
