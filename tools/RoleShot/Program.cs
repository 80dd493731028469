using System.Numerics;
using Engine;
using Engine.UI;
using Vossa;

// Usage: RoleShot FOLDER
// Plays the shipped game on a fresh data folder up to the role creation window, saves it with the
// dressed avatar (role-dressed.png), drags across the model area with the X server's pointer and
// saves it turning (role-spun.png). Fails unless the window opened, the avatar stands there dressed
// and the drag turned it.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: RoleShot FOLDER");
    return 2;
}

var folder = Path.GetFullPath(args[0]);
Directory.CreateDirectory(folder);
if (XPointer.Open(out var noPointer) is not { } pointer)
{
    Console.Error.WriteLine("RoleShot: cannot drive the pointer: " + noPointer);
    return 1;
}
var data = Path.Combine(Path.GetTempPath(), "vossa-roleshot-" + Guid.NewGuid().ToString("N"));
try
{
    using (pointer) return Run();
}
finally
{
    try { Directory.Delete(data, true); } catch (IOException) { }
}

int Run()
{
    Directory.CreateDirectory(data);
    if (ShotWindow.Open("RoleShot", data, new LaunchOptions { LocalServer = true }) is not { } opened) return 1;
    var (host, backendWindow) = opened;
    using var backend = backendWindow;

    for (int f = 0; f < 3000 && !ScriptWindows.Current.IsOpen("UICreateRole"); f++)
    {
        if (ScriptWindows.Current.IsOpen("UILogin")) ScriptWindows.Current.Find("UILogin", "Panel/Login")?.GetComponent<Button>()?.Press();
        Frames(1);
    }
    if (!ScriptWindows.Current.IsOpen("UICreateRole"))
    {
        Console.Error.WriteLine("RoleShot: the role creation window did not open");
        return 1;
    }
    Frames(20, "role-dressed.png");
    var showcase = host.Scenes.FindNode(RoleShowcase.NodeName)?.GetComponent<RoleShowcase>();
    if (showcase?.Avatar.GetModel() is not { } model || model.Find("hero_face") == null || showcase.Avatar.AppearanceModels(AppearanceType.Hair).Count == 0)
    {
        Console.Error.WriteLine("RoleShot: no dressed avatar stands in the window");
        return 1;
    }

    // A quick drag to the right across the model area, a few pixels each frame.
    var area = RectTransform.Of(ScriptWindows.Current.Find("UICreateRole", RoleShowcase.DragArea)!).WorldBounds;
    var origin = backend.WindowPosition;
    int y = (int)(origin.Y + Display.Of(host).Height - (area.Y + area.YMax) / 2);
    int x0 = (int)(origin.X + area.X + area.Width * 0.2f);
    pointer.Button(x0, y, press: true);
    Frames(2);
    for (int i = 1; i <= 8; i++)
    {
        pointer.MoveTo(x0 + i * 40, y);
        Frames(1);
    }
    pointer.Button(x0 + 320, y, press: false);
    Frames(6, "role-spun.png");
    var turned = DragRoleModel.AngleDegrees(Quaternion.Identity, showcase.Turntable!.LocalRotation);
    Console.WriteLine($"RoleShot: the avatar turned {turned:0.#} degrees after the drag");
    if (turned < 5f)
    {
        Console.Error.WriteLine("RoleShot: the drag did not turn the avatar");
        return 1;
    }
    return 0;

    void Frames(int count, string? name = null)
    {
        string? path = name == null ? null : Path.Combine(folder, name);
        for (int f = 0; f < count; f++)
        {
            float dt = ShotWindow.FrameTime(backend.BeginFrame(host));
            host.RunFrame(dt);
            backend.EndFrame(host, f == count - 1 ? path : null);
        }
    }
}
