using Engine;
using TUI;
using Vossa.UI;

namespace Vossa.Skill;

/// <summary>
/// Processor "editor" of the module "skill": what is being edited ("skill" or "bullet"); in the skill
/// editor mode it makes every record store's window, shows the selected skill in the graph and opens
/// a picked graph node in the skill window's grid.
/// </summary>
public class processor_skilledit : processorbase
{
    public string curredit = "";

    public processor_skilledit(ManagerBase mgr) : base(mgr)
    {
    }

    public static bool EditorMode => main.inst?.editor == enum_engine_type.enum_engine_type_skilleditor;

    public override void Register()
    {
        eventlist.AddRange([SkillEvents.EVENT_SKILLEDIT_SKILL, SkillEditorEvents.EVENT_EDITOR_GETEDIT, SharedEvents.EVENT_SKILL_SELECT, SkillEvents.EVENT_SKILLEDIT_BULLET, SkillEditorEvents.EVENT_SKILLNODE_SELECT, GameModuleEvents.EVENT_CONFIG_LOADED]);
        SkillEvents.On.EVENT_SKILLEDIT_SKILL(this, () =>
        {
            curredit = "skill";
            return null;
        });
        SkillEvents.On.EVENT_SKILLEDIT_BULLET(this, () =>
        {
            curredit = "bullet";
            return null;
        });
        SkillEditorEvents.On.EVENT_EDITOR_GETEDIT(this, () => curredit);
        GameModuleEvents.On.EVENT_CONFIG_LOADED(this, () =>
        {
            if (EditorMode) MakeWindows();
            return null;
        });
        // The skill store has made the picked skill the edited one by now (it answers first): the tree
        // marks it and the graph shows its nodes.
        SharedEvents.On.EVENT_SKILL_SELECT(this, _ =>
        {
            if (Store<processor_skilldata>("data")?.window is window_skill skillWindow && processor_modelbase.getEdit().editTARGET is { } edited)
            {
                skillWindow.tree?.OnSelected(edited.jd);
                if (SkillContent.inst is { } graph && !edited.isDir()) graph.SetSkill(edited);
            }
            return null;
        });
        base.Register();
    }

    // A graph node view is an editor type, so its pick is read here rather than through a typed binding.
    public override object? ProcEvent(string ev, object? arg)
    {
        if (ev == SkillEditorEvents.EVENT_SKILLNODE_SELECT && arg is SkillView { data: { } node })
        {
            var skills = Store<processor_skilldata>("data");
            if (node.type == 0) skills?.addEdit(node);
            else skills?.procitem(node);
            SkillContent.inst?.selectSkillView((SkillView)arg);
        }
        return base.ProcEvent(ev, arg);
    }

    public override void OnStart()
    {
        base.OnStart();
        if (EditorMode && TablesLoaded()) MakeWindows();
    }

    // The update state reads the tables a moment after the editor starts; its id rows name effects,
    // sounds and skills from them and its choosers list their rows, so the windows wait for them.
    private static bool TablesLoaded() =>
        !ManagerBase.mb.TryGetValue("gamemgr", out var game) || game.GetProcessorbase("config") is not processor_config config || config.Loaded;

    /// <summary>Gives every record store and the buff store its window; the skill window is the one open at start.</summary>
    public void MakeWindows()
    {
        foreach (var store in mgr.processorlist.Values.OfType<processor_modelbase>())
        {
            if (store.frm_proc != null) continue;
            var window = MakeWindow(store.getFrmUrl(), store.getname(), store.getKey());
            if (window == null) continue;
            store.frm_proc = window;
            window.close();
            if (store.loaded) store.refrushlist();
        }
        Store<processor_skilldata>("data")?.window?.Show();
        if (mgr.Modules.TryGetValue("buffer", out var buffers) && buffers.GetProcessorbase("config") is processor_buffer_config buffStore && buffStore.frm_proc == null)
        {
            var window = LoadForm(buffStore.getFrmUrl(), null)?.GetComponent<window_buffer>();
            if (window != null)
            {
                window.kindKey = "BUFF";
                buffStore.frm_proc = window;
                window.close();
                buffStore.refrushlist();
            }
        }
    }

    /// <summary>Loads a kind's window; a template without the window component gets the kind's, bound to its first list and grid.</summary>
    public window_data? MakeWindow(string url, string kindName, string kindKey)
    {
        var form = LoadForm(url, null);
        if (form == null) return null;
        var window = form.GetComponent<window_data>();
        if (window == null)
        {
            window = kindName switch
            {
                "target" => form.AddComponent<window_target>(),
                "hit" => form.AddComponent<window_hit>(),
                "missilebox" => form.AddComponent<window_missilebox>(),
                "bullet" => form.AddComponent<window_bullet>(),
                "effect" => form.AddComponent<window_effect>(),
                _ => form.AddComponent<window_data>(),
            };
            window.list = form.GetComponentInChildren<tlist>(true);
            window.propgrid = form.GetComponentInChildren<propetyGrid>(true);
            if (form.FindChildEx("Text")?.GetComponent<Engine.UI.Text>() is { } caption) caption.Value = kindKey;
        }
        window.kindKey = kindKey;
        return window;
    }

    // The skill editor runs on the tables alone, so the game's start-up screens (logo, update) never
    // finish: they are kept hidden so the editor scene and its test actor show.
    public override void OnLateUpdate(float dt)
    {
        // No UI manager (a bare editor host) means no such screens.
        if (!EditorMode || Context.Find<UiMgr>() is not { } screens) return;
        foreach (var screen in screens.m_CurPanels)
        {
            if (screen.Node.ActiveSelf) screen.Node.SetActive(false);
        }
    }

    private T? Store<T>(string key) where T : class => mgr.GetProcessorbase(key) as T;

    /// <summary>A row factory of skill rows for a list.</summary>
    public static item_uibase getSkillItem(tlist list) => new skillitem(list);
}
