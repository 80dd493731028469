/*
 * Holds the key "first_login" as a constant, giving it one spelling.
 */
namespace Gate;

public static class DBKeyRole
{
    public const string FIRST_LOGIN = "first_login";
}
