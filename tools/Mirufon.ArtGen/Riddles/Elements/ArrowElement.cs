/*
 * Draws an arrow as a curved shaft plus a separate triangular head. Validate checks the points,
 * colour and minimum length; Draw then derives the control point, the direction at the tip and the
 * head's corners from From, To, Bend and LineWidth. Both read the points through the inherited
 * Point helper.
 */
using Mirufon.ArtGen.Drawing;
using SkiaSharp;

namespace Mirufon.ArtGen.Riddles.Elements;

/// <summary>An arrow from one point to another, straight or bent sideways by <see cref="Bend"/> pixels.</summary>
internal sealed class ArrowElement : PictureElement
{
    public required float[] From { get; set; }

    public required float[] To { get; set; }

    public string Color { get; set; } = "coral";

    public float LineWidth { get; set; } = 12;

    public float Bend { get; set; }

    public bool Dashed { get; set; }

    public override void Validate()
    {
        var from = Point(From, "from");
        var to = Point(To, "to");
        // With the default LineWidth of 12 the minimum is 36 pixels, enough for the head length of
        // 31.2. It also keeps the two points apart, as Draw divides by their distance.
        if (SKPoint.Distance(from, to) < LineWidth * 3) throw new FormatException("arrow is too short for its head.");
        _ = Palette.Parse(Color);
    }

    public override void Draw(PictureContext context)
    {
        var from = Point(From, "from");
        var to = Point(To, "to");
        var d = to - from;
        var length = d.Length;
        // Positive bend curves to the left of the direction of travel (upwards for a left-to-right arrow).
        var normal = new SKPoint(d.Y / length, -d.X / length);
        // A quadratic curve passes halfway between its chord and its control point, so Bend is
        // doubled here: from (0,0) to (100,0) with Bend 10 the control is (50,-20) and the curve
        // rises about 10.
        var control = new SKPoint((from.X + to.X) / 2 + normal.X * Bend * 2, (from.Y + to.Y) / 2 + normal.Y * Bend * 2);
        var tangent = to - control;
        var unit = new SKPoint(tangent.X / tangent.Length, tangent.Y / tangent.Length);
        var headLength = LineWidth * 2.6f;
        var headHalf = LineWidth * 1.8f;
        // The shaft stops short of the tip, at 0.8 of the head length, so its thick end stays
        // hidden under the head, whose base lies further back.
        var neck = new SKPoint(to.X - unit.X * headLength * 0.8f, to.Y - unit.Y * headLength * 0.8f);

        var colour = Palette.Parse(Color);
        using var shaft = Dashed ? Brush.Dashed(colour, LineWidth) : Brush.Stroke(colour, LineWidth);
        using var path = new SKPath();
        path.MoveTo(from);
        path.QuadTo(control, neck);
        context.Canvas.DrawPath(path, shaft);

        var back = new SKPoint(to.X - unit.X * headLength, to.Y - unit.Y * headLength);
        var side = new SKPoint(-unit.Y * headHalf, unit.X * headHalf);
        using var head = Shapes.Polygon(to, back + side, back - side);
        using var headFill = Brush.Fill(colour);
        using var headEdge = Brush.Stroke(colour, LineWidth * 0.5f);
        context.Canvas.DrawPath(head, headFill);
        context.Canvas.DrawPath(head, headEdge);
    }
}
