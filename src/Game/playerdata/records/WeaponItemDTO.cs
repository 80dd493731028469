/// <summary>One weapon's entry of <see cref="WeaponDTO.weaponMap"/>.</summary>
public class WeaponItemDTO
{
    public string? id;
    public int level;
    public int state;
    public int startLv;
    public int qualityLv;
    public int step = -1;
    public Dictionary<string, string> InlaidWpn = new();

    public WeaponItemDTO()
    {
    }

    /// <summary>A new entry: level 1, not owned, no step yet.</summary>
    public WeaponItemDTO(string name)
    {
        id = name;
        level = 1;
        state = WeaponStateConstVal.NONE;
        startLv = -1;
    }
}
