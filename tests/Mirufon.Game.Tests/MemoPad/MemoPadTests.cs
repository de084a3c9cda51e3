using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Content;
using Mirufon.Game.Tests.Scenario;
using Mirufon.Game.UI;

namespace Mirufon.Game.Tests.MemoPad;

/// <summary>The memo pad on the dev scene, drawn on through real pointer input in canvas units.</summary>
public class MemoPadTests
{
    private const string Toggle = "Quiz/MemoPad/MemoButton";
    private static readonly Color White = new(1, 1, 1, 1);
    private static readonly Color Black = new(0, 0, 0, 1);
    private static readonly Color Cyan = new(0, 1, 1, 1);

    // Far from the drags below, so the black stamp of each press never touches them.
    private static readonly Vector2 PressPoint = new(500, 500);

    private static (DevDialogue Dev, PaintController Paint, Texture2D Texture) OpenPad()
    {
        var dev = new DevDialogue(new ScenarioScripts(new Dictionary<string, ScenarioBlock>()));
        dev.Host.Tap(Toggle);
        var paint = dev.Memo.GameObject.GetRequiredComponent<PaintController>();
        return (dev, paint, paint.m_texture!);
    }

    private static Vector2 OnCanvas(PaintController paint, Vector2 texturePoint) => texturePoint + paint.m_disImagePos;

    [Fact]
    public void The_paper_is_a_white_texture_of_its_size_whose_origin_is_the_paper_corner()
    {
        var (dev, paint, texture) = OpenPad();
        using var _ = dev;
        var rect = paint.m_image!.RectTransform.WorldRect;

        Assert.Same(texture, paint.m_image.Texture);
        Assert.Equal(((int)rect.Width, (int)rect.Height), (texture.Width, texture.Height));
        Assert.Equal(new Vector2(rect.X, rect.Y), paint.m_disImagePos);
        AssertOnly(texture, White, 0, texture.Width - 1, 0, texture.Height - 1);
    }

    [Theory]
    [InlineData(100f, 100f, 85, 114, 85, 114)]
    [InlineData(3f, 3f, 0, 17, 0, 17)]
    [InlineData(997f, 617f, 982, 999, 602, 619)] // three pixels in from the top-right corner of the 1000 × 620 paper
    [InlineData(100.7f, 3.5f, 85, 114, 0, 17)]
    public void A_tap_stamps_a_black_square_clipped_to_the_paper(float x, float y, int x0, int x1, int y0, int y1)
    {
        var (dev, paint, texture) = OpenPad();
        using var _ = dev;
        var version = texture.Version;

        dev.Host.PressAt(OnCanvas(paint, new Vector2(x, y)));
        dev.Host.Release();

        AssertOnly(texture, Black, x0, x1, y0, y1);
        Assert.Equal(version + 1, texture.Version); // one upload per event, not per pixel
    }

    [Theory]
    [InlineData("100,100 110,100", 86, 124, 85, 114)] // ten stamps centred at 110 … 101
    [InlineData("100,100 100,112", 85, 114, 86, 126)]
    [InlineData("110,100 100,100", 85, 123, 85, 114)] // backwards: stamps centred at 100 … 109
    [InlineData("100,100 100.5,100", 0, -1, 0, -1)] // under a pixel: nothing
    [InlineData("100,100 100.5,100 103,100", 87, 117, 85, 114)] // ... but it still moves the stored position
    [InlineData("100,100 110,100 / 300,100", 86, 124, 85, 114)] // a new press never joins the last stroke
    public void A_drag_draws_a_cyan_line_back_to_the_previous_drag_of_its_press(string strokes, int x0, int x1, int y0, int y1)
    {
        var (dev, paint, texture) = OpenPad();
        using var _ = dev;
        foreach (var stroke in strokes.Split(" / "))
        {
            dev.Host.PressAt(OnCanvas(paint, PressPoint));
            foreach (var point in stroke.Split(' ').Select(p => p.Split(',')))
            {
                var version = texture.Version;
                dev.Host.DragTo(OnCanvas(paint, new Vector2(float.Parse(point[0]), float.Parse(point[1]))));
                Assert.Equal(version + 1, texture.Version);
            }
            dev.Host.Release();
        }

        AssertOnly(texture, Cyan, x0, x1, y0, y1);
    }

    [Fact]
    public void The_pad_opens_wipes_and_closes_from_its_controls_and_is_deaf_while_closed()
    {
        var (dev, paint, texture) = OpenPad();
        using var _ = dev;
        Assert.True(dev.Memo.IsOpen);
        dev.Host.PressAt(OnCanvas(paint, new Vector2(100, 100)));
        dev.Host.Release();

        dev.Host.Tap("Quiz/MemoPad/Pad/ClearButton");
        AssertOnly(texture, White, 0, texture.Width - 1, 0, texture.Height - 1);

        dev.Host.Tap("Quiz/MemoPad/Pad/CloseButton");
        Assert.False(dev.Memo.IsOpen);
        dev.Host.PressAt(OnCanvas(paint, new Vector2(100, 100)));
        dev.Host.Release();
        AssertOnly(texture, White, 0, texture.Width - 1, 0, texture.Height - 1);
        Assert.Equal(1, dev.QuizTaps); // the tap went to the screen under the closed pad

        dev.Host.Tap(Toggle);
        Assert.True(dev.Memo.IsOpen);
        dev.Host.Tap(Toggle);
        Assert.False(dev.Memo.IsOpen);
    }

    /// <summary>Exactly the pixels in the rectangle (inclusive; empty when x1 &lt; x0) have the colour.</summary>
    private static void AssertOnly(Texture2D texture, Color color, int x0, int x1, int y0, int y1)
    {
        var wrong = new List<(int, int)>();
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                var inside = x >= x0 && x <= x1 && y >= y0 && y <= y1;
                if ((texture.GetPixel(x, y) == color) != inside) wrong.Add((x, y));
            }
        }
        Assert.True(wrong.Count == 0, $"{wrong.Count} pixels wrong, first {string.Join(" ", wrong.Take(5))}");
    }
}
