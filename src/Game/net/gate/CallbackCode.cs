namespace Gate;

/// <summary>How the online login ended.</summary>
public static class CallbackCode
{
    public const int SUCCESS = 0;
    public const int GET_RECENT_SERVER_ERROR = 1;
    public const int GET_ROLE_LIST_ERROR = 2;
}
