using Engine;
using Vossa.Framework;

namespace Vossa;

/// <summary>
/// Processor "launcher" of the module "UIModule": the developer's key to the launcher. F10 opens the
/// launcher's window over whatever runs (the game or an editor) and closes it again; without the
/// developer switch the key does nothing.
/// </summary>
public class processor_launcher : processorbase
{
    public const KeyCode Key = KeyCode.F10;

    private window_scenestart? open;

    public window_scenestart? Window => open;

    public processor_launcher(ManagerBase mgr) : base(mgr)
    {
    }

    public override void OnUpdate(float dt)
    {
        if (!DeveloperSettings.Current.Developer || !InputState.Of(EngineHost.Current).GetKeyDown(Key)) return;
        Toggle();
    }

    /// <summary>Opens the launcher (its window made once, shown again after), or closes it when it shows; true when it shows now.</summary>
    public bool Toggle()
    {
        if (open == null || open.Node.IsGone) open = window_scenestart.Open();
        else if (open.Node.ActiveSelf) open.close();
        else open.Show();
        return open != null && open.Node.ActiveSelf;
    }
}
