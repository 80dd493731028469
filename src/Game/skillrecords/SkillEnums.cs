/*
 * Gives names to the numbers that skill records and their links store. ENUM_SKILL_JUMPTYPE must
 * stay in step with the literal "type" numbers the record classes write in their constructors,
 * since saved records hold the number and not the name.
 */
namespace Vossa.Skill;

/// <summary>Link and node kinds; the number is what a link's "type" holds (there is no 5).</summary>
public enum ENUM_SKILL_JUMPTYPE
{
    ENUM_SKILL_JUMPTYPE_NONE = 0,
    ENUM_SKILL_JUMPTYPE_TARGET = 1,
    ENUM_SKILL_JUMPTYPE_BULLET = 2,
    ENUM_SKILL_JUMPTYPE_HIT = 3,
    ENUM_SKILL_JUMPTYPE_MISSILEBOX = 4,
    ENUM_SKILL_JUMPTYPE_SUMMON = 6,
}

public enum ENUM_TARGET_SEL
{
    ENUM_TARGET_SELF = 0,
    ENUM_TARGET_ENEMY = 1,
    ENUM_TARGET_FRIEND = 2,
    ENUM_TARGET_SCENE = 3,
    ENUM_TARGET_FLLOW = 4,
}

public enum enum_missilebox_bindtype
{
    enum_missilebox_bindtype_none = 0,
    enum_missilebox_bindtype_player = 1,
    enum_missilebox_bindtype_enemy = 2,
}

public enum enum_missilebox_skeleton
{
    skeleton_none = 0,
    skeleton_feed = 1,
    skeleton_chest = 2,
    skeleton_head = 3,
    skeleton_weapon = 4,
    skeleton_enemy = 5,
    skeleton_bullet = 6,
}

/// <summary>
/// Each member is its own bit, so values combine by OR: 1 | 256 = 257 holds forward and LR.
/// </summary>
[Flags]
public enum ENUM_EMMIT_TYPE
{
    ENUM_FORWARD = 1,
    ENUM_BACK = 16,
    ENUM_LR = 256,
    ENUM_SLANT = 4096,
}

public enum enum_pos_hitpos
{
    enum_pos_hiteff_enemy = 0,
    enum_pos_hiteff_bullet = 1,
    enum_pos_hiteff_collider = 2,
}

/// <summary>
/// Combined by OR, so 3 means wall and monster; test single bits, not equality.
/// </summary>
[Flags]
public enum enum_crosstype
{
    enum_cross_none = 0,
    enum_cross_wall = 1,
    enum_cross_monster = 2,
    enum_cross_boss = 4,
}
