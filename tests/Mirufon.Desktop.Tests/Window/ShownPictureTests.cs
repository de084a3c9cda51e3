/*
 * Checks when ShownPicture reports that a frame must be drawn. Each test builds a Stage, a small
 * canvas scene on its own Runtime, and asks Changed repeatedly with a window size. Changed
 * remembers what it was last asked about, so the order of calls matters: the first answers true
 * and an identical repeat answers false. Stage.Apply then makes one named change, which must give
 * true exactly once.
 */
using System.Numerics;
using Mirufon.Desktop.Window;
using Mirufon.Engine;

namespace Mirufon.Desktop.Tests.Window;

/// <summary>An unchanged frame is not drawn again, and every change a player could see is drawn.</summary>
public class ShownPictureTests
{
    /// <summary>
    /// Each name must match a case in Stage.Apply; an unmatched one changes nothing and returns
    /// 540, so the test fails at its third assertion.
    /// </summary>
    public static TheoryData<string> Changes =>
        ["text", "font size", "colour", "press tint", "moved", "hidden", "corners", "texture pixels", "border", "language", "window size"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_still_screen_is_drawn_once_and_any_visible_change_draws_it_again(string change)
    {
        var stage = new Stage();
        var picture = new ShownPicture();
        Assert.True(picture.Changed(stage.Runtime, 540, 960));
        Assert.False(picture.Changed(stage.Runtime, 540, 960));

        // No Runtime.Frame runs after this, so the change must be noticed from the state of the
        // scene alone.
        var width = stage.Apply(change);

        Assert.True(picture.Changed(stage.Runtime, width, 960), change);
        Assert.False(picture.Changed(stage.Runtime, width, 960));
    }

    [Fact]
    public void A_3D_view_is_drawn_every_frame()
    {
        var stage = new Stage();
        // With a Camera3D present, a repeat at the same size must still answer true, unlike the
        // still canvas above.
        new GameObject(stage.Runtime, "Camera").AddComponent<Camera3D>();
        var picture = new ShownPicture();
        Assert.True(picture.Changed(stage.Runtime, 540, 960));
        Assert.True(picture.Changed(stage.Runtime, 540, 960));
    }

    private sealed class Stage
    {
        private readonly Text _label;
        private readonly Mirufon.Engine.Image _card;
        private readonly Mirufon.Engine.Image _pixels;
        private readonly Texture2D _texture = new(4, 4);

        public Stage()
        {
            Runtime = new Runtime(Path.GetTempPath());
            var canvas = new GameObject(Runtime, "Canvas", ui: true);
            canvas.AddComponent<Canvas>();
            var card = new GameObject("Card", canvas);
            card.RectTransform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(400, 300));
            _card = card.AddComponent<Mirufon.Engine.Image>();
            _label = new GameObject("Label", card).AddComponent<Text>();
            _label.Value = "ミルフォン";
            var pixels = new GameObject("Pixels", canvas);
            _pixels = pixels.AddComponent<Mirufon.Engine.Image>();
            _pixels.Texture = _texture;
            Runtime.Frame(1 / 60f);
        }

        public Runtime Runtime { get; }

        /// <summary>Makes the change; returns the window width to draw at.</summary>
        public int Apply(string change)
        {
            switch (change)
            {
                case "text": _label.Value = "ミルフォン!"; break;
                case "font size": _label.FontSize += 2; break;
                case "colour": _card.Color = Color.Black; break;
                case "press tint": _card.StateTint = new Color(0.8f, 0.8f, 0.8f, 1); break;
                case "moved": _card.RectTransform.AnchoredPosition += Vector2.One; break;
                case "hidden": _label.GameObject.SetActive(false); break;
                case "corners": _card.CornerRadius = 12; break;
                // The card keeps the same Texture2D object, so comparing references alone would
                // miss this change.
                case "texture pixels": _texture.SetPixel(1, 1, Color.White); _texture.Apply(); break;
                case "border": _card.BorderWidth = 3; break;
                case "language": Runtime.Language.Set("en"); break;
                // Nothing in the scene changes here: going from 540 to 600 wide must be enough by
                // itself.
                case "window size": return 600;
            }
            return 540;
        }
    }
}
