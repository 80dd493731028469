namespace Engine.Tests.Support;

/// <summary>Records every hook as "name:Hook" into its host's journal.</summary>
internal class Recorder : Component
{
    /// <summary>
    /// The current host's journal (one per host, so test classes side by side keep theirs apart);
    /// before any host there is nothing to record yet.
    /// </summary>
    public static List<string> Journal => EngineHost.HasCurrent ? Of(EngineHost.Current) : new List<string>();

    private sealed class Lines : List<string>;

    private static List<string> Of(EngineHost host)
    {
        if (!host.Services.TryGet(out Lines lines)) host.Services.Set(lines = new Lines());
        return lines;
    }

    public string Label = "";

    private string Who => Label.Length > 0 ? Label : Node.Name;

    protected internal override void Awake() => Of(Node.Host).Add(Who + ":Awake");
    protected internal override void OnEnable() => Of(Node.Host).Add(Who + ":OnEnable");
    protected internal override void Start() => Of(Node.Host).Add(Who + ":Start");
    protected internal override void Update() => Of(Node.Host).Add(Who + ":Update");
    protected internal override void LateUpdate() => Of(Node.Host).Add(Who + ":LateUpdate");
    protected internal override void FixedUpdate() => Of(Node.Host).Add(Who + ":FixedUpdate");
    protected internal override void OnDisable() => Of(Node.Host).Add(Who + ":OnDisable");
    protected internal override void OnDestroy() => Of(Node.Host).Add(Who + ":OnDestroy");
}
