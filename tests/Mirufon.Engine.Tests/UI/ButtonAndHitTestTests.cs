/*
 * Checks button events, pointer hit testing, canvas order and rectangle layout through a
 * TestRuntime. Most tests start from OneButton, feed pointer states or taps into the runtime and
 * compare the log its listeners wrote. The others call layout directly and read draw items or
 * world rectangles.
 */
using System.Numerics;
using Mirufon.Engine;
using Mirufon.Engine.Tests.Core;

namespace Mirufon.Engine.Tests.UI;

public class ButtonAndHitTestTests
{
    /// <summary>
    /// The button covers x 100 to 300 and y 100 to 200, so the tests press its centre at (200,
    /// 150). Its three listeners are persistent, so their lines stay in the log even after
    /// RemoveAllListeners.
    /// </summary>
    private static (TestRuntime T, GameObject Canvas, Button Button, List<string> Log) OneButton()
    {
        var t = new TestRuntime();
        var canvas = t.Canvas();
        var go = TestRuntime.Box(canvas, "B", 100, 100, 200, 100);
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        var log = new List<string>();
        button.OnPress.AddPersistentListener(() => log.Add("press"));
        button.OnRelease.AddPersistentListener(() => log.Add("release"));
        button.OnClick.AddPersistentListener(() => log.Add("scene"));
        return (t, canvas, button, log);
    }

    [Fact]
    public void RemoveAllListeners_drops_run_time_listeners_but_keeps_the_scene_wiring()
    {
        var (t, _, button, log) = OneButton();
        button.OnClick.AddListener(() => log.Add("runtime1"));
        button.OnClick.AddListener(() => log.Add("runtime2"));
        t.Tap(new Vector2(200, 150));
        Assert.Equal(["press", "release", "scene", "runtime1", "runtime2"], log);

        log.Clear();
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => log.Add("rebound"));
        t.Tap(new Vector2(200, 150));
        Assert.Equal(["press", "release", "scene", "rebound"], log);
    }

    [Fact]
    public void Releasing_outside_the_button_releases_without_a_click()
    {
        var (t, _, _, log) = OneButton();
        t.Runtime.Input.SetPointer(new Vector2(200, 150), true, 0);
        t.Frames();
        // Moves off the button while still held. The release must reach the button that was
        // pressed, though the pointer is no longer over it.
        t.Runtime.Input.SetPointer(new Vector2(600, 900), true, 0);
        t.Frames();
        t.Runtime.Input.SetPointer(new Vector2(600, 900), false, 0);
        t.Frames();
        Assert.Equal(["press", "release"], log);
    }

    [Fact]
    public void The_pressed_button_darkens_its_picture_until_released()
    {
        var (t, _, button, _) = OneButton();
        var image = button.GameObject.GetComponent<Image>()!;
        t.Runtime.Input.SetPointer(new Vector2(200, 150), true, 0);
        t.Frames();
        Assert.True(button.IsPressed);
        Assert.Equal(Button.PressedTint, image.StateTint);
        t.Runtime.Input.SetPointer(new Vector2(200, 150), false, 0);
        t.Frames();
        Assert.Equal(Color.White, image.StateTint);
    }

    [Fact]
    public void A_hidden_parent_hides_its_children_from_drawing_and_input()
    {
        var (t, canvas, button, log) = OneButton();
        // Added to the canvas after the button, so its child, at the same place as the button,
        // lies on top.
        var panel = TestRuntime.Box(canvas, "Panel", 0, 0, 1080, 1920);
        var child = TestRuntime.Box(panel, "Child", 100, 100, 200, 100);
        child.AddComponent<Image>();
        var childButton = child.AddComponent<Button>();
        childButton.OnClick.AddListener(() => log.Add("child"));

        t.Tap(new Vector2(200, 150));
        Assert.Equal(["child"], log); // the top button covers the one below

        log.Clear();
        panel.SetActive(false);
        // No frame has run since the panel was hidden, so the draw items have to be rebuilt by
        // hand before they are read.
        t.Runtime.Ui.Layout();
        Assert.DoesNotContain(t.Runtime.Ui.DrawItems, i => i.Graphic.GameObject == child);
        Assert.Equal(button.GameObject, t.Runtime.Ui.HitTest(new Vector2(200, 150)));
        t.Tap(new Vector2(200, 150));
        Assert.Equal(["press", "release", "scene"], log);
    }

    [Fact]
    public void Higher_canvases_draw_later_and_catch_the_pointer_first()
    {
        var t = new TestRuntime();
        // Created first on purpose: creation order would put it underneath, so only SortOrder can
        // bring it to the top.
        var high = new GameObject(t.Runtime, "High", ui: true);
        high.AddComponent<Canvas>().SortOrder = 10;
        TestRuntime.Box(high, "Top", 0, 0, 500, 500).AddComponent<Image>();
        var low = t.Canvas();
        TestRuntime.Box(low, "Bottom", 0, 0, 500, 500).AddComponent<Image>();
        t.Runtime.Ui.Layout();
        Assert.Equal(["Bottom", "Top"], t.Runtime.Ui.DrawItems.Select(i => i.Graphic.GameObject.Name));
        Assert.Equal("Top", t.Runtime.Ui.HitTest(new Vector2(10, 10))!.Name);
    }

    [Fact]
    public void Rect_layout_follows_anchors_pivot_and_parent_scale()
    {
        var t = new TestRuntime();
        var canvas = t.Canvas();
        var parent = new GameObject("P", canvas);
        parent.RectTransform.Stretch(40, 100, 40, 100); // 1000 x 1720 centred
        var child = new GameObject("C", parent);
        child.RectTransform.Place(new Vector2(1, 1), new Vector2(-10, -20), new Vector2(200, 50));
        // The parent spans x 40 to 1040 and y 100 to 1820, with y growing upwards. The child's top
        // right corner is at (1040 - 10, 1820 - 20) = (1030, 1800), and taking off its size gives
        // (830, 1750).
        Assert.Equal(new Rect(830, 1750, 200, 50), child.RectTransform.WorldRect);

        // Shrinks the parent about its centre at x = 540. The child's left edge was 290 right of
        // that, so it is now at 540 + 145 = 685.
        parent.RectTransform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var r = child.RectTransform.WorldRect;
        Assert.Equal(100, r.Width);
        Assert.Equal(540 + 0.5f * (500 - 10 - 200), r.X, 3);

        // Position is in world units: the rectangle moves by the full 10 although the parent's
        // scale is a half.
        child.RectTransform.Position -= new Vector3(0, 10, 0);
        Assert.Equal(r.Y - 10, child.RectTransform.WorldRect.Y, 3);
    }
}
