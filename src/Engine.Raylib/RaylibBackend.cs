using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The desktop window: reads keyboard and mouse into the engine's input state and draws every
/// enabled mesh renderer through the enabled cameras. All raylib calls happen on the thread that
/// runs the frame loop.
/// </summary>
public sealed unsafe class RaylibBackend : IPlatformBackend
{
    // The engine is left-handed (+Z forward); OpenGL is right-handed. Mirroring Z on the way in
    // keeps the picture the right way round.
    internal static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1, 1, -1);

    // The sun shines from above, a little from the front left, in engine world space.
    private static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.5f));

    private readonly string title;
    private readonly int width;
    private readonly int height;
    private readonly List<Camera> cameras = [];
    private PrimitiveShapes? shapes;
    private UiRenderer? ui;
    private readonly DimmingDrawing dimming = new();
    private readonly ParticleDrawing particles = new();
    private readonly System.Text.StringBuilder typed = new();
    private Shader shader;
    private Material material;
    private int sunLocation = -1;
    private int appliedFrameRate = int.MinValue;
    private bool open;
    private IAudioDevice? audio;
    private bool blending = true;
    private readonly MeshBatches batches = new();
    private InstancedDrawing? instanced;

    // The picture keeps the shape the window opened with: a window of another shape shows it as large
    // as fits, centred, with black bars (drawn through a texture of the picture's size).
    private RenderTexture2D picture;
    private bool pictureMade;
    private bool letterboxed;
    private int boxX, boxY, boxWidth, boxHeight;

    public RaylibBackend(string title, int width = Display.DefaultWidth, int height = Display.DefaultHeight)
    {
        this.title = title;
        this.width = width;
        this.height = height;
    }

    public bool HasWindow => true;

    /// <summary>Where the window's top-left corner lies on the desktop, in pixels (for tools that drive the real pointer).</summary>
    public Vector2 WindowPosition => open ? Rl.GetWindowPosition() : Vector2.Zero;

    /// <summary>Whether clicks shorter than a frame are seen (the button hook is in place).</summary>
    public bool SeesInstantClicks => MouseButtonHook.Installed;

    public bool CloseRequested => open && Rl.WindowShouldClose();

    public void Open(EngineHost host)
    {
        if (DisplayProbe.WhyNot() is { } reason) throw new PlatformUnavailableException(reason);
        try
        {
            Rl.SetTraceLogLevel(TraceLogLevel.Warning);
            // On a CPU renderer multisampling costs more than all the rest of the frame (every layer
            // is written four times over and resolved at the swap); there the edges go without it.
            var flags = ConfigFlags.ResizableWindow;
            software = SoftwareGl.Likely();
            if (software) SoftwareGl.LimitThreads();
            else flags |= ConfigFlags.Msaa4xHint;
            Rl.SetConfigFlags(flags);
            Rl.InitWindow(width, height, title);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            throw new PlatformUnavailableException("the graphics library could not be loaded: " + ex.Message, ex);
        }

        if (!Rl.IsWindowReady())
            throw new PlatformUnavailableException("no window could be opened (is a display available? on Linux, DISPLAY must name a running X server)");
        open = true;
        flush = OverlapFill && software ? SoftwareGl.Flush() : null;

        // Escape is the game's back key, not a way out of the program.
        Rl.SetExitKey(KeyboardKey.Null);
        MouseButtonHook.Install();
        lastActivity = Rl.GetTime();

        shader = Rl.LoadShaderFromMemory(Shaders.LitVertex, Shaders.LitFragment);
        if (!Rl.IsShaderValid(shader)) throw new PlatformUnavailableException("the graphics driver rejected the lighting shader");
        sunLocation = Rl.GetShaderLocation(shader, "lightDir");
        var sun = ToRaylibDirection(SunDirection);
        Rl.SetShaderValue(shader, sunLocation, sun, ShaderUniformDataType.Vec3);
        material = Rl.LoadMaterialDefault();
        material.Shader = shader;
        shapes = new PrimitiveShapes();
        if (AllowInstancing)
        {
            instanced = InstancedDrawing.TryCreate(shapes.Meshes, sun, RoundQuads, out var whyNot);
            if (whyNot != null) Log.Warning("meshes are drawn one call each: " + whyNot);
        }
        ui = new UiRenderer();
        Engine.UI.UiFonts.Of(host).Measurer = ui.Fonts;

        FitPicture(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        Display.Of(host).SetSize(boxWidth, boxHeight);
        audio = RaylibAudioDevice.Open();
        AudioSystem.Of(host).Device = audio;
    }

    /// <summary>
    /// Whether many copies of a mesh may be drawn with one call (set before <see cref="Open"/>); where
    /// the driver cannot, or this is off, each mesh is drawn with a call of its own.
    /// </summary>
    public bool AllowInstancing { get; set; } = true;

    /// <summary>
    /// Whether, on a CPU renderer, the picture's pixels are filled while the game runs its next frame
    /// (set before <see cref="Open"/>). The draw calls only sort the triangles into tiles; the raster
    /// threads fill them afterwards, and waiting for that at the end of each frame held the game up
    /// for the whole fill. With this on, a frame's picture is handed to the raster threads at its end
    /// and shown at the start of the next frame's drawing, as a graphics card's driver keeps a frame in
    /// flight: the picture shows one game frame later. Read back pictures are the frame just drawn.
    /// </summary>
    public bool OverlapFill { get; set; } = true;

    /// <summary>
    /// Whether boxes a few pixels across (under 16 of 720) (a bullet, its trail, a particle) are drawn as one flat strip
    /// facing the camera instead of their seen faces (see <see cref="BoxFaces.ThinShare"/>).
    /// </summary>
    public bool ThinBoxes { get; set; } = true;

    /// <summary>
    /// Whether balls and capsules are drawn as quads tracing their surface pixel by pixel (see
    /// <see cref="Engine.RoundQuads"/>) rather than as their faceted meshes (set before <see cref="Open"/>).
    /// </summary>
    public bool RoundQuads { get; set; } = true;

    /// <summary>Whether the pictures' fill runs beside the next frame (known once open).</summary>
    public bool FillOverlaps => flush != null;

    private bool software;
    private delegate* unmanaged<void> flush;
    // A picture drawn and handed to the raster threads but not yet shown.
    private bool unshown;

    // Shows the picture the last frame drew, once its pixels are filled (the swap waits for them).
    private void ShowUnshown()
    {
        if (!unshown) return;
        unshown = false;
        Rl.EndDrawing();
    }

    /// <summary>Whether the window draws meshes instanced (known once open).</summary>
    public bool Instancing => instanced != null;

    /// <summary>Seconds without any input after which the host's idle frame rate applies.</summary>
    public const double IdleAfterSeconds = 2.0;

    /// <summary>
    /// Whether the frame rate drops while nobody touches anything or the window is behind others
    /// (the host's <see cref="TimeService.IdleFrameRate"/>). Tools that script a window turn it off to run at full speed.
    /// </summary>
    public bool IdleThrottle { get; set; } = true;

    private double lastActivity;

    /// <summary>
    /// Seconds a still idle screen goes without being drawn again at most: a window uncovered by
    /// another gets its picture back within this.
    /// </summary>
    public const double StillRedrawSeconds = 1.0;

    /// <summary>Whether an idle screen that has not changed is left as it is rather than drawn again.</summary>
    public bool KeepStillPictures { get; set; } = true;

    /// <summary>Pictures drawn and shown since the window opened (a still idle screen is not drawn again).</summary>
    public long PicturesDrawn { get; private set; }

    private bool idleNow;
    private bool skippedLast;
    private bool skippedBefore;
    private int lastPicture;
    private bool pictureKnown;
    private double lastDrawnAt;
    private double frameBegan;

    /// <summary>Whether the picture is drawn smaller than the window, with bars (the window is not of its shape).</summary>
    public bool Letterboxed => letterboxed;

    /// <summary>Where the picture lies in the window: pixels from the window's top-left corner, and its size.</summary>
    public (int X, int Y, int Width, int Height) PictureBox => (boxX, boxY, boxWidth, boxHeight);

    public float BeginFrame(EngineHost host)
    {
        // F11 switches between the window and the whole screen (a borderless window the screen's size).
        if (Rl.IsKeyPressed(KeyboardKey.F11)) Rl.ToggleBorderlessWindowed();
        var display = Display.Of(host);
        FitPicture(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        display.SetSize(boxWidth, boxHeight);
        var input = InputState.Of(host);
        ReadInput(input, display.Height);
        ReadTypedText(host);
        if (Active(input) || typed.Length > 0) lastActivity = Rl.GetTime();

        // Read after the input, so the first touch after a still while runs at the full rate at once.
        int rate = FrameRate(host.Time);
        if (rate != appliedFrameRate)
        {
            Rl.SetTargetFPS(Math.Max(0, rate));
            appliedFrameRate = rate;
        }

        idleNow = IdleThrottle && rate == host.Time.IdleFrameRate && rate > 0 && rate != host.Time.TargetFrameRate;
        double began = frameBegan;
        frameBegan = Rl.GetTime();
        // A frame not drawn did not go through raylib's own frame timing, and the one drawn after it is
        // timed by raylib from the last picture before it: both are timed here instead.
        float delta = skippedLast || skippedBefore ? (float)(frameBegan - began) : Rl.GetFrameTime();
        skippedBefore = skippedLast;
        return delta > 0 ? delta : 1f / (rate > 0 ? rate : 60);
    }

    // The host's rate, or its idle rate once nothing has been touched for a while or the window is
    // not in front: a still screen need not be drawn sixty times a second.
    private int FrameRate(TimeService time)
    {
        int rate = time.TargetFrameRate;
        int idle = time.IdleFrameRate;
        if (!IdleThrottle || idle <= 0 || (rate > 0 && idle >= rate)) return rate;
        bool away = !Rl.IsWindowFocused() || Rl.GetTime() - lastActivity >= IdleAfterSeconds;
        return away ? idle : rate;
    }

    private static bool Active(InputState input)
    {
        if (input.MouseDelta != Vector2.Zero || input.GetAxis("Mouse ScrollWheel") != 0) return true;
        for (int b = 0; b < InputState.MouseButtonCount; b++)
            if (input.GetMouseButton(b) || input.GetMouseButtonUp(b)) return true;
        foreach (var (key, _) in KeyMap.Pairs)
            if (input.GetKey(key) || input.GetKeyUp(key)) return true;
        return false;
    }

    private void FitPicture(int windowWidth, int windowHeight)
    {
        // A minimised window reports nothing: keep the last box.
        if (windowWidth <= 0 || windowHeight <= 0) return;
        (boxX, boxY, boxWidth, boxHeight) = Display.Fit(windowWidth, windowHeight, width, height);
        letterboxed = boxWidth != windowWidth || boxHeight != windowHeight;
        if (!letterboxed) return;
        if (pictureMade && picture.Texture.Width == boxWidth && picture.Texture.Height == boxHeight) return;
        if (pictureMade) Rl.UnloadRenderTexture(picture);
        picture = Rl.LoadRenderTexture(boxWidth, boxHeight);
        Rl.SetTextureFilter(picture.Texture, TextureFilter.Bilinear);
        pictureMade = true;
    }

    public void EndFrame(EngineHost host, string? screenshotPath)
    {
        long start = Stopwatch.GetTimestamp();
        if (SkipStill(host, screenshotPath != null)) return;
        PicturesDrawn++;
        // What needs no drawing (the UI's layout, choosing the meshes in view) is done while the last
        // picture is still being filled: showing it waits for the fill.
        long preparing = Stopwatch.GetTimestamp();
        ui?.Layout(host);
        long collect = PrepareScene(host);
        long prepared = Stopwatch.GetTimestamp();
        ShowUnshown();
        long shown = Stopwatch.GetTimestamp();
        Rl.BeginDrawing();
        bool boxed = letterboxed && pictureMade;
        if (boxed) Rl.BeginTextureMode(picture);
        DrawScene(host, collect);
        long scene = Stopwatch.GetTimestamp();
        ui?.Draw(host, boxHeight);
        if (boxed)
        {
            Rl.EndTextureMode();
            Rl.ClearBackground(RlColor.Black);
            // Render textures lie upside down: the source is read with a negative height.
            Rl.DrawTexturePro(picture.Texture, new Rectangle(0, 0, boxWidth, -boxHeight), new Rectangle(boxX, boxY, boxWidth, boxHeight), Vector2.Zero, 0f, RlColor.White);
        }
        long interface_ = Stopwatch.GetTimestamp();

        byte[]? pixels = null;
        int shotWidth = 0, shotHeight = 0;
        var grab = host.Services.TryGet<FrameGrab>(out var kept) && kept.Keep ? kept : null;
        if (screenshotPath != null || grab != null)
        {
            // Read the picture back before the buffers swap, while it is still the frame just drawn.
            Rlgl.DrawRenderBatchActive();
            var image = Rl.LoadImageFromScreen();
            try
            {
                shotWidth = image.Width;
                shotHeight = image.Height;
                pixels = new ReadOnlySpan<byte>(image.Data, shotWidth * shotHeight * 4).ToArray();
                grab?.Set(shotWidth, shotHeight, pixels);
            }
            finally
            {
                Rl.UnloadImage(image);
            }
        }

        if (flush != null)
        {
            // raylib's batch goes out, then the whole picture to the raster threads: the next frame shows it.
            Rlgl.DrawRenderBatchActive();
            flush();
            unshown = true;
        }
        else Rl.EndDrawing();
        long end = Stopwatch.GetTimestamp();
        LastFrame = LastFrame with { SceneTicks = scene - shown + collect, UiLayoutTicks = ui?.LayoutTicks ?? 0, UiSwitches = ui?.Switches ?? 0, UiTicks = interface_ - scene + (ui?.LayoutTicks ?? 0), PresentTicks = end - interface_ + (shown - prepared) + (preparing - start) };
        if (pixels == null || screenshotPath == null) return;
        try
        {
            PngFile.Write(screenshotPath, shotWidth, shotHeight, pixels);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new IOException("cannot save the screenshot to " + screenshotPath + ": " + ex.Message, ex);
        }
    }

    // Idle and unchanged since the picture on the screen was drawn: the input is still read and the
    // idle rate kept, but nothing is drawn or swapped.
    private bool SkipStill(EngineHost host, bool screenshot)
    {
        skippedLast = false;
        if (!idleNow || screenshot || !KeepStillPictures)
        {
            pictureKnown = false;
            lastDrawnAt = Rl.GetTime();
            return false;
        }
        int picture = StillPicture.Of(host, batches, cameras, boxWidth, boxHeight);
        double now = Rl.GetTime();
        bool same = pictureKnown && picture == lastPicture && now - lastDrawnAt < StillRedrawSeconds;
        lastPicture = picture;
        pictureKnown = true;
        if (!same)
        {
            lastDrawnAt = now;
            return false;
        }
        // The picture on the screen is the one drawn last; one still waiting to be shown goes up now.
        if (unshown) ShowUnshown();
        else Rl.PollInputEvents();
        double rest = 1.0 / Math.Max(1, appliedFrameRate) - (Rl.GetTime() - frameBegan);
        if (rest > 0) Thread.Sleep(TimeSpan.FromSeconds(rest));
        skippedLast = true;
        return true;
    }

    /// <summary>
    /// Shows why the game cannot go on, on a plain screen, until the window is closed or
    /// <paramref name="frames"/> frames have been shown (for ever when null).
    /// </summary>
    public void ShowError(string heading, string message, int? frames)
    {
        if (!open) return;
        ShowUnshown();
        Rl.SetTargetFPS(30);
        appliedFrameRate = int.MinValue;
        const int fontSize = 20, margin = 24;
        for (var shown = 0; !Rl.WindowShouldClose() && (frames == null || shown < frames); shown++)
        {
            Rl.BeginDrawing();
            Rl.ClearBackground(new RlColor(40, 16, 16, 255));
            Rl.DrawText(heading, margin, margin, fontSize + 8, RlColor.White);
            var y = margin + fontSize + 24;
            foreach (var line in Wrap(message, Math.Max(200, Rl.GetScreenWidth() - 2 * margin), fontSize))
            {
                Rl.DrawText(line, margin, y, fontSize, new RlColor(255, 220, 200, 255));
                y += fontSize + 6;
            }
            Rl.DrawText("Close the window to quit.", margin, Rl.GetScreenHeight() - margin - fontSize, fontSize, RlColor.Gray);
            Rl.EndDrawing();
        }
    }

    // Breaks the text into lines that fit the width, at spaces where it can and anywhere where it must.
    private static IEnumerable<string> Wrap(string text, int width, int fontSize)
    {
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (Rl.MeasureText(candidate, fontSize) <= width)
                {
                    line = candidate;
                    continue;
                }
                if (line.Length > 0) yield return line;
                line = word;
                while (line.Length > 1 && Rl.MeasureText(line, fontSize) > width)
                {
                    var cut = line.Length - 1;
                    while (cut > 1 && Rl.MeasureText(line[..cut], fontSize) > width) cut--;
                    yield return line[..cut];
                    line = line[cut..];
                }
            }
            yield return line;
        }
    }

    public void Dispose()
    {
        if (!open) return;
        MouseButtonHook.Uninstall();
        audio?.Dispose();
        audio = null;
        instanced?.Dispose();
        dimming.Dispose();
        instanced = null;
        shapes?.Dispose();
        shapes = null;
        ui?.Dispose();
        ui = null;
        if (pictureMade) Rl.UnloadRenderTexture(picture);
        pictureMade = false;
        Rl.UnloadShader(shader);
        Rl.CloseWindow();
        open = false;
    }

    // What the devices were last reported as: only changes are handed on, so a state a tool set
    // on the input state (a scripted hold) stays until the device itself changes.
    private readonly bool[] keysReported = new bool[Enum.GetValues<KeyCode>().Max(k => (int)k) + 1];
    private readonly bool[] buttonsReported = new bool[InputState.MouseButtonCount];

    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private void ReadInput(InputState input, int displayHeight)
    {
        input.BeginFrame();
        // Presses come first, in the order made: a key or button pressed and let go since the last
        // frame shows as down now and up next frame (the input state keeps the release).
        for (int k = Rl.GetKeyPressed(); k != 0; k = Rl.GetKeyPressed())
        {
            var pressed = KeyMap.FromDevice(k);
            if (pressed == KeyCode.None) continue;
            input.SetKey(pressed, true);
            keysReported[(int)pressed] = true;
        }
        foreach (var (key, device) in KeyMap.Pairs)
        {
            bool down = Rl.IsKeyDown(device);
            if (down == keysReported[(int)key]) continue;
            input.SetKey(key, down);
            keysReported[(int)key] = down;
        }
        MouseButtonHook.Drain(input, buttonsReported);
        for (int b = 0; b < Buttons.Length; b++)
        {
            bool down = Rl.IsMouseButtonDown(Buttons[b]);
            if (down == buttonsReported[b]) continue;
            input.SetMouseButton(b, down);
            buttonsReported[b] = down;
        }
        // The pointer is read in the picture: through the bars' offset when the picture is boxed.
        var mouse = Rl.GetMousePosition();
        input.SetMousePosition(new Vector2(mouse.X - boxX, displayHeight - (mouse.Y - boxY)));
        input.AddScroll(Rl.GetMouseWheelMove());
    }

    // Typed characters (layout and shift applied by the system) for the UI's input fields.
    private void ReadTypedText(EngineHost host)
    {
        typed.Clear();
        for (int c = Rl.GetCharPressed(); c > 0; c = Rl.GetCharPressed()) typed.Append(char.ConvertFromUtf32(c));
        Engine.UI.UiSystem.Of(host).SetTypedText(typed.Length == 0 ? "" : typed.ToString());
    }

    // The first camera's meshes in view, chosen before the drawing starts (the others are chosen as
    // each is drawn, the collector holding one camera's at a time); the ticks it took.
    private Camera? preparedCamera;
    private ViewVolume preparedVolume;

    private long PrepareScene(EngineHost host)
    {
        long t = Stopwatch.GetTimestamp();
        preparedCamera = null;
        RenderRegistry.Of(host).GetCamerasByDepth(cameras);
        foreach (var camera in cameras)
        {
            if (Engine.EngineObject.Gone(camera)) continue;
            preparedVolume = new ViewVolume(camera, boxWidth / (float)Math.Max(1, boxHeight));
            batches.Collect(RenderRegistry.Of(host).Renderers, preparedVolume);
            preparedCamera = camera;
            break;
        }
        return Stopwatch.GetTimestamp() - t;
    }

    private void DrawScene(EngineHost host, long prepareTicks)
    {
        var registry = RenderRegistry.Of(host);
        if (registry.TakeScreenClear() is { } screenClear) Rl.ClearBackground(ToRaylib(screenClear));
        if (cameras.Count == 0)
        {
            Rl.ClearBackground(RlColor.Black);
            return;
        }

        Rl.ClearBackground(ToRaylib(cameras[0].ClearColor));
        int calls = 0, instances = 0, culled = 0;
        long meshTicks = 0, collectTicks = 0;
        Array.Clear(shapeTicks);
        Array.Clear(shapeCounts);
        float aspect = boxWidth / (float)Math.Max(1, boxHeight);
        foreach (var camera in cameras)
        {
            if (Engine.EngineObject.Gone(camera)) continue;
            if (camera.ClearsScreen && camera != cameras[0]) Rl.ClearBackground(ToRaylib(camera.ClearColor));
            Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
            var view = ToRaylib(camera);
            Rl.BeginMode3D(view);
            if (instanced != null)
            {
                bool orthographic = view.Projection == CameraProjection.Orthographic;
                instanced.Viewer = new BoxFaces.Viewer(view.Position, Vector3.Normalize(view.Target - view.Position), orthographic, ThinBoxes ? BoxFaces.ThinBelowFor(orthographic, view.FovY) : 0f);
            }
            // A camera drawing into part of the picture (a viewport shake moves it a little).
            var port = camera.Viewport;
            bool ported = port != new Vector4(0f, 0f, 1f, 1f);
            if (ported) Rlgl.Viewport((int)MathF.Round(port.X * boxWidth), (int)MathF.Round(port.Y * boxHeight), (int)MathF.Round(port.Z * boxWidth), (int)MathF.Round(port.W * boxHeight));
            long t = Stopwatch.GetTimestamp();
            ViewVolume volume;
            if (camera == preparedCamera)
            {
                volume = preparedVolume;
                collectTicks += prepareTicks;
                meshTicks += prepareTicks;
            }
            else
            {
                volume = new ViewVolume(camera, aspect);
                batches.Collect(registry.Renderers, volume);
                collectTicks += Stopwatch.GetTimestamp() - t;
            }
            calls += DrawBatches();
            calls += DrawTexturedFaces();
            instances += batches.Instances;
            culled += batches.Culled;
            meshTicks += Stopwatch.GetTimestamp() - t;
            // Particles fade, so blending is back on before they are batched.
            if (!blending) Rlgl.EnableColorBlend();
            blending = true;
            particles.Draw(registry.ParticleSystems, instanced, volume);
            FightDrawing.DrawWorld(host, camera == registry.MainCamera, volume);
            Rl.EndMode3D();
            if (ported) Rlgl.Viewport(0, 0, letterboxed ? boxWidth : Rl.GetRenderWidth(), letterboxed ? boxHeight : Rl.GetRenderHeight());
        }
        // The darkening layer covers the whole picture, every camera's part of it, under the labels and the UI.
        if (host.Services.TryGet(out ScreenDimming dim) && dim.Active)
        {
            dimming.Draw(dim, boxWidth, boxHeight);
            blending = true;
        }
        FightDrawing.DrawLabels(host, boxHeight);
        LastFrame = new FrameDraws(calls, instances, culled, meshTicks, 0, 0, 0, 0, 0) { CollectTicks = collectTicks };
    }

    /// <summary>What the last frame drew (a figure for the bench) and where its drawing time went, in <see cref="Stopwatch"/> ticks.</summary>
    public FrameDraws LastFrame { get; private set; }

    /// <summary>
    /// One frame's mesh draw calls, the mesh instances they drew and those left out of view; the time
    /// spent sending the meshes, the whole scene (meshes, particles, overlays), the UI's layout, the whole UI, and the swap
    /// (where a software renderer finishes the picture); the UI's texture and clip changes.
    /// </summary>
    public readonly record struct FrameDraws(int Calls, int Instances, int Culled, long MeshTicks, long SceneTicks, long UiLayoutTicks, long UiTicks, long PresentTicks, int UiSwitches)
    {
        /// <summary>Of the mesh time, the part spent choosing and grouping the renderers in view.</summary>
        public long CollectTicks { get; init; }
    }

    // Each shape's share of the last frame's mesh sending, in Stopwatch ticks.
    private readonly long[] shapeTicks = new long[Enum.GetValues<PrimitiveMesh>().Length];

    private readonly int[] shapeCounts = new int[Enum.GetValues<PrimitiveMesh>().Length];

    /// <summary>The last frame's instances of each shape (by <see cref="PrimitiveMesh"/>) sent to be drawn.</summary>
    public ReadOnlySpan<int> ShapeCounts => shapeCounts;

    /// <summary>The last frame's time sending each shape's instances (by <see cref="PrimitiveMesh"/>), in <see cref="Stopwatch"/> ticks.</summary>
    public ReadOnlySpan<long> ShapeTicks => shapeTicks;

    private int DrawBatches()
    {
        var list = batches.Batches;
        if (list.Count == 0) return 0;
        int calls = 0;
        instanced?.Begin();
        for (int b = 0; b < list.Count; b++)
        {
            var batch = list[b];
            long began = Stopwatch.GetTimestamp();
            // A mirrored node turns its triangles inside out; draw both sides rather than none.
            if (batch.Mirrored) Rlgl.DisableBackfaceCulling();
            // An opaque mesh is drawn without blending: the same pixels, without reading each one back first.
            if (batch.Opaque == blending)
            {
                if (batch.Opaque) Rlgl.DisableColorBlend();
                else Rlgl.EnableColorBlend();
                blending = !batch.Opaque;
            }

            foreach (var (mesh, offset) in shapes!.Parts(batch.Mesh, batch.Detailed, batch.Tiny))
            {
                if (instanced != null)
                {
                    calls += instanced.Draw(mesh, offset, batch);
                    continue;
                }
                var worlds = batch.Worlds;
                var colors = batch.Colors;
                for (int i = 0; i < worlds.Length; i++)
                {
                    material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(colors[i]);
                    Rl.DrawMesh(mesh, material, ToRaylibMatrix(offset * worlds[i]));
                }
                calls += worlds.Length;
            }

            if (batch.Mirrored) Rlgl.EnableBackfaceCulling();
            if ((uint)batch.Mesh < (uint)shapeTicks.Length)
            {
                shapeTicks[(int)batch.Mesh] += Stopwatch.GetTimestamp() - began;
                shapeCounts[(int)batch.Mesh] += batch.Count;
            }
        }
        instanced?.End();
        return calls;
    }

    // A picture over each textured shape's front face, a hair in front of it so the shape's own face never hides it.
    private int DrawTexturedFaces()
    {
        var list = batches.Textured;
        if (list.Count == 0 || ui == null) return 0;
        if (!blending) Rlgl.EnableColorBlend();
        blending = true;
        // The face may be seen through a mirrored node; both sides rather than none.
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (r.Texture is not { } picture) continue;
            var world = r.Node.LocalToWorld;
            Vector3 At(float x, float y) => ToRaylibPoint(Vector3.Transform(new Vector3(x, y, -0.51f), world));
            var tint = ToRaylib(r.Color with { R = 1, G = 1, B = 1 });
            Rlgl.SetTexture(ui.TextureOf(picture).Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
            // Rows run top to bottom; seen from the front (−Z) the node's +X is to the right.
            var (a, b, c, d) = (At(-0.5f, 0.5f), At(-0.5f, -0.5f), At(0.5f, -0.5f), At(0.5f, 0.5f));
            Rlgl.TexCoord2f(0, 0); Rlgl.Vertex3f(a.X, a.Y, a.Z);
            Rlgl.TexCoord2f(0, 1); Rlgl.Vertex3f(b.X, b.Y, b.Z);
            Rlgl.TexCoord2f(1, 1); Rlgl.Vertex3f(c.X, c.Y, c.Z);
            Rlgl.TexCoord2f(1, 0); Rlgl.Vertex3f(d.X, d.Y, d.Z);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        return list.Count;
    }

    /// <summary>A colour as the four bytes R, G, B, A in memory order.</summary>
    internal static uint Pack(Engine.Color c) =>
        ToByte(c.R) | (uint)ToByte(c.G) << 8 | (uint)ToByte(c.B) << 16 | (uint)ToByte(c.A) << 24;

    /// <summary>An engine world matrix (row vectors) as raylib's model matrix (column vectors, Z mirrored).</summary>
    internal static Matrix4x4 ToRaylibMatrix(Matrix4x4 world) => Matrix4x4.Transpose(MirrorZ * world * MirrorZ);

    private static Vector3 ToRaylibPoint(Vector3 p) => new(p.X, p.Y, -p.Z);

    private static Vector3 ToRaylibDirection(Vector3 d) => new(d.X, d.Y, -d.Z);

    private static Camera3D ToRaylib(Camera camera)
    {
        var node = camera.Node;
        var position = ToRaylibPoint(node.Position);
        var orthographic = camera.Projection == Projection.Orthographic;
        return new Camera3D
        {
            Position = position,
            Target = position + ToRaylibDirection(node.Forward),
            Up = ToRaylibDirection(node.Up),
            // raylib takes the full height of an orthographic view where the engine keeps half of it.
            FovY = orthographic ? camera.OrthographicSize * 2f : camera.FieldOfView,
            Projection = orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
    }

    private static RlColor ToRaylib(Engine.Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
