/// <summary>The record of the "weapon" file: owned weapons, sub-weapons and pets, the equipped ones, and chips.</summary>
public class WeaponDTO
{
    public string? curMainWeapon;
    public Dictionary<string, WeaponItemDTO> weaponMap = new();
    public string? curSubWeapon;
    public string? curPet;
    public Dictionary<string, ItemDTO> chipMap = new();
    public string? startWeapon;
    public string? endWeapon;
    public double FreeSecondWpnTime;
    public string FreeSecondWpnName = string.Empty;

    /// <summary>Fights left on the accepted trial; 0 while a trial is only offered.</summary>
    public int FreeSecondWpnFights;

    /// <summary>When the accepted trial ends, in ms of the clock; 0 while only offered.</summary>
    public double FreeSecondWpnEndMills;
}
