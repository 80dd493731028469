using Engine;

namespace Vossa;

/// <summary>The cell the server reports as selected: its mesh, row and line, and the nine cell records around it.</summary>
public class SelectedCellData
{
    public const int Cells = 9;

    public string _szMeshUid = "";
    public int _nRow;
    public int _nLine;
    public readonly UICellData[] arrCell = new UICellData[Cells];

    public SelectedCellData()
    {
        for (var i = 0; i < Cells; i++) arrCell[i] = new UICellData(i);
    }

    public UICellData? getCellData(int index) => index is >= 0 and < Cells ? arrCell[index] : null;

    /// <summary>
    /// Fills the record from the server's message. The whole message is checked first: one that is
    /// short of cells or holds a cell that does not read changes nothing, so the block never shows
    /// half of one selection and half of another.
    /// </summary>
    public bool Setup(JsonValue json)
    {
        var error = Validate(json);
        if (error != null)
        {
            Logger.LogError(error.StartsWith("数据不足9位", StringComparison.Ordinal) ? error : "selected cell dropped: " + error);
            return false;
        }
        _szMeshUid = MapJson.Text(json, "mesh_uid");
        _nRow = MapJson.Int(json, "row");
        _nLine = MapJson.Int(json, "line");
        var cells = json["arr_cell"].Items;
        for (var i = 0; i < Cells; i++) arrCell[i].SetupCell(cells[i]);
        return true;
    }

    private static string? Validate(JsonValue json)
    {
        if (!json.IsObject) return "the message is " + json.Kind + ", not an object";
        if (!json.TryGetValue("mesh_uid", out var mesh) || !(mesh.IsString || mesh.IsNumber)) return "no text \"mesh_uid\"";
        foreach (var key in new[] { "row", "line" })
            if (!json.TryGetValue(key, out var value) || !value.IsInt || value.GetLong() is < int.MinValue or > int.MaxValue) return "no 32-bit integer \"" + key + "\"";
        if (!json.TryGetValue("arr_cell", out var cells) || !cells.IsArray) return "no array \"arr_cell\"";
        if (cells.Count != Cells) return "数据不足9位: \"arr_cell\" holds " + cells.Count + " cells";
        for (var i = 0; i < Cells; i++)
            if (UICellData.Validate(cells[i]) is { } cellError) return "cell " + i + ": " + cellError;
        return null;
    }
}
