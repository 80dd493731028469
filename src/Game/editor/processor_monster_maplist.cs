using Engine;


namespace Vossa;

/// <summary>
/// Processor "maplist" of the module "MonsterModule": lists the levels that can be edited, loads the
/// chosen level's scene beside the editor's and keeps which map is chosen. Its window exists only in
/// the level editor mode; its events are answered in every mode.
/// </summary>
public class processor_monster_maplist : processorbase
{
    public const string FormPath = "UI/window/window_maplist";

    /// <summary>The scene of an island whose template row is missing.</summary>
    public const string FallbackScene = "island_VK03_01";

    public window_maplist? frm_proc;

    public JsonValue? map_sel;

    /// <summary>The map rows built from the island table.</summary>
    public JsonValue maps = JsonValue.NewArray();

    public processor_monster_maplist(ManagerBase mgr) : base(mgr)
    {
        if (GameRoot.inst?.editor != enum_engine_type.enum_engine_type_monsterditor) return;
        frm_proc = LoadForm(getFrmUrl(), null)?.GetComponent<window_maplist>();
    }

    public string getFrmUrl() => FormPath;

    public override void Register()
    {
        eventlist.Add(GameModuleEvents.EVENT_CONFIG_LOADED);
        eventlist.Add(LevelEditorEvents.EVENT_MAPLIST_SHOW);
        eventlist.Add(LevelEditorEvents.EVENT_MAPLIST_CLOSE);
        eventlist.Add(UnansweredEvents.EVENT_MAP_SELECTED);
        eventlist.Add(LevelEditorEvents.EVENT_MAPLIST_GETSEL);
        eventlist.Add(LevelEditorEvents.EVENT_PLANT_CLOSE);
        GameModuleEvents.On.EVENT_CONFIG_LOADED(this, () =>
        {
            maps = BuildRows();
            frm_proc?.tree?.FillData(maps, gettreeitem);
            return null;
        });
        UnansweredEvents.On.EVENT_MAP_SELECTED(this, row =>
        {
            if (row != null) Choose(row);
            // Not answered: the main window hears it next and loads the map's nodes.
            return null;
        });
        LevelEditorEvents.On.EVENT_PLANT_CLOSE(this, () =>
        {
            if (map_sel != null) Host().Scenes.UnloadSceneAsync(SceneOf(map_sel));
            map_sel = null;
            return null;
        });
        LevelEditorEvents.On.EVENT_MAPLIST_GETSEL(this, () => map_sel);
        LevelEditorEvents.On.EVENT_MAPLIST_SHOW(this, () =>
        {
            frm_proc?.gb_maplist?.SetActive(true);
            return null;
        });
        LevelEditorEvents.On.EVENT_MAPLIST_CLOSE(this, () =>
        {
            frm_proc?.gb_maplist?.SetActive(false);
            return null;
        });
        base.Register();
    }

    private static EngineHost Host() => EngineHost.Current;

    /// <summary>Every island of type 0 or 1, in table order, as {"id", "name", "scene"}.</summary>
    public static JsonValue BuildRows()
    {
        var rows = JsonValue.NewArray();
        foreach (var island in Config.Island.m_dicValues.Values)
        {
            if (island.type is not (0 or 1)) continue;
            var row = JsonValue.NewObject();
            row["id"] = island.id;
            row["name"] = island.editor_name;
            if (Config.IslandTemplate.GetData(island.template) is { } template)
            {
                row["scene"] = template.scene;
            }
            else
            {
                Logger.LogError("地图没有配置" + island.id);
                row["scene"] = FallbackScene;
            }
            rows.Add(row);
        }
        return rows;
    }

    private void Choose(JsonValue row)
    {
        frm_proc?.gb_maplist?.SetActive(false);
        var scenes = Host().Scenes;
        if (map_sel != null) scenes.UnloadSceneAsync(SceneOf(map_sel));
        map_sel = row;
        // Headless and in tests there may be no such scene; the editor works on the nodes alone then.
        if (frm_proc != null) scenes.LoadSceneAsync(SceneOf(row), LoadSceneMode.Additive);
        LevelEditorEvents.Send.NEWSCENELOADED();
    }

    private static string SceneOf(JsonValue row) => row.TryGetValue("scene", out var s) ? s.ToString() : FallbackScene;

    public treeItem gettreeitem(bool isDir, ttree tree, JsonValue row)
    {
        var template = EngineHost.Current.Resources.LoadTemplate(isDir ? "UI/ctrl/skilldir" : "UI/ctrl/mapitem");
        var node = template?.Instantiate() ?? new Node("mapitem");
        var item = node.AddComponent<treeitem_map>();
        node.SetParent(tree.Content?.Node, false);
        node.Name = isDir ? (row.TryGetValue("name", out var n) ? n.ToString() : "") : (row.TryGetValue("id", out var id) ? id.ToString() : "");
        item.Init(row);
        return item;
    }

    public UI.item_uibase getmapitem(UI.tlist list) => new mapitem(list);
}
