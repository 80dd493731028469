namespace Vossa;

/// <summary>The table loads that have not finished yet, in the order they were registered.</summary>
public static class ExcelManager
{
    /// <summary>The current game's unfinished loads.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static OrderedDictionary<string, ExcelLoader> _dicLoadStatus => GameContext.Current.Get<Pending>().Loads;

    private sealed class Pending
    {
        public readonly OrderedDictionary<string, ExcelLoader> Loads = new(StringComparer.Ordinal);
    }

    public static void LoadExcel(string name, ReadData readCallback)
    {
        var loader = new ExcelLoader();
        loader.Setup(name, readCallback);
        _dicLoadStatus[name] = loader;
    }

    public static bool LoadAll()
    {
        // Walk a copy: a file that is already fetched finishes inside LoadData and leaves the queue.
        var loaders = new List<ExcelLoader>(_dicLoadStatus.Values);
        foreach (var loader in loaders) loader.LoadData();
        return true;
    }

    public static void OnLoadFinish(string name)
    {
        var loads = _dicLoadStatus;
        if (!loads.Remove(name)) return;
        if (loads.Count == 0) ConfigReader.OnLoadFinish();
    }
}
