/*
 * Holds an edited string and keeps it, its display and its listeners in step. Changes go through
 * SetText, which filters the value, stops if nothing changed, refreshes the display and then
 * notifies if asked. Focus is requested from the event system, while OnSelect and EndEdit switch
 * the local flag that lets Update read input. Update gathers a frame's keys into at most one
 * SetText call, and edits only at the end of the text.
 */
using System.Globalization;
using System.Text;

namespace Engine.UI;

/// <summary>
/// The two number kinds and Alphanumeric drop characters in Filter; Password leaves the text as it
/// is and changes only what Show displays.
/// </summary>
public enum ContentType
{
    Standard,
    IntegerNumber,
    DecimalNumber,
    Alphanumeric,
    Password,
}

/// <summary>
/// Decides both whether Filter strips line breaks and whether Return ends the edit or adds a
/// newline.
/// </summary>
public enum LineType
{
    SingleLine,
    MultiLineNewline,
}

/// <summary>
/// A text box. A click focuses it; while focused it takes the characters typed this frame (from the
/// backend's typed text, or from the letter, digit and punctuation keys of <see cref="InputState"/>
/// when the backend reports none), Backspace deletes, Return ends a single-line edit, Escape ends it
/// and puts back the text it had. Ending an edit, or focus moving away, raises <see cref="OnEndEdit"/>.
/// </summary>
public class InputField : Selectable, IPointerClickHandler, ISelectHandler, IDeselectHandler
{
    private readonly StringBuilder typed = new();
    private string text = "";
    private string textBeforeEdit = "";
    /// <summary>
    /// The string last written to the text component. Null at first, so the first Show writes even
    /// an empty text.
    /// </summary>
    private string? shown;
    private bool focused;

    public UiEvent<string> OnValueChanged { get; } = new();

    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>The text component that shows what was typed.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the text is empty (a hint).</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>
    /// Counted in text elements, not chars; zero or less means no limit. A lower limit takes effect
    /// at the next change of text, not at once.
    /// </summary>
    public int CharacterLimit { get; set; }

    public ContentType ContentType { get; set; } = ContentType.Standard;

    public LineType LineType { get; set; } = LineType.SingleLine;

    public bool ReadOnly { get; set; }

    public bool IsFocused => focused;

    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    private void SetText(string? value, bool notify)
    {
        // Compared after filtering, so a rejected character raises no event: "12x" in an integer
        // field becomes "12" again and stops here.
        var v = Filter(value ?? "");
        if (v == text) return;
        text = v;
        Show();
        if (notify) OnValueChanged.Invoke(text);
    }

    /// <summary>Takes the focus and starts editing.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable() || ReadOnly) return;
        EventSystem.Of(Host).SetSelected(Node);
    }

    /// <summary>Ends editing (raising <see cref="OnEndEdit"/>) and gives up the focus.</summary>
    public void DeactivateInputField()
    {
        // When this node is selected, the event system is told to drop it, and the edit ends
        // through OnDeselect; otherwise it is ended directly.
        if (EventSystem.Of(Host).Selected == Node) EventSystem.Of(Host).SetSelected(null);
        else EndEdit();
    }

    public void OnSelect()
    {
        // A second select during an edit must not replace the text that Escape puts back.
        if (focused) return;
        focused = true;
        textBeforeEdit = text;
    }

    public void OnDeselect() => EndEdit();

    private void EndEdit()
    {
        // Lets one edit raise OnEndEdit once, however many paths lead here. The flag is cleared
        // before the event, so a listener that deactivates the field does not raise it again.
        if (!focused) return;
        focused = false;
        OnEndEdit.Invoke(text);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) ActivateInputField();
    }

    protected internal override void Update()
    {
        if (!focused) return;
        var input = InputState.Of(Host);
        if (input.GetKeyDown(KeyCode.Escape))
        {
            // Restored before focus is given up, so OnEndEdit receives the old text. The return
            // drops anything else typed this frame.
            SetText(textBeforeEdit, notify: true);
            DeactivateInputField();
            return;
        }

        var ui = UiSystem.Of(Host);
        typed.Clear();
        // One source or the other, since reading both would enter each character twice.
        if (ui.HasTextInput) typed.Append(ui.TypedText);
        else AppendKeys(input, typed);

        var next = new StringBuilder(text);
        bool changed = false;
        if (input.GetKeyDown(KeyCode.Backspace) && next.Length > 0)
        {
            // A character outside the basic plane takes two chars; removing only one would leave
            // half a surrogate pair.
            int cut = next.Length >= 2 && char.IsLowSurrogate(next[^1]) ? 2 : 1;
            next.Length -= cut;
            changed = true;
        }

        for (int i = 0; i < typed.Length; i++)
        {
            char c = typed[i];
            if (c is '\r' or '\n') continue;
            if (char.IsControl(c)) continue;
            next.Append(c);
            changed = true;
        }

        bool submit = input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.KeypadEnter);
        // The newline goes after the frame's other characters, and clearing submit keeps the field
        // focused.
        if (submit && LineType == LineType.MultiLineNewline)
        {
            next.Append('\n');
            changed = true;
            submit = false;
        }

        // Must precede the submit, so that OnEndEdit includes characters typed in the same frame
        // as Return.
        if (changed) SetText(next.ToString(), notify: true);
        if (submit) DeactivateInputField();
    }

    /// <summary>
    /// Drops unwanted characters first and applies the limit last, so dropped ones do not use it
    /// up. A decimal takes a minus only in front and one dot: "-1.2.3" becomes "-1.23".
    /// </summary>
    private string Filter(string value)
    {
        if (ContentType is ContentType.IntegerNumber or ContentType.DecimalNumber or ContentType.Alphanumeric)
        {
            var sb = new StringBuilder(value.Length);
            bool dot = false;
            foreach (char c in value)
            {
                bool ok = ContentType switch
                {
                    ContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && sb.Length == 0),
                    ContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && sb.Length == 0) || (c == '.' && !dot),
                    _ => char.IsAsciiLetterOrDigit(c),
                };
                if (c == '.') dot = dot || ok;
                if (ok) sb.Append(c);
            }

            value = sb.ToString();
        }

        if (LineType == LineType.SingleLine && value.IndexOfAny(['\n', '\r']) >= 0) value = value.Replace("\r", "").Replace("\n", "");
        if (CharacterLimit > 0)
        {
            var info = new StringInfo(value);
            if (info.LengthInTextElements > CharacterLimit) value = info.SubstringByTextElements(0, CharacterLimit);
        }

        return value;
    }

    /// <summary>
    /// A password shows one star per text element. Display strings are compared, so changing "abc"
    /// to "xyz" there writes nothing new.
    /// </summary>
    private void Show()
    {
        var display = ContentType == ContentType.Password ? new string('*', new StringInfo(text).LengthInTextElements) : text;
        if (TextComponent is { IsGone: false } t && display != shown)
        {
            t.Value = display;
            t.SupportRichText = false;
            shown = display;
        }

        if (Placeholder is { IsGone: false } p) p.Enabled = text.Length == 0;
    }

    /// <summary>
    /// Brings the display and hint in line when the text was set before they were assigned, or
    /// never set.
    /// </summary>
    protected internal override void Start() => Show();

    private static readonly (KeyCode Key, char Plain, char Shifted)[] Punctuation =
    [
        (KeyCode.Space, ' ', ' '), (KeyCode.Minus, '-', '_'), (KeyCode.Equals, '=', '+'), (KeyCode.Comma, ',', '<'),
        (KeyCode.Period, '.', '>'), (KeyCode.Slash, '/', '?'), (KeyCode.Semicolon, ';', ':'), (KeyCode.Quote, '\'', '"'),
        (KeyCode.LeftBracket, '[', '{'), (KeyCode.RightBracket, ']', '}'), (KeyCode.Backslash, '\\', '|'), (KeyCode.BackQuote, '`', '~'),
    ];

    /// <summary>
    /// Indexed by digit: Shift with 2 gives the character at index 2, '@'.
    /// </summary>
    private const string ShiftedDigits = ")!@#$%^&*(";

    /// <summary>The characters of the keys that went down this frame, on a US layout.</summary>
    private static void AppendKeys(InputState input, StringBuilder output)
    {
        bool shift = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
        // Counts on consecutive key codes. Keys that go down in one frame come out in the order of
        // these loops, not of pressing: B and A together give "ab".
        for (var k = KeyCode.A; k <= KeyCode.Z; k++)
            if (input.GetKeyDown(k)) output.Append((char)((shift ? 'A' : 'a') + (k - KeyCode.A)));
        for (var k = KeyCode.Alpha0; k <= KeyCode.Alpha9; k++)
            if (input.GetKeyDown(k)) output.Append(shift ? ShiftedDigits[k - KeyCode.Alpha0] : (char)('0' + (k - KeyCode.Alpha0)));
        for (var k = KeyCode.Keypad0; k <= KeyCode.Keypad9; k++)
            if (input.GetKeyDown(k)) output.Append((char)('0' + (k - KeyCode.Keypad0)));
        foreach (var (key, plain, shifted) in Punctuation)
            if (input.GetKeyDown(key)) output.Append(shift ? shifted : plain);
    }
}
