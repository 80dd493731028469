/// <summary>Numbers of the item types.</summary>
public static class ItemTypeConstVal
{
    public static readonly int BASE_MAIN_WEAPON = 1;
    public static readonly int SUB_WEAPON = 2;
    public static readonly int DROP_MAIN_WEAPON = 3;
    public static readonly int DROP_ASSIST = 4;
    public static readonly int CARRIER = 5;
    public static readonly int SPECIAL = 6;
    public static readonly int GOLD = 7;
    public static readonly int DIAMOND = 8;
    public static readonly int EXP = 9;
    public static readonly int ENERGY = 11;
    public static readonly int MDT = 12;
    public static readonly int WEAPON_CHIP = 13;
    public static readonly int PET = 15;
    public static readonly int SUB_WEAPON_CHIP = 16;
    public static readonly int PET_CHIP = 17;
    public static readonly int GREENCHIP = 19;
    public static readonly int BLUECHIP = 20;
    public static readonly int PURPLECHIP = 21;
    public static readonly int ORANGECHIP = 22;
    public static readonly int COLORCHIP = 23;
    public static readonly int HEART = 18;
    public static readonly int NPC_AWARD = 100;
    public static readonly int NPC = 101;
    public static readonly int PHOTO = 102;
    public static readonly int BADGE = 103;
    public static readonly int SKIN = 105;
    public static readonly int RESCUE = 104;
    public static readonly int FIREWORKS = 107;

    // The five chip colours are deliberately left out.
    public static readonly int[] AllItemType =
    {
        BASE_MAIN_WEAPON, SUB_WEAPON, DROP_MAIN_WEAPON, DROP_ASSIST, CARRIER, SPECIAL, GOLD, DIAMOND, EXP,
        ENERGY, MDT, WEAPON_CHIP, PET, SUB_WEAPON_CHIP, PET_CHIP, NPC_AWARD, NPC, HEART, PHOTO, BADGE, SKIN,
        RESCUE, FIREWORKS,
    };

    public static bool isWeapon(int type) => type == BASE_MAIN_WEAPON || type == SUB_WEAPON || type == PET;
}
