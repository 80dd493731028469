namespace Vossa;

/// <summary>Bullet names the bullet pool knows, with the template each is made from.</summary>
public static class BulletConfig
{
    public static readonly Dictionary<string, string> BulletPath = new(StringComparer.Ordinal)
    {
        { "bullet_1", "Prefabs/Bullet/bullet_1" },
    };
}
