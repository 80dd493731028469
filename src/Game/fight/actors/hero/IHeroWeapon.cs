namespace Vossa.Equip;

/// <summary>The weapon component a weapon template carries: it is started for the actor that holds it.</summary>
public interface IHeroWeapon
{
    void Init(ActorBase holder);
}
