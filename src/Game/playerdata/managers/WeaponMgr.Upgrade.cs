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

public partial class WeaponMgr
{
    /// <summary>
    /// How much harder the equipped main weapon hits than it did new: its attack at its level and step
    /// over its attack at level 1 and its first step, times the raise rate once its quality is raised.
    /// 1 without an equipped weapon, so a new player's fights are as they were.
    /// </summary>
    public double FightAttackScale()
    {
        if (Row(Data.curMainWeapon) is not { name: { } name } row) return 1;
        var firstStep = Math.Max(row.for13BaseQual, CalStep(row, 1));
        var first = (BaseAttack(Datas, name, 1) ?? 0) * (StepRow(firstStep)?.atkParam ?? 0);
        var now = (BaseAttack(Datas, name, GetWeaponLevel(name)) ?? 0) * (StepRow(Math.Max(firstStep, GetWeaponStep(name)))?.atkParam ?? 0);
        // A raised weapon hits as much harder as its raise screen shows.
        var raised = IsQualityRaised(row) ? RaisedAttackRate : 1;
        return first > 0 && now > 0 ? now / first * raised : raised;
    }
}
