namespace Vossa;

/// <summary>The table loads that have not finished yet, in the order they were registered.</summary>
public static class ExcelManager
{
    public static readonly OrderedDictionary<string, ExcelLoader> _dicLoadStatus = new(StringComparer.Ordinal);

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
        if (!_dicLoadStatus.Remove(name)) return;
        if (_dicLoadStatus.Count == 0) ConfigReader.OnLoadFinish();
    }

    internal static void ResetForTests() => _dicLoadStatus.Clear();
}
