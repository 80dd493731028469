/*
 * Numbers that select a quest type's rows and its saved progress record.
 */
namespace Vossa.DataMgr;

/// <summary>The quest types.</summary>
public static class QuestConst
{
    public const int TYPE_ACHIEVE = 1;
    public const int TYPE_DAY = 2;
    public const int TYPE_LOGIN = 3;
    public const int TYPE_LEVEL_DETAIL = 4;
}
