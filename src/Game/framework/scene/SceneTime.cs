using Engine;

namespace Vossa.Framework.Scene;

/// <summary>The two clocks the scene helpers count in: game time (stands still while paused) and engine time.</summary>
internal static class SceneTime
{
    public static float Game() => GameEngineEvents.Send.EVENT_ENGINE_GETDTTIME() is float dt ? dt : 0f;

    public static float Of(Component component, bool ignoreSceneTimeScale) =>
        ignoreSceneTimeScale ? component.Node.Host.Time.DeltaTime : Game();

    /// <summary>Takes a helper off its object at the end of the frame; it does nothing more meanwhile.</summary>
    public static void Remove(Component component)
    {
        component.Enabled = false;
        EngineObject.Destroy(component);
    }
}
