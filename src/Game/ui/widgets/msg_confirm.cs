/*
 * Asks a yes/no question: Show stores the text and callback, and either button goes through
 * Answer, which reports the choice and then closes the panel.
 */
using Engine.UI;

namespace TUI;

/// <summary>The yes/no panel: OK answers true, Cancel false, both close it.</summary>
public class msg_confirm : panelbase
{
    public Button? ok;

    public Button? cancel;

    public Text? info;

    public Action<bool>? cb;

    protected override void Setup()
    {
        base.Setup();
        if (ok != null) frmbase.addEvent(ok, () => Answer(true));
        if (cancel != null) frmbase.addEvent(cancel, () => Answer(false));
    }

    public void Show(string text, Action<bool>? callback)
    {
        base.Show();
        // Replaces any earlier callback, so only the latest request gets the answer.
        cb = callback;
        if (info != null) info.Value = text;
    }

    private void Answer(bool yes)
    {
        cb?.Invoke(yes);
        Close();
    }
}
