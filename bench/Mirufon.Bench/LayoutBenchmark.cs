using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.UI;

namespace Mirufon.Bench;

/// <summary>
/// UI layout of a deep tree: 2,000 nodes, 12 levels deep, as nested scroll views and cards of a prize book
/// would make. Timed as laid out again after a change at the top (every rectangle moves), and at rest.
/// </summary>
public static class LayoutBenchmark
{
    private const int Nodes = 2000;
    private const int Depth = 12;

    public static void Run(TextWriter output)
    {
        var runtime = new Runtime(Path.GetTempPath());
        GameObject top = null!;
        runtime.Build(() =>
        {
            var canvas = UiBuilder.Canvas(runtime, "Canvas");
            top = UiBuilder.Fill(canvas, "Book");
            Grow(top);
        });
        runtime.Frame(1f / 60f);
        var shift = 0;
        void Moved()
        {
            top.RectTransform.AnchoredPosition = new Vector2(0, shift++ % 7);
            runtime.Ui.Layout();
        }
        void AtRest() => runtime.Ui.Layout();
        Moved();
        output.WriteLine(Stats.Summary("layout.deep_tree_changed_ms", Timing.Sample(Moved, 500)));
        output.WriteLine(Stats.Summary("layout.deep_tree_at_rest_ms", Timing.Sample(AtRest, 500)));
        output.WriteLine(FormattableString.Invariant($"layout.deep_tree_at_rest_bytes={Timing.AllocatedPerRun(AtRest, 20)}"));
    }

    // A full binary tree ten levels deep (1,023 nodes), then two more levels under its leaves until 2,000.
    private static void Grow(GameObject top)
    {
        var level = new List<GameObject> { top };
        var made = 1;
        for (var depth = 2; depth <= Depth - 2; depth++)
        {
            var next = new List<GameObject>();
            foreach (var parent in level)
            {
                for (var i = 0; i < 2; i++) next.Add(Node(parent, i, made++));
            }
            level = next;
        }
        foreach (var leaf in level)
        {
            var node = leaf;
            for (var d = 0; d < 2 && made < Nodes; d++) node = Node(node, d, made++);
        }
    }

    private static GameObject Node(GameObject parent, int side, int n)
    {
        var child = UiBuilder.Box(parent, $"N{n}", new Vector2(0.25f + side * 0.5f, 0.5f), new Vector2(2, -3), new Vector2(60, 40));
        child.RectTransform.AnchorMin = new Vector2(side * 0.5f, 0.1f);
        child.RectTransform.AnchorMax = new Vector2(side * 0.5f + 0.5f, 0.9f);
        if (n % 3 == 0) child.AddComponent<Image>();
        return child;
    }
}
