namespace Engine;

/// <summary>
/// Asks the program to start again in another mode once this run has ended (the developer's scene
/// launcher): a game's modules are made once per run for its mode, so a mode change is a new run.
/// </summary>
public sealed record RelaunchRequest(int Mode);
