namespace Engine.UI;

/// <summary>
/// Fades, disables or lets clicks through a whole branch: <see cref="Alpha"/> multiplies the
/// alpha of every graphic below, <see cref="Interactable"/> false disables every selectable below,
/// <see cref="BlocksRaycasts"/> false makes the branch invisible to the hit test. Groups above
/// combine (alphas multiply) unless <see cref="IgnoreParentGroups"/> is set.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether groups on a node and its ancestors let selectables there take input.</summary>
    public static bool AllowsInteraction(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            var comps = n.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || g.IsGone || !g.IsActiveAndEnabled) continue;
                if (!g.Interactable) return false;
                if (g.IgnoreParentGroups) return true;
            }
        }

        return true;
    }
}
