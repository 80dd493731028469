/*
 * Reads mesh grids, signets and cell borders from JSON and answers lookups on them. Grids are flat
 * arrays stored line by line: the cell at (line, row) sits at line * rows + row, so "rows" is the
 * number of cells in one line. MapMeshData takes its size from the data itself, whereas MapSignet
 * reads its size first and checks both of its arrays against it. MapItemBorder turns the usual
 * parse exceptions into false; the other two parsers let them through. Fields are filled along the
 * way, so use a parsed object only after its parse method has returned true.
 */
using System.Numerics;
using Engine;

namespace Vossa;

/// <summary>A mesh layer of the map as a grid of codes, line after line.</summary>
public class MapMeshData
{
    public int id;
    public int uid;
    public string style = "";
    public string layerType = "";
    public string name = "";
    public string comment = "";
    /// <summary>
    /// Holds lines * rows codes after a successful SetupByJson and is empty before it.
    /// </summary>
    public int[] arrData = System.Array.Empty<int>();
    public int rows;
    public int lines;
    public Vector3 vSize;
    public string defaultTexture = "";

    /// <summary>
    /// Fails in two ways: a line of the wrong length is logged and gives false, while a "mesh" or a
    /// line that is not an array throws FormatException from RequireItems.
    /// </summary>
    public bool SetupByJson(JsonValue json)
    {
        id = MapJson.Int(json, "id");
        uid = MapJson.Int(json, "uid");
        style = MapJson.Text(json, "style");
        layerType = MapJson.Text(json, "layer_type");
        name = MapJson.Text(json, "name");
        comment = MapJson.Text(json, "comment");
        setSize(json["size"]);
        defaultTexture = MapJson.Text(json, "defaultTexture");
        var mesh = json["mesh"].RequireItems();
        lines = mesh.Count;
        // An empty grid has no first line to take the row count from: it is 0 × 0.
        rows = lines == 0 ? 0 : mesh[0].RequireItems().Count;
        // Sized from the first line alone, which is why the loop below compares the length of each
        // line with rows before copying it.
        arrData = new int[lines * rows];
        for (var i = 0; i < lines; i++)
        {
            var line = mesh[i].RequireItems();
            if (line.Count != rows)
            {
                Logger.LogError("地图网格数据错误: line " + i + " has " + line.Count + " codes, not " + rows);
                return false;
            }
            for (var j = 0; j < rows; j++) arrData[i * rows + j] = line[j].GetInt();
        }
        return true;
    }

    /// <summary>
    /// Reads the three members of a nested object, unlike the top-level fields, which are looked up
    /// by key on the message.
    /// </summary>
    public void setSize(JsonValue json) =>
        vSize = new Vector3(MapJson.Float(json["x"]), MapJson.Float(json["y"]), MapJson.Float(json["z"]));

    /// <summary>
    /// Here x is the line and y the position within it. For the lines [1,2,3] and [4,5,6], rows is
    /// 3, so (1, 2) reads index 1 * 3 + 2 = 5 and gives 6, while (2, 0) is outside and gives -1.
    /// The bounds come from lines and rows, not from the array length, so these have to agree with
    /// arrData.
    /// </summary>
    public int getVertext(int x, int y) => x < 0 || y < 0 || x >= lines || y >= rows ? -1 : arrData[x * rows + y];

    public Vector3 GridSize => vSize;
    public Vector3 getVector3() => vSize;
    public void setVector3(Vector3 value) => vSize = value;
    public int Rows => rows;
    public int Lines => lines;
    public string LayerType => layerType;
    /// <summary>
    /// Changes only the number used for bounds and indexing; arrData is neither resized nor
    /// rearranged. The same holds for setLines.
    /// </summary>
    public void setRows(int value) => rows = value;
    public void setLines(int value) => lines = value;
    public void SetLayerType(string value) => layerType = value;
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
    public string getDefaultTexture() => defaultTexture;
    public void setDefaultTexture(string value) => defaultTexture = value;
}

/// <summary>A signet: a stamp of lines × rows cells with a condition and a shape per cell.</summary>
public class MapSignet
{
    public const string SizeErrorTitle = "地图初始化错误";
    public const string LookupErrorTitle = "印章错误";

    public int id;
    public int code;
    public string style = "";
    public string layerType = "";
    public string name = "";
    public string showName = "";
    public string comment = "";
    public int lines;
    public int rows;
    /// <summary>
    /// Runs parallel to shape: the same index in both arrays means the same cell.
    /// </summary>
    public int[] condition = System.Array.Empty<int>();
    public int[] shape = System.Array.Empty<int>();
    public int autoReplace;
    public int defautUse;
    public bool canCreateCell;

    /// <summary>
    /// The size has to be read before the two arrays, because Fill measures them against lines and
    /// rows. When the condition is refused, the shape is not read at all.
    /// </summary>
    public bool ParseFromJson(JsonValue json)
    {
        id = MapJson.Int(json, "id");
        code = MapJson.Int(json, "code");
        style = MapJson.Text(json, "style");
        layerType = MapJson.Text(json, "layer_type");
        name = MapJson.Text(json, "name");
        showName = MapJson.Text(json, "show_name");
        comment = MapJson.Text(json, "comment");
        lines = MapJson.Int(json, "lines");
        rows = MapJson.Int(json, "rows");
        autoReplace = MapJson.Int(json, "auto_replace");
        defautUse = MapJson.Int(json, "default_use");
        // Only the number 1 turns this on; any other value reads as false.
        canCreateCell = MapJson.Int(json, "can_create_cell") == 1;
        if (!SetupCondition(json["condition"])) return false;
        return SetupShape(json["shape"]);
    }

    public bool SetupCondition(JsonValue json) => Fill(json, ref condition);

    public bool SetupShape(JsonValue json) => Fill(json, ref shape);

    /// <summary>
    /// Shared by condition and shape; the ref parameter lets it replace the caller's array field.
    /// Wrong counts are shown in a message box and give false, while a value that is not an array
    /// throws FormatException.
    /// </summary>
    private bool Fill(JsonValue json, ref int[] target)
    {
        var source = json.RequireItems();
        // The outer array needs one element per line. The test on rows keeps a negative product
        // away from the allocation: 2 lines with rows -1 would ask for -2 elements.
        if (source.Count != lines || lines < 0 || rows < 0)
        {
            Debugger.MessageBox(SizeErrorTitle, "图章数据错误:行数错误.", 10);
            return false;
        }
        // The new array is in place before its cells are read, so a refusal further down leaves it
        // only partly filled.
        target = new int[lines * rows];
        for (var line = 0; line < lines; line++)
        {
            var values = source[line].RequireItems();
            if (values.Count != rows)
            {
                Debugger.MessageBox(SizeErrorTitle, "图章数据错误:列数错误.", 10);
                return false;
            }
            for (var row = 0; row < rows; row++) target[line * rows + row] = values[row].GetInt();
        }
        return true;
    }

    /// <summary>Outside the grid the lookup is reported and answers 0, no condition and no shape.</summary>
    public int getCondition(int line, int row) => Lookup(condition, line, row);

    public int getShape(int line, int row) => Lookup(shape, line, row);

    /// <summary>
    /// Returns the signet's own array, not a copy, so writing to it changes the signet.
    /// </summary>
    public int[] getCondition() => condition;

    public int[] getShape() => shape;

    private int Lookup(int[] values, int line, int row)
    {
        // Row is tested on its own because a row too large would land in the next line: with rows
        // 3, (0, 3) gives index 3, which is cell (1, 0). The length test covers a size that does
        // not match the array, since setLines and setRows change only the numbers and the arrays
        // start empty. A stored 0 looks the same to the caller as a failed lookup; only the
        // message box tells them apart.
        if (line >= 0 && line < lines && row >= 0 && row < rows && line * rows + row < values.Length) return values[line * rows + row];
        Debugger.MessageBox(LookupErrorTitle, "获取条件失败:line=" + line + "  row=" + row, 10);
        return 0;
    }

    public bool setCondition(string _) => true;
    public bool setShape(string _) => true;

    public int getId() => id;
    public void setId(int value) => id = value;
    public int getCode() => code;
    public void setCode(int value) => code = value;
    public string getStyle() => style;
    public void setStyle(string value) => style = value;
    public string getName() => name;
    public void setName(string value) => name = value;
    public string getComment() => comment;
    public void setComment(string value) => comment = value;
    public int getLines() => lines;
    public void setLines(int value) => lines = value;
    public int getRows() => rows;
    public void setRows(int value) => rows = value;
    public string getLayerType() => layerType;
    public void setLayerType(string value) => layerType = value;
    public string getShowName() => showName;
    public void setShowName(string value) => showName = value;
    public int getAutoReplace() => autoReplace;
    public void setAutoReplace(int value) => autoReplace = value;
    public int getDefautUse() => defautUse;
    public void setDefautUse(int value) => defautUse = value;
    public bool getCanCreateCell() => canCreateCell;
    public void setCanCreateCell(bool value) => canCreateCell = value;
}

/// <summary>A cell border item.</summary>
public class MapItemBorder
{
    public int _id;
    public string _szStyle = "";
    public string _szItemType = "";
    public string _szGroup = "";
    public string _szName = "";
    public string _szComment = "";
    public float _fOffset;
    public int _nLines;
    public int _nRows;
    public int _nWeight;
    public int _exist;

    /// <summary>
    /// Reads five fields; style, item type, group, offset, weight and exist keep their values until
    /// set through their setters. On false, the fields read before the failure keep their new
    /// values.
    /// </summary>
    public bool ParseFromJson(JsonValue json)
    {
        try
        {
            _id = MapJson.Int(json, "id");
            _szName = MapJson.Text(json, "name");
            _szComment = MapJson.Text(json, "comment");
            _nLines = MapJson.Int(json, "lines");
            _nRows = MapJson.Int(json, "rows");
            return true;
        }
        catch (Exception ex) when (ex is KeyNotFoundException or InvalidCastException or InvalidOperationException or FormatException or OverflowException)
        {
            return false;
        }
    }

    public int getId() => _id;
    public void setId(int value) => _id = value;
    public string getStyle() => _szStyle;
    public void setStyle(string value) => _szStyle = value;
    public string getItemType() => _szItemType;
    public void setItemType(string value) => _szItemType = value;
    public string getGroup() => _szGroup;
    public void setGroup(string value) => _szGroup = value;
    public string getName() => _szName;
    public void setName(string value) => _szName = value;
    public string getComment() => _szComment;
    public void setComment(string value) => _szComment = value;
    public float getOffset() => _fOffset;
    public void setOffset(float value) => _fOffset = value;
    public int getLines() => _nLines;
    public void setLines(int value) => _nLines = value;
    public int getRows() => _nRows;
    public void setRows(int value) => _nRows = value;
    public int getWeight() => _nWeight;
    public void setWeight(int value) => _nWeight = value;
    public int getExist() => _exist;
    public void setExist(int value) => _exist = value;
}

/// <summary>The cell borders of one group; ids are unique within it.</summary>
public class MapItemBorderGroup
{
    public string szGroupName;
    public readonly List<MapItemBorder> listBorders = new();

    public MapItemBorderGroup(string groupName) => szGroupName = groupName;

    public string Name => szGroupName;

    /// <summary>
    /// Returns the group's own list. Adding to it directly skips the id check in AddItemBorder.
    /// </summary>
    public List<MapItemBorder> getListBorders() => listBorders;

    /// <summary>
    /// A border whose id is already present is refused with false, and the earlier one stays. The
    /// id is compared only at this moment, so a later setId on a stored border is not checked.
    /// </summary>
    public bool AddItemBorder(MapItemBorder border)
    {
        if (getItemBorder(border._id) != null) return false;
        listBorders.Add(border);
        return true;
    }

    /// <summary>
    /// Searches the list from the start and gives null when no border has the id, which
    /// AddItemBorder relies on as its test for a free id.
    /// </summary>
    public MapItemBorder? getItemBorder(int borderId) => listBorders.Find(b => b._id == borderId);
}
