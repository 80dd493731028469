using System.Globalization;
using Engine;

namespace Vossa;

/// <summary>Animation, layer and colour helpers for scene objects.</summary>
public static class Common
{
    /// <summary>The length of the first clip whose name contains the text; 0 when none does.</summary>
    public static float GetAnimLength(Animator? animator, string name)
    {
        if (animator == null) return 0f;
        foreach (var clip in animator.Clips)
        {
            if (clip.Name.Contains(name, StringComparison.Ordinal)) return clip.Length;
        }
        return 0f;
    }

    public static bool IsAnimCurState(Animator? animator, string name, int layer = 0) =>
        animator != null && animator.GetCurrentStateInfo(layer).IsName(name);

    /// <summary>Puts the node and every descendant on the named layer; an unknown name changes nothing.</summary>
    public static void ChangeLayer(Node node, string layerName)
    {
        var layer = Layers.NameToLayer(layerName);
        if (layer < 0) return;
        SetLayer(node, layer);
    }

    /// <summary>"#RRGGBB" or "#RRGGBBAA"; all four components 0 for any other text.</summary>
    public static Color ColorTryParseHtmlString(string? text)
    {
        if (text == null || text.Length is not (7 or 9) || text[0] != '#'
            || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
            return new Color(0, 0, 0, 0);
        if (text.Length == 7) v = (v << 8) | 0xFF;
        return new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }

    /// <summary>The width a collider covers across its node: 2 × radius for a sphere or capsule, the box's x size, 1 for any other shape; times the node's local x scale.</summary>
    public static float GetColliderWidth(Collider collider)
    {
        var width = collider switch
        {
            SphereCollider sphere => 2f * sphere.Radius,
            CapsuleCollider capsule => 2f * capsule.Radius,
            BoxCollider box => box.Size.X,
            _ => 1f,
        };
        return width * collider.Node.LocalScale.X;
    }

    /// <summary>Puts a node and everything under it on a layer by number.</summary>
    public static void SetLayer(Node node, int layer)
    {
        node.Layer = layer;
        for (int i = 0; i < node.ChildCount; i++) SetLayer(node.GetChild(i), layer);
    }
}
