using Engine;

namespace Vossa.Framework.Scene;

/// <summary>The two clocks the scene helpers count in: game time (stands still while paused) and engine time.</summary>
internal static class SceneTime
{
    /// <summary>This frame's game time on the clock of the component's host.</summary>
    public static float Game(Component component) => processor_engine_timer.FrameTime(component.Node.Host);

    public static float Of(Component component, bool ignoreSceneTimeScale) =>
        ignoreSceneTimeScale ? component.Node.Host.Time.DeltaTime : Game(component);

    /// <summary>Takes a helper off its object at the end of the frame; it does nothing more meanwhile.</summary>
    public static void Remove(Component component)
    {
        component.Enabled = false;
        EngineObject.Destroy(component);
    }
}
