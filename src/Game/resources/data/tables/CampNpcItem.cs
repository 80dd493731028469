using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class CampNpcItem : ITextKeyRow
{
    private readonly string? _Id;
    private readonly int _NotFresh;
    private readonly int _JoinActivity;
    private readonly int[]? _DispatchTasks;
    private readonly string? _NpcPath;
    private readonly int[]? _FallDurTime;
    private readonly int[]? _NoTask;
    private readonly int[]? _TaskFinished;
    private readonly int[]? _WarmWords;
    private readonly int[]? _TaletellingWords;
    private readonly int[]? _MovieWords;
    private readonly int[]? _SliderWords;
    private readonly int[]? _CookWords;
    private readonly int[]? _AutoWords;

    internal CampNpcItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, CampNpc.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Id": _Id = DataFields.Text(value, CampNpc.AssetName, index, field); break;
                case "_NotFresh": _NotFresh = DataFields.Int(value, CampNpc.AssetName, index, field); break;
                case "_JoinActivity": _JoinActivity = DataFields.Int(value, CampNpc.AssetName, index, field); break;
                case "_DispatchTasks": _DispatchTasks = DataFields.IntList(value, CampNpc.AssetName, index, field); break;
                case "_NpcPath": _NpcPath = DataFields.Text(value, CampNpc.AssetName, index, field); break;
                case "_FallDurTime": _FallDurTime = DataFields.IntList(value, CampNpc.AssetName, index, field); break;
                case "_NoTask": _NoTask = DataFields.IntList(value, CampNpc.AssetName, index, field); break;
                case "_TaskFinished": _TaskFinished = DataFields.IntList(value, CampNpc.AssetName, index, field); break;
                case "_WarmWords": _WarmWords = DataFields.IntList(value, CampNpc.AssetName, index, field); break;
                case "_TaletellingWords": _TaletellingWords = DataFields.IntList(value, CampNpc.AssetName, index, field); break;
                case "_MovieWords": _MovieWords = DataFields.IntList(value, CampNpc.AssetName, index, field); break;
                case "_SliderWords": _SliderWords = DataFields.IntList(value, CampNpc.AssetName, index, field); break;
                case "_CookWords": _CookWords = DataFields.IntList(value, CampNpc.AssetName, index, field); break;
                case "_AutoWords": _AutoWords = DataFields.IntList(value, CampNpc.AssetName, index, field); break;
                default: throw DataFields.UnknownField(CampNpc.AssetName, index, field);
            }
        }
        if (_Id == null) throw DataFields.MissingKey(CampNpc.AssetName, index, "_Id");
    }

    public string? id => _Id;
    public int notFresh => _NotFresh;
    public int joinActivity => _JoinActivity;
    public int[]? dispatchTasks => _DispatchTasks;
    public string? NpcPath => _NpcPath;
    public int[]? FallDurTime => _FallDurTime;
    public int[]? NoTask => _NoTask;
    public int[]? TaskFinished => _TaskFinished;
    public int[]? warmWords => _WarmWords;
    public int[]? taletellingWords => _TaletellingWords;
    public int[]? movieWords => _MovieWords;
    public int[]? sliderWords => _SliderWords;
    public int[]? cookWords => _CookWords;
    public int[]? autoWords => _AutoWords;

    string ITextKeyRow.Key => _Id!;

    public override string ToString()
    {
        var text = new StringBuilder("[CampNpcItem]{");
        DataFields.Append(text, "id:", _Id);
        DataFields.Append(text, ", notFresh:", _NotFresh);
        DataFields.Append(text, ", joinActivity:", _JoinActivity);
        DataFields.Append(text, ", dispatchTasks:", _DispatchTasks);
        DataFields.Append(text, ", NpcPath:", _NpcPath);
        DataFields.Append(text, ", FallDurTime:", _FallDurTime);
        DataFields.Append(text, ", NoTask:", _NoTask);
        DataFields.Append(text, ", TaskFinished:", _TaskFinished);
        DataFields.Append(text, ", warmWords:", _WarmWords);
        DataFields.Append(text, ", taletellingWords:", _TaletellingWords);
        DataFields.Append(text, ", movieWords:", _MovieWords);
        DataFields.Append(text, ", sliderWords:", _SliderWords);
        DataFields.Append(text, ", cookWords:", _CookWords);
        DataFields.Append(text, ", autoWords:", _AutoWords);
        return text.Append('}').ToString();
    }
}
