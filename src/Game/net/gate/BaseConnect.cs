namespace Gate;

/// <summary>Base of the gate's connection objects.</summary>
public class BaseConnect
{
}
