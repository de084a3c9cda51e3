using Mirufon.Engine;
using Mirufon.Engine.Tests.Core;

namespace Mirufon.Engine.Tests.UI;

/// <summary>Keyboard focus over what a scene declares: a screen of three buttons and the popups that lie over it.</summary>
public class FocusTests
{
    private sealed class Screen
    {
        public required TestRuntime T { get; init; }
        public required FocusArea Area { get; init; }
        public required GameObject Popup { get; init; }
        public required List<string> Log { get; init; }

        public string? Focused => T.Runtime.Ui.Focus.Focused?.GameObject.Name;

        public void Press(Key key, bool shift = false)
        {
            if (shift) T.Runtime.Input.SetKey(Engine.Key.LeftShift, true);
            T.Runtime.Input.SetKey(key, true);
            T.Frames();
            T.Runtime.Input.SetKey(key, false);
            T.Runtime.Input.SetKey(Engine.Key.LeftShift, false);
            T.Frames();
        }
    }

    private static Screen Build()
    {
        var t = new TestRuntime();
        var canvas = t.Canvas();
        var log = new List<string>();
        Button MakeButton(GameObject parent, string name, float x, float y)
        {
            var go = TestRuntime.Box(parent, name, x, y, 200, 100);
            go.AddComponent<Image>();
            var b = go.AddComponent<Button>();
            b.OnClick.AddPersistentListener(() => log.Add(name));
            return b;
        }
        var screen = TestRuntime.Box(canvas, "Screen", 0, 0, 1080, 1920);
        // Reading order: A and B on the top row, C below.
        MakeButton(screen, "C", 100, 1000);
        MakeButton(screen, "B", 600, 1500);
        MakeButton(screen, "A", 100, 1500);
        var area = screen.AddComponent<FocusArea>();
        area.Back = () => log.Add("back");

        var popup = TestRuntime.Box(canvas, "Popup", 0, 0, 1080, 1920);
        var ok = MakeButton(popup, "Ok", 600, 800);
        var cancel = MakeButton(popup, "Cancel", 100, 800);
        cancel.OnClick.AddPersistentListener(() => popup.SetActive(false));
        var layer = popup.AddComponent<PopupLayer>();
        layer.Confirms.Add(ok);
        layer.Cancel = cancel;
        popup.SetActive(false);
        return new Screen { T = t, Area = area, Popup = popup, Log = log };
    }

    [Fact]
    public void Tab_moves_focus_through_a_popup_and_Esc_closes_it_then_goes_back()
    {
        var s = Build();
        s.Press(Key.Tab);
        Assert.Equal("A", s.Focused);
        s.Press(Key.Tab);
        s.Press(Key.Tab);
        Assert.Equal("C", s.Focused);
        s.Press(Key.Tab);
        Assert.Equal("A", s.Focused); // round again
        s.Press(Key.Tab, shift: true);
        Assert.Equal("C", s.Focused);

        s.Popup.SetActive(true);
        s.Press(Key.Tab);
        Assert.Equal("Ok", s.Focused); // a popup starts at what Enter would press
        s.Press(Key.Tab);
        Assert.Equal("Cancel", s.Focused);
        s.Press(Key.Tab);
        Assert.Equal("Ok", s.Focused); // the screen below is out of reach
        s.Press(Key.Space);
        Assert.Equal(["Ok"], s.Log);

        s.Press(Key.Escape);
        Assert.False(s.Popup.ActiveSelf);
        Assert.Equal(["Ok", "Cancel"], s.Log);
        s.Press(Key.Escape);
        Assert.Equal(["Ok", "Cancel", "back"], s.Log);
    }

    [Fact]
    public void Arrows_go_to_the_nearest_button_that_way_and_Enter_presses_the_default_before_the_focused_one()
    {
        var s = Build();
        s.Press(Key.Right);
        Assert.Equal("A", s.Focused);
        s.Press(Key.Right);
        Assert.Equal("B", s.Focused);
        s.Press(Key.Down);
        Assert.Equal("C", s.Focused);
        s.Press(Key.Enter);
        Assert.Equal(["C"], s.Log);

        var a = s.T.Runtime.Find("Canvas/Screen/A")!.GetRequiredComponent<Button>();
        s.Area.Default = () => a;
        s.Press(Key.Enter);
        Assert.Equal(["C", "A"], s.Log);
        // A default that cannot be pressed now keeps Enter: it neither presses the focus nor moves it.
        a.Interactable = false;
        s.Press(Key.Enter);
        Assert.Equal(["C", "A"], s.Log);
        Assert.Equal("C", s.Focused);

        // A pointer press puts the focus away.
        s.T.Tap(new System.Numerics.Vector2(5, 5));
        Assert.Null(s.Focused);
    }

    [Theory]
    [InlineData(false, true, "closed")]  // the memo pad: Esc closes it, the screen's keys still reach the screen
    [InlineData(true, true, "closed")]
    [InlineData(true, false, "nothing")] // a story page: no way out by Esc
    public void Esc_answers_the_top_layer_first(bool modal, bool closable, string expected)
    {
        var s = Build();
        var heard = new List<Key>();
        s.Area.Keys = e =>
        {
            if (e.Kind == InputEventKind.KeyDown && e.Key == Key.D1) heard.Add(e.Key);
            return e.Key == Key.D1;
        };
        var over = TestRuntime.Box(s.T.Runtime.Find("Canvas")!, "Over", 0, 0, 1080, 1920);
        var layer = over.AddComponent<PopupLayer>();
        layer.Modal = modal;
        layer.TakesFocus = closable;
        if (closable) layer.OnCancel = () => over.SetActive(false);

        s.Press(Key.D1);
        s.Press(Key.Escape);
        Assert.Equal(expected == "closed", !over.ActiveSelf);
        Assert.Empty(s.Log); // never back to where the screen came from
        Assert.Equal(modal ? [] : [Key.D1], heard);
    }
}
