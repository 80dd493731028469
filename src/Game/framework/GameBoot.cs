using Engine;

namespace Vossa;

/// <summary>What the program registers so that content can name the game's components.</summary>
public static class GameBoot
{
    public static void RegisterComponents(ComponentRegistry registry)
    {
        registry.Register<main>("main");
        registry.Register<Global>("Vossa.Global");
        registry.Register<ResMgr>("Vossa.ResMgr");
        registry.Register<AutoCam>("Vossa.AutoCam");
        registry.Register<ShakecameraControl>("Vossa.ShakecameraControl");
        registry.Register<AndroidKeyHandler>("Vossa.AndroidKeyHandler");
        registry.Register<LoggerHelper>("LoggerHelper");
    }
}
