namespace Vossa.Skill;

// A target node's choice and a missile box's emission directions: nothing reads them yet, so they wait
// with the skill module rather than among the records.
public enum ENUM_TARGET_SEL
{
    ENUM_TARGET_SELF = 0,
    ENUM_TARGET_ENEMY = 1,
    ENUM_TARGET_FRIEND = 2,
    ENUM_TARGET_SCENE = 3,
    ENUM_TARGET_FLLOW = 4,
}

[Flags]
public enum ENUM_EMMIT_TYPE
{
    ENUM_FORWARD = 1,
    ENUM_BACK = 16,
    ENUM_LR = 256,
    ENUM_SLANT = 4096,
}
