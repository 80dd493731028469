/*
 * Tells kinds of asset apart; numbering starts at 1, so a default value of 0 matches neither
 * member.
 */
namespace Vossa;

public enum enum_assettype
{
    enum_assettype_text = 1,
    enum_assettype_gb = 2,
}
