namespace Engine.UI;

public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,

    /// <summary>Loops go forth and back.</summary>
    Yoyo,
}

/// <summary>
/// A value animated over time. Tweens step once per frame after Update, from the frame they are made,
/// step after Update with scaled time (or unscaled with <see cref="SetIgnoreTimeScale"/>), and by
/// default are dropped once complete; with <see cref="SetAutoKill"/>(false) they stay and can be
/// replayed. A tween whose target is destroyed stops quietly.
/// </summary>
public abstract class Tween
{
    private TweenRunner? runner;
    private Action? onComplete;
    private Action? onUpdate;
    private Action? onStepComplete;
    private float elapsed;
    private bool started;
    private int completedLoops;

    internal bool InRunner;

    public float Duration { get; protected set; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.Unset;

    /// <summary>-1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public bool AutoKill { get; private set; } = true;

    public bool IgnoreTimeScale { get; private set; }

    /// <summary>The object the tween animates; a destroyed target stops it.</summary>
    public EngineObject? Target { get; protected set; }

    /// <summary>Any object to find the tween by (<see cref="TweenRunner.Kill(object, bool)"/>).</summary>
    public object? Id { get; private set; }

    public bool IsPlaying { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>False once killed (or completed with auto-kill on).</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Seconds played, delay included.</summary>
    public float Elapsed => elapsed;

    public int CompletedLoops => completedLoops;

    internal void Attach(TweenRunner owner)
    {
        runner = owner;
        owner.Add(this);
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = MathF.Max(0, seconds);
        return this;
    }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops == 0 ? 1 : loops;
        LoopType = type;
        return this;
    }

    public Tween SetAutoKill(bool autoKill)
    {
        AutoKill = autoKill;
        return this;
    }

    public Tween SetIgnoreTimeScale(bool ignore = true)
    {
        IgnoreTimeScale = ignore;
        return this;
    }

    public Tween SetId(object? id)
    {
        Id = id;
        return this;
    }

    public Tween SetTarget(EngineObject? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Runs once when the last loop ends.</summary>
    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    /// <summary>Runs after every step that moved the value.</summary>
    public Tween OnUpdate(Action action)
    {
        onUpdate += action;
        return this;
    }

    /// <summary>Runs at the end of each loop.</summary>
    public Tween OnStepComplete(Action action)
    {
        onStepComplete += action;
        return this;
    }

    public Tween Pause()
    {
        IsPlaying = false;
        return this;
    }

    /// <summary>Plays on from where it is (a completed tween stays complete; use <see cref="Restart"/>).</summary>
    public Tween Play()
    {
        if (!IsActive) return this;
        IsPlaying = true;
        runner?.Add(this);
        return this;
    }

    /// <summary>Plays again from the start value (taken anew), delay included.</summary>
    public Tween Restart(bool includeDelay = true)
    {
        if (!IsActive) return this;
        elapsed = includeDelay ? 0 : Delay;
        completedLoops = 0;
        IsComplete = false;
        started = false;
        IsPlaying = true;
        runner?.Add(this);
        return this;
    }

    /// <summary>Back to the start value, paused.</summary>
    public Tween Rewind()
    {
        if (!IsActive) return this;
        if (started) Apply(0, forward: true);
        elapsed = 0;
        completedLoops = 0;
        IsComplete = false;
        IsPlaying = false;
        return this;
    }

    /// <summary>Jumps to the end value and completes (callbacks run).</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete) return;
        EnsureStarted();
        completedLoops = Loops < 0 ? 1 : Loops;
        bool forward = LoopType != LoopType.Yoyo || completedLoops % 2 == 1;
        Apply(1, forward);
        Finish();
    }

    /// <summary>Stops the tween for good, leaving the value where it is (or at the end with complete).</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Complete();
        IsActive = false;
        IsPlaying = false;
    }

    /// <summary>Moves the tween on; false once it should leave the runner.</summary>
    internal bool Step(float scaledDelta, float unscaledDelta)
    {
        if (!IsActive) return false;
        if (Target is not null && Target.IsGone)
        {
            IsActive = false;
            return false;
        }

        if (!IsPlaying || IsComplete) return !(IsComplete && AutoKill);
        elapsed += IgnoreTimeScale ? unscaledDelta : scaledDelta;
        if (elapsed < Delay) return true;
        EnsureStarted();
        float played = elapsed - Delay;
        if (Duration <= 0)
        {
            completedLoops = Loops < 0 ? 1 : Loops;
            Apply(1, true);
            Finish();
            return !AutoKill;
        }

        int loop = (int)(played / Duration);
        bool finite = Loops > 0;
        if (finite && loop >= Loops)
        {
            completedLoops = Loops;
            bool forward = LoopType != LoopType.Yoyo || Loops % 2 == 1;
            Apply(1, forward);
            onUpdate?.Invoke();
            Finish();
            return !AutoKill;
        }

        while (completedLoops < loop)
        {
            completedLoops++;
            onStepComplete?.Invoke();
        }

        float t = (played - loop * Duration) / Duration;
        bool fwd = LoopType != LoopType.Yoyo || loop % 2 == 0;
        Apply(t, fwd);
        onUpdate?.Invoke();
        return true;
    }

    private void EnsureStarted()
    {
        if (started) return;
        started = true;
        OnStart();
    }

    private void Finish()
    {
        IsComplete = true;
        IsPlaying = false;
        if (AutoKill) IsActive = false;
        onStepComplete?.Invoke();
        try { onComplete?.Invoke(); }
        catch (Exception ex) { Log.Exception(ex); }
    }

    /// <summary>Takes the start value (once the delay is over).</summary>
    protected abstract void OnStart();

    /// <summary>Sets the value for a time fraction; backwards on the return leg of a yoyo.</summary>
    protected void Apply(float t, bool forward)
    {
        Evaluate(forward ? Eases.Evaluate(Ease, t) : Eases.Evaluate(Ease, 1 - t));
    }

    /// <summary>Sets the value for an eased fraction (0 start, 1 end; overshoots allowed).</summary>
    protected abstract void Evaluate(float eased);

    /// <summary>Lets a subclass mark its start value as taken (values set by hand).</summary>
    protected void MarkStarted() => started = true;

    /// <summary>Plays again from the beginning (after the delay) without taking a new start value.</summary>
    protected void ReplayFromStart()
    {
        if (!IsActive) return;
        elapsed = Delay;
        completedLoops = 0;
        IsComplete = false;
        IsPlaying = true;
        runner?.Add(this);
    }
}
