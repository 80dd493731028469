using System.Numerics;

namespace Engine.UI;

/// <summary>A tween of one value from a start (read when it starts) to an end value.</summary>
public abstract class Tweener<T> : Tween where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private bool snapStart;

    protected Tweener(Func<T> getter, Action<T> setter, T end, float duration)
    {
        this.getter = getter;
        this.setter = setter;
        EndValue = end;
        Duration = MathF.Max(0, duration);
    }

    public T StartValue { get; private set; }

    public T EndValue { get; private set; }

    /// <summary>Round the value to whole numbers as it moves.</summary>
    public bool Snapping { get; set; }

    /// <summary>With speed-based timing the duration given was a speed in units per second.</summary>
    public bool SpeedBased { get; private set; }

    /// <summary>Takes the duration as a speed (units per second); the real duration is found when it starts.</summary>
    public Tweener<T> SetSpeedBased(bool speedBased = true)
    {
        SpeedBased = speedBased;
        return this;
    }

    /// <summary>Gives a new end value and duration and plays again from the start (the current value with <paramref name="snapStartValue"/>).</summary>
    public Tweener<T> ChangeEndValue(T end, float duration, bool snapStartValue = false)
    {
        EndValue = end;
        if (duration >= 0) Duration = duration;
        if (snapStartValue)
        {
            StartValue = getter();
            MarkStarted();
        }

        snapStart = snapStartValue;
        ReplayFromStart();
        return this;
    }

    /// <summary>Gives new start and end values and a duration, and plays again from the start.</summary>
    public Tweener<T> ChangeValues(T start, T end, float duration)
    {
        StartValue = start;
        EndValue = end;
        if (duration >= 0) Duration = duration;
        MarkStarted();
        snapStart = true;
        ReplayFromStart();
        return this;
    }

    protected override void OnStart()
    {
        if (!snapStart) StartValue = getter();
        snapStart = false;
        if (SpeedBased)
        {
            float speed = Duration;
            Duration = speed > 0 ? Distance(StartValue, EndValue) / speed : 0;
            SpeedBased = false;
        }
    }

    protected override void Evaluate(float eased)
    {
        var v = Lerp(StartValue, EndValue, eased);
        setter(Snapping ? Snap(v) : v);
    }

    protected abstract T Lerp(T a, T b, float t);

    protected abstract float Distance(T a, T b);

    protected virtual T Snap(T v) => v;
}

public sealed class FloatTweener(Func<float> getter, Action<float> setter, float end, float duration)
    : Tweener<float>(getter, setter, end, duration)
{
    protected override float Lerp(float a, float b, float t) => a + (b - a) * t;

    protected override float Distance(float a, float b) => MathF.Abs(b - a);

    protected override float Snap(float v) => MathF.Round(v);
}

public sealed class Vector2Tweener(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
    : Tweener<Vector2>(getter, setter, end, duration)
{
    protected override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    protected override float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);

    protected override Vector2 Snap(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));
}

public sealed class Vector3Tweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
    : Tweener<Vector3>(getter, setter, end, duration)
{
    protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    protected override float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);

    protected override Vector3 Snap(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
}

public sealed class ColorTweener(Func<Color> getter, Action<Color> setter, Color end, float duration)
    : Tweener<Color>(getter, setter, end, duration)
{
    protected override Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    protected override float Distance(Color a, Color b) => MathF.Abs(b.A - a.A) + MathF.Abs(b.R - a.R) + MathF.Abs(b.G - a.G) + MathF.Abs(b.B - a.B);
}

/// <summary>
/// A shake that swings a value away from where it was by <see cref="Punch"/> and back, <see cref="Vibrato"/>
/// times, dying away to the start value. Elasticity 1 swings as far back past the start as forward,
/// 0 never past it.
/// </summary>
public sealed class PunchTweener : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private Vector3 start;

    public PunchTweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        this.getter = getter;
        this.setter = setter;
        Punch = punch;
        Duration = MathF.Max(0, duration);
        Vibrato = Math.Max(1, vibrato);
        Elasticity = Math.Clamp(elasticity, 0f, 1f);
        SetEase(Ease.Linear);
    }

    public Vector3 Punch { get; }

    public int Vibrato { get; }

    public float Elasticity { get; }

    protected override void OnStart() => start = getter();

    protected override void Evaluate(float eased)
    {
        if (eased >= 1)
        {
            setter(start);
            return;
        }

        float swing = MathF.Sin(eased * Vibrato * MathF.PI);
        if (swing < 0) swing *= Elasticity;
        setter(start + Punch * swing * (1 - eased));
    }
}
