/*
 * Strikes two diagonal strokes through a square of side Size centred on At. At Size 80 the line
 * ends lie 40 pixels from the centre on both axes, and the line width adds to that. Validate
 * checks only the point and the colour.
 */
using Mirufon.ArtGen.Drawing;

namespace Mirufon.ArtGen.Riddles.Elements;

/// <summary>An × mark, for striking out a letter or a picture.</summary>
internal sealed class CrossElement : PictureElement
{
    public required float[] At { get; set; }

    public float Size { get; set; } = 80;

    public string Color { get; set; } = "red";

    public float LineWidth { get; set; } = 12;

    public override void Validate()
    {
        _ = Point(At, "at");
        _ = Palette.Parse(Color);
    }

    public override void Draw(PictureContext context)
    {
        var at = Point(At, "at");
        var h = Size / 2;
        using var paint = Brush.Stroke(Palette.Parse(Color), LineWidth);
        context.Canvas.DrawLine(at.X - h, at.Y - h, at.X + h, at.Y + h, paint);
        context.Canvas.DrawLine(at.X - h, at.Y + h, at.X + h, at.Y - h, paint);
    }
}
