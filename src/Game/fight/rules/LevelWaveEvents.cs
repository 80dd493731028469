namespace Vossa;

/// <summary>
/// What the win rules ask of the level's waves. Declared with the rules that ask it, below the level
/// runner that answers it.
/// </summary>
public static partial class LevelWaveEvents
{
    // Answered by processor "guanka": a living monster (the monster's component) of the given monster kind, or null.
    public const string EVENT_WAVE_GETMONSTERBYID = "EVENT_WAVE_GETMONSTERBYID";
}
