/*
 * Serves map-editor requests from a list of maps held in memory and answers through the gate's
 * current reply channel. Start fills the list from disk, then registers OnMapEditorOp, which
 * checks the caller against the role stored by OnRoleLoggedIn and hands each operation to a
 * handler. The handlers share that list and the one open map, so a map must be loaded (operation
 * 2) before cells are picked, items are created or deleted, or a save is accepted. New maps and
 * edits stay in memory until operation 8 writes the whole list.
 */
using System.Globalization;
using Engine;
using Gate;
using Vossa.Offline;

namespace Vossa.Net.Offline;

/// <summary>
/// The offline game's map-editor server: answers the map-editor operations (message 1031) from maps
/// it keeps for the run. Every operation acts for the role logged in on this gate, never for the uid
/// the body names: a body naming another role is refused and reported, and a map is loaded and edited
/// only by its owner. The maps are saved into the data folder (a new file written beside the old and
/// moved over it) and read back when the next game starts.
/// </summary>
public sealed class OfflineMapEditor : IOfflineFeature
{
    /// <summary>
    /// Bounds rows and lines both when a map is created and when it is read back. Lowering it makes
    /// a larger saved map fail ReadMap, and then the entire file is set aside.
    /// </summary>
    public const int MaxSide = 256;
    private const int FirstMapId = 1;

    private sealed class Map
    {
        public int id;
        public int owner;
        public string name = "";
        public string style = "";
        public string comment = "";
        public int rows;
        public int lines;
        /// <summary>
        /// One code per cell, line after line: cell (line, row) sits at line * rows + row, and the
        /// length must stay rows * lines.
        /// </summary>
        public int[] codes = System.Array.Empty<int>();
        /// <summary>
        /// Each item is kept as the very record that is sent to the game and saved, keyed by its
        /// id; the sorted order makes loads and saves list items by ascending id.
        /// </summary>
        public readonly SortedDictionary<int, JsonValue> items = new();
        /// <summary>
        /// The id the next item gets. It only grows and is saved with the map, so a deleted item's
        /// id is not handed out again.
        /// </summary>
        public int nextItem = 1;
    }

    private readonly List<Map> maps = new();
    private GamePlayer? session;
    /// <summary>
    /// The map that operations 5, 8, 9 and 10 work on. Its owner is checked only in Load, so it
    /// must be cleared whenever the session's role changes.
    /// </summary>
    private Map? open;

    /// <summary>Where the maps are kept between games: the editor folder of the data folder.</summary>
    public string FilePath { get; private init; } = "";

#pragma warning disable CA2255 // The offline server must find the map editor before any game starts it.
    /// <summary>
    /// Runs when the module is loaded, so Start is already in the feature list without any call
    /// from the game's own start-up code.
    /// </summary>
    [System.Runtime.CompilerServices.ModuleInitializer]
#pragma warning restore CA2255
    internal static void AddToOfflineServer() => OfflineFeatures.Add(Start);

    public static OfflineMapEditor Start(GateServer gateServer, OfflineState state)
    {
        // The path is fixed here from the data root of the moment; the maps are read before the
        // handler is registered, so no operation can create a map, and take an id, ahead of the
        // saved ones.
        var editor = new OfflineMapEditor { FilePath = Path.Combine(GateState.Current.dataRoot, "editor", "offline-maps.json") };
        editor.ReadMaps();
        gateServer.Regist(ServerFunctionDef.MAP_EDITOR_OP, editor.OnMapEditorOp);
        return editor;
    }

    /// <summary>The role that logs in on this gate is the one the editor acts for.</summary>
    public void OnRoleLoggedIn(GamePlayer player)
    {
        session = player;
        // Without this a newly logged-in role could go on editing the map the previous role had
        // open.
        open = null;
    }

    /// <summary>
    /// With no reply channel the message is dropped silently, so handlers need no check of their
    /// own.
    /// </summary>
    private static void Send(int msgId, JsonValue body) => GateState.Current.reply?.Send(msgId, body);

    private static void Box(string text)
    {
        var box = JsonValue.NewObject();
        box["title"] = "Map editor";
        box["content"] = text;
        box["time"] = 10;
        Send(ClientFunctionDef.MSG_BOX, box);
    }

    /// <summary>A refusal the developer sees and the gate reports.</summary>
    private static void Refuse(string text)
    {
        GateReport.Report("OnMapEditorOp refused: " + text);
        Box(text);
    }

    public void OnMapEditorOp(JsonValue json)
    {
        var role = session;
        // Compares the object, not just the uid: a session whose player has been removed, or
        // replaced by another object under the same uid, no longer counts as logged in.
        if (role == null || GateState.Current.players.GetPlayer(role._uid) != role)
        {
            Refuse("no role is logged in");
            return;
        }
        var uid = GateJson.ReadInt(json, "uid");
        if (uid != role._uid)
        {
            Refuse("the message names role " + uid + ", not the logged-in role " + role._uid);
            return;
        }
        var op = GateJson.ReadInt(json, "op");
        // The meaning of p1 and p2 depends on the operation: map id for 2, rows then lines for 3,
        // line then row for 5 and 9, item id for 10. Note that 3 takes them in the opposite order
        // to 5 and 9.
        var p1 = GateJson.ReadInt(json, "p1");
        var p2 = GateJson.ReadInt(json, "p2");
        json.TryGetValue("p3", out var p3);
        switch (op)
        {
            case 1:
                SendList();
                break;
            case 2:
                Load(role, p1);
                break;
            case 3:
                Create(role, p1, p2, p3);
                break;
            case 5:
                Pick(p1, p2);
                break;
            case 8:
                // The open map is required and named in the answer, but WriteMaps saves every map
                // in the list, including those of other owners.
                if (open == null) Refuse("no map is loaded");
                else if (WriteMaps() is { } fault) Refuse("map " + open.id + " was not saved: " + fault);
                else Box("map " + open.id + " saved");
                break;
            case 9:
                CreateItem(p1, p2, p3);
                break;
            case 10:
                DeleteItem(p1);
                break;
            // These numbers get only a message box; unlike the default case they are not reported
            // to the gate.
            case 4 or 6 or 11 or 12 or 13:
                Box("operation " + op + " is not available offline");
                break;
            default:
                Refuse("unknown operation " + op);
                break;
        }
    }

    /// <summary>Writes every map; null when written, else why not (the old file is kept).</summary>
    private string? WriteMaps()
    {
        var list = JsonValue.NewArray();
        foreach (var map in maps)
        {
            var entry = JsonValue.NewObject();
            entry["id"] = map.id;
            entry["owner"] = map.owner;
            entry["name"] = map.name;
            entry["style"] = map.style;
            entry["comment"] = map.comment;
            entry["rows"] = map.rows;
            entry["lines"] = map.lines;
            // The cast gives the sequence the nullable element type that NewArray is passed here,
            // converting each int to a JSON number.
            entry["codes"] = JsonValue.NewArray(map.codes.Select(c => (JsonValue?)c));
            entry["items"] = JsonValue.NewArray(map.items.Values);
            entry["nextItem"] = map.nextItem;
            list.Add(entry);
        }
        // Only file and permission errors become a returned reason, which the caller shows to the
        // player; any other exception passes through.
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            AtomicFile.Write(FilePath, System.Text.Encoding.UTF8.GetBytes(list.ToJson()));
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Logger.LogError(FilePath + ": the map editor's maps could not be saved: " + ex.Message);
            return ex.Message;
        }
    }

    /// <summary>
    /// Reads the maps an earlier game saved. A damaged file is moved aside (named in the log) rather
    /// than read in part, so the next save does not overwrite the maps it still holds.
    /// </summary>
    private void ReadMaps()
    {
        // No file simply means nothing was saved yet, and the editor starts with an empty list.
        if (!File.Exists(FilePath)) return;
        try
        {
            var root = JsonValue.Parse(File.ReadAllText(FilePath));
            if (!root.IsArray) throw new InvalidDataException("the top level is not an array");
            // Maps collect in a local list and join the shared one only after all have passed, so
            // a fault in the third map does not leave the first two loaded.
            var read = new List<Map>();
            for (var i = 0; i < root.Count; i++) read.Add(ReadMap(root[i], i));
            // Load finds a map by id and takes the first match, so a second map with the same id
            // could not be reached.
            if (read.Select(m => m.id).Distinct().Count() != read.Count) throw new InvalidDataException("two maps have one id");
            maps.AddRange(read);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException or JsonParseException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            var aside = FilePath + ".damaged";
            try
            {
                // The last argument lets the move replace an earlier .damaged file, so only the
                // latest damaged one is kept.
                File.Move(FilePath, aside, true);
            }
            catch (Exception moveFailed) when (moveFailed is IOException or UnauthorizedAccessException)
            {
                aside = FilePath + " (left in place: " + moveFailed.Message + ")";
            }
            Logger.LogError(FilePath + ": the saved maps could not be read (" + ex.Message + "); the editor starts without them, the file is now " + aside);
        }
    }

    /// <summary>
    /// Throws on a malformed entry, which makes ReadMaps reject the whole file; the position
    /// identifies an entry too broken to have an id.
    /// </summary>
    private static Map ReadMap(JsonValue entry, int position)
    {
        if (!entry.IsObject) throw new InvalidDataException("entry " + position + " is not a map");
        var map = new Map
        {
            id = entry["id"].GetInt(),
            owner = entry["owner"].GetInt(),
            name = entry["name"].GetString(),
            style = entry["style"].GetString(),
            comment = entry["comment"].GetString(),
            rows = entry["rows"].GetInt(),
            lines = entry["lines"].GetInt(),
            nextItem = entry["nextItem"].GetInt(),
        };
        var codes = entry["codes"];
        // The side limits are tested before the product, so rows * lines is at most 65,536 here
        // and cannot overflow. A map of 3 rows and 4 lines needs exactly 12 codes.
        if (map.rows is < 1 or > MaxSide || map.lines is < 1 or > MaxSide || !codes.IsArray || codes.Count != map.rows * map.lines)
            throw new InvalidDataException("map " + map.id + " has " + map.rows + " × " + map.lines + " cells but " + codes.Count + " codes");
        map.codes = codes.Items.Select(c => c.GetInt()).ToArray();
        foreach (var item in entry["items"].Items)
        {
            if (!item.IsObject) throw new InvalidDataException("map " + map.id + " has an item that is not a record");
            map.items[item["id"].GetInt()] = item;
        }
        // Raises a counter that would collide with an existing item: highest id 7 with a saved
        // counter of 5 gives 8. A counter of 9 stays, as the gap may come from a deleted item.
        if (map.items.Count > 0 && map.nextItem <= map.items.Keys.Max()) map.nextItem = map.items.Keys.Max() + 1;
        return map;
    }

    /// <summary>
    /// Lists the maps of all owners, though Load opens only the role's own. Here uid is the owner's
    /// number, and owner is the same number as text.
    /// </summary>
    private void SendList()
    {
        var list = JsonValue.NewArray();
        foreach (var map in maps)
        {
            var entry = JsonValue.NewObject();
            entry["id"] = map.id;
            entry["uid"] = map.owner;
            entry["name"] = map.name;
            entry["owner"] = map.owner.ToString(CultureInfo.InvariantCulture);
            entry["comment"] = map.comment;
            list.Add(entry);
        }
        var body = JsonValue.NewObject();
        body["maps"] = list;
        Send(ClientFunctionDef.MAP_EDIT_SHOW_MAP_LIST, body);
    }

    private void Create(GamePlayer role, int rows, int lines, JsonValue? p3)
    {
        if (rows is < 1 or > MaxSide || lines is < 1 or > MaxSide)
        {
            Refuse("a map is 1 to " + MaxSide + " rows and lines, not " + rows + " × " + lines);
            return;
        }
        if (p3 is not { IsObject: true } || GateJson.ReadText(p3, "name").Length == 0)
        {
            Refuse("a new map needs a name");
            return;
        }
        // The id is one above the highest in use, so maps 1 and 4 are followed by 5. All cell
        // codes start at 0, and the new map is not opened: the game has to load it.
        var map = new Map
        {
            id = maps.Count == 0 ? FirstMapId : maps.Max(m => m.id) + 1,
            owner = role._uid,
            name = GateJson.ReadText(p3, "name"),
            style = GateJson.ReadText(p3, "style"),
            comment = GateJson.ReadText(p3, "comment"),
            rows = rows,
            lines = lines,
            codes = new int[rows * lines],
        };
        maps.Add(map);
        var answer = JsonValue.NewObject();
        answer["id"] = map.id;
        Send(ClientFunctionDef.MAP_EDIT_CREATE_MAP_RET, answer);
        SendList();
    }

    private void Load(GamePlayer role, int mapId)
    {
        var map = maps.Find(m => m.id == mapId);
        if (map == null)
        {
            Refuse("there is no map " + mapId);
            return;
        }
        if (map.owner != role._uid)
        {
            Refuse("map " + mapId + " belongs to role " + map.owner);
            return;
        }
        // Set only after both checks, so a refused load leaves the previously open map in place.
        // The frame is sent before the items, whose frm_id refers to it.
        open = map;
        Send(ClientFunctionDef.MAP_EDIT_SEND_FAME_TEMPLATE, Frame(map));
        foreach (var item in map.items.Values) Send(ClientFunctionDef.MAP_EDIT_SEND_ITEM_OBJECTS, item);
    }

    /// <summary>A map is one frame whose id is the map's.</summary>
    private static JsonValue Frame(Map map)
    {
        var frame = JsonValue.NewObject();
        frame["id"] = map.id;
        // Unlike in the map list, uid here is the map's id and not its owner.
        frame["uid"] = map.id;
        frame["style"] = map.style;
        frame["name"] = map.name;
        frame["comment"] = map.comment;
        frame["pos"] = Vector(0, 0, 0);
        frame["rot"] = Vector(0, 0, 0);
        frame["scale"] = Vector(1, 1, 1);
        return frame;
    }

    private static JsonValue Vector(double x, double y, double z) => JsonValue.NewArray([x, y, z]);

    private void Pick(int line, int row)
    {
        if (open == null)
        {
            Refuse("no map is loaded");
            return;
        }
        if (line < 0 || line >= open.lines || row < 0 || row >= open.rows)
        {
            Refuse("cell " + line + "," + row + " is outside map " + open.id);
            return;
        }
        // Answers with the picked cell and its eight neighbours, always nine cells, line by line.
        // Those beyond the edge are sent with code -1 and type 0: picking (0, 0) gives four real
        // cells and five outside ones.
        var cells = JsonValue.NewArray();
        for (var dl = -1; dl <= 1; dl++)
            for (var dr = -1; dr <= 1; dr++)
            {
                var (l, r) = (line + dl, row + dr);
                var inside = l >= 0 && l < open.lines && r >= 0 && r < open.rows;
                var cell = JsonValue.NewObject();
                cell["id"] = inside ? open.codes[l * open.rows + r] : -1;
                cell["cell_type"] = inside ? 1 : 0;
                cell["current_code"] = inside ? open.codes[l * open.rows + r] : -1;
                cell["line"] = l;
                cell["row"] = r;
                cell["comment"] = new JsonValue();
                cells.Add(cell);
            }
        var body = JsonValue.NewObject();
        body["mesh_uid"] = open.id.ToString(CultureInfo.InvariantCulture);
        body["row"] = row;
        body["line"] = line;
        body["arr_cell"] = cells;
        Send(ClientFunctionDef.MAP_EDIT_UPDATE_CELL, body);
    }

    private void CreateItem(int line, int row, JsonValue? p3)
    {
        if (open == null)
        {
            Refuse("no map is loaded");
            return;
        }
        var template = GateJson.ReadText(p3, "template");
        if (p3 is not { IsObject: true } || template.Length == 0)
        {
            Refuse("an item needs a template");
            return;
        }
        // The cell only decides whether the request is accepted; it is not stored, and the item's
        // position comes from x, y and z in p3.
        if (line < 0 || line >= open.lines || row < 0 || row >= open.rows)
        {
            Refuse("cell " + line + "," + row + " is outside map " + open.id);
            return;
        }
        // Taken after all checks, so a refused request uses up no id. With the counter at 4, a
        // template "tree" becomes item 4 named "tree_4", and the counter moves to 5.
        var id = open.nextItem++;
        var item = JsonValue.NewObject();
        item["frm_id"] = open.id;
        item["id"] = id;
        item["name"] = template + "_" + id.ToString(CultureInfo.InvariantCulture);
        item["mesh_id"] = Math.Max(0, GateJson.ReadInt(p3, "mesh_uid"));
        item["template"] = template;
        item["pos"] = Vector(Coordinate(p3, "x"), Coordinate(p3, "y"), Coordinate(p3, "z"));
        item["rot"] = Vector(0, 0, 0);
        item["scale"] = Vector(1, 1, 1);
        open.items[id] = item;
        Send(ClientFunctionDef.MAP_EDIT_SEND_ITEM_OBJECTS, item);
    }

    /// <summary>
    /// A missing, non-numeric or non-finite coordinate becomes 0. JSON has no notation for NaN or
    /// infinity, so such a value must not reach the saved record.
    /// </summary>
    private static double Coordinate(JsonValue p3, string key) =>
        p3.TryGetValue(key, out var value) && value.IsNumber && double.IsFinite(value.GetDouble()) ? value.GetDouble() : 0;

    private void DeleteItem(int id)
    {
        // Remove both tests for the item and deletes it, so an unknown id is refused with nothing
        // changed. The deletion reaches the disk only with the next save.
        if (open == null || !open.items.Remove(id))
        {
            Refuse("the loaded map has no item " + id);
            return;
        }
        var answer = JsonValue.NewObject();
        answer["id"] = id;
        Send(ClientFunctionDef.MAP_EDIT_DELETE_ITEM_OBJECT, answer);
    }
}
