namespace Engine.UI;

/// <summary>The tweens of one host, stepped once per frame after Update.</summary>
public sealed class TweenRunner
{
    private readonly EngineHost host;
    private readonly List<Tween> running = [];
    private bool stepping;

    internal TweenRunner(EngineHost host) => this.host = host;

    public static TweenRunner Of(EngineHost host) => UiSystem.Of(host).Tweens;

    /// <summary>Tweens still in the runner (playing, paused, or complete and kept).</summary>
    public int Count => running.Count;

    /// <summary>Starts a tween made by hand (the helpers in <see cref="Tweens"/> do this).</summary>
    public T Start<T>(T tween) where T : Tween
    {
        tween.Attach(this);
        return tween;
    }

    internal void Add(Tween tween)
    {
        if (tween.InRunner) return;
        tween.InRunner = true;
        running.Add(tween);
    }

    /// <summary>Kills every tween with this target or id; returns how many.</summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        int n = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (!t.IsActive || (!ReferenceEquals(t.Target, targetOrId) && !Equals(t.Id, targetOrId))) continue;
            t.Kill(complete);
            n++;
        }

        return n;
    }

    internal void Step(float scaled, float unscaled)
    {
        if (stepping) return;
        stepping = true;
        try
        {
            // Tweens made during the walk start next frame; finished ones leave without reshuffling.
            int count = running.Count;
            int write = 0;
            for (int i = 0; i < count; i++)
            {
                var t = running[i];
                bool keep;
                try { keep = t.Step(scaled, unscaled); }
                catch (Exception ex)
                {
                    Log.Exception(ex);
                    t.Kill();
                    keep = false;
                }

                if (keep) running[write++] = t;
                else t.InRunner = false;
            }

            for (int i = count; i < running.Count; i++) running[write++] = running[i];
            running.RemoveRange(write, running.Count - write);
        }
        finally
        {
            stepping = false;
        }
    }
}
