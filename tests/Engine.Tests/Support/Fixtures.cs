using System.Numerics;

namespace Engine.Tests.Support;

public enum Mode { Idle, Attack }

/// <summary>A component with one field of every kind content can set.</summary>
public sealed class Gun : Component
{
    public int Ammo;
    public float Rate;
    public bool Auto;
    public string? Label;
    public Mode Mode;
    public Vector2 Size;
    public Vector3 Offset;
    public Quaternion Aim = Quaternion.Identity;
    public Color Tint;
    public int[]? Clips;
    public List<string>? Names;
    public Node? Muzzle;
    public Target? Target;
    public List<Node>? Parts;
    public double Range { get; set; }

    // Awake must already see the values and references of the copy.
    public Node? MuzzleSeenInAwake;

    protected internal override void Awake() => MuzzleSeenInAwake = Muzzle;
}

public sealed class Target : Component
{
    public int Score;
}
