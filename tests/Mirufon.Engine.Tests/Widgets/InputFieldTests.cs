/*
 * Types into an input field through a WidgetStage and checks the text, the caret, the placeholder
 * and both kinds of notice. Build records value changes in Changes and finished edits in Ends, and
 * Play turns a compact keystroke script into typing and Backspace presses. A field takes typing
 * only while focused, so most tests tap it first. Text written by code needs no focus but obeys
 * the same character limit.
 */
using System.Numerics;

namespace Mirufon.Engine.Tests.Widgets;

public class InputFieldTests
{
    // In a keystroke script, '|' separates frames and this step is one press of Backspace.
    private const string Backspace = "⌫";

    private sealed record Fixture(WidgetStage Stage, InputField Field, List<string> Changes, List<string> Ends);

    private static Fixture Build()
    {
        var stage = new WidgetStage();
        var field = InputField.Create(stage.Canvas, placeholder: "こたえ");
        var f = new Fixture(stage, field, [], []);
        field.OnValueChanged.AddListener(f.Changes.Add);
        field.OnEndEdit.AddListener(f.Ends.Add);
        stage.Frames();
        return f;
    }

    /// <summary>
    /// A step equal to the Backspace sign is a key press; anything else is typed as one piece of
    /// text, so "あい|う" is two pieces.
    /// </summary>
    private static void Play(WidgetStage stage, string keystrokes)
    {
        foreach (var step in keystrokes.Split('|'))
        {
            if (step == Backspace) stage.PressKey(Key.Backspace);
            else stage.Type(step);
        }
    }

    /// <summary>
    /// A limit of 0 means no limit. Backspace removes a whole visible character, whether that is a
    /// combining pair or an emoji of two UTF-16 units, and tabs and line breaks are dropped.
    /// </summary>
    [Theory]
    [InlineData("abc", 0, "abc")]
    [InlineData("みる|ふぉん", 0, "みるふぉん")]
    [InlineData("みるふぉん|⌫|⌫|ん", 0, "みるふん")]
    [InlineData("⌫|あ", 0, "あ")]
    [InlineData("あい|う|え", 3, "あいう")]
    [InlineData("か\u3099|きく", 2, "か\u3099き")] // が written with a combining mark counts as one character
    [InlineData("き|か\u3099|⌫", 0, "き")]
    [InlineData("a👍|⌫", 0, "a")]
    [InlineData("a\tb\r\n", 0, "ab")]
    public void Typing_and_backspace_edit_the_focused_field(string keystrokes, int limit, string expected)
    {
        var f = Build();
        f.Field.CharacterLimit = limit;
        f.Stage.Tap(f.Field.GameObject);
        Assert.True(f.Field.IsFocused);

        Play(f.Stage, keystrokes);

        Assert.Equal(expected, f.Field.Text);
        Assert.Equal(expected, f.Field.TextComponent!.Value);
        Assert.False(f.Field.Placeholder!.GameObject.ActiveSelf);
        Assert.Equal(expected, f.Changes[^1]);
        // Pairs each notice with the next. Keystrokes that alter nothing, such as "え" beyond the
        // limit of 3 or Backspace on an empty field, must not repeat the last value.
        Assert.DoesNotContain(f.Changes.Zip(f.Changes.Skip(1)), pair => pair.First == pair.Second);
    }

    [Theory]
    [InlineData("enter")]
    [InlineData("tap elsewhere")]
    [InlineData("hide")]
    [InlineData("code")]
    public void An_edit_ends_once_with_the_text_and_later_typing_is_ignored(string how)
    {
        var f = Build();
        f.Stage.Type("x"); // not focused yet
        f.Stage.Tap(f.Field.GameObject);
        f.Stage.Type("みる");

        switch (how)
        {
            case "enter": f.Stage.PressKey(Key.Enter); break;
            case "tap elsewhere": f.Stage.Tap(new Vector2(540, 200)); break;
            // The frame in between lets the field spend time hidden. It is shown again so that the
            // later typing is ignored for lack of focus, not because the field is hidden.
            case "hide": f.Field.GameObject.SetActive(false); f.Stage.Frames(); f.Field.GameObject.SetActive(true); break;
            default: f.Field.DeactivateInputField(); break;
        }
        f.Stage.Type("ん");

        Assert.Equal("みる", f.Field.Text);
        Assert.Equal(["みる"], f.Ends);
        Assert.False(f.Field.IsFocused);
        Assert.False(f.Field.Caret!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The cases differ in focus: a read-only field still gains it, a disabled one does not.
    /// Neither shows a caret.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_read_only_or_disabled_field_takes_no_typing(bool readOnly, bool interactable)
    {
        var f = Build();
        f.Field.ReadOnly = readOnly;
        f.Field.Interactable = interactable;
        f.Stage.Tap(f.Field.GameObject);
        f.Stage.Type("あ");
        f.Stage.PressKey(Key.Backspace);

        Assert.Equal("", f.Field.Text);
        Assert.Empty(f.Changes);
        Assert.Equal(interactable, f.Field.IsFocused);
        Assert.False(f.Field.Caret!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_caret_blinks_after_the_text_while_focused_and_typing_keeps_it_lit()
    {
        var f = Build();
        f.Field.CaretBlinkRate = 1f;
        f.Stage.Tap(f.Field.GameObject);
        f.Stage.Type("ab");
        var caret = f.Field.Caret!;
        Assert.True(caret.GameObject.ActiveSelf);
        Assert.Equal("ab|", caret.PlainValue); // the value is drawn invisibly in front of the bar

        // The frame counts fit a caret lit for about 30 frames and dark for the next 30: dark
        // after 40, lit again after 70.
        f.Stage.Frames(40);
        Assert.False(caret.GameObject.ActiveSelf);
        f.Stage.Frames(30);
        Assert.True(caret.GameObject.ActiveSelf);
        f.Stage.Frames(15);
        // Typed about 85 frames in. Without a restart of the blink, the check 20 frames later
        // would fall in the dark half, near frame 105.
        f.Stage.Type("c");
        f.Stage.Frames(20);
        Assert.True(caret.GameObject.ActiveSelf);
        Assert.Equal("abc|", caret.PlainValue);

        f.Stage.Tap(f.Field.GameObject); // a tap on the field itself keeps the edit going
        Assert.True(f.Field.IsFocused);
    }

    [Fact]
    public void Text_set_by_code_obeys_the_limit_and_notifies_only_real_changes()
    {
        var f = Build();
        f.Field.CharacterLimit = 4;
        f.Field.Text = "みるふぉん";
        // The line before was cut to these same four characters, so this assignment changes
        // nothing and only one notice is expected.
        f.Field.Text = "みるふぉ";
        Assert.Equal("みるふぉ", f.Field.TextComponent!.Value);
        Assert.Equal(["みるふぉ"], f.Changes);

        f.Field.SetTextWithoutNotify("");
        Assert.Equal("", f.Field.TextComponent.Value);
        Assert.True(f.Field.Placeholder!.GameObject.ActiveSelf);
        Assert.Single(f.Changes);

        f.Field.Text = "みるふぉ";
        // Lowering the limit cuts the text already there, and that cut notifies like any other
        // change.
        f.Field.CharacterLimit = 2;
        Assert.Equal("みる", f.Field.Text);
        Assert.Equal(["みるふぉ", "みるふぉ", "みる"], f.Changes);
    }
}
