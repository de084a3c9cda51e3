/*
 * Drags, wheels and flicks a scroll view and checks where its content ends up. A normalised
 * position of 1 is the top and 0 the bottom, and Offset measures the same thing in canvas units
 * from the rectangles, so the two can be checked against each other. Build switches inertia off
 * unless asked, so that a drag ends exactly where the finger left it. The last two tests turn it
 * on to follow the glide.
 */
using System.Numerics;

namespace Mirufon.Engine.Tests.Widgets;

public class ScrollRectTests
{
    // A 900 x 1200 view centred on the canvas (y 360 to 1560); 2200 of content leaves 1000 to scroll.
    private static readonly Vector2 Middle = new(540, 900);

    /// <summary>
    /// RowCentre is measured once, before any scrolling, so it points at the button only until the
    /// content moves.
    /// </summary>
    private sealed record Fixture(WidgetStage Stage, ScrollRect View, Func<int> RowClicks, Vector2 RowCentre);

    /// <summary>The view with a tall button near the top of its content.</summary>
    private static Fixture Build(float contentHeight = 2200, bool inertia = false)
    {
        var stage = new WidgetStage();
        var view = ScrollRect.Create(stage.Canvas, contentHeight: contentHeight);
        view.Inertia = inertia;
        // The button's top edge lies 100 below the content's top whatever the height, so it is in
        // view from the start.
        var clicks = stage.AddButton(view.Content!.GameObject, "Row", new Rect(100, contentHeight - 500, 700, 400));
        // A frame has to run before the button's rectangle is read for its centre.
        stage.Frames();
        var centre = view.Content.Find("Row")!.RectTransform.WorldRect.Center;
        return new Fixture(stage, view, clicks, centre);
    }

    /// <summary>How far the content's top sits above the viewport's top.</summary>
    private static float Offset(ScrollRect view) => view.Content!.WorldRect.YMax - view.Viewport!.WorldRect.YMax;

    /// <summary>
    /// Moving up raises the content and lowers the position: 300 of the 1000 takes 1 to 0.7. From
    /// 0.5, moving down 300 brings the offset from 500 to 200, which is 0.8.
    /// </summary>
    [Theory]
    [InlineData(1, 300, 0.7)]
    [InlineData(1, 1500, 0)]
    [InlineData(1, -300, 1)]
    [InlineData(0.5, -300, 0.8)]
    [InlineData(0.5, 150, 0.35)]
    [InlineData(0.5, 12, 0.5)] // under the drag threshold: a tap, not a scroll
    public void A_drag_moves_the_content_with_the_finger_within_its_ends(float start, float dy, float expected)
    {
        var f = Build();
        f.View.VerticalNormalizedPosition = start;
        f.Stage.Drag(Middle, Middle + new Vector2(0, dy));
        Assert.Equal(expected, f.View.VerticalNormalizedPosition, 3);
        Assert.Equal((1 - expected) * 1000, Offset(f.View), 1);
    }

    [Theory]
    [InlineData(0.25, 0.25)]
    [InlineData(0, 0)]
    [InlineData(1.5, 1)]
    [InlineData(-1, 0)]
    public void The_normalised_position_is_clamped_and_places_the_content(float set, float expected)
    {
        var f = Build();
        f.View.VerticalNormalizedPosition = set;
        f.Stage.Frames();
        Assert.Equal(expected, f.View.VerticalNormalizedPosition, 4);
        Assert.Equal((1 - expected) * 1000, Offset(f.View), 1);
    }

    /// <summary>
    /// One notch moves 120 units, or 0.12 of the 1000, so three reach 0.64. Twenty would be 2400
    /// and stop at 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 0.88)]
    [InlineData(-3, 0.64)]
    [InlineData(1, 1)]
    [InlineData(-20, 0)]
    public void The_wheel_scrolls_even_over_a_button_inside(float notches, float expected)
    {
        var f = Build();
        f.Stage.Wheel(f.RowCentre, notches);
        Assert.Equal(expected, f.View.VerticalNormalizedPosition, 3);
    }

    [Theory]
    [InlineData(2200, 0, true)]
    [InlineData(2200, 12, true)]
    [InlineData(2200, 60, false)]
    [InlineData(2200, -60, false)] // pulling down at the top moves nothing, but it is still a scroll
    [InlineData(800, 60, true)]    // content that fits does not scroll, so the press stays a tap
    public void A_drag_inside_the_view_does_not_click_the_button_under_the_finger(float contentHeight, float dy, bool clicks)
    {
        var f = Build(contentHeight);
        // The finger ends still over the button, so only the scroll can stop the click.
        f.Stage.Drag(f.RowCentre, f.RowCentre + new Vector2(0, dy), steps: 4);
        Assert.Equal(clicks ? 1 : 0, f.RowClicks());
    }

    [Fact]
    public void Content_that_fits_stays_at_the_top()
    {
        var f = Build(contentHeight: 800);
        f.Stage.Drag(Middle, Middle + new Vector2(0, 300));
        f.Stage.Wheel(Middle, -3);
        f.View.VerticalNormalizedPosition = 0;
        Assert.Equal(1, f.View.VerticalNormalizedPosition);
        Assert.Equal(0, Offset(f.View), 3);
    }

    [Fact]
    public void Shrinking_content_pulls_the_view_back_within_its_ends()
    {
        var f = Build();
        f.View.VerticalNormalizedPosition = 0;
        // The view is 1200 high, so 1500 of content leaves 300 to scroll and the old offset of
        // 1000 must drop to that. At 700 the content fits and the offset becomes 0.
        f.View.Content!.SizeDelta = new Vector2(0, 1500);
        f.Stage.Frames();
        Assert.Equal(300, Offset(f.View), 1);
        f.View.Content.SizeDelta = new Vector2(0, 700);
        f.Stage.Frames();
        Assert.Equal(0, Offset(f.View), 1);
    }

    [Fact]
    public void A_flick_glides_on_slowing_to_a_stop_and_a_touch_catches_it()
    {
        // A height of 6000 leaves 4800 to scroll, so the glide slows down by itself instead of
        // running into the end.
        var f = Build(contentHeight: 6000, inertia: true);
        f.Stage.Drag(Middle, Middle + new Vector2(0, 200), steps: 4);
        var released = Offset(f.View);
        Assert.Equal(200, released, 1);

        f.Stage.Frames(3);
        var gliding = Offset(f.View);
        Assert.True(gliding > released);
        // The press is held for the ten frames, so the content must stay where the touch caught
        // it.
        f.Stage.Press(Middle);
        f.Stage.Frames(10);
        Assert.Equal(gliding, Offset(f.View), 3);
        f.Stage.Release();

        f.Stage.Drag(Middle, Middle + new Vector2(0, 200), steps: 4);
        f.Stage.Frames(10);
        var speed = f.View.Velocity;
        f.Stage.Frames(10);
        Assert.InRange(f.View.Velocity, 1, speed * 0.9f);
        f.Stage.Frames(600);
        // The speed has to reach exactly zero, not just become small, and the content must then
        // stop moving entirely.
        Assert.Equal(0, f.View.Velocity);
        var rest = Offset(f.View);
        f.Stage.Frames(10);
        Assert.Equal(rest, Offset(f.View));
    }

    [Fact]
    public void A_flick_stops_at_the_end_of_the_content()
    {
        var f = Build(inertia: true);
        // Leaves 400 of the 1000 to glide. On reaching the end the speed must be cleared too, not
        // only the position clamped.
        f.Stage.Drag(Middle, Middle + new Vector2(0, 600), steps: 3);
        f.Stage.Frames(300);
        Assert.Equal(0, f.View.VerticalNormalizedPosition);
        Assert.Equal(0, f.View.Velocity);
    }
}
