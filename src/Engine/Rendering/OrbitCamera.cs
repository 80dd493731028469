using System.Numerics;

namespace Engine;

/// <summary>
/// Circles its node around a point while looking at it, so the sample scene shows the renderer at
/// work. Left/right (or A/D) speed the turn up or reverse it; up/down (or W/S) and the wheel move
/// closer or further.
/// </summary>
public sealed class OrbitCamera : Component
{
    public Vector3 Target { get; set; }

    public float Distance { get; set; } = 20f;

    public float Height { get; set; } = 8f;

    /// <summary>Degrees per second around the target.</summary>
    public float Speed { get; set; } = 15f;

    public float Angle { get; set; }

    protected internal override void Start() => Place();

    protected internal override void Update()
    {
        var time = Node.Host.Time;
        var input = InputState.Of(Node.Host);
        Angle += (Speed + input.GetAxis("Horizontal") * 60f) * time.DeltaTime;
        Distance = Math.Clamp(Distance - input.GetAxis("Vertical") * 10f * time.DeltaTime - input.GetAxis("Mouse ScrollWheel") * 20f, 3f, 200f);
        Place();
    }

    private void Place()
    {
        float radians = Angle * MathF.PI / 180f;
        var position = Target + new Vector3(MathF.Sin(radians) * Distance, Height, -MathF.Cos(radians) * Distance);
        var look = Vector3.Normalize(Target - position);
        float yaw = MathF.Atan2(look.X, look.Z) * 180f / MathF.PI;
        float pitch = -MathF.Asin(look.Y) * 180f / MathF.PI;
        Node.Position = position;
        Node.EulerAngles = new Vector3(pitch, yaw, 0);
    }
}
