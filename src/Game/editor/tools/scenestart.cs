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

    public bool LoadGame() => Load(GameScene);

    public bool LoadSkillEditor() => Load(SkillEditorScene);

    public bool LoadEditor() => Load(EditorScene);

    /// <summary>
    /// Loads the scene alone; false when the switch is off or the scene is not shipped (the loader
    /// logged which). Scenes are found by file name, so the folder part of the path is dropped.
    /// </summary>
    private bool Load(string scene)
    {
        if (!DeveloperSettings.Current.Developer) return false;
        return Host.Scenes.LoadScene(scene[(scene.LastIndexOf('/') + 1)..], LoadSceneMode.Single) != null;
    }
}
