namespace Engine;

/// <summary>
/// The life cycle of every component of one host: which hooks are due, the per-phase update lists and
/// the deferred destroys. Every hook runs under a catch so one faulty component cannot stop the frame.
/// </summary>
internal sealed class ComponentLoop
{
    private readonly EngineHost host;
    private readonly UpdateList updates = new(UpdateList.UpdateKind);
    private readonly UpdateList lateUpdates = new(UpdateList.LateKind);
    private readonly UpdateList fixedUpdates = new(UpdateList.FixedKind);
    private readonly UpdateList starts = new(UpdateList.StartKind);
    private readonly List<EngineObject> destroyQueue = new();
    private readonly List<(EngineObject Target, double DueTime)> delayedDestroys = new();

    /// <summary>
    /// Counts the times a node could have gained a node being destroyed above it or on itself: one
    /// marked for destroying, or moved under such a node. A walk up the parents that found none
    /// holds while this is unchanged (the physics step asks it for every side of every touch).
    /// </summary>
    internal int PendingMarks;

    public ComponentLoop(EngineHost host)
    {
        this.host = host;
    }

    public int UpdateCount => updates.LiveCount;
    public int LateUpdateCount => lateUpdates.LiveCount;
    public int FixedUpdateCount => fixedUpdates.LiveCount;

    /// <summary>
    /// Brings a component's state in line with its node and flags: Awake the first time its node is
    /// active, then OnEnable or OnDisable as it starts or stops running. Safe to call again from inside
    /// a hook; every step re-checks the state.
    /// </summary>
    public void Refresh(Component c)
    {
        if (c.IsGone) return;
        var node = c.Node;
        if (!c.Awoken && node.ActiveInHierarchy && !c.Destroying)
        {
            c.Awoken = true;
            try { c.Awake(); }
            catch (Exception ex) { Log.Exception(ex); }
        }

        var want = c.Awoken && !c.Destroying && !c.IsGone && c.Enabled && node.ActiveInHierarchy;
        if (want && !c.Running)
        {
            // Joined before OnEnable so a hook that switches it off again finds it in the lists.
            c.Running = true;
            node.MarkUiDirty();
            if (c.Started) Join(c);
            else starts.Add(c);
            try { c.OnEnable(); }
            catch (Exception ex) { Log.Exception(ex); }
        }
        else if (!want && c.Running)
        {
            c.Running = false;
            node.MarkUiDirty();
            Leave(c);
            try { c.OnDisable(); }
            catch (Exception ex) { Log.Exception(ex); }
        }
    }

    private void Join(Component c)
    {
        var info = c.TypeInfo;
        if (info.HasUpdate) updates.Add(c);
        if (info.HasLateUpdate) lateUpdates.Add(c);
        if (info.HasFixedUpdate) fixedUpdates.Add(c);
    }

    private void Leave(Component c)
    {
        updates.Remove(c);
        lateUpdates.Remove(c);
        fixedUpdates.Remove(c);
        starts.Remove(c);
    }

    /// <summary>Calls Start on every running component that has not started yet, including ones added meanwhile.</summary>
    public void RunStarts()
    {
        if (starts.LiveCount == 0) return;
        starts.BeginWalk();
        for (var i = 0; i < starts.Count; i++)
        {
            var c = starts[i];
            if (c is null) continue;
            starts.Remove(c);
            c.Started = true;
            Join(c);
            try { c.Start(); }
            catch (Exception ex) { Log.Exception(ex); }
        }
        starts.EndWalk();
    }

    /// <summary>
    /// Members stepped by their owner in the components' Update order instead of each from a hook
    /// (the animators): the loop steps them at their places among the components.
    /// </summary>
    internal IInOrderWalk? InOrder { get; set; }

    /// <summary>A place in the components' Update order, for a member of <see cref="InOrder"/> joining now.</summary>
    internal long TakeUpdateStamp() => updates.TakeStamp();

    /// <summary>The components' Update calls, after <paramref name="head"/> (the game's own pass), which runs first.</summary>
    public void RunUpdate(Action? head = null) => Walk(updates, UpdateList.UpdateKind, host.Profile, head, InOrder);

    public void RunLateUpdate(Action? head = null) => Walk(lateUpdates, UpdateList.LateKind, host.Profile, head, null);

    public void RunFixedUpdate(Action? head = null) => Walk(fixedUpdates, UpdateList.FixedKind, host.Profile, head, null);

    private static void Walk(UpdateList list, int kind, FrameProfile? profile, Action? head, IInOrderWalk? merged)
    {
        if (profile != null)
        {
            WalkProfiled(list, kind, profile, head, merged);
            return;
        }
        list.BeginWalk();
        // Components that join during the walk, or in the head pass before it, have their turn next frame.
        var n = list.Count;
        merged?.Fix();
        RunHead(head);
        // The merged walk's next member's place: below it no component needs to ask the walk.
        var next = merged is null ? long.MaxValue : long.MinValue;
        for (var i = 0; i < n; i++)
        {
            var c = list[i];
            if (c is null) continue;
            if (c.UpdateStamp > next) next = merged!.StepBefore(c.UpdateStamp);
            try
            {
                switch (kind)
                {
                    case UpdateList.UpdateKind: c.Update(); break;
                    case UpdateList.LateKind: c.LateUpdate(); break;
                    default: c.FixedUpdate(); break;
                }
            }
            catch (Exception ex) { Log.Exception(ex); }
        }
        merged?.StepBefore(long.MaxValue);
        list.EndWalk();
    }

    private static void RunHead(Action? head)
    {
        if (head is null) return;
        try { head(); }
        catch (Exception ex) { Log.Exception(ex); }
    }

    private static void WalkProfiled(UpdateList list, int kind, FrameProfile profile, Action? head, IInOrderWalk? merged)
    {
        list.BeginWalk();
        var n = list.Count;
        merged?.Fix();
        RunHead(head);
        var next = merged is null ? long.MaxValue : long.MinValue;
        var mergedEntry = merged is null ? null : profile.For(merged.ProfileName);
        for (var i = 0; i < n; i++)
        {
            var c = list[i];
            if (c is null) continue;
            if (c.UpdateStamp > next)
            {
                var at = FrameProfile.Start();
                next = merged!.StepBefore(c.UpdateStamp);
                FrameProfile.Stop(mergedEntry!, at);
            }
            var start = FrameProfile.Start();
            try
            {
                switch (kind)
                {
                    case UpdateList.UpdateKind: c.Update(); break;
                    case UpdateList.LateKind: c.LateUpdate(); break;
                    default: c.FixedUpdate(); break;
                }
            }
            catch (Exception ex) { Log.Exception(ex); }
            FrameProfile.Stop(profile.For(c.GetType(), kind), start);
        }
        if (merged is not null)
        {
            var at = FrameProfile.Start();
            merged.StepBefore(long.MaxValue);
            FrameProfile.Stop(mergedEntry!, at);
        }
        list.EndWalk();
    }

    public void RequestDestroy(EngineObject target)
    {
        target.IsDestroyPending = true;
        PendingMarks++;
        destroyQueue.Add(target);
    }

    public void RequestDestroyLater(EngineObject target, float delaySeconds) =>
        delayedDestroys.Add((target, host.Time.TimeAsDouble + delaySeconds));

    /// <summary>Runs the destroys asked for this frame, and any asked for while they run.</summary>
    public void ProcessDestroys()
    {
        if (delayedDestroys.Count > 0)
        {
            var now = host.Time.TimeAsDouble;
            for (var i = delayedDestroys.Count - 1; i >= 0; i--)
            {
                var (target, due) = delayedDestroys[i];
                if (target.IsGone) { delayedDestroys.RemoveAt(i); continue; }
                if (due > now) continue;
                delayedDestroys.RemoveAt(i);
                EngineObject.Destroy(target);
            }
        }

        if (destroyQueue.Count == 0) return;
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            DestroyNow(destroyQueue[i]);
        }
        destroyQueue.Clear();
    }

    public void DestroyNow(EngineObject target)
    {
        if (target.IsGone) return;
        target.IsDestroyPending = true;
        PendingMarks++;
        switch (target)
        {
            case Node node:
                DisableTree(node);
                DestroyTree(node);
                node.DetachDestroyed();
                break;
            case Component c:
                c.Destroying = true;
                Refresh(c);
                if (c.TaskCount > 0) host.Tasks.StopAll(c);
                if (c.Awoken)
                {
                    try { c.OnDestroy(); }
                    catch (Exception ex) { Log.Exception(ex); }
                }
                c.IsGone = true;
                c.Node.RemoveComponentEntry(c);
                break;
        }
    }

    private void DisableTree(Node node)
    {
        node.IsDestroyPending = true;
        PendingMarks++;
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            c.Destroying = true;
            Refresh(c);
            if (c.TaskCount > 0) host.Tasks.StopAll(c);
        }
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++) DisableTree(children[i]);
    }

    private void DestroyTree(Node node)
    {
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsGone) continue;
            if (c.Awoken)
            {
                try { c.OnDestroy(); }
                catch (Exception ex) { Log.Exception(ex); }
            }
            c.IsGone = true;
        }
        node.IsGone = true;
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++) DestroyTree(children[i]);
    }
}

/// <summary>
/// Members of one kind stepped by their owner over its own array, at the places they would hold in
/// the components' Update order had each a hook of its own: each member takes a place
/// (<see cref="ComponentLoop.TakeUpdateStamp"/>) when it would have joined the Update list, so what
/// a component before or after it reads or writes in the same frame is as it was.
/// </summary>
internal interface IInOrderWalk
{
    /// <summary>The frame profile's entry for the walk's steps.</summary>
    string ProfileName { get; }

    /// <summary>Before the game's pass: the members this frame's walk takes are those in it now.</summary>
    void Fix();

    /// <summary>
    /// Steps the fixed members placed before <paramref name="stamp"/> not yet stepped and answers the
    /// place of the next one (<see cref="long.MaxValue"/> when none is left); with
    /// <see cref="long.MaxValue"/> it steps the rest and ends the frame's walk.
    /// </summary>
    long StepBefore(long stamp);
}
