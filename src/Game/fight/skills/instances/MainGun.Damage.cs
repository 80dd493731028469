namespace Vossa.Equip;

public abstract partial class MainGun
{
    /// <summary>The damage factor a gun's data row gives; the same for every row.</summary>
    public double GetCalcDamage(Vossa.Data.Guns_dataItem? row) => 1;
}
