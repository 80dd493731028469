/*
 * Starts the application object and drives it: Awake publishes the instance and the resource
 * setting before gApp.Awake and the run event, and Update then passes on the frame time.
 */
using Engine;

namespace Vossa;

public partial class Global : Component
{
    protected override void Awake()
    {
        inst = this;
        int useLocal = Node.Host.Services.TryGet<Preferences>(out var prefs) ? prefs.GetInt("use_local_resource", 0) : 0;
        GameData.sytemData.IsUseLocalResource = useLocal == 1;
        JsonExtend.Extend();
        // Keeps the parent when there is one, so the nodes beside this one survive scene loads
        // too.
        var keepNode = Node.Parent ?? Node;
        DontDestroyOnLoad(keepNode);
        gApp.Awake(keepNode);
        GameModuleEvents.Send.EVENT_GAMEMANAGER_RUN();
    }

    protected override void Start() => Node.AddComponent<AndroidKeyHandler>();

    // The application's timers run on the engine's frame time, not the game's paused time.
    protected override void Update() => gApp.Update(Node.Host.Time.DeltaTime);

    public void Log(string text) => Logger.Log((object)text);
}
