using Engine;
using Engine.UI;
using TUI;
using Vossa.UI;

namespace Vossa.Skill;

/// <summary>A record kind's window: the kind's records and the selected record's properties.</summary>
public class window_data : frmbase, IRecordWindow
{
    public tlist? list;
    public propetyGrid? propgrid;

    /// <summary>The kind key of the store this window shows ("TARGET", "HIT", ...); picks the row class.</summary>
    public string kindKey = "";

    void IRecordWindow.Show() => Show();

    void IRecordWindow.Close() => close();

    public virtual void FillList(IReadOnlyList<baseinfo> nodes) => list?.FillData(nodes.Select(n => n.jd), RowFactory(kindKey));

    public void FillGrid(MsgData request) => propgrid?.Fill(request);

    /// <summary>Marks the rows of this id selected (also in their records, so a refill keeps it) and no other.</summary>
    public virtual void MarkSelected(int id)
    {
        if (list == null) return;
        foreach (var item in list.itemlist)
        {
            var mine = item.data != null && RecordValue.Int(item.data, "id", int.MinValue) == id;
            if (item.data is { IsObject: true } row) row["selected"] = mine ? 1 : 0;
            item.HightLight = mine;
        }
    }

    public virtual void RefreshRow(int id)
    {
        if (list == null) return;
        var row = list.itemlist.FirstOrDefault(i => i.data != null && RecordValue.Int(i.data, "id", int.MinValue) == id);
        if (row?.gb_bind != null) row.reset(row.gb_bind);
    }

    public virtual void RecordChanged(JsonValue record)
    {
        RefreshRow(RecordValue.Int(record, "id", 0));
        // The graph shows the edited skill's nodes: a changed value redraws it and keeps the node edited.
        if (SkillContent.inst is { } graph)
        {
            graph.refrush();
            if (graph.getSkillViewByData(record) is { } view) graph.edit = view;
        }
    }

    /// <summary>The row class of a kind key; an unknown key is logged and gets skill rows.</summary>
    public static tlist.getitembase RowFactory(string key) => key switch
    {
        "TARGET" => l => new targetitem(l),
        "BULLET" => l => new bulletitem(l),
        "HIT" => l => new hititem(l),
        "SKILL" => l => new skillitem(l),
        "EFFECT" => l => new effectitem(l),
        "MISSILEBOX" => l => new missileboxitem(l),
        "SUMMON" => l => new summonitem(l),
        "BUFF" => l => new buffitem(l),
        _ => Unknown(key),
    };

    private static tlist.getitembase Unknown(string key)
    {
        Logger.LogError("未知的类型" + key);
        return l => new skillitem(l);
    }
}

/// <summary>The skill window: the tree of skills and folders, and the switch that shows bullet colliders.</summary>
public class window_skill : window_data
{
    public Toggle? tog;
    public ttree? tree;
    public ScrollRect? sr;

    protected override void Awake()
    {
        base.Awake();
        tog?.OnValueChanged.AddListener(_ => ShowCollider());
    }

    public void ShowCollider() => SkillRuntimeEvents.Send.EVENT_SHOW_COLLIDER(tog?.IsOn ?? false);

    public override void FillList(IReadOnlyList<baseinfo> nodes)
    {
        if (tree == null) return;
        tree.FillData(JsonValue.NewArray(nodes.Select(n => n.jd)), gettreeitem);
    }

    public override void MarkSelected(int id)
    {
        if (tree != null && processor_modelbase.getEdit().editTARGET is { } edited) tree.OnSelected(edited.jd);
    }

    public override void RecordChanged(JsonValue record)
    {
        base.RecordChanged(record);
        tree?.reset(record);
    }

    /// <summary>The tree's row factory: a folder row or a skill row under the tree's content.</summary>
    public static treeItem gettreeitem(bool isDir, ttree tree, JsonValue row)
    {
        var template = EngineHost.Current.Resources.LoadTemplate(isDir ? "UI/ctrl/skilldir" : "UI/ctrl/skillitem");
        var node = template?.Instantiate() ?? new Node("skillitem");
        var item = node.AddComponent<treeitem_skill>();
        node.SetParent(tree.Content?.Node, false);
        // Rows sit at their place from the content's top left corner.
        var rect = RectTransform.Of(node);
        rect.AnchorMin = rect.AnchorMax = new System.Numerics.Vector2(0f, 1f);
        rect.Pivot = new System.Numerics.Vector2(0f, 1f);
        var name = RecordValue.Text(row, "name", "");
        node.Name = isDir ? name : name + "_" + RecordValue.Int(row, "id", 0);
        item.Init(row);
        return item;
    }
}

public class window_target : window_data
{
}

public class window_hit : window_data
{
}

public class window_missilebox : window_data
{
}

public class window_bullet : window_data
{
    public Action<string, JsonValue>? onuse;
    public string key = "";
}

public class window_effect : window_data
{
    public Action<string, JsonValue>? onuse;
    public string key = "";
}
