using Engine;

/// <summary>Keeps a weapon model on its weapon bone: the bone's world position and, near a side-on yaw, its angles.</summary>
public class WeaponBip_update : Component
{
    public Node? weaponBip_Trans;

    protected override void Start()
    {
        if (weaponBip_Trans != null) Node.LocalScale = weaponBip_Trans.LocalScale;
    }

    protected override void Update()
    {
        if (weaponBip_Trans == null) return;
        Node.Position = weaponBip_Trans.Position;
        var angles = weaponBip_Trans.LocalEulerAngles;
        var yaw = ((angles.Y % 360f) + 360f) % 360f;
        Node.LocalEulerAngles = MathF.Abs(yaw) - 90f <= 8f ? angles : new System.Numerics.Vector3(angles.X, -90f, angles.Z);
    }
}
