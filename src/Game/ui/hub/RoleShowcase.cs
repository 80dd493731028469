using System.Numerics;
using Engine;

namespace Vossa;

/// <summary>
/// The role creation window's dressed avatar: the profession's base model in its first offered
/// appearance, on a turntable the window's model area spins with a drag, seen by a camera of its own
/// far from any scene content.
/// </summary>
public sealed class RoleShowcase : Component
{
    public const string NodeName = "RoleShowcase";
    public const string DragArea = "ModelArea";

    private static readonly Vector3 Place = new(0f, -500f, 0f);

    public readonly HeroAvatar Avatar = new();
    public Node? Turntable;

    // The world's cameras rest while the window stands in front of the world, and come back with it gone.
    private readonly List<Camera> rested = new();
    private string window = "";

    /// <summary>Shows the profession's avatar for the window; its model area turns it.</summary>
    public static RoleShowcase Show(string window, int roleId)
    {
        var host = EngineHost.Current;
        var showcase = host.Scenes.FindNode(NodeName)?.GetComponent<RoleShowcase>() ?? Make(host);
        showcase.window = window;
        showcase.Dress(roleId);
        if (ScriptWindows.Current.Find(window, DragArea) is { } area)
        {
            var drag = area.GetComponent<DragRoleModel>() ?? area.AddComponent<DragRoleModel>();
            drag.m_MainNode = showcase.Turntable;
        }
        else Log.Error("window " + window + " has no " + DragArea + " to turn the avatar with");
        return showcase;
    }

    public static void Hide()
    {
        if (EngineHost.Current.Scenes.FindNode(NodeName) is { } node) EngineObject.Destroy(node);
    }

    private static RoleShowcase Make(EngineHost host)
    {
        var root = new Node(NodeName, host) { Position = Place };
        var showcase = root.AddComponent<RoleShowcase>();
        showcase.Turntable = new Node("Turntable", host);
        showcase.Turntable.SetParent(root, false);
        var eye = new Node("Camera", host);
        eye.SetParent(root, false);
        // Looking past the avatar's side, so that it stands left of the window's panel.
        eye.LocalPosition = new Vector3(-1.3f, 1.1f, 4.6f);
        eye.LookAt(Place + new Vector3(-1.3f, 0.8f, 0f));
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 38f;
        camera.Depth = 10f;
        camera.ClearColor = new Color(0.055f, 0.153f, 0.251f);
        foreach (var other in RenderRegistry.Of(host).Cameras.ToArray())
        {
            if (other == camera || !other.Enabled) continue;
            other.Enabled = false;
            showcase.rested.Add(other);
        }
        return showcase;
    }

    // However the window goes (closed by its script or destroyed by the flow), the showcase goes with it.
    protected override void Update()
    {
        if (window.Length > 0 && !GameContext.Of(Host).Get<ScriptWindows>().IsOpen(window)) EngineObject.Destroy(Node);
    }

    protected override void OnDestroy()
    {
        foreach (var camera in rested)
        {
            if (!EngineObject.Gone(camera)) camera.Enabled = true;
        }
        rested.Clear();
    }

    /// <summary>The profession's model in the first of each appearance it offers, nothing worn.</summary>
    public void Dress(int roleId)
    {
        var appearance = new HeroAppearanceData();
        if (Config.CreateRole.GetData(roleId) is { } role)
        {
            int[][] offered = [role.hairs, role.eyebrows, role.eyes, role.noses, role.mouths, role.cheeks, role.colours, role.hair_color];
            appearance.SetData(offered.Where(ids => ids.Length > 0).Select(ids => ids[0]).ToList());
        }
        Avatar.Change(roleId, appearance, new HeroEquipData());
        if (Avatar.GetModel() is { } model)
        {
            model.SetParent(Turntable, false);
            model.LocalPosition = Vector3.Zero;
        }
    }
}
