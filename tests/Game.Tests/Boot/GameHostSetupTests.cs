/*
 * Builds a host through the program's own set-up and checks when preferences reach the disk. Each
 * check reads them through a second Preferences object on the same folder, so values held only in
 * memory do not count.
 */
using Engine;
using Game.Tests.Framework;
using Vossa;
using Vossa.Startup;

namespace Game.Tests.Boot;

public sealed class GameHostSetupTests : FrameworkTest
{
    [Fact]
    public void The_host_makes_its_data_folder_and_keeps_the_preferences_on_pause_and_on_quit()
    {
        var data = Path.Combine(Path.GetTempPath(), "vossa-setup-" + Guid.NewGuid().ToString("N"), "nested");
        // FileRoots is static and CreateHost replaces it, so the finally block puts the old value
        // back for later tests.
        var oldRoots = WebRequest.FileRoots;
        try
        {
            var host = GameBoot.CreateHost(new LaunchOptions(), new EnginePaths(data, BootedGame.Shipped), new ManualClock());
            Assert.True(Directory.Exists(data));
            var prefs = host.Services.Get<Preferences>();

            prefs.SetInt("use_local_resource", 1);
            host.SetApplicationPaused(true);
            Assert.Equal(1, new Preferences(data).GetInt("use_local_resource", 0));

            prefs.SetString("device_id", "abc");
            host.SetApplicationPaused(false);
            // Resuming writes nothing, so the new value is on disk only after Quit.
            Assert.Equal("", new Preferences(data).GetString("device_id", ""));
            host.Quit();
            Assert.Equal("abc", new Preferences(data).GetString("device_id", ""));
            Assert.Same(host.Services.Get<EnginePaths>(), WebRequest.FileRoots);
        }
        finally
        {
            WebRequest.FileRoots = oldRoots;
            try { Directory.Delete(Path.GetDirectoryName(data)!, true); } catch (IOException) { }
        }
    }
}
