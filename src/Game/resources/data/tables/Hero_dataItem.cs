using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class Hero_dataItem : IIntKeyRow
{
    private readonly int _Level;
    private readonly float _ExpRequire;
    private readonly float _AtkParams;

    internal Hero_dataItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, Hero_data.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Level": _Level = DataFields.Int(value, Hero_data.AssetName, index, field); break;
                case "_ExpRequire": _ExpRequire = DataFields.Float(value, Hero_data.AssetName, index, field); break;
                case "_AtkParams": _AtkParams = DataFields.Float(value, Hero_data.AssetName, index, field); break;
                default: throw DataFields.UnknownField(Hero_data.AssetName, index, field);
            }
        }
    }

    public int level => _Level;
    public float expRequire => _ExpRequire;
    public float atkParams => _AtkParams;

    int IIntKeyRow.Key => _Level;

    public override string ToString()
    {
        var text = new StringBuilder("[Hero_dataItem]{");
        DataFields.Append(text, "level:", _Level);
        DataFields.Append(text, ", expRequire:", _ExpRequire);
        DataFields.Append(text, ", atkParams:", _AtkParams);
        return text.Append('}').ToString();
    }
}
