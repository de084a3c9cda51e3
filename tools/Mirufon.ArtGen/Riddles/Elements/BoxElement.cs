/*
 * Draws a rounded rectangle, optionally tilted, in up to two passes: fill first, then the outline
 * over it. Each pass is skipped when its colour parses to null. Validate runs the same point and
 * colour conversions as Draw, discards the results and also demands a positive size.
 */
using Mirufon.ArtGen.Drawing;
using SkiaSharp;

namespace Mirufon.ArtGen.Riddles.Elements;

/// <summary>A rounded rectangle centred on a point, filled and/or outlined.</summary>
internal sealed class BoxElement : PictureElement
{
    public required float[] At { get; set; }

    public required float Width { get; set; }

    public required float Height { get; set; }

    public float Radius { get; set; } = 16;

    public string? Fill { get; set; }

    public string? Stroke { get; set; } = "ink";

    public float LineWidth { get; set; } = 6;

    public bool Dashed { get; set; }

    public float Rotate { get; set; }

    public override void Validate()
    {
        _ = Point(At, "at");
        _ = Palette.ParseOptional(Fill);
        _ = Palette.ParseOptional(Stroke);
        if (Width <= 0 || Height <= 0) throw new FormatException("width and height must be positive.");
    }

    public override void Draw(PictureContext context)
    {
        var canvas = context.Canvas;
        canvas.Save();
        Place(canvas, Point(At, "at"), Rotate, "none");
        // The rectangle is laid around the origin, since Place has put the canvas origin at At; a
        // 100 by 60 box runs from (-50,-30) to (50,30) and so turns about its own centre.
        var rect = new SKRoundRect(SKRect.Create(-Width / 2, -Height / 2, Width, Height), Radius);
        if (Palette.ParseOptional(Fill) is { } fillColour)
        {
            using var fill = Brush.Fill(fillColour);
            canvas.DrawRoundRect(rect, fill);
        }
        if (Palette.ParseOptional(Stroke) is { } colour)
        {
            using var stroke = Dashed ? Brush.Dashed(colour, LineWidth) : Brush.Stroke(colour, LineWidth);
            canvas.DrawRoundRect(rect, stroke);
        }
        canvas.Restore();
    }
}
