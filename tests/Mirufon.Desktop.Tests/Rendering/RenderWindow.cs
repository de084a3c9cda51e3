using System.Collections.Concurrent;
using Mirufon.Desktop.CommandLine;
using Mirufon.Desktop.Fonts;
using Mirufon.Desktop.Rendering;
using Mirufon.Desktop.Window;
using Mirufon.Engine;
using Raylib_cs;

namespace Mirufon.Desktop.Tests.Rendering;

/// <summary>
/// One real window for every drawing test, at the default size, driven from a thread of its own
/// because the GL context belongs to the thread that made it. Each test builds a scene, lets it
/// run a couple of frames and reads back the screenshot.
/// </summary>
public sealed class RenderWindow : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    private readonly BlockingCollection<Action> _work = [];
    private readonly string? _unavailable;
    private readonly DirectoryInfo _shots = Directory.CreateTempSubdirectory("mirufon-shots-");
    private GlyphAtlas? _atlas;
    private FrameRenderer? _renderer;
    private int _shot;

    public RenderWindow()
    {
        if (!DisplayCheck.HasDisplay())
        {
            _unavailable = "no display; run the tests under xvfb-run to draw for real";
            return;
        }
        new Thread(() => { foreach (var work in _work.GetConsumingEnumerable()) work(); }) { IsBackground = true }.Start();
        Invoke(() =>
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitWindow(Width, Height, "mirufon tests");
            _atlas = FontSetup.Begin(GameLaunch.AssetRoot, GameLaunch.ContentRoot).Finish().Atlas;
            _renderer = new FrameRenderer(_atlas);
            return 0;
        });
    }

    internal static CanvasView View => CanvasView.Fit(Width, Height);

    /// <summary>Glyphs rasterised so far.</summary>
    public int GlyphCount => Invoke(() => _atlas!.GlyphCount);

    /// <summary>Builds a scene, runs it for a few frames and returns what the window showed last.</summary>
    public Picture Render(Action<Runtime> build, string? assetRoot = null, int frames = 2) =>
        Invoke(() =>
        {
            var runtime = new Runtime(assetRoot ?? GameLaunch.AssetRoot);
            runtime.Build(() => build(runtime));
            var path = Path.Combine(_shots.FullName, $"{++_shot}.png");
            for (var i = 0; i < frames; i++)
            {
                runtime.Frame(1 / 60f);
                Raylib.BeginDrawing();
                _renderer!.Draw(runtime, View);
                if (i == frames - 1) Screenshot.Save(path);
                Raylib.EndDrawing();
            }
            return Picture.Load(path);
        });

    internal T Invoke<T>(Func<T> work)
    {
        Skip.If(_unavailable is not null, _unavailable);
        var done = new TaskCompletionSource<T>();
        _work.Add(() =>
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        });
        return done.Task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        if (_unavailable is null)
        {
            Invoke(() =>
            {
                _renderer?.Dispose();
                _atlas?.Dispose();
                Raylib.CloseWindow();
                return 0;
            });
        }
        _work.CompleteAdding();
        _work.Dispose();
        _shots.Delete(recursive: true);
    }
}
