/*
 * Times frames of a UI grid of 50 rows, each a panel with four cells that hold an image, a button
 * and a label. Run builds the tree once, then passes a running index to Frame, which sets the
 * pointer, advances the runtime and lays out the UI, so each sample covers all three.
 */
using System.Diagnostics;
using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.UI;

namespace Mirufon.Bench;

/// <summary>Frame CPU time of a headless scene of 500 UI objects (panels, labels, buttons), with layout as a renderer does.</summary>
public static class UiFrameBenchmark
{
    public static void Run(TextWriter output)
    {
        var runtime = new Runtime(Path.GetTempPath());
        runtime.Build(() =>
        {
            var canvas = UiBuilder.Canvas(runtime, "Canvas");
            for (var row = 0; row < 50; row++)
            {
                // A step of 38 for panels 36 high leaves a gap of 2; row 10 is offset by -380.
                var panel = UiBuilder.Box(canvas, $"Row{row}", new Vector2(0.5f, 1f), new Vector2(0, -row * 38), new Vector2(1000, 36));
                UiBuilder.RoundedImage(panel, Palette.Card, 8);
                for (var col = 0; col < 4; col++)
                {
                    // Anchors each cell at the centre of its quarter: 0.125, 0.375, 0.625, 0.875.
                    var cell = UiBuilder.Box(panel, $"Cell{col}", new Vector2(col / 4f + 0.125f, 0.5f), Vector2.Zero, new Vector2(200, 30));
                    cell.AddComponent<Image>();
                    cell.AddComponent<Button>();
                    UiBuilder.Label(cell, "Text", $"{row}-{col}", 24, Palette.Ink);
                }
            }
        });
        // Untimed warm-up, so first-run compilation weighs less on the samples.
        for (var i = 0; i < 120; i++) Frame(runtime, i);
        var samples = new List<double>();
        for (var i = 0; i < 2000; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Frame(runtime, i);
            samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        output.WriteLine(Stats.Summary("ui.frame_500_objects_ms", samples));
    }

    private static void Frame(Runtime runtime, int i)
    {
        // Keep the pointer busy so hit testing is part of the cost.
        runtime.Input.SetPointer(new Vector2(300 + i % 400, 900), i % 10 < 5, runtime.Time.TimeSinceStart);
        runtime.Frame(1f / 60f);
        runtime.Ui.Layout();
    }
}
