using System.Globalization;
using Vossa.Data;

namespace Vossa.DataMgr;

/// <summary>
/// The weapons, sub-weapons and pets the player owns, and the chips, kept in the "weapon" file.
/// Only ownership and chips live here so far: levels, steps and equipping come with the weapon screens.
/// </summary>
public class WeaponMgr : BaseDataMgr<WeaponDTO>
{
    public const string File = "weapon";

    public WeaponMgr() : this(GameContext.Current)
    {
    }

    public WeaponMgr(GameContext context) : base(context) => OnInit();

    private WeaponDTO Data => m_Data!;

    public override void OnInit()
    {
        Init(File);
        m_Data ??= new WeaponDTO();
    }

    /// <summary>The entry of a weapon, added (unsaved) when it has none.</summary>
    private WeaponItemDTO Entry(string name)
    {
        if (!Data.weaponMap.TryGetValue(name, out var entry))
        {
            entry = new WeaponItemDTO(name);
            Data.weaponMap[name] = entry;
        }
        return entry;
    }

    public int GetWeaponOpenState(string name) => Entry(name).state;

    /// <summary>Whether the weapon of a row is owned (new or acknowledged).</summary>
    public bool GetWeaponOpenState(ItemItem row) => row.name != null && GetWeaponOpenState(row.name) >= WeaponStateConstVal.EXIST;

    public void SetWeaponOpenState(string name, int state)
    {
        var entry = Entry(name);
        if (entry.state == state) return;
        entry.state = state;
        SaveData();
    }

    /// <summary>Unlocks a main weapon without looking at its open condition.</summary>
    public void NotConditionUnlockMainWeapon(ItemItem row)
    {
        if (row.name == null) return;
        SetWeaponOpenState(row.name, WeaponStateConstVal.NEW);
    }

    public ItemDTO? GetChip(int itemId) => Data.chipMap.GetValueOrDefault(itemId.ToString(CultureInfo.InvariantCulture));
}
