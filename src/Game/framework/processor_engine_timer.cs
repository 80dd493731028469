using Engine;
using Vossa.Framework;

namespace Vossa;

/// <summary>
/// Processor "timemgr": answers the game's frame time and time scale, counts pauses and makes deep
/// copies of JSON values.
/// </summary>
public class processor_engine_timer : processorbase
{
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static float TimeScale
    {
        get => GameContext.Current.Get<Scale>().Value;
        set => GameContext.Current.Get<Scale>().Value = value;
    }

    private sealed class Scale
    {
        public float Value = 1f;
    }

    public int pusref;

    /// <summary>This frame's game time: the engine's frame time under the game's time scale (0 while paused).</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static float FrameTime() => EngineHost.HasCurrent ? FrameTime(GameContext.Current) : 0f;

    /// <summary>This frame's game time on the clock of <paramref name="host"/>, the host the asking object was made on.</summary>
    public static float FrameTime(EngineHost host) => FrameTime(GameContext.Of(host));

    /// <summary>This frame's game time on the clock of <paramref name="context"/>'s host.</summary>
    public static float FrameTime(GameContext context) => context.Host.Time.DeltaTime * context.Get<Scale>().Value;

    /// <summary>The game clock of <paramref name="context"/>, for a caller that keeps it and asks every frame.</summary>
    public static Clock ClockOf(GameContext context) => context.Get(c => new Clock(c.Host.Time, c.Get<Scale>()));

    /// <summary>
    /// One game's frame time with its look-ups done once: hundreds of effects and monsters ask it
    /// every frame. The same answer as <see cref="FrameTime(GameContext)"/>.
    /// </summary>
    public sealed class Clock
    {
        private readonly TimeService time;
        private readonly Scale scale;

        internal Clock(TimeService time, object scale)
        {
            this.time = time;
            this.scale = (Scale)scale;
        }

        public float FrameTime => time.DeltaTime * scale.Value;
    }

    // The time scale is asked every frame. Each answer is read at once by its caller, so one box is
    // rewritten in place instead of boxing a new float every time.
    private readonly object boxedScale = 0f;
    private static readonly object BoxedOne = 1;

    public processor_engine_timer(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.Add(GameEngineEvents.EVENT_ENGINE_GETDTTIME);
        eventlist.Add(GameEngineEvents.EVENT_ENGINE_GETTIMESCALE);
        eventlist.Add(GameEngineEvents.EVENT_ENGINE_TIMEINIT);
        eventlist.Add(GameEngineEvents.EVENT_GAME_PAUSE);
        eventlist.Add(GameEngineEvents.EVENT_GAME_RESUME);
        eventlist.Add(GameEngineEvents.EVENT_ENGINE_COPYJSON);
        // Game code reads FrameTime from its own host's clock; the event stays for the scripts.
        GameEngineEvents.On.EVENT_ENGINE_GETDTTIME(this, () => FrameTime());
        GameEngineEvents.On.EVENT_ENGINE_GETTIMESCALE(this, () => Box(boxedScale, TimeScale));
        GameEngineEvents.On.EVENT_ENGINE_TIMEINIT(this, () =>
        {
            GameClock.SetEngineTimeScale(1f);
            TimeScale = 1f;
            pusref = 0;
            return BoxedOne;
        });
        GameEngineEvents.On.EVENT_GAME_PAUSE(this, () =>
        {
            pusref++;
            TimeScale = 0f;
            return null;
        });
        GameEngineEvents.On.EVENT_GAME_RESUME(this, () =>
        {
            // A resume without a pause takes the counter below zero on purpose: the scale
            // then stays 0 until the time is reset.
            pusref--;
            if (pusref == 0) TimeScale = 1f;
            return null;
        });
        GameEngineEvents.On.EVENT_ENGINE_COPYJSON(this, CopyJson);
        base.Register();
    }

    // Written as text and read back, so nothing is shared with the original.
    private static JsonValue? CopyJson(JsonValue? json) => json != null ? JsonValue.Parse(json.ToJson()) : null;

    private static object Box(object box, float value)
    {
        System.Runtime.CompilerServices.Unsafe.Unbox<float>(box) = value;
        return box;
    }
}
