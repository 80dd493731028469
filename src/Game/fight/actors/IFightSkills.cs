namespace Vossa.Actors.AI;

/// <summary>
/// What the AI states and the monster ask of an actor's mounted skills: the set itself, the largest
/// range, the guns' switch and the shared public cool-down.
/// </summary>
public interface IFightSkills
{
    void Clear();

    /// <summary>Puts a skill in the set; <see cref="brushSkill"/> after the last one builds the guns.</summary>
    void useSkill(int id, float fadd);

    void brushSkill();

    int getSkillCount();

    float getMaxRange();

    void OpenGun();

    void CloseGun();

    void Stop();

    /// <summary>True when no public cool-down runs.</summary>
    bool isready_publicCD();
}
