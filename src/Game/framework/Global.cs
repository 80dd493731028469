namespace Vossa;

/// <summary>The start-up root that holds the application object and advances it every frame.</summary>
public partial class Global
{
    public static App gApp = new();

    public static Global? inst;

    internal static void ResetForTests()
    {
        gApp = new App();
        inst = null;
    }
}
