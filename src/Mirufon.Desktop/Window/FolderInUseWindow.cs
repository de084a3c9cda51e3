/*
 * Runs a short-lived window with its own frame loop and blocks the caller until it has closed
 * again. Each pass feeds input, advances the runtime and draws the notice. A window close, the
 * notice's own close request, the time limit or the launch's frame limit ends it.
 */
using Mirufon.Desktop.CommandLine;
using Mirufon.Desktop.Fonts;
using Mirufon.Desktop.Rendering;
using Mirufon.Engine;
using Mirufon.Game.Scenes;
using Raylib_cs;

namespace Mirufon.Desktop.Window;

/// <summary>A second copy of the game says in its window that the save folder is taken, then closes.</summary>
internal static class FolderInUseWindow
{
    private const float ShowSeconds = 6f;

    public static void Show(GameLaunch launch, FontSetup fonts)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
        Raylib.InitWindow(WindowSettings.DefaultWidth, WindowSettings.DefaultHeight, "ミルフォン");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsWindowReady()) return;
        var scale = DisplayScale.Of(launch.Options.UiScale);
        // The window must exist before its screen's scale can be read, so it is resized
        // afterwards: at scale 2, 540x960 becomes 1080x1920.
        if (scale != 1f) Raylib.SetWindowSize(DisplayScale.ToPixels(WindowSettings.DefaultWidth, scale), DisplayScale.ToPixels(WindowSettings.DefaultHeight, scale));
        Raylib.SetTargetFPS(60);
        var (atlas, _) = fonts.Finish();
        var renderer = new FrameRenderer(atlas);
        try
        {
            var runtime = new Runtime(GameLaunch.AssetRoot);
            var notice = FolderInUseScreen.Build(runtime, Path.GetFullPath(launch.DataDir));
            var input = new InputFeeder();
            var shown = 0f;
            for (var frame = 1; !Raylib.WindowShouldClose() && !notice.CloseRequested && shown < ShowSeconds; frame++)
            {
                var view = CanvasView.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                input.Feed(runtime, view, player: true, Key.None);
                runtime.Frame(Math.Clamp(Raylib.GetFrameTime(), 0f, 0.1f));
                // Unclamped, unlike the runtime's step: a 2 s stall advances the notice 0.1 s but
                // uses 2 of the 6 seconds.
                shown += Raylib.GetFrameTime();
                Raylib.BeginDrawing();
                renderer.Draw(runtime, view);
                var last = frame >= launch.Options.Frames;
                // Must precede EndDrawing, which swaps the back buffer being read.
                if (last && launch.Options.Screenshot is { } path) Screenshot.Save(path);
                Raylib.EndDrawing();
                if (last) break;
            }
        }
        finally
        {
            // Closing the window ends the graphics context, so its users are disposed first.
            renderer.Dispose();
            atlas.Dispose();
            Raylib.CloseWindow();
        }
    }
}
