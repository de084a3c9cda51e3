using System.Numerics;

namespace Mirufon.Engine.Tests.Widgets;

public class HiddenWidgetTests
{
    /// <summary>
    /// Each widget is put in use (field focused, list open, view half scrolled), then hidden, itself or
    /// through its panel; a player then taps, types, drags and scrolls where it was. The widget must
    /// not react, and the full-screen button behind it must get the tap instead.
    /// </summary>
    [Theory]
    [InlineData("input field", false)]
    [InlineData("input field", true)]
    [InlineData("dropdown", false)]
    [InlineData("dropdown", true)]
    [InlineData("scroll view", false)]
    [InlineData("scroll view", true)]
    public void A_hidden_widget_takes_no_input_and_lets_the_tap_through(string widget, bool hidePanel)
    {
        var stage = new WidgetStage();
        var behindClicks = stage.AddButton(stage.Canvas, "Behind", new Rect(0, 0, 1080, 1920));
        var panel = new GameObject("Panel", stage.Canvas, ui: true);
        panel.RectTransform.Stretch();
        var centre = new Vector2(540, 960);

        Component made = widget switch
        {
            "input field" => InputField.Create(panel),
            "dropdown" => Dropdown.Create(panel, ["日本語", "English"]),
            _ => ScrollRect.Create(panel, contentHeight: 3000),
        };
        stage.Frames();
        switch (made)
        {
            case InputField field: stage.Tap(centre); Assert.True(field.IsFocused); break;
            case Dropdown dropdown: stage.Tap(centre); Assert.True(dropdown.IsExpanded); break;
            case ScrollRect view: view.VerticalNormalizedPosition = 0.5f; break;
        }
        Assert.Equal(0, behindClicks());

        (hidePanel ? panel : made.GameObject).SetActive(false);
        stage.Tap(centre);
        stage.Type("あ");
        stage.Drag(centre, centre + new Vector2(0, 300));
        stage.Wheel(centre, -2);

        Assert.Equal(2, behindClicks()); // the tap and the drag, which ends on the button it began on
        switch (made)
        {
            case InputField field: Assert.False(field.IsFocused); Assert.Equal("", field.Text); break;
            case Dropdown dropdown: Assert.False(dropdown.IsExpanded); Assert.Equal(0, dropdown.Value); break;
            case ScrollRect view: Assert.Equal(0.5f, view.VerticalNormalizedPosition, 4); break;
        }
    }
}
