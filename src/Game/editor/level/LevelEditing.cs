using System.Numerics;
using System.Text;
using Engine;
using Vossa.Battle;

namespace Vossa;

/// <summary>
/// What the level editor does to the open level, apart from its window: the nodes in list (file)
/// order, the selection, the placement cursor, loading, the reference check, the statistics and the
/// save. The window only shows it; tests drive it directly.
/// </summary>
public sealed class LevelEditing
{
    public readonly List<s_plant> infolist = new();

    /// <summary>The level's furniture pieces (traps, pads, portals...): not nodes, saved after them in this order.</summary>
    public readonly List<JsonValue> furniture = new();

    // The preview model of each piece, by the piece's own object.
    private readonly Dictionary<JsonValue, Node> furnitureModels = new(ReferenceEqualityComparer.Instance);
    public readonly Plant_Selected gbHolder = new();
    public JsonValue? sel;

    /// <summary>The map being edited ({"id", "name", "scene"}), or null before one is chosen.</summary>
    public JsonValue? map;

    private readonly Func<string> saveFolder;

    /// <summary>Where a saved level goes and where an edited one is read first: the editor's folder of the data folder.</summary>
    public string SaveFolder => saveFolder();

    /// <summary>The pop-up text of the dialog service; tests catch it.</summary>
    public Action<string> Say = text => Framework.MsgEvents.Send.EVENT_MSG_TANCHUANG(text);

    /// <summary>Where preview models are put; none headless and in tests.</summary>
    public Node? ModelParent;

    public bool BuildModels;

    public LevelEditing(string saveFolder) : this(() => saveFolder)
    {
    }

    /// <summary>An editor whose folder is asked for only when a level is saved or opened (the data folder may come later).</summary>
    public LevelEditing(Func<string> saveFolder) => this.saveFolder = saveFolder;

    public int MapId => map != null && map.TryGetValue("id", out var id) ? plantinfo.ReadInt(id) : -1;

    /// <summary>The file the editor saves the map <paramref name="mapId"/> into.</summary>
    public string FileOf(int mapId) => Path.Combine(SaveFolder, mapId + ".json");

    public s_plant? ById(int id) => infolist.FirstOrDefault(p => p.id == id);

    public int SelectedId => sel != null && sel.TryGetValue("id", out var v) ? plantinfo.ReadInt(v) : -1;

    /// <summary>One above the largest id in the list; 0 for an empty list or one of negative ids only.</summary>
    public int getMaxID() => infolist.Count == 0 ? 0 : Math.Max(infolist.Max(p => p.id) + 1, 0);

    // ---- loading ----

    /// <summary>
    /// Starts editing <paramref name="row"/> with the level text (null when it could not be read).
    /// A second map replaces the first: its nodes never mix with the other map's.
    /// </summary>
    public void Open(JsonValue row, string? text)
    {
        Close();
        map = row;
        if (text == null) return;
        if (text.Trim().Length == 0)
        {
            Logger.LogError("关卡数据为空");
            return;
        }
        JsonValue doc;
        try
        {
            doc = JsonValue.Parse(text);
        }
        catch (FormatException e)
        {
            Say("关卡文件无法解析: " + e.Message);
            return;
        }
        foreach (var node in doc.Items)
        {
            if (!node.IsObject) continue;
            if (LevelFurniture.IsFurniture(node))
            {
                furniture.Add(node);
                if (BuildModels) LoadFurnitureModel(node);
                continue;
            }
            var plant = new s_plant(node);
            plant.Init();
            if (ById(plant.id) != null)
            {
                Logger.LogError("编号已经存在" + plant.id);
                continue;
            }
            infolist.Add(plant);
            if (BuildModels) plant.LoadModel(ModelParent);
        }
        checkref();
    }

    /// <summary>Forgets the level: the cursor, the selection, every model and node.</summary>
    public void Close()
    {
        gbHolder.Clear();
        sel = null;
        foreach (var p in infolist) p.clear();
        infolist.Clear();
        foreach (var piece in furniture) RemoveFurnitureModel(piece);
        furniture.Clear();
    }

    /// <summary>Whether the selection is a furniture piece rather than a node.</summary>
    public bool FurnitureSelected => sel != null && LevelFurniture.IsFurniture(sel);

    /// <summary>Builds a piece's preview model again at its place.</summary>
    public void LoadFurnitureModel(JsonValue piece)
    {
        RemoveFurnitureModel(piece);
        if (FurnitureSheet.Of(piece) is not { } sheet) return;
        var model = PlantModels.Pickable(PlantModels.Cube());
        model.Name = "furniture_" + sheet.kind;
        if (ModelParent != null) model.SetParent(ModelParent, false);
        model.Position = FurnitureSheet.PointOf(piece);
        model.AddComponent<FurnitureScript>().piece = piece;
        if (model.GetComponent<MeshRenderer>() is { } r) r.Color = sheet.GetColor();
        furnitureModels[piece] = model;
    }

    private void RemoveFurnitureModel(JsonValue piece)
    {
        if (!furnitureModels.Remove(piece, out var model)) return;
        model.SetParent(null);
        EngineObject.Destroy(model);
    }

    /// <summary>Writes on every node how many nodes refer to it.</summary>
    public void checkref()
    {
        foreach (var target in infolist)
            target.jd["refcount"] = infolist.Count(p => p.CheckUsed(target.id));
    }

    // ---- placing ----

    /// <summary>Starts placing a piece of furniture of <paramref name="kind"/>; an unknown kind is named and nothing is held.</summary>
    public bool StartPlaceFurniture(string kind)
    {
        if (FurnitureSheet.Of(kind) is not { } sheet)
        {
            Say("未知的机关类型" + kind);
            return false;
        }
        gbHolder.Clear();
        gbHolder.furniture = sheet.getDefaultData(Vector3.Zero);
        return true;
    }

    /// <summary>The next click adds a member (path point, switch, portal, pylon) to the selected piece.</summary>
    public void StartFurnitureMember()
    {
        if (!FurnitureSelected || FurnitureSheet.Of(sel!)?.MemberKey == null)
        {
            Say("请选中一个机关");
            return;
        }
        gbHolder.Clear();
        gbHolder.memberOf = sel;
    }

    public void StartPlace(enum_plant_type kind)
    {
        var sheet = s_plant.SheetOf((int)kind);
        gbHolder.template = new s_plant(sheet.getDefaultData());
    }

    /// <summary>A bare area that monster areas borrow.</summary>
    public void StartPlaceArea()
    {
        StartPlace(enum_plant_type.enum_plant_type_monster);
        gbHolder.template!.jd["rectonly"] = 1;
    }

    public void StartPathPoint(JsonValue row)
    {
        if (sel == null) return;
        gbHolder.pathNode = sel;
    }

    /// <summary>
    /// A click: with 0 it places what the cursor holds at <paramref name="ground"/> (the template,
    /// the moved node, a path point), or, with an empty cursor, selects <paramref name="picked"/>.
    /// </summary>
    public void Click(int button, Vector3? ground, s_plant? picked, JsonValue? pickedPiece = null)
    {
        if (button != 0) return;
        if (gbHolder.Idle)
        {
            if (picked != null) Select(picked.jd);
            else if (pickedPiece != null && furniture.Any(p => ReferenceEquals(p, pickedPiece))) Select(pickedPiece);
            return;
        }
        if (ground is not { } at) return;
        if (gbHolder.furniture is { } piece)
        {
            var kind = FurnitureSheet.Of(piece)!;
            // Placed where clicked: the piece's members keep their places beside it.
            Shift(piece, kind, at - FurnitureSheet.PointOf(piece));
            furniture.Add(piece);
            if (BuildModels) LoadFurnitureModel(piece);
            gbHolder.Clear();
            Select(piece);
            return;
        }
        if (gbHolder.movingPiece is { } moved)
        {
            Shift(moved, FurnitureSheet.Of(moved)!, at - FurnitureSheet.PointOf(moved));
            gbHolder.Clear();
            if (BuildModels) LoadFurnitureModel(moved);
            return;
        }
        if (gbHolder.memberOf is { } owner)
        {
            var sheet = FurnitureSheet.Of(owner)!;
            if (!owner.TryGetValue(sheet.MemberKey!, out var members) || !members.IsArray)
            {
                members = JsonValue.NewArray();
                owner[sheet.MemberKey!] = members;
            }
            members.Add(sheet.NewMember(at));
            gbHolder.Clear();
            return;
        }
        if (gbHolder.template is { } template)
        {
            template.jd["id"] = getMaxID();
            template.x = at.X;
            template.y = at.Y;
            template.z = at.Z;
            infolist.Add(template);
            if (BuildModels) template.LoadModel(ModelParent);
            gbHolder.Clear();
            Select(template.jd);
            return;
        }
        if (gbHolder.moving is { } moving)
        {
            gbHolder.pos = at;
            gbHolder.Clear();
            if (BuildModels) moving.LoadModel(ModelParent);
            return;
        }
        if (gbHolder.pathNode is { } node)
        {
            if (!node.TryGetValue("path", out var path) || !path.IsArray)
            {
                path = JsonValue.NewArray();
                node["path"] = path;
            }
            var point = JsonValue.NewObject();
            point["x"] = at.X;
            point["y"] = at.Y + 0.1f;
            point["z"] = at.Z;
            path.Add(point);
            gbHolder.Clear();
        }
    }

    public void DoubleClick(int button)
    {
        if (button != 0) gbHolder.Clear();
    }

    // ---- selecting ----

    public void Select(JsonValue node)
    {
        sel = node;
        checkjump(SelectedId);
    }

    /// <summary>Moves a piece and its members (saw path, switches, portals, pylons) together.</summary>
    private static void Shift(JsonValue piece, FurnitureSheet sheet, Vector3 by)
    {
        Move(piece, by);
        if (sheet.MemberKey != null && piece.TryGetValue(sheet.MemberKey, out var list) && list.IsArray)
            foreach (var m in list.Items)
                if (m.IsObject) Move(m, by);
    }

    private static void Move(JsonValue v, Vector3 by)
    {
        var p = FurnitureSheet.PointOf(v) + by;
        v["x"] = (double)p.X;
        v["y"] = (double)p.Y;
        v["z"] = (double)p.Z;
    }

    /// <summary>Makes the inspected node blink, names the references it makes that lead nowhere, and marks the nodes it refers to.</summary>
    public void checkjump(int id)
    {
        s_plant? found = null;
        foreach (var p in infolist)
        {
            p.blink = p.id == id;
            if (p.blink) found = p;
        }
        if (found == null)
        {
            foreach (var p in infolist) p.pblink = false;
            return;
        }
        foreach (var key in new[] { "jump1", "jump2", "jump3" })
        {
            var v = found.GetInt(key, -1);
            if (!checkJumpVal(v)) Say("跳跃 " + v + "没有响应");
        }
        if (found.jd.ContainsKey("refrect") && !checkJumpVal(found.refrect)) Say("没有可以引用的区域 " + found.refrect);
        foreach (var p in infolist) p.pblink = found.CheckUsed(p.id);
    }

    /// <summary>A reference holds when it is none (negative) or names a node of the list.</summary>
    public bool checkJumpVal(int v) => v < 0 || ById(v) != null;

    // ---- ordering, copying, moving, removing ----

    public void Up() => Shift(-1);

    public void Down() => Shift(1);

    private void Shift(int by)
    {
        if (sel == null)
        {
            Say("请选中一个节点");
            return;
        }
        var node = ById(SelectedId);
        if (node == null) return;
        var at = infolist.IndexOf(node);
        var to = at + by;
        if (at < 0 || to < 0 || to >= infolist.Count) return;
        infolist.RemoveAt(at);
        infolist.Insert(to, node);
        Select(node.jd);
    }

    /// <summary>
    /// A row dropped on a row: the dragged node lands just before the target. A drop on itself, on
    /// no row, or of the first node changes nothing, and no node is ever lost.
    /// </summary>
    public bool Drop(JsonValue? item, JsonValue? target)
    {
        var dragged = item == null ? null : infolist.FirstOrDefault(p => ReferenceEquals(p.jd, item));
        var onto = target == null ? null : infolist.FirstOrDefault(p => ReferenceEquals(p.jd, target));
        if (dragged == null || onto == null || dragged == onto) return false;
        var at = infolist.IndexOf(dragged);
        if (at <= 0) return false;
        infolist.RemoveAt(at);
        infolist.Insert(infolist.IndexOf(onto), dragged);
        Select(dragged.jd);
        return true;
    }

    public void Copy()
    {
        if (sel == null)
        {
            Say("请选中一个区域");
            return;
        }
        if (FurnitureSelected)
        {
            gbHolder.Clear();
            gbHolder.furniture = sel.DeepCopy();
            return;
        }
        var copy = new s_plant(sel.DeepCopy());
        copy.jd["id"] = getMaxID();
        gbHolder.template = copy;
    }

    public void Move()
    {
        if (sel == null)
        {
            Say("请选择一个");
            return;
        }
        if (FurnitureSelected) gbHolder.movingPiece = sel;
        else if (ById(SelectedId) is { } node) gbHolder.moving = node;
        else Say("没有找到种植物" + SelectedId);
    }

    /// <summary>Removes the selected node; its sheet goes with it, so nothing edits a node no longer saved.</summary>
    public void Remove()
    {
        if (sel == null)
        {
            Say("请选择一个种植体");
            return;
        }
        if (FurnitureSelected)
        {
            RemoveFurnitureModel(sel);
            furniture.RemoveAll(p => ReferenceEquals(p, sel));
            sel = null;
            return;
        }
        if (ById(SelectedId) is not { } node) return;
        node.removeModel();
        infolist.Remove(node);
        sel = null;
        foreach (var p in infolist) p.blink = p.pblink = false;
    }

    public void ClearAll()
    {
        foreach (var p in infolist) p.clear();
        infolist.Clear();
    }

    // ---- statistics ----

    public string tongji()
    {
        int min = 0, max = 0;
        var perMonster = new OrderedDictionary<int, JsonValue>();
        var perType = new OrderedDictionary<int, JsonValue>();
        foreach (var p in infolist) p.basePlant.GetMonsterVal(p.jd, ref min, ref max, perMonster, perType);
        var text = new StringBuilder();
        text.Append("怪物数量").Append(min).Append('-').Append(max).Append('\n').Append("怪物编号:").Append('\n');
        foreach (var (id, e) in perMonster)
        {
            var lo = plantinfo.ReadInt(e["min"]);
            var hi = plantinfo.ReadInt(e["max"]);
            var row = Config.Monster.GetData(id);
            text.Append(row?.name ?? id.ToString(System.Globalization.CultureInfo.InvariantCulture))
                .Append('(').Append(row != null ? getleixing(row.type) : id.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append(")  数量")
                .Append(lo).Append('-').Append(hi).Append('\n');
            if (row != null) Plant_Monster.Add(perType, row.type, lo, hi);
        }
        text.Append('\n');
        foreach (var (type, e) in perType)
            text.Append("怪物类型:").Append(getleixing(type)).Append("数量").Append(plantinfo.ReadInt(e["min"])).Append('-').Append(plantinfo.ReadInt(e["max"])).Append('\n');
        return text.ToString();
    }

    public static string getleixing(int type) => type switch
    {
        0 => "小怪",
        1 => "精英",
        2 => "boss",
        _ => type.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    // ---- saving ----

    /// <summary>
    /// Writes the level whole or not at all; "保存成功!" only once the file is in place. Without a
    /// chosen map there is no file to write, and the save is refused. Answers the relative path
    /// written (for the asset service to reload), or null.
    /// </summary>
    public string? Save()
    {
        if (map == null)
        {
            Say("没有选择地图，无法保存");
            return null;
        }
        var file = FileOf(MapId);
        try
        {
            LevelFile.Write(file, infolist.Select(p => p.jd).Concat(furniture).ToList());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Say("保存失败: " + file + ": " + e.Message);
            return null;
        }
        Say("保存成功!");
        return LevelFile.PathOf(MapId);
    }
}
