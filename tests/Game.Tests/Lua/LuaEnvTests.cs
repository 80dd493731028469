/*
 * Runs small chunks in a bare LuaEnv, without the game's modules, to check what the sandbox hides,
 * how values and errors cross between Lua and C#, and when handles and memory are released. The
 * constructor installs LuaProbe before it creates the environment, an order the probe's exports
 * depend on. Scripts hand values to Probe.capture, and the tests read them from LuaProbe.Captured,
 * either directly or through Eval. Lua numbers arrive there as doubles, which is why expected
 * values are written as 5.0 or 1.0.
 */
using Vossa;
using Vossa.Framework.Lua;

namespace Game.Tests.Lua;

/// <summary>The environment on its own: the sandbox, checked calls into the system, texts both ways.</summary>
public sealed class LuaEnvTests : IDisposable
{
    private readonly LuaEnv env;

    public LuaEnvTests()
    {
        LuaProbe.Install();
        env = new LuaEnv();
    }

    public void Dispose() => env.Dispose();

    /// <summary>
    /// The expression becomes the argument list of Probe.capture, so it must yield exactly one
    /// value or Assert.Single fails. Statements have to be wrapped in a function that is called on
    /// the spot. Earlier captures are cleared, so compare those before calling this.
    /// </summary>
    private object? Eval(string expression)
    {
        LuaProbe.Captured.Clear();
        env.DoString("Probe.capture(" + expression + ")");
        return Assert.Single(LuaProbe.Captured);
    }

    [Theory]
    [InlineData("os")]
    [InlineData("io")]
    [InlineData("debug")]
    [InlineData("coroutine")]
    [InlineData("luanet")]
    [InlineData("import")]
    [InlineData("loadfile")]
    [InlineData("dofile")]
    [InlineData("collectgarbage")]
    [InlineData("package.loadlib")]
    [InlineData("package.searchpath")]
    [InlineData("package.cpath")]
    [InlineData("package.loaded.os")]
    [InlineData("package.loaded.io")]
    [InlineData("string.dump")]
    public void Nothing_outside_the_sandbox_is_reachable(string name)
    {
        // Asking for the type turns a missing name into the text nil instead of an error. For a
        // dotted name the parent table must still exist, because indexing nil would raise.
        Assert.Equal("nil", Eval("type(" + name + ")"));
    }

    [Theory]
    [InlineData("return string.format('%d-%s', 3, 'x')", "3-x")]
    [InlineData("return table.concat({1, 2}, ',')", "1,2")]
    [InlineData("return tostring(math.max(2, 5))", "5")]
    [InlineData("return tostring(utf8.len('岛屿'))", "2")]
    public void The_allowed_libraries_work(string chunk, string expected)
    {
        Assert.Equal(expected, Eval("(function() " + chunk + " end)()"));
    }

    [Fact]
    public void Binary_chunks_and_native_modules_are_refused()
    {
        // In Lua, \27 is the escape byte that opens a precompiled chunk. Mode 'b' asks load to
        // accept such chunks, so the refusal has to come from the environment; load answers nil
        // and a message, which assert raises.
        var e = Assert.Throws<LuaError>(() => env.DoString("assert(load('\\27Lua', 'x', 'b'))"));
        Assert.Contains("binary", e.Message, StringComparison.OrdinalIgnoreCase);
        e = Assert.Throws<LuaError>(() => env.DoString("require('socket.core')"));
        Assert.Contains("module 'socket.core' not found", e.Message, StringComparison.Ordinal);
    }

    public static TheoryData<string> Texts => new()
    {
        "",
        "plain",
        "it's \"quoted\"",
        "back\\slash \\n not a line break",
        "line one\nline two\r\nand a\ttab",
        "nul\0byte and \u0001 bell\u0007 and 1\u00012",
        "]] ]==] -- --[[ comment",
        "'..os.exit()..'",
        "{\"name\":\"岛屿 ✓\",\"v\":[1,2]}",
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_text_written_as_a_literal_reaches_the_script_unchanged_and_comes_back_unchanged(string text)
    {
        Assert.Equal(text, Eval("Probe.echo(" + LuaLiteral.Quote(text) + ")"));
    }

    [Theory]
    [InlineData(0.5, "0.5")]
    [InlineData(1e-7, "1E-07")]
    [InlineData(double.NaN, "nan")]
    [InlineData(double.PositiveInfinity, "inf")]
    [InlineData(double.NegativeInfinity, "-inf")]
    public void Numbers_written_for_scripts_read_back_as_numbers(double value, string luaText)
    {
        // A bare inf or nan in a script would be an undefined name, so Number has to write
        // something that evaluates to a float, which math.type confirms.
        var shown = (string)Eval("(function() local v = " + LuaLiteral.Number(value) + " return math.type(v) .. ' ' .. tostring(v) end)()")!;
        Assert.StartsWith("float ", shown, StringComparison.Ordinal);
        // Case is ignored because Lua prints 1e-07 where the row has 1E-07, and searching inside
        // the text lets a signed nan pass.
        Assert.Contains(luaText.TrimStart('-') == "nan" ? "nan" : luaText, shown, StringComparison.OrdinalIgnoreCase);
    }

    [Theory]
    [InlineData("Probe.strict('3', 'ab')", "bad argument #1 to 'Probe.strict' (integer expected, got string)")]
    [InlineData("Probe.strict(1.5, 'ab')", "bad argument #1 to 'Probe.strict' (integer expected, got number)")]
    [InlineData("Probe.strict(1, 7)", "bad argument #2 to 'Probe.strict' (string expected, got number)")]
    [InlineData("Probe.strict(1)", "bad argument #2 to 'Probe.strict' (string expected, got no value)")]
    [InlineData("Probe.strict({}, nil)", "bad argument #1 to 'Probe.strict' (integer expected, got table)")]
    [InlineData("Probe.fail()", "InvalidOperationException: probe failed")]
    [InlineData("XLuaTools.inPlatform.x()", "attempt to index")]
    public void A_wrong_call_into_the_system_becomes_a_lua_error_in_the_calling_line(string call, string message)
    {
        var e = Assert.Throws<LuaError>(() => env.DoString("local x = 1\n" + call));
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
        if (call.StartsWith("Probe", StringComparison.Ordinal)) Assert.StartsWith("[string \"chunk\"]:2:", e.Message, StringComparison.Ordinal);
        Assert.Contains("stack traceback:", e.LuaStackTrace, StringComparison.Ordinal);

        // The script can catch it, and the environment works on.
        Assert.Equal(false, Eval("(pcall(function() " + call + " end))"));
        // The sum of 3 and the length of 'ab' is 5, so the operation that refused bad arguments
        // still accepts good ones.
        Assert.Equal(5.0, Eval("Probe.strict(3, 'ab')"));
    }

    [Fact]
    public void Objects_show_only_their_exposed_fields_and_never_their_dotnet_side()
    {
        // The object is kept in a global so that the separate chunks below all reach the same one.
        env.DoString("p = CALL_LUA_PARAM('EVENT_MAIL_NEW', '{}') p.szJson = '{\"id\":1}'");
        Assert.Equal("EVENT_MAIL_NEW", Eval("p.ev"));
        Assert.Equal("{\"id\":1}", Eval("p.szJson"));
        Assert.Equal(false, Eval("getmetatable(p)"));
        Assert.Equal("CALL_LUA_PARAM", Eval("tostring(p)"));

        // Each of these must raise: using a member that is not exposed, giving ev a number,
        // replacing the metatable, or constructing with numbers in place of texts.
        foreach (var escape in new[] { "p:GetType()", "p.GetType", "p.ev2", "p.ev = 3", "setmetatable(p, {})", "CALL_LUA_PARAM(1, 2)" })
        {
            var e = Assert.Throws<LuaError>(() => env.DoString(escape));
            Assert.DoesNotContain("System.", e.Message, StringComparison.Ordinal);
        }
        var handed = Assert.IsType<CALL_LUA_PARAM>(Eval("p"));
        Assert.Equal("{\"id\":1}", handed.szJson);
    }

    [Fact]
    public void Handles_are_released_when_the_script_drops_them()
    {
        // Held until counted: Lua's own collector may step at any allocation and free dropped ones early.
        env.DoString("kept = {} for i = 1, 50 do kept[i] = CALL_LUA_PARAM('e', 'j') end");
        Assert.Equal(50, env.HandleCount);
        env.DoString("kept = nil");
        // Clearing the global only makes the objects unreachable; the full collection makes their
        // release certain before the count is read.
        env.FullGc();
        Assert.Equal(0, env.HandleCount);
    }

    [Fact]
    public void The_housekeeping_steps_the_collector_only_after_real_growth_since_the_last_collection()
    {
        // About 1.3 MB kept alive, more than the growth that earns a step.
        const string grow = "kept = {} for i = 1, 1200 do kept[i] = string.rep('x', 1100) .. i end";
        env.Tick();
        Assert.Equal(0, env.CollectorSteps);
        env.DoString(grow);
        env.Tick();
        // Nothing has grown since the tick before, so this one must not add a step.
        env.Tick();
        Assert.Equal(1, env.CollectorSteps);

        // A full collection leaves the state smaller than at the last step: nothing for a step to do.
        env.DoString("kept = nil");
        env.FullGc();
        env.Tick();
        Assert.Equal(1, env.CollectorSteps);

        // Growth is measured from the full collection. Against the size at the first step, growing
        // back to that size would earn nothing and the count would stay at 1.
        env.DoString(grow);
        env.Tick();
        Assert.Equal(2, env.CollectorSteps);
    }

    [Fact]
    public void An_object_handed_over_again_and_again_is_one_handle_that_reads_its_current_values()
    {
        // Take stores the object itself and captures its szJson during the call, so identity and
        // current value can be checked separately.
        env.DoString("seen = {} n = 0 function Take(p) n = n + 1 seen[n] = p Probe.capture(p.szJson) end");
        var take = env.KeepName("Take");
        var record = new CALL_LUA_PARAM("e", "first");
        var other = new CALL_LUA_PARAM("e", "other");
        LuaProbe.Captured.Clear();
        Assert.True(env.CallGlobal(take, record, keep: true));
        record.szJson = "second";
        Assert.True(env.CallGlobal(take, record, keep: true));
        Assert.True(env.CallGlobal(take, other, keep: true));
        // Without keep the same record gets a Lua object of its own, so seen[4] differs from
        // seen[1] below.
        Assert.True(env.CallGlobal(take, record, keep: false));
        Assert.Equal(new object?[] { "first", "second", "other", "second" }, LuaProbe.Captured);
        Assert.Equal(true, Eval("rawequal(seen[1], seen[2])"));
        Assert.Equal(false, Eval("rawequal(seen[1], seen[3])"));
        Assert.Equal(false, Eval("rawequal(seen[1], seen[4])"));

        // Dropped by the script, the kept handles stay and the plain one goes.
        env.DoString("seen = nil");
        env.FullGc();
        // The two left are the kept handles of record and other.
        Assert.Equal(2, env.HandleCount);
        // A crowd of new ones is kept without growing anything; past the bound the kept handles
        // are let go, and calls go on.
        env.DoString("m = 0 function Count(p) m = m + 1 end");
        var count = env.KeepName("Count");
        // The records are built before the measured block, so it counts what the calls allocate
        // and not the crowd itself. Count captures nothing for the same reason: a growing list
        // would allocate.
        var crowd = Enumerable.Range(0, 300).Select(_ => new CALL_LUA_PARAM("e", "j")).ToArray();
        Assert.Equal(0, Engine.Tests.Support.Allocations.Of(() =>
        {
            foreach (var one in crowd) env.CallGlobal(count, one, keep: true);
        }));
        Assert.Equal(300.0, Eval("m"));
        env.DoString("seen = {}");
        // These 600 objects are all held by seen until it is dropped, which pushes the kept
        // handles past the bound of 512.
        for (var i = 0; i < 600; i++) Assert.True(env.CallGlobal(take, new CALL_LUA_PARAM("e", "j"), keep: true));
        env.DoString("seen = nil");
        env.FullGc();
        Assert.InRange(env.HandleCount, 1, 512);
        // A missing global is answered with false and no error. The empty stack afterwards shows
        // that the calls left nothing behind on it.
        Assert.False(env.CallGlobal(env.KeepName("Missing"), record, keep: true));
        Assert.Equal(0, env.State.GetTop());
    }

    [Fact]
    public void A_script_function_keeps_working_after_it_raised_an_error()
    {
        // The counter rises before the error is raised, so the failed call counts too and the
        // captures are 1 and 3.
        env.DoString("n = 0 function Step(a, b) n = n + 1 if a < 0 then error('negative ' .. b) end Probe.capture(n) end");
        using var step = env.GetFunction("Step")!;
        // The global n exists but holds a number, and GetFunction answers null for that.
        Assert.Null(env.GetFunction("n"));

        step.Call(1, 2);
        var e = Assert.Throws<LuaError>(() => step.Call(-1, 7));
        // The integer 7 reaches the script as a float, hence 7.0.
        Assert.EndsWith("negative 7.0", e.Message, StringComparison.Ordinal);
        Assert.Contains("in function 'Step'", e.LuaStackTrace, StringComparison.Ordinal);
        step.Call(1, 2);
        Assert.Equal(new object?[] { 1.0, 3.0 }, LuaProbe.Captured);
    }

    [Fact]
    public void Print_writes_one_log_line()
    {
        var lines = new List<string>();
        var record = Engine.Tests.Support.TestLog.ThisTest(m => lines.Add(m.Text));
        Engine.Log.MessageLogged += record;
        // The log event is static, so the handler has to come off even when print fails, or it
        // would go on listening during later tests.
        try
        {
            env.DoString("print('岛', 1, nil, true)");
        }
        finally
        {
            Engine.Log.MessageLogged -= record;
        }
        Assert.Equal("岛\t1\tnil\ttrue", Assert.Single(lines));
    }
}
