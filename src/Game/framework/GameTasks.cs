using System.Collections;

namespace Vossa;

/// <summary>
/// Runs the game's asynchronous work as engine tasks on the start-up object. Work asked for before
/// a runner exists waits and starts as soon as one is set.
/// </summary>
internal static class GameTasks
{
    private static readonly List<IEnumerator> Waiting = new();
    private static Action<IEnumerator>? runner;

    /// <summary>Starts a task on the engine; set by the start-up object, or by tests.</summary>
    internal static Action<IEnumerator>? Runner
    {
        get => runner;
        set
        {
            runner = value;
            if (value == null) return;
            var waiting = Waiting.ToArray();
            Waiting.Clear();
            foreach (var routine in waiting) value(routine);
        }
    }

    public static void Start(IEnumerator routine)
    {
        if (runner != null) runner(routine);
        else Waiting.Add(routine);
    }

    internal static void ResetForTests()
    {
        runner = null;
        Waiting.Clear();
    }
}
