using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class WaveItem : IIntKeyRow
{
    private readonly int _Id;
    private readonly int[]? _TrigMode;
    private readonly string[]? _NodeID;
    private readonly int[]? _EnemyID;
    private readonly int[]? _EnemyNum;
    private readonly float _DtTime;
    private readonly int _NumTime;
    private readonly float _DelayTime;
    private readonly int _Warning;
    private readonly int _BornMode;
    private readonly float _SpeedParam;
    private readonly float _HpParam;

    internal WaveItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, Wave.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Id": _Id = DataFields.Int(value, Wave.AssetName, index, field); break;
                case "_TrigMode": _TrigMode = DataFields.IntList(value, Wave.AssetName, index, field); break;
                case "_NodeID": _NodeID = DataFields.TextList(value, Wave.AssetName, index, field); break;
                case "_EnemyID": _EnemyID = DataFields.IntList(value, Wave.AssetName, index, field); break;
                case "_EnemyNum": _EnemyNum = DataFields.IntList(value, Wave.AssetName, index, field); break;
                case "_DtTime": _DtTime = DataFields.Float(value, Wave.AssetName, index, field); break;
                case "_NumTime": _NumTime = DataFields.Int(value, Wave.AssetName, index, field); break;
                case "_DelayTime": _DelayTime = DataFields.Float(value, Wave.AssetName, index, field); break;
                case "_Warning": _Warning = DataFields.Int(value, Wave.AssetName, index, field); break;
                case "_BornMode": _BornMode = DataFields.Int(value, Wave.AssetName, index, field); break;
                case "_SpeedParam": _SpeedParam = DataFields.Float(value, Wave.AssetName, index, field); break;
                case "_HpParam": _HpParam = DataFields.Float(value, Wave.AssetName, index, field); break;
                default: throw DataFields.UnknownField(Wave.AssetName, index, field);
            }
        }
    }

    public int id => _Id;
    public int[]? trigMode => _TrigMode;
    public string[]? nodeID => _NodeID;
    public int[]? enemyID => _EnemyID;
    public int[]? enemyNum => _EnemyNum;
    public float dtTime => _DtTime;
    public int NumTime => _NumTime;
    public float delayTime => _DelayTime;
    public int warning => _Warning;
    public int BornMode => _BornMode;
    public float SpeedParam => _SpeedParam;
    public float HpParam => _HpParam;

    int IIntKeyRow.Key => _Id;

    public override string ToString()
    {
        var text = new StringBuilder("[WaveItem]{");
        DataFields.Append(text, "id:", _Id);
        DataFields.Append(text, ", trigMode:", _TrigMode);
        DataFields.Append(text, ", nodeID:", _NodeID);
        DataFields.Append(text, ", enemyID:", _EnemyID);
        DataFields.Append(text, ", enemyNum:", _EnemyNum);
        DataFields.Append(text, ", dtTime:", _DtTime);
        DataFields.Append(text, ", NumTime:", _NumTime);
        DataFields.Append(text, ", delayTime:", _DelayTime);
        DataFields.Append(text, ", warning:", _Warning);
        DataFields.Append(text, ", BornMode:", _BornMode);
        DataFields.Append(text, ", SpeedParam:", _SpeedParam);
        DataFields.Append(text, ", HpParam:", _HpParam);
        return text.Append('}').ToString();
    }
}
