/*
 * Turns JSON tree files into tasks that a BehaviourTree can run. Parsing keeps the checked JSON
 * rather than tasks, and applying the asset walks that JSON again, so two trees on the same file
 * never share a task or a variable. A build reads the variables first, then descends from the root
 * task, finding kinds in the registry and setting members by reflection. The per-host cache at the
 * end is the route BehaviourTree takes when it loads a path.
 */
using System.Reflection;

namespace Engine.BehaviourTrees;

/// <summary>The task kinds tree files may name. The engine's own are there from the start; the game adds its actions.</summary>
public sealed class BehaviourTaskRegistry
{
    /// <summary>
    /// Guarded by locking the dictionary itself; keys are case-sensitive, so "wait" does not find
    /// "Wait".
    /// </summary>
    private readonly Dictionary<string, Type> kinds = new(StringComparer.Ordinal);

    public static BehaviourTaskRegistry Shared { get; } = CreateShared();

    private static BehaviourTaskRegistry CreateShared()
    {
        var r = new BehaviourTaskRegistry();
        r.Register<SequenceTask>("Sequence");
        r.Register<SelectorTask>("Selector");
        r.Register<ParallelTask>("Parallel");
        r.Register<InverterTask>("Inverter");
        r.Register<WaitTask>("Wait");
        return r;
    }

    /// <summary>
    /// The new() constraint is what lets the asset create the task without arguments. Registering a
    /// kind again replaces its type, and assets already parsed use the new type from their next
    /// build, since they look kinds up each time.
    /// </summary>
    public void Register<T>(string kind) where T : BehaviourTask, new()
    {
        lock (kinds) kinds[kind] = typeof(T);
    }

    public Type? Find(string kind)
    {
        lock (kinds) return kinds.TryGetValue(kind, out var t) ? t : null;
    }
}

/// <summary>
/// A tree file, checked once when read; <see cref="Apply"/> builds a fresh set of tasks for each
/// tree that uses it. The format:
/// <code>
/// { "variables": [ { "name": "Target", "type": "Node" }, { "name": "Distance", "type": "Float", "value": 2 } ],
///   "root": { "type": "Sequence", "children": [
///       { "type": "Pursuit", "Target": { "var": "Target" }, "Distance": { "var": "Distance" } },
///       { "type": "Wait", "WaitTime": 0.5 } ] } }
/// </code>
/// A task's other keys set its public fields and properties: a shared-variable member takes
/// <c>{"var": name}</c> or a plain value; other members take their JSON value.
/// </summary>
public sealed class BehaviourTreeAsset
{
    private readonly JsonValue root;
    /// <summary>
    /// Null when the file has no such key; Build treats that and a JSON null alike, as no
    /// variables.
    /// </summary>
    private readonly JsonValue? variableList;
    private readonly BehaviourTaskRegistry registry;

    private BehaviourTreeAsset(string source, JsonValue root, JsonValue? variableList, BehaviourTaskRegistry registry)
    {
        Source = source;
        this.root = root;
        this.variableList = variableList;
        this.registry = registry;
    }

    public string Source { get; }

    /// <summary>Reads and checks a tree file; any fault throws a <see cref="FormatException"/> naming the file and the task.</summary>
    public static BehaviourTreeAsset Parse(string text, string source, BehaviourTaskRegistry? registry = null)
    {
        JsonValue doc;
        try
        {
            doc = JsonValue.ParseContent(text, source, lenient: true);
        }
        catch (JsonParseException ex)
        {
            throw new FormatException($"{source}: {ex.Message}", ex);
        }
        // Only the root's shape is checked here; a wrong "variables" value is left for Build to
        // refuse.
        if (!doc.IsObject || !doc.TryGetValue("root", out var r) || !r.IsObject) throw new FormatException($"{source}: the file needs a \"root\" task object");
        doc.TryGetValue("variables", out var vars);
        var asset = new BehaviourTreeAsset(source, r, vars, registry ?? BehaviourTaskRegistry.Shared);
        // Building once finds every fault now rather than when a monster first wakes.
        asset.Build(new Dictionary<string, SharedVariable>(StringComparer.Ordinal));
        return asset;
    }

    /// <summary>Gives the tree its variables and a new set of tasks.</summary>
    public void Apply(BehaviourTree tree)
    {
        // Everything is built before the tree is touched, so a fault here leaves its old tasks and
        // variables in place. Variables go in before the root; those of an earlier file stay
        // unless a new one has the same name.
        var vars = new Dictionary<string, SharedVariable>(StringComparer.Ordinal);
        var rootTask = Build(vars);
        foreach (var (name, v) in vars) tree.SetVariable(name, v);
        tree.SetRoot(rootTask);
    }

    /// <summary>
    /// Fills the caller's empty dictionary, which must be complete before the first task is built
    /// because "var" bindings are resolved against it.
    /// </summary>
    private BehaviourTask Build(Dictionary<string, SharedVariable> vars)
    {
        if (variableList is { IsArray: true } list)
        {
            for (int i = 0; i < list.Count; i++)
            {
                var v = list[i];
                var at = $"variables[{i}]";
                if (!v.IsObject || !v.TryGetValue("name", out var n) || !n.IsString) throw Fault(at, "a variable needs a \"name\"");
                if (!v.TryGetValue("type", out var k) || !k.IsString) throw Fault(at, $"variable \"{n.GetString()}\" needs a \"type\" (Float, Int, Bool or Node)");
                var shared = SharedVariable.Create(k.GetString()) ?? throw Fault(at, $"variable \"{n.GetString()}\": unknown type \"{k.GetString()}\" (Float, Int, Bool or Node)");
                shared.Name = n.GetString();
                if (v.TryGetValue("value", out var value)) shared.BoxedValue = Literal(value, shared.ValueType, $"{at}.value");
                // With a duplicate name the later entry wins, and tasks bind to that one.
                vars[shared.Name] = shared;
            }
        }
        else if (variableList is not null && !variableList.IsNull)
        {
            throw Fault("variables", "must be a list");
        }
        return Task(root, "root", vars);
    }

    /// <summary>
    /// Builds one task and, by recursion, its subtree. The path grows on the way down, so a
    /// misspelled key "WaitTim" in the root's second child is reported at root.children[1]
    /// ("Wait").
    /// </summary>
    private BehaviourTask Task(JsonValue json, string at, Dictionary<string, SharedVariable> vars)
    {
        if (!json.IsObject || !json.TryGetValue("type", out var k) || !k.IsString) throw Fault(at, "a task needs a \"type\"");
        var kind = k.GetString();
        var type = registry.Find(kind) ?? throw Fault(at, $"unknown task kind \"{kind}\"");
        var task = (BehaviourTask)Activator.CreateInstance(type)!;
        // A "name" that is not a string is ignored, and the kind is used instead.
        task.Name = json.TryGetValue("name", out var nm) && nm.IsString ? nm.GetString() : kind;
        var where = $"{at} (\"{kind}\")";
        foreach (var (key, value) in json.Members)
        {
            if (key is "type" or "name") continue;
            if (key == "children")
            {
                if (task is not CompositeTask composite) throw Fault(where, "only composite tasks have children");
                if (!value.IsArray) throw Fault(where, "\"children\" must be a list");
                // File order is kept, and it matters: sequences and selectors run their children
                // in list order.
                for (int i = 0; i < value.Count; i++) composite.Children.Add(Task(value[i], $"{at}.children[{i}]", vars));
                continue;
            }
            SetMember(task, type, key, value, where, vars);
        }
        // Checked after all keys are read, so a decorator with no "children" key is caught too.
        // Other composites may be empty.
        if (task is DecoratorTask d && d.Children.Count != 1) throw Fault(where, "a decorator needs exactly one child");
        return task;
    }

    /// <summary>
    /// Looks for a public field first, then a writable property, matching case. Members the file
    /// does not mention keep the defaults the task's constructor gave them.
    /// </summary>
    private void SetMember(BehaviourTask task, Type type, string key, JsonValue value, string where, Dictionary<string, SharedVariable> vars)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        var field = type.GetField(key, flags);
        var prop = field is null ? type.GetProperty(key, flags) : null;
        if (field is null && (prop is null || !prop.CanWrite)) throw Fault(where, $"the task has no settable member \"{key}\"");
        var memberType = field?.FieldType ?? prop!.PropertyType;
        object? result;
        if (typeof(SharedVariable).IsAssignableFrom(memberType))
        {
            if (value.IsObject && value.TryGetValue("var", out var name) && name.IsString)
            {
                if (!vars.TryGetValue(name.GetString(), out var shared)) throw Fault(where, $"{key}: no tree variable \"{name.GetString()}\"");
                // No conversion is tried: the variable must already be an instance of the member's
                // type.
                if (!memberType.IsInstanceOfType(shared)) throw Fault(where, $"{key}: variable \"{name.GetString()}\" is a {shared.Kind}, the member wants a {memberType.Name}");
                // The member receives the tree's own variable object, so a value written by one
                // task is seen by the others bound to it.
                result = shared;
            }
            else
            {
                // A plain value gets a variable private to this task, not listed among the tree's
                // variables. For "WaitTime": 0.5 it replaces the default object holding 1.
                var own = (SharedVariable)Activator.CreateInstance(memberType)!;
                own.BoxedValue = Literal(value, own.ValueType, $"{where}.{key}");
                result = own;
            }
        }
        else
        {
            result = Literal(value, memberType, $"{where}.{key}");
        }
        if (field is not null) field.SetValue(task, result);
        else prop!.SetValue(task, result);
    }

    private object? Literal(JsonValue value, Type type, string at)
    {
        if (type == typeof(Node)) return value.IsNull ? null : throw Fault(at, "a node can only be set by code (give null or bind a variable)");
        try
        {
            // Conversion errors of the kinds caught below become faults that carry the member's
            // path; other exceptions pass through unchanged.
            return JsonMapper.ToObject(value, type);
        }
        catch (Exception ex) when (ex is JsonMapperException or InvalidCastException or FormatException or OverflowException)
        {
            throw Fault(at, ex.Message);
        }
    }

    private FormatException Fault(string at, string what) => new($"{Source}: {at}: {what}");
}

/// <summary>Tree files read once per host.</summary>
public sealed class BehaviourTreeAssets : ParsedTextCache<BehaviourTreeAsset>
{
    private BehaviourTreeAssets(EngineHost host) : base(host)
    {
    }

    /// <summary>
    /// Creates the cache on first use and stores it in the host's services, so later calls for that
    /// host get the same one.
    /// </summary>
    public static BehaviourTreeAssets Of(EngineHost host)
    {
        if (host.Services.TryGet(out BehaviourTreeAssets a)) return a;
        a = new BehaviourTreeAssets(host);
        host.Services.Set(a);
        return a;
    }

    protected override string Kind => "Behaviour tree";

    /// <summary>
    /// No registry is passed, so kinds come from the shared one: the game must register its tasks
    /// before a file naming them is first loaded, or parsing fails with an unknown kind.
    /// </summary>
    protected override BehaviourTreeAsset Parse(string text, string file) => BehaviourTreeAsset.Parse(text, file);
}
