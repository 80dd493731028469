namespace Vossa.Actors.Hero;

/// <summary>
/// What the hero's weapons need of an actor's skill component: mount and unmount skills by id
/// with their damage factor, and make the guns match the mounted skills.
/// </summary>
public interface IActorSkills
{
    /// <summary>Removes every mounted skill and its gun.</summary>
    void Clear();

    /// <summary>Mounts a skill and rebuilds the guns at once.</summary>
    void MountSkill(int id, float fadd);

    /// <summary>Adds or replaces a mounted skill without rebuilding the guns.</summary>
    void useSkill(int id, float fadd);

    /// <summary>Removes one mounted skill and rebuilds the guns.</summary>
    void UnMountSkill(int id);

    /// <summary>The mounted skill ids, in mount order.</summary>
    int[] MountedSkillIds();

    /// <summary>Makes the guns match the mounted skills.</summary>
    void brushSkill();
}
