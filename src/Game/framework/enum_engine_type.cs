namespace Vossa;

/// <summary>The start mode of the build.</summary>
public enum enum_engine_type
{
    enum_engine_type_game = 1,
    enum_engine_type_skilleditor = 2,
    enum_engine_type_monsterditor = 3,
}
