using RL = Raylib_cs;

namespace Quorvel.Engine.Raylib;

/// <summary>
/// The desktop window on raylib: reads mouse and keys into the loop, draws the main camera's view
/// and then the interface into a letterboxed portrait viewport, writes screenshots.
/// </summary>
public sealed class RaylibBackend : IPlatformBackend
{
    private MeshUploader? meshes;
    private TextureUploader? textures;
    private FontLoader? fonts;
    private SceneDrawer? scene;
    private RenderTargets? targets;
    private MotionBlurPass? blur;
    private RaylibPainter? painter;
    private ITextMeasurer? previousMeasurer;
    private GameLoop? lastLoop;
    private bool open;
    private QuickClickWatcher? clicks;
    private readonly PointerReader pointer = new();

    public bool Verbose { get; init; }
    private int targetFps = 60;

    /// <summary>Frame cap; 0 runs uncapped (benchmarks measure the real cost of a frame). Can change while the window is open.</summary>
    public int TargetFps
    {
        get => targetFps;
        set
        {
            targetFps = value;
            if (open) RL.Raylib.SetTargetFPS(value);
        }
    }
    public bool ShouldClose => open && RL.Raylib.WindowShouldClose();
    public float FrameTime => open ? RL.Raylib.GetFrameTime() : 0f;
    /// <summary>Renderers drawn in the last frame.</summary>
    public int DrawnLastFrame => scene?.DrawnLastFrame ?? 0;

    public bool Open(string title, int width, int height)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Log.Info("No display (DISPLAY and WAYLAND_DISPLAY are unset); the window cannot open");
            return false;
        }
        try
        {
            RL.Raylib.SetTraceLogLevel(Verbose ? RL.TraceLogLevel.Warning : RL.TraceLogLevel.Error);
            RL.Raylib.SetConfigFlags(RL.ConfigFlags.ResizableWindow);
            RL.Raylib.InitWindow(width, height, title);
            if (!RL.Raylib.IsWindowReady())
            {
                Log.Info("The window could not be opened (no usable display or OpenGL 3.3); continuing without one");
                return false;
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Info($"The window library could not be loaded: {ex.Message}");
            return false;
        }
        open = true;
        Clipboard.Writer = text => RL.Raylib.SetClipboardText(text);
        // Escape is the game's back key, not a way out of the window.
        RL.Raylib.SetExitKey(RL.KeyboardKey.Null);
        RL.Raylib.SetTargetFPS(TargetFps);
        meshes = new MeshUploader();
        textures = new TextureUploader();
        fonts = new FontLoader();
        scene = new SceneDrawer(meshes, textures);
        targets = new RenderTargets(scene);
        blur = new MotionBlurPass();
        painter = new RaylibPainter(fonts, textures);
        previousMeasurer = TextMeasure.Current;
        TextMeasure.Current = new RaylibTextMeasurer(fonts);
        clicks = QuickClickWatcher.Open();
        Log.Info($"Window open: {width}x{height}, OpenGL renderer ready");
        return true;
    }

    private CanvasFit Fit() => CanvasFit.For(RL.Raylib.GetRenderWidth(), RL.Raylib.GetRenderHeight());

    public void PollInput(GameLoop loop)
    {
        if (!open) return;
        FollowWindowWishes(loop);
        var fit = Fit();
        // Game code sees a portrait screen: the viewport, not the window with its bars.
        loop.ScreenWidth = fit.width;
        loop.ScreenHeight = fit.height;
        var input = loop.Input;
        // Presses since the last frame, read every frame so that none from an earlier moment is counted late.
        var presses = clicks?.TakePresses() ?? 0;
        if (!RL.Raylib.IsWindowFocused())
        {
            input.ReleaseAll();
            pointer.Release();
            return;
        }
        var mouse = RL.Raylib.GetMousePosition();
        if (!RL.Raylib.IsCursorOnScreen()) presses = 0;
        pointer.Read(input, fit.WindowToScreen(mouse.X, mouse.Y), RL.Raylib.IsMouseButtonDown(RL.MouseButton.Left), presses);
        foreach (var (key, rl) in KeyMap.Pairs) input.SetKey(key, RL.Raylib.IsKeyDown(rl));
        for (var c = RL.Raylib.GetCharPressed(); c > 0; c = RL.Raylib.GetCharPressed())
        {
            if (c <= char.MaxValue) input.AddTyped((char)c);
        }
    }

    private bool filling;
    private int windowedWidth, windowedHeight;

    // The game's full-screen wish (F11 or its setting); borderless full screen keeps the desktop's mode, and going
    // back restores the window's own size. The canvas stays letterboxed and centred either way.
    private void FollowWindowWishes(GameLoop loop)
    {
        if (loop.RequestedWindowSize is { } size && !filling)
        {
            loop.RequestedWindowSize = null;
            if (size.width >= 240 && size.height >= 240) RL.Raylib.SetWindowSize(size.width, size.height);
        }
        if (loop.FullScreen != filling)
        {
            if (!filling)
            {
                windowedWidth = RL.Raylib.GetScreenWidth();
                windowedHeight = RL.Raylib.GetScreenHeight();
            }
            RL.Raylib.ToggleBorderlessWindowed();
            filling = loop.FullScreen;
            if (!filling && windowedWidth > 0) RL.Raylib.SetWindowSize(windowedWidth, windowedHeight);
            Log.Info(filling ? "Window fills the screen" : "Window back to " + windowedWidth + "x" + windowedHeight);
        }
        if (!filling)
        {
            loop.WindowWidth = RL.Raylib.GetScreenWidth();
            loop.WindowHeight = RL.Raylib.GetScreenHeight();
        }
    }

    /// <summary>
    /// For end-to-end runs: moves the real pointer to a canvas point (480 × 800, top left origin) and
    /// presses and releases the main button at once, through the X server as a device would.
    /// False where that cannot be done.
    /// </summary>
    public bool FakeQuickClick(float canvasX, float canvasY)
    {
        if (!open || clicks == null) return false;
        var fit = Fit();
        var window = RL.Raylib.GetWindowPosition();
        var x = (int)(window.X + fit.x + canvasX * fit.width / CanvasFit.ReferenceWidth);
        var y = (int)(window.Y + fit.y + canvasY * fit.height / CanvasFit.ReferenceHeight);
        return clicks.FakeClick(x, y);
    }

    public void Render(GameLoop loop)
    {
        if (!open) return;
        lastLoop = loop;
        RL.Raylib.BeginDrawing();
        DrawFrame(loop, false);
        RL.Raylib.EndDrawing();
    }

    // Again: the same frame once more for a screenshot, without drawing the targets or blending another blurred picture.
    private void DrawFrame(GameLoop loop, bool again)
    {
        var world = loop.Service<RenderWorld>();
        var preloads = world.Preloads;
        if (preloads.Count > 0)
        {
            for (var i = 0; i < preloads.Count; i++) textures!.Get(preloads[i]);
            preloads.Clear();
        }
        world.drawsRenderTargets = true;
        if (!again) targets!.DrawAll(world);
        var fit = Fit();
        RL.Raylib.ClearBackground(RL.Color.Black);
        var cam = world.MainCamera;
        var backdrop = cam?.backgroundColor ?? Color.black;
        RL.Raylib.DrawRectangle(fit.x, fit.y, fit.width, fit.height, Mirror.ToRaylib(backdrop with { a = 1f }));
        if (cam != null)
        {
            var keep = cam.motionBlurAmount;
            if (keep <= 0f) blur!.Forget();
            if (keep <= 0f || !blur!.Draw(scene!, world, cam, fit, keep, loop.TimeState.unscaledDeltaTime, again))
                scene!.Draw(world, cam, fit, RL.Raylib.GetRenderHeight());
        }
        RL.Rlgl.Viewport(0, 0, RL.Raylib.GetRenderWidth(), RL.Raylib.GetRenderHeight());

        var drawers = world.UiDrawers;
        if (drawers.Count == 0) return;
        painter!.Begin(fit);
        for (var i = 0; i < drawers.Count; i++)
        {
            try
            {
                drawers[i].Draw(painter);
            }
            catch (Exception ex) when (!loop.RethrowErrors)
            {
                Log.Once("ui-draw:" + drawers[i].GetType().FullName, $"Interface drawing failed in {drawers[i].GetType().Name}: {ex.Message}");
            }
        }
        painter.End();
    }

    /// <summary>Draws the last frame again into the back buffer and writes it as a PNG.</summary>
    public bool SaveScreenshot(string path)
    {
        if (!open || lastLoop == null) return false;
        var full = Path.GetFullPath(path);
        if (!full.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            Log.Info($"Screenshot path {path} must end in .png");
            return false;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        RL.Raylib.BeginDrawing();
        DrawFrame(lastLoop, true);
        RL.Rlgl.DrawRenderBatchActive();
        var image = RL.Raylib.LoadImageFromScreen();
        RL.Raylib.EndDrawing();
        var ok = RL.Raylib.ExportImage(image, full);
        RL.Raylib.UnloadImage(image);
        Log.Info(ok ? $"Screenshot written to {full}" : $"Screenshot could not be written to {full}");
        return ok;
    }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        Clipboard.Writer = null;
        if (previousMeasurer != null) TextMeasure.Current = previousMeasurer;
        clicks?.Dispose();
        clicks = null;
        blur?.Dispose();
        targets?.Dispose();
        scene?.Dispose();
        fonts?.Dispose();
        textures?.Dispose();
        meshes?.Dispose();
        RL.Raylib.CloseWindow();
    }
}
