namespace Engine.UI;

/// <summary>
/// Fades, disables or lets clicks through a whole branch: <see cref="Alpha"/> multiplies the
/// alpha of every graphic below, <see cref="Interactable"/> false disables every selectable below,
/// <see cref="BlocksRaycasts"/> false makes the branch invisible to the hit test. Groups above
/// combine (alphas multiply) unless <see cref="IgnoreParentGroups"/> is set.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => UiMarks.Set(this, ref alpha, value);
    }

    public bool Interactable { get; set; } = true;

    private bool blocksRaycasts = true;

    public bool BlocksRaycasts
    {
        get => blocksRaycasts;
        set => UiMarks.Set(this, ref blocksRaycasts, value);
    }

    private bool ignoreParentGroups;

    public bool IgnoreParentGroups
    {
        get => ignoreParentGroups;
        set => UiMarks.Set(this, ref ignoreParentGroups, value);
    }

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
