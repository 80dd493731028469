namespace Vossa;

/// <summary>One backpack equipment item the equipment dots have seen.</summary>
public class EquipStatus
{
    public int uid;
    public Config.ItemEquip pItemEquip;
    public bool bCanEquip;
    public int nPos;

    public EquipStatus(int uid, Config.ItemEquip row, bool canEquip, int pos)
    {
        this.uid = uid;
        pItemEquip = row;
        bCanEquip = canEquip;
        nPos = pos;
    }
}
