/*
 * Drives a real slider through the pointer, wheel and key input of a WidgetStage and checks the
 * value it reaches, the value it reports and the look of its handle. Stage builds the widgets,
 * records what OnValueSet reports in a list and runs one frame before handing them over. Each test
 * then steps the stage, so input has been through a frame before the next assertion reads the
 * result.
 */
using System.Numerics;

namespace Mirufon.Engine.Tests.Widgets;

public class SliderTests
{
    // A 0-100 slider whose track spans x 100..500 of the canvas, with a button to its right for the focus to go to.
    private static (WidgetStage Stage, Slider Slider, Button Beside, List<int> Set) Stage()
    {
        var stage = new WidgetStage();
        Slider slider = null!;
        Button beside = null!;
        stage.Runtime.Build(() =>
        {
            var area = new GameObject("Area", stage.Canvas, ui: true);
            area.RectTransform.Stretch();
            area.AddComponent<FocusArea>();
            var root = new GameObject("Slider", area, ui: true);
            root.RectTransform.Place(Vector2.Zero, new Vector2(100, 900), new Vector2(400, 100));
            root.AddComponent<Image>();
            slider = root.AddComponent<Slider>();
            var knob = new GameObject("Handle", root, ui: true);
            knob.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 60));
            knob.AddComponent<Image>();
            slider.Handle = knob.RectTransform;
            var other = new GameObject("Beside", area, ui: true);
            other.RectTransform.Place(Vector2.Zero, new Vector2(700, 900), new Vector2(200, 100));
            other.AddComponent<Image>();
            beside = other.AddComponent<Button>();
        });
        var set = new List<int>();
        // Attached once the widgets exist, so the list holds just what the slider reports from
        // here on, in order.
        slider.OnValueSet.AddListener(set.Add);
        stage.Frames();
        return (stage, slider, beside, set);
    }

    [Fact]
    public void A_drag_follows_the_pointer_within_the_scale_and_is_set_once_when_let_go()
    {
        var (stage, slider, _, set) = Stage();
        stage.Press(new Vector2(200, 950));
        // The track starts at x 100 and is 400 wide, so x 200 gives (200 - 100) / 400 = 0.25,
        // which is 25 on the 0-100 scale.
        Assert.Equal(25, slider.Value);
        Assert.True(slider.Button.IsPressed);
        Assert.Equal(Button.PressedTint, slider.Handle!.GameObject.GetRequiredComponent<Image>().StateTint); // the knob darkens
        stage.MoveTo(new Vector2(900, 950)); // past the end
        Assert.Equal(100, slider.Value);
        Assert.Empty(set);
        stage.Release();
        Assert.Equal([100], set);
        // The handle is placed by its anchor: value 100 puts the anchor's x at 1, the right end of
        // the track.
        Assert.Equal(new Vector2(1, 0.5f), slider.Handle.AnchorMin);
    }

    [Fact]
    public void A_slider_that_cannot_be_used_ignores_pointer_wheel_and_arrows_and_the_arrows_move_the_focus_on()
    {
        var (stage, slider, beside, set) = Stage();
        // Setting the value silently keeps the list empty, so the final check sees the single
        // arrow step and nothing else.
        slider.SetWithoutNotify(50);
        slider.Button.Interactable = false;
        stage.Tap(new Vector2(450, 950));
        // The pointer still rests where the tap released it, over the slider, so this scroll is
        // aimed at the disabled control.
        stage.Input.AddScroll(1);
        stage.Frames();
        Assert.Equal(50, slider.Value);

        slider.Button.Interactable = true;
        stage.Runtime.Ui.Focus.Show(slider.Button);
        stage.PressKey(Key.Right);
        Assert.Equal(55, slider.Value);
        slider.Button.Interactable = false;
        stage.PressKey(Key.Right);
        Assert.Equal(beside, stage.Runtime.Ui.Focus.Focused);
        Assert.Equal(50 + slider.Step, slider.Value);
        Assert.Equal([55], set);
    }
}
