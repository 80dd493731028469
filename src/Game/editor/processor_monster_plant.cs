/*
 * Turns the level editor's events into calls on a LevelEditing and brings the window up to date
 * afterwards. Register wires the events: simple commands go through Act, changes of the selected
 * node through Edit, and pick lists through Choice. A chosen map passes through OpenMap to Loaded,
 * which opens the level and fills the list. Each frame OnUpdate turns the pointer into a ground
 * point and click events, and OnLateUpdate draws nodes, furniture, the held piece and the walking
 * grid. Without a window the handlers still change the level, and the drawing and input steps
 * return at once.
 */
using System.Numerics;
using Engine;
using Vossa.Framework;
using Vossa.Battle;
using Vossa.Resources;

namespace Vossa;

/// <summary>
/// Processor "plant" of the module "GameLevelModule": the level editor. In the level editor mode it
/// owns the main window (node list, sheet, caption) and the scene input; in every mode it answers
/// the same events on <see cref="editing"/>, which holds the open level.
/// </summary>
public class processor_monster_plant : processorbase
{
    public const string FormPath = "UI/window/window_plant";

    /// <summary>Under the data folder: where the editor saves levels, and reads an edited level first.</summary>
    public const string SaveFolderName = "editor/maps";

    /// <summary>
    /// The answer of a handler that has dealt with its event, boxed once and shared. Handlers that
    /// return null leave the event unanswered, so that another processor listening to it, such as
    /// the map list, can hear it too.
    /// </summary>
    private static readonly object BoxedOne = 1;

    /// <summary>
    /// Null outside the level editor mode or when the form fails to load, hence the null checks
    /// wherever it is used.
    /// </summary>
    public window_plant? frm_proc;
    public bool bshowblock;

    /// <summary>The walking grid the overlay shows, made when first drawn after a scene or a switch.</summary>
    public NavGrid? navmesh;
    public readonly LevelEditing editing;

    public processor_monster_plant(ManagerBase mgr) : base(mgr)
    {
        // The folder is given as a function, so the path is worked out when the editing asks for
        // it and not while this constructor runs.
        editing = new LevelEditing(() => Path.Combine(GameFolders.persistentDataPath, SaveFolderName));
        if (main.inst?.editor != enum_engine_type.enum_engine_type_monsterditor) return;
        frm_proc = LoadForm(FormPath, null)?.GetComponent<window_plant>();
        if (frm_proc == null) return;
        // Set only once the window exists: without one, preview models are not built and the level
        // is edited as data alone.
        editing.BuildModels = true;
        // Closing goes through the event and not straight to the editing, because the map list
        // listens to it as well and unloads the chosen map's scene.
        frm_proc.onclose += () => LevelEditorEvents.Send.EVENT_PLANT_CLOSE();
        frm_proc.close();
    }

    public Plant_Selected gbHolder => editing.gbHolder;
    public List<s_plant> infolist => editing.infolist;

    public JsonValue? sel
    {
        get => editing.sel;
        set => editing.sel = value;
    }

    public override void Register()
    {
        UnansweredEvents.On.EVENT_PLANT_TONGJI(this, () =>
        {
            if (frm_proc?.txt_tongji is { } panel) panel.Value = editing.tongji();
            return BoxedOne;
        });
        LevelEditorEvents.On.EVENT_PLANTITEM_ONDRAGE(this, pair =>
        {
            // A key missing from the pair is handed over as null, and the list is filled again
            // only when Drop reports a change.
            if (pair != null && editing.Drop(pair.TryGetValue("item", out var i) ? i : null, pair.TryGetValue("target", out var t) ? t : null)) Refresh();
            return BoxedOne;
        });
        UnansweredEvents.On.EVENT_ITEM_ONDRAG(this, pair =>
        {
            var target = pair != null && pair.TryGetValue("target", out var t) ? t : null;
            // Lights the row under the dragged one. With no target each row compares false, which
            // puts out the light left by the step before.
            foreach (var item in frm_proc?.list?.itemlist ?? []) item.HightLight = target != null && ReferenceEquals(item.data, target);
            return BoxedOne;
        });
        LevelEditorEvents.On.EVENT_MONSTERCUSTOM_EDIT(this, _ =>
        {
            if (sel == null) return BoxedOne;
            // A missing or wrong-kinded list is replaced in the node itself before the request is
            // made, so the wave editor receives the node's own array and not a detached one.
            if (!sel.TryGetValue("monster_custom", out var list) || !list.IsArray)
            {
                list = JsonValue.NewArray();
                sel["monster_custom"] = list;
            }
            // The callback can run after the selection has moved on, so the node is kept in a
            // local and the edited list goes back to the node it came from.
            var node = sel;
            var request = new MsgData();
            request.param.Add(list);
            request.cb_edit = edited =>
            {
                // Copied so that the node and the wave editor do not share one array; later
                // changes over there reach the node only through another call of this callback.
                node["monster_custom"] = edited.DeepCopy();
                
                procsitem(node);
            };
            LevelEditorEvents.Send.EVENT_MONSTER_CUSTOMEREDIT(request);
            return BoxedOne;
        });
        LevelEditorEvents.On.EVENT_MONSTERCUSTOM_CLEAR(this, _ => Edit(n => n["monster_custom"] = JsonValue.NewArray()));
        // A null id is looked up as -1, and the answer is null when no node has the id.
        LevelEditorEvents.On.EVENT_PLANT_GETBYID(this, id => editing.ById(id ?? -1)?.jd);
        LevelEditorEvents.On.EVENT_JUMPPLANT_PICK(this, row =>
        {
            if (row == null) return BoxedOne;
            // The sheet's row names the key to write, and the chooser lists the level's nodes with
            // the present target marked. With name "next" and val 3, node 3 is marked, and
            // choosing node 5 writes 5 under "next".
            var key = row["name"].ToString();
            var current = plantinfo.ReadInt(row["val"]);
            var request = new MsgData();
            foreach (var p in infolist) request.addItem(p.id, p.name, p.id == current);
            request.cb_choose = chosen => Edit(n => n[key] = plantinfo.ReadInt(chosen["id"]));
            MsgEvents.Send.EVENT_MSG_CHOOSE(request);
            return BoxedOne;
        });
        // Clearing a reference writes -1 under the key that the row names; the key itself stays in
        // the node.
        LevelEditorEvents.On.EVENT_JUMPPLANT_CLEAR(this, row => row == null ? BoxedOne : Edit(n => n[row["name"].ToString()] = -1));
        LevelEditorEvents.On.EVENT_PLANT_COPY(this, () => Act(editing.Copy));
        LevelEditorEvents.On.EVENT_MONSTER_CLEAR(this, row => row == null ? BoxedOne : Edit(n => n[row["name"].ToString()] = -1));
        LevelEditorEvents.On.EVENT_SHOWBLOCK(this, () =>
        {
            bshowblock = !bshowblock;
            // Dropped at each switch, so that turning the overlay on builds the grid from the
            // colliders present at that time.
            navmesh = null;
            return BoxedOne;
        });
        LevelEditorEvents.On.NEWSCENELOADED(this, () =>
        {
            // A new scene brings new ground: the grid is made again when next drawn.
            navmesh = null;
            return BoxedOne;
        });

        eventlist.Add(LevelEditorEvents.EVENT_MONSTER_PLANT);
        Place(LevelEditorEvents.EVENT_MONSTER_PLANTBORN, enum_plant_type.enum_plant_type_born, h => LevelEditorEvents.On.EVENT_MONSTER_PLANTBORN(this, h));
        Place(LevelEditorEvents.EVENT_MONSTER_PLANTBRUSH, enum_plant_type.enum_plant_type_brush, h => LevelEditorEvents.On.EVENT_MONSTER_PLANTBRUSH(this, h));
        Place(LevelEditorEvents.EVENT_MONSTER_PLANTMONSTER, enum_plant_type.enum_plant_type_monster, h => LevelEditorEvents.On.EVENT_MONSTER_PLANTMONSTER(this, h));
        Place(LevelEditorEvents.EVENT_MONSTER_PLANTBAOXIANG, enum_plant_type.enum_plant_type_baoxiang, h => LevelEditorEvents.On.EVENT_MONSTER_PLANTBAOXIANG(this, h));
        Place(LevelEditorEvents.EVENT_MONSTER_PLANTEND, enum_plant_type.enum_plant_type_end, h => LevelEditorEvents.On.EVENT_MONSTER_PLANTEND(this, h));
        Place(LevelEditorEvents.EVENT_MONSTER_PLANTCONDI, enum_plant_type.enum_plant_type_condi, h => LevelEditorEvents.On.EVENT_MONSTER_PLANTCONDI(this, h));
        Place(LevelEditorEvents.EVENT_MONSTER_PATH, enum_plant_type.enum_plant_type_path, h => LevelEditorEvents.On.EVENT_MONSTER_PATH(this, h));
        eventlist.Add(UnansweredEvents.EVENT_MAP_SELECTED);
        UnansweredEvents.On.EVENT_MAP_SELECTED(this, row =>
        {
            // The handler answers null whether or not a map was opened, which leaves the event to
            // its other listeners.
            if (row != null) OpenMap(row);
            return null;
        });
        eventlist.Add(LevelEditorEvents.EVENT_PLANT_UP);
        LevelEditorEvents.On.EVENT_PLANT_UP(this, () => Act(editing.Up));
        eventlist.Add(LevelEditorEvents.EVENT_PLANT_DOWN);
        LevelEditorEvents.On.EVENT_PLANT_DOWN(this, () => Act(editing.Down));
        eventlist.Add(LevelEditorEvents.EVENT_MOUSE_DOUBLECLICK);
        LevelEditorEvents.On.EVENT_MOUSE_DOUBLECLICK(this, button => Act(() => editing.DoubleClick(button ?? 0)));
        eventlist.Add(LevelEditorEvents.EVENT_PLANT_SAVE);
        LevelEditorEvents.On.EVENT_PLANT_SAVE(this, () =>
        {
            // Save gives the path of the written level, or null when there is none to announce;
            // only a real path causes a reload.
            if (editing.Save() is { } path)
            {
                // The asset service holds the shipped text of that path; the game reads the new one from the editor's folder.
                AssetsEvents.Send.EVENT_ASSET_RELOAD(path);
            }
            return null;
        });
        eventlist.Add(LevelEditorEvents.EVENT_PLANT_EDIT);
        LevelEditorEvents.On.EVENT_PLANT_EDIT(this, node =>
        {
            if (node != null) procsitem(node);
            return null;
        });
        LevelEditorEvents.On.EVENT_PLANT_SELECT(this, node =>
        {
            if (node != null) Select(node);
            return null;
        });
        eventlist.Add(LevelEditorEvents.EVENT_MOUSE_CLICK);
        LevelEditorEvents.On.EVENT_MOUSE_CLICK(this, button =>
        {
            var ground = Ground();
            // Remembered before the click, so that the sheet is shown only if the click changed
            // the selection; a click on the node already selected does not build it again.
            var before = sel;
            // Models are picked only while nothing is held. During a placement the click belongs
            // to the held item, even when a preview model lies under the pointer.
            var (plant, piece) = gbHolder.Idle ? Pick() : (null, null);
            editing.Click(button ?? 0, ground, plant, piece);
            // Comes before Select, which marks rows of the list: a newly placed node needs its row
            // first, and the marks must land on the refilled rows.
            Refresh();
            // A placed or picked node shows its sheet.
            if (sel != null && !ReferenceEquals(sel, before)) Select(sel);
            return null;
        });
        eventlist.Add(LevelEditorEvents.EVENT_PLANT_CLOSE);
        LevelEditorEvents.On.EVENT_PLANT_CLOSE(this, () =>
        {
            editing.Close();
            // A null map is what stops OnUpdate and OnLateUpdate, so no input is read and nothing
            // is drawn until the next level opens.
            editing.map = null;
            frm_proc?.propgrid?.Clear();
            return null;
        });
        eventlist.Add(LevelEditorEvents.EVENT_PLANT_MOVE);
        LevelEditorEvents.On.EVENT_PLANT_MOVE(this, () => Act(editing.Move));
        // The kind is set through the plant's type property and not written into the node here, so
        // the plant is first found by the node's id.
        Choice(LevelEditorEvents.EVENT_TYPE_EDIT, h => LevelEditorEvents.On.EVENT_TYPE_EDIT(this, h), Enum.GetValues<enum_plant_type>().Select(t => ((int)t, t.ToString())), _ => -1, (n, id) =>
        {
            if (editing.ById(plantinfo.ReadInt(n["id"])) is { } plant) plant.type = id;
        });
        Choice(LevelEditorEvents.EVENT_RANGETYPE_EDIT, h => LevelEditorEvents.On.EVENT_RANGETYPE_EDIT(this, h), Enum.GetValues<enum_plant_rangetype>().Select(t => ((int)t, t.ToString())), _ => -1, (n, id) => n["rangetype"] = id);
        // A node without "borntype" counts as 0, and the entry with that value is marked in the
        // chooser.
        Choice(LevelEditorEvents.EVENT_BORNTYPE_EDIT, h => LevelEditorEvents.On.EVENT_BORNTYPE_EDIT(this, h), Enum.GetValues<ENUM_MONSTER_BORNTYPE>().Select(t => ((int)t, t.ToString())),
            n => n.TryGetValue("borntype", out var b) ? plantinfo.ReadInt(b) : 0, (n, id) => n["borntype"] = id);
        // The Select is lazy: the table's entries are read each time the chooser opens, not while
        // Register runs.
        Choice(LevelEditorEvents.EVENT_PLANTPREFAB_EDIT, h => LevelEditorEvents.On.EVENT_PLANTPREFAB_EDIT(this, h), Config.Prefab.m_dicValues.Values.Select(p => (p.id, p.name)), _ => int.MinValue, (n, id) => n["prefab"] = id);
        Choice(LevelEditorEvents.EVENT_DROPBOX_EDIT, h => LevelEditorEvents.On.EVENT_DROPBOX_EDIT(this, h), Config.DropBox.m_dicValues.Values.Select(b => (b.id, b.details)), _ => int.MinValue, (n, id) => n["dropbox"] = id);
        eventlist.Add(LevelEditorEvents.EVENT_PLANT_REMOVE);
        LevelEditorEvents.On.EVENT_PLANT_REMOVE(this, () =>
        {
            editing.Remove();
            // The sheet is emptied only when the removal left nothing selected; otherwise it would
            // still show the removed node.
            if (sel == null) frm_proc?.propgrid?.Clear();
            Refresh();
            return null;
        });
        eventlist.Add(LevelEditorEvents.EVENT_PLANT_MOVETO);
        LevelEditorEvents.On.EVENT_PLANT_MOVETO(this, node => Focus(node));
        eventlist.Add(LevelEditorEvents.EVENT_PLANT_GETCOLOR);
        LevelEditorEvents.On.EVENT_PLANT_GETCOLOR(this, node =>
        {
            if (node == null) return null;
            // Furniture is asked first, as its colour comes from its sheet; other nodes are found
            // by id, and an unknown id gives null.
            if (FurnitureSheet.Of(node) is { } piece) return piece.GetColor();
            var plant = editing.ById(RowId(node));
            return plant?.basePlant.GetColor(node);
        });
        eventlist.Add(LevelEditorEvents.EVENT_PLANT_CAM);
        LevelEditorEvents.On.EVENT_PLANT_CAM(this, _ =>
        {
            FloowShip.inst?.ChangeP();
            return null;
        });
        eventlist.Add(LevelEditorEvents.EVENT_MONSTER_EDIT);
        LevelEditorEvents.On.EVENT_MONSTER_EDIT(this, _ =>
        {
            if (sel == null) return null;
            var node = sel;
            // The node keeps its monsters as one comma-separated text. "3, 7" is split and trimmed
            // to "3" and "7", so the entries with spawn 3 and 7 start out chosen.
            var chosen = new HashSet<string>((node.TryGetValue("monsters", out var m) ? m.ToString() : "").Split(',').Select(p => p.Trim()), StringComparer.Ordinal);
            var request = new MsgData();
            // Several table rows may share a spawn, and the node stores spawns only, so each is
            // offered once under the name of its first row.
            foreach (var row in Config.MonsterS.m_dicValues.Values.DistinctBy(r => r.spawn))
                request.addItem(row.spawn, row.name, chosen.Contains(row.spawn.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            // The picked ids are joined back into the same form, 3 and 7 giving "3,7"; picking
            // none gives an empty text.
            request.cb_mutichoose = picked => Edit(n => n["monsters"] = string.Join(",", picked.Select(p => plantinfo.ReadInt(p["id"]))));
            MsgEvents.Send.EVENT_MSG_MUTICHOOSE(request);
            return null;
        });
        eventlist.Add(LevelEditorEvents.EVENT_DROP_EDIT);
        eventlist.Add(LevelEditorEvents.EVENT_EFF_CHOOSE);
        LevelEditorEvents.On.EVENT_EFF_CHOOSE(this, chosen => chosen == null ? null : Edit(n => n["effect"] = plantinfo.ReadInt(chosen["id"])));
        eventlist.Add(LevelEditorEvents.EVENT_EFF_CLEAR);
        LevelEditorEvents.On.EVENT_EFF_CLEAR(this, _ => Edit(n => n["effect"] = -1));
        eventlist.Add(LevelEditorEvents.EVENT_PLANTS_CLEAR);
        LevelEditorEvents.On.EVENT_PLANTS_CLEAR(this, () => Act(editing.ClearAll));
        eventlist.Add(LevelEditorEvents.EVENT_PLANTPREFAB_CLEAR);
        LevelEditorEvents.On.EVENT_PLANTPREFAB_CLEAR(this, _ => Edit(n => n["prefab"] = -1));
        eventlist.Add(LevelEditorEvents.EVENT_PATH_ADDNODE);
        // A null row becomes an empty object, so StartPathPoint does not receive null.
        LevelEditorEvents.On.EVENT_PATH_ADDNODE(this, row => Act(() => editing.StartPathPoint(row ?? JsonValue.NewObject())));
        LevelEditorEvents.On.EVENT_MONSTER_PLANTFURNITURE(this, () =>
        {
            var request = new MsgData();
            // The entry's id is its index in Kinds, and the callback uses the chosen id as that
            // index again, so both sides must go by the same array and order.
            for (var i = 0; i < FurnitureSheet.Kinds.Length; i++) request.addItem(i, FurnitureSheet.Kinds[i].Title + " " + FurnitureSheet.Kinds[i].Kind, false);
            request.cb_choose = chosen => editing.StartPlaceFurniture(FurnitureSheet.Kinds[plantinfo.ReadInt(chosen["id"])].Kind);
            MsgEvents.Send.EVENT_MSG_CHOOSE(request);
            return null;
        });
        LevelEditorEvents.On.EVENT_FURNITURE_ADDMEMBER(this, _ => Act(editing.StartFurnitureMember));
        LevelEditorEvents.On.EVENT_MONSTER_RECTONLY(this, () =>
        {
            editing.StartPlaceArea();
            return null;
        });
        base.Register();
    }

    /// <summary>
    /// Registers one placing command. The typed subscription comes in as a delegate because each
    /// event has its own On method. The event only starts the placement; the node is put down by a
    /// later mouse click.
    /// </summary>
    private void Place(string ev, enum_plant_type kind, Action<Func<object?>> on)
    {
        eventlist.Add(ev);
        on(() =>
        {
            editing.StartPlace(kind);
            return null;
        });
    }

    /// <summary>
    /// Runs a command of the editing and then fills the list again, even when the command changed
    /// nothing, since Action reports no result. The event counts as answered.
    /// </summary>
    private object? Act(Action action)
    {
        action();
        Refresh();
        return BoxedOne;
    }

    /// <summary>Changes the selected node, then shows it again (model, sheet, row, statistics).</summary>
    private object? Edit(Action<JsonValue> change)
    {
        if (sel == null) return BoxedOne;
        change(sel);
        procsitem(sel);
        return BoxedOne;
    }

    /// <summary>
    /// Registers an event that opens a single-choice list for the selected node. The selected
    /// function gives the id to mark, and one that matches no entry marks none. The chosen id goes
    /// through Edit to the write function, so the sheet and row are brought up to date with it.
    /// </summary>
    private void Choice(string ev, Action<Func<JsonValue?, object?>> on, IEnumerable<(int Id, string Text)> rows, Func<JsonValue, int> selected, Action<JsonValue, int> write)
    {
        eventlist.Add(ev);
        on(_ =>
        {
            if (sel == null) return null;
            var node = sel;
            var request = new MsgData();
            var current = selected(node);
            foreach (var (id, text) in rows) request.addItem(id, text, id == current);
            request.cb_choose = chosen => Edit(n => write(n, plantinfo.ReadInt(chosen["id"])));
            MsgEvents.Send.EVENT_MSG_CHOOSE(request);
            return null;
        });
    }

    private object? Focus(JsonValue? node)
    {
        // A null node or one without an id is looked up as -1; if no node is found, the id is
        // logged and the camera stays where it is.
        var id = node != null && node.TryGetValue("id", out var v) ? plantinfo.ReadInt(v) : -1;
        if (editing.ById(id) is { } plant) FloowShip.inst?.MoveTo(plant.getPos());
        else Logger.LogError("没有找到" + id);
        return null;
    }

    private void OpenMap(JsonValue row)
    {
        frm_proc?.Show();
        if (frm_proc?.txt_ui is { } caption) caption.Value = "当前地图：" + (row.TryGetValue("name", out var n) ? n.ToString() : "") + "(" + (row.TryGetValue("id", out var id) ? id.ToString() : "") + ")";
        editing.ModelParent = null;
        // A row without an id becomes map -1 and still takes the same path of looking for a saved
        // file and then for an asset.
        var mapId = row.TryGetValue("id", out var mid) ? plantinfo.ReadInt(mid) : -1;
        var saved = editing.FileOf(mapId);
        // An edited copy wins over the shipped level and is read at once, while the asset's text
        // may arrive later through its callback. If the asset service gives nothing, or no string,
        // the map is opened with a null text.
        if (File.Exists(saved))
        {
            Loaded(row, File.ReadAllText(saved));
            return;
        }
        if (AssetsEvents.Send.EVENT_ASSET_GET(Battle.LevelFile.PathOf(mapId)) is { } asset) asset.addEvent(text => Loaded(row, text as string));
        else Loaded(row, null);
    }

    private void Loaded(JsonValue row, string? text)
    {
        // A late answer for a map the editor has since left is dropped.
        if (editing.map != null && !ReferenceEquals(editing.map, row) && editing.infolist.Count > 0) return;
        // The level is opened first, since Refresh reads its nodes from the editing; clearing the
        // grid removes the sheet of the level shown before.
        editing.Open(row, text);
        frm_proc?.propgrid?.Clear();
        Refresh();
    }

    private void Select(JsonValue node)
    {
        if (LevelFurniture.IsFurniture(node))
        {
            // Furniture rows are matched by reference, while nodes further down are matched by id.
            // The selection is set before the sheet is shown in both cases, because procsitem
            // gives up without one.
            editing.Select(node);
            ShowFurniture(node);
            foreach (var item in frm_proc?.list?.itemlist ?? []) item.HightLight = ReferenceEquals(item.data, node);
            return;
        }
        editing.Select(node);
        procsitem(node);
        if (frm_proc?.list is not { } list) return;
        var id = editing.SelectedId;
        foreach (var item in list.itemlist)
        {
            if (item.data == null) continue;
            item.HightLight = RowId(item.data) == id;
            if (item is not plantitem row) continue;
            // The two marks look in opposite directions: Used tests the row's data against the
            // selected id, Refed tests the selected node's data against the row's id.
            row.Used = s_plant.CheckUsed(item.data, id);
            row.Refed = s_plant.CheckUsed(node, RowId(item.data));
        }
    }

    /// <summary>A piece's sheet in the grid; an accepted edit builds its model again and renames its row.</summary>
    private void ShowFurniture(JsonValue piece)
    {
        // A kind the level does not build has no sheet: it is kept and saved as read, and shows nothing to edit.
        if (FurnitureSheet.Of(piece) is not { } sheet)
        {
            frm_proc?.propgrid?.Clear();
            return;
        }
        // The first callback runs after an accepted edit and refreshes just that piece's model and
        // row; the second passes a request for a new member on as an event.
        var request = sheet.procsitem(piece, changed =>
        {
            if (editing.BuildModels) editing.LoadFurnitureModel(changed);
            var row = frm_proc?.list?.itemlist.FirstOrDefault(i => ReferenceEquals(i.data, changed));
            row?.reset(row.gb_bind);
        }, row => LevelEditorEvents.Send.EVENT_FURNITURE_ADDMEMBER(row));
        frm_proc?.propgrid?.Fill(request);
    }

    /// <summary>
    /// Gives int.MinValue for a row without an id. ProcValueChanged uses -1 for a node without one,
    /// so the two do not match each other by accident.
    /// </summary>
    private static int RowId(JsonValue? row) => row != null && row.TryGetValue("id", out var v) ? plantinfo.ReadInt(v) : int.MinValue;

    /// <summary>The sheet of a node: its model built again, its rows in the grid.</summary>
    public void procsitem(JsonValue node)
    {
        if (sel == null)
        {
            Logger.Log("no sel");
            return;
        }
        if (LevelFurniture.IsFurniture(node))
        {
            ShowFurniture(node);
            return;
        }
        // The plant is taken from the selection and not from the argument, so callers should pass
        // the selected node; otherwise one node's rows would be shown with another's model.
        if (editing.ById(editing.SelectedId) is not { } plant) return;
        if (editing.BuildModels) plant.LoadModel(editing.ModelParent);
        // ProcValueChanged is handed to the sheet for later edits and is also called directly
        // below, so the row and statistics are right as soon as the sheet appears. A later value
        // edit through this callback does not build the model again.
        var request = plant.basePlant.procsitem(node, ProcValueChanged);
        frm_proc?.propgrid?.Fill(request);
        ProcValueChanged(node);
    }

    public void ProcValueChanged(JsonValue node)
    {
        var id = node.TryGetValue("id", out var v) ? plantinfo.ReadInt(v) : -1;
        var row = frm_proc?.list?.itemlist.FirstOrDefault(i => i.data != null && RowId(i.data) == id);
        // Only the one row is set up again, on the node it is already bound to, which avoids
        // filling the whole list for a single value.
        row?.reset(row.gb_bind);
        UnansweredEvents.Send.EVENT_PLANT_TONGJI();
    }

    /// <summary>The node list shown again, and the statistics.</summary>
    public void Refresh()
    {
        if (frm_proc?.list is not { } list) return;
        // Nodes come first and furniture after them, in one list. The lights are set afterwards
        // because they belong to the filled rows: by reference while furniture is selected, else
        // by id.
        list.FillData(infolist.Select(p => p.jd).Concat(editing.furniture), l => new plantitem(l));
        var id = editing.SelectedId;
        foreach (var item in list.itemlist) item.HightLight = item.data != null && (editing.FurnitureSelected ? ReferenceEquals(item.data, sel) : RowId(item.data) == id);
        UnansweredEvents.Send.EVENT_PLANT_TONGJI();
    }

    public override void OnUpdate(float dt)
    {
        if (frm_proc == null || editing.map == null) return;
        var host = EngineHost.Current;
        // Has to precede Ground, which casts its ray from the main camera.
        EnsureCamera();
        var input = InputState.Of(host);
        if (Ground() is { } at)
        {
            // Updated before the click events are sent, so a placement uses this frame's point.
            // The position follows the pointer over the UI too, but clicks there are not sent on
            // to the scene.
            gbHolder.pos = at;
            if (!Engine.UI.EventSystem.Current.IsPointerOverUi())
            {
                if (input.GetMouseButtonDown(0)) LevelEditorEvents.Send.EVENT_MOUSE_CLICK(0);
                // The right button is sent as the double-click event with button 1; a press of the
                // left button is sent as a click with 0.
                if (input.GetMouseButtonDown(1)) LevelEditorEvents.Send.EVENT_MOUSE_DOUBLECLICK(1);
            }
        }
    }

    // The editor flies the main camera; a scene loaded beside the editor's may bring a camera of its own.
    private static void EnsureCamera()
    {
        // Runs each frame while a map is open, and the FloowShip component marks a camera already
        // set up. When another camera becomes the main one it has no such component yet and is
        // given one, with a target node of its own.
        if (Camera.Main is not { } camera || camera.Node.GetComponent<FloowShip>() != null) return;
        var fly = camera.Node.AddComponent<FloowShip>();
        fly.target = new Node("editor_target");
        fly.Place();
    }

    public override void OnLateUpdate(float dt)
    {
        if (frm_proc == null || editing.map == null) return;
        var host = EngineHost.Current;
        var overlay = Overlay.Of(host);
        var time = host.Time.RealtimeSinceStartup;
        if (bshowblock)
        {
            var ground = WalkableGround.Of(Context);
            // Built once and kept, since it goes through the scene's colliders; the overlay switch
            // and a newly loaded scene set it back to null.
            navmesh ??= BuildNavmesh(ground, PhysicsWorld.Of(host).Colliders);
            drawNavmesh(overlay, navmesh, ground.Bounded ? ground.Top : 0f);
        }
        foreach (var p in infolist) p.DrawLines(overlay, time);
        foreach (var piece in editing.furniture)
        {
            var sheet = FurnitureSheet.Of(piece);
            // Makes the selected piece blink by changing colour six times a second: at 0.1 s the
            // product is 0.6, cut to 0, which is even and gives white; at 0.2 s it is 1.2, cut to
            // 1, which gives its own colour.
            var color = ReferenceEquals(piece, sel) && (int)(time * 6f) % 2 == 0 ? Color.White : sheet?.GetColor() ?? Color.White;
            sheet?.DrawLines(overlay, piece, color);
        }
        if (gbHolder.template is { } ghost)
        {
            ghost.x = gbHolder.pos.X;
            ghost.y = gbHolder.pos.Y;
            ghost.z = gbHolder.pos.Z;
            ghost.DrawLines(overlay, time);
        }
        if ((gbHolder.furniture ?? gbHolder.movingPiece) is { } held && FurnitureSheet.Of(held) is { } kind)
        {
            // The held or moved piece drawn where a click would put it, its members beside it.
            var ghostPiece = held.DeepCopy();
            // One offset moves the piece and its members together and so keeps their layout; the
            // copy leaves the held data unchanged. A piece at (2, 0, 3) with the pointer at (10,
            // 0, 10) gives (8, 0, 7), so a member at (4, 0, 3) is drawn at (12, 0, 10).
            var by = gbHolder.pos - FurnitureSheet.PointOf(held);
            foreach (var v in new[] { ghostPiece }.Concat(kind.MemberKey != null && ghostPiece.TryGetValue(kind.MemberKey, out var l) && l.IsArray ? l.Items : []))
            {
                var p = FurnitureSheet.PointOf(v) + by;
                v["x"] = (double)p.X;
                v["y"] = (double)p.Y;
                v["z"] = (double)p.Z;
            }
            kind.DrawLines(overlay, ghostPiece, kind.GetColor());
        }
    }

    /// <summary>
    /// Where the pointer meets the scene (its colliders but the preview models and the walls, else the
    /// plane at height 0), or null when it points above the horizon.
    /// </summary>
    public static Vector3? Ground()
    {
        var host = EngineHost.Current;
        if (Camera.Main is not { } camera) return null;
        var (origin, dir) = camera.ScreenPointToRay(InputState.Of(host).MousePosition);
        // Preview models are left out so that a placed node does not count as ground and lift the
        // next one; walls are left out so that the ray reaches the floor behind them.
        var mask = ~Layers.GetMask(GameLayers.PlantModel, GameLayers.WallCollider);
        if (Physics.Raycast(origin, dir, out var hit, 1000f, mask)) return hit.Point;
        // A nearly level ray would divide by almost zero and give a point extremely far away, so
        // it counts as a miss.
        if (MathF.Abs(dir.Y) < 1e-5f) return null;
        // Solves origin.Y + t * dir.Y = 0. From height 10 with dir.Y -0.5, t is 20 and the point
        // lies ahead; with dir.Y 0.5, t is -20, behind the camera, and the result is null.
        var t = -origin.Y / dir.Y;
        return t > 0 ? origin + dir * t : null;
    }

    /// <summary>The node or furniture piece whose preview model the pointer's ray meets first, on the "plantmodel" layer only.</summary>
    private (s_plant?, JsonValue?) Pick()
    {
        if (Camera.Main is not { } camera) return (null, null);
        var (origin, dir) = camera.ScreenPointToRay(InputState.Of(EngineHost.Current).MousePosition);
        var hit = PickModel(origin, dir);
        if (hit == null) return (null, null);
        // The script on the hit node leads back to the level's data: a PlantScript to a node, a
        // FurnitureScript to a piece. At most one half of the pair is set, and a model with
        // neither brings up a message.
        if (hit.GetComponent<PlantScript>()?.plant is { } plant) return (plant, null);
        if (hit.GetComponent<FurnitureScript>()?.piece is { } piece) return (null, piece);
        MsgEvents.Send.EVENT_MSG("pl is null!");
        return (null, null);
    }

    /// <summary>The preview model a ray meets first within 1000 units, or null.</summary>
    public static Node? PickModel(Vector3 origin, Vector3 dir) =>
        Physics.Raycast(origin, dir, out var hit, 1000f, Layers.GetMask(GameLayers.PlantModel)) ? hit.Node : null;

    /// <summary>
    /// The level's walking data as a grid of 1-unit cells over its ground: a cell is walkable when its
    /// middle is on the ground and no solid shape of the scene's map or walls covers it.
    /// </summary>
    public static NavGrid BuildNavmesh(WalkableGround ground, IEnumerable<Collider> colliders)
    {
        // Without a ground shape every point is ground; the grid then covers the middle of the scene.
        var (center, half) = ground.Bounded ? (ground.Center, ground.Half) : (Vector2.Zero, new Vector2(30f, 30f));
        // Leaves a margin of one unit on each side. With center 0 and half 30 the origin is -31
        // and the width 62, so the cells run from -31 to 31. The Y of these 2D vectors is the
        // world's z.
        var origin = center - half - Vector2.One;
        var width = Math.Max(1, (int)MathF.Ceiling(half.X * 2f + 2f));
        var depth = Math.Max(1, (int)MathF.Ceiling(half.Y * 2f + 2f));
        // The added 0.5 tests the middle of a cell: with origin -31, cell 0 is tested at -30.5,
        // beyond a half extent of 30, so the margin of a bounded ground is not walkable.
        var grid = NavGrid.FromCells(width, depth, 1f, origin, (x, z) =>
            ground.Contains(new Vector3(origin.X + x + 0.5f, 0f, origin.Y + z + 0.5f)));
        var blocking = Layers.GetMask(GameLayers.StaticMap, GameLayers.WallCollider);
        // Comes after the ground test and takes away cells covered by a collider on either layer.
        // Triggers are left out because they do not stop movement.
        grid.BlockColliders(colliders.Where(c => !c.IsTrigger && (blocking & (1 << c.Node.Layer)) != 0));
        return grid;
    }

    /// <summary>
    /// The walking grid in the overlay, just above the ground: its cell lines in green and a red cross
    /// on every cell that cannot be walked.
    /// </summary>
    public static void drawNavmesh(Overlay overlay, NavGrid grid, float height)
    {
        // Raised slightly above the ground so that the lines do not coincide with its surface.
        var y = height + 0.05f;
        var o = grid.Origin;
        var s = grid.CellSize;
        var walk = new Color(0f, 0.6f, 0f, 1f);
        var blocked = new Color(0.8f, 0f, 0f, 1f);
        // Turns a cell corner into a world point; the grid's second axis, held in Y of the origin,
        // becomes z.
        Vector3 At(int x, int z) => new(o.X + x * s, y, o.Y + z * s);
        // The bound is inclusive because a row of cells has one more line than cells: a width of
        // 62 needs 63 lines.
        for (var x = 0; x <= grid.Width; x++) overlay.DrawLine(At(x, 0), At(x, grid.Depth), walk);
        for (var z = 0; z <= grid.Depth; z++) overlay.DrawLine(At(0, z), At(grid.Width, z), walk);
        for (var z = 0; z < grid.Depth; z++)
            for (var x = 0; x < grid.Width; x++)
            {
                if (grid.IsWalkable(x, z)) continue;
                // The two diagonals of the cell, corner to corner, form the cross.
                overlay.DrawLine(At(x, z), At(x + 1, z + 1), blocked);
                overlay.DrawLine(At(x + 1, z), At(x, z + 1), blocked);
            }
    }
}
