namespace Engine;

/// <summary>
/// The loaded scenes of a host. A scene is content/Scenes/&lt;Name&gt;.json in the node format of
/// templates; content/Scenes/scenes.json lists the scenes and names the first one.
/// </summary>
public sealed class SceneManager
{
    public const string KeptSceneName = "DontDestroyOnLoad";

    private readonly EngineHost host;
    private readonly List<SceneInstance> loaded = new();
    private readonly List<SceneLoadOperation> operations = new();
    private readonly List<Node> scratchRoots = new();
    private IReadOnlyList<string>? sceneNames;

    internal SceneManager(EngineHost host)
    {
        this.host = host;
        KeptScene = new SceneInstance(KeptSceneName) { IsLoaded = true };
        ActiveScene = new SceneInstance("Untitled") { IsLoaded = true };
        loaded.Add(ActiveScene);
    }

    /// <summary>Where new root nodes go.</summary>
    public SceneInstance ActiveScene { get; private set; }

    /// <summary>The scene that holds nodes kept across loads.</summary>
    public SceneInstance KeptScene { get; }

    /// <summary>Loaded scenes, the kept-nodes scene aside.</summary>
    public IReadOnlyList<SceneInstance> LoadedScenes => loaded;

    public event Action<SceneInstance, LoadSceneMode>? SceneLoaded;

    public event Action<SceneInstance>? SceneUnloaded;

    /// <summary>Old and new active scene.</summary>
    public event Action<SceneInstance, SceneInstance>? ActiveSceneChanged;

    private string ScenesFolder => Path.Combine(host.Options.ContentRoot, "Scenes");

    /// <summary>
    /// The scenes the content ships: the list in scenes.json, else every scene file by name. The first
    /// is the one the program starts with.
    /// </summary>
    public IReadOnlyList<string> SceneNames => sceneNames ??= ReadSceneNames();

    public string? FirstSceneName => SceneNames.Count > 0 ? SceneNames[0] : null;

    private IReadOnlyList<string> ReadSceneNames()
    {
        var folder = ScenesFolder;
        var list = Path.Combine(folder, "scenes.json");
        if (Directory.Exists(list))
        {
            Log.Error($"Scene list '{list}': a folder stands where the file should be.");
            return Array.Empty<string>();
        }
        if (File.Exists(list)) return ReadSceneList(list);
        if (!Directory.Exists(folder)) return Array.Empty<string>();
        var found = new List<string>();
        foreach (var file in Directory.GetFiles(folder, "*.json"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (name != "scenes") found.Add(name);
        }
        found.Sort(StringComparer.Ordinal);
        return found;
    }

    /// <summary>The names in scenes.json; none (after one logged error naming the file) when it cannot be used.</summary>
    private static IReadOnlyList<string> ReadSceneList(string list)
    {
        var source = $"Scene list '{list}'";
        try
        {
            var root = JsonValue.ParseContent(File.ReadAllBytes(list), source, lenient: true);
            if (root.TryGetValue("scenes", out var scenes) && scenes.IsArray)
            {
                var names = new List<string>();
                for (var i = 0; i < scenes.Count; i++)
                {
                    if (scenes[i].IsString) names.Add(scenes[i].GetString());
                    else Log.Error($"{source}: entry {i} of \"scenes\" is not a name; left out.");
                }
                return names;
            }
            Log.Error($"{source}: expected {{\"scenes\": [\"Name\", ...]}}.");
        }
        catch (JsonParseException ex)
        {
            Log.Error($"{source}: {ex.Message}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{source}: {ex.Message}");
        }
        return Array.Empty<string>();
    }

    public SceneInstance? GetSceneByName(string name)
    {
        foreach (var s in loaded)
            if (s.Name == name) return s;
        return name == KeptSceneName ? KeptScene : null;
    }

    public bool SetActiveScene(SceneInstance scene)
    {
        if (!loaded.Contains(scene)) return false;
        if (scene == ActiveScene) return true;
        var old = ActiveScene;
        ActiveScene = scene;
        Raise(() => ActiveSceneChanged?.Invoke(old, scene));
        return true;
    }

    /// <summary>
    /// Loads a scene now. A missing scene logs an error and returns null with nothing changed; a
    /// malformed file logs one error and loads as an empty scene.
    /// </summary>
    public SceneInstance? LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var file = FindSceneFile(name);
        if (file is null) return null;
        using var scope = host.Enter();
        var document = ReadScene(name, file, out var error);
        return Activate(name, mode, document, error);
    }

    /// <summary>Starts a background load; null (with an error logged) when the scene does not exist.</summary>
    public SceneLoadOperation? LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var file = FindSceneFile(name);
        if (file is null) return null;
        var op = new SceneLoadOperation(name, mode, unload: false, this) { FilePath = file };
        operations.Add(op);
        return op;
    }

    /// <summary>Unloads a loaded scene on the next frame; the last loaded scene cannot be unloaded.</summary>
    public SceneLoadOperation? UnloadSceneAsync(string name)
    {
        var scene = GetSceneByName(name);
        if (scene is null || scene == KeptScene)
        {
            Log.Error($"Scene '{name}' cannot be unloaded: it is not loaded.");
            return null;
        }
        if (loaded.Count == 1)
        {
            Log.Error($"Scene '{name}' cannot be unloaded: it is the only loaded scene.");
            return null;
        }
        var op = new SceneLoadOperation(name, LoadSceneMode.Additive, unload: true);
        operations.Add(op);
        return op;
    }

    internal bool Remove(SceneLoadOperation op) => operations.Remove(op);

    /// <summary>
    /// The step between two scenes: drops every cached resource and collects garbage, so what the old
    /// scene used does not stay in memory beside the new one.
    /// </summary>
    public void CollectAndUnload()
    {
        host.Resources.UnloadUnused();
        host.CollectGarbage();
    }

    /// <summary>Advances the queued operations, one at a time in the order they were asked for.</summary>
    internal void Step()
    {
        if (operations.Count == 0) return;
        var op = operations[0];
        if (op.IsUnload)
        {
            operations.RemoveAt(0);
            var scene = GetSceneByName(op.SceneName);
            if (scene is not null && scene != KeptScene && loaded.Count > 1) Unload(scene);
            op.Complete(null);
            return;
        }
        if (!op.Read)
        {
            op.Read = true;
            op.Document = ReadScene(op.SceneName, op.FilePath!, out var error);
            op.Error = error;
            op.Progress = 0.9f;
            return;
        }
        if (!op.AllowSceneActivation) return;
        operations.RemoveAt(0);
        op.Complete(Activate(op.SceneName, op.Mode, op.Document, op.Error));
    }

    /// <summary>Whether a scene of that name is shipped; when not, the reason is logged as a load would log it.</summary>
    public bool SceneExists(string name) => FindSceneFile(name) is not null;

    private string? FindSceneFile(string name)
    {
        if (!IsPlainName(name))
        {
            Log.Error($"Scene name '{name}' is not allowed: a scene is named by its file name alone.");
            return null;
        }
        var file = Path.Combine(ScenesFolder, name + ".json");
        if (File.Exists(file)) return file;
        if (Directory.Exists(file))
        {
            Log.Error($"Scene '{name}' cannot be loaded: a folder stands where the file '{file}' should be.");
            return null;
        }
        Log.Error($"Scene '{name}' not found: no file '{file}'.");
        return null;
    }

    private static bool IsPlainName(string? name) =>
        !string.IsNullOrEmpty(name) && name != "." && name != ".." && name != "scenes" &&
        name.IndexOfAny(['/', '\\', ':', '\0']) < 0;

    /// <summary>The checked node tree of a scene file, or null (after one logged error) when it is malformed.</summary>
    private NodeDocument? ReadScene(string name, string file, out string? error)
    {
        try
        {
            error = null;
            return NodeDocumentReader.ReadScene(File.ReadAllBytes(file), $"Scene '{name}' ({file})", host.Components);
        }
        catch (ContentFormatException ex)
        {
            error = ex.Message;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = $"Scene '{name}' ({file}): {ex.Message}";
        }
        Log.Error(error);
        return null;
    }

    private SceneInstance Activate(string name, LoadSceneMode mode, NodeDocument? document, string? error)
    {
        if (mode == LoadSceneMode.Single)
        {
            for (var i = loaded.Count - 1; i >= 0; i--) Unload(loaded[i]);
        }

        var scene = new SceneInstance(name) { IsLoaded = true, LoadError = error };
        loaded.Add(scene);
        if (mode == LoadSceneMode.Single || loaded.Count == 1)
        {
            var old = ActiveScene;
            ActiveScene = scene;
            if (old != scene) Raise(() => ActiveSceneChanged?.Invoke(old, scene));
        }
        if (document is not null) NodeBuilder.Build(document, host, scene, parent: null);
        Raise(() => SceneLoaded?.Invoke(scene, mode));
        return scene;
    }

    private void Unload(SceneInstance scene)
    {
        scratchRoots.Clear();
        scratchRoots.AddRange(scene.RootList);
        foreach (var root in scratchRoots) host.Loop.DestroyNow(root);
        scratchRoots.Clear();
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (ActiveScene == scene && loaded.Count > 0)
        {
            ActiveScene = loaded[0];
            Raise(() => ActiveSceneChanged?.Invoke(scene, ActiveScene));
        }
        Raise(() => SceneUnloaded?.Invoke(scene));
    }

    private static void Raise(Action raise)
    {
        try { raise(); }
        catch (Exception ex) { Log.Exception(ex); }
    }

    internal void KeepAcrossLoads(Node node) => node.Root.MoveRootTo(KeptScene);

    /// <summary>Fills <paramref name="results"/> (cleared first) with the roots of every loaded scene, kept nodes last.</summary>
    public void GetRootNodes(List<Node> results)
    {
        results.Clear();
        foreach (var s in loaded) results.AddRange(s.RootList);
        results.AddRange(KeptScene.RootList);
    }

    /// <summary>
    /// The first active node with this name in any loaded scene, depth-first. A name with '/' is a path
    /// whose first part is a root's name.
    /// </summary>
    public Node? FindNode(string name)
    {
        var slash = name.IndexOf('/');
        foreach (var roots in RootLists())
        {
            for (var i = 0; i < roots.Count; i++)
            {
                var root = roots[i];
                Node? found;
                if (slash >= 0)
                {
                    found = root.Name == name[..slash] ? root.Find(name[(slash + 1)..]) : null;
                }
                else
                {
                    found = FindActive(root, name);
                }
                if (found is { ActiveInHierarchy: true }) return found;
            }
        }
        return null;
    }

    private static Node? FindActive(Node node, string name)
    {
        if (!node.ActiveInHierarchy) return null;
        if (node.Name == name) return node;
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FindActive(children[i], name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first component of type T in any loaded scene (on active nodes unless asked otherwise).</summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var roots in RootLists())
            for (var i = 0; i < roots.Count; i++)
            {
                var found = roots[i].GetComponentInChildren<T>(includeInactive);
                if (found is not null) return found;
            }
        return null;
    }

    public void FindComponents<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        var buffer = new List<T>();
        foreach (var roots in RootLists())
            for (var i = 0; i < roots.Count; i++)
            {
                roots[i].GetComponentsInChildren(includeInactive, buffer);
                results.AddRange(buffer);
            }
    }

    private IEnumerable<List<Node>> RootLists()
    {
        foreach (var s in loaded) yield return s.RootList;
        yield return KeptScene.RootList;
    }

    internal void AttachNewRoot(Node node) => node.MoveRootTo(ActiveScene);

    /// <summary>Every component of every loaded scene, for application-wide notices.</summary>
    internal List<Component> CollectAllComponents()
    {
        var all = new List<Component>();
        var buffer = new List<Component>();
        foreach (var roots in RootLists())
            foreach (var root in roots.ToArray())
            {
                root.GetComponentsInChildren(includeInactive: true, buffer);
                all.AddRange(buffer);
            }
        return all;
    }
}
