using Vossa.Data;

namespace Vossa.Net.States;

/// <summary>
/// The game's state machine as the folders below it reach it: the login, the scripts' launch flow,
/// the offline server, the level and the fight's screens. The machine itself sits above them all
/// (gamestate/) and puts itself in the game context when it is made; the names are its own.
/// </summary>
public interface IGameStates
{
    /// <summary>The state running now, or none.</summary>
    BaseGameState? m_pCurrentStatus { get; }

    UpdateStatus updateStatus { get; }

    LoginAccountStatus loginAccountStatus { get; }

    CreateRoleStatus createRoleStatus { get; }

    SelectRoleStatus selectRoleStatus { get; }

    BaseGameState mainGameStatus { get; }

    IFightState fightStatus { get; }

    /// <summary>Back to the main scene, where the message is shown; <paramref name="log"/> false when the fault was already logged.</summary>
    void ReturnToMain(string message, bool log = true);
}

/// <summary>The fight state as the level, the offline server and the result screens read it.</summary>
public interface IFightState
{
    /// <summary>The pass row of a fight entered by pass, or none.</summary>
    PassItem? passitem { get; }

    /// <summary>The level id of an island fight (also the island-table id); 0 for none.</summary>
    int newId { get; }

    /// <summary>The campaign island being fought; 0 for none.</summary>
    int island_uid { get; }

    /// <summary>The level the fight started; 0 until its scene is in.</summary>
    int LevelId { get; }

    /// <summary>How many times the state was entered: tells one fight from the next of the same pass.</summary>
    int Entries { get; }

    /// <summary>True once the level the fight last started has ended in a win.</summary>
    bool Won { get; }

    /// <summary>True once the level the fight last started has ended, won or lost.</summary>
    bool Ended { get; }
}
