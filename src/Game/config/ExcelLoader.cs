using Engine;

namespace Vossa;

/// <summary>Fetches one table file through the asset layer and reads it into its table class.</summary>
public sealed class ExcelLoader
{
    public string _szExcelName = "";
    public ReadData? _pReadCallback;

    public bool _isFinished { get; private set; }

    private static Func<string, Action<object?>, bool>? fileFetch;

    /// <summary>
    /// Fetches a file through the asset layer and calls back with its text once it is in (at once when
    /// it already is); false when nobody can fetch it. The asset layer offers it when the game assembly
    /// loads, so the tables name nothing of it.
    /// </summary>
    internal static Func<string, Action<object?>, bool> FileFetch
    {
        get => fileFetch ?? throw new InvalidOperationException("No file fetch offered to the table loads");
        set => fileFetch = value;
    }

    public void Setup(string name, ReadData readCallback)
    {
        _szExcelName = name;
        _pReadCallback = readCallback;
        _isFinished = false;
    }

    public void LoadData()
    {
        // The fetched file calls back with its text once it is in, at once when it already is.
        if (FileFetch(dbtool.GetFilePath(_szExcelName), LoadFinish)) return;

        // Nobody can fetch the file: report it and count the table as handled, so the start goes on.
        Engine.Log.Error(_szExcelName + ".json + no file handle answered " + dbtool.GetFilePath(_szExcelName));
        Finish();
    }

    public void LoadFinish(object? asset)
    {
        if (_isFinished) return;
        try
        {
            if (asset is not string text) throw new InvalidDataException("the file could not be fetched");
            var reader = ConfigFile.Read(text, _szExcelName);
            _pReadCallback?.Invoke(reader);
        }
        catch (Exception ex) when (ex is JsonParseException or InvalidDataException)
        {
            // A damaged file must not hold up the start: it is reported and counted as handled.
            Engine.Log.Error(dbtool.GetFilePath(_szExcelName) + ": " + ex.Message + "; the table stays empty");
        }
        catch (Exception ex)
        {
            // Nor may a table class that fails on the rows it was given.
            Engine.Log.Error(dbtool.GetFilePath(_szExcelName) + ": " + ex);
        }
        Finish();
    }

    private void Finish()
    {
        _isFinished = true;
        ExcelManager.OnLoadFinish(_szExcelName);
    }
}
