using Engine;

/// <summary>A button that dispatches its string event when left-clicked.</summary>
public class btn_dispmsg : Component
{
    public string? msg;

    protected override void Start() => RightClick.get(Node).leftClick += () => ManagerBase.DispMessage(msg ?? "");
}
