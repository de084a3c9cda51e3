/*
 * Draws one straight stroke between two points in picture coordinates, dashed or solid. Validate
 * and Draw convert the same points and colour, with Validate discarding the results; unlike an
 * arrow, a line has no minimum length, so equal end points pass.
 */
using Mirufon.ArtGen.Drawing;

namespace Mirufon.ArtGen.Riddles.Elements;

/// <summary>A straight line with round ends.</summary>
internal sealed class LineElement : PictureElement
{
    public required float[] From { get; set; }

    public required float[] To { get; set; }

    public string Color { get; set; } = "ink";

    public float LineWidth { get; set; } = 8;

    public bool Dashed { get; set; }

    public override void Validate()
    {
        _ = Point(From, "from");
        _ = Point(To, "to");
        _ = Palette.Parse(Color);
    }

    public override void Draw(PictureContext context)
    {
        var colour = Palette.Parse(Color);
        using var paint = Dashed ? Brush.Dashed(colour, LineWidth) : Brush.Stroke(colour, LineWidth);
        context.Canvas.DrawLine(Point(From, "from"), Point(To, "to"), paint);
    }
}
