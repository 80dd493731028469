using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Engine;

/// <summary>
/// Asks the processor to fetch an object's first lines of memory ahead of its use. A walk over
/// thousands of objects spread over the heap waits on memory far longer than it works; objects
/// asked for a few places ahead arrive while those before them are worked on.
/// </summary>
public static class CacheHint
{
    // A hint changes nothing and cannot fault, so an object the collector moves meanwhile costs only the hint.
    public static unsafe void Prefetch(object? o, int lines = 1)
    {
        if (o is null || !Sse.IsSupported) return;
        // From the object's header on: its start need not be where a line starts.
        var at = (byte*)Unsafe.As<object, IntPtr>(ref o) - 8;
        for (var k = 0; k < lines; k++) Sse.Prefetch0(at + 64 * k);
    }
}
