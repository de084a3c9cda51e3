/*
 * Draws riddle cards holding a single element with the real renderer and checks the resulting
 * pixels, with no stored pictures to compare against. Each test builds an element and passes it to
 * Render, which puts it on a white, frameless card using the shared font set. Text is judged by
 * IsInk, either over its bounding box or pixel by pixel, and the clock by exact palette colour.
 * The bitmap belongs to the caller of Render.
 */
using Mirufon.ArtGen.Drawing;
using Mirufon.ArtGen.Riddles;
using Mirufon.ArtGen.Riddles.Elements;
using SkiaSharp;

namespace Mirufon.ArtGen.Tests;

public sealed class RiddleCardRendererTests : IDisposable
{
    private readonly FontSet fonts = new(Path.Combine(RepoLocator.Find(), "assets"));

    [Theory]
    [InlineData("none", 0)]
    [InlineData("horizontal", 0)]
    [InlineData("vertical", 0)]
    [InlineData("both", 0)]
    [InlineData("none", 90)]
    [InlineData("horizontal", -45)]
    public void TurnedOrMirroredTextStaysCentredOnItsPoint(string mirror, float rotate)
    {
        var text = new TextElement { Text = "ひまわり", At = [300, 200], Size = 80, Mirror = mirror, Rotate = rotate };

        var ink = InkBounds(Render(text));

        Assert.InRange(ink.MidX, 292, 308);
        Assert.InRange(ink.MidY, 192, 208);
    }

    [Fact]
    public void HorizontalMirrorFlipsTheTextAboutItsCentre()
    {
        using var plain = Render(new TextElement { Text = "ひ", At = [256, 256], Size = 160 });
        using var mirrored = Render(new TextElement { Text = "ひ", At = [256, 256], Size = 160, Mirror = "horizontal" });

        var mismatches = 0;
        for (var y = 150; y < 360; y++)
        {
            for (var x = 150; x < 362; x++)
            {
                // Column x pairs with 511 - x, so 150 meets 361 and the scanned columns map onto
                // themselves. The area is 210 by 212 pixels, and the limit of 300 leaves under 1%
                // of it for edge smoothing.
                if (IsInk(plain.GetPixel(x, y)) != IsInk(mirrored.GetPixel(511 - x, y))) mismatches++;
            }
        }
        Assert.True(mismatches < 300, $"{mismatches} pixels differ from the flipped original");
    }

    [Theory]
    [InlineData(3, 0, 1, 0)]
    [InlineData(6, 0, 0, 1)]
    [InlineData(9, 0, -1, 0)]
    [InlineData(15, 0, 1, 0)]
    public void TheHourHandPointsAtTheHour(int hour, int minute, int dx, int dy)
    {
        var clock = new ClockElement { At = [256, 256], Radius = 200, Hour = hour, Minute = minute, Numbers = false };
        using var card = Render(clock);

        // Samples 60 pixels from the centre along the expected direction; y grows downwards, so
        // six o'clock is dy = 1. Hour 15 must land where 3 does.
        Assert.Equal(Palette.Ink, card.GetPixel(256 + dx * 60, 256 + dy * 60));
        Assert.NotEqual(Palette.Ink, card.GetPixel(256 - dx * 60, 256 - dy * 60));
    }

    public void Dispose() => fonts.Dispose();

    private SKBitmap Render(PictureElement element) =>
        RiddleCardRenderer.Render(new RiddlePicture { Background = "white", Frame = "none", Elements = [element] }, fonts);

    private static bool IsInk(SKColor c) => c.Alpha > 0 && c.Red < 128;

    private static SKRect InkBounds(SKBitmap bitmap)
    {
        // Takes ownership of the bitmap, so callers can pass a fresh render straight in.
        using var _ = bitmap;
        var (left, top, right, bottom) = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (!IsInk(bitmap.GetPixel(x, y))) continue;
                (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
            }
        }
        // The added 1 makes the right and bottom edges exclusive: ink in column 10 alone gives 10
        // to 11, with its middle at 10.5. With no ink the start values remain and the middle comes
        // out at 0, outside the expected ranges.
        return new SKRect(left, top, right + 1, bottom + 1);
    }
}
