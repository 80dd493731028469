namespace Gate;

/// <summary>The connection of a gate that reaches no server.</summary>
public class DisconnectedLogin : BaseConnect
{
}
