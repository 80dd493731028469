/*
 * Passes C# nodes and components to scripts, lets the tools act on them, and checks the outcome on
 * the C# side. Give puts an object in the static Given list and returns its position, which the
 * script hands to Probe.give to fetch the object. The constructor empties that list and starts the
 * scripts before each test.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa;
using Vossa.Framework.Lua;

namespace Game.Tests.Lua;

/// <summary>The UI tools and the sound, effect and scene helpers as the scripts reach them.</summary>
public class LuaToolsTests : LuaBed
{
    /// <summary>
    /// Static because the export is registered once for the process and its callback has no test
    /// instance to read from. Sharing it relies on the tests of this class running one after
    /// another, as xUnit does by default.
    /// </summary>
    private static readonly List<object> Given = new();

    static LuaToolsTests()
    {
        // Positions start at 1: the first Give returns 1, which is read here as Given[0].
        LuaExports.Static("Probe", "give", static call => call.PushObject(Given[call.Int(1) - 1]));
    }

    private readonly Node root;

    private List<string> Errors => Lines(LogType.Error);

    public LuaToolsTests()
    {
        Given.Clear();
        root = new Node("root", Host);
        Boot(EntryScripts());
        StartScripts();
    }

    private int Give(object value)
    {
        Given.Add(value);
        return Given.Count;
    }

    private Node Child(string name, Node parent)
    {
        var node = new Node(name, Host);
        node.SetParent(parent, false);
        return node;
    }

    [Fact]
    public void Canvas_and_button_tools_change_what_they_name()
    {
        var canvas = root.AddComponent<Canvas>();
        var button = Child("button", root).AddComponent<Button>();
        int clicks = 0;
        // Counts presses that still reach the listener, so zero at the end shows that ClearButton
        // removed it.
        button.OnClick.AddListener(() => clicks++);
        int c = Give(canvas), b = Give(button), other = Give(new Node("plain", Host));

        // The button is cleared twice to show that clearing an empty one does no harm. The plain
        // node has no canvas, so the last call should log the single error expected below without
        // stopping the script.
        Lua.luaEnv!.DoString($"local c = Probe.give({c}) XLuaTools.sortingOrder(c, 42) XLuaTools.SetRenderMode(c, 2) " +
                             $"XLuaTools.sortingLayerName(c, 'Top') XLuaTools.SetPlanceDistance(c, 7.5) " +
                             $"XLuaTools.ClearButton(Probe.give({b})) XLuaTools.ClearButton(Probe.give({b})) " +
                             $"XLuaTools.SetPlanceDistance(Probe.give({other}), 3)");

        Assert.Equal(42, canvas.SortingOrder);
        Assert.Equal(RenderMode.WorldSpace, canvas.RenderMode);
        Assert.Equal(7.5f, canvas.PlaneDistance);
        button.Press();
        Assert.Equal(0, clicks);
        Assert.Single(Errors);
    }

    [Fact]
    public void A_size_tween_waits_until_the_script_plays_it_and_plays_again_after_completing()
    {
        root.AddComponent<Canvas>();
        var rect = RectTransform.Of(Child("panel", root));
        rect.SizeDelta = new Vector2(10, 10);
        int r = Give(rect);
        Lua.luaEnv!.DoString($"tween = XLuaTools.DOSizeDelta(Probe.give({r}), 100, 50, 1, false)");
        // Thirty frames of 0.05 s make 1.5 s, longer than the tween's 1 s, so an unchanged size
        // means it has not started.
        for (int i = 0; i < 30; i++) Frame(0.05f);
        Assert.Equal(new Vector2(10, 10), rect.SizeDelta);

        Lua.luaEnv.DoString("XLuaTools.TweenerChangeEndValue(tween, 100, 50, 1, true)");
        // With true as the last argument the tween plays, and 1.25 s is enough for it to finish.
        for (int i = 0; i < 25; i++) Frame(0.05f);
        Assert.Equal(new Vector2(100, 50), rect.SizeDelta);

        // The tween has completed by now and must run again, from 0, 0 to 20, 20 in 0.5 s; the 15
        // frames give it 0.75 s.
        Lua.luaEnv.DoString("XLuaTools.TweenerChangeValues(tween, 0, 0, 20, 20, 0.5)");
        for (int i = 0; i < 15; i++) Frame(0.05f);
        Assert.Equal(new Vector2(20, 20), rect.SizeDelta);
    }

    [Fact]
    public void Child_component_search_answers_a_table_by_content_type_name()
    {
        root.AddComponent<Canvas>();
        Child("a", root).AddComponent<Text>();
        var hidden = Child("b", root);
        hidden.AddComponent<Text>();
        // The inactive node separates the two searches: false finds one Text and true finds two.
        hidden.SetActive(false);
        int r = Give(root);

        var got = Capture($"local n = Probe.give({r}) Probe.capture(#XLuaTools.GetComponentsInChildren(n, 'Text', false), " +
                          $"#XLuaTools.GetComponentsInChildren(n, 'Text', true), Extensions.FindChildEx(n, 'b') ~= nil)");
        Assert.Equal(new object?[] { 1.0, 2.0, true }, got);

        var error = Assert.Throws<LuaError>(() => Lua.luaEnv!.DoString($"XLuaTools.GetComponentsInChildren(Probe.give({r}), 'System.IO.File', true)"));
        Assert.Contains("no component type named \"System.IO.File\"", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Sound_requests_are_built_by_scripts_with_checked_arguments()
    {
        var got = Capture("local c = Vossa.TAudioConfig('main_click', 0.5) Probe.capture(c.sound, c.scale, GameUtility.IsPointerOverSceneObject())");
        Assert.Equal(new object?[] { "main_click", 0.5, false }, got);

        // Lua would readily turn the number 3 into text, but the checked argument refuses it, and
        // the first wrong argument is the one reported.
        var error = Assert.Throws<LuaError>(() => Lua.luaEnv!.DoString("Vossa.TAudioConfig(3, 'loud')"));
        Assert.Contains("bad argument #1 to 'Vossa.TAudioConfig", error.Message, StringComparison.Ordinal);
    }
}
