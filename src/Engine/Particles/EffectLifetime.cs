namespace Engine;

/// <summary>
/// The life of an effect node: after <see cref="Life"/> seconds of scaled time (or, with a life of
/// 0, once none of its particle systems shows anything) it stops them all and switches the node off,
/// or destroys it with <see cref="DestroyWhenDone"/>. <see cref="Restart"/> begins a new life, for
/// pooled effects.
/// </summary>
public sealed class EffectLifetime : Component
{
    public float Life { get; set; } = 1f;

    public bool DestroyWhenDone { get; set; }

    public float Age { get; private set; }

    public event Action<EffectLifetime>? Expired;

    public void Restart()
    {
        Age = 0;
        if (!Node.ActiveSelf) Node.SetActive(true);
        Enabled = true;
        ParticleSystem.PlayAll(Node);
    }

    protected internal override void OnEnable() => Age = 0;

    protected internal override void Update()
    {
        Age += Host.Time.DeltaTime;
        bool over = Life > 0 ? Age >= Life : Age > 0 && !ParticleSystem.AnyAlive(Node);
        if (!over) return;
        ParticleSystem.StopAll(Node);
        try { Expired?.Invoke(this); }
        catch (Exception ex) { Log.Exception(ex); }
        if (DestroyWhenDone) EngineObject.Destroy(Node);
        else Node.SetActive(false);
    }
}
