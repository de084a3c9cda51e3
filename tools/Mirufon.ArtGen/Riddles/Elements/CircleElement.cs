/*
 * Draws a circle straight in picture coordinates, without touching the canvas transform. The fill
 * goes down first so the outline stays whole on top, and either is left out when its colour parses
 * to null. Validate tries the same conversions and rejects a radius of zero or less.
 */
using Mirufon.ArtGen.Drawing;

namespace Mirufon.ArtGen.Riddles.Elements;

/// <summary>A circle, filled and/or outlined; an outline alone rings something drawn before it.</summary>
internal sealed class CircleElement : PictureElement
{
    public required float[] At { get; set; }

    public required float Radius { get; set; }

    public string? Fill { get; set; }

    public string? Stroke { get; set; } = "red";

    public float LineWidth { get; set; } = 8;

    public bool Dashed { get; set; }

    public override void Validate()
    {
        _ = Point(At, "at");
        _ = Palette.ParseOptional(Fill);
        _ = Palette.ParseOptional(Stroke);
        if (Radius <= 0) throw new FormatException("radius must be positive.");
    }

    public override void Draw(PictureContext context)
    {
        var at = Point(At, "at");
        if (Palette.ParseOptional(Fill) is { } fillColour)
        {
            using var fill = Brush.Fill(fillColour);
            context.Canvas.DrawCircle(at, Radius, fill);
        }
        if (Palette.ParseOptional(Stroke) is { } colour)
        {
            // The stroke is centred on the radius: at the default width of 8 it reaches 4 pixels
            // outside.
            using var stroke = Dashed ? Brush.Dashed(colour, LineWidth) : Brush.Stroke(colour, LineWidth);
            context.Canvas.DrawCircle(at, Radius, stroke);
        }
    }
}
