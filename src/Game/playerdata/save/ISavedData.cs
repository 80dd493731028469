namespace Vossa.DataMgr;

/// <summary>A manager whose record waits in the save queue until the end of the frame.</summary>
public interface ISavedData
{
    /// <summary>The file name the manager saves under (no folder, no extension).</summary>
    string FileName { get; }

    bool IsDirty { get; set; }

    /// <summary>Writes the record now; false (and one error in the log) when the file could not be written.</summary>
    bool WriteNow();
}
