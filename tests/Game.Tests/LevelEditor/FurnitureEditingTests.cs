/*
 * Checks furniture, the traps and devices of a level, from placing in the editor to the saved file
 * and the game's own reader. A piece is a JsonValue in Editor.furniture, and FurnitureSheet
 * supplies its defaults, property rows, refusals and member points. Most editing tests go through
 * the cursor: a Start, Copy or Move call arms it and a click with button 0 completes the step, so
 * the order of those calls matters. Two further classes cover picking preview models with a ray
 * and drawing the walking grid.
 */
using System.Numerics;
using Engine;
using Game.Tests.Boot;
using Vossa;
using Vossa.Battle;
using Vossa.Resources;

namespace Game.Tests.LevelEditor;

public sealed class FurnitureEditingTests : LevelEditorBed
{
    /// <summary>
    /// Arms the cursor and clicks at ground height; the new piece is taken from the end of
    /// Editor.furniture, so it relies on pieces being appended.
    /// </summary>
    private JsonValue PlaceFurniture(string kind, float x, float z)
    {
        Assert.True(Editor.StartPlaceFurniture(kind));
        Editor.Click(0, new Vector3(x, 0, z), null);
        return Editor.furniture[^1];
    }

    /// <summary>
    /// Reads the saved file back and builds its furniture on the current host, returning the
    /// problems met; an empty list means the level accepts the pieces. Editor.Save must have run
    /// for this map first, or there is no file to read.
    /// </summary>
    private List<string> BuildSaved(int map)
    {
        var read = LevelFile.Read(File.ReadAllText(Editor.FileOf(map)), map + ".json", build: false);
        Assert.Null(read.Fault);
        var problems = new List<string>();
        LevelFurniture.Build(read.Furniture, map + ".json", EngineHost.Current, problems);
        return problems;
    }

    /// <summary>
    /// Runs once per kind with untouched defaults, so a default the level cannot build shows up as
    /// a problem naming that kind's case.
    /// </summary>
    [Theory]
    [InlineData("dachui01")]
    [InlineData("jiya01")]
    [InlineData("luoshi01")]
    [InlineData("dici01")]
    [InlineData("Saw01")]
    [InlineData("DungeoEntry")]
    [InlineData("NormalElementCtrl")]
    [InlineData("PortalEleCtrol")]
    [InlineData("PylonEleCtrol")]
    public void Each_kind_placed_as_offered_is_selected_and_saves_a_piece_the_level_builds_without_a_problem(string kind)
    {
        Editor.Open(Map(9101), "");
        var piece = PlaceFurniture(kind, 3, 4);
        Assert.Same(piece, Editor.sel);
        Assert.True(Editor.gbHolder.Idle);
        Assert.Equal(new Vector3(3, 0, 4), FurnitureSheet.PointOf(piece));
        // A group's members were placed beside the click, not at the world's origin.
        var sheet = FurnitureSheet.Of(piece)!;
        Assert.All(sheet.Members(piece), m => Assert.True(Vector3.Distance(m, new Vector3(3, 0, 4)) < 4f, kind + " member at " + m));

        Editor.Save();
        Assert.Empty(BuildSaved(9101));
    }

    [Fact]
    public void A_sheet_edit_is_saved_and_read_back_and_an_unknown_kind_is_never_held()
    {
        Editor.Open(Map(9102), "");
        var hammer = PlaceFurniture("dachui01", 0, 0);
        var sheet = FurnitureSheet.Of(hammer)!;
        var request = sheet.procsitem(hammer, null);
        Assert.Equal(["furniture", "name", "x", "z", "y", "IntervalTime", "m_DamageTime", "EffectDelayTime", "Anim", "wid", "hei"], request.list!.Select(r => r["name"].ToString()));
        // Each text is offered to cb_refuse first, where null means accepted, and then stored
        // through cb_propchange, as two separate steps.
        foreach (var (key, text) in new[] { ("IntervalTime", "3.5"), ("Anim", """{"za": 0.8, "idle": 2}"""), ("name", "big hammer"), ("wid", "4") })
        {
            Assert.Null(request.cb_refuse!(key, 0, text));
            request.cb_propchange!(key, 0, text);
        }
        Editor.Save();
        var saved = JsonValue.Parse(File.ReadAllText(Editor.FileOf(9102)))[0];
        Assert.Equal(3.5, saved["IntervalTime"].GetDouble());
        Assert.Equal(0.8, saved["Anim"]["za"].GetDouble(), 5);
        Assert.Equal("big hammer", saved["name"].ToString());
        Assert.Empty(BuildSaved(9102));

        // An unknown kind gives false and a pop-up, and the cursor stays idle, so a following
        // click has nothing to place.
        Assert.False(Editor.StartPlaceFurniture("wardrobe"));
        Assert.True(Editor.gbHolder.Idle);
        Assert.Contains("未知的机关类型wardrobe", Said);
    }

    /// <summary>
    /// The last argument is a fragment the refusal text must contain, such as the key at fault. The
    /// cases cover text that is no number, a negative time, wrong JSON shapes, broken JSON, a point
    /// without y and ids that cannot be used.
    /// </summary>
    [Theory]
    [InlineData("dachui01", "IntervalTime", "abc", "转换整数类型错误")]
    [InlineData("dachui01", "IntervalTime", "-1", "不能小于0")]
    [InlineData("dachui01", "Anim", "[1]", "Anim")]
    [InlineData("dachui01", "Anim", "{\"za\": \"long\"}", "Anim")]
    [InlineData("dachui01", "Anim", "{", "JSON")]
    [InlineData("Saw01", "PointList", "[{\"x\": 1, \"z\": 2}]", "y")]
    [InlineData("Saw01", "PointList", "{}", "列表")]
    [InlineData("NormalElementCtrl", "ConsumId", "3", "ConsumId")]
    [InlineData("NormalElementCtrl", "ElementNode", "[{\"pitfall\": \"lava\", \"x\": 0, \"y\": 0, \"z\": 0}]", "pitfall")]
    [InlineData("DungeoEntry", "PassId", "0", "PassId")]
    [InlineData("DungeoEntry", "PassId", "1.5", "转换整数类型错误")]
    public void A_value_the_level_could_not_use_is_refused_and_leaves_the_piece_as_it_was(string kind, string key, string text, string named)
    {
        var sheet = FurnitureSheet.Of(kind)!;
        var piece = sheet.getDefaultData(Vector3.Zero);
        // The JSON text is kept as a snapshot because piece is edited in place; comparing the
        // object with itself would prove nothing.
        var before = piece.ToJson();
        var changed = 0;
        var request = sheet.procsitem(piece, _ => changed++);

        Assert.Contains(named, request.cb_refuse!(key, 0, text));
        // Even past the grid's check, the sheet stores nothing it refuses.
        request.cb_propchange!(key, 0, text);
        Assert.Equal(before, piece.ToJson());
        Assert.Equal(0, changed);
    }

    [Fact]
    public void Members_are_added_by_clicks_a_moved_piece_takes_its_members_along_and_a_removed_one_leaves_the_file()
    {
        Editor.Open(Map(9103), "");
        var saw = PlaceFurniture("Saw01", 0, 0);
        var path = FurnitureSheet.Of(saw)!;
        // The saw comes with two members by default, so one click brings the count to three and
        // the new point is last.
        Editor.StartFurnitureMember();
        Editor.Click(0, new Vector3(5, 0, 5), null);
        Assert.Equal(3, path.Members(saw).Count);
        Assert.Equal(new Vector3(5, 0, 5), path.Members(saw)[^1]);

        Editor.Move();
        // The piece moves from x 0 to 10, and each member shifts by the same offset: (5, 0, 5)
        // becomes (15, 0, 5).
        Editor.Click(0, new Vector3(10, 0, 0), null);
        Assert.Equal(new Vector3(10, 0, 0), FurnitureSheet.PointOf(saw));
        Assert.Equal(new Vector3(15, 0, 5), path.Members(saw)[^1]);

        var pad = PlaceFurniture("NormalElementCtrl", -5, 0);
        // Copy works on the selected piece, which is the pad just placed. The click then adds a
        // third piece that is a separate object from pad.
        Editor.Copy();
        Editor.Click(0, new Vector3(-9, 0, 0), null);
        Assert.Equal(3, Editor.furniture.Count);
        Assert.NotSame(pad, Editor.furniture[^1]);

        Editor.Select(pad);
        Editor.Remove();
        Assert.Null(Editor.sel);
        Editor.Save();
        var saved = JsonValue.Parse(File.ReadAllText(Editor.FileOf(9103)));
        // With pad removed, the second saved piece is the copy, which its position at x -9
        // confirms.
        Assert.Equal(["Saw01", "NormalElementCtrl"], saved.Items.Select(p => p["furniture"].ToString()));
        Assert.Equal(new Vector3(-9, 0, 0), FurnitureSheet.PointOf(saved[1]));

        // Adding a member needs a selected piece that keeps members.
        Said.Clear();
        // Index 1 is now the copy; removing it clears the selection, so the member request is
        // answered with a pop-up.
        Editor.Select(Editor.furniture[1]);
        Editor.Remove();
        Editor.StartFurnitureMember();
        Assert.True(Editor.gbHolder.Idle);
        Assert.Equal(["请选中一个机关"], Said);
    }

    /// <summary>
    /// Plays the edited level through to a win without touching the shipped folder: the saved text
    /// is laid over the map's path through AssetOverrides.
    /// </summary>
    [Fact]
    public void A_shipped_level_with_a_trap_added_in_the_editor_still_plays_and_is_won()
    {
        var shipped = File.ReadAllText(Path.Combine(BootedGame.Shipped, "config", "maps", "100101.json"));
        Editor.Open(Map(100101), shipped);
        var spikes = PlaceFurniture("dici01", -4, -11);
        FurnitureSheet.Of(spikes)!.Store(spikes, "IntervalTime", "1.5");
        Assert.NotNull(Editor.Save());
        var text = File.ReadAllText(Editor.FileOf(100101));

        var result = FightReplay.Play(BootedGame.Shipped, "100101", 1, onHost: h =>
        {
            // The override is set in onHost, on the replay's own host, because that host is
            // separate from the one the editor runs on.
            var overrides = new AssetOverrides();
            overrides.Texts[LevelFile.PathOf(100101)] = text;
            GameContext.Of(h).Set(overrides);
        });
        Assert.True(result.Won, result.Line);
        // The fight played the edited file, not the shipped one.
        Assert.NotEqual(FightReplay.Play(BootedGame.Shipped, "100101", 1).Digest, result.Digest);
    }
}

/// <summary>
/// Checks ray picking against preview models, using vertical rays from height 10 whose x and z
/// decide what is met.
/// </summary>
public sealed class EditorPickingTests : LevelEditorBed
{
    [Fact]
    public void A_ray_picks_the_preview_model_it_meets_and_the_ground_ray_passes_through_the_models()
    {
        Vossa.Resources.GameLayers.NameAll();
        // Picking looks for a node with a PlantScript or FurnitureScript, so the editor has to
        // build preview models here.
        Editor.BuildModels = true;
        Editor.Open(Map(9104), "");
        Editor.StartPlace(enum_plant_type.enum_plant_type_born);
        // The template is read before the click, while the cursor still holds it; the same object
        // becomes the placed node, which Assert.Same relies on below.
        var born = Editor.gbHolder.template!;
        Editor.Click(0, new Vector3(2, 0, 2), null);
        Assert.True(Editor.StartPlaceFurniture("PortalEleCtrol"));
        Editor.Click(0, new Vector3(-6, 0, 0), null);
        var portals = Editor.furniture[0];

        var down = -Vector3.UnitY;
        Assert.Same(born, processor_monster_plant.PickModel(new Vector3(2, 10, 2), down)?.GetComponent<PlantScript>()?.plant);
        Assert.Same(portals, processor_monster_plant.PickModel(new Vector3(-6, 10, 0), down)?.GetComponent<FurnitureScript>()?.piece);
        // Beside every model, and along a ray that passes over them, nothing is picked.
        Assert.Null(processor_monster_plant.PickModel(new Vector3(0, 10, 0), down));
        // This ray runs along x at height 3 and z 2, in line with the born node but above its
        // model.
        Assert.Null(processor_monster_plant.PickModel(new Vector3(-20, 3, 2), Vector3.UnitX));

        // The inverted mask leaves out the preview models and wall colliders, so the ray that
        // picked the born node above now meets nothing. A click on the ground is thus not stopped
        // by a model in the way.
        var mask = ~Layers.GetMask(Vossa.Resources.GameLayers.PlantModel, Vossa.Resources.GameLayers.WallCollider);
        Assert.False(Physics.Raycast(new Vector3(2, 10, 2), down, out _, 1000f, mask));

        // A removed piece takes its model with it.
        Editor.Select(portals);
        Editor.Remove();
        // A frame runs before picking again, so a node whose destruction waits for the end of the
        // frame is gone by then.
        EngineHost.Current.RunFrame(1f / 60);
        Assert.Null(processor_monster_plant.PickModel(new Vector3(-6, 10, 0), down));
    }
}

/// <summary>
/// Checks which colliders block the walking grid and how the overlay shows the blocked cells.
/// </summary>
public sealed class EditorNavOverlayTests : LevelEditorBed
{
    [Fact]
    public void The_walking_grid_blocks_the_cells_under_solid_map_shapes_only_and_the_overlay_crosses_each_of_them()
    {
        Vossa.Resources.GameLayers.NameAll();
        var host = EngineHost.Current;
        // Makes a box 2 units wide on each side, centred on the given point; layer and trigger
        // flag are what the cases vary.
        Collider Box(Vector3 at, int layer, bool trigger)
        {
            var node = new Node("shape", host) { Layer = layer, Position = at };
            var box = node.AddComponent<BoxCollider>();
            box.Size = new Vector3(2f, 2f, 2f);
            box.IsTrigger = trigger;
            return box;
        }
        var wall = Box(new Vector3(5, 0, 5), GameConstVal.StaticMapLayer, false);
        // Just the first box is both solid and on the static map layer. The second fails as a
        // trigger and the third by its layer, so their cells stay walkable.
        var colliders = new[] { wall, Box(new Vector3(-5, 0, -5), GameConstVal.StaticMapLayer, true), Box(new Vector3(10, 0, -10), GameConstVal.MonsterLayer, false) };

        var grid = processor_monster_plant.BuildNavmesh(WalkableGround.Current, colliders);
        Assert.False(grid.IsWalkable(new Vector3(5, 0, 5)));
        Assert.True(grid.IsWalkable(new Vector3(-5, 0, -5)));
        Assert.True(grid.IsWalkable(new Vector3(10, 0, -10)));
        Assert.True(grid.IsWalkable(new Vector3(0, 0, 0)));
        var blocked = 0;
        for (var z = 0; z < grid.Depth; z++)
            for (var x = 0; x < grid.Width; x++)
                if (!grid.IsWalkable(x, z)) blocked++;
        // The bounds match a block of 2 by 2 up to 3 by 3 cells, as the box may straddle cell
        // borders.
        Assert.InRange(blocked, 4, 9);

        var overlay = Overlay.Of(host);
        overlay.Clear();
        processor_monster_plant.drawNavmesh(overlay, grid, 1f);
        // Width + 1 and Depth + 1 lines draw the grid, and each blocked cell adds a cross of two.
        // A 10 by 10 grid with 4 blocked cells would give 11 + 11 + 8 = 30 lines.
        Assert.Equal(grid.Width + 1 + grid.Depth + 1 + 2 * blocked, overlay.Lines.Count);
        // The lines lie 0.05 above the height of 1 passed in.
        Assert.All(overlay.Lines, l => Assert.Equal(1.05f, l.From.Y, 3));
        // A line with a strong red part must have its midpoint near the wall box, which shows the
        // crosses stand where the blocked cells are.
        Assert.Contains(overlay.Lines, l => l.Color.R > 0.5f && Vector3.Distance((l.From + l.To) / 2, new Vector3(5, 1.05f, 5)) < 1.5f);
    }
}
