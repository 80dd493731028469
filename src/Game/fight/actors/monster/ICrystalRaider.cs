namespace Vossa.Actors.Monsters;

/// <summary>What a crystal asks of a monster standing in its area.</summary>
public interface ICrystalRaider
{
    /// <summary>Only normal monsters wear crystals down (not bosses or elites).</summary>
    bool GetIsNormalMonster();

    /// <summary>The monster is in its death sequence.</summary>
    bool InDeath { get; }
}
