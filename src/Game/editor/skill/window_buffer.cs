using Engine;
using Vossa.Actors;
using TUI;
using Vossa.UI;

namespace Vossa;

/// <summary>The buff editor's window: the buff list and the selected buff's grid.</summary>
public class window_buffer : Skill.window_data, IBuffWindow
{
    void IBuffWindow.Show() => Show();

    void IBuffWindow.Close() => close();

    public void FillList(IReadOnlyList<JsonValue> records) => list?.FillData(records, l => new buffitem(l));

    void IBuffWindow.FillGrid(MsgData request) => FillGrid(request);

    void IBuffWindow.RefreshRow(int id) => RefreshRow(id);
}

/// <summary>A buff row: its toggle applies the buff to the test actor or takes it off; never highlighted by its fill.</summary>
public class buffitem : Skill.MountRow
{
    public buffitem(tlist list) : base(list)
    {
    }

    public override string getUrl() => "UI/skillitem";

    protected override bool HighlightFromRecord => false;

    protected override void Mount(JsonValue record) => SharedEvents.Send.EVENT_BUFF_MOUNT(record);

    protected override void Unmount(JsonValue record) => SharedEvents.Send.EVENT_BUFF_UNMOUNT(record);

    protected override void Select(JsonValue record) => BufferEvents.Send.EVENT_BUFF_SELECT(record);
}
