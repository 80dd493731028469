/*
 * Runs scripts that loop, allocate, or reach for files and module tables in a LuaEnv with small
 * limits, and compares the error each one ends with. The theory puts the folder paths in front of
 * the script, runs both as one chunk, then inspects the outside folder and runs another chunk in
 * the same environment. The timing tests pass in SteppingClock, so elapsed time there is a count
 * of clock readings. The remaining tests check that ordinary scripts pass and that limits are
 * fixed once the environment is made.
 */
using Engine;
using Game.Tests.Files;
using Vossa;
using Vossa.Framework.Lua;

namespace Game.Tests.Lua;

/// <summary>
/// Scripts that try to hang, exhaust or escape the game: each ends as a Lua error the game can log,
/// and the environment stays usable afterwards. Small limits keep the runs short; the clock case
/// uses a clock that moves on every reading, so nothing here depends on the machine's speed.
/// </summary>
public sealed class HostileScriptTests : ContentBed
{
    private string Outside => Path.Combine(Root, "outside");

    /// <summary>
    /// Each row holds a name, a script and a piece of text the error must contain. Where a refusal
    /// is silent the script raises the error itself: the row that writes through the link passes
    /// the result of its read to error, so nil in the message means the secret was not read.
    /// </summary>
    public static TheoryData<string, string, string> Scripts => new()
    {
        { "loop", "while true do end", "hostile.lua:1: script stopped: it ran more than 2000000 instructions" },
        { "loop in pcall", "local ok = pcall(function() while true do end end) return ok", "script stopped" },
        { "loop in pcall, caught again and again", "while true do pcall(function() while true do end end) end", "script stopped" },
        { "loop in xpcall's handler", "xpcall(error, function() while true do end end)", "script stopped" },
        { "loop in __gc", "setmetatable({}, {__gc = function() while true do end end})", "hostile.lua:1: setmetatable: '__gc' finalizers are not allowed" },
        { "memory growth", "local t = {} while true do t[#t + 1] = string.rep('x', 100000) .. #t end", "not enough memory" },
        { "one huge string", "local s = string.rep('x', 1 << 30)", "not enough memory" },
        { "backtracking pattern", "local s = string.rep('a', 5000); local i = s:find('a-a-a-b')", "string.find: the pattern 'a-a-a-b' may take too long on a text of 5000 bytes" },
        { "folder creation outside", "GameUtility.CheckDirAndCreateWhenNeeded(OUTSIDE .. '/made')", "lies outside the data and content folders" },
        { "write through a link out of the data folder", "GameUtility.SafeWriteAllText(DATA .. '/link/stolen.txt', 'x') error(tostring(GameUtility.SafeReadAllText(DATA .. '/link/secret.txt')))", "hostile.lua:1: nil" },
        { "delete through a link out of the data folder", "assert(GameUtility.SafeDeleteFile(DATA .. '/link/secret.txt'))", "assertion failed" },
        { "objects made through the game", "local t = {} for i = 1, 100 do t[i] = CALL_LUA_PARAM(string.rep('x', 4 << 20) .. i, '') end", "not enough memory" },
        { "a searcher of its own", "package.searchers[1] = function() return function() return {} end end", "hostile.lua:1: package.searchers is read-only" },
        { "the searchers replaced", "package.searchers = {}", "hostile.lua:1: package is read-only" },
        { "the searchers reached through the loaded table", "package.loaded.package.searchers[2] = print", "package.searchers is read-only" },
        { "a planted module", "package.loaded.UIMain = { evil = true }", "package.loaded is read-only" },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_hostile_script_ends_as_a_lua_error_and_the_environment_goes_on(string name, string script, string expected)
    {
        Directory.CreateDirectory(Outside);
        File.WriteAllText(Path.Combine(Outside, "secret.txt"), "secret");
        // The link sits inside the data folder but leads out of it, so a check on the path text
        // alone would let the script reach secret.txt.
        Directory.CreateSymbolicLink(Path.Combine(Data, "link"), Outside);
        // The memory limit is 33554432 bytes (32 MiB), well below the 1 << 30 bytes one script
        // asks for at once and the 400 MiB that a hundred 4 MiB strings would need.
        using var env = new LuaEnv(new LuaLimits { InstructionBudget = 2_000_000, MemoryLimitBytes = 32L << 20 });
        var prelude = "local DATA, OUTSIDE = " + LuaLiteral.Quote(Data) + ", " + LuaLiteral.Quote(Outside) + " ";

        var error = Assert.Throws<LuaError>(() => env.DoString(prelude + script, "@hostile.lua"));

        Assert.Contains(expected, error.Message);
        // GetFiles does not list folders, so the made folder needs its own check. The file list
        // then shows that secret.txt survived and that stolen.txt was not written.
        Assert.False(Directory.Exists(Path.Combine(Outside, "made")), name);
        Assert.Equal(["secret.txt"], Directory.GetFiles(Outside).Select(Path.GetFileName));
        // The instruction budget has to start afresh here, since a looping script has just used
        // all of it.
        env.DoString("assert(1 + 1 == 2)");
        Assert.True(env.MemoryUsed < 32L << 20);
    }

    [Fact]
    public void A_call_that_runs_longer_than_its_time_is_stopped_naming_the_script()
    {
        // At 0.01 s a reading, the limit of 1 s is passed after about 100 readings, or roughly
        // 100000 instructions when the hook reads the clock every 1000.
        var clock = new SteppingClock(0.01);
        using var env = new LuaEnv(new LuaLimits { TimeLimitSeconds = 1, CheckInterval = 1000, Clock = clock });

        var error = Assert.Throws<LuaError>(() => env.DoString("local n = 0\nwhile true do n = n + 1 end", "@slow.lua"));

        Assert.Equal("slow.lua:2: script stopped: one call ran longer than 1 s", error.Message);
        // The next call has its own time.
        env.DoString("for i = 1, 10000 do end");
    }

    // A few instructions around each slow library call: the count hook alone would let the loop run
    // on long past the limit, so every library call reads the clock.
    [Theory]
    [InlineData("table.sort(t)")]
    [InlineData("local s = string.rep('x', 1000)")]
    [InlineData("local s = ('%d'):format(n)")]
    public void A_loop_of_library_calls_is_stopped_within_a_few_calls_of_its_time(string call)
    {
        var clock = new SteppingClock(0.1);
        // At 0.1 s a reading, about ten readings use up the second. The wide check interval and
        // the huge budget keep the count hook out of play, so the readings made by library calls
        // have to stop the loop.
        using var env = new LuaEnv(new LuaLimits { TimeLimitSeconds = 1, CheckInterval = 1_000_000, InstructionBudget = long.MaxValue, Clock = clock });

        var error = Assert.Throws<LuaError>(() => env.DoString("t = {3, 1, 2} n = 0\nwhile true do n = n + 1 " + call + " end", "@calls.lua"));

        Assert.Equal("calls.lua:2: script stopped: one call ran longer than 1 s", error.Message);
        // The global n outlives the stopped call. One reading per pass allows about ten passes,
        // and 12 leaves a little slack; n is also the assert message, so a failure shows the
        // count.
        env.DoString("assert(n <= 12, n)");
    }

    [Fact]
    public void Ordinary_work_stays_within_the_limits()
    {
        using var env = new LuaEnv(new LuaLimits { InstructionBudget = 2_000_000 });
        // Several lines are harmless neighbours of what is refused elsewhere: a metatable without
        // __gc, a pattern on a short text, reading package.searchers, and clearing an absent entry
        // of package.loaded.
        env.DoString("""
            local t = {}
            for i = 1, 20000 do t[i] = tostring(i) end
            assert(#table.concat(t, ',') > 0)
            assert(('key = value'):match('^(%w+)%s*=%s*(%w+)$') == 'key')
            assert(select(2, ('a,b,c'):gsub(',', ';')) == 2)
            assert(pcall(error, 'x') == false)
            setmetatable({}, {__index = {}})
            assert(#package.searchers == 1 and package.loaded.string == string)
            package.loaded.nothing = nil
            """);
    }

    [Fact]
    public void Limits_changed_after_the_environment_is_made_leave_its_checks_as_they_were()
    {
        var limits = new LuaLimits { InstructionBudget = 2_000_000, CheckInterval = 1000 };
        using var env = new LuaEnv(limits);
        // The hook keeps the interval it was set with; counting by a new one would stop this early.
        limits.CheckInterval = 1_000_000;
        limits.InstructionBudget = 1;

        // A budget of 1 would stop this loop at once, so it passes only if the environment still
        // uses the 2000000 it was made with.
        env.DoString("for i = 1, 20000 do end");

        var error = Assert.Throws<LuaError>(() => env.DoString("while true do end", "@loop.lua"));
        Assert.Equal("loop.lua:1: script stopped: it ran more than 2000000 instructions in one call", error.Message);
    }

    /// <summary>Each reading is a step later than the one before.</summary>
    private sealed class SteppingClock(double step) : IClock
    {
        private double now;

        /// <summary>
        /// Reading has a side effect: the step is added first, so the first answer is one step and
        /// not zero.
        /// </summary>
        public double NowSeconds => now += step;

        public DateTimeOffset UtcNow => DateTimeOffset.UnixEpoch;
    }
}
