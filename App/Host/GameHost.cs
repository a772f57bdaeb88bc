using Engine;
using Raylib_cs;
using App.Audio;
using App.DebugPanel;
using App.Rendering;

namespace App.Host;

/// <summary>
/// The desktop host: opens the window, runs the engine loop on the real clock, feeds the mouse as a
/// touch and Esc as the back key, draws the 3D scene and the UI, and runs the quit sequence on close.
/// </summary>
public sealed class GameHost
{
    private readonly HostOptions _options;
    private bool _quitRequested;
    private int _appliedFrameRate = int.MinValue;

    public GameHost(HostOptions options) => _options = options;

    public int Run()
    {
        if (!NativeHeap.KeepLargeBlocksApart()) Debug.LogWarning("The C library refused a fixed threshold for large blocks.");
        // Finding the load hooks loads the game's assemblies and reads their lists, which needs no window: it runs while one opens.
        var hooksFound = _options.Scene is null ? Task.Run(() => LoadHooks.Discover()) : Task.CompletedTask;
        // So does reading the configs the start-up waves read first.
        var configsRead = _options.Scene is null ? Task.Run(Game.StartupReads.Start) : Task.CompletedTask;
        // And making the fonts' glyphs: only their textures need the window.
        var fontsMade = Task.Run(FontLibrary.Prepare);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // And opening the audio device.
        var audioStarted = Task.Run(RaylibAudioDevice.TryStart);
        if (!GameWindow.Open(_options.Width, _options.Height, Application.productName, _options.Multisampling))
        {
            Console.Error.WriteLine("Could not open a window (is a display available? see README for Xvfb).");
            audioStarted.GetAwaiter().GetResult()?.Dispose();
            return 1;
        }
        Raylib.SetWindowMinSize(270, 480);
        Raylib.SetExitKey(KeyboardKey.Null);
        UpdateScreenSize();
        var audio = audioStarted.GetAwaiter().GetResult();

        var fonts = fontsMade.GetAwaiter().GetResult();
        var textures = new TextureCache();
        var sceneRenderer = new SceneRenderer();
        var showcaseRenderer = new WeaponShowcaseRenderer();
        var uiRenderer = new UIRenderer(fonts, textures, showcaseRenderer.PixelsOf);
        var showcasePreview = _options.Showcase is { } skin ? new ShowcasePreview(skin) : null;
        var tour = _options.Level is not null || _options.Home ? new LevelTour(_options.Level) : null;
        var probe = _options is { FrameTime: { } measured, Frames: { } total } ? new FrameTimeProbe(measured, total) : null;
        var input = new InputFeeder();
        var overlay = new DebugPanelOverlay();
        overlay.Initialize(_options.DebugPanel);
        input.PointerCaptured = () => overlay.WantsInput;
        if (tour is not null) input.PointerScript = () => tour.Pointer;

        Application.forceOffline |= _options.Offline;
        Application.quitRequested += () => _quitRequested = true;
        // A load leaves much of the managed heap as garbage that the collector would go on keeping: it is collected
        // and given back to the system while the loading screen still covers the window.
        Game.LevelLoader.OnLoadingSceneClosed += static _ => CollectAndGiveBack();
        var loop = new EngineLoop(new RealClock());
        loop.InputPhase += input.Feed;

        if (_options.Scene is { } sceneName) ShowSceneOnly(sceneName);
        else StartGame(hooksFound, configsRead);
        // Start-up leaves its garbage too (configuration read, modules started, the splash): collected in the same way
        // when the game scene replaces the splash.
        SceneManager.sceneLoaded += static (_, mode) =>
        {
            if (mode == LoadSceneMode.Single) CollectAndGiveBack();
        };

        var frame = 0;
        var presented = 0;
        var settled = false;
        var exitCode = 0;
        while (!_quitRequested && !Raylib.WindowShouldClose())
        {
            // --frames counts from when the view asked for is up: a level in play, a scene, or the home screen.
            settled = settled || Settled(tour) || Time.realtimeSinceStartup > SettleTimeout;
            if (settled) frame++;
            UpdateScreenSize();
            UpdateFocus();
            ApplyFrameRate();

            loop.Tick();
            showcasePreview?.Update();
            tour?.Update();
            audio?.Update();

            var last = _options.Frames is { } limit && frame >= limit;
            if (last && _options.DumpMeshes is not null) sceneRenderer.Recorder = new MeshDumpRecorder();
            showcaseRenderer.RenderIntoTexture();
            Raylib.BeginDrawing();
            // With no world to draw, the UI covers the whole window, background and all.
            var background = Camera.main?.backgroundColor ?? Engine.Color.black;
            var worldDrawn = sceneRenderer.Draw(background);
            uiRenderer.Draw(worldDrawn ? null : background);
            showcaseRenderer.DrawOverWindow();
            overlay.Frame(Raylib.GetFrameTime());

            if (last && _options.Screenshot is { } file && !Screenshot.Capture(file)) exitCode = 1;
            Raylib.EndDrawing();
            if (++presented == 1 && probe is not null) FrameTimeProbe.FirstFramePresented();
            if (settled) probe?.FramePresented(frame);
            if (last && sceneRenderer.Recorder is { } recorder) recorder.Write(_options.DumpMeshes!);
            if (last) break;
        }

        Application.RunQuit();
        audio?.Dispose();
        overlay.Shutdown();
        // GPU resources go before the window's context does.
        uiRenderer.Dispose();
        textures.Dispose();
        sceneRenderer.Dispose();
        showcaseRenderer.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
        return exitCode;
    }

    private static void CollectAndGiveBack() => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    private const float SettleTimeout = 30f;

    private bool Settled(LevelTour? tour) => tour?.Arrived ?? (_options.Scene is not null || LevelTour.AtHome());

    private static void StartGame(Task hooksFound, Task configsRead)
    {
        hooksFound.GetAwaiter().GetResult();
        configsRead.GetAwaiter().GetResult();
        LoadHooks.Run(LoadWave.First);
        LoadHooks.Run(LoadWave.BeforeFirstScene);
        Game.GameScenes.Register();
        SceneManager.LoadScene(0);
        LoadHooks.Run(LoadWave.AfterFirstScene);
    }

    /// <summary>Loads one level scene by name and nothing else; a fault is logged and the window shows nothing.</summary>
    private static void ShowSceneOnly(string sceneName)
    {
        try
        {
            SceneManager.LoadScene(sceneName);
        }
        catch (ArgumentException e)
        {
            Debug.LogError(e.Message);
        }
    }

    private static void UpdateScreenSize()
    {
        Screen.width = Math.Max(1, Raylib.GetScreenWidth());
        Screen.height = Math.Max(1, Raylib.GetScreenHeight());
    }

    private static void UpdateFocus() =>
        Application.SetFocus(Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized());

    private void ApplyFrameRate()
    {
        // 0 lifts the cap: a frame-time measurement wants what the frame costs, not the cap.
        var wanted = _options.FrameTime is not null ? 0 : Time.targetFrameRate > 0 ? Time.targetFrameRate : 60;
        if (wanted == _appliedFrameRate) return;
        _appliedFrameRate = wanted;
        Raylib.SetTargetFPS(wanted);
    }
}
