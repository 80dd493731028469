namespace Vossa.Skill;

/// <summary>
/// What a bullet carries of the skill instance that fired it: the bullet node it was launched for,
/// which is the key it goes back to in the bullet pool.
/// </summary>
public class skill_bulletinst
{
    public bulletinfo? binfo;
}
