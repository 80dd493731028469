using System.Globalization;
using Engine;
using Gate;
using Vossa.Offline;

namespace Vossa.Net.Offline;

/// <summary>
/// The offline game's map-editor server: answers the map-editor operations (message 1031) from maps
/// it keeps for the run. Every operation acts for the role logged in on this gate, never for the uid
/// the body names: a body naming another role is refused and reported, and a map is loaded and edited
/// only by its owner.
/// </summary>
public sealed class OfflineMapEditor : IOfflineFeature
{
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
        public int[] codes = System.Array.Empty<int>();
        public readonly SortedDictionary<int, JsonValue> items = new();
        public int nextItem = 1;
    }

    private readonly List<Map> maps = new();
    private GamePlayer? session;
    private Map? open;

#pragma warning disable CA2255 // The offline server must find the map editor before any game starts it.
    [System.Runtime.CompilerServices.ModuleInitializer]
#pragma warning restore CA2255
    internal static void AddToOfflineServer() => OfflineFeatures.Add(Start);

    public static OfflineMapEditor Start(GateServer gateServer, OfflineState state)
    {
        var editor = new OfflineMapEditor();
        gateServer.Regist(ServerFunctionDef.MAP_EDITOR_OP, editor.OnMapEditorOp);
        return editor;
    }

    /// <summary>The role that logs in on this gate is the one the editor acts for.</summary>
    public void OnRoleLoggedIn(GamePlayer player)
    {
        session = player;
        open = null;
    }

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
                if (open == null) Refuse("no map is loaded");
                else Box("map " + open.id + " is kept for this run; the offline server does not write maps to disk");
                break;
            case 9:
                CreateItem(p1, p2, p3);
                break;
            case 10:
                DeleteItem(p1);
                break;
            case 4 or 6 or 11 or 12 or 13:
                Box("operation " + op + " is not available offline");
                break;
            default:
                Refuse("unknown operation " + op);
                break;
        }
    }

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
        open = map;
        Send(ClientFunctionDef.MAP_EDIT_SEND_FAME_TEMPLATE, Frame(map));
        foreach (var item in map.items.Values) Send(ClientFunctionDef.MAP_EDIT_SEND_ITEM_OBJECTS, item);
    }

    /// <summary>A map is one frame whose id is the map's.</summary>
    private static JsonValue Frame(Map map)
    {
        var frame = JsonValue.NewObject();
        frame["id"] = map.id;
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
        if (line < 0 || line >= open.lines || row < 0 || row >= open.rows)
        {
            Refuse("cell " + line + "," + row + " is outside map " + open.id);
            return;
        }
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

    private static double Coordinate(JsonValue p3, string key) =>
        p3.TryGetValue(key, out var value) && value.IsNumber && double.IsFinite(value.GetDouble()) ? value.GetDouble() : 0;

    private void DeleteItem(int id)
    {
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
