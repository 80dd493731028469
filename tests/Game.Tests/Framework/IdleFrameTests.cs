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
        var dt = (float)ManagerBase.DispMessage("EVENT_ENGINE_GETDTTIME")!;
        ManagerBase.Update(dt);
        ManagerBase.LateUpdate((float)ManagerBase.DispMessage("EVENT_ENGINE_GETDTTIME")!);
        ManagerBase.FixedUpdate(0.02f);
        Global.gApp.Update(dt);
    }
}
