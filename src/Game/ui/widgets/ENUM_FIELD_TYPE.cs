namespace TUI;

/// <summary>Field kinds of a property-grid row, stored as integers in the rows.</summary>
public enum ENUM_FIELD_TYPE
{
    ENUM_FIELD_TYPE_INT = 3,
    ENUM_FIELD_TYPE_FLOAT = 4,
    ENUM_FIELD_TYPE_UNKHNOW = 5,
    ENUM_FIELD_TYPE_JSON = 6,
    ENUM_FIELD_TYPE_BUTTON = 7,
    ENUM_FIELD_TYPE_TEXT = 252,
    ENUM_FIELD_TYPE_STRING = 253,
}
