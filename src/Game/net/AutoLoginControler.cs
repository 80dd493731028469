namespace Vossa;

/// <summary>The automatic login controller; its login steps are not built yet.</summary>
public class AutoLoginControler : BaseThread
{
}
