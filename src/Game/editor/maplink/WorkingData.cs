using System.Numerics;
using Engine;

namespace Vossa;

/// <summary>Map layers of the map editor.</summary>
public enum EMapLayers
{
    terrain = 10,
    grass = 11,
    hill = 12,
    terrain_mesh = 13,
    grass_mesh = 14,
    hill_mesh = 15,
    ground_item = 16,
    axis = 17,
    hill_mesh_high = 18,
    hill_high = 19,
}

/// <summary>The map editor's working state: the selected signet, the view's centre and the layer being edited.</summary>
public class WorkingData
{
    public int _nCurrentSelectedSignet;
    public Vector3 _vMapCenter = new(10, 0, 10);
    public EMapLayers eCurrentLayer;

    public Vector3 MapCenter => _vMapCenter;

    public void SetupMapCenter(Vector3 center) => _vMapCenter = center;

    public void SetupMapLayer(EMapLayers layer) => eCurrentLayer = layer;

    public EMapLayers nCurrentMapLayer => eCurrentLayer;

    /// <summary>Only the four painted layers have a name; the mesh and item layers answer the empty text.</summary>
    public string szCurrentMapLayer => eCurrentLayer switch
    {
        EMapLayers.terrain => "terrain",
        EMapLayers.grass => "grass",
        EMapLayers.hill => "hill",
        EMapLayers.hill_high => "hill_high",
        _ => "",
    };

    public int SelectedSignet => _nCurrentSelectedSignet;

    public void SetupCurrentSignet(int id) => _nCurrentSelectedSignet = id;
}

/// <summary>One of the nine cells of the selected-cell block.</summary>
public class UICellData
{
    public int _nUIOrder;
    public int _nBinaryCode;
    public int _nCellType;
    public int _nCurrentCode;
    public int _nRow;
    public int _nLine;
    public string _szComment = "";

    public UICellData(int order) => _nUIOrder = order;

    public int BinaryCode => _nBinaryCode;
    public int CellType => _nCellType;
    public int CurrentCode => _nCurrentCode;
    public int Row => _nRow;
    public int Line => _nLine;
    public string Comment => _szComment;

    /// <summary>
    /// Fills the cell from the server's cell object. A missing or wrong-kinded key throws before the
    /// field is written, so the fields up to it keep their new values; a null comment keeps the old one.
    /// </summary>
    public void SetupCell(JsonValue json)
    {
        _nBinaryCode = json["id"].GetInt();
        _nCellType = json["cell_type"].GetInt();
        _nCurrentCode = json["current_code"].GetInt();
        _nLine = json["line"].GetInt();
        _nRow = json["row"].GetInt();
        var comment = json["comment"];
        if (!comment.IsNull) _szComment = MapJson.Text(comment);
    }

    /// <summary>The check <see cref="SetupCell"/> would fail on, without changing the cell; null when it reads.</summary>
    public static string? Validate(JsonValue json)
    {
        if (!json.IsObject) return "the cell is " + json.Kind + ", not an object";
        foreach (var key in new[] { "id", "cell_type", "current_code", "line", "row" })
        {
            if (!json.TryGetValue(key, out var value)) return "the cell has no \"" + key + "\"";
            if (!value.IsInt || value.GetLong() is < int.MinValue or > int.MaxValue) return "the cell's \"" + key + "\" is not a 32-bit integer";
        }
        if (!json.TryGetValue("comment", out var c)) return "the cell has no \"comment\"";
        if (!(c.IsNull || c.IsString || c.IsNumber)) return "the cell's \"comment\" is not a text";
        return null;
    }
}

/// <summary>Strict reads of the map editor's messages: a missing key or a wrong kind throws.</summary>
public static class MapJson
{
    /// <summary>The text form of a value: a string's characters or a number's decimal text.</summary>
    public static string Text(JsonValue value) =>
        value.IsString ? value.GetString()
        : value.IsNumber ? value.ToJson()
        : throw new FormatException("a " + value.Kind + " is not a text");

    public static string Text(JsonValue obj, string key) => Text(obj[key]);

    public static int Int(JsonValue obj, string key) => obj[key].GetInt();

    public static float Float(JsonValue value) =>
        float.Parse(Text(value), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture);
}
