using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class SceneItem : IIntKeyRow
{
    private readonly int _ID;
    private readonly int _SceneNum;
    private readonly int _SceneName;
    private readonly int _PassCount;
    private readonly int[]? _MissionWaveID;
    private readonly int[]? _MissionWaveRate;
    private readonly int _MissionInterval;
    private readonly int _MissionLimit;
    private readonly string? _BgmName;
    private readonly float _BgmVolumn;

    internal SceneItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, Scene.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_ID": _ID = DataFields.Int(value, Scene.AssetName, index, field); break;
                case "_SceneNum": _SceneNum = DataFields.Int(value, Scene.AssetName, index, field); break;
                case "_SceneName": _SceneName = DataFields.Int(value, Scene.AssetName, index, field); break;
                case "_PassCount": _PassCount = DataFields.Int(value, Scene.AssetName, index, field); break;
                case "_MissionWaveID": _MissionWaveID = DataFields.IntList(value, Scene.AssetName, index, field); break;
                case "_MissionWaveRate": _MissionWaveRate = DataFields.IntList(value, Scene.AssetName, index, field); break;
                case "_MissionInterval": _MissionInterval = DataFields.Int(value, Scene.AssetName, index, field); break;
                case "_MissionLimit": _MissionLimit = DataFields.Int(value, Scene.AssetName, index, field); break;
                case "_BgmName": _BgmName = DataFields.Text(value, Scene.AssetName, index, field); break;
                case "_BgmVolumn": _BgmVolumn = DataFields.Float(value, Scene.AssetName, index, field); break;
                default: throw DataFields.UnknownField(Scene.AssetName, index, field);
            }
        }
    }

    public int ID => _ID;
    public int sceneNum => _SceneNum;
    public int sceneName => _SceneName;
    public int passCount => _PassCount;
    public int[]? missionWaveID => _MissionWaveID;
    public int[]? missionWaveRate => _MissionWaveRate;
    public int missionInterval => _MissionInterval;
    public int missionLimit => _MissionLimit;
    public string? bgmName => _BgmName;
    public float bgmVolumn => _BgmVolumn;

    int IIntKeyRow.Key => _ID;

    public override string ToString()
    {
        var text = new StringBuilder("[SceneItem]{");
        DataFields.Append(text, "ID:", _ID);
        DataFields.Append(text, ", sceneNum:", _SceneNum);
        DataFields.Append(text, ", sceneName:", _SceneName);
        DataFields.Append(text, ", passCount:", _PassCount);
        DataFields.Append(text, ", missionWaveID:", _MissionWaveID);
        DataFields.Append(text, ", missionWaveRate:", _MissionWaveRate);
        DataFields.Append(text, ", missionInterval:", _MissionInterval);
        DataFields.Append(text, ", missionLimit:", _MissionLimit);
        DataFields.Append(text, ", bgmName:", _BgmName);
        DataFields.Append(text, ", bgmVolumn:", _BgmVolumn);
        return text.Append('}').ToString();
    }
}
