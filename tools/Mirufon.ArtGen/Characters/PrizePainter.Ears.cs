/*
 * Draws what grows out of the head or sides, sized as fractions of the look's width and height and
 * placed by measuring the body path. The first switch handles paired styles once per side, and the
 * second handles single styles at the centre line. A style handled in one switch falls through the
 * other's default, and a style in neither draws nothing. LeafGreen is shared with the leaf
 * ornament.
 */
using Mirufon.ArtGen.Drawing;
using SkiaSharp;

namespace Mirufon.ArtGen.Characters;

internal static partial class PrizePainter
{
    private static readonly SKColor HornColour = new(0xFF, 0xF1, 0xC9);
    private static readonly SKColor HornShade = new(0xF0, 0xC8, 0x74);
    private static readonly SKColor LeafGreen = new(0x5C, 0xC9, 0x6B);

    /// <summary>Ears and other things on top of the head, drawn before the body so it overlaps their roots.</summary>
    private static void Ears(Figure f, PrizeLook look, SKPath body)
    {
        var c = look.Colours;
        var w = look.Width;
        var h = look.Height;
        var centreTop = BodyPaths.TopAt(body, Cx);
        // Ears sit closer together on these two shapes: at width 300 they are 60 px from the
        // centre instead of 84.
        var spread = look.Body is BodyShape.Drop or BodyShape.Onigiri ? 0.2f : 0.28f;
        foreach (var side in new[] { -1f, 1f })
        {
            var x = Cx + side * w * spread;
            // The root lies 10 px below the outline at this x, so the body painted later hides the
            // join.
            var y = BodyPaths.TopAt(body, x) + 10;
            switch (look.Ears)
            {
                case EarStyle.Cat:
                {
                    // The tip leans outward: at width 300 and height 250 the base is 72 px wide,
                    // and the tip is 15 px further out and 60 px above y.
                    using var ear = Shapes.Polygon(new SKPoint(x - w * 0.12f, y + 8), new SKPoint(x + side * w * 0.05f, y - h * 0.24f), new SKPoint(x + w * 0.12f, y + 8));
                    f.Part(ear, c.Main, c.Main, false);
                    using var inner = Shapes.Polygon(new SKPoint(x - w * 0.06f, y), new SKPoint(x + side * w * 0.035f, y - h * 0.15f), new SKPoint(x + w * 0.06f, y));
                    f.Marking(inner, Palette.Pink);
                    break;
                }
                case EarStyle.Bunny:
                {
                    f.Canvas.Save();
                    // With the origin at the root, the turn by side * 12 tilts each ear outward
                    // around its base. The oval reaches 0.04 of the height below the origin, so it
                    // stays rooted in the head. Restore must follow, or the other ear would
                    // inherit this transform.
                    f.Canvas.Translate(x, y);
                    f.Canvas.RotateDegrees(side * 12);
                    using var ear = Shapes.Oval(0, -h * 0.24f, w * 0.075f, h * 0.28f);
                    f.Part(ear, c.Main, c.Main, false);
                    using var inner = Shapes.Oval(0, -h * 0.24f, w * 0.035f, h * 0.2f);
                    f.Marking(inner, Palette.Pink);
                    f.Canvas.Restore();
                    break;
                }
                case EarStyle.Bear:
                {
                    using var ear = Shapes.Circle(x + side * 6, y - 4, w * 0.1f);
                    f.Part(ear, c.Main, c.Main, false);
                    using var inner = Shapes.Circle(x + side * 6, y - 4, w * 0.05f);
                    f.Marking(inner, c.Deep);
                    break;
                }
                case EarStyle.Horns:
                {
                    using var horn = Parts.Horn(x, y + 6, w * 0.09f, h * 0.2f, side * w * 0.04f);
                    f.Part(horn, HornColour, HornShade, false);
                    break;
                }
                case EarStyle.Fins:
                {
                    var (left, right) = BodyPaths.EdgesAt(body, Cy - h * 0.08f);
                    // Fins ignore x and y and take their root from the body's side edge, 14 px
                    // inside it so that the body covers the join.
                    var root = new SKPoint(side < 0 ? left + 14 : right - 14, Cy - h * 0.08f);
                    using var fin = Parts.Fan(root, side < 0 ? 160 : -20, side < 0 ? 215 : 35, 3, w * 0.2f, w * 0.05f);
                    f.Part(fin, c.Light, c.Deep, false);
                    break;
                }
                default:
                    break;
            }
        }

        // These styles stand on the centre line, so they are drawn once, outside the loop over the
        // sides.
        switch (look.Ears)
        {
            case EarStyle.Antenna:
            {
                using var stalk = new SKPath();
                stalk.MoveTo(Cx, centreTop + 8);
                stalk.QuadTo(Cx + 20, centreTop - h * 0.12f, Cx + 8, centreTop - h * 0.22f);
                // The wide ink stroke goes down first; the 5 px line on top leaves 4.5 px of ink
                // showing on each side.
                using (var outline = Brush.Stroke(Palette.Ink, 14)) f.Canvas.DrawPath(stalk, outline);
                f.Line(stalk, 5, c.Deep);
                // The centre is only 0.02 of the height above the end of the stalk, less than the
                // ball's radius, so the ball covers that end.
                using var ball = Shapes.Circle(Cx + 8, centreTop - h * 0.24f, w * 0.05f);
                f.Part(ball, c.Accent, c.Accent, false);
                break;
            }
            case EarStyle.Sprout:
            {
                foreach (var side in new[] { -1f, 1f })
                {
                    // Angles are in degrees with y pointing down, so -150 points up and left and
                    // -30 up and right.
                    using var leaf = Parts.Plume(new SKPoint(Cx, centreTop - h * 0.06f), side < 0 ? -150 : -30, w * 0.18f, w * 0.09f);
                    f.Part(leaf, LeafGreen, LeafGreen, false);
                }
                // The stem comes after the leaves to cover the point where they meet, and runs 10
                // px into the head.
                using var stem = Shapes.RoundRect(new SKRect(Cx - 4, centreTop - h * 0.07f, Cx + 4, centreTop + 10), 3);
                f.Part(stem, LeafGreen, LeafGreen, false);
                break;
            }
            case EarStyle.Tuft:
            {
                using var tuft = Parts.Fan(new SKPoint(Cx, centreTop + 14), -130, -50, 3, h * 0.2f, w * 0.05f);
                f.Part(tuft, c.Main, c.Deep, false);
                break;
            }
            default:
                break;
        }
    }
}
