/*
 * Draws UI scenes in the shared window and checks sampled pixels for textures, masks, borders,
 * pictures and text. Each test builds its scene inside window.Render and gets back the last frame.
 * Changes in mid-run come from the two small components at the end, which count their updates, so
 * their numbers must match the frames a test asks for. Pictures are written to a temporary asset
 * folder before the render that loads them.
 */
using System.Numerics;
using Mirufon.Engine;
using Raylib_cs;
using static Mirufon.Desktop.Tests.Rendering.Scenes;
using Color = Mirufon.Engine.Color;
using Image = Mirufon.Engine.Image;

namespace Mirufon.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class UiDrawingTests(RenderWindow window) : IDisposable
{
    private static readonly Raylib_cs.Color White = new(255, 255, 255, 255);
    private static readonly Raylib_cs.Color Black = new(0, 0, 0, 255);
    private static readonly Raylib_cs.Color Green = new(0, 255, 0, 255);

    /// <summary>
    /// xUnit makes a new instance for each test, so each starts with an empty folder and Dispose
    /// removes it.
    /// </summary>
    private readonly DirectoryInfo _assets = Directory.CreateTempSubdirectory("mirufon-assets-");

    [SkippableFact]
    public void Fills_the_canvas_and_letterboxes_nothing_at_the_default_size()
    {
        var picture = window.Render(rt => Canvas(rt, Color.White));

        Assert.Equal((RenderWindow.Width, RenderWindow.Height), (picture.Width, picture.Height));
        Assert.True(Picture.Near(picture.At(0, 0), White));
        // Two opposite corners are enough, since bars on either pair of sides would reach one of
        // them.
        Assert.True(Picture.Near(picture.At(RenderWindow.Width - 1, RenderWindow.Height - 1), White));
    }

    [SkippableFact]
    public void A_written_texture_shows_its_row_zero_at_the_bottom()
    {
        var picture = window.Render(rt =>
        {
            var texture = new Engine.Texture2D(2, 2);
            // Red is at (0, 0) and blue at (1, 1), with white elsewhere. If the rows were drawn
            // upside down, both samples below would be white.
            texture.SetPixel(0, 0, Color.Red);
            texture.SetPixel(1, 0, Color.White);
            texture.SetPixel(0, 1, Color.White);
            texture.SetPixel(1, 1, new Color(0, 0, 1));
            texture.Apply();
            Canvas(rt, Color.White);
            Box(rt.Find("Canvas")!, "Picture", 0, 0, 1080, 1920).AddComponent<Image>().Texture = texture;
        });

        var bottomLeft = picture.AtCanvas(100, 100);
        var topRight = picture.AtCanvas(980, 1820);
        Assert.True(bottomLeft.R > 200 && bottomLeft.B < 60, $"bottom-left is {bottomLeft}");
        Assert.True(topRight.B > 200 && topRight.R < 60, $"top-right is {topRight}");
    }

    [SkippableFact]
    public void A_later_stroke_on_a_written_texture_shows_in_its_own_rows_only()
    {
        var picture = window.Render(rt =>
        {
            var texture = new Engine.Texture2D(4, 4);
            texture.FillRect(0, 0, 4, 4, Color.White);
            texture.Apply();
            Canvas(rt, Color.White);
            var box = Box(rt.Find("Canvas")!, "Picture", 0, 0, 1080, 1920);
            box.AddComponent<Image>().Texture = texture;
            // The first frame draws the texture all white, the second update paints the stroke,
            // and the third frame is the one captured.
            box.AddComponent<StrokeLater>().Texture = texture;
        }, frames: 3);

        // Each of the 4 rows is 480 canvas units high: y 100 is in the painted row 0, 1000 in row
        // 2 and 1800 in row 3.
        var bottom = picture.AtCanvas(540, 100);
        Assert.True(bottom.B > 200 && bottom.R < 60, $"the stroke's bottom row is {bottom}");
        Assert.True(Picture.Near(picture.AtCanvas(540, 1000), White));
        Assert.True(Picture.Near(picture.AtCanvas(540, 1800), White));
    }

    [SkippableFact]
    public void A_mask_clips_its_children_to_its_rectangle()
    {
        var picture = window.Render(rt =>
        {
            var canvas = Canvas(rt, Color.White);
            var clip = Box(canvas, "Clip", 340, 760, 400, 400);
            clip.AddComponent<Mask>();
            // The child covers 40 to 1040 across and 460 to 1460 up, well past the mask's 340 to
            // 740 and 760 to 1160 on every side.
            Filled(clip, "Big", new Rect(-300, -300, 1000, 1000), new Color(0, 1, 0));
        });

        Assert.True(Picture.Near(picture.AtCanvas(540, 960), Green));
        Assert.True(Picture.Near(picture.AtCanvas(540, 740), White)); // inside the child, outside the mask
        Assert.True(Picture.Near(picture.AtCanvas(320, 960), White));
    }

    [SkippableFact]
    public void Rounded_corners_and_borders_are_drawn_inside_the_rectangle()
    {
        var picture = window.Render(rt =>
        {
            var canvas = Canvas(rt, Color.White);
            var card = Filled(canvas, "Card", new Rect(240, 810, 600, 300), Color.Black);
            card.CornerRadius = 100;
            card.BorderWidth = 24;
            card.BorderColor = new Color(0, 1, 0);
        });

        // The corner's arc has its centre at (340, 910) and radius 100. This point is about 127
        // away from it, so it is outside the card though inside its rectangle.
        Assert.True(Picture.Near(picture.AtCanvas(250, 820), White), "the corner is cut round");
        // The left edge is at 240 and the border 24 wide, so x 252 is in the middle of it.
        Assert.True(Picture.Near(picture.AtCanvas(252, 960), Green), "the border lies inside the edge");
        Assert.True(Picture.Near(picture.AtCanvas(230, 960), White), "nothing outside the edge");
        Assert.True(Picture.Near(picture.AtCanvas(540, 960), Black));
    }

    [SkippableFact]
    public unsafe void A_picture_keeps_its_shape_when_asked()
    {
        BluePicture("wide", 200, 100);

        var picture = window.Render(rt =>
        {
            var canvas = Canvas(rt, Color.White);
            var image = Box(canvas, "Picture", 340, 760, 400, 400).AddComponent<Image>();
            image.Sprite = rt.Resources.LoadSprite("wide");
            // The 200x100 picture becomes 400x200 in the square box and covers y 860 to 1060, so
            // the sample at 1140 is inside the box but above the picture.
            image.PreserveAspect = true;
        }, _assets.FullName);

        var blue = new Raylib_cs.Color(0, 0, 255, 255);
        Assert.True(Picture.Near(picture.AtCanvas(540, 960), blue));
        Assert.True(Picture.Near(picture.AtCanvas(540, 1140), White), "bands above the letterboxed picture");
        Assert.True(Picture.Near(picture.AtCanvas(360, 960), blue), "the picture spans the full width");
    }

    [SkippableFact]
    public void A_picture_loaded_ahead_shows_on_the_frame_it_first_appears()
    {
        BluePicture("later", 64, 64);

        var picture = window.Render(rt =>
        {
            var canvas = Canvas(rt, Color.White);
            var box = Box(canvas, "Picture", 340, 760, 400, 400);
            box.AddComponent<Image>().Sprite = rt.Resources.LoadSprite("later");
            // The sprite is requested while the scene is built, but the box stays hidden until the
            // third update. That frame is also the captured one, so a picture that arrived a frame
            // late would leave white here.
            box.SetActive(false);
            canvas.AddComponent<OnThirdFrame>().Act = () => box.SetActive(true);
        }, _assets.FullName, frames: 3);

        Assert.True(Picture.Near(picture.AtCanvas(540, 960), new Raylib_cs.Color(0, 0, 255, 255)));
    }

    [SkippableFact]
    public void A_picture_first_drawn_as_a_thumbnail_is_sharp_when_drawn_big()
    {
        // Checks of 4 pixels: a thumbnail blurs them to grey, and only the picture's finest level shows them at 1:1.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var checks = Raylib.GenImageChecked(256, 256, 4, 4, new Raylib_cs.Color(0, 0, 0, 255), new Raylib_cs.Color(255, 255, 255, 255));
        Raylib.ExportImage(checks, Path.Combine(_assets.FullName, "checks.png"));
        Raylib.UnloadImage(checks);

        var picture = window.Render(rt =>
        {
            var canvas = Canvas(rt, Color.White);
            var box = Box(canvas, "Picture", 500, 900, 64, 64);
            box.AddComponent<Image>().Sprite = rt.Resources.LoadSprite("checks");
            // At scale 0.5 the 512 units are 256 pixels, one for each texel. The first box of 64
            // units is only 32 pixels, so a coarse level is enough for it until now.
            canvas.AddComponent<OnThirdFrame>().Act = () => box.RectTransform.Place(Vector2.Zero, new Vector2(284, 704), new Vector2(512, 512));
        }, _assets.FullName, frames: 3);

        var (black, white) = (0, 0);
        // A check is 4 pixels or 8 units wide, so the 280 units cross 35 checks in 112 samples.
        // Sharp checks give roughly half of each colour, and a grey blur gives neither.
        for (var x = 400f; x < 680f; x += 2.5f)
        {
            var c = picture.AtCanvas(x, 960);
            if (Picture.Near(c, new Raylib_cs.Color(0, 0, 0, 255), 40)) black++;
            if (Picture.Near(c, White, 40)) white++;
        }
        Assert.True(black > 30 && white > 30, $"checks at 1:1, not a blur ({black} black, {white} white of 112)");
    }

    [SkippableFact]
    public void Best_fit_text_draws_inside_its_rectangle()
    {
        var box = new Rect(290, 900, 500, 120);
        var picture = window.Render(rt =>
        {
            var canvas = Canvas(rt, Color.White);
            // At size 80 the 23 or so full-width characters would need over 1800 units, far more
            // than the box holds, so they have to shrink.
            Label(canvas, box, "なぞなぞで キャラを そだてよう。答えは「さかな」", 80, Color.Black);
        });

        var margin = 30;
        var around = new Rect(box.X - margin, box.Y - margin, box.Width + 2 * margin, box.Height + 2 * margin);
        Assert.True(picture.CountUnlike(box, White) > 500, "the label has ink");
        // The larger rectangle adds 30 units on each side. Equal counts mean that no ink lies in
        // that margin, and the check above rules out an empty label.
        Assert.Equal(picture.CountUnlike(around, White), picture.CountUnlike(box, White));
    }

    [SkippableFact]
    public void Rich_text_colours_and_outlines_are_drawn()
    {
        var picture = window.Render(rt =>
        {
            var canvas = Canvas(rt, Color.White);
            // The tag colours only the second character, so the first keeps the label's black and
            // the outline adds the green.
            var label = Label(canvas, new Rect(140, 860, 800, 200), "あ<color=#ff0000>赤</color>", 160, Color.Black);
            label.OutlineWidth = 8;
            label.OutlineColor = new Color(0, 1, 0);
        });

        var seen = new HashSet<string>();
        // Two canvas units are one window pixel, so the loops visit each pixel of the label once.
        for (var x = 140; x < 940; x += 2)
        {
            for (var y = 860; y < 1060; y += 2)
            {
                var c = picture.AtCanvas(x, y);
                if (c.R > 200 && c.G < 60 && c.B < 60) seen.Add("red");
                if (c.G > 200 && c.R < 60 && c.B < 60) seen.Add("green");
                if (c.R < 40 && c.G < 40 && c.B < 40) seen.Add("black");
            }
        }
        // Order sorts the names, so the expected list has to be alphabetical.
        Assert.Equal(["black", "green", "red"], seen.Order());
    }

    [SkippableFact]
    public void A_character_missing_from_the_atlas_is_added_on_first_use()
    {
        const string Rare = "鬱"; // in no content file and no literal of the game
        // The atlas is shared by the tests in this collection, so no other test may draw this
        // character: the count would not grow if it were already there.
        var before = window.GlyphCount;

        // With a single frame, the glyph has to be ready in the same frame that first asks for it.
        var picture = window.Render(rt => Label(Canvas(rt, Color.White), new Rect(340, 760, 400, 400), Rare, 200, Color.Black), frames: 1);

        Assert.True(window.GlyphCount > before);
        Assert.True(picture.CountUnlike(new Rect(340, 760, 400, 400), White) > 1000);
    }

    public void Dispose() => _assets.Delete(recursive: true);

    // Paints the bottom row blue once the texture has been drawn, as a stroke on the memo pad would.
    private sealed class StrokeLater : Component
    {
        private int _frames;

        public Engine.Texture2D? Texture { get; set; }

        protected override void Update()
        {
            // Acts on the second update only. The count rises even when no texture is set, so one
            // assigned later would miss its turn.
            if (++_frames != 2 || Texture is null) return;
            Texture.FillRect(0, 0, Texture.Width, 1, new Color(0, 0, 1));
            Texture.Apply();
        }
    }

    private sealed class OnThirdFrame : Component
    {
        private int _frames;

        public Action? Act { get; set; }

        protected override void Update()
        {
            // Equality, not "at least", makes the action run once however many frames follow.
            if (++_frames == 3) Act?.Invoke();
        }
    }

    // A plain blue picture of that size among the test's assets.
    private void BluePicture(string name, int width, int height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // These image calls work in main memory and need no GL context, so they can run on the
        // test's own thread.
        var image = Raylib.GenImageColor(width, height, new Raylib_cs.Color(0, 0, 255, 255));
        Raylib.ExportImage(image, Path.Combine(_assets.FullName, name + ".png"));
        Raylib.UnloadImage(image);
    }
}
