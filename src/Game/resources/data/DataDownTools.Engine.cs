using System.Collections;
using Engine;

namespace Vossa;

public partial class DataDownTools
{
    private readonly List<IEnumerator> routines = new();

    public DataDownTools()
    {
        InitDevelopment();
    }

    internal bool IsRunning => routines.Count > 0;

    private void StartRoutine(IEnumerator routine) => routines.Add(routine);

    private static object? WaitTenth() => null;

    /// <summary>Advances every routine by one frame: a routine waiting on a request stays until it is done.</summary>
    internal void Step()
    {
        foreach (var routine in routines.ToList())
        {
            if (routine.Current is IAsyncRequest { IsDone: false }) continue;
            if (!routine.MoveNext()) routines.Remove(routine);
        }
    }
}
