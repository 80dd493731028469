using Engine;

namespace Vossa.Data;

public sealed class CreateRoleItem : IIntKeyRow
{
    private readonly int _Id;
    private readonly string? _Name;
    private readonly int _Sex;
    private readonly int _Model;
    private readonly int[]? _Hairs;
    private readonly int[]? _Eyebrows;
    private readonly int[]? _Eyes;
    private readonly int[]? _Noses;
    private readonly int[]? _Mouths;
    private readonly int[]? _Cheeks;
    private readonly int[]? _Colours;

    internal CreateRoleItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, CreateRole.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Id": _Id = DataFields.Int(value, CreateRole.AssetName, index, field); break;
                case "_Name": _Name = DataFields.Text(value, CreateRole.AssetName, index, field); break;
                case "_Sex": _Sex = DataFields.Int(value, CreateRole.AssetName, index, field); break;
                case "_Model": _Model = DataFields.Int(value, CreateRole.AssetName, index, field); break;
                case "_Hairs": _Hairs = DataFields.IntList(value, CreateRole.AssetName, index, field); break;
                case "_Eyebrows": _Eyebrows = DataFields.IntList(value, CreateRole.AssetName, index, field); break;
                case "_Eyes": _Eyes = DataFields.IntList(value, CreateRole.AssetName, index, field); break;
                case "_Noses": _Noses = DataFields.IntList(value, CreateRole.AssetName, index, field); break;
                case "_Mouths": _Mouths = DataFields.IntList(value, CreateRole.AssetName, index, field); break;
                case "_Cheeks": _Cheeks = DataFields.IntList(value, CreateRole.AssetName, index, field); break;
                case "_Colours": _Colours = DataFields.IntList(value, CreateRole.AssetName, index, field); break;
                default: throw DataFields.UnknownField(CreateRole.AssetName, index, field);
            }
        }
    }

    public int id => _Id;
    public string? name => _Name;
    public int sex => _Sex;
    public int model => _Model;
    public int[]? hairs => _Hairs;
    public int[]? eyebrows => _Eyebrows;
    public int[]? eyes => _Eyes;
    public int[]? noses => _Noses;
    public int[]? mouths => _Mouths;
    public int[]? cheeks => _Cheeks;
    public int[]? colours => _Colours;

    int IIntKeyRow.Key => _Id;
}
