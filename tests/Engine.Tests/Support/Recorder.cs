namespace Engine.Tests.Support;

/// <summary>Records every hook as "name:Hook" into a shared journal.</summary>
internal class Recorder : Component
{
    public static readonly List<string> Journal = new();

    public string Label = "";

    private string Who => Label.Length > 0 ? Label : Node.Name;

    protected internal override void Awake() => Journal.Add(Who + ":Awake");
    protected internal override void OnEnable() => Journal.Add(Who + ":OnEnable");
    protected internal override void Start() => Journal.Add(Who + ":Start");
    protected internal override void Update() => Journal.Add(Who + ":Update");
    protected internal override void LateUpdate() => Journal.Add(Who + ":LateUpdate");
    protected internal override void FixedUpdate() => Journal.Add(Who + ":FixedUpdate");
    protected internal override void OnDisable() => Journal.Add(Who + ":OnDisable");
    protected internal override void OnDestroy() => Journal.Add(Who + ":OnDestroy");
}
