using Engine;

namespace Vossa.Framework.Lua;

/// <summary>
/// How far one call into the scripts may go before it is stopped with a Lua error: VM instructions,
/// real time, memory of the whole state, and the estimated work of one string-pattern call. The
/// game's values are the defaults; a Lua environment made with other limits (as the tests do) keeps them.
/// </summary>
public sealed class LuaLimits
{
    /// <summary>VM instructions one call from the game into the scripts may run, nested calls included.</summary>
    public long InstructionBudget { get; set; } = 100_000_000;

    /// <summary>Real seconds one such call may take.</summary>
    public double TimeLimitSeconds { get; set; } = 1.0;

    /// <summary>Bytes the whole Lua state may hold; growth beyond is refused with "not enough memory".</summary>
    public long MemoryLimitBytes { get; set; } = 256L * 1024 * 1024;

    /// <summary>Instructions between two checks of the budget and the clock.</summary>
    public int CheckInterval { get; set; } = 10_000;

    /// <summary>Worst-case steps a string.find/match/gmatch/gsub call may need before it is refused.</summary>
    public double PatternStepLimit { get; set; } = 1e8;

    /// <summary>Where real time comes from; the current host's clock when not set.</summary>
    public IClock? Clock { get; set; }
}
