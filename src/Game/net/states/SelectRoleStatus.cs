namespace Vossa;

/// <summary>Role selection: the login message names the role chosen here, with that role's own key.</summary>
public class SelectRoleStatus : BaseGameState
{
    public override void OnEnter()
    {
        // Until the player picks, the first listed role is the one the login would name, so the
        // login message never carries an id and a key of two different roles.
        var roles = GameData.account.RoleList;
        if (roles.Count > 0 && !GameData.account.ChooseRole(GameData.account.uid)) GameData.account.ChooseRole(roles[0].uid);
        XLuaEvents.Send.EVENT_LUA_OPENWINDOW("UIChooseRole");
    }

    public override void OnLeave() => XLuaEvents.Send.EVENT_LUA_DELAYDESTROYWINDOW("UIChooseRole");

    /// <summary>The player's choice: sets the role id and key, then moves on to the role login.</summary>
    public bool ChooseRole(int roleUid)
    {
        if (!GameData.account.ChooseRole(roleUid))
        {
            Logger.LogError("选择角色失败: the account has no role " + roleUid);
            return false;
        }
        SetFinished(true);
        return true;
    }
}
