/*
 * Holds the animation set-up that animators run on, and the reader that builds it from JSON text.
 * Parse hands the text to ParseFile, which reads the parameters first, then each layer with its
 * states and transitions, and checks names against what it has read. The result still refers to
 * states and parameters by name; the first read of Plan turns those names into indices, which
 * Animator then steps by. The plan is built once and kept, so the lists given to a controller must
 * not change afterwards.
 */
namespace Engine;

/// <summary>
/// Controller files spell these names exactly, case included, so renaming a member breaks the files
/// that use it.
/// </summary>
public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,
    Trigger,
}

public enum AnimatorConditionMode
{
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

/// <summary>
/// The reader fills all three defaults from one value, and Animator copies each into its own array
/// at this parameter's index.
/// </summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultFloat, int DefaultInt, bool DefaultBool);

/// <summary>
/// The parameter is held by name here and becomes an index in Compile. Threshold is 0 when the file
/// gives no numeric value.
/// </summary>
public sealed record AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold);

/// <summary>
/// A move to another state, taken at once (no blending) when every condition holds and, with an
/// exit time, once the current state has played that far (normalized).
/// </summary>
public sealed record AnimatorTransition(string To, IReadOnlyList<AnimatorCondition> Conditions, float? ExitTime);

/// <summary>A call made when a state's clip passes a point (normalized, 0 to 1).</summary>
public sealed record AnimationEventInfo(float Time, string Name, string Argument);

/// <summary>
/// From a file, Length is zero or more, Events are ordered by time and a SpeedParameter names a
/// Float parameter. A null SpeedParameter means that Speed alone sets the pace.
/// </summary>
public sealed record AnimatorStateData(
    string Name,
    string Clip,
    float Length,
    bool Loop,
    float Speed,
    string? SpeedParameter,
    IReadOnlyList<AnimationEventInfo> Events,
    IReadOnlyList<AnimatorTransition> Transitions);

/// <summary>
/// With an empty DefaultState the layer starts in no state and waits for a Play. AnyState
/// transitions count for each state of the layer.
/// </summary>
public sealed record AnimatorLayerData(string Name, string DefaultState, IReadOnlyList<AnimatorStateData> States, IReadOnlyList<AnimatorTransition> AnyState)
{
    /// <summary>
    /// Case-sensitive; where two states share a name the first one wins. Returns -1 when there is
    /// none, which callers test for.
    /// </summary>
    public int IndexOf(string state)
    {
        for (int i = 0; i < States.Count; i++)
            if (States[i].Name == state) return i;
        return -1;
    }
}

/// <summary>
/// The animation set-up of one model, read from a small JSON file: parameters and their kinds,
/// layers of states, each state one clip with its length, its events and its transitions. See
/// docs/engine.md for the format.
/// </summary>
public sealed class AnimatorController
{
    /// <summary>
    /// Keeps the lists it is given, without copying them.
    /// </summary>
    public AnimatorController(string name, IReadOnlyList<AnimatorParameter> parameters, IReadOnlyList<AnimatorLayerData> layers)
    {
        Name = name;
        Parameters = parameters;
        Layers = layers;
        var clips = new List<AnimationClipInfo>();
        // A clip used by several states is listed once, with the length of the first: states
        // playing "Run" at 1 and then 2 seconds give one entry of 1 second.
        foreach (var layer in layers)
            foreach (var state in layer.States)
                if (!clips.Exists(c => c.Name == state.Clip)) clips.Add(new AnimationClipInfo(state.Clip, state.Length));
        Clips = clips;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters { get; }

    public IReadOnlyList<AnimatorLayerData> Layers { get; }

    /// <summary>Every clip the states play, each name once, in the order first met.</summary>
    public IReadOnlyList<AnimationClipInfo> Clips { get; }

    private LayerPlan[]? plan;

    /// <summary>The layers with every name the step needs already looked up; made at the first step and shared by the controller's animators.</summary>
    internal LayerPlan[] Plan => plan ??= MakePlan();

    /// <summary>
    /// Plans keep the order of Layers and States, because Animator uses one index for both. If
    /// Compile throws, nothing is stored and the next read of Plan tries again.
    /// </summary>
    private LayerPlan[] MakePlan()
    {
        var layers = new LayerPlan[Layers.Count];
        for (int l = 0; l < layers.Length; l++)
        {
            var layer = Layers[l];
            // Compiled once per layer; a single usable any-state transition is enough to keep each
            // state of the layer from being quiet.
            var any = Compile(layer, layer.AnyState);
            var states = new StatePlan[layer.States.Count];
            for (int s = 0; s < states.Length; s++)
            {
                var state = layer.States[s];
                var own = Compile(layer, state.Transitions);
                // SpeedParameter is -1 when there is nothing to scale by; Animator then multiplies
                // by 1 instead of reading its float array.
                states[s] = new StatePlan
                {
                    Data = state,
                    Length = state.Length,
                    Speed = state.Speed,
                    SpeedParameter = state.SpeedParameter is { } sp ? ParameterIndex(sp) : -1,
                    NameIndex = layer.IndexOf(state.Name),
                    Transitions = own,
                    // Nothing but the clock moves such a state: no event to fire, no way out to test.
                    Quiet = state.Events.Count == 0 && own.Length == 0 && any.Length == 0,
                };
            }
            layers[l] = new LayerPlan(states, any);
        }
        return layers;
    }

    /// <summary>
    /// Keeps the order of the transitions but may return fewer than it was given, so an index into
    /// the result need not match one into the source list.
    /// </summary>
    private TransitionPlan[] Compile(AnimatorLayerData layer, IReadOnlyList<AnimatorTransition> transitions)
    {
        var list = new List<TransitionPlan>(transitions.Count);
        for (int t = 0; t < transitions.Count; t++)
        {
            var tr = transitions[t];
            // One with neither an exit time nor a condition is never taken.
            if (tr.ExitTime is null && tr.Conditions.Count == 0) continue;
            var conditions = new ConditionPlan[tr.Conditions.Count];
            for (int k = 0; k < conditions.Length; k++)
            {
                var c = tr.Conditions[k];
                int p = ParameterIndex(c.Parameter);
                // ParseFile has already refused such a name; this guards controllers put together
                // in code.
                if (p < 0) throw new FormatException($"{Name}: a transition to \"{tr.To}\" tests the unknown parameter \"{c.Parameter}\"");
                conditions[k] = new ConditionPlan(p, Parameters[p].Type, c.Mode, c.Threshold);
            }
            // The flag tells an exit time of 0 from none at all, since both store 0 here.
            list.Add(new TransitionPlan(layer.IndexOf(tr.To), tr.ExitTime is { } exit, tr.ExitTime ?? 0f, conditions));
        }
        return [.. list];
    }

    /// <summary>
    /// The index also serves Animator's float, int and bool arrays, which have one slot per
    /// parameter whatever its type. Returns -1 for an unknown name.
    /// </summary>
    public int ParameterIndex(string name)
    {
        for (int i = 0; i < Parameters.Count; i++)
            if (Parameters[i].Name == name) return i;
        return -1;
    }

    /// <summary>A one-layer controller with a state per clip, for animators given only clip lists.</summary>
    public static AnimatorController FromClips(string name, IReadOnlyList<AnimationClipInfo> clips, string defaultState)
    {
        var states = new List<AnimatorStateData>();
        // State and clip share the name. With no events or transitions each state comes out quiet,
        // so the animator walk can move its clock by itself.
        foreach (var c in clips) states.Add(new AnimatorStateData(c.Name, c.Name, c.Length, false, 1f, null, [], []));
        return new AnimatorController(name, [], [new AnimatorLayerData("Base Layer", defaultState, states, [])]);
    }

    /// <summary>Reads a controller file; any fault throws a <see cref="FormatException"/> naming the file and the place.</summary>
    public static AnimatorController Parse(string text, string source)
    {
        try
        {
            return ParseFile(text, source);
        }
        catch (Exception ex) when (ex is InvalidCastException or KeyNotFoundException or ArgumentOutOfRangeException or InvalidOperationException)
        {
            // Faults raised by the reader itself are already FormatExceptions and pass the filter
            // untouched, so the source is not put in front twice.
            throw new FormatException($"{source}: {ex.Message}", ex);
        }
    }

    private static AnimatorController ParseFile(string text, string source)
    {
        JsonValue root;
        try
        {
            root = JsonValue.ParseContent(text, source, lenient: true);
        }
        catch (JsonParseException ex)
        {
            throw new FormatException($"{source}: {ex.Message}", ex);
        }
        if (!root.IsObject) throw Fault(source, "$", "the file must hold one object");
        // Parameters come before layers because states and transitions look their names up in this
        // finished list.
        var parameters = new List<AnimatorParameter>();
        if (root.TryGetValue("parameters", out var ps))
        {
            for (int i = 0; i < ps.Count; i++)
            {
                var p = ps[i];
                var at = $"parameters[{i}]";
                var name = Str(p, "name", source, at);
                var type = Enum<AnimatorParameterType>(p, "type", source, at);
                float f = 0; int n = 0; bool b = false;
                if (p.TryGetValue("default", out var d))
                {
                    // The declared type plays no part here: 2.7 gives 2.7, 2 and true, 0.5 gives
                    // 0.5, 0 and true, while a plain true leaves both numbers at 0.
                    if (d.IsBool) b = d.GetBool();
                    else if (d.IsNumber) { f = (float)d.GetDouble(); n = (int)d.GetDouble(); b = f != 0; }
                    else throw Fault(source, at + ".default", "must be a number or true/false");
                }
                // A second one of the same name could never be reached, as ParameterIndex stops at
                // the first.
                if (parameters.Exists(x => x.Name == name)) throw Fault(source, at, $"parameter \"{name}\" is declared twice");
                parameters.Add(new AnimatorParameter(name, type, f, n, b));
            }
        }
        if (!root.TryGetValue("layers", out var ls) || !ls.IsArray || ls.Count == 0) throw Fault(source, "layers", "at least one layer is needed");
        var layers = new List<AnimatorLayerData>();
        for (int i = 0; i < ls.Count; i++)
        {
            var l = ls[i];
            var at = $"layers[{i}]";
            var states = new List<AnimatorStateData>();
            if (!l.TryGetValue("states", out var ss) || !ss.IsArray) throw Fault(source, at + ".states", "a layer needs a list of states");
            for (int k = 0; k < ss.Count; k++) states.Add(State(ss[k], source, $"{at}.states[{k}]", parameters));
            var name = l.TryGetValue("name", out var ln) && ln.IsString ? ln.GetString() : $"Layer {i}";
            // Without a default the first state is taken. An empty text given on purpose stays
            // empty, skips the check below and leaves the layer in no state.
            var def = l.TryGetValue("default", out var dn) && dn.IsString ? dn.GetString() : states.Count > 0 ? states[0].Name : "";
            var any = Transitions(l, "anyState", source, at, parameters);
            var layer = new AnimatorLayerData(name, def, states, any);
            if (def.Length > 0 && layer.IndexOf(def) < 0) throw Fault(source, at + ".default", $"no state \"{def}\" in the layer");
            // Targets are checked only once the whole layer is read, so a transition may lead to a
            // state listed further down.
            foreach (var s in states)
                foreach (var t in s.Transitions)
                    if (layer.IndexOf(t.To) < 0) throw Fault(source, $"{at} state \"{s.Name}\"", $"a transition leads to the unknown state \"{t.To}\"");
            foreach (var t in any)
                if (layer.IndexOf(t.To) < 0) throw Fault(source, at + ".anyState", $"a transition leads to the unknown state \"{t.To}\"");
            layers.Add(layer);
        }
        // The source becomes the controller's name, so a later fault in Compile still says where
        // it came from.
        return new AnimatorController(source, parameters, layers);
    }

    private static AnimatorStateData State(JsonValue s, string source, string at, List<AnimatorParameter> parameters)
    {
        var name = Str(s, "name", source, at);
        var clip = s.TryGetValue("clip", out var c) && c.IsString ? c.GetString() : name;
        float length = s.TryGetValue("length", out var len) && len.IsNumber ? (float)len.GetDouble() : throw Fault(source, at + ".length", "each state needs its clip length in seconds");
        // Written as a negation so that NaN is refused too; zero is allowed.
        if (!(length >= 0)) throw Fault(source, at + ".length", "must not be negative");
        bool loop = s.TryGetValue("loop", out var lp) && lp.IsBool && lp.GetBool();
        float speed = s.TryGetValue("speed", out var sp) && sp.IsNumber ? (float)sp.GetDouble() : 1f;
        string? speedParameter = null;
        if (s.TryGetValue("speedParameter", out var spp))
        {
            speedParameter = spp.GetString();
            var p = parameters.Find(x => x.Name == speedParameter);
            // Only a Float will do, because the step reads the scale from the animator's float
            // array.
            if (p is null || p.Type != AnimatorParameterType.Float) throw Fault(source, at + ".speedParameter", $"\"{speedParameter}\" is not a float parameter");
        }
        var events = new List<AnimationEventInfo>();
        if (s.TryGetValue("events", out var es))
        {
            for (int i = 0; i < es.Count; i++)
            {
                var e = es[i];
                float t = e.TryGetValue("time", out var et) && et.IsNumber ? (float)et.GetDouble() : throw Fault(source, $"{at}.events[{i}].time", "an event needs a normalized time");
                if (t < 0 || t > 1) throw Fault(source, $"{at}.events[{i}].time", "must be between 0 and 1");
                var arg = e.TryGetValue("argument", out var ea) && ea.IsString ? ea.GetString() : "";
                events.Add(new AnimationEventInfo(t, Str(e, "name", source, $"{at}.events[{i}]"), arg));
            }
            // The file may list events in any order. Sort is not stable, so the order of events
            // with equal times is not guaranteed.
            events.Sort((x, y) => x.Time.CompareTo(y.Time));
        }
        return new AnimatorStateData(name, clip, length, loop, speed, speedParameter, events, Transitions(s, "transitions", source, at, parameters));
    }

    /// <summary>
    /// Serves both a state's "transitions" and a layer's "anyState"; a missing key gives an empty
    /// list. Targets are left for ParseFile to check, as the other states may not be read yet.
    /// </summary>
    private static List<AnimatorTransition> Transitions(JsonValue owner, string key, string source, string at, List<AnimatorParameter> parameters)
    {
        var list = new List<AnimatorTransition>();
        if (!owner.TryGetValue(key, out var ts)) return list;
        for (int i = 0; i < ts.Count; i++)
        {
            var t = ts[i];
            var tAt = $"{at}.{key}[{i}]";
            var conditions = new List<AnimatorCondition>();
            if (t.TryGetValue("conditions", out var cs))
            {
                for (int k = 0; k < cs.Count; k++)
                {
                    var c = cs[k];
                    var cAt = $"{tAt}.conditions[{k}]";
                    var p = Str(c, "parameter", source, cAt);
                    var param = parameters.Find(x => x.Name == p) ?? throw Fault(source, cAt, $"unknown parameter \"{p}\"");
                    // Only Bool and Trigger conditions may leave the mode out, and then mean If.
                    // For Float and Int a missing mode ends as a fault in Str.
                    var mode = param.Type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger && !c.ContainsKey("mode")
                        ? AnimatorConditionMode.If
                        : Enum<AnimatorConditionMode>(c, "mode", source, cAt);
                    float threshold = c.TryGetValue("value", out var v) && v.IsNumber ? (float)v.GetDouble() : 0f;
                    conditions.Add(new AnimatorCondition(p, mode, threshold));
                }
            }
            // With no exit time and no conditions the transition is still listed here, but Compile
            // drops it.
            float? exit = t.TryGetValue("exitTime", out var x) && x.IsNumber ? (float)x.GetDouble() : null;
            list.Add(new AnimatorTransition(Str(t, "to", source, tAt), conditions, exit));
        }
        return list;
    }

    /// <summary>
    /// An empty text counts as missing, so callers can rely on getting at least one character.
    /// </summary>
    private static string Str(JsonValue v, string key, string source, string at) =>
        v.IsObject && v.TryGetValue(key, out var s) && s.IsString && s.GetString().Length > 0 ? s.GetString() : throw Fault(source, at + "." + key, "a non-empty text is needed");

    private static T Enum<T>(JsonValue v, string key, string source, string at) where T : struct, System.Enum
    {
        var text = Str(v, key, source, at);
        // TryParse also accepts numeric text, so "99" would get through; IsDefined turns away
        // values that have no member. System.Enum is spelled out because this method's own name
        // hides it.
        return System.Enum.TryParse<T>(text, ignoreCase: false, out var value) && System.Enum.IsDefined(value)
            ? value
            : throw Fault(source, at + "." + key, $"\"{text}\" is not one of {string.Join(", ", System.Enum.GetNames<T>())}");
    }

    /// <summary>
    /// Builds the exception without throwing it, so callers can use it in throw expressions. The
    /// text reads like "source: layers[0].states[2].length: must not be negative".
    /// </summary>
    private static FormatException Fault(string source, string at, string what) => new($"{source}: {at}: {what}");
}

internal readonly record struct ConditionPlan(int Parameter, AnimatorParameterType Type, AnimatorConditionMode Mode, float Threshold);

/// <summary>
/// ExitTime means something only when HasExitTime is true.
/// </summary>
internal sealed record TransitionPlan(int To, bool HasExitTime, float ExitTime, ConditionPlan[] Conditions);

internal struct StatePlan
{
    public AnimatorStateData Data;
    public float Length;
    public float Speed;
    /// <summary>
    /// Index into the animator's float array, or -1 for none.
    /// </summary>
    public int SpeedParameter;
    // The first state of the layer with this one's name, as a name lookup finds it.
    public int NameIndex;
    public TransitionPlan[] Transitions;
    public bool Quiet;
}

/// <summary>
/// States lines up with the layer's own state list, so an animator's current state number indexes
/// either.
/// </summary>
internal sealed record LayerPlan(StatePlan[] States, TransitionPlan[] AnyState);
