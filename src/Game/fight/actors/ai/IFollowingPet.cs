namespace Vossa.Actors.AI;

/// <summary>What the pet states ask of the pet they drive: how close it keeps to the player, and the switch to fighting once it has woken.</summary>
public interface IFollowingPet
{
    /// <summary>The follow distance of an actor that is no pet.</summary>
    const float DefaultFollowDis = 15f;

    float FollowDistance { get; }

    void ChangeToActive();
}
