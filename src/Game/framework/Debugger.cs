namespace Vossa;

/// <summary>Developer reports: the first four of a run are error lines, later ones plain lines.</summary>
public static class Debugger
{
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
