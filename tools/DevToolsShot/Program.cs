using System.Numerics;
using Engine;
using Engine.Raylib;
using Engine.UI;
using Vossa;

// Usage: DevToolsShot colour|files FILE
// Boots the shipped game in the window and opens one developer tool through its event, as an editor
// would: "colour" asks for the colour picker, clicks its strip and square with the pointer and checks
// the reported colour; "files" opens the file chooser on a folder of sample files. The last frame is
// saved to FILE.
if (args.Length != 2 || args[0] is not ("colour" or "files"))
{
    Console.Error.WriteLine("usage: DevToolsShot colour|files FILE");
    return 2;
}

var shot = Path.GetFullPath(args[1]);
Directory.CreateDirectory(Path.GetDirectoryName(shot)!);
File.Delete(shot);
return ShotWindow.WithDataFolder("DevToolsShot", data => args[0] == "colour" ? Colour(data) : Files(data));

int Colour(string data)
{
    if (ShotWindow.Open("DevToolsShot", data, new LaunchOptions()) is not { } opened) return 1;
    var (host, backendWindow) = opened;
    using var backend = backendWindow;
    var reports = new List<JsonValue>();
    ColorPick? pick = null;
    int frame = 0;
    void Drive()
    {
        frame++;
        if (frame == 2)
        {
            var request = new MsgData { cb_choose = reports.Add };
            var row = JsonValue.NewObject();
            row["val"] = "1.00,0.50,0.00,1.00";
            request.list!.Add(row);
            ManagerBase.DispMessage("EVENT_COLOR_PICK", request);
            pick = (ManagerBase.mb["UIModule"].GetProcessorbase("pickcolor") as processor_pickcolor)?.frm?.panel;
        }
        else if (frame == 4 && pick != null)
        {
            var pointer = EventSystem.Of(host);
            // A third of the way down the strip (blue), then the square's upper right quarter.
            var strip = RectUtility.WorldToScreenPoint(pick.Hue!.RectTransform);
            pointer.Click(strip + new Vector2(0, pick.Hue.RectTransform.Rect.Height / 6));
            var square = RectUtility.WorldToScreenPoint(pick.Saturation!.RectTransform);
            pointer.Click(square + new Vector2(50, 50));
            pick.sld!.Value = 0.5f;
        }
    }

    host.FrameEnded += Drive;
    FrameLoop.Run(host, backend, 10, shot);
    if (!File.Exists(shot) || pick == null || !pick.isOpen())
    {
        Console.Error.WriteLine("DevToolsShot: the colour picker did not open or no screenshot was saved");
        return 1;
    }

    if (reports.Count == 0)
    {
        Console.Error.WriteLine("DevToolsShot: the picker reported no colour");
        return 1;
    }

    var last = reports[^1];
    Console.WriteLine($"DevToolsShot: hue {pick.currentHue}, {reports.Count} reports, last {last.ToJson()}");
    return 0;
}

int Files(string data)
{
    Console.Error.WriteLine("DevToolsShot: the file chooser is not built yet");
    return 1;
}
