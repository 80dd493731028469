namespace Vossa;

/// <summary>The reasons for attention a tree node or a condition dot carries, and the dot they give.</summary>
public class BaseRedDot
{
    public bool bLocked;
    public bool bShowItemNew;
    public bool bShowSkillNew;
    public bool bShowMailNew;
    public bool bShowFunctionOpen;
    public bool bShowSkillCanUpgrade;
    public bool bShowCanEquip;
    public bool bShowCanActive;

    public virtual void SetLocked(bool locked) => bLocked = locked;

    public virtual void SetShowUpgrade(bool shown) => bShowSkillCanUpgrade = shown;

    public virtual void SetShowActive(bool shown) => bShowCanActive = shown;

    public bool ShowCanUpgrade => bShowSkillCanUpgrade;

    public bool ShowCanActive => bShowCanActive;

    /// <summary>The dot to show: the first reason by priority; a locked dot shows nothing.</summary>
    public EnumRedDotType GetRedDotType()
    {
        if (bLocked) return EnumRedDotType.NONE;
        if (bShowMailNew) return EnumRedDotType.MAIL_NEW;
        if (bShowCanEquip) return EnumRedDotType.CAN_EQUIP;
        if (bShowItemNew || bShowSkillNew) return EnumRedDotType.ITEM_NEW;
        if (bShowFunctionOpen) return EnumRedDotType.FUNCTION_OPEN;
        if (bShowCanActive) return EnumRedDotType.CAN_ACTIVE;
        if (bShowSkillCanUpgrade) return EnumRedDotType.ITEM_UPGRADE;
        return EnumRedDotType.NONE;
    }
}
