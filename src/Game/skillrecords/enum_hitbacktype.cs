namespace Vossa;

/// <summary>How a hit pushes its victim back: along the attacker's facing, or away from the bullet.</summary>
public enum enum_hitbacktype
{
    enum_hitback_direct = 1,
    enum_hitback_vector = 2,
}
