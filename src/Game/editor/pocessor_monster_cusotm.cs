/*
 * Connects the events of the custom wave editor to a CustomWaveEditing, which holds the rows and
 * the edited entry, and shows its state in a window. The constructor hooks Brush to the editing's
 * Changed callback, and Register subscribes handlers that pass their arguments on to the editing.
 * Where no window was made, the same handlers work on the editing alone.
 */
using Engine;

namespace Vossa;

/// <summary>
/// Processor "monstercustom" of the module "GameLevelModule": the custom wave editor of a monster
/// area. The level editor opens it with the node's live list; the window exists outside game mode only.
/// </summary>
public class pocessor_monster_cusotm : processorbase
{
    public const string FormPath = "UI/window/window_customedit";

    private static readonly object BoxedOne = 1;

    public readonly CustomWaveEditing editing = new();

    public window_customedit? win;

    public pocessor_monster_cusotm(ManagerBase mgr) : base(mgr)
    {
        // Hooked before the early return, so the callback is set in game mode too; Brush then
        // finds no window and does nothing.
        editing.Changed = Brush;
        if (GameRoot.inst == null || GameRoot.inst.editor == enum_engine_type.enum_engine_type_game) return;
        win = LoadForm(FormPath, null)?.GetComponent<window_customedit>();
        win?.close();
    }

    public propetyMgr pmgr => editing.pmgr;

    public override void Register()
    {
        eventlist.Add(LevelEditorEvents.EVENT_MONSTER_CUSTOMEREDIT);
        eventlist.Add(LevelEditorEvents.EVENT_CUSTOMMST_ADD);
        eventlist.Add(LevelEditorEvents.EVENT_EDITCUSTOMER_MONSTER_SEL);
        eventlist.Add(LevelEditorEvents.EVENT_CUSTOMMST_USE);
        eventlist.Add(LevelEditorEvents.EVENT_MONSTER_CUSTOMREMOVE);
        eventlist.Add(LevelEditorEvents.EVENT_DROPID_EDIT);
        eventlist.Add(LevelEditorEvents.EVENT_DROPID_CLEAR);
        LevelEditorEvents.On.EVENT_MONSTER_CUSTOMEREDIT(this, request =>
        {
            // A null request is still answered, but neither the editing nor the window is touched.
            if (request == null) return BoxedOne;
            editing.onopenedit(request);
            win?.Show();
            return BoxedOne;
        });
        LevelEditorEvents.On.EVENT_CUSTOMMST_ADD(this, () =>
        {
            editing.onadd();
            return BoxedOne;
        });
        LevelEditorEvents.On.EVENT_EDITCUSTOMER_MONSTER_SEL(this, row =>
        {
            if (row != null) editing.onsel(row);
            return BoxedOne;
        });
        LevelEditorEvents.On.EVENT_CUSTOMMST_USE(this, () => BoxedOne);
        LevelEditorEvents.On.EVENT_MONSTER_CUSTOMREMOVE(this, () =>
        {
            editing.onremove();
            return null;
        });
        LevelEditorEvents.On.EVENT_DROPID_EDIT(this, drops =>
        {
            // A null list is passed on as an empty array, so the editing does not have to handle
            // null.
            editing.ondropidedit(drops ?? JsonValue.NewArray());
            return BoxedOne;
        });
        LevelEditorEvents.On.EVENT_DROPID_CLEAR(this, _ =>
        {
            editing.ondropidclear();
            return BoxedOne;
        });
        base.Register();
    }

    // The window shows the rows with the edited one lit, and the edited entry's grid.
    private void Brush()
    {
        if (win?.list is not { } list) return;
        list.FillData(editing.rows, l => new Item_monster(l));
        // Must follow FillData, because the light is set on the rows just filled; a row without
        // data stays unlit.
        foreach (var item in list.itemlist) item.HightLight = item.data != null && editing.IsEdited(item.data);
        if (editing.grid is { } grid) win.grid?.Fill(grid);
        else win.grid?.Clear();
    }
}
