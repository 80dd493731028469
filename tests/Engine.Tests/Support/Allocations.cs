namespace Engine.Tests.Support;

/// <summary>What a piece of work allocates on the test's own thread, whatever other tests do alongside.</summary>
internal static class Allocations
{
    /// <summary>
    /// The bytes <paramref name="work"/> allocates on the current thread. The thread's counter also
    /// takes in the unused rest of the thread's allocation buffer whenever the runtime retires that
    /// buffer, which every collection does, whichever thread started it: a test running alongside
    /// could add up to a whole buffer (some kilobytes) this thread never used. A collection of the
    /// youngest generation first leaves the buffer empty, so a later retirement adds nothing and
    /// only what the work itself allocates is counted.
    /// </summary>
    public static long Of(Action work)
    {
        GC.Collect(0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
