using Engine;
using Vossa.Framework;

namespace Vossa;

/// <summary>
/// The launcher's start screen: three buttons that load the game, the skill editor or the monster
/// and level editor, each in place of the current scenes. A developer tool, so it does nothing
/// without the developer switch.
/// </summary>
public class scenestart : Component
{
    public const string GameScene = "Scene/LogoScene";
    public const string SkillEditorScene = "skilltest/skilltest";
    public const string EditorScene = "MonsterPlant/monsterplant";

    public bool LoadGame() => Load(GameScene, LaunchOptions.GameMode);

    public bool LoadSkillEditor() => Load(SkillEditorScene, LaunchOptions.SkillEditorMode);

    public bool LoadEditor() => Load(EditorScene, LaunchOptions.LevelEditorMode);

    /// <summary>
    /// Loads the scene alone; false when the switch is off or the scene is not shipped (the loader
    /// logged which). Scenes are found by file name, so the folder part of the path is dropped. A
    /// scene of another mode than the running one ends this run and asks the program to start again
    /// in that mode, as --mode does: the modules are made for one mode per run.
    /// </summary>
    private bool Load(string scene, int mode)
    {
        if (!DeveloperSettings.Current.Developer) return false;
        if (Host.Scenes.LoadScene(scene[(scene.LastIndexOf('/') + 1)..], LoadSceneMode.Single) == null) return false;
        var running = Host.Services.TryGet<LaunchOptions>(out var options) ? options.Mode : LaunchOptions.GameMode;
        if (mode != running)
        {
            Host.Services.Set(new RelaunchRequest(mode));
            Host.Quit();
        }
        return true;
    }
}
