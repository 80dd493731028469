using Engine;
using Engine.UI;
using Vossa;
using Vossa.Actors;
using Vossa.Resources;
using Vossa.Skill;
using Vossa.Startup;

/// <summary>
/// The skill editor (--mode 2) in the window on a fresh data folder: a skill picked in the tree, its
/// missile box's count and its hit's damage typed into the grid after picking them in the graph, a buff
/// added in the buff editor and given to the hit, the skill mounted on the test actor, the records saved;
/// then the shipped first level played headless with seed 5 on the saved records and on the shipped ones.
/// One picture of each stage goes into FOLDER (editor-N-*.png).
/// </summary>
internal static class EditorRound
{
    private const int Skill = 1001;

    public static int Run(string folder)
    {
        Directory.CreateDirectory(folder);
        // The editor saves into the packaged records this program reads: they are put back afterwards.
        var records = Path.Combine(AppContext.BaseDirectory, "content", "config", "skill");
        var kept = new[] { "skill.json", "buffer.json" }.ToDictionary(f => f, f => File.ReadAllBytes(Path.Combine(records, f)));
        try
        {
            return ShotWindow.WithDataFolder("SkillShot", data => Round(folder, data, () =>
            {
                foreach (var (file, bytes) in kept) File.WriteAllBytes(Path.Combine(records, file), bytes);
            }));
        }
        finally
        {
            foreach (var (file, bytes) in kept) File.WriteAllBytes(Path.Combine(records, file), bytes);
        }
    }

    private static int Round(string folder, string data, Action restore)
    {
        if (ShotWindow.Open("SkillShot", data, new LaunchOptions { LocalServer = true, Mode = 2 }) is not { } opened) return 1;
        var (host, backendWindow) = opened;
        using var backend = backendWindow;
        var steps = new List<(string Stage, string File)>();
        var failures = 0;

        void Frames(int count, string? path = null)
        {
            for (var f = 0; f < count; f++)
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

        // Toasts come one at a time: a picture waits until the last one sent is the one on the screen.
        void ToastsShown()
        {
            var stack = ManagerBase.mb.TryGetValue("msg", out var m) ? (m.GetProcessorbase("msg") as processor_msg)?.frm?.panel_Tanchuang : null;
            if (stack != null) Reached(() => stack.Waiting.Count == 0, 1200);
        }

        void Shot(string name)
        {
            ToastsShown();
            var path = Path.Combine(folder, $"editor-{steps.Count + 1}-{name}.png");
            File.Delete(path);
            Frames(20, path);
            steps.Add((name, path));
            Console.WriteLine("SkillShot: editor " + name);
        }

        int Stop(string why)
        {
            Console.Error.WriteLine("SkillShot: " + why);
            return 1;
        }

        processor_skilldata? Skills() => ManagerBase.mb.TryGetValue("skill", out var m) ? m.GetProcessorbase("data") as processor_skilldata : null;
        processor_buffer_config? Buffs() => ManagerBase.mb.TryGetValue("buffer", out var m) ? m.GetProcessorbase("config") as processor_buffer_config : null;
        processor_skill_actor? Actor() => ManagerBase.mb.TryGetValue("skill", out var m) ? m.GetProcessorbase("actor") as processor_skill_actor : null;
        window_skill? SkillWindow() => Skills()?.frm_proc as window_skill;

        // Types a value into the grid row of a field, as a developer does, and ends the edit.
        bool Type(string field, string value, TUI.propetyGrid? grid = null)
        {
            var row = (grid ?? SkillWindow()?.propgrid)?.list.FirstOrDefault(r => RecordValue.Text(r.jsonData, "name", "") == field);
            if (row?.getInput is not { } input) return false;
            input.ActivateInputField();
            input.Text = value;
            input.DeactivateInputField();
            Frames(2);
            return true;
        }

        // Picks the row of an open choice list whose id is given, as a click on it does.
        bool Choose(int? id)
        {
            Frames(2);
            var panels = new List<TUI.panel_choose>();
            main.inst?.ts_container?.GetComponentsInChildren(false, panels);
            var panel = panels.FirstOrDefault(p => p.isOpen() && p is not TUI.panel_mutichoose);
            var row = panel?.msgdata?.list?.FirstOrDefault(r => id == null || RecordValue.Int(r, "id", int.MinValue) == id);
            if (panel?.msgdata?.cb_choose is not { } choose || row == null) return false;
            choose(row);
            panel.Close();
            Frames(2);
            return true;
        }

        SkillView? ViewOf(int kind)
        {
            var found = (SkillView?)null;
            void Walk(SkillView v)
            {
                if (found == null && (int)v.type == kind) found = v;
                foreach (var c in v.childlist) Walk(c);
            }
            if (SkillContent.inst?.root is { } root) Walk(root);
            return found;
        }

        if (!Reached(() => Skills() is { loaded: true } && SkillWindow() is { } w && w.Node.ActiveInHierarchy && SkillContent.inst != null && Actor()?.act != null))
            return Stop("the skill editor did not open with its skill window, graph and test actor");
        Shot("open");

        if (SkillRuntimeEvents.Send.EVENT_SKILL_GET(Skill) is not { } skill) return Stop("no skill " + Skill);
        SharedEvents.Send.EVENT_SKILL_SELECT(skill.jd);
        if (!Reached(() => SkillContent.inst?.root?.data == skill, 60)) return Stop("the graph does not show the picked skill");
        Shot("skill");

        if (ViewOf(4) is not { } box) return Stop("the graph has no missile box node");
        SkillContent.inst!.edit = box;
        var count = RecordValue.Int(box.data!.jd, "num_emmit", 0) + 2;
        if (!Type("num_emmit", count.ToString(System.Globalization.CultureInfo.InvariantCulture))) return Stop("the missile box's grid has no count row");
        Shot("missilebox");

        if (ViewOf(3) is not { } hit) return Stop("the graph has no hit node");
        SkillContent.inst!.edit = hit;
        var damage = RecordValue.Int(hit.data!.jd, "damage", 0) * 3;
        if (!Type("damage", damage.ToString(System.Globalization.CultureInfo.InvariantCulture))) return Stop("the hit's grid has no damage row");
        Shot("hit");

        // The buff editor: a new buff of the first kind, saved; then the hit applies it.
        SkillRecordEvents.Send.EVENT_BUFF_EDIT();
        Frames(2);
        BufferEvents.Send.EVENT_BUFF_ADDNEW();
        var before = Buffs()!.Records.Count;
        if (!Choose(5)) return Stop("the buff kinds were not offered");
        if (Buffs()!.Records.Count != before + 1) return Stop("no buff was added");
        var buff = Buffs()!.Records[^1];
        var buffId = RecordValue.Int(buff, "id", 0);
        BufferEvents.Send.EVENT_BUFF_SELECT(buff);
        // A burn on the monsters the hit strikes: 3000 every half second for two seconds.
        var buffGrid = (Buffs()!.frm_proc as window_buffer)?.propgrid;
        if (!Type("name", "ember", buffGrid) || !Type("damage", "3000", buffGrid) || !Type("inv", "0.5", buffGrid) || !Type("fprotectedtime", "2", buffGrid))
            return Stop("the new burn's grid lacks its name, damage, interval or time row");
        Shot("buff");
        BufferEvents.Send.EVENT_BUFF_SAVE();
        SkillRecordEvents.Send.EVENT_SKILL_EDIT();
        SkillContent.inst!.edit = ViewOf(3);
        var buffRow = SkillWindow()?.propgrid?.list.FirstOrDefault(r => RecordValue.Text(r.jsonData, "name", "") == "buff");
        if (buffRow?.jsonData.Tag is not TUI.TMsgData chooser || chooser.onclick == null) return Stop("the hit's buff row has no chooser");
        chooser.onclick(buffRow.jsonData);
        if (!Choose(buffId)) return Stop("the new buff is not offered to the hit");
        var hitNow = ViewOf(3)!.data!.jd;
        if (RecordValue.Int(hitNow, "buff", -1) != buffId) failures += Stop("the hit does not apply the new buff");

        // The skill mounted on the test actor by its row's toggle.
        var toggle = SkillWindow()?.tree?.Content?.Node.Children.Select(c => c.GetComponent<treeitem_skill>()).FirstOrDefault(r => r?.data != null && ReferenceEquals(r.data, skill.jd))?.Node.Find("Toggle")?.GetComponent<Toggle>();
        if (toggle == null) return Stop("the skill's tree row has no toggle");
        toggle.IsOn = true;
        if (Actor()!.act!.skillsComp.getSkill(Skill) == null) failures += Stop("the toggle did not mount the skill on the test actor");
        // The test actor fires the skill at the scene's target.
        if (!Reached(() => BaseBullet.bulletlist.Values.Any(b => b.IsLaunched), 300)) failures += Stop("the test actor did not fire the mounted skill");
        Frames(10);
        Shot("mounted");

        SkillEvents.Send.EVENT_SKILL_SAVE();
        Frames(2);
        ToastsShown();
        Frames(10, Path.Combine(folder, $"editor-{steps.Count + 1}-saved.png"));
        host.Quit();
        failures += ShotChecks.Series("SkillShot", steps, 0.001);

        var savedSkills = Path.Combine(AppContext.BaseDirectory, "content", "config", "skill", "skill.json");
        var savedBuffs = Path.Combine(AppContext.BaseDirectory, "content", "config", "skill", "buffer.json");
        var text = File.ReadAllText(savedSkills);
        var savedHit = JsonValue.Parse(text).Items.First(s => s["id"].GetInt() == Skill)["Jump1"]["data"]["Jump1"]["data"]["Jump1"]["data"];
        if (savedHit["damage"].GetInt() != damage) failures += Stop("the saved hit's damage is " + savedHit["damage"] + ", not " + damage);
        Console.WriteLine($"SkillShot: saved hit damage {savedHit["damage"]}, buff {savedHit["buff"]}");

        // Each replay in a fresh process, as `--headless --fight first --seed 5` runs: this one still holds the editor.
        var keptSkills = Path.Combine(folder, "saved-skill.json");
        var keptBuffs = Path.Combine(folder, "saved-buffer.json");
        File.WriteAllText(keptSkills, text);
        File.Copy(savedBuffs, keptBuffs, true);
        restore();
        var shipped = Replay([]);
        var edited = Replay([keptSkills, keptBuffs]);
        Console.WriteLine("SkillShot: shipped records: " + shipped);
        Console.WriteLine("SkillShot: saved records:   " + edited);
        if (shipped.Length == 0 || edited.Length == 0) failures += Stop("a replay printed no result line");
        if (shipped == edited) failures += Stop("the saved records fight like the shipped ones");
        return failures == 0 ? 0 : 1;
    }

    private static string Replay(string[] records)
    {
        var self = typeof(EditorRound).Assembly.Location;
        var start = new System.Diagnostics.ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(self);
        start.ArgumentList.Add("--replay");
        foreach (var file in records) start.ArgumentList.Add(file);
        using var process = System.Diagnostics.Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Split('\n').Select(l => l.Trim()).LastOrDefault(l => l.StartsWith("fight ", StringComparison.Ordinal)) ?? "";
    }

    /// <summary>The first level with seed 5 on the shipped records, or on the given skill and buff files; prints the result line.</summary>
    public static int ReplayHere(string[] records)
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var result = FightReplay.Play(content, "first", 5, onHost: h =>
        {
            if (records.Length < 2) return;
            var overrides = new AssetOverrides();
            overrides.Texts["config/skill/skill.json"] = File.ReadAllText(records[0]);
            overrides.Texts["config/skill/buffer.json"] = File.ReadAllText(records[1]);
            GameContext.Of(h).Set(overrides);
        });
        Console.WriteLine(result.Line);
        return 0;
    }
}
