/*
 * Tests two developer tools against temporary folders: the capture component that writes a render
 * texture to a PNG, and the launcher that asks for a new run in another mode. The constructor
 * creates data and content folders under a fresh root and points GameFolders at them, and Dispose
 * deletes that root. Capture tests set the developer switch on the shared GameContext, then check
 * the file and that the previously active target is back. Launcher tests build their own
 * EngineHost and read the outcome from its services, its quit flag and its loaded scenes.
 */
using Engine;
using Game.Tests.Framework;
using StbImageSharp;
using Vossa;
using Vossa.Framework;
using Vossa.Startup;

namespace Game.Tests.DevTools;

/// <summary>The picture capture into the data folder, and the launcher's scene loads behind the developer switch.</summary>
public sealed class CaptureAndLauncherTests : FrameworkTest
{
    /// <summary>
    /// The random suffix gives each test instance its own root, so files left by one test cannot
    /// satisfy another.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "vossa-capture-" + Guid.NewGuid().ToString("N"));

    public CaptureAndLauncherTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "data"));
        Directory.CreateDirectory(Path.Combine(root, "content"));
        GameFolders.PathsOverride = new EnginePaths(Path.Combine(root, "data"), Path.Combine(root, "content"));
    }

    public override void Dispose()
    {
        Directory.Delete(root, true);
        base.Dispose();
    }

    /// <summary>
    /// Replaces the developer settings of the current context, so the latest call decides the
    /// switch for captures made earlier too. The texture is 2 by 1, which makes 8 bytes of pixels
    /// at four per pixel.
    /// </summary>
    private savepx Capture(bool developer)
    {
        GameContext.Current.Set(new DeveloperSettings { Developer = developer });
        var node = new Node("capture", Host);
        var capture = node.AddComponent<savepx>();
        capture.rt = new RenderTexture(2, 1);
        return capture;
    }

    /// <summary>The game's render targets with a texture of the game's own active, which a capture must put back.</summary>
    private static (RenderTargets, RenderTexture) Targets()
    {
        var targets = RenderTargets.Of(GameContext.Current);
        targets.active = new RenderTexture(1, 1);
        // The texture is handed back as well, so a test can compare by reference after the capture
        // has switched targets.
        return (targets, targets.active);
    }

    [Fact]
    public void A_capture_paints_the_camera_and_writes_its_picture_to_the_data_folder_with_the_target_put_back()
    {
        var capture = Capture(developer: true);
        var (targets, before) = Targets();
        // Indexes 0 and 3 are red and alpha of the first pixel, 6 and 7 are blue and alpha of the
        // second. The file must therefore hold one opaque red pixel and one opaque blue pixel of
        // 200.
        targets.Painter = (_, rt) => { rt.pixels[0] = 255; rt.pixels[3] = 255; rt.pixels[6] = 200; rt.pixels[7] = 255; };

        Assert.True(capture.savetexture());

        // The captures folder was not created by the constructor, so the capture has to make it
        // before writing.
        var file = Path.Combine(root, "data", "captures", "pv.png");
        var image = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((2, 1), (image.Width, image.Height));
        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 0, 200, 255 }, image.Data);
        Assert.Same(before, targets.active);
    }

    [Fact]
    public void Without_a_painter_the_capture_takes_the_windows_last_frame_stretched_to_its_texture()
    {
        var target = new RenderTexture(4, 1);
        // A grab that holds no frame yet leaves the target's pixels at zero instead of failing.
        RenderTargets.CopyFrame(new FrameGrab(), target);
        Assert.All(target.pixels, b => Assert.Equal(0, b));

        var grab = new FrameGrab();
        // Two pixels across, two rows: the texture's one row samples the top row only.
        grab.Set(2, 2, new byte[] { 10, 0, 0, 255, 20, 0, 0, 255, 99, 99, 99, 99, 99, 99, 99, 99 });
        RenderTargets.CopyFrame(grab, target);
        // Four target columns over two source pixels repeat each one twice: columns 0 and 1 take
        // 10, columns 2 and 3 take 20. A 99 here would mean the second row was sampled.
        Assert.Equal(new byte[] { 10, 0, 0, 255, 10, 0, 0, 255, 20, 0, 0, 255, 20, 0, 0, 255 }, target.pixels);
    }

    [Fact]
    public void A_failed_write_is_reported_and_puts_the_previous_target_back()
    {
        var capture = Capture(developer: true);
        var (targets, before) = Targets();
        // A file where the folder should be: the folder cannot be made.
        var blocked = Path.Combine(root, "data", "blocked");
        File.WriteAllText(blocked, "x");

        Assert.False(capture.SaveRenderTextureToPNG(capture.rt!, blocked, "pv"));
        Assert.Same(before, targets.active);
        // The failure does not throw: the method returns false and logs an error naming the path
        // with a forward slash.
        Assert.Contains(Lines(LogType.Error), l => l.Contains("blocked/pv.png"));
    }

    [Fact]
    public void Without_the_developer_switch_or_a_texture_nothing_is_captured()
    {
        // This check must finish before the next Capture call, which turns the switch on in the
        // same context.
        Assert.False(Capture(developer: false).savetexture());
        var bare = Capture(developer: true);
        bare.rt = null;
        Assert.False(bare.savetexture());
        Assert.False(Directory.Exists(Path.Combine(root, "data", "captures")));
    }

    [Theory]
    [InlineData("game", "LogoScene", 1)]
    [InlineData("skill", "skilltest", 2)]
    [InlineData("level", "monsterplant", 3)]
    public void The_launcher_starts_its_scenes_mode_in_a_new_run_only_for_a_developer_and_never_loads_the_scene_over_this_one(string button, string scene, int mode)
    {
        var content = Path.Combine(root, "content");
        Directory.CreateDirectory(Path.Combine(content, "Scenes"));
        File.WriteAllText(Path.Combine(content, "Scenes", scene + ".json"), "{\"nodes\": [{\"name\": \"marker\"}]}");
        // A separate host keeps the quit flag, services and scenes of this test apart from the
        // fixture's Host. Components are registered before the launcher is added to a node.
        var host = new EngineHost(new EngineOptions { Clock = Clock, ContentRoot = content });
        GameBoot.RegisterComponents(host.Components);
        var launcher = new Node("launcher", host).AddComponent<scenestart>();
        bool Press() => button switch
        {
            "game" => launcher.LoadGame(),
            "skill" => launcher.LoadSkillEditor(),
            _ => launcher.LoadEditor(),
        };

        // Default settings leave the switch off, so the press is refused even though the scene
        // file is present.
        GameContext.Of(host).Set(new DeveloperSettings());
        Assert.False(Press());
        Assert.False(host.QuitRequested);

        GameContext.Of(host).Set(new DeveloperSettings { Developer = true });
        // A scene that is not shipped asks for nothing.
        File.Move(Path.Combine(content, "Scenes", scene + ".json"), Path.Combine(root, scene + ".json"));
        Assert.False(Press());
        Assert.False(host.QuitRequested);
        File.Move(Path.Combine(root, scene + ".json"), Path.Combine(content, "Scenes", scene + ".json"));

        // The game's own mode too: a scene's start-up root loaded over a running game would start a second game in it.
        Assert.True(Press());
        Assert.True(host.Services.TryGet<RelaunchRequest>(out var request));
        Assert.Equal(mode, request.Mode);
        Assert.True(host.QuitRequested);
        Assert.DoesNotContain(host.Scenes.LoadedScenes, s => s.Name == scene);
    }

    [Fact]
    public void The_shipped_launcher_scenes_are_listed_and_start_the_root_in_their_mode()
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var host = new EngineHost(new EngineOptions { Clock = Clock, ContentRoot = content });
        // Reads the content folder next to the test binaries, not the temporary one, so the real
        // scene files are what is checked.
        foreach (var (scene, mode) in new[] { ("LogoScene", enum_engine_type.enum_engine_type_game), ("skilltest", enum_engine_type.enum_engine_type_skilleditor), ("monsterplant", enum_engine_type.enum_engine_type_monsterditor) })
        {
            Assert.Contains(scene, host.Scenes.SceneNames);
            // Single throws when there is no "main" node or more than one, so a scene with two
            // start-up roots fails here as well.
            var root = JsonValue.Parse(File.ReadAllText(Path.Combine(content, "Scenes", scene + ".json")))["nodes"].Items.Single(n => n["name"].GetString() == "main");
            var fields = root["components"].Items.Single(c => c["type"].GetString() == "main")["fields"];
            Assert.Equal(mode, Enum.Parse<enum_engine_type>(fields["editor"].GetString()));
        }
        Assert.Equal("Start", host.Scenes.FirstSceneName);
    }
}
