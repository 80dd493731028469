namespace Vossa.Equip;

/// <summary>Where a weapon model hangs on an actor.</summary>
public enum EquipPointType
{
    None = 0,
    HandRight = 1,
    HandLeft = 2,
}
