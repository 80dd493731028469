using Engine;
using Vossa.Framework;

namespace Vossa;

/// <summary>
/// The launcher's start screen: three buttons that start the game, the skill editor or the monster
/// and level editor in place of what runs now. A developer tool, so it does nothing without the
/// developer switch.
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
    /// Starts the scene's mode afresh; false when the switch is off or the scene is not shipped (the
    /// loader logged which). The modules are made for one run and the scenes carry their own start-up
    /// root, so a scene is never loaded over a running game or editor: this run ends and asks the
    /// program to start again in the scene's mode, as --mode does, the running mode included.
    /// Scenes are found by file name, so the folder part of the path is dropped.
    /// </summary>
    private bool Load(string scene, int mode)
    {
        if (!DeveloperSettings.Current.Developer) return false;
        if (!Host.Scenes.SceneExists(scene[(scene.LastIndexOf('/') + 1)..])) return false;
        Host.Services.Set(new RelaunchRequest(mode));
        Host.Quit();
        return true;
    }
}
