using Engine;
using Engine.UI;

namespace TUI;

/// <summary>
/// Shows a record as rows of label and value. It does not know the record: the caller builds the
/// rows and receives every committed value through one callback.
/// </summary>
public class propetyGrid : Component
{
    public ScrollRect? sr;

    public List<item_PropetyGrid> list = new();

    public Action<string, int, object?>? eventproc;

    public Func<string, object?, object?>? eventmsg;

    public Func<string, int, string, string?>? refuse;

    protected override void Awake() => sr ??= Node.GetComponent<ScrollRect>();

    public Node? Content => sr?.Content?.Node;

    public void Fill(MsgData request)
    {
        Clear();
        eventproc = request.cb_propchange;
        refuse = request.cb_refuse;
        eventmsg = request.cb_msg;
        if (request.list == null) return;
        foreach (var row in request.list)
        {
            if (row.IsObject && row.TryGetValue("vis", out var vis) && !vis.IsNull && vis.ToString() == "0") continue;
            var item = new item_PropetyGrid(row);
            list.Add(item);
            item.Brush(this);
        }
    }

    public void Clear()
    {
        foreach (var item in list) item.Destroy();
        list.Clear();
    }

    public void msgproc(string ev, string text) => ManagerBase.DispMessage(ev, text);
}
