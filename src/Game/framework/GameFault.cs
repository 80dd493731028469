using Engine;

namespace Vossa.Framework;

/// <summary>
/// The fault that leaves the game unplayable (no file list, no entry script): it is logged, the
/// host is asked to quit, and the program shows the message and ends with a failure code. The
/// first fault is the one kept; later ones are only logged, since they usually follow from it.
/// </summary>
public sealed class GameFault
{
    public string? Message { get; private set; }

    public bool HasFault => Message != null;

    /// <summary>Stops the current host's game with this message.</summary>
    public static void Stop(string message)
    {
        if (!EngineHost.HasCurrent)
        {
            Log.Error(message);
            return;
        }
        GameContext.Of(EngineHost.Current).Get<GameFault>().Raise(EngineHost.Current, message);
    }

    public void Raise(EngineHost host, string message)
    {
        Log.Error(message);
        if (Message != null) return;
        Message = message;
        host.Quit();
    }
}
