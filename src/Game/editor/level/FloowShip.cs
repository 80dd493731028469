using System.Numerics;
using Engine;

namespace Vossa;

/// <summary>
/// The editor camera: orbits a target point at a distance; the keys and a left drag fly the target
/// over the level, the wheel zooms. Movement works only in the editor modes.
/// </summary>
public class FloowShip : Component
{
    public Node? target;
    public float dis = 20f;
    public float picth = 45f;
    public float yaw = 45f;
    public float minPicth = 30f;
    public float maxPicth = 89f;
    public float rSpeed = 10f;
    public bool lockpicth = true;
    public bool lockyaw = true;
    public float sensitivityAmt = 2f;

    public static FloowShip? inst;

    protected override void Awake() => inst = this;

    public Camera? cam => Node.GetComponent<Camera>();

    public void MoveTo(Vector3 position)
    {
        if (target != null) target.Position = position;
    }

    /// <summary>Switches between a top-down orthographic view and the perspective view.</summary>
    public void ChangeP()
    {
        if (cam is not { } c) return;
        if (c.Projection == Projection.Perspective)
        {
            c.Projection = Projection.Orthographic;
            c.OrthographicSize = 40f;
            picth = 90f;
        }
        else
        {
            c.Projection = Projection.Perspective;
            picth = 45f;
        }
    }

    protected override void LateUpdate()
    {
        if (target == null) return;
        var input = InputState.Of(Host);
        var editor = GameRoot.inst != null && GameRoot.inst.editor != enum_engine_type.enum_engine_type_game;
        var overUi = Engine.UI.EventSystem.Current.IsPointerOverUi();
        if (editor)
        {
            var speed = input.GetKey(KeyCode.LeftShift) ? 2f : 1f;
            var dt = Host.Time.DeltaTime;
            if (input.GetMouseButton(0) && !overUi)
            {
                target.Position -= Node.Right * input.GetAxis("Mouse X") * sensitivityAmt * Host.Time.TimeScale;
                target.Position -= Node.Up * input.GetAxis("Mouse Y") * sensitivityAmt * Host.Time.TimeScale;
            }
            var flat = Node.Forward with { Y = 0f };
            if (input.GetKey(KeyCode.A)) target.Position -= Node.Right * dt * rSpeed * speed;
            if (input.GetKey(KeyCode.D)) target.Position += Node.Right * dt * rSpeed * speed;
            if (input.GetKey(KeyCode.W)) target.Position += flat * dt * rSpeed * speed;
            if (input.GetKey(KeyCode.S)) target.Position -= flat * dt * rSpeed * speed;
        }
        if (input.GetMouseButton(1))
        {
            if (!lockpicth) picth += input.GetAxis("Mouse Y") * rSpeed;
            if (!lockyaw) yaw -= input.GetAxis("Mouse X") * rSpeed;
        }
        if (!overUi && cam is { } c)
        {
            var wheel = input.GetAxis("Mouse ScrollWheel") * rSpeed;
            if (c.Projection == Projection.Orthographic) c.OrthographicSize = Math.Max(5f, c.OrthographicSize + wheel);
            else dis = Math.Max(dis + wheel, 2f);
        }
        Place();
        // The skill editor draws its guides (attack range, bullet colliders) once the camera has moved.
        if (GameRoot.inst?.editor == enum_engine_type.enum_engine_type_skilleditor) Skill.SkillRuntimeEvents.Send.EVENT_PLANT_DRAWLINES();
    }

    /// <summary>Puts the camera at its distance behind the target, looking at it.</summary>
    public void Place()
    {
        if (target == null) return;
        picth = Math.Min(maxPicth, Math.Max(minPicth, picth));
        var rotation = EulerMath.ToQuaternion(new Vector3(picth, yaw, 0f));
        Node.Position = target.Position - Vector3.Transform(Vector3.UnitZ, rotation) * dis;
        Node.LookAt(target.Position);
    }
}
