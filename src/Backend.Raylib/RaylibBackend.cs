using Raylib_cs;
using Font = Skyfling.Engine.Rendering.Font;

namespace Skyfling.Backend.Raylib;

/// <summary>
/// The window: events and devices in, the world and the UI drawn, frames presented and paced.
/// Escape reaches the game as its back key and never closes the window; F11 toggles
/// fullscreen, F12 saves a screenshot into the data folder, F3 shows the debug overlay.
/// </summary>
public sealed class RaylibBackend : IBackend
{
    /// <summary>A minimised window keeps running, slowly, so the game still hears time pass.</summary>
    private const int MinimisedFrameRate = 10;

    private readonly GpuTextureCache _textures = new();
    private readonly FontLibrary _fonts = new();
    private readonly WorldRenderer _world;
    private readonly UIRenderer _ui;
    private readonly DebugOverlayRenderer _overlay;
    private readonly AudioOutput _audio;
    private readonly FramePacer _pacer = new();
    private readonly InputEventQueue? _events;
    private int _frame;
    private bool _drawing;
    private bool _minimised;
    private bool _shutDown;
    private string? _screenshotPath;
    private RenderStats _stats;

    /// <exception cref="InvalidOperationException">No window could be opened (no display, no OpenGL 3.3).</exception>
    public RaylibBackend(RaylibBackendOptions options)
    {
        RaylibLog.Install();
        RaylibApi.SetTraceLogLevel(TraceLogLevel.Info);
        RaylibApi.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        RaylibApi.InitWindow(options.Width, options.Height, options.Title);
        if (!RaylibApi.IsWindowReady())
            throw new InvalidOperationException("Could not open a window: is there an X display (DISPLAY) with OpenGL 3.3? Use --headless to run without one.");
        RaylibApi.SetExitKey(KeyboardKey.Null);
        RaylibApi.SetWindowMinSize(160, 160);

        var text = new TextRenderer(_fonts);
        _world = new WorldRenderer(_textures);
        _ui = new UIRenderer(_textures, text);
        _overlay = new DebugOverlayRenderer(text);
        _audio = options.Audio ? AudioOutput.Open() : AudioOutput.Closed();
        if (!_audio.IsOpen) AudioSystem.RunSilent();

        Application.isHeadless = false;
        Screen.SetSize(RaylibApi.GetScreenWidth(), RaylibApi.GetScreenHeight());
        Screen.fullScreen = options.Fullscreen;
        ApplyFullscreen();
        Font.Measurer = _fonts.Measure;
        var events = new InputEventQueue();
        _events = WindowEventHook.TryInstall(events) ? events : null;
        if (_events == null) Log.Info("Input: polled once a frame (no window event hook on this platform).");
    }

    /// <summary>Whether a window opened with <paramref name="options"/> may play sound: asked for, and a device may exist.</summary>
    public static bool MayPlaySound(RaylibBackendOptions options) => options.Audio && SoundHardware.MayExist();

    public double Now => WallClock.Seconds;

    public bool CloseRequested { get; private set; }

    /// <summary>Draw only a cleared screen: the benchmark's floor.</summary>
    public bool DrawEmptyFrames { get; set; }

    /// <summary>Counts of the last presented frame.</summary>
    public RenderStats LastFrameStats { get; private set; }

    /// <summary>Whether the last requested screenshot was written.</summary>
    public bool LastScreenshotSaved { get; private set; }

    /// <summary>Saves this frame, as drawn, to <paramref name="path"/> (PNG) when it is presented.</summary>
    public void RequestScreenshot(string path) => _screenshotPath = path;

    public void PollEvents(InputState input)
    {
        RaylibApi.PollInputEvents();
        CloseRequested = RaylibApi.WindowShouldClose();
        TrackWindow();
        DeviceReader.Read(input, RaylibApi.GetScreenHeight(), _events);
        _audio.Pump();
    }

    public void Render()
    {
        HandleHotkeys();
        _frame++;
        _stats = default;
        RaylibApi.BeginDrawing();
        _drawing = true;
        if (DrawEmptyFrames)
        {
            FrameClear.Clear(Raylib_cs.Color.Black);
            return;
        }
        int width = RaylibApi.GetScreenWidth(), height = RaylibApi.GetScreenHeight();
        FrameClear.Clear(ColorConvert.ToRaylib(RenderSettings.skyHorizon));
        double start = WallClock.Seconds;
        _world.Draw(width, height, _frame, ref _stats);
        double worldDone = WallClock.Seconds;
        _ui.Draw(height, _frame, ref _stats);
        if (DebugOverlay.visible) _overlay.Draw(width, height, LastFrameStats, ref _stats);
        _stats.WorldSeconds = worldDone - start;
        _stats.UiSeconds = WallClock.Seconds - worldDone;
        _textures.Sweep(_frame);
    }

    public void EndFrame(int targetFrameRate)
    {
        if (!_drawing)
        {
            // A frame that skipped the render phase still presents something defined.
            RaylibApi.BeginDrawing();
            FrameClear.Clear(Raylib_cs.Color.Black);
        }
        double presentStart = WallClock.Seconds;
        Rlgl.DrawRenderBatchActive();
        if (_screenshotPath != null)
        {
            LastScreenshotSaved = Screenshot.Save(_screenshotPath);
            _screenshotPath = null;
        }
        // Our own end of frame rather than EndDrawing: raylib's would also pace and grab F12 for itself.
        RaylibApi.SwapScreenBuffer();
        _stats.PresentSeconds = WallClock.Seconds - presentStart;
        _drawing = false;
        LastFrameStats = _stats;
        _overlay.CountFrame(WallClock.Seconds);
        // After the present, so the frames the splash shows are not held back; the pacer's wait pays for it.
        if (!DrawEmptyFrames) _fonts.MakeNextAhead();
        _pacer.Wait(_minimised ? MinimisedFrameRate : targetFrameRate);
    }

    public void Shutdown()
    {
        if (_shutDown) return;
        _shutDown = true;
        Font.Measurer = null;
        _audio.Dispose();
        _world.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
        RaylibApi.CloseWindow();
    }

    private void TrackWindow()
    {
        bool minimised = RaylibApi.IsWindowMinimized();
        if (minimised != _minimised)
        {
            _minimised = minimised;
            Application.SendPause(minimised);
        }
        Application.SendFocus(RaylibApi.IsWindowFocused() && !minimised);
        int width = RaylibApi.GetScreenWidth(), height = RaylibApi.GetScreenHeight();
        if (!minimised && width > 0 && height > 0 && (width != Screen.width || height != Screen.height)) Screen.SetSize(width, height);
        ApplyFullscreen();
    }

    /// <summary>
    /// Read from the frame's engine input (not the keyboard directly), so scripted keys work too;
    /// fullscreen follows on the next poll.
    /// </summary>
    private void HandleHotkeys()
    {
        if (Input.GetKeyDown(KeyCode.F11)) Screen.fullScreen = !Screen.fullScreen;
        if (Input.GetKeyDown(KeyCode.F12)) _screenshotPath ??= Screenshot.DefaultPath();
        if (Input.GetKeyDown(KeyCode.F3)) DebugOverlay.visible = !DebugOverlay.visible;
    }

    /// <summary>Follows <see cref="Screen.fullScreen"/>, which F11 and the game both set; borderless, so the desktop's mode stays.</summary>
    private static void ApplyFullscreen()
    {
        if (Screen.fullScreen != RaylibApi.IsWindowState(ConfigFlags.BorderlessWindowMode)) RaylibApi.ToggleBorderlessWindowed();
    }
}
