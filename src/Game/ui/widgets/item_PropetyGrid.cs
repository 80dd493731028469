/*
 * Turns one JSON record into a row under the grid's content and carries edits back to the grid.
 * Brush picks one of three forms: a button, a field the user types in, or a read-only chooser
 * driven by the TMsgData hooks in the record's Tag. For the typed field, Commit runs when editing
 * ends, checks the text and hands it to grid.eventproc. propetyGrid.Fill makes a new item per
 * visible record and calls Brush once; propetyGrid.Clear calls Destroy.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.Framework;

namespace TUI;

/// <summary>One row of a property grid: its node, its row record and its text input.</summary>
public class item_PropetyGrid
{
    /// <summary>
    /// Null until Brush succeeds, when the template cannot be loaded, and again after Destroy.
    /// </summary>
    public Node? gb;

    public JsonValue jsonData;

    public InputField? _input;

    public const string ButtonPath = "UI/ctrl/Button";

    public const string RowPath = "UI/ctrl/item_PropetyGrid";

    public item_PropetyGrid(JsonValue row)
    {
        jsonData = row;
    }

    /// <summary>
    /// The lookup is cached only once it finds something, so a call made before Brush returns null
    /// and a later one tries again.
    /// </summary>
    public InputField? getInput => _input ??= gb?.Find("InputField")?.GetComponent<InputField>();

    public void Brush(propetyGrid grid)
    {
        int type = TypeOf(jsonData);
        var template = EngineHost.Current.Resources.LoadTemplate(type == (int)ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_BUTTON ? ButtonPath : RowPath);
        if (template == null) return;
        gb = template.Instantiate(grid.Content);
        gb.LocalScale = Vector3.One;
        var label = gb.Find("Text")?.GetComponent<Text>();
        if (label != null) label.Value = Title(jsonData);
        // A Tag of another type, or none, gives null here and so makes this a typed field rather
        // than a chooser.
        var hooks = jsonData.Tag as TMsgData;
        // The click handlers below capture this local, so they keep passing the same record even
        // if jsonData is later reassigned.
        var row = jsonData;
        if (type == (int)ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_BUTTON)
        {
            var button = gb.GetComponent<Button>();
            if (button != null && hooks?.onclick != null) frmbase.addEvent(button, () => hooks.onclick(row));
            return;
        }
        var input = getInput;
        var prop = gb.Find("InputField/prop");
        var clear = gb.Find("InputField/clear");
        if (hooks == null)
        {
            if (input != null)
            {
                // The stored value is put in before the listener is added, so filling the field
                // cannot reach Commit.
                input.Text = jsonData.TryGetValue("val", out var val) ? FieldText.Show(type, val) : "";
                input.OnEndEdit.AddListener(text => Commit(grid, text));
            }
            prop?.SetActive(false);
            clear?.SetActive(false);
            return;
        }
        // A chooser row: its value changes only through the hooks, never by typing.
        if (input != null)
        {
            input.ReadOnly = true;
            if (hooks.ac != null) input.Text = hooks.ac(row);
        }
        if (prop != null)
        {
            prop.SetActive(true);
            if (hooks.onclick != null) frmbase.addEvent(prop, () => hooks.onclick(row));
        }
        if (clear != null)
        {
            clear.SetActive(hooks.onclear != null);
            if (hooks.onclear != null) frmbase.addEvent(clear, () => hooks.onclear(row));
        }
    }

    public void Destroy()
    {
        if (gb == null) return;
        // Detaching takes the row out of the grid's content at once, without relying on when
        // EngineObject.Destroy takes effect.
        gb.SetParent(null);
        EngineObject.Destroy(gb);
        gb = null;
    }

    /// <summary>
    /// Passes the raw text on, not a parsed number, and leaves jsonData unchanged; storing the
    /// value is up to the receiver.
    /// </summary>
    private void Commit(propetyGrid grid, string text)
    {
        int type = TypeOf(jsonData);
        var name = jsonData.TryGetValue("name", out var n) ? n.ToString() : "";
        // The type check comes first, and the grid's own refuse callback is asked only if it
        // passes. The first message found is shown and the value goes no further.
        if ((Refusal(type, text) ?? grid.refuse?.Invoke(name, type, text)) is { } refused)
        {
            MsgEvents.Send.EVENT_MSG_TANCHUANG(refused);
            return;
        }
        // With no receiver nothing was stored, so no success message is shown either.
        if (grid.eventproc == null) return;
        grid.eventproc(name, type, text);
        MsgEvents.Send.EVENT_MSG_TANCHUANG(name + "参数设置成功！");
    }

    /// <summary>
    /// Why a typed text cannot be stored in a field of that type, or null when it can: a number field
    /// refuses what does not parse rather than storing 0 and calling it a success.
    /// </summary>
    public static string? Refusal(int type, string text)
    {
        // Allows a sign and outer spaces only: " -5 " passes, while "5.0", "1,000", an empty text
        // and 2147483648 (above the int range) are refused.
        const NumberStyles Whole = NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite;
        if (type == (int)ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT && !int.TryParse(text, Whole, CultureInfo.InvariantCulture, out _)) return "转换整数类型错误";
        // Exponents are accepted, so "1e3" passes; the IsFinite test refuses "NaN" and values too
        // large for a float, such as "1e99".
        if (type == (int)ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT && !(float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f))) return "转换整数类型错误";
        return null;
    }

    /// <summary>
    /// A missing or non-numeric type counts as 0, and a fraction is cut off, so 2.7 becomes 2.
    /// </summary>
    private static int TypeOf(JsonValue row) =>
        row.TryGetValue("type", out var t) && (t.IsInt || t.IsDouble) ? (int)t.GetDouble() : 0;

    /// <summary>
    /// The title wins even when it is an empty text; only a missing or null title falls back to the
    /// name.
    /// </summary>
    private static string Title(JsonValue row)
    {
        if (row.TryGetValue("title", out var title) && !title.IsNull) return title.ToString();
        return row.TryGetValue("name", out var name) ? name.ToString() : "";
    }
}
