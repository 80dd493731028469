using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.DataMgr;
using Vossa.UI.Framework;

namespace Vossa;

/// <summary>
/// The camp in 3D behind the camp site's page: the camp scene (its own camera, which clears the
/// picture, so the hub's scene never shows through) with a model of each building at the camp's level,
/// the activity buildings once they stand, and the ambient props running in it. The page's flat ground
/// and pictures of the buildings are hidden while it shows; the residents' pictures, their markers and
/// bubbles stay on the page (hidden while the cinema's close-up has the camera).
/// </summary>
public class CampScene3D : Component
{
    public const string SceneTemplate = "Prefabs/Campsite/CampScene";
    public const string BuildFolder = "Prefabs/Campsite/Build/";
    public const int TopLevel = 3;

    /// <summary>Far below everything else, so no other scene's objects stand in its camera's view.</summary>
    public static readonly Vector3 ScenePlace = new(0, -500, 0);

    /// <summary>The page's flat pictures the 3D camp stands in for.</summary>
    public static readonly string[] FlatPictures = ["bg", "scene/sea", "scene/sand", "scene/tent1", "scene/tent2", "scene/fire"];

    /// <summary>Each building slot of the scene, the building standing in it and, for an activity building, the activity that must be open.</summary>
    public static readonly (string Slot, string Kind, string? Activity)[] Slots =
    [
        ("SlotTent1", "Tent", null), ("SlotTent2", "Tent", null), ("SlotBonFire", "BonFire", null),
        ("SlotKitchen", "Kitchen", null), ("SlotSlider", "Slider", "slider"), ("SlotCinema", "Cinema", "movie"),
    ];

    public Node? m_Scene;
    private Callback? fresh;

    private GameContext Context => GameContext.Of(Host);

    /// <summary>Makes the scene once and stands the buildings the camp has now.</summary>
    public void Show()
    {
        if (m_Scene is not { IsGone: false })
        {
            if (Context.Service<ResMgr>().LoadPrefab(SceneTemplate)?.Instantiate(null) is not { } made)
            {
                Logger.LogError("camp template missing: " + SceneTemplate);
                return;
            }
            m_Scene = made;
            m_Scene.Position = ScenePlace;
            // Only their pictures go: what rides on them (the guard's gold on the fire) stays.
            foreach (var path in FlatPictures)
                if (Node.Find(path)?.GetComponent<Image>() is { } picture) picture.Enabled = false;
            fresh ??= Refresh;
            Context.Service<MsgDispatcher>().AddListener(MsgIds.UIFresh, fresh);
        }
        m_Scene.SetActive(Node.ActiveInHierarchy);
        Refresh();
    }

    /// <summary>The model name for a building at a camp level: its kind and the level, held to 1..3.</summary>
    public static string ModelName(string kind, int campLevel) => kind + "_lv" + Math.Clamp(campLevel, 1, TopLevel);

    /// <summary>Swaps each slot's model for the one the camp's level and activities call for; a slot whose building does not stand is left empty.</summary>
    public void Refresh()
    {
        if (m_Scene is not { IsGone: false } scene) return;
        var sys = SystemMgr.Of(Context);
        var level = sys.GetNpcMgr().CalCampLevel();
        var activities = sys.GetCampNpcBehaviorMgr();
        foreach (var (slotName, kind, activity) in Slots)
        {
            if (scene.FindDeep(slotName) is not { } slot) continue;
            var wanted = activity == null || activities.ActivityState(activity) != "closed" ? ModelName(kind, level) : null;
            var standing = slot.Children.Count > 0 ? slot.Children[0] : null;
            if (standing?.Name == wanted) continue;
            if (standing != null)
            {
                // Off the slot at once: the destruction itself waits for the frame's end.
                standing.SetParent(null, false);
                EngineObject.Destroy(standing);
            }
            if (wanted == null) continue;
            if (Context.Service<ResMgr>().LoadPrefab(BuildFolder + wanted)?.Instantiate(slot) is not { } model)
            {
                Logger.LogError("camp template missing: " + BuildFolder + wanted);
                continue;
            }
            model.Name = wanted;
        }
        // A cinema swapped for the next level's is bound to the close-up again; a page without a close-up has none to bind.
        GetComponent<CampCloseUps>()?.Show();
    }

    /// <summary>The model standing in a slot of the scene; none when the slot is empty or the scene is not made.</summary>
    public string? Standing(string slot) => m_Scene?.FindDeep(slot) is { Children.Count: > 0 } s ? s.Children[0].Name : null;

    // The 3D camp shows with the page and goes with it.
    protected override void OnEnable() => m_Scene?.SetActive(true);

    protected override void OnDisable()
    {
        if (m_Scene is { IsGone: false }) m_Scene.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // The dispatcher may be gone already when the game shuts down.
        if (fresh != null) Context.Find<MsgDispatcher>()?.RemoveListener(MsgIds.UIFresh, fresh);
        if (m_Scene is { IsGone: false }) EngineObject.Destroy(m_Scene);
        m_Scene = null;
    }
}
