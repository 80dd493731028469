using Engine;

namespace Vossa;

/// <summary>A weapon test scene's holder of a hero and a weapon; it does nothing of its own.</summary>
public class testweapon : Component
{
    public Node? gb_weapon;
    public Node? gb_hero;
    public string herop = "Prefabs/Model/Actor/Hero/00003/hero_00003";
    public string path_weapon = "Prefabs/Equip/Bow_60003";
    public Equip.CrossbowGun? gun;
}
