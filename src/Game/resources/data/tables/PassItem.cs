using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class PassItem : IIntKeyRow
{
    private readonly int _Id;
    private readonly string? _Name;
    private readonly int _SceneID;
    private readonly string? _Scene;
    private readonly string? _Collider;
    private readonly int[]? _WaveID;
    private readonly int _TimeLmt;
    private readonly double _HpParam;
    private readonly double _HpParam1;
    private readonly double _HpParam2;
    private readonly float _GoldParam;
    private readonly int _NextID;
    private readonly int[]? _DropID;
    private readonly float[]? _DropRate;
    private readonly int _LimitView;
    private readonly int _EnableVIT;
    private readonly string? _MainUIbg;
    private readonly string? _MainUIeffect;
    private readonly float _LevelEXP;
    private readonly int _BossLevel;
    private readonly int _PassType;
    private readonly int _RewardType;
    private readonly int _RewardCount;
    private readonly int _MissionName;
    private readonly int _CoinNum;
    private readonly int _DtType;
    private readonly int[]? _ChipParam;
    private readonly int[]? _SourceParam;
    private readonly int[]? _SourceParam1;
    private readonly int[]? _StepUpFallParam;
    private readonly int _StepUpFallTimes;
    private readonly int _GarbageFallTimes;
    private readonly float _MoveSpeed;

    internal PassItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, Pass.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Id": _Id = DataFields.Int(value, Pass.AssetName, index, field); break;
                case "_Name": _Name = DataFields.Text(value, Pass.AssetName, index, field); break;
                case "_SceneID": _SceneID = DataFields.Int(value, Pass.AssetName, index, field); break;
                case "_Scene": _Scene = DataFields.Text(value, Pass.AssetName, index, field); break;
                case "_Collider": _Collider = DataFields.Text(value, Pass.AssetName, index, field); break;
                case "_WaveID": _WaveID = DataFields.IntList(value, Pass.AssetName, index, field); break;
                case "_TimeLmt": _TimeLmt = DataFields.Int(value, Pass.AssetName, index, field); break;
                case "_HpParam": _HpParam = DataFields.Double(value, Pass.AssetName, index, field); break;
                case "_HpParam1": _HpParam1 = DataFields.Double(value, Pass.AssetName, index, field); break;
                case "_HpParam2": _HpParam2 = DataFields.Double(value, Pass.AssetName, index, field); break;
                case "_GoldParam": _GoldParam = DataFields.Float(value, Pass.AssetName, index, field); break;
                case "_NextID": _NextID = DataFields.Int(value, Pass.AssetName, index, field); break;
                case "_DropID": _DropID = DataFields.IntList(value, Pass.AssetName, index, field); break;
                case "_DropRate": _DropRate = DataFields.FloatList(value, Pass.AssetName, index, field); break;
                case "_LimitView": _LimitView = DataFields.Int(value, Pass.AssetName, index, field); break;
                case "_EnableVIT": _EnableVIT = DataFields.Int(value, Pass.AssetName, index, field); break;
                case "_MainUIbg": _MainUIbg = DataFields.Text(value, Pass.AssetName, index, field); break;
                case "_MainUIeffect": _MainUIeffect = DataFields.Text(value, Pass.AssetName, index, field); break;
                case "_LevelEXP": _LevelEXP = DataFields.Float(value, Pass.AssetName, index, field); break;
                case "_BossLevel": _BossLevel = DataFields.Int(value, Pass.AssetName, index, field); break;
                case "_PassType": _PassType = DataFields.Int(value, Pass.AssetName, index, field); break;
                case "_RewardType": _RewardType = DataFields.Int(value, Pass.AssetName, index, field); break;
                case "_RewardCount": _RewardCount = DataFields.Int(value, Pass.AssetName, index, field); break;
                case "_MissionName": _MissionName = DataFields.Int(value, Pass.AssetName, index, field); break;
                case "_CoinNum": _CoinNum = DataFields.Int(value, Pass.AssetName, index, field); break;
                case "_DtType": _DtType = DataFields.Int(value, Pass.AssetName, index, field); break;
                case "_ChipParam": _ChipParam = DataFields.IntList(value, Pass.AssetName, index, field); break;
                case "_SourceParam": _SourceParam = DataFields.IntList(value, Pass.AssetName, index, field); break;
                case "_SourceParam1": _SourceParam1 = DataFields.IntList(value, Pass.AssetName, index, field); break;
                case "_StepUpFallParam": _StepUpFallParam = DataFields.IntList(value, Pass.AssetName, index, field); break;
                case "_StepUpFallTimes": _StepUpFallTimes = DataFields.Int(value, Pass.AssetName, index, field); break;
                case "_GarbageFallTimes": _GarbageFallTimes = DataFields.Int(value, Pass.AssetName, index, field); break;
                case "_MoveSpeed": _MoveSpeed = DataFields.Float(value, Pass.AssetName, index, field); break;
                default: throw DataFields.UnknownField(Pass.AssetName, index, field);
            }
        }
    }

    public int id => _Id;
    public string? name => _Name;
    public int sceneID => _SceneID;
    public string? scene => _Scene;
    public string? collider => _Collider;
    public int[]? waveID => _WaveID;
    public int timeLmt => _TimeLmt;
    public double hpParam => _HpParam;
    public double hpParam1 => _HpParam1;
    public double hpParam2 => _HpParam2;
    public float goldParam => _GoldParam;
    public int nextID => _NextID;
    public int[]? dropID => _DropID;
    public float[]? dropRate => _DropRate;
    public int limitView => _LimitView;
    public int enableVIT => _EnableVIT;
    public string? mainUIbg => _MainUIbg;
    public string? mainUIeffect => _MainUIeffect;
    public float levelEXP => _LevelEXP;
    public int bossLevel => _BossLevel;
    public int passType => _PassType;
    public int rewardType => _RewardType;
    public int rewardCount => _RewardCount;
    public int missionName => _MissionName;
    public int coinNum => _CoinNum;
    public int dtType => _DtType;
    public int[]? chipParam => _ChipParam;
    public int[]? sourceParam => _SourceParam;
    public int[]? sourceParam1 => _SourceParam1;
    public int[]? stepUpFallParam => _StepUpFallParam;
    public int stepUpFallTimes => _StepUpFallTimes;
    public int garbageFallTimes => _GarbageFallTimes;
    public float moveSpeed => _MoveSpeed;

    int IIntKeyRow.Key => _Id;

    public override string ToString()
    {
        var text = new StringBuilder("[PassItem]{");
        DataFields.Append(text, "id:", _Id);
        DataFields.Append(text, ", name:", _Name);
        DataFields.Append(text, ", sceneID:", _SceneID);
        DataFields.Append(text, ", scene:", _Scene);
        DataFields.Append(text, ", collider:", _Collider);
        DataFields.Append(text, ", waveID:", _WaveID);
        DataFields.Append(text, ", timeLmt:", _TimeLmt);
        DataFields.Append(text, ", hpParam:", _HpParam);
        DataFields.Append(text, ", hpParam1:", _HpParam1);
        DataFields.Append(text, ", hpParam2:", _HpParam2);
        DataFields.Append(text, ", goldParam:", _GoldParam);
        DataFields.Append(text, ", nextID:", _NextID);
        DataFields.Append(text, ", dropID:", _DropID);
        DataFields.Append(text, ", dropRate:", _DropRate);
        DataFields.Append(text, ", limitView:", _LimitView);
        DataFields.Append(text, ", enableVIT:", _EnableVIT);
        DataFields.Append(text, ", mainUIbg:", _MainUIbg);
        DataFields.Append(text, ", mainUIeffect:", _MainUIeffect);
        DataFields.Append(text, ", levelEXP:", _LevelEXP);
        DataFields.Append(text, ", bossLevel:", _BossLevel);
        DataFields.Append(text, ", passType:", _PassType);
        DataFields.Append(text, ", rewardType:", _RewardType);
        DataFields.Append(text, ", rewardCount:", _RewardCount);
        DataFields.Append(text, ", missionName:", _MissionName);
        DataFields.Append(text, ", coinNum:", _CoinNum);
        DataFields.Append(text, ", dtType:", _DtType);
        DataFields.Append(text, ", chipParam:", _ChipParam);
        DataFields.Append(text, ", sourceParam:", _SourceParam);
        DataFields.Append(text, ", sourceParam1:", _SourceParam1);
        DataFields.Append(text, ", stepUpFallParam:", _StepUpFallParam);
        DataFields.Append(text, ", stepUpFallTimes:", _StepUpFallTimes);
        DataFields.Append(text, ", garbageFallTimes:", _GarbageFallTimes);
        DataFields.Append(text, ", moveSpeed:", _MoveSpeed);
        return text.Append('}').ToString();
    }
}
