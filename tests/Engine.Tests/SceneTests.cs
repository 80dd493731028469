/*
 * Checks loading, replacing, adding, cancelling and unloading scenes through a host's scene
 * manager. WithScenes prepares a host with two small scenes, Start and Arena, and each test then
 * drives loads either directly or by running frames. Direct loads take effect before the call
 * returns, while async loads and unloads need frames to finish. Failed loads are judged by the
 * logged errors and by which scene is active afterwards.
 */
using Engine.Tests.Support;

namespace Engine.Tests;

public class SceneTests
{
    /// <summary>
    /// Registers the component names before any scene is loaded, because the scene files refer to
    /// components by those names. The caller owns the host and must dispose it.
    /// </summary>
    private static TestHost WithScenes()
    {
        var t = new TestHost();
        t.Host.Components.Register<Gun>("Gun");
        t.Host.Components.Register<Target>("Target");
        t.Write("Scenes/scenes.json", """{ "scenes": ["Start", "Arena"] }""");
        t.Write("Scenes/Start.json", """
            { "nodes": [
              { "name": "Camera", "tag": "MainCamera" },
              { "name": "Logic", "components": [ { "type": "Gun", "fields": { "Muzzle": { "ref": "Camera" } } } ] }
            ] }
            """);
        t.Write("Scenes/Arena.json", """{ "nodes": [ { "name": "Floor", "children": [ { "name": "Spawn", "components": [ { "type": "Target" } ] } ] } ] }""");
        return t;
    }

    [Fact]
    public void The_scene_list_names_the_first_scene()
    {
        using var t = WithScenes();
        Assert.Equal(["Start", "Arena"], t.Host.Scenes.SceneNames);
        Assert.Equal("Start", t.Host.Scenes.FirstSceneName);
    }

    [Fact]
    public void Single_loads_replace_the_scenes_additive_loads_add_and_kept_nodes_survive()
    {
        using var t = WithScenes();
        var start = t.Host.Scenes.LoadScene("Start")!;
        Assert.Same(start, t.Host.Scenes.ActiveScene);
        var logic = t.Host.Scenes.FindNode("Logic")!;
        // The "ref" in Start.json names another root node, and the loaded field must hold that
        // very node.
        Assert.Same(t.Host.Scenes.FindNode("Camera"), logic.GetComponent<Gun>()!.Muzzle);

        var keeper = new Node("Keeper");
        // Moves the node out of the active scene into the kept scene, which is why the later
        // single load leaves it alive.
        EngineObject.DontDestroyOnLoad(keeper);
        Assert.Equal(SceneManager.KeptSceneName, keeper.Scene!.Name);

        var arena = t.Host.Scenes.LoadScene("Arena", LoadSceneMode.Additive)!;
        Assert.Same(start, t.Host.Scenes.ActiveScene);
        // Start and Arena make two. The kept scene that holds Keeper is not counted.
        Assert.Equal(2, t.Host.Scenes.LoadedScenes.Count);
        Assert.NotNull(t.Host.Scenes.FindComponent<Target>());
        Assert.Equal("Arena", t.Host.Scenes.FindNode("Floor/Spawn")!.Scene!.Name);

        // Without a mode the load is a single one. It drops Start and also the Arena added
        // earlier, although the new scene has the same name, so the old arena object must read as
        // not loaded.
        t.Host.Scenes.LoadScene("Arena");
        Assert.True(logic.IsGone);
        Assert.False(start.IsLoaded);
        Assert.False(arena.IsLoaded);
        Assert.Single(t.Host.Scenes.LoadedScenes);
        Assert.False(keeper.IsGone);
        Assert.Same(keeper, t.Host.Scenes.FindNode("Keeper"));
        Assert.Null(t.Host.Scenes.FindNode("Logic"));
        var roots = new List<Node>();
        t.Host.Scenes.GetRootNodes(roots);
        // The roots of the loaded scene come first and the kept nodes after them.
        Assert.Equal(["Floor", "Keeper"], roots.Select(r => r.Name));
    }

    [Fact]
    public void An_async_load_holds_at_0_9_until_activation_is_allowed()
    {
        using var t = WithScenes();
        t.Host.Scenes.LoadScene("Start");
        var op = t.Host.Scenes.LoadSceneAsync("Arena")!;
        // Set before any frame runs, since a load that is free to activate could switch in during
        // the frames below.
        op.AllowSceneActivation = false;
        Assert.False(op.IsDone);
        t.Frames(10);
        // Ten frames are more than the load needs, so progress standing at exactly 0.9 shows it is
        // being held, not still working.
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Equal("Start", t.Host.Scenes.ActiveScene.Name);

        op.AllowSceneActivation = true;
        // The waiting load needs just one more frame to switch in once it is allowed.
        t.Frames(1);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Arena", t.Host.Scenes.ActiveScene.Name);
        Assert.Same(op.Scene, t.Host.Scenes.ActiveScene);
    }

    [Fact]
    public void A_cancelled_held_load_never_switches_in_and_lets_the_next_load_through()
    {
        using var t = WithScenes();
        t.Host.Scenes.LoadScene("Start");
        var held = t.Host.Scenes.LoadSceneAsync("Arena")!;
        held.AllowSceneActivation = false;
        t.Frames(2);
        held.Cancel();
        // A cancelled load counts as done, so anything waiting on IsDone is released, but it has
        // no scene to give.
        Assert.True(held is { IsDone: true, IsCancelled: true, Scene: null });
        // Allowing activation after the cancel must not revive the load. The frames below would
        // show Arena if it did.
        held.AllowSceneActivation = true;

        var next = t.Host.Scenes.LoadSceneAsync("Start")!;
        t.Frames(3);
        Assert.True(next.IsDone);
        Assert.Equal("Start", t.Host.Scenes.ActiveScene.Name);
        Assert.DoesNotContain(t.Host.Scenes.LoadedScenes, s => s.Name == "Arena");

        // Cancelling a finished load changes nothing, so IsCancelled stays false.
        next.Cancel();
        Assert.False(next.IsCancelled);
    }

    [Fact]
    public void A_task_can_wait_for_0_9_then_let_the_scene_in()
    {
        using var t = WithScenes();
        var driver = new Node("driver");
        // The single load inside the task destroys the nodes of the old scene. The driver must be
        // kept, or the task would stop along with its node before it could finish.
        EngineObject.DontDestroyOnLoad(driver);
        var owner = driver.AddComponent<Target>();
        SceneLoadOperation? op = null;
        owner.StartTask(Load());
        t.Frames(5);
        Assert.True(op!.IsDone);
        Assert.Equal("Arena", t.Host.Scenes.ActiveScene.Name);

        // The loop can end because a held load stops at 0.9f, the same value it is compared with.
        // Yielding the operation then keeps the task waiting until the scene is in.
        System.Collections.IEnumerator Load()
        {
            op = t.Host.Scenes.LoadSceneAsync("Arena")!;
            op.AllowSceneActivation = false;
            while (op.Progress < 0.9f) yield return null;
            op.AllowSceneActivation = true;
            yield return op;
        }
    }

    [Fact]
    public void Unloading_an_additive_scene_destroys_its_nodes()
    {
        using var t = WithScenes();
        t.Host.Scenes.LoadScene("Start");
        t.Host.Scenes.LoadScene("Arena", LoadSceneMode.Additive);
        var floor = t.Host.Scenes.FindNode("Floor")!;
        var op = t.Host.Scenes.UnloadSceneAsync("Arena")!;
        t.Frames(1);
        Assert.True(op.IsDone);
        Assert.True(floor.IsGone);
        // Start is the only scene left by now, and the last loaded scene cannot be unloaded, so
        // the call gives null.
        Assert.Null(t.Host.Scenes.UnloadSceneAsync("Start"));
    }

    /// <summary>
    /// The first case breaks JSON syntax with a stray bracket, so the error gives a line and
    /// column. The second is valid JSON, but node A has no Target component for the reference to
    /// find, so the error gives the node path, component and field instead.
    /// </summary>
    [Theory]
    [InlineData("""{ "nodes": [ { "name": "A" }, ] ] }""", "line 1, column")]
    [InlineData("""{ "nodes": [ { "name": "A", "children": [ { "name": "B", "components": [ { "type": "Gun", "fields": { "Target": { "ref": "A" } } } ] } ] } ] }""", "node 'A/B', component 'Gun', field 'Target'")]
    public void A_malformed_scene_gives_one_error_and_loads_empty(string json, string place)
    {
        using var t = WithScenes();
        var file = t.Write("Scenes/Broken.json", json);
        var scene = t.Host.Scenes.LoadScene("Broken");
        var error = Assert.Single(t.Errors);
        Assert.Contains(file, error);
        Assert.Contains(place, error);
        Assert.NotNull(scene);
        // A broken file still yields an active scene, only without roots. The load of Start that
        // follows shows the manager is not stuck.
        Assert.Equal(0, scene!.RootCount);
        Assert.Same(scene, t.Host.Scenes.ActiveScene);
        Assert.NotNull(t.Host.Scenes.LoadScene("Start"));
        t.Frames(1);
    }

    [Theory]
    [InlineData("Missing", "not found")]
    [InlineData("../Resources/Evil", "not allowed")]
    [InlineData("/etc/passwd", "not allowed")]
    public void Unknown_or_escaping_scene_names_are_refused_and_nothing_changes(string name, string reason)
    {
        using var t = WithScenes();
        var start = t.Host.Scenes.LoadScene("Start");
        Assert.Null(t.Host.Scenes.LoadScene(name));
        Assert.Null(t.Host.Scenes.LoadSceneAsync(name));
        Assert.All(t.Errors, e => Assert.Contains(reason, e));
        // The refusal must come before the old scene is touched, so Start is still the active
        // object.
        Assert.Same(start, t.Host.Scenes.ActiveScene);
    }
}
