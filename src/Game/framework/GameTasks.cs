using System.Collections;

namespace Vossa;

/// <summary>Runs the game's asynchronous work as engine tasks on the start-up object.</summary>
internal static class GameTasks
{
    /// <summary>Tests without a start-up object set their own runner.</summary>
    internal static Action<IEnumerator>? Runner { get; set; }

    public static void Start(IEnumerator routine)
    {
        if (Runner != null)
        {
            Runner(routine);
            return;
        }
        throw new InvalidOperationException("No task runner");
    }
}
