/*
 * Turns a parsed picture into a bitmap in three layers: background, elements in list order, then
 * the optional frame. Later elements cover earlier ones, and the frame covers them all.
 */
using Mirufon.ArtGen.Drawing;
using SkiaSharp;

namespace Mirufon.ArtGen.Riddles;

/// <summary>Draws a riddle picture onto a square card with rounded corners.</summary>
internal static class RiddleCardRenderer
{
    public const int Size = 512;
    private const float Inset = 6;
    private const float Corner = 44;
    private const float FrameWidth = 12;

    public static SKBitmap Render(RiddlePicture picture, FontSet fonts)
    {
        // Not disposed here, because it is the result: the caller owns it.
        var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var card = new SKRoundRect(new SKRect(Inset, Inset, Size - Inset, Size - Inset), Corner);
        using (var background = Brush.Fill(Palette.Parse(picture.Background))) canvas.DrawRoundRect(card, background);

        canvas.Save();
        // Keeps elements inside the rounded card; the Restore after the loop lifts the clip before
        // the frame is drawn.
        canvas.ClipRoundRect(card, antialias: true);
        var context = new PictureContext(canvas, fonts);
        foreach (var element in picture.Elements) element.Draw(context);
        canvas.Restore();

        if (Palette.ParseOptional(picture.Frame) is { } frameColour)
        {
            // A stroke is centred on its path, so the rectangle moves in by half the width: inset
            // 12 makes the frame cover 6 to 18, flush with the card's edge. The radius shrinks to
            // 38 to keep the corners concentric.
            var inner = new SKRoundRect(new SKRect(Inset + FrameWidth / 2, Inset + FrameWidth / 2, Size - Inset - FrameWidth / 2, Size - Inset - FrameWidth / 2), Corner - FrameWidth / 2);
            using var frame = Brush.Stroke(frameColour, FrameWidth);
            canvas.DrawRoundRect(inner, frame);
        }
        return bitmap;
    }
}
