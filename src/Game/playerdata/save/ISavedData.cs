using Vossa.DataMgr;

namespace Vossa.PlayerData.Save;

/// <summary>A manager whose record waits in the game's write queue.</summary>
public interface ISavedData : IQueuedWrite
{
    /// <summary>The file name the manager saves under (no folder, no extension).</summary>
    string FileName { get; }
}
