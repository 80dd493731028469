using System.Numerics;
using Engine;

/// <summary>Child search and reset of scene nodes.</summary>
public static class Extensions
{
    /// <summary>
    /// The direct child of that name (or relative path); when none, each child's subtree in order,
    /// depth first, the same way.
    /// </summary>
    public static Node? FindChildEx(this Node node, string name)
    {
        var direct = node.Find(name);
        if (direct != null && direct != node) return direct;
        for (int i = 0; i < node.ChildCount; i++)
        {
            var found = node.GetChild(i).FindChildEx(name);
            if (found != null) return found;
        }
        return null;
    }

    public static T? FindChildEx<T>(this Node node, string name) where T : class => node.FindChildEx(name)?.GetComponent<T>();

    public static void Reset(this Node node)
    {
        node.LocalPosition = Vector3.Zero;
        node.LocalRotation = Quaternion.Identity;
        node.LocalScale = Vector3.One;
    }
}
