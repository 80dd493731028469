namespace Vossa;

/// <summary>The function ids the game names itself; the rest come from the server and content.</summary>
public static class FunctionEnumType
{
    public const int UIRole = 1;
    public const int UIArtifact = 2;
    public const int UIEquipStrengthen = 3;
    public const int UIEquipDecompose = 4;
}
