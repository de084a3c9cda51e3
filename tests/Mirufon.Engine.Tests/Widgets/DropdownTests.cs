/*
 * Drives a drop-down through taps, drags and direct property writes, and checks its value,
 * caption, open list and change notices. Build centres one on a WidgetStage canvas and records
 * each notified index in Changes, while Row finds a row of the open list. Several tests place a
 * button under the list to see whether a tap leaks through. The positions rely on y growing upward
 * and on rows 120 high.
 */
using System.Numerics;

namespace Mirufon.Engine.Tests.Widgets;

public class DropdownTests
{
    private static readonly string[] Languages = ["日本語", "English", "繁體中文", "한국어"];

    // Centred on the canvas, 700 x 120: the list of four 120-high rows opens below it, y 420 to 900.
    private sealed record Fixture(WidgetStage Stage, Dropdown Dropdown, List<int> Changes);

    /// <summary>
    /// Null options mean the four Languages. The listener is added after Create, so Changes holds
    /// only what happens from then on.
    /// </summary>
    private static Fixture Build(IEnumerable<string>? options = null)
    {
        var stage = new WidgetStage();
        var dropdown = Dropdown.Create(stage.Canvas, options ?? Languages);
        var f = new Fixture(stage, dropdown, []);
        dropdown.OnValueChanged.AddListener(f.Changes.Add);
        stage.Frames();
        return f;
    }

    /// <summary>
    /// Works only while the list is open, since OpenList is dereferenced without a check. A missing
    /// index throws with its number.
    /// </summary>
    private static GameObject Row(Dropdown dropdown, int index) =>
        dropdown.OpenList!.Find($"List/Viewport/Content/Item {index}") ?? throw new InvalidOperationException($"No row {index}.");

    [Fact]
    public void Tapping_a_row_chooses_it_and_closes_the_list()
    {
        var f = Build();
        Assert.Equal("日本語", f.Dropdown.CaptionText!.Value);
        f.Stage.Tap(f.Dropdown.GameObject);
        Assert.True(f.Dropdown.IsExpanded);
        Assert.Equal(Languages, Enumerable.Range(0, 4).Select(i => Row(f.Dropdown, i).Find("Label")!.GetComponent<Text>()!.Value));

        f.Stage.Tap(Row(f.Dropdown, 2));
        Assert.False(f.Dropdown.IsExpanded);
        Assert.Null(f.Stage.Runtime.Find("Dropdown List"));
        Assert.Equal(2, f.Dropdown.Value);
        Assert.Equal("繁體中文", f.Dropdown.CaptionText.Value);

        f.Stage.Tap(f.Dropdown.GameObject);
        f.Stage.Tap(Row(f.Dropdown, 2)); // the same choice again changes nothing
        Assert.False(f.Dropdown.IsExpanded);
        // Two rounds of choosing row 2 leave one notice, because the second did not alter the
        // value.
        Assert.Equal([2], f.Changes);
    }

    [Fact]
    public void The_open_list_takes_the_tap_before_a_higher_canvas_under_it()
    {
        var f = Build();
        var upper = new GameObject(f.Stage.Runtime, "Upper", ui: true);
        upper.AddComponent<Canvas>().SortOrder = 100;
        upper.RectTransform.Stretch();
        // Covers y 400 to 900, the whole area of the open list, on a canvas sorted above the
        // drop-down's. Row 1 would lose its tap if sort order alone decided.
        var underClicks = f.Stage.AddButton(upper, "Under", new Rect(0, 400, 1080, 500));

        f.Stage.Tap(f.Dropdown.GameObject);
        f.Stage.Tap(Row(f.Dropdown, 1));
        Assert.Equal(1, f.Dropdown.Value);
        Assert.Equal(0, underClicks());

        f.Stage.Tap(new Vector2(540, 600)); // closed now, so the button is reachable again
        Assert.Equal(1, underClicks());
    }

    [Theory]
    [InlineData(540, 410)]  // just below the list, over a button
    [InlineData(540, 960)]  // on the drop-down itself
    [InlineData(100, 1800)] // empty screen
    public void Tapping_off_the_list_closes_it_without_a_choice_and_reaches_nothing_beneath(float x, float y)
    {
        var f = Build();
        // Spans y 400 to 420, ending right where the list begins, so the tap at y 410 misses the
        // list but lands on this button.
        var underClicks = f.Stage.AddButton(f.Stage.Canvas, "Under", new Rect(0, 400, 1080, 20));
        f.Stage.Tap(f.Dropdown.GameObject);

        f.Stage.Tap(new Vector2(x, y));

        Assert.False(f.Dropdown.IsExpanded);
        Assert.Equal(0, f.Dropdown.Value);
        Assert.Empty(f.Changes);
        Assert.Equal(0, underClicks());
    }

    /// <summary>
    /// With indexes 0 to 3, 99 becomes 3 and notifies. -5 becomes 0, which is already the value, so
    /// it stays silent.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(3, 3, true)]
    [InlineData(99, 3, true)]
    [InlineData(-5, 0, false)]
    public void Value_set_by_code_is_kept_within_the_options_and_notifies_only_a_change(int set, int expected, bool notified)
    {
        var f = Build();
        f.Dropdown.Value = set;
        Assert.Equal(expected, f.Dropdown.Value);
        Assert.Equal(Languages[expected], f.Dropdown.CaptionText!.Value);
        Assert.Equal(notified ? new List<int> { expected } : [], f.Changes);
    }

    [Fact]
    public void Options_refill_silently_and_an_empty_list_does_not_open()
    {
        var f = Build();
        // Starts from a value other than 0, so that clearing has something to reset. That reset
        // from 2 to 0 must not notify either.
        f.Dropdown.SetValueWithoutNotify(2);
        Assert.Equal("繁體中文", f.Dropdown.CaptionText!.Value);

        f.Dropdown.ClearOptions();
        Assert.Equal(0, f.Dropdown.Value);
        Assert.Equal("", f.Dropdown.CaptionText.Value);
        f.Stage.Tap(f.Dropdown.GameObject);
        Assert.False(f.Dropdown.IsExpanded);

        f.Dropdown.AddOptions(["ステージNo:11", "ステージNo:12"]);
        Assert.Equal(["ステージNo:11", "ステージNo:12"], f.Dropdown.Options);
        Assert.Equal("ステージNo:11", f.Dropdown.CaptionText.Value);
        Assert.Empty(f.Changes);
    }

    [Theory]
    [InlineData(960, true)]
    [InlineData(100, false)]
    public void The_list_opens_below_or_above_when_the_screen_has_no_room_below(float centreY, bool below)
    {
        var f = Build();
        // A centre of 960 puts the drop-down at y 900 to 1020, with ample room for the 480 of
        // list. A centre of 100 puts it at 40 to 160, leaving only 40 below, so the list must open
        // upward from 160.
        f.Dropdown.RectTransform.Place(Vector2.Zero, new Vector2(190, centreY - 60), new Vector2(700, 120));
        f.Stage.Tap(f.Dropdown.GameObject);

        var own = f.Dropdown.RectTransform.WorldRect;
        var list = f.Dropdown.OpenList!.Find("List")!.RectTransform.WorldRect;
        Assert.Equal(480, list.Height, 3);
        Assert.Equal(below ? own.Y : own.YMax, below ? list.YMax : list.Y, 3);
    }

    [Fact]
    public void A_long_list_scrolls_within_its_height_and_a_drag_over_rows_chooses_nothing()
    {
        var f = Build(Enumerable.Range(0, 20).Select(i => $"Row {i}"));
        f.Dropdown.MaxListHeight = 600;
        f.Stage.Tap(f.Dropdown.GameObject);
        var viewport = f.Dropdown.OpenList!.Find("List/Viewport")!.RectTransform.WorldRect;
        Assert.Equal(600, viewport.Height, 3);
        // The viewport spans y 300 to 900. Row 6 is centred at 900 - 6 * 120 - 60 = 120, below its
        // lower edge.
        Assert.False(viewport.Contains(Row(f.Dropdown, 6).RectTransform.WorldRect.Center));

        // Moves the content up by 300, bringing row 6 to y 420. The row under the finger travels
        // with it, so the release still falls on a row, and only the scroll keeps that from being
        // a choice.
        f.Stage.Drag(new Vector2(540, 500), new Vector2(540, 800));
        Assert.True(f.Dropdown.IsExpanded);
        Assert.Empty(f.Changes);

        var row = Row(f.Dropdown, 6);
        Assert.True(viewport.Contains(row.RectTransform.WorldRect.Center));
        f.Stage.Tap(row);
        Assert.Equal(6, f.Dropdown.Value);
        Assert.Equal("Row 6", f.Dropdown.CaptionText!.Value);
    }
}
