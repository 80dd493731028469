/*
 * Turns map-editor data into in-memory records that are looked up by id or name. MapDataMgr is the
 * entry point: a map list message replaces the whole list, while styles and frames build up and
 * keep the first entry for a key. An item object message is routed by its "frm_id" to a stored
 * MapFrameTemplate, which builds the MapItemObjectDB and keeps it, so a frame has to be added
 * before its items. ReloadData catches the listed parse exceptions itself; the other readers let
 * exceptions pass to the caller, which in MapEditorLink is the guard around each message.
 */
using System.Numerics;
using Engine;

namespace Vossa;

/// <summary>One entry of the server's map list.</summary>
public class MapListData
{
    public readonly int _nMapId;
    public readonly string _szMapName;
    public readonly int _nOwnerUid;
    public readonly string _szOwnerName;
    public readonly string _szComment;

    /// <summary>
    /// Takes both ids first and then the three texts, unlike the order of the fields. Neighbouring
    /// parameters share a type, so swapped arguments still compile.
    /// </summary>
    public MapListData(int mapId, int ownerUid, string mapName, string ownerName, string comment)
    {
        _nMapId = mapId;
        _nOwnerUid = ownerUid;
        _szMapName = mapName;
        _szOwnerName = ownerName;
        _szComment = comment;
    }

    public int MapId => _nMapId;
    public int OwnerId => _nOwnerUid;
    public string MapName => _szMapName;
    public string OwnerName => _szOwnerName;
    public string Comment => _szComment;
}

/// <summary>A map style.</summary>
public class MapStyle
{
    public int _id;
    public string _szComment = "";
    public string _civilization = "";
    public string _szName = "";
    public string _civilizationName = "";
    public int _enabled;

    /// <summary>
    /// Overwrites all six fields. MapDataMgr files a style under the name given here, so a second
    /// call with another name on a stored style leaves it under the old key.
    /// </summary>
    public void SetupStyle(int id, string civilization, string civilizationName, int enabled, string name, string comment)
    {
        _id = id;
        _civilization = civilization;
        _civilizationName = civilizationName;
        _enabled = enabled;
        _szName = name;
        _szComment = comment;
    }

    public int Id => _id;
    public string Name => _szName;
    public string Comment => _szComment;
    public string Civilization => _civilization;
    public void setCivilization(string value) => _civilization = value;
    public string getCivilizationName() => _civilizationName;
    public void setCivilizationName(string value) => _civilizationName = value;
    public int getEnabled() => _enabled;
    public void setEnabled(int value) => _enabled = value;

    /// <summary>
    /// Built from the current fields on each read. Only the exact value 1 counts as enabled; any
    /// other number puts the tag "不可用" (unavailable) in front. With civilization name "A" and
    /// comment "B", 1 gives "[A][B]" and 0 gives "[不可用][A][B]".
    /// </summary>
    public string FullComment => _enabled == 1
        ? string.Format(System.Globalization.CultureInfo.InvariantCulture, "[{0}][{1}]", _civilizationName, _szComment)
        : string.Format(System.Globalization.CultureInfo.InvariantCulture, "[不可用][{0}][{1}]", _civilizationName, _szComment);
}

/// <summary>An item object placed in a frame.</summary>
public class MapItemObjectDB
{
    public int id;
    public int uid;
    /// <summary>
    /// Copied from the id of the frame that builds the item, not read from the item's own JSON.
    /// </summary>
    public int _frameId;
    public int _nMeshId;
    public string _szItemTemplate = "";
    public string name = "";
    public string comment = "";
    public VossaTransfrom sTransform = new();

    public int getId() => id;
    public void setId(int value) => id = value;
    public int getUid() => uid;
    public void setUid(int value) => uid = value;
    public int getFrameId() => _frameId;
    public void setFrameId(int value) => _frameId = value;
    public string getName() => name;
    public void setName(string value) => name = value;
    public string getComment() => comment;
    public void setComment(string value) => comment = value;
    public int getMeshId() => _nMeshId;
    public void setMeshId(int value) => _nMeshId = value;
    public string getTemplate() => _szItemTemplate;
    public void setTemplate(string value) => _szItemTemplate = value;
    public VossaTransfrom getVossaTransform() => sTransform;
    public void setVossaTransform(VossaTransfrom value) => sTransform = value;
}

/// <summary>A frame of the map and the item objects in it.</summary>
public class MapFrameTemplate
{
    public int id;
    public int uid;
    public string style = "";
    public string name = "";
    public string comment = "";
    /// <summary>
    /// SetupByJson does not fill this text or the three after it; they stay empty until their
    /// setters are called. The placement it reads goes into the vectors below.
    /// </summary>
    public string transform = "";
    public string frameSize = "";
    public string childFrames = "";
    public string meshes = "";
    public Vector3 vPos;
    public Vector3 vRot;
    public Vector3 vScale;
    public readonly Dictionary<int, MapItemObjectDB> _dicItemObjects = new();
    /// <summary>
    /// The same items as the dictionary, in order of arrival, which a Dictionary does not promise
    /// when enumerated. Code that adds or removes an item has to change both collections.
    /// </summary>
    private readonly List<MapItemObjectDB> order = new();

    /// <summary>
    /// Returns true whenever it returns, so a failed read shows only as an exception. Fields are
    /// assigned one by one, and an exception leaves the earlier ones already set.
    /// </summary>
    public bool SetupByJson(JsonValue json)
    {
        id = MapJson.Int(json, "id");
        uid = MapJson.Int(json, "uid");
        style = MapJson.Text(json, "style");
        name = MapJson.Text(json, "name");
        comment = MapJson.Text(json, "comment");
        vPos = JsonUtil.getVector3(json, "pos");
        vRot = JsonUtil.getVector3(json, "rot");
        vScale = JsonUtil.getVector3(json, "scale");
        return true;
    }

    public MapItemObjectDB? AddMapItemObjectTemplate(JsonValue json)
    {
        var objectId = MapJson.Int(json, "id");
        // Ids are checked within this frame only; another frame may hold the same id. The first
        // item stays as it is, and a repeat is logged and answered with null instead of updating
        // it.
        if (_dicItemObjects.ContainsKey(objectId))
        {
            Logger.LogError("已经添加过地上物 ." + objectId);
            return null;
        }
        var transform = new VossaTransfrom
        {
            pos = JsonUtil.getVector3(json, "pos"),
            rot = JsonUtil.getVector3(json, "rot"),
            scale = JsonUtil.getVector3(json, "scale"),
        };
        // The item's uid and comment are not read here and keep 0 and "". All reading is done
        // before the item is stored, so an exception leaves both collections unchanged.
        var item = new MapItemObjectDB
        {
            name = MapJson.Text(json, "name"),
            _frameId = id,
            id = objectId,
            _nMeshId = MapJson.Int(json, "mesh_id"),
            _szItemTemplate = MapJson.Text(json, "template"),
            sTransform = transform,
        };
        _dicItemObjects[objectId] = item;
        order.Add(item);
        return item;
    }

    /// <summary>
    /// Hands out a new list, so the caller may sort or trim it freely; the items in it are the
    /// frame's own objects.
    /// </summary>
    public List<MapItemObjectDB> getMapItems() => new(order);

    public int getId() => id;
    public void setId(int value) => id = value;
    public int getUid() => uid;
    public void setUid(int value) => uid = value;
    public string getStyle() => style;
    public void setStyle(string value) => style = value;
    public string getName() => name;
    public void setName(string value) => name = value;
    public string getComment() => comment;
    public void setComment(string value) => comment = value;
    public string getTransform() => transform;
    public void setTransform(string value) => transform = value;
    public string getFrameSize() => frameSize;
    public void setFrameSize(string value) => frameSize = value;
    public string getChildFrames() => childFrames;
    public void setChildFrames(string value) => childFrames = value;
    public string getMeshes() => meshes;
    public void setMeshes(string value) => meshes = value;
}

/// <summary>What the server told the map editor: the map list, styles, frame templates and the selected cell.</summary>
public class MapDataMgr
{
    public readonly List<MapListData> _listMap = new();
    /// <summary>
    /// Keyed by style name with ordinal comparison, so names that differ only in case are two
    /// styles.
    /// </summary>
    public readonly Dictionary<string, MapStyle> _dicStyle = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by the id read when the frame was added; calling setId on a stored frame does not move
    /// it to another key.
    /// </summary>
    public readonly Dictionary<int, MapFrameTemplate> _dicFrameTemplateData = new();
    public readonly SelectedCellData _pSelectedCellData = new();

    public List<MapListData> ListMap => _listMap;
    public Dictionary<string, MapStyle> DicStyle => _dicStyle;

    /// <summary>
    /// Copies and sorts on every read, so take the result once rather than reading it inside a
    /// loop. Ids are not checked for uniqueness, and List.Sort is not stable, so styles with equal
    /// ids may come in either order.
    /// </summary>
    public List<MapStyle> listStyles
    {
        get
        {
            var list = new List<MapStyle>(_dicStyle.Values);
            list.Sort((a, b) => a._id.CompareTo(b._id));
            return list;
        }
    }

    /// <summary>
    /// The first style with a name wins; a later call with that name is ignored without a log line.
    /// </summary>
    public void AddStyle(int id, string civilization, string civilizationName, int enabled, string name, string comment)
    {
        if (_dicStyle.ContainsKey(name)) return;
        var style = new MapStyle();
        style.SetupStyle(id, civilization, civilizationName, enabled, name, comment);
        _dicStyle[name] = style;
    }

    public MapStyle? GetMapStyle(string name) => _dicStyle.GetValueOrDefault(name);

    public void AddMap(int mapId, int ownerUid, string mapName, string ownerName, string comment) =>
        _listMap.Add(new MapListData(mapId, ownerUid, mapName, ownerName, comment));

    /// <summary>Replaces the map list; a bad entry ends the reading, the entries before it stay.</summary>
    public void ReloadData(JsonValue json)
    {
        // Clearing comes before the guarded reading, so a "maps" value that is not an array leaves
        // the list empty, not with its old entries. With three maps of which the second fails to
        // read, only the first is listed: its arguments are all read before AddMap runs, so no
        // partial entry is added.
        _listMap.Clear();
        try
        {
            foreach (var map in json["maps"].RequireItems())
                AddMap(MapJson.Int(map, "id"), MapJson.Int(map, "uid"), MapJson.Text(map, "name"), MapJson.Text(map, "owner"), MapJson.Text(map, "comment"));
        }
        catch (Exception ex) when (ex is KeyNotFoundException or InvalidCastException or InvalidOperationException or FormatException or OverflowException)
        {
            Logger.LogError("解析服务器地图数据失败:" + ex.Message);
        }
    }

    public void AddFrameTemplate(JsonValue json)
    {
        var frameId = MapJson.Int(json, "id");
        // A frame sent again is dropped before it is parsed, which keeps the items already
        // collected in the stored one.
        if (_dicFrameTemplateData.ContainsKey(frameId)) return;
        var frame = new MapFrameTemplate();
        frame.SetupByJson(json);
        // Stored only once the setup has finished, so an exception there leaves no half-read frame
        // to be found later.
        _dicFrameTemplateData[frameId] = frame;
    }

    public MapFrameTemplate? GetFrameTemplateData(int frameId) => _dicFrameTemplateData.GetValueOrDefault(frameId);

    /// <summary>
    /// Answers null in two cases, both logged: the frame is not known, or it already holds an item
    /// with this id.
    /// </summary>
    public MapItemObjectDB? OnSendItemObject(JsonValue json)
    {
        var frame = GetFrameTemplateData(MapJson.Int(json, "frm_id"));
        if (frame == null)
        {
            Logger.LogError("找不到节点数据:" + MapJson.Int(json, "frm_id"));
            return null;
        }
        return frame.AddMapItemObjectTemplate(json);
    }
}

/// <summary>
/// Gives the array readers one way to fail: a FormatException, which is among the types ReloadData
/// catches.
/// </summary>
internal static class MapJsonItems
{
    /// <summary>The elements of an array; anything else is refused rather than read as empty.</summary>
    public static IReadOnlyList<JsonValue> RequireItems(this JsonValue value) =>
        value.IsArray ? value.Items : throw new FormatException("a " + value.Kind + " is not an array");
}
