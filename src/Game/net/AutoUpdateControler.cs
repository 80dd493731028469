namespace Vossa;

/// <summary>The automatic update controller; it takes no action and never finishes.</summary>
public class AutoUpdateControler : BaseThread
{
}
