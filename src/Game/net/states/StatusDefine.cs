namespace Vossa;

/// <summary>The keys of the top-level game states; scripts name states by these texts.</summary>
public static class StatusDefine
{
    public const string logo = "logo";
    public const string update = "update";
    public const string login_account = "login_account";
    public const string create_role = "create_role";
    public const string select_role = "select_role";
    public const string login_role = "login_role";
    public const string enter_game = "enter_game";
    public const string main_game = "main_game";
    public const string fight = "fight";
}
