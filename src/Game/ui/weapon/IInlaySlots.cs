namespace Vossa.UI.Weapon;

/// <summary>A weapon screen whose gun has inlay slots that a bubble may empty.</summary>
public interface IInlaySlots
{
    /// <summary>Takes the weapon out of that slot of the shown gun and redraws the slots.</summary>
    void UnInlaidWpn(int position);
}
