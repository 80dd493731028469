using Engine;

/// <summary>The holder of the main UI root: the joystick the ocean map steers with, and the start-up action.</summary>
public class uimain : Component
{
    public Node? joystick;

    public Node? bigShipCamera;

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static uimain? inst
    {
        get => Vossa.GameContext.Current.Get<Root>().Inst;
        set => Vossa.GameContext.Current.Get<Root>().Inst = value;
    }

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static Action? ac_start
    {
        get => Vossa.GameContext.Current.Get<Root>().Start;
        set => Vossa.GameContext.Current.Get<Root>().Start = value;
    }

    public static bool isHangHai => inst != null && FindActive("BigShipCamera") == null;

    private sealed class Root
    {
        public uimain? Inst;
        public Action? Start;
    }

    protected override void Awake() => inst = this;

    protected override void Start() => loadjoy();

    public void loadjoy() => ac_start?.Invoke();

    public void ReleaseJoy()
    {
    }

    private static Node? FindActive(string name) => EngineHost.HasCurrent ? EngineHost.Current.Scenes.FindNode(name) : null;
}
