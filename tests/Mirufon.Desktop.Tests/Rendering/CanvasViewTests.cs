/*
 * Checks how CanvasView fits the 1080x1920 canvas into a window and converts points and rectangles
 * between the two. Canvas y runs up from the bottom and window y runs down from the top.
 */
using System.Numerics;
using Mirufon.Desktop.Rendering;
using Mirufon.Engine;

namespace Mirufon.Desktop.Tests.Rendering;

public class CanvasViewTests
{
    /// <summary>
    /// The tighter side sets the scale: for 1000x1000 it is 1000/1920 = 0.5208, the canvas becomes
    /// 562.5 wide, and half of the remaining 437.5 is the 218.75 offset.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 0, 0)]       // the canvas's own shape
    [InlineData(1000, 1000, 0.5208333f, 218.75f, 0)] // wider: bars left and right
    [InlineData(540, 1200, 0.5f, 0, 120)]     // taller: bars above and below
    public void Fits_the_canvas_centred(int width, int height, float scale, float offsetX, float offsetY)
    {
        var view = CanvasView.Fit(width, height);

        Assert.Equal(scale, view.Scale, 4);
        Assert.Equal(offsetX, view.OffsetX, 2);
        Assert.Equal(offsetY, view.OffsetY, 2);
    }

    [Fact]
    public void Flips_y_between_canvas_and_window()
    {
        var view = CanvasView.Fit(540, 1200);

        Assert.Equal(new Vector2(0, 1080), view.ToWindow(Vector2.Zero));            // canvas bottom-left
        Assert.Equal(new Vector2(540, 120), view.ToWindow(new Vector2(1080, 1920))); // canvas top-right
        Assert.Equal(new Vector2(540, 960), view.ToCanvas(new Vector2(270, 600)));
        // A window rectangle starts at its top edge: canvas top 200 + 400 = 600 is 300 pixels
        // above the canvas bottom at 1080, so Y is 780.
        var r = view.ToWindow(new Rect(100, 200, 300, 400));
        Assert.Equal((50f, 1080f - 300f, 150f, 200f), (r.X, r.Y, r.Width, r.Height));
    }
}
