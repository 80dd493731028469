using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>
/// The in-app file and folder chooser: the shown folder, a page of its entries, a name field, the
/// filter switch, up, OK and cancel. Closing it any other way than OK answers the request as cancelled.
/// </summary>
public class window_filechoose : frmbase
{
    public const string FormPath = "UI/window/window_filechoose";

    public const int RowsPerPage = 10;

    private FileChooser? chooser;
    private int page;
    private Text? title, folder, error, filter;
    private InputField? name;
    private readonly Text?[] rowTexts = new Text?[RowsPerPage];
    private List<string> entries = new();

    /// <summary>The request being served; none when closed.</summary>
    public FileChooser? Chooser => chooser;

    protected override void Awake()
    {
        base.Awake();
        title = Node.Find("title")?.GetComponent<Text>();
        folder = Node.Find("folder")?.GetComponent<Text>();
        error = Node.Find("error")?.GetComponent<Text>();
        filter = Node.Find("btn_filter/Text")?.GetComponent<Text>();
        name = Node.Find("name")?.GetComponent<InputField>();
        name?.OnValueChanged.AddListener(v =>
        {
            if (chooser != null) chooser.Name = v;
        });
        for (int i = 0; i < RowsPerPage; i++)
        {
            int row = i;
            rowTexts[i] = Node.Find("row" + i + "/Text")?.GetComponent<Text>();
            addEvent(Node.Find("row" + i), () => PickRow(row));
        }
        addEvent(Node.Find("btn_up"), () => Do(c => c.Up()));
        addEvent(Node.Find("btn_prev"), () => Turn(-1));
        addEvent(Node.Find("btn_next"), () => Turn(1));
        addEvent(Node.Find("btn_filter"), NextFilter);
        addEvent(Node.Find("btn_ok"), Confirm);
        addEvent(Node.Find("btn_cancel"), close);
    }

    private int filterIndex;

    /// <summary>Shows the chooser for a request; one still open is cancelled first, so every request is answered.</summary>
    public void Serve(FileDialogRequest request)
    {
        chooser?.Cancel();
        chooser = new FileChooser(request);
        filterIndex = 0;
        page = 0;
        if (name != null) name.Text = "";
        Show();
        Refresh();
    }

    public override void close()
    {
        var serving = chooser;
        chooser = null;
        serving?.Cancel();
        base.close();
    }

    public void PickRow(int row)
    {
        int at = page * RowsPerPage + row;
        if (chooser == null || at >= entries.Count) return;
        var entry = entries[at];
        if (entry.EndsWith('/')) page = 0;
        chooser.Pick(entry);
        if (name != null) name.Text = chooser.Name;
        Refresh();
    }

    public void Confirm()
    {
        if (chooser == null) return;
        if (chooser.Confirm())
        {
            chooser = null;
            base.close();
        }
        else Refresh();
    }

    private void Do(Action<FileChooser> step)
    {
        if (chooser == null) return;
        step(chooser);
        page = 0;
        if (name != null) name.Text = chooser.Name;
        Refresh();
    }

    private void Turn(int by)
    {
        int pages = Math.Max(1, (entries.Count + RowsPerPage - 1) / RowsPerPage);
        page = Math.Clamp(page + by, 0, pages - 1);
        Refresh();
    }

    private void NextFilter()
    {
        if (chooser == null || chooser.Filters.Count == 0) return;
        filterIndex = (filterIndex + 1) % chooser.Filters.Count;
        chooser.UseFilter(filterIndex);
        page = 0;
        Refresh();
    }

    private void Refresh()
    {
        if (chooser == null) return;
        entries = chooser.Entries();
        if (title != null) title.Value = chooser.Title;
        if (folder != null) folder.Value = chooser.Folder.Replace('\\', '/');
        if (error != null) error.Value = chooser.Error;
        if (filter != null) filter.Value = chooser.Filters.Count > 0 ? chooser.Filters[filterIndex].Display : "";
        for (int i = 0; i < RowsPerPage; i++)
        {
            int at = page * RowsPerPage + i;
            if (rowTexts[i] is { } t) t.Value = at < entries.Count ? entries[at] : "";
        }
    }

    /// <summary>The chooser window of the running game, loaded closed on first use; none without a window layer or the template.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static window_filechoose? Loaded()
    {
        var slot = GameContext.Current.Get<Slot>();
        if (slot.Form is { IsGone: false } kept) return kept;
        var layer = Layer("TopLayer") ?? GameEngineEvents.Send.EVENT_MAIN_GETWINDOWCONTAINER() as Node;
        var template = layer == null ? null : EngineHost.Current.Resources.LoadTemplate(FormPath);
        if (template == null)
        {
            Log.Warning(FormPath + ": " + (layer == null ? "no window layer to open the file chooser in" : "the file chooser's template is missing or broken"));
            return null;
        }
        var node = template.Instantiate();
        node.Name = FormPath;
        node.SetParent(layer, false);
        slot.Form = node.GetComponent<window_filechoose>();
        slot.Form?.Node.SetActive(false);
        return slot.Form;
    }

    private sealed class Slot
    {
        public window_filechoose? Form;
    }
}
