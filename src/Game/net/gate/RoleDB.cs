/*
 * Pairs a role row with its table; Setup must run before uid is read, as _pRole starts null.
 */
namespace Gate;

/// <summary>The handle of one registered role.</summary>
public sealed class RoleDB
{
    public Role _pRole = null!;
    public BaseTable _pTable = null!;

    public int uid => _pRole.id_local;

    public bool Setup(Role role, BaseTable table)
    {
        _pRole = role;
        _pTable = table;
        return true;
    }
}
