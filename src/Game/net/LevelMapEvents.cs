namespace Vossa;

/// <summary>What the level answers to the server link's reports (analytics) and to every folder above it.</summary>
public static partial class LevelMapEvents
{
    // Answered by processor "guanka": the running level's map (island) id, -1 without one.
    [Query<int>] public const string EVENT_GUANKA_GETMAPID = "EVENT_GUANKA_GETMAPID";
}
