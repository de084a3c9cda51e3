/*
 * Tests how buttons react: the pressed and released look of the title's start button, its confirm
 * sound, closing a panel and binding values to clicks. The start button tests share StartButton,
 * then either press through the host or call ButtonAnime directly, and compare sprite, label
 * colour, label position and recorded sounds. The remaining tests build their own small objects
 * under the canvas.
 */
using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.UI;

namespace Mirufon.Game.Tests.UI;

public class ButtonFeedbackTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it. The bonus is closed first so that the
    /// title's own button can be used.
    /// </summary>
    private static (GameHost Game, Button Button, ButtonAnime Anime, GameObject Label) StartButton()
    {
        var game = GameHost.Fresh();
        GameHost.CloseBonus(game.Host);
        var button = game.Host.Find("Canvas/LoadButton").GetRequiredComponent<Button>();
        return (game, button, button.GameObject.GetRequiredComponent<ButtonAnime>(), game.Host.Find("Canvas/LoadButton/Text"));
    }

    [Fact]
    public void Holding_the_title_button_shows_the_pressed_look_and_release_restores_it_with_the_confirm_sound()
    {
        var (game, button, _, label) = StartButton();
        // The underscore in the deconstruction above is a discard, while this one is a real
        // variable that keeps the game alive until the method ends.
        using var _ = game;
        var image = button.GameObject.GetRequiredComponent<Image>();
        var start = label.Transform.Position;

        game.Host.Press("Canvas/LoadButton");
        Assert.Equal(ButtonAnime.PressedSpritePath, image.Sprite?.ResourcePath);
        Assert.Equal(ButtonAnime.PressedLabelColor, label.GetRequiredComponent<Text>().Color);
        // The press lowers the label by 10 units, compared to three decimals because the positions
        // are floats.
        Assert.Equal(start.Y - 10, label.Transform.Position.Y, 3);

        game.Host.Release();
        Assert.Equal(ButtonAnime.ReleasedSpritePath, image.Sprite?.ResourcePath);
        Assert.Equal(ButtonAnime.ReleasedLabelColor, label.GetRequiredComponent<Text>().Color);
        Assert.Equal(start, label.Transform.Position);
        Assert.Single(game.Host.Audio.Calls, c => c == "play system_ok 1");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_held_picture_button_cut_short_restores_its_picture_and_label_without_the_confirm_sound(bool hide)
    {
        var (game, button, _, label) = StartButton();
        using var _ = game;
        var image = button.GameObject.GetRequiredComponent<Image>();
        var start = label.Transform.Position;

        game.Host.Press("Canvas/LoadButton");
        // Two ways to interrupt a press: the button is hidden, or the game loses focus. Both must
        // restore the look at once, before any release arrives.
        if (hide) button.GameObject.SetActive(false);
        else game.Host.SetFocus(false);
        Assert.Equal(ButtonAnime.ReleasedSpritePath, image.Sprite?.ResourcePath);
        Assert.Equal(ButtonAnime.ReleasedLabelColor, label.GetRequiredComponent<Text>().Color);
        Assert.Equal(start, label.Transform.Position);
        Assert.DoesNotContain("play system_ok 1", game.Host.Audio.Calls);

        // The late release belongs to a press already cancelled. It must neither play the sound
        // nor raise the label a second time, which would leave it 10 above its start.
        button.GameObject.SetActive(true);
        game.Host.SetFocus(true);
        game.Host.Release();
        Assert.Equal(start, label.Transform.Position);
        Assert.DoesNotContain("play system_ok 1", game.Host.Audio.Calls);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void Release_follows_its_settings(bool seFlag, bool initPos, bool expectSound)
    {
        // The handlers are called directly, so seFlag can be passed by hand. It alone decides the
        // sound, InitPos_F decides whether the label returns, and DefColor_F makes the release use
        // DefColor in place of the usual released colour.
        var (game, _, anime, label) = StartButton();
        using var _ = game;
        anime.InitPos_F = initPos;
        anime.DefColor_F = true;
        anime.DefColor = Color.Red;
        var start = label.Transform.Position;

        anime.onButtonDown();
        anime.onButtonUp(seFlag);
        Assert.Equal(Color.Red, label.GetRequiredComponent<Text>().Color);
        // With the position lock set, a press lowers the label for good.
        Assert.Equal(initPos ? start.Y - 10 : start.Y, label.Transform.Position.Y, 3);
        Assert.Equal(expectSound, game.Host.Audio.Calls.Contains("play system_ok 1"));
    }

    [Fact]
    public void Close_button_hides_its_panel_and_leaves_a_hidden_one_hidden()
    {
        using var game = GameHost.Fresh();
        var panel = new GameObject("Panel", game.Host.Find("Canvas"));
        var close = panel.AddComponent<CloseButton>();
        close.panel = panel;
        close.ClosePanel();
        Assert.False(panel.ActiveSelf);
        // A second call shows that ClosePanel hides rather than toggles.
        close.ClosePanel();
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void Bound_values_are_copied_and_unremoved_bindings_stack_in_order()
    {
        using var game = GameHost.Fresh();
        var go = new GameObject("Cell", game.Host.Find("Canvas"));
        go.RectTransform.Place(Vector2.Zero, new Vector2(10, 10), new Vector2(100, 100));
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        var calls = new List<int>();
        var id = 1203;
        ButtonExtension.AddEventListener(button, id, calls.Add);
        // Changing the variable after binding must not alter the first listener: the tap still
        // reports 1203, not 9999.
        id = 9999;
        BookButtonExtension.AddEventLis(button, 7, calls.Add);

        game.Host.Tap("Canvas/Cell");
        // Both helpers add to the same button without replacing each other, so one tap calls both
        // in the order they were bound.
        Assert.Equal([1203, 7], calls);
    }
}
