namespace Vossa.DataMgr;

/// <summary>Pass kinds: the hundred-thousands digit of a pass id.</summary>
public enum PassType
{
    MainPass = 1,
    CampPass = 3,
    BranckPass = 4,
    HardPass = 5,
    Challenge = 6,
    CarPass = 9,
}
