using Mirufon.ArtGen.Drawing;
using SkiaSharp;

namespace Mirufon.ArtGen.Characters;

/// <summary>
/// The book's stand-in for a form not met yet. The book tints it black, so the "?" is cut right
/// through the shape and stays readable as a hole.
/// </summary>
internal static class LockedFigure
{
    private const float Cx = 256;

    public static void Draw(SKCanvas canvas, FontSet fonts)
    {
        using var head = Shapes.Oval(Cx, 270, 150, 138);
        using var leftEar = Shapes.Oval(Cx - 104, 150, 40, 46);
        using var rightEar = Shapes.Oval(Cx + 104, 150, 40, 46);
        using var leftFoot = Shapes.Oval(Cx - 74, 410, 50, 34);
        using var rightFoot = Shapes.Oval(Cx + 74, 410, 50, 34);
        using var solid = Shapes.Union(head, leftEar, rightEar, leftFoot, rightFoot);
        using var font = fonts.Font(230, true);
        using var mark = font.GetTextPath("?", new SKPoint(0, 0));
        var m = mark.Bounds;
        mark.Offset(Cx - m.MidX, 280 - m.MidY);
        using var figure = solid.Op(mark, SKPathOp.Difference) ?? throw new InvalidOperationException("locked figure");
        var f = new Figure(canvas, 6);
        f.Part(figure, Palette.Mist, Palette.Grey);
    }
}
