namespace Vossa.Util;

/// <summary>
/// What the statistics records carry of the player, read at the moment a record is composed. The
/// locator above the managers answers it, so the records name no manager.
/// </summary>
public interface IPlayerStatistics
{
    int CurPassId { get; }

    int PassEnterTimes { get; }

    int RoleLevel { get; }

    double Gold { get; }

    double Diamond { get; }

    double Exp { get; }

    double Energy { get; }

    double MDT { get; }

    long LastLoginTime { get; }

    int RetainDays { get; }

    /// <summary>The equipped main weapon's id (its numeric name) and level; 0 when none is equipped.</summary>
    (int Id, int Level) MainWeapon { get; }
}
