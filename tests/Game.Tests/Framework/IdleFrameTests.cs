using Engine.Tests.Support;
using Vossa;
using Vossa.Startup;

namespace Game.Tests.Framework;

public class IdleFrameTests : FrameworkTest
{
    [Fact]
    public void An_idle_frame_of_the_whole_roster_allocates_nothing()
    {
        ModuleRoster.RegisterAll();
        ManagerBase.Update(0);
        for (int i = 0; i < 3; i++) Frame();

        Assert.Equal(0, Allocations.Of(() =>
        {
            for (int i = 0; i < 100; i++) Frame();
        }));
    }

    private static void Frame()
    {
        // The game's pass reads the frame time from the host's clock, as the start-up root does.
        var dt = processor_engine_timer.FrameTime();
        ManagerBase.Update(dt);
        ManagerBase.LateUpdate(processor_engine_timer.FrameTime());
        ManagerBase.FixedUpdate(0.02f);
        Global.gApp.Update(dt);
    }
}
