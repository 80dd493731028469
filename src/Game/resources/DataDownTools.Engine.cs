/*
 * Connects the data download to the engine: it picks the server on waking, runs the download steps
 * as component tasks and supplies their waiting time.
 */
using System.Collections;
using Engine;

namespace Vossa;

public partial class DataDownTools : Component
{
    protected override void Awake()
    {
        // Must precede CheckDownData, which reads the selected base and runs only once; an empty
        // development address stays selected and stops the check.
        InitDevelopment();
    }

    private void StartRoutine(IEnumerator routine) => StartTask(routine);

    /// <summary>
    /// The pause between attempts to release the loaded tables, in seconds.
    /// </summary>
    private static object WaitTenth() => new WaitForSeconds(0.1f);
}
