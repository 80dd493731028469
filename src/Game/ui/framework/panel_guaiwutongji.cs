using Engine;
using Engine.UI;

/// <summary>The monster-statistics panel: asks for the statistics when it starts.</summary>
public class panel_guaiwutongji : Component
{
    public Text? tongji;

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static panel_guaiwutongji? inst
    {
        get => Vossa.GameContext.Current.Get<Slot>().Inst;
        set => Vossa.GameContext.Current.Get<Slot>().Inst = value;
    }

    private sealed class Slot
    {
        public panel_guaiwutongji? Inst;
    }

    protected override void Awake() => inst = this;

    protected override void Start() => Vossa.UnansweredEvents.Send.EVENT_PLANT_TONGJI();

    public void DispMessage(string name) => ManagerBase.DispMessage(name);
}
