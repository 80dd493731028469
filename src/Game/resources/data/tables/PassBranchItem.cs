using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class PassBranchItem : IIntKeyRow
{
    private readonly int _Num;
    private readonly int _MainPassId;
    private readonly int _PassId;
    private readonly int _TipsId;
    private readonly int _IsMust;
    private readonly int _IsRank;
    private readonly int[]? _MustGetPropId;

    internal PassBranchItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, PassBranch.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Num": _Num = DataFields.Int(value, PassBranch.AssetName, index, field); break;
                case "_MainPassId": _MainPassId = DataFields.Int(value, PassBranch.AssetName, index, field); break;
                case "_PassId": _PassId = DataFields.Int(value, PassBranch.AssetName, index, field); break;
                case "_TipsId": _TipsId = DataFields.Int(value, PassBranch.AssetName, index, field); break;
                case "_IsMust": _IsMust = DataFields.Int(value, PassBranch.AssetName, index, field); break;
                case "_IsRank": _IsRank = DataFields.Int(value, PassBranch.AssetName, index, field); break;
                case "_MustGetPropId": _MustGetPropId = DataFields.IntList(value, PassBranch.AssetName, index, field); break;
                default: throw DataFields.UnknownField(PassBranch.AssetName, index, field);
            }
        }
    }

    public int num => _Num;
    public int mainPassId => _MainPassId;
    public int passId => _PassId;
    public int tipsId => _TipsId;
    public int isMust => _IsMust;
    public int isRank => _IsRank;
    public int[]? mustGetPropId => _MustGetPropId;

    int IIntKeyRow.Key => _Num;

    public override string ToString()
    {
        var text = new StringBuilder("[PassBranchItem]{");
        DataFields.Append(text, "num:", _Num);
        DataFields.Append(text, ", mainPassId:", _MainPassId);
        DataFields.Append(text, ", passId:", _PassId);
        DataFields.Append(text, ", tipsId:", _TipsId);
        DataFields.Append(text, ", isMust:", _IsMust);
        DataFields.Append(text, ", isRank:", _IsRank);
        DataFields.Append(text, ", mustGetPropId:", _MustGetPropId);
        return text.Append('}').ToString();
    }
}
