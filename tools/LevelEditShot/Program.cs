using System.Numerics;
using Engine;
using Engine.UI;
using Vossa;
using Vossa.Battle;
using Vossa.Resources;

// Usage: LevelEditShot FOLDER
// The level editor (--mode 3) in the window on a fresh data folder: the map list, a map opened, a
// monster area and a trigger area placed by clicking the ground, the area's custom wave added through
// the wave editor and the monster choice, the level saved; then the saved file played headless with
// seed 1. Ground spikes are chosen from the furniture list, placed, their sheet edited (a word refused),
// a portal group put down and given a third portal by its sheet's button, the spikes picked again by
// a click on their cube, and the walking grid switched on. One picture of each stage goes into FOLDER (edit-N-*.png). Fails unless each stage showed,
// the pictures differ, the saved file holds the two new nodes, the wave and the edited spikes, and the bot wins.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: LevelEditShot FOLDER");
    return 2;
}
var folder = Path.GetFullPath(args[0]);
Directory.CreateDirectory(folder);
if (XPointer.Open(out var noPointer) is not { } pointer)
{
    Console.Error.WriteLine("LevelEditShot: cannot click: " + noPointer);
    return 1;
}
const int Level = 100101;
using (pointer)
    return ShotWindow.WithDataFolder("LevelEditShot", Run);

int Run(string data)
{
    if (ShotWindow.Open("LevelEditShot", data, new LaunchOptions { LocalServer = true, Mode = 3 }) is not { } opened) return 1;
    var (host, backendWindow) = opened;
    using var backend = backendWindow;
    var steps = new List<(string Stage, string File)>();
    var frame = 0;
    var said = new List<string>();
    Action<LogMessage> log = m => { lock (said) said.Add(m.Text); };
    Log.MessageLogged += log;

    processor_monster_maplist? Maps() => ManagerBase.mb.TryGetValue("MonsterModule", out var m) ? m.GetProcessorbase("maplist") as processor_monster_maplist : null;
    processor_monster_plant? Plant() => ManagerBase.mb.TryGetValue("GameLevelModule", out var m) ? m.GetProcessorbase("plant") as processor_monster_plant : null;
    pocessor_monster_cusotm? Waves() => ManagerBase.mb.TryGetValue("GameLevelModule", out var m) ? m.GetProcessorbase("monstercustom") as pocessor_monster_cusotm : null;

    void Frames(int count, string? path = null)
    {
        for (var f = 0; f < count; f++, frame++)
        {
            backend.BeginFrame(host);
            host.RunFrame(1f / 60);
            backend.EndFrame(host, f == count - 1 ? path : null);
        }
    }

    bool Reached(Func<bool> done, int limit = 3000)
    {
        for (var f = 0; f < limit && !done(); f++)
        {
            if (host.QuitRequested) return false;
            Frames(1);
        }
        return done();
    }

    void Shot(string name)
    {
        var path = Path.Combine(folder, $"edit-{steps.Count + 1}-{name}.png");
        File.Delete(path);
        Frames(20, path);
        steps.Add((name, path));
        Console.WriteLine($"LevelEditShot: {name} at frame {frame}");
    }

    int Stop(string why)
    {
        Console.Error.WriteLine("LevelEditShot: " + why);
        return 1;
    }

    // A click where a world point shows on the screen, through the X pointer as a developer clicks.
    void ClickGround(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        var origin = backend.WindowPosition;
        var box = backend.PictureBox;
        var (x, y) = ((int)(origin.X + box.X + screen.X), (int)(origin.Y + box.Y + Display.Of(host).Height - screen.Y));
        pointer.MoveTo(x, y);
        Frames(3);
        pointer.Click(x, y);
        Frames(3);
    }

    static void Press(Node? node) => node?.GetComponent<Button>()?.Press();

    if (!Reached(() => Maps()?.frm_proc?.tree?.Content?.Node.ChildCount > 0)) return Stop("the map list was not filled");
    Shot("maplist");
    var mapRow = Maps()!.frm_proc!.tree!.Content!.Node.Find(Level.ToString(System.Globalization.CultureInfo.InvariantCulture));
    if (mapRow == null) return Stop("the map list has no row for level " + Level);
    Press(mapRow);
    var editing = Plant()!.editing;
    // The editor's pop-ups are watched as they go to the dialog service.
    var say = editing.Say;
    editing.Say = t =>
    {
        lock (said) said.Add(t);
        say(t);
    };
    if (!Reached(() => editing.map != null && editing.infolist.Count > 0 && Camera.Main?.Node.GetComponent<FloowShip>() != null)) return Stop("the map's nodes did not load");
    var born = editing.infolist.First(p => p.type == (int)enum_plant_type.enum_plant_type_born);
    FloowShip.inst!.MoveTo(born.getPos());
    // The start's loading screen leaves once the game has set up; the ground is clicked when nothing covers it.
    var spot = Camera.Main!.WorldToScreenPoint(born.getPos());
    if (!Reached(() => !EventSystem.Current.IsPointerOverUi(new Vector2(spot.X, spot.Y)), 900)) return Stop("the level scene stays covered");
    Frames(30);
    var before = editing.infolist.Count;
    Shot("map");

    var window = Plant()!.frm_proc!;
    Press(window.Node.Find("btn_monster"));
    Frames(2);
    ClickGround(born.getPos() + new Vector3(-6, 0, 4));
    if (!Reached(() => editing.infolist.Count == before + 1, 120)) return Stop("a click on the ground placed no monster area");
    var area = editing.infolist[^1];
    Press(window.Node.Find("btn_brush"));
    Frames(2);
    ClickGround(born.getPos() + new Vector3(6, 0, 4));
    if (!Reached(() => editing.infolist.Count == before + 2, 120)) return Stop("a click on the ground placed no trigger area");
    var trap = editing.infolist[^1];
    Shot("placed");

    // The area's row in the list, then the "..." of its wave field.
    var row = window.list!.itemlist.FirstOrDefault(i => ReferenceEquals(i.data, area.jd));
    if (row?.gb_bind == null) return Stop("the monster area has no row in the node list");
    Press(row.gb_bind);
    Frames(3);
    var waveField = window.propgrid!.list.FirstOrDefault(r => r.jsonData["name"].ToString() == "monster_custom");
    if (waveField?.gb == null) return Stop("the monster area's sheet shows no wave field");
    Press(waveField.gb.Find("InputField/prop"));
    if (!Reached(() => Waves()?.win?.Node.ActiveSelf == true, 60)) return Stop("the wave editor did not open");
    Press(Waves()!.win!.btn_add?.Node);
    Frames(5);
    Shot("choice");
    var panels = new List<TUI.panel_choose>();
    (main.inst?.ts_container ?? window.Node.Parent!).GetComponentsInChildren(false, panels);
    var choice = panels.FirstOrDefault(p => p.Node.ActiveInHierarchy);
    var monster = choice?.scrollRect?.Content?.Node is { } rows
        ? Enumerable.Range(0, rows.ChildCount).Select(rows.GetChild).FirstOrDefault(n => n.Find("Text")?.GetComponent<Text>()?.Value == "Grunt")
        : null;
    if (monster == null) return Stop("the monster choice offers no Grunt");
    Press(monster);
    if (!Reached(() => area.jd.TryGetValue("monster_custom", out var w) && w.Count == 1, 60)) return Stop("choosing a monster added no wave to the area");
    Shot("wave");
    Press(Waves()!.win!.Node.Find("bg/btn_close"));
    Frames(3);

    // The new nodes joined to the level's chain by typing node ids into the sheets: the born node also
    // wakes the new area, the area wakes the trigger, and the level's condition waits for the area too.
    bool Edit(s_plant node, string field, string value)
    {
        var row = window.list!.itemlist.FirstOrDefault(i => ReferenceEquals(i.data, node.jd));
        if (row?.gb_bind == null) return false;
        Press(row.gb_bind);
        Frames(2);
        var input = window.propgrid!.list.FirstOrDefault(r => r.jsonData["name"].ToString() == field)?.getInput;
        if (input == null) return false;
        input.Text = value;
        input.OnEndEdit.Invoke(value);
        Frames(2);
        return true;
    }
    var condition = editing.infolist.First(p => p.type == (int)enum_plant_type.enum_plant_type_condi);
    var groups = condition.jd["grouplist"].ToString() + "," + area.id;
    if (!Edit(born, "jump2", area.id.ToString(System.Globalization.CultureInfo.InvariantCulture))
        || !Edit(area, "jump1", trap.id.ToString(System.Globalization.CultureInfo.InvariantCulture))
        || !Edit(condition, "grouplist", groups))
        return Stop("a sheet lacks a field to join the new nodes to the chain");
    if (born.jump2 != area.id || area.jump1 != trap.id || condition.jd["grouplist"].ToString() != groups) return Stop("typing into the sheets did not change the nodes");
    Shot("joined");

    // A timed trap: chosen from the furniture button's list, placed by a click, its sheet edited
    // (a word for a number is refused, a number is kept).
    Press(window.Node.Find("btn_furniture"));
    Frames(5);
    var kinds = new List<TUI.panel_choose>();
    (main.inst?.ts_container ?? window.Node.Parent!).GetComponentsInChildren(false, kinds);
    var offered = kinds.FirstOrDefault(p => p.Node.ActiveInHierarchy)?.scrollRect?.Content?.Node;
    var spikesRow = offered == null ? null
        : Enumerable.Range(0, offered.ChildCount).Select(offered.GetChild).FirstOrDefault(n => n.Find("Text")?.GetComponent<Text>()?.Value?.EndsWith("dici01", StringComparison.Ordinal) == true);
    if (spikesRow == null) return Stop("the furniture list offers no ground spikes");
    Press(spikesRow);
    Frames(3);
    if (editing.gbHolder.furniture == null) return Stop("choosing the spikes held nothing to place");
    var trapAt = born.getPos() + new Vector3(-4, 0, -4);
    ClickGround(trapAt);
    if (!Reached(() => editing.furniture.Count == 1 && editing.FurnitureSelected, 120)) return Stop("a click on the ground placed no spikes");
    var spikes = editing.furniture[0];
    Frames(3);
    TUI.item_PropetyGrid? Field(string name) => window.propgrid!.list.FirstOrDefault(r => r.jsonData["name"].ToString() == name);
    if (Field("IntervalTime")?.getInput is not { } interval) return Stop("the spikes' sheet shows no interval");
    interval.Text = "soon";
    interval.OnEndEdit.Invoke("soon");
    // Toasts show one at a time: the refusal may wait behind the last one for a moment.
    bool Refused()
    {
        var toasts = new List<tcct>();
        (main.inst?.ts_container ?? window.Node.Parent!).GetComponentsInChildren(true, toasts);
        return toasts.Any(t => t.info?.Value == "转换整数类型错误");
    }
    if (!Reached(Refused, 300) || spikes["IntervalTime"].GetDouble() != 3.0) return Stop("a word typed for the interval was not refused");
    interval.Text = "1.5";
    interval.OnEndEdit.Invoke("1.5");
    Field("ResidenceTime")!.getInput!.Text = "1";
    Field("ResidenceTime")!.getInput!.OnEndEdit.Invoke("1");
    Frames(2);
    if (spikes["IntervalTime"].GetDouble() != 1.5 || spikes["ResidenceTime"].GetDouble() != 1.0) return Stop("typing into the spikes' sheet did not change them");
    Shot("trap");

    // A portal group: put down with its two portals, a third added by the sheet's button and a click;
    // then a click on the spikes' cube picks them again through the pointer's ray.
    Press(window.Node.Find("btn_furniture"));
    Frames(5);
    kinds.Clear();
    (main.inst?.ts_container ?? window.Node.Parent!).GetComponentsInChildren(false, kinds);
    offered = kinds.FirstOrDefault(p => p.Node.ActiveInHierarchy)?.scrollRect?.Content?.Node;
    var portalRow = offered == null ? null
        : Enumerable.Range(0, offered.ChildCount).Select(offered.GetChild).FirstOrDefault(n => n.Find("Text")?.GetComponent<Text>()?.Value?.EndsWith("PortalEleCtrol", StringComparison.Ordinal) == true);
    if (portalRow == null) return Stop("the furniture list offers no portals");
    Press(portalRow);
    Frames(3);
    if (editing.gbHolder.furniture == null) return Stop("choosing the portals held nothing to place");
    ClickGround(born.getPos() + new Vector3(-3, 0, 3));
    if (!Reached(() => editing.furniture.Count == 2 && editing.FurnitureSelected, 120)) return Stop("a click on the ground placed no portals");
    var portals = editing.furniture[1];
    Frames(3);
    if (Field(FurnitureSheet.AddMemberKey)?.gb is not { } addPortal) return Stop("the portals' sheet has no button to add a portal");
    Press(addPortal);
    Frames(2);
    ClickGround(born.getPos() + new Vector3(-2, 0, 0));
    if (!Reached(() => portals["PortalEle"].Count == 3, 120)) return Stop("the sheet's button and a click added no portal");
    Frames(3);
    Shot("portals");
    // The pop-ups of the edits go away before the cube under them is clicked.
    bool Toasting()
    {
        var toasts = new List<tcct>();
        (main.inst?.ts_container ?? window.Node.Parent!).GetComponentsInChildren(false, toasts);
        return toasts.Any(t => !t.Node.IsGone);
    }
    if (!Reached(() => !Toasting(), 900)) return Stop("the edits' pop-ups stayed up");
    ClickGround(FurnitureSheet.PointOf(spikes) + new Vector3(0, 0.5f, 0));
    if (!Reached(() => ReferenceEquals(editing.sel, spikes), 60)) return Stop("a click on the spikes' cube did not pick them");

    // The walking grid over the map, with every outline.
    Press(window.Node.Find("btn_block"));
    Frames(3);
    if (!Plant()!.bshowblock) return Stop("the walking grid switch did nothing");
    Shot("navgrid");
    Press(window.Node.Find("btn_block"));
    Frames(2);

    Press(window.Node.Find("btn_save"));
    Frames(3);
    var saved = editing.FileOf(Level);
    if (!File.Exists(saved)) return Stop("the save wrote no file");
    if (!said.Any(t => t.Contains("保存成功!", StringComparison.Ordinal))) return Stop("the save did not say it succeeded");
    // The pop-up is small: this picture is kept but not compared with the one before.
    Frames(10, Path.Combine(folder, $"edit-{steps.Count + 1}-saved.png"));
    Log.MessageLogged -= log;
    host.Quit();

    var failures = ShotChecks.Series("LevelEditShot", steps);
    var text = File.ReadAllText(saved);
    var nodes = JsonValue.Parse(text).Items;
    if (!nodes.Any(n => n["id"].GetInt() == area.id && n["monster_custom"].Count == 1)) failures += Stop("the saved level lacks the monster area and its wave");
    if (!nodes.Any(n => n["id"].GetInt() == trap.id && n["type"].GetInt() == (int)enum_plant_type.enum_plant_type_brush)) failures += Stop("the saved level lacks the trigger area");
    var savedTrap = nodes.FirstOrDefault(n => n.TryGetValue("furniture", out var k) && k.ToString() == "dici01");
    if (savedTrap == null || savedTrap["IntervalTime"].GetDouble() != 1.5) failures += Stop("the saved level lacks the edited spikes");
    Console.WriteLine("LevelEditShot: saved " + nodes.Count + " entries to " + saved);

    // The saved file played as its level, as `--headless --fight FILE --seed 1` does.
    var result = FightReplay.Play(Path.Combine(AppContext.BaseDirectory, "content"), Level.ToString(System.Globalization.CultureInfo.InvariantCulture), 1, onHost: h =>
    {
        var overrides = new AssetOverrides();
        overrides.Texts[LevelFile.PathOf(Level)] = text;
        GameContext.Of(h).Set(overrides);
    });
    Console.WriteLine(result.Line);
    if (!result.Won) failures += Stop("the bot did not win the saved level");
    // The shipped level has 7 kills with seed 1; the new area's wave brings more.
    var kills = int.Parse(result.Line.Split(" kills ")[1].Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
    if (kills <= 7) failures += Stop("the saved level's wave was not fought: " + result.Line);
    return failures == 0 ? 0 : 1;
}
