using System.Diagnostics;
using System.Runtime;
using Mirufon.Desktop.Audio;
using Mirufon.Desktop.CommandLine;
using Mirufon.Desktop.Fonts;
using Mirufon.Desktop.Platform;
using Mirufon.Desktop.Rendering;
using Mirufon.Engine;
using Mirufon.Engine.Hosting;
using Mirufon.Engine.Persistence;
using Mirufon.Game;
using Mirufon.Game.Content;
using Mirufon.Game.Platform;
using Raylib_cs;

namespace Mirufon.Desktop.Window;

/// <summary>
/// The game in a window: input in, one frame, then the 3D view and the UI over it, letterboxed
/// into whatever size the window has, in the screen's real pixels. F11 or Alt+Enter switch fullscreen,
/// as the game's settings can; the window's size and mode are remembered.
/// </summary>
internal sealed class DesktopHost : IDisposable
{
    private const string Title = "ミルフォン";
    private const int FramesPerSecond = 60;
    private const float LongestFrame = 0.1f;
    private const string CompileProfile = "compiled-on-first-use.profile";

    private readonly GameLaunch _launch;
    private readonly PlayerData _data;
    private readonly RaylibAudioBackend _audio;
    private readonly Runtime _runtime;
    private readonly GlyphAtlas _atlas;
    private readonly FrameRenderer _renderer;
    private readonly string _fontReport;
    private readonly InputFeeder _input = new();
    private readonly FrameReport? _frameReport;
    private readonly FramePacer _pacer = new(FramesPerSecond);
    private readonly ShownPicture _picture = new();
    private readonly DesktopWindow _window;
    private long _lastFrameAt;
    private CrashScreen? _crash;
    private bool _contentLoaded;

    private DesktopHost(GameLaunch launch, PlayerData data, DesktopWindow window, RaylibAudioBackend audio, Runtime runtime, (GlyphAtlas, string) glyphs)
    {
        _launch = launch;
        _data = data;
        _window = window;
        _audio = audio;
        _runtime = runtime;
        (_atlas, _fontReport) = glyphs;
        launch.Services.Log.Write(_fontReport);
        _renderer = new FrameRenderer(_atlas);
        if (launch.Options.FrameReport) _frameReport = new FrameReport();
    }

    public static int Run(GameLaunch launch)
    {
        StartupClock.Mark("main");
        if (!DisplayCheck.HasDisplay()) return NoDisplay();
        // What the last run compiled on first use is compiled again on a spare core as this one starts, so a screen
        // shown for the first time does not wait for the compiler in its frame. The runtime rewrites it at exit.
        ProfileOptimization.SetProfileRoot(launch.DataDir);
        ProfileOptimization.StartProfile(CompileProfile);
        // Raylib's own messages stay off until the window and the sound device are open: our lines explain a failure.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        // Glyphs are rasterised on a worker while the window opens and the game loads its content.
        var fonts = FontSetup.Begin(GameLaunch.AssetRoot, GameLaunch.ContentRoot);
        GameSetup.BeginLoadingContent(GameLaunch.AssetRoot);
        // The save opens on a worker while the window opens, hidden until it knows its remembered size. The sound
        // device opens after the save on the same worker, not beside it: while it opens, standard error is muted,
        // and that is where the save reports a repair.
        var opening = Task.Run(() => PlayerData.Open(launch.DataDir));
        var sound = opening.ContinueWith(_ => RaylibAudioBackend.OpenDevice(), CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
        // None of the game needs the window: it is set up, and its title built, on another worker meanwhile.
        var starting = Task.Run(() => StartGame(launch, opening, sound));
        var opened = OpenWindow();
        StartupClock.Mark("window");
        PlayerData data;
        try
        {
            data = opening.GetAwaiter().GetResult();
        }
        catch (SaveFolderInUseException)
        {
            if (opened) Raylib.CloseWindow();
            FolderInUseWindow.Show(launch, fonts);
            throw;
        }
        catch
        {
            if (opened) Raylib.CloseWindow();
            throw;
        }
        var soundReady = sound.GetAwaiter().GetResult();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The glyphs go up to the GPU while the worker is still building the title.
        var glyphs = opened ? fonts.Finish() : default;
        StartupClock.Mark("fonts");
        Runtime runtime;
        RaylibAudioBackend audio;
        try
        {
            (runtime, audio) = starting.GetAwaiter().GetResult() ?? throw new InvalidOperationException("the game started without its save");
        }
        catch
        {
            if (opened) Raylib.CloseWindow();
            throw;
        }
        StartupClock.Mark("game");
        if (!opened)
        {
            if (soundReady) Raylib.CloseAudioDevice();
            data.Dispose();
            return NoDisplay();
        }
        var remembered = WindowSettings.Load(data.Settings);
        var window = new DesktopWindow(remembered, data.Settings, launch.Options.UiScale);
        ShowWindow(remembered, window);
        runtime.Services.Register<IGameWindow>(window);
        StartupClock.Mark("shown");
        int code;
        bool workerCrashed;
        using (var host = new DesktopHost(launch, data, window, audio, runtime, glyphs))
        {
            code = host.Loop();
            workerCrashed = launch.Services.Crash?.WorkerCrashed == true;
        }
        // A worker that crashed still waits inside its handler; end the process here, on our terms.
        if (workerCrashed) Environment.Exit(code);
        return code;
    }

    // On a worker, while the window opens: the runtime beside the save's opening, then the platform services and the
    // first scene. Null when the save did not open: the game's thread reports why, from the opening itself.
    private static (Runtime, RaylibAudioBackend)? StartGame(GameLaunch launch, Task<PlayerData> opening, Task<bool> sound)
    {
        // The log is the save folder's, so it is only opened once the folder is ours: after the sound device.
        var audio = new RaylibAudioBackend(GameLaunch.AssetRoot, line =>
        {
            Console.Error.WriteLine(line);
            launch.Services.Log.Write(line);
        });
        var runtime = new Runtime(GameLaunch.AssetRoot, audio, launch.Options.Seed);
        runtime.Clock = new SystemClock();
        runtime.Services.Register<IClock>(runtime.Clock);
        runtime.Services.Register(runtime.Audio);
        ((Task)sound).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        if (!sound.IsCompletedSuccessfully) return null;
        var data = opening.Result;
        audio.DeviceOpened(sound.Result);
        runtime.AttachStores(data.Save, data.Settings);
        data.ShowNoticesWith(runtime.Notices.Add);
        // The title shows while the riddles are still being read; the loop stops the game if they turn out broken.
        launch.Start(runtime, riddlesBehind: true);
        // Boot hands over to the title here rather than in the first frame. A scene a developer asked for is
        // built by the first frame as before: the quiz keeps one game a thread.
        if (launch.Options.Scene is null)
        {
            try
            {
                runtime.Frame(0);
            }
            catch (Exception e) when (IsCrash(launch, e))
            {
                launch.Services.Crash!.Report(e, "main");
            }
        }
        return (runtime, audio);
    }

    private static int NoDisplay()
    {
        Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
        return 2;
    }

    private static bool OpenWindow()
    {
        // Raylib's messages are off here (see Run): our own line explains a failure; the windowing library's would only repeat it.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(WindowSettings.DefaultWidth, WindowSettings.DefaultHeight, Title);
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetExitKey(KeyboardKey.Null); // Esc is the game's "back"
        // No raylib frame limiter: its wait ends in a busy loop. The loop sleeps (FramePacer) instead.
        return true;
    }

    // The remembered size in the screen's pixels, shrunk to fit a smaller screen than it was remembered on and centred; then shown.
    private static void ShowWindow(WindowSettings window, DesktopWindow desktop)
    {
        desktop.SetMinimumSize();
        var monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        var (w, h) = (DisplayScale.ToPixels(window.Width, desktop.Scale), DisplayScale.ToPixels(window.Height, desktop.Scale));
        if (mw > 0 && mh > 0 && (w > mw || h > mh))
        {
            var fit = MathF.Min(mw * 0.9f / w, mh * 0.9f / h);
            (w, h) = ((int)(w * fit), (int)(h * fit));
        }
        if (w != WindowSettings.DefaultWidth || h != WindowSettings.DefaultHeight)
        {
            Raylib.SetWindowSize(w, h);
            if (mw > 0 && mh > 0) Raylib.SetWindowPosition((mw - w) / 2, (mh - h) / 2);
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (window.Fullscreen) Raylib.ToggleBorderlessWindowed();
    }

    private int Loop()
    {
        var options = _launch.Options;
        var script = _launch.ScriptStep(path => Present(path));
        var scripted = script is not null;
        var frames = 0;
        while (!Raylib.WindowShouldClose())
        {
            // The script stands in for the player's hand: finding what it taps is not the frame's work, as in the
            // headless host.
            if (_crash is null && script is not null) scripted = StepScript(script, scripted);
            // The first frame ends start-up, the title's first draw included: it counts as its scene's load, as it did
            // when the title was built in it.
            _frameReport?.BeginFrame(frames == 0 ? null : _runtime.Scenes.ActiveSceneName);
            var suppressed = HandleWindowKeys();
            if (_crash is null)
            {
                _contentLoaded = _contentLoaded || GameSetup.ContentLoaded(_runtime);
                try
                {
                    _input.Feed(_runtime, View(), player: !scripted, suppressed);
                    _runtime.Frame(FrameTime());
                }
                catch (Exception e) when (IsCrash(_launch, e))
                {
                    _launch.Services.Crash!.Report(e, "main");
                }
                if (_launch.Services.Crash?.ReportPath is { } report) ShowCrash(report);
            }
            else
            {
                _input.Feed(_crash.Runtime, View(), player: true, suppressed);
                _crash.Runtime.Frame(FrameTime());
            }
            PresentIfChanged();
            // Start-up ends when the first frame is shown, not after the wait for the next one.
            if (frames == 0 && options.StartupReport)
            {
                Console.WriteLine($"startup.first_frame_ms={StartupClock.SinceProcessStart()}");
                Console.Error.WriteLine($"mirufon: start-up: {StartupClock.StepsLine()}");
                Console.Error.WriteLine(_fontReport);
            }
            _pacer.Wait();
            frames++;
            if (frames >= options.Frames || _crash?.Notice.CloseRequested == true || _launch.ScriptQuit) break;
        }
        if (options.Screenshot is { } path) Present(path);
        foreach (var line in _frameReport?.Lines() ?? []) Console.WriteLine(line);
        return _crash is null ? 0 : CrashScreen.ExitCode;
    }

    // The script's next step; true while it has more. A failure of the game's code on the way takes the window as a crash.
    private bool StepScript(Func<Runtime, bool> script, bool scripted)
    {
        try
        {
            return script(_runtime);
        }
        catch (Exception e) when (IsCrash(_launch, e))
        {
            _launch.Services.Crash!.Report(e, "main");
            if (_launch.Services.Crash.ReportPath is { } report) ShowCrash(report);
            return scripted;
        }
    }

    // What the crash reporter takes: anything but a script's own failure and broken content, which end the run with their line.
    private static bool IsCrash(GameLaunch launch, Exception e) =>
        e is not ScriptFailedException and not ContentException && launch.Services.Crash is { IsUp: true };

    // Measured here rather than by raylib, which only counts frames that were drawn.
    private float FrameTime()
    {
        var now = Stopwatch.GetTimestamp();
        var seconds = _lastFrameAt == 0 ? 1f / FramesPerSecond : (float)Stopwatch.GetElapsedTime(_lastFrameAt, now).TotalSeconds;
        _lastFrameAt = now;
        return Math.Clamp(seconds, 0f, LongestFrame);
    }

    // An unchanged frame is not drawn again; the window's events are still read, as a drawn frame would.
    private void PresentIfChanged()
    {
        if (_picture.Changed(_crash?.Runtime ?? _runtime, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()))
        {
            Present(null, timed: true);
            return;
        }
        _frameReport?.EndFrame(_runtime.Scenes.ActiveSceneName);
        Raylib.PollInputEvents();
    }

    // The game that failed is left as it stands: no more frames, no music; the notice takes the window.
    private void ShowCrash(string report)
    {
        _audio.StopMusic();
        _crash = CrashScreen.Open(report, _runtime.Language.Code);
        Console.Error.WriteLine(CrashScreen.ShellLine(report));
    }

    private static CanvasView View() => CanvasView.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Draws the current state and shows it; with a path, also saves it as a PNG. A timed frame ends before the swap.</summary>
    private void Present(string? screenshot, bool timed = false)
    {
        var view = View();
        Raylib.BeginDrawing();
        _renderer.Draw(_crash?.Runtime ?? _runtime, view);
        if (timed) _frameReport?.EndFrame(_runtime.Scenes.ActiveSceneName);
        if (screenshot is not null) Screenshot.Save(screenshot);
        Raylib.EndDrawing();
    }

    // F11 and Alt+Enter belong to the window; the Enter of Alt+Enter does not reach the game.
    private Key HandleWindowKeys()
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        var altEnter = alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter));
        _window.FollowWindow();
        if (altEnter || Raylib.IsKeyPressed(KeyboardKey.F11)) _window.ToggleFullscreen();
        return altEnter ? Key.Enter : Key.None;
    }

    public void Dispose()
    {
        _window.Remember();
        _input.Dispose();
        _renderer.Dispose();
        _atlas.Dispose();
        _audio.Dispose();
        Raylib.CloseWindow();
        _data.Dispose();
    }
}
