/*
 * Drives the Lua module through its whole life: caching the listed scripts, starting them,
 * forwarding engine events and frame calls into Lua, and reporting what fails. A test usually
 * builds a script dictionary from EntryScripts, changes or adds files, and passes it to StartWith,
 * which boots the host and runs the start sequence. Events then go in through
 * ManagerBase.DispMessage or ScriptDesk, and the stub scripts hand their arguments to
 * Probe.capture, which fills LuaProbe.Captured. Results are read from that list, from the logged
 * errors and from the GameFault. The start itself leaves captures behind, so most tests clear the
 * list before the calls they measure.
 */
using Engine;
using Vossa;
using Vossa.Framework;
using Vossa.Framework.Lua;

namespace Game.Tests.Lua;

/// <summary>The Lua module: caching and starting the scripts, forwarding events, per-frame calls, failures.</summary>
public sealed class XLuaManagerTests : LuaBed
{
    /// <summary>
    /// Reads the log anew at each use, so a later assertion also sees errors logged since the
    /// earlier one.
    /// </summary>
    private List<string> Errors => Lines(LogType.Error);

    /// <summary>
    /// The extra texts are further file list entries in JSON, for a file the test writes itself, as
    /// the digest test does. After a normal start the captures already hold "start".
    /// </summary>
    private void StartWith(Dictionary<string, string> scripts, params string[] extra)
    {
        Boot(scripts, extra);
        StartScripts();
    }

    [Fact]
    public void Forwarded_events_before_the_start_are_dropped_or_fail_as_the_event_says()
    {
        Boot(EntryScripts());
        Assert.NotNull(Lua.luaEnv);
        Assert.False(Lua.HasGameStart);

        // Started only: dropped without a word.
        foreach (var ev in new[] { "EVENT_LUA_OPENWINDOW", "EVENT_LUA_CLOSEWINDOW", "EVENT_LUA_ONSYNCBAGITEMS", "EVENT_APPLICATION_QUIT" })
            ManagerBase.DispMessage(ev, "x");
        ManagerBase.DispMessage("EVENT_LUA_BROADCAST", new XLuaManager.LUA_PARAM(EventDefine.loading, 0.5f));
        Assert.Empty(Errors);
        Assert.Empty(LuaProbe.Captured);

        // Whenever: they reach the environment at once, where nothing is loaded yet.
        ManagerBase.DispMessage("EVENT_CALLLUA_CREATSUC");
        // No script has run yet, so the global is nil and the call fails inside Lua. The log line
        // ends with the equivalent Lua call, where a missing argument shows as an empty text.
        var error = Assert.Single(Errors);
        Assert.StartsWith("xLua exception : [string \"chunk\"]:1: attempt to index a nil value (global 'CSEventManager')\n stack traceback:", error, StringComparison.Ordinal);
        Assert.EndsWith("， luacontent：CSEventManager.ProcEvent('EVENT_CALLLUA_CREATSUC', '')", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Texts_reach_the_script_functions_unchanged()
    {
        StartWith(EntryScripts());
        Assert.True(Lua.HasGameStart);
        Assert.Equal(new object?[] { "start" }, LuaProbe.Captured);
        // Holds both kinds of quote, backslashes, a line break and a closing long bracket followed
        // by code. Pasted into Lua source without escaping, it would end the literal early and
        // change the chunk, so an exact match shows that the text arrives as data.
        const string json = "{\"name\":\"it's \\\\ \\\"big\\\"\",\n\"tail\":\"]]'..os.exit()..'\"}";

        LuaProbe.Captured.Clear();
        ManagerBase.DispMessage("EVENT_CALLLUA_ISLANDENTER", json);
        ManagerBase.DispMessage("EVENT_CALLLUA_CREATSUC");
        ScriptDesk.SendNotice(GameContext.Of(Host), XLuaEvents.EVENT_CALLLUA_MONSTERHPCHG, "10007");
        ManagerBase.DispMessage("EVENT_CALLLUA", new CALL_LUA_PARAM("EVENT_MAIL_NEW", "{\"a\":'b'}"));
        ManagerBase.DispMessage("EVENT_LUA_ONEQUIPDECOMPOSE", json);
        ManagerBase.DispMessage("EVENT_LUA_OPENWINDOW", "UIMain\n");
        ManagerBase.DispMessage("EVENT_LUA_BROADCAST", new XLuaManager.LUA_PARAM(EventDefine.loading, 0.5f));
        Lua.ShowBtnTip("t'", "c\\");
        ManagerBase.DispMessage("EVENT_APPLICATION_QUIT");

        // The captures form one flat list, and each row here is one call. Numbers come back from
        // the probe as doubles, so the word "integer" beside 3.0 is what proves that the event
        // number arrived as a Lua integer while 0.5 arrived as a float.
        Assert.Equal(new object?[]
        {
            "event", "EVENT_CALLLUA_ISLANDENTER", json,
            "event", "EVENT_CALLLUA_CREATSUC", "",
            "event", "EVENT_CALLLUA_MONSTERHPCHG", "10007",
            "event", "EVENT_MAIL_NEW", "{\"a\":'b'}",
            "decompose", json,
            "open", "UIMain\n",
            "broadcast", "integer", 3.0, "float", 0.5,
            "open", "UIBtnTip", "t'", "c\\",
            "quit",
        }, LuaProbe.Captured);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.1f)]
    [InlineData(3f)]
    [InlineData(-7f)]
    [InlineData(-0f)]
    [InlineData(1e-5f)]
    [InlineData(16777216f)]
    [InlineData(3.4028235e38f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_broadcast_value_arrives_as_the_number_its_literal_reads_as(float value)
    {
        StartWith(EntryScripts());
        // The expected value is made by Lua itself: the number is written as a literal into a
        // script that calls Broadcast directly. The forwarded event must then give the same
        // captures, so a change to either the literal writer or the forwarding that alters a value
        // shows up as a difference.
        var literal = Capture("UIManager:GetInstance():Broadcast(2, " + LuaLiteral.Number(value) + ")");

        LuaProbe.Captured.Clear();
        ManagerBase.DispMessage("EVENT_LUA_BROADCAST", new XLuaManager.LUA_PARAM((EventDefine)2, value));

        Assert.Equal(literal, LuaProbe.Captured);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Forwarded_events_follow_a_replaced_handler_and_a_new_environment()
    {
        StartWith(EntryScripts());
        ManagerBase.DispMessage("EVENT_CALLLUA_LEVELUP", "a");
        // Only the function inside the table is swapped, while the environment stays. Event "b"
        // must reach the new function, so a forwarder that went on calling the first function it
        // found would fail here.
        Lua.luaEnv!.DoString("function CSEventManager.ProcEvent(ev, json) Probe.capture('replaced', ev, json) end");
        ManagerBase.DispMessage("EVENT_CALLLUA_LEVELUP", "b");

        // A new environment knows no handler until its scripts run again.
        Lua.Dispose();
        // InitLuaEnv makes an environment without running the scripts, so "c" finds no
        // CSEventManager and ends as the single error. Once the table is defined by hand, "d"
        // arrives, which shows that nothing from the disposed environment is still in use.
        Lua.InitLuaEnv();
        ManagerBase.DispMessage("EVENT_CALLLUA_LEVELUP", "c");
        Lua.luaEnv!.DoString("CSEventManager = {} function CSEventManager.ProcEvent(ev, json) Probe.capture('new', ev, json) end");
        ManagerBase.DispMessage("EVENT_CALLLUA_LEVELUP", "d");

        Assert.Equal(new object?[] { "start", "event", "EVENT_CALLLUA_LEVELUP", "a", "replaced", "EVENT_CALLLUA_LEVELUP", "b", "new", "EVENT_CALLLUA_LEVELUP", "d" }, LuaProbe.Captured);
        var error = Assert.Single(Errors);
        Assert.EndsWith("， luacontent：CSEventManager.ProcEvent('EVENT_CALLLUA_LEVELUP', 'c')", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_sender_with_the_wrong_argument_type_is_reported_and_nothing_runs()
    {
        StartWith(EntryScripts());
        LuaProbe.Captured.Clear();
        // One event expects a text and gets a number, the other expects a CALL_LUA_PARAM and gets
        // a text. Each mismatch is logged once and does not throw back to the sender.
        ManagerBase.DispMessage("EVENT_CALLLUA_FUNCOPEN", 42);
        ManagerBase.DispMessage("EVENT_CALLLUA", "not a record");
        Assert.Empty(LuaProbe.Captured);
        Assert.Equal(2, Errors.Count);
    }

    [Fact]
    public void The_start_sequence_binds_the_frame_calls_exports_and_starts_once()
    {
        // The stock Main.lua text is kept in front because the start depends on what it defines;
        // the test only appends to it. The name a.b resolves to LuaScripts/a/b.lua, with the dot
        // read as a folder separator.
        var main = EntryScripts()["LuaScripts/Common/Main.lua"] + "\n" + """
            require('a.b')
            function Update(dt, unscaled) Probe.capture('update', dt, unscaled) end
            function LateUpdate() Probe.capture('late') end
            function FixedUpdate(step) Probe.capture('fixed', step) end
            """;
        var scripts = EntryScripts(main);
        scripts["LuaScripts/a/b.lua"] = "Probe.capture('a.b')";
        // This file and the one under config are decoys: the first does not end in .lua and the
        // second lies outside LuaScripts. Neither may appear in tflist or in the counts, which
        // leaves the three entry scripts and a/b.lua, so 4.
        scripts["LuaScripts/a/c.lua.bytes"] = "Probe.capture('bytes')";
        scripts["config/notlua.lua"] = "";
        var recorder = new Files.EventRecorder("EVENT_CONFIG_RUNTABLE", "EVENT_LUA_RESTART");
        ManagerBase.mb.Add("recorder", recorder);
        StartWith(scripts);

        Assert.Equal(new[] { "LuaScripts/Framework/event/CSGlobal.lua", "LuaScripts/Common/Main.lua", "LuaScripts/GameMain.lua", "LuaScripts/a/b.lua" },
            XLuaManager.tflist.Keys);
        Assert.Equal(4, Lua.num_needcache);
        Assert.Equal(4, Lua.num_cached);
        Assert.Equal(new string[0], Errors);
        // "a.b" comes first because Main.lua requires it while loading, before GameMain.Start
        // runs.
        Assert.Equal(new object?[] { "a.b", "start" }, LuaProbe.Captured);
        Assert.Equal(new[] { "EVENT_CONFIG_RUNTABLE", "EVENT_LUA_RESTART" }, recorder.Seen.Select(s => s.Event));
        Assert.Same(Lua.luaEnv, recorder.Seen[1].Arg);
        Assert.Contains(Lines(LogType.Log), l => l.Contains(" -- XLuaManager StartUp use ", StringComparison.Ordinal) && l.EndsWith("ms", StringComparison.Ordinal));

        LuaProbe.Captured.Clear();
        // Half speed separates the two times given to Update: a frame of 0.04 passes 0.02 as
        // scaled and 0.04 as unscaled time. The scaled 0.02 also fills exactly one fixed step, so
        // FixedUpdate runs once, ahead of Update and LateUpdate.
        Host.Time.TimeScale = 0.5f;
        Frame(0.04f);
        // The expected numbers are floats widened to double, because 0.02f widened is not the same
        // double as the literal 0.02.
        Assert.Equal(new object?[] { "fixed", (double)0.02f, "update", (double)0.02f, (double)0.04f, "late" }, LuaProbe.Captured);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_failing_frame_call_logs_once_per_frame_and_stays_bound()
    {
        // The counter is raised and captured before Probe.strict rejects its argument, so 1, 2, 3
        // proves that Update was entered again in each frame after a failure.
        var main = EntryScripts()["LuaScripts/Common/Main.lua"] + "\n" +
            "n = 0 function Update(dt) n = n + 1 Probe.capture(n) Probe.strict('not a number', 1) end";
        StartWith(EntryScripts(main));
        LuaProbe.Captured.Clear();

        for (int i = 0; i < 3; i++) Frame();

        Assert.Equal(new object?[] { 1.0, 2.0, 3.0 }, LuaProbe.Captured);
        Assert.Equal(3, Errors.Count);
        Assert.All(Errors, e => Assert.StartsWith(
            "luaUpdate err : Common/Main.lua:", e, StringComparison.Ordinal));
        Assert.All(Errors, e => Assert.Contains("bad argument #1 to 'Probe.strict' (integer expected, got string)\nstack traceback:", e, StringComparison.Ordinal));
    }

    [Fact]
    public void A_script_error_in_a_forwarded_event_logs_once_and_the_next_event_still_arrives()
    {
        // Probe.fail throws a C# exception before the capture line, so the failing event leaves no
        // capture. The exception's type and message must survive the way through Lua into the log.
        var global = "CSEventManager = {} function CSEventManager.ProcEvent(ev, json) if ev == 'EVENT_CALLLUA_LEVELUP' then Probe.fail() end Probe.capture(ev) end";
        var scripts = EntryScripts();
        scripts["LuaScripts/Framework/event/CSGlobal.lua"] = global;
        StartWith(scripts);
        LuaProbe.Captured.Clear();

        ManagerBase.DispMessage("EVENT_CALLLUA_LEVELUP", "{}");
        ManagerBase.DispMessage("EVENT_CALLLUA_FUNCOPENINIT");

        var error = Assert.Single(Errors);
        Assert.Contains("InvalidOperationException: probe failed", error, StringComparison.Ordinal);
        Assert.Equal(new object?[] { "EVENT_CALLLUA_FUNCOPENINIT" }, LuaProbe.Captured);
    }

    [Fact]
    public void A_script_fetched_with_a_wrong_digest_is_refused_and_never_runs()
    {
        var scripts = EntryScripts();
        scripts.Remove("LuaScripts/GameMain.lua");
        WriteData("LuaScripts/GameMain.lua", "GameMain = {} function GameMain.Start() Probe.capture('tampered') end");
        // The digest belongs to another text than the one just written, so the check must fail for
        // this file.
        StartWith(scripts, "{\"path\": \"LuaScripts/GameMain.lua\", \"local\": 1, \"md5\": \"" + Md5("the reviewed text") + "\"}");

        // The refused file counts as handled too: two entry scripts remain in the dictionary and
        // the extra entry makes 3. A full count therefore does not mean that each script can run.
        Assert.Equal(3, Lua.num_cached);
        Assert.DoesNotContain("tampered", LuaProbe.Captured);
        Assert.Contains(Errors, e => e.Contains("refused", StringComparison.Ordinal) && e.EndsWith("path:LuaScripts/GameMain.lua", StringComparison.Ordinal));
        Assert.Contains(Errors, e => e.StartsWith("The entry script LuaScripts/GameMain.lua could not be loaded", StringComparison.Ordinal));
    }

    // A broken common start or an entry script without its start: one fault naming the file, the game stops.
    [Theory]
    [InlineData("LuaScripts/Common/Main.lua", "local x = = 1", "The script LuaScripts/Common/Main.lua could not be loaded: ")]
    [InlineData("LuaScripts/Common/Main.lua", "error('broken')", "The script LuaScripts/Common/Main.lua could not be loaded: ")]
    [InlineData("LuaScripts/GameMain.lua", "", "The entry script LuaScripts/GameMain.lua could not be loaded: it defines no function GameMain.Start")]
    public void A_broken_start_script_is_one_fault_naming_its_file(string file, string text, string expected)
    {
        // The cases cover a syntax error, an error raised while running, and an empty file that
        // loads well but defines no GameMain.Start. The last needs a check of its own, since Lua
        // reports nothing for it.
        var scripts = EntryScripts();
        scripts[file] = text;
        StartWith(scripts);

        var error = Assert.Single(Errors);
        Assert.StartsWith(expected, error);
        // The logged text and the stored fault are the same message, so the player's fault and the
        // log cannot drift apart.
        Assert.Equal(error, GameContext.Current.Get<GameFault>().Message);
        Assert.False(Lua.HasGameStart);
        Assert.True(EngineHost.Current.QuitRequested);
    }

    [Fact]
    public void A_module_missing_from_the_fetched_scripts_is_named_and_its_require_fails()
    {
        // The failed require raises an error inside Main.lua, so two reports are expected: one for
        // the path that was looked up and one for the script that asked for it.
        var main = EntryScripts()["LuaScripts/Common/Main.lua"] + "\n" + " require('ui.missing')";
        StartWith(EntryScripts(main));

        Assert.Contains("no luafile LuaScripts/ui/missing.lua", Errors);
        // The common start it breaks stops the game, naming both.
        Assert.Contains(Errors, e => e.StartsWith("The script LuaScripts/Common/Main.lua", StringComparison.Ordinal) && e.Contains("module 'ui.missing' not found", StringComparison.Ordinal));
        Assert.False(Lua.HasGameStart);
    }

    [Fact]
    public void No_scripts_in_the_list_stop_the_game_naming_the_entry_script()
    {
        Boot(new Dictionary<string, string>());
        StartScripts();
        // With nothing to cache, the sequence must still reach its end and fail there on the entry
        // script, not wait for a file that will not come.
        Assert.Equal(0, Lua.num_needcache);
        Assert.False(Lua.HasGameStart);
        var fault = GameContext.Current.Get<GameFault>().Message;
        Assert.Contains("LuaScripts/GameMain.lua", fault);
        Assert.Contains(fault, Errors);
        Assert.True(EngineHost.Current.QuitRequested);
    }

    [Fact]
    public void Notices_carry_each_uid_as_sent_whether_the_text_is_kept_or_a_copy()
    {
        StartWith(EntryScripts());
        LuaProbe.Captured.Clear();
        var game = GameContext.Of(Host);
        // More uids than the forwarder keeps, each sent twice: once as the kept text, once as a copy.
        var uids = Enumerable.Range(0, 1100).Select(i => (10000 + i).ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        // Built in sending order with three entries per notice: 1100 uids in two rounds give 2200
        // notices and 6600 entries. Comparing the whole list also catches a uid swapped with
        // another one.
        var expected = new List<object?>();
        foreach (var round in new[] { 0, 1 })
        {
            foreach (var uid in uids)
            {
                // The new string has equal characters but is a different object, so a lookup by
                // reference misses it where a lookup by value finds it. The script must see the
                // same text either way.
                var sent = round == 0 ? uid : new string(uid.AsSpan());
                ScriptDesk.SendNotice(game, XLuaEvents.EVENT_CALLLUA_MONSTERHPCHG, sent);
                expected.AddRange(["event", XLuaEvents.EVENT_CALLLUA_MONSTERHPCHG, uid]);
            }
        }

        Assert.Equal(expected, LuaProbe.Captured);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, false, false)]
    // The fight's merged hits come through the module's straight forward: the same rule.
    [InlineData(1, true, true)]
    [InlineData(2, false, true)]
    public void Combat_damage_reaches_the_script_only_in_the_game_mode(int mode, bool called, bool straight)
    {
        // StartMode is a static delegate that supplies the mode: 1 lets the damage through to
        // OnCombatDamage, 2 drops it without an error.
        XLuaManager.StartMode = () => mode;
        var main = EntryScripts()["LuaScripts/Common/Main.lua"] + "\n" + " function OnCombatDamage(d) Probe.capture(d) end";
        StartWith(EntryScripts(main));
        LuaProbe.Captured.Clear();
        var damage = new Vossa.Skill.damage_data();

        if (straight) ScriptDesk.SendCombatDamage(GameContext.Of(Host), damage);
        else ManagerBase.DispMessage("EVENT_COMBAT_DAMAGE", damage);

        // Same, not Equal: the script must be handed the very object that was sent, not a copy of
        // it.
        if (called) Assert.Same(damage, Assert.Single(LuaProbe.Captured));
        else Assert.Empty(LuaProbe.Captured);
    }

    [Fact]
    public void The_script_reads_the_damage_record_it_is_given()
    {
        XLuaManager.StartMode = () => 1;
        var main = EntryScripts()["LuaScripts/Common/Main.lua"] + "\n" + " function OnCombatDamage(d) Probe.capture(d.damage, d.target_id, d.caster_id, d:Is(2), d:Is(3)) end";
        StartWith(EntryScripts(main));
        LuaProbe.Captured.Clear();
        var damage = new Vossa.Skill.damage_data { damage = 42, target_id = 10001, caster_id = 10000 };
        // Critical is the only type set, so Is(2) answering true and Is(3) false shows that the
        // script can ask by the plain number of the enum.
        damage.type_dic[Vossa.Skill.damage_type.Critical] = 1;

        ManagerBase.DispMessage(XLuaEvents.EVENT_COMBAT_DAMAGE, damage);

        Assert.Equal(new object?[] { 42.0, 10001.0, 10000.0, true, false }, LuaProbe.Captured);
    }

    [Fact]
    public void The_device_id_is_made_once_and_kept_in_the_preferences()
    {
        var made = 0;
        var old = XLuaTools.NewDeviceId;
        // A second call would return "id2", so reading "id1" twice proves that the id was made
        // once. The delegate is static and is put back in the finally block, or later tests would
        // get these ids.
        XLuaTools.NewDeviceId = () => "id" + ++made;
        try
        {
            StartWith(EntryScripts());
            Assert.Equal(new object?[] { "id1", "id1", 2.0 }, Capture("Probe.capture(XLuaTools.getDeviceID(), XLuaTools.getDeviceID(), XLuaTools.inPlatform())"));
            // A fresh Preferences over the same folder finds the id, so it was stored and not
            // merely held in memory.
            Assert.Equal("id1", new Preferences(Data).GetString("device_id"));
        }
        finally
        {
            XLuaTools.NewDeviceId = old;
        }
    }

    [Fact]
    public void Script_file_helpers_stay_inside_the_game_folders()
    {
        StartWith(EntryScripts());
        var inside = Path.Combine(Data, "note.txt").Replace('\\', '/');
        var outside = Path.Combine(Root, "outside.txt").Replace('\\', '/');

        var got = Capture("Probe.capture(GameUtility.SafeWriteAllText(" + LuaLiteral.Quote(inside) + ", 'x'), GameUtility.SafeWriteAllText(" + LuaLiteral.Quote(outside) + ", 'x'))");

        Assert.Equal(new object?[] { true, false }, got);
        // Checks the disk as well as the answer, since false alone would not show that nothing was
        // written.
        Assert.False(File.Exists(outside));
    }
}
