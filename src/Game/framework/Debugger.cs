namespace Vossa;

/// <summary>Developer reports: the first four of a run are error lines, later ones plain lines.</summary>
public static class Debugger
{
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static int m_Count
    {
        get => GameContext.Current.Get<Reports>().Count;
        set => GameContext.Current.Get<Reports>().Count = value;
    }

    private sealed class Reports
    {
        public int Count;
    }

    public static void MessageBox(string title, string text, float closeTime)
    {
        m_Count++;
        if (m_Count <= 4) Logger.LogError(text);
        else Logger.Log((object)text);
    }
}
