namespace Gate;

/// <summary>Keys of the server settings table the new-player setup reads.</summary>
public static class DBKeyVossaServerConfig
{
    public const string NEW_PLAYER_ITEM = "new_player_item";
    public const string NEW_PLAYER_EQUIP = "new_player_equip";
}
