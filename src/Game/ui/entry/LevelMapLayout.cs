namespace Vossa.UI.Entry;

/// <summary>The kind of one slot of the level map: a step header, a weapon-reward pass or a pair of plain passes.</summary>
public enum LevelSlot
{
    Step,
    Weapon,
    Pair,
}

/// <summary>
/// The level map's slots laid out from the template heights alone, before any item exists, so the
/// content height and the first scroll position are right at once.
/// </summary>
public sealed class LevelMapLayout
{
    public readonly List<LevelSlot> Kinds = new();

    /// <summary>Local y of each slot's centre in the content (negative, downwards).</summary>
    public readonly List<float> Ys = new();

    /// <summary>Step → number of slots once that step was laid out (the slot index just past it).</summary>
    public readonly Dictionary<int, int> StepIndex = new();

    /// <summary>Step → laid-out height once that step was laid out.</summary>
    public readonly Dictionary<int, float> StepHeight = new();

    public float Height;
    public int CurIndex;
    public float CurHeight = -1;

    public int Count => Kinds.Count;

    private void Add(LevelSlot kind, float height)
    {
        Ys.Add(-height / 2f - Height);
        Height += height;
        Kinds.Add(kind);
    }

    /// <summary>
    /// Lays out steps 0 … userStep of a line: a header per step, then its passes, a weapon-reward
    /// pass alone in its slot and plain passes two to a slot (a weapon pass breaks the pairing); the
    /// next, locked step's header follows the user's step. steps holds each step's last pass id.
    /// </summary>
    public static LevelMapLayout Lay(IReadOnlyList<int> steps, int initId, int cur, int userStep, Func<int, bool> isWeaponPass,
        float stepHeight, float weaponHeight, float pairHeight)
    {
        var layout = new LevelMapLayout();
        for (var k = 0; k < steps.Count && k <= userStep; k++)
        {
            layout.Add(LevelSlot.Step, stepHeight);
            var first = k == 0 ? 1 : steps[k - 1] - initId + 1;
            var last = steps[k] - initId;
            var run = -1;
            for (var n = first; n <= last; n++)
            {
                if (isWeaponPass(n))
                {
                    layout.Add(LevelSlot.Weapon, weaponHeight);
                    run = -1;
                }
                else
                {
                    if (run == -1) run = n;
                    if ((n - run) % 2 == 0) layout.Add(LevelSlot.Pair, pairHeight);
                }
                if (n == cur)
                {
                    layout.CurIndex = layout.Count - 1;
                    layout.CurHeight = layout.Height;
                }
            }
            if (k == userStep && k < steps.Count - 1) layout.Add(LevelSlot.Step, stepHeight);
            layout.StepHeight[k] = layout.Height;
            layout.StepIndex[k] = layout.Count;
        }
        return layout;
    }
}
