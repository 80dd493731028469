namespace Vossa.DataMgr;

/// <summary>The levels a recycle counts from, and the level-inheritance marks the list plays once.</summary>
public partial class WeaponMgr
{
    /// <summary>The level the weapon was given when it opened (1 when it started from nothing).</summary>
    public int GetWeaponStartLevel(string name) => Math.Max(1, GetWeaponOpenState(name) == WeaponStateConstVal.NONE ? 1 : Entry(name).startLv);

    /// <summary>Back to level 1, every level above now counted as bought again.</summary>
    public void ResetWeaponLevel(string name)
    {
        var entry = Entry(name);
        entry.startLv = 1;
        entry.level = 1;
        SaveData();
    }

    /// <summary>Forgets the inheritance marks once their animation has played.</summary>
    public void ClearInheritMarks()
    {
        if (string.IsNullOrEmpty(Data.startWeapon) && string.IsNullOrEmpty(Data.endWeapon)) return;
        Data.startWeapon = string.Empty;
        Data.endWeapon = string.Empty;
        SaveData();
    }
}
