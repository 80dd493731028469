namespace Engine;

public sealed partial class Animator
{
    public void SetFloat(string name, float value)
    {
        if (Find(name, AnimatorParameterType.Float) is var i and >= 0) floats[i] = value;
    }

    public void SetInteger(string name, int value)
    {
        if (Find(name, AnimatorParameterType.Int) is var i and >= 0) ints[i] = value;
    }

    public void SetBool(string name, bool value)
    {
        if (Find(name, AnimatorParameterType.Bool) is var i and >= 0) bools[i] = value;
    }

    /// <summary>Sets a trigger: it stays set until a transition that tests it is taken.</summary>
    public void SetTrigger(string name)
    {
        if (Find(name, AnimatorParameterType.Trigger) is var i and >= 0) bools[i] = true;
    }

    public void ResetTrigger(string name)
    {
        if (Find(name, AnimatorParameterType.Trigger) is var i and >= 0) bools[i] = false;
    }

    public float GetFloat(string name) => Find(name, AnimatorParameterType.Float) is var i and >= 0 ? floats[i] : 0f;

    public int GetInteger(string name) => Find(name, AnimatorParameterType.Int) is var i and >= 0 ? ints[i] : 0;

    public bool GetBool(string name) => Find(name, AnimatorParameterType.Bool) is var i and >= 0 && bools[i];

    // A missing parameter or one of another kind is a content fault: said once per animator and name.
    private int Find(string name, AnimatorParameterType type)
    {
        var c = Controller;
        int i = c?.ParameterIndex(name) ?? -1;
        if (i >= 0 && c!.Parameters[i].Type == type) return i;
        if (c is not null)
            WarnOnce("p:" + name, i < 0
                ? $"Animator on '{Node.Name}': no parameter \"{name}\" in {c.Name}"
                : $"Animator on '{Node.Name}': parameter \"{name}\" in {c.Name} is a {c.Parameters[i].Type}, not a {type}");
        return -1;
    }

    private bool Holds(in ConditionPlan condition)
    {
        int i = condition.Parameter;
        float value = condition.Type switch
        {
            AnimatorParameterType.Float => floats[i],
            AnimatorParameterType.Int => ints[i],
            _ => bools[i] ? 1f : 0f,
        };
        return condition.Mode switch
        {
            AnimatorConditionMode.If => value != 0,
            AnimatorConditionMode.IfNot => value == 0,
            AnimatorConditionMode.Greater => value > condition.Threshold,
            AnimatorConditionMode.Less => value < condition.Threshold,
            AnimatorConditionMode.Equals => value == condition.Threshold,
            _ => value != condition.Threshold,
        };
    }

    // Any-state transitions first, then the state's own, in file order; the first that holds is taken
    // and the triggers it tested are used up.
    private void TakeTransition(int l, LayerPlan layer, in StatePlan state, float normalized)
    {
        if (Pick(layer.AnyState, state.NameIndex, normalized) is { } any)
        {
            Take(l, any);
            return;
        }
        if (Pick(state.Transitions, -1, normalized) is { } own) Take(l, own);
    }

    // selfIndex: the state playing, for any-state transitions (-1 for a state's own).
    private TransitionPlan? Pick(TransitionPlan[] transitions, int selfIndex, float normalized)
    {
        for (int t = 0; t < transitions.Length; t++)
        {
            var tr = transitions[t];
            // An any-state transition into the state already playing would restart it every step.
            if (tr.To == selfIndex) continue;
            if (tr.HasExitTime && normalized < tr.ExitTime) continue;
            bool all = true;
            var conditions = tr.Conditions;
            for (int k = 0; k < conditions.Length && all; k++) all = Holds(in conditions[k]);
            if (all) return tr;
        }
        return null;
    }

    private void Take(int l, TransitionPlan tr)
    {
        var conditions = tr.Conditions;
        for (int k = 0; k < conditions.Length; k++)
            if (conditions[k].Type == AnimatorParameterType.Trigger) bools[conditions[k].Parameter] = false;
        Enter(l, tr.To, 0f);
    }

    // Fires each event whose time lies in (from, to], counting every loop of a looping clip and a
    // played-once clip only in its first pass, so each event fires once per pass.
    private void FireEvents(int l, AnimatorStateData state, float from, float to)
    {
        var events = state.Events;
        if (events.Count == 0 || to <= from) return;
        if (!state.Loop)
        {
            from = MathF.Min(from, 1f);
            to = MathF.Min(to, 1f);
        }
        // Cycles count from 0: the start of a state is not the end of a cycle before it.
        int first = Math.Max(0, (int)MathF.Floor(from));
        int last = state.Loop ? (int)MathF.Floor(to) : 0;
        if (last - first > 4) first = last - 4; // a huge step does not fire an event thousands of times
        for (int cycle = first; cycle <= last; cycle++)
            for (int e = 0; e < events.Count; e++)
            {
                float at = cycle + events[e].Time;
                if (at > from && at <= to) Fire(l, state, events[e]);
            }
    }

    private void Fire(int l, AnimatorStateData state, AnimationEventInfo info)
    {
        var e = new AnimationEvent(this, state.Name, info.Name, info.Argument, info.Time);
        var list = Node.Components;
        for (int k = 0; k < list.Count; k++)
        {
            if (list[k] is not IAnimationEventHandler h || !list[k].IsActiveAndEnabled) continue;
            try { h.OnAnimationEvent(e); }
            catch (Exception ex) { Log.Exception(ex); }
        }
        try { EventFired?.Invoke(e); }
        catch (Exception ex) { Log.Exception(ex); }
    }
}

/// <summary>The enabled animators of a host, for the window's drawing.</summary>
public sealed class AnimatorRegistry
{
    private readonly List<Animator> animators = [];

    public static AnimatorRegistry Of(EngineHost host)
    {
        if (host.Services.TryGet(out AnimatorRegistry r)) return r;
        r = new AnimatorRegistry();
        host.Services.Set(r);
        return r;
    }

    public IReadOnlyList<Animator> Animators => animators;

    internal void Add(Animator a) => animators.Add(a);

    internal void Remove(Animator a) => animators.Remove(a);
}

/// <summary>Controller files read once per host and shared by every animator that names them.</summary>
public sealed class AnimatorControllers : ParsedTextCache<AnimatorController>
{
    private AnimatorControllers(EngineHost host) : base(host)
    {
    }

    public static AnimatorControllers Of(EngineHost host)
    {
        if (host.Services.TryGet(out AnimatorControllers c)) return c;
        c = new AnimatorControllers(host);
        host.Services.Set(c);
        return c;
    }

    protected override string Kind => "Animator controller";

    private readonly Dictionary<ClipList, AnimatorController> fromClips = new(ClipList.Comparer);

    /// <summary>
    /// The one-layer controller of a clip list (a clip's length is at least 0, a missing one 0),
    /// made once for each distinct list and shared by every animator given an equal one.
    /// </summary>
    public AnimatorController FromClips(string[] names, float[] lengths)
    {
        var key = new ClipList(names, lengths);
        if (fromClips.TryGetValue(key, out var kept)) return kept;
        var clips = new AnimationClipInfo[names.Length];
        for (int i = 0; i < clips.Length; i++) clips[i] = new AnimationClipInfo(names[i], key.LengthAt(i));
        var made = AnimatorController.FromClips("clip list", clips, "");
        // The key keeps copies: the animator's lists may be changed in place later.
        fromClips[new ClipList([.. names], [.. lengths])] = made;
        return made;
    }

    private readonly record struct ClipList(string[] Names, float[] Lengths)
    {
        public static readonly IEqualityComparer<ClipList> Comparer = new ByContent();

        public float LengthAt(int i) => i < Lengths.Length ? Math.Max(0f, Lengths[i]) : 0f;

        private sealed class ByContent : IEqualityComparer<ClipList>
        {
            public bool Equals(ClipList a, ClipList b)
            {
                if (a.Names.Length != b.Names.Length) return false;
                for (int i = 0; i < a.Names.Length; i++)
                {
                    if (!string.Equals(a.Names[i], b.Names[i], StringComparison.Ordinal)) return false;
                    if (BitConverter.SingleToInt32Bits(a.LengthAt(i)) != BitConverter.SingleToInt32Bits(b.LengthAt(i))) return false;
                }
                return true;
            }

            public int GetHashCode(ClipList list)
            {
                var hash = new HashCode();
                for (int i = 0; i < list.Names.Length; i++)
                {
                    hash.Add(list.Names[i] is { } name ? StringComparer.Ordinal.GetHashCode(name) : 0);
                    hash.Add(BitConverter.SingleToInt32Bits(list.LengthAt(i)));
                }
                return hash.ToHashCode();
            }
        }
    }

    protected override AnimatorController Parse(string text, string file) => AnimatorController.Parse(text, file);
}
