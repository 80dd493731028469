namespace Gate;

/// <summary>The base of the gate's row records.</summary>
public class BaseRecord
{
}
