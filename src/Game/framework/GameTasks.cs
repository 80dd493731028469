using System.Collections;

namespace Vossa.Framework;

/// <summary>
/// Runs the game's asynchronous work as engine tasks on the start-up object. Work asked for before
/// a runner exists waits and starts as soon as one is set.
/// </summary>
internal static class GameTasks
{
    private sealed class Queue
    {
        public readonly List<IEnumerator> Waiting = new();
        public Action<IEnumerator>? Runner;
    }

    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    private static Queue Current => GameContext.Current.Get<Queue>();

    /// <summary>Starts a task on the engine; set by the start-up object, or by tests.</summary>
    internal static Action<IEnumerator>? Runner
    {
        get => Current.Runner;
        set
        {
            var queue = Current;
            queue.Runner = value;
            if (value == null) return;
            var waiting = queue.Waiting.ToArray();
            queue.Waiting.Clear();
            foreach (var routine in waiting) value(routine);
        }
    }

    public static void Start(IEnumerator routine)
    {
        var queue = Current;
        if (queue.Runner != null) queue.Runner(routine);
        else queue.Waiting.Add(routine);
    }
}
