/*
 * Checks how text tips, module reloads and the hotfix entry behave when C# calls the script
 * manager. Each test boots the bed with one script set, runs StartScripts, clears what the entry
 * scripts captured, then calls the manager and compares LuaProbe.Captured with an ordered list.
 * The stub scripts capture a marker as they run, so that list shows how often and in what order
 * each one ran.
 */
using Engine;
using Vossa;

namespace Game.Tests.Lua;

/// <summary>The script manager's operations the scripts and the developer reach: text tips, reloading a module, the hotfix entry.</summary>
public sealed class ScriptReloadTests : LuaBed
{
    private static Dictionary<string, string> Scripts()
    {
        var scripts = EntryScripts();
        // The capture stands at the top level of the chunk, so it counts runs of the file, not
        // uses of the module.
        scripts["LuaScripts/Mod/Counter.lua"] = "Probe.capture('loaded') return {}";
        scripts["LuaScripts/XLua/HotfixMain.lua"] = """
            Probe.capture('hotfix loaded')
            HotfixMain = {}
            function HotfixMain.Start() Probe.capture('hotfix start') end
            function HotfixMain.Stop() Probe.capture('hotfix stop') end
            """;
        return scripts;
    }

    [Fact]
    public void A_text_tip_opens_its_window_once_the_scripts_run_and_not_before()
    {
        Boot(Scripts());
        Lua.ShowTextTip("early");
        Assert.Empty(LuaProbe.Captured);

        StartScripts();
        LuaProbe.Captured.Clear();
        Lua.ShowTextTip("it's \\ \"ok\"");

        Assert.Equal(new object?[] { "open", "UITextTip", "it's \\ \"ok\"" }, LuaProbe.Captured);
        Assert.Empty(Lines(LogType.Error));
    }

    [Fact]
    public void Reloading_a_module_runs_it_again_where_loading_it_again_does_not()
    {
        Boot(Scripts());
        StartScripts();
        LuaProbe.Captured.Clear();

        Lua.LoadScript("Mod.Counter");
        Lua.LoadScript("Mod.Counter");
        Assert.Equal(new object?[] { "loaded" }, LuaProbe.Captured);

        Lua.ReloadScript("Mod.Counter");
        Assert.Equal(new object?[] { "loaded", "loaded" }, LuaProbe.Captured);
        Assert.Empty(Lines(LogType.Error));
    }

    [Fact]
    public void The_hotfix_starts_and_a_restart_stops_reloads_and_starts_it_again()
    {
        Boot(Scripts());
        StartScripts();
        LuaProbe.Captured.Clear();

        Lua.StartHotfix();
        // The restart adds stop, loaded and start to the first two entries, and StopHotfix adds
        // the sixth.
        Lua.StartHotfix(restart: true);
        Lua.StopHotfix();

        Assert.Equal(new object?[] { "hotfix loaded", "hotfix start", "hotfix stop", "hotfix loaded", "hotfix start", "hotfix stop" }, LuaProbe.Captured);
        Assert.Empty(Lines(LogType.Error));
    }
}
