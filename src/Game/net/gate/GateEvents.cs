using Vossa;

namespace Gate;

/// <summary>The string events the gate sends the client.</summary>
public static partial class GateEvents
{
    public const string ENTER_CREATE_ROLE = "enter_create_role";
    public const string ENTER_SELECT_ROLE = "enter_select_role";
    public const string CREATE_ROLE_SUCCESS = "create_role_success";
    public const string CREATE_ROLE_ERROR = "create_role_error";
}
