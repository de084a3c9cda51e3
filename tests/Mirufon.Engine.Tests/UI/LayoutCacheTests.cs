/*
 * Compares a tree whose grandchild rectangle was read before a change with a new tree given the
 * same change but never read beforehand. Both go through Apply, so a stale kept rectangle shows up
 * as a difference between the two. A second test lays out an unchanged tree twice and expects
 * identical draw rectangles.
 */
using System.Numerics;
using Mirufon.Engine;
using Mirufon.Engine.Tests.Core;

namespace Mirufon.Engine.Tests.UI;

/// <summary>Rectangles are kept between reads; every change that places a rectangle must reach its descendants.</summary>
public class LayoutCacheTests
{
    /// <summary>
    /// Each name needs a matching case in Apply. An unmatched name changes nothing, and the
    /// NotEqual check then fails.
    /// </summary>
    public static TheoryData<string> Changes => ["position", "size", "pivot", "anchor min", "anchor max", "scale", "stretch", "reparent", "set size"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_high_up_moves_a_grandchild_already_read_as_a_fresh_tree_places_it(string change)
    {
        var kept = new Tree();
        _ = kept.Grandchild.RectTransform.WorldRect; // read once, so it is kept
        Apply(kept, change);

        var fresh = new Tree();
        Apply(fresh, change);

        Assert.Equal(fresh.Grandchild.RectTransform.WorldRect, kept.Grandchild.RectTransform.WorldRect);
        // Guards against a change that does not move the grandchild at all, for which the
        // comparison above would pass without proving anything.
        Assert.NotEqual(new Tree().Grandchild.RectTransform.WorldRect, kept.Grandchild.RectTransform.WorldRect);
    }

    [Fact]
    public void Laying_out_again_with_nothing_changed_gives_the_same_rectangles()
    {
        var tree = new Tree();
        tree.Runtime.Runtime.Ui.Layout();
        // ToList takes the rectangles now. Select alone is lazy and would read DrawItems only
        // after the second Layout, comparing that result with itself.
        var first = tree.Runtime.Runtime.Ui.DrawItems.Select(i => i.Rect).ToList();
        tree.Runtime.Runtime.Ui.Layout();
        Assert.Equal(first, tree.Runtime.Runtime.Ui.DrawItems.Select(i => i.Rect));
    }

    private static void Apply(Tree tree, string change)
    {
        var p = tree.Parent.RectTransform;
        switch (change)
        {
            case "position": p.AnchoredPosition += new Vector2(30, -12); break;
            case "size": p.SizeDelta += new Vector2(80, 40); break;
            case "pivot": p.Pivot = new Vector2(0.2f, 0.9f); break;
            case "anchor min": p.AnchorMin = new Vector2(0.1f, 0.2f); break;
            case "anchor max": p.AnchorMax = new Vector2(0.9f, 0.7f); break;
            case "scale": p.LocalScale = new Vector3(1.5f, 0.5f, 1); break;
            case "stretch": p.Stretch(10, 20, 30, 40); break;
            case "reparent": tree.Child.SetParent(tree.Other); break;
            case "set size": p.SetSize(300, 500); break;
        }
    }

    private sealed class Tree
    {
        public Tree()
        {
            var canvas = Runtime.Canvas();
            Parent = TestRuntime.Box(canvas, "Parent", 100, 200, 600, 800);
            Other = TestRuntime.Box(canvas, "Other", 400, 50, 200, 300);
            Child = new GameObject("Child", Parent);
            // Anchors set apart tie the child to its parent's size as well as its position, so
            // resizing the parent must also reach the grandchild.
            Child.RectTransform.AnchorMin = new Vector2(0.25f, 0.25f);
            Child.RectTransform.AnchorMax = new Vector2(0.75f, 0.5f);
            Child.RectTransform.SizeDelta = new Vector2(10, 10);
            Grandchild = TestRuntime.Box(Child, "Grandchild", 5, 7, 40, 30);
            Grandchild.AddComponent<Image>();
        }

        /// <summary>
        /// The initializer runs before the constructor body, which already needs the runtime to
        /// make its canvas.
        /// </summary>
        public TestRuntime Runtime { get; } = new();
        public GameObject Parent { get; }
        public GameObject Other { get; }
        public GameObject Child { get; }
        public GameObject Grandchild { get; }
    }
}
