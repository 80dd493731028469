using System.Numerics;
using Engine;
using Engine.Raylib;
using Engine.UI;
using Vossa;
using Vossa.Framework;

// Usage: DevToolsShot colour|files|launcher|video FILE
// Boots the shipped game in the window and opens one developer tool through its event, as an editor
// would: "colour" asks for the colour picker, clicks its strip and square with the pointer and checks
// the reported colour; "files" opens the file chooser on a folder of sample files. The last frame is
// saved to FILE. "launcher" opens the developer's launcher and clicks its capture button, which
// writes the picture into the data folder's captures folder, then its skill editor button, which ends
// the run asking for one in mode 2. "video" asks for the video preview of the
// shipped clip and lets it play for a second.
if (args.Length != 2 || args[0] is not ("colour" or "files" or "launcher" or "video"))
{
    Console.Error.WriteLine("usage: DevToolsShot colour|files|launcher|video FILE");
    return 2;
}

var shot = Path.GetFullPath(args[1]);
Directory.CreateDirectory(Path.GetDirectoryName(shot)!);
File.Delete(shot);
return ShotWindow.WithDataFolder("DevToolsShot", data => args[0] switch
{
    "colour" => Colour(data),
    "files" => Files(data),
    "video" => Video(data),
    _ => Launcher(data),
});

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
    // A few sample files in the data folder, where the pickers start.
    Directory.CreateDirectory(Path.Combine(data, "art", "icons"));
    foreach (var f in new[] { "art/hero.png", "art/sea.jpg", "art/readme.txt", "skills.xlsx", "notes.txt" })
        File.WriteAllText(Path.Combine(data, f), "sample");
    if (ShotWindow.Open("DevToolsShot", data, new LaunchOptions()) is not { } opened) return 1;
    var (host, backendWindow) = opened;
    using var backend = backendWindow;
    window_filechoose? window = null;
    string? chosen = null;
    int frame = 0;
    void Drive()
    {
        frame++;
        if (frame == 2)
        {
            DllTest.OpenPicture(path => chosen = path);
            window = window_filechoose.Loaded();
        }
        else if ((frame == 4 || frame == 6) && window?.Chooser is { } chooser)
        {
            // Enter "art/", then pick its first picture, each by a click on its row.
            var entries = chooser.Entries();
            var wanted = frame == 4 ? "art/" : "hero.png";
            var row = entries.IndexOf(wanted);
            if (row >= 0)
                EventSystem.Of(host).Click(RectUtility.WorldToScreenPoint(RectTransform.Of(window.Node.Find("row" + row)!)));
        }
    }

    host.FrameEnded += Drive;
    FrameLoop.Run(host, backend, 10, shot);
    if (!File.Exists(shot) || window?.Chooser is not { } open)
    {
        Console.Error.WriteLine("DevToolsShot: the file chooser did not open or no screenshot was saved");
        return 1;
    }

    if (open.Name != "hero.png" || !open.Folder.EndsWith("art", StringComparison.Ordinal) || chosen != null)
    {
        Console.Error.WriteLine($"DevToolsShot: the clicks did not walk to art/hero.png (folder {open.Folder}, name {open.Name})");
        return 1;
    }

    Console.WriteLine($"DevToolsShot: chooser in {open.Folder}, picked {open.Name}, entries {string.Join(" ", open.Entries())}");
    return 0;
}

int Launcher(string data)
{
    if (ShotWindow.Open("DevToolsShot", data, new LaunchOptions()) is not { } opened) return 1;
    var (host, backendWindow) = opened;
    using var backend = backendWindow;
    window_scenestart? window = null;
    int frame = 0;
    void Drive()
    {
        frame++;
        if (frame == 2)
        {
            GameContext.Of(host).Set(new DeveloperSettings { Developer = true });
            window = window_scenestart.Open();
        }
        else if (frame == 6 && window != null)
        {
            EventSystem.Of(host).Click(RectUtility.WorldToScreenPoint(RectTransform.Of(window.Node.Find("btn_capture")!)));
        }
    }

    host.FrameEnded += Drive;
    FrameLoop.Run(host, backend, 10, shot);
    var captured = Path.Combine(data, savepx.Folder, savepx.FileName + ".png");
    if (!File.Exists(shot) || window == null)
    {
        Console.Error.WriteLine("DevToolsShot: the launcher did not open or no screenshot was saved");
        return 1;
    }

    if (!File.Exists(captured))
    {
        Console.Error.WriteLine("DevToolsShot: the capture button wrote no picture to " + captured);
        return 1;
    }

    File.Copy(captured, Path.ChangeExtension(shot, ".capture.png"), true);
    Console.WriteLine($"DevToolsShot: launcher open, capture {new FileInfo(captured).Length} bytes at {captured}");

    // The skill editor's button ends this run and asks the program for a new one in that mode.
    EventSystem.Of(host).Click(RectUtility.WorldToScreenPoint(RectTransform.Of(window.Node.Find("btn_skill")!)));
    if (!host.Services.TryGet<RelaunchRequest>(out var relaunch) || relaunch.Mode != LaunchOptions.SkillEditorMode || !host.QuitRequested)
    {
        Console.Error.WriteLine("DevToolsShot: the launcher's skill editor button did not ask for a run in mode 2");
        return 1;
    }
    Console.WriteLine("DevToolsShot: the skill editor button asks for a new run in mode " + relaunch.Mode);
    return 0;
}

int Video(string data)
{
    if (ShotWindow.Open("DevToolsShot", data, new LaunchOptions()) is not { } opened) return 1;
    var (host, backendWindow) = opened;
    using var backend = backendWindow;
    window_videopreview? window = null;
    int frame = 0;
    void Drive()
    {
        frame++;
        if (frame != 2) return;
        MsgEvents.Send.EVENT_MSG_VIDEOPREVIEW("Movie/camp_clip.mov");
        window = (ManagerBase.mb["UIModule"].GetProcessorbase("videopreview") as processor_videopreview)?.frm;
    }

    host.FrameEnded += Drive;
    FrameLoop.Run(host, backend, 62, shot);
    var video = window?.player?.videoPlayer;
    if (!File.Exists(shot) || window == null || video?.Clip == null)
    {
        Console.Error.WriteLine("DevToolsShot: the video preview did not open or no screenshot was saved");
        return 1;
    }
    if (video.Time <= 0 || window.player!.videoTimeSlider!.Value <= 0)
    {
        Console.Error.WriteLine($"DevToolsShot: the clip did not run (time {video.Time}, slider {window.player!.videoTimeSlider!.Value})");
        return 1;
    }
    Console.WriteLine($"DevToolsShot: video preview of {window.player.videoNameText?.Value} at {video.Time:0.00}s, {window.player.videoTimeText?.Value}");
    return 0;
}
