/*
 * Paints eyes, mouths and cheeks straight onto a Figure's canvas, placed by a centre point and
 * scaled from a size, so one routine serves faces of different scale. Eyes turns a pair into two
 * calls to Eye and is where Wink is resolved; Mouth and Cheeks work alone. Nothing is kept between
 * calls. The order of calls is the stacking order, so the head or body has to be painted before
 * the face goes on.
 */
using Mirufon.ArtGen.Drawing;
using SkiaSharp;

namespace Mirufon.ArtGen.Characters;

/// <summary>Eyes, mouths and cheeks shared by every character.</summary>
internal static class Face
{
    /// <summary>A pair of eyes centred on (cx, cy), <paramref name="spacing"/> apart, each about <paramref name="size"/> tall.</summary>
    public static void Eyes(Figure f, float cx, float cy, float spacing, float size, EyeStyle style, SKColor iris)
    {
        switch (style)
        {
            // Wink exists just for a pair: it becomes Sparkle on the canvas left and Happy on the
            // right. Eye has no case for it and would throw.
            case EyeStyle.Wink:
                Eye(f, cx - spacing / 2, cy, size, EyeStyle.Sparkle, iris);
                Eye(f, cx + spacing / 2, cy, size, EyeStyle.Happy, iris);
                break;
            default:
                // Spacing runs from centre to centre: cx 256 with spacing 80 puts the eyes at 216
                // and 296.
                Eye(f, cx - spacing / 2, cy, size, style, iris);
                Eye(f, cx + spacing / 2, cy, size, style, iris);
                break;
        }
    }

    /// <summary>
    /// Draws a single eye centred on (x, y), back to front, with each measure a fraction of size.
    /// The iris colour affects Sparkle alone; the other styles ignore it.
    /// </summary>
    public static void Eye(Figure f, float x, float y, float size, EyeStyle style, SKColor iris)
    {
        var c = f.Canvas;
        var ink = Palette.Ink;
        switch (style)
        {
            case EyeStyle.Sparkle:
            {
                using var eye = Shapes.Oval(x, y, size * 0.36f, size * 0.5f);
                // The gradient ends at the oval's lower edge, so the iris colour gathers at the
                // bottom while the top stays ink.
                using var fill = Brush.VerticalGradient(ink, Palette.Shade(iris, 0.1f), y - size * 0.1f, y + size * 0.5f);
                c.DrawPath(eye, fill);
                using var white = Brush.Fill(Palette.White);
                // The highlights sit at the same offsets in both eyes, not mirrored, so the light
                // seems to come from one direction.
                c.DrawOval(x + size * 0.1f, y - size * 0.2f, size * 0.14f, size * 0.17f, white);
                c.DrawCircle(x - size * 0.12f, y + size * 0.22f, size * 0.07f, white);
                break;
            }
            case EyeStyle.Dot:
            {
                using var fill = Brush.Fill(ink);
                c.DrawOval(x, y, size * 0.2f, size * 0.24f, fill);
                using var white = Brush.Fill(Palette.White);
                c.DrawCircle(x + size * 0.06f, y - size * 0.08f, size * 0.065f, white);
                break;
            }
            case EyeStyle.Happy:
            {
                using var arc = new SKPath();
                arc.MoveTo(x - size * 0.3f, y + size * 0.1f);
                // A quadratic curve gets only halfway to its control point: the arc peaks at y -
                // 0.15 * size, which is 7.5 px above y for size 50, not 20.
                arc.QuadTo(x, y - size * 0.4f, x + size * 0.3f, y + size * 0.1f);
                f.Line(arc, size * 0.14f);
                break;
            }
            case EyeStyle.Sleepy:
            {
                using var arc = new SKPath();
                arc.MoveTo(x - size * 0.3f, y - size * 0.05f);
                // The control point lies below the ends here, so the lid sags, to y + 0.125 * size
                // at its lowest.
                arc.QuadTo(x, y + size * 0.3f, x + size * 0.3f, y - size * 0.05f);
                f.Line(arc, size * 0.13f);
                break;
            }
            case EyeStyle.Round:
            {
                using var white = Brush.Fill(Palette.White);
                using var edge = Brush.Stroke(ink, size * 0.09f);
                c.DrawCircle(x, y, size * 0.4f, white);
                // The stroke straddles the circle, so the finished eye reaches a radius of 0.445 *
                // size. The pupil comes afterwards and lies on top of the white.
                c.DrawCircle(x, y, size * 0.4f, edge);
                using var pupil = Brush.Fill(ink);
                c.DrawCircle(x + size * 0.05f, y + size * 0.04f, size * 0.2f, pupil);
                using var glint = Brush.Fill(Palette.White);
                c.DrawCircle(x + size * 0.12f, y - size * 0.04f, size * 0.07f, glint);
                break;
            }
            case EyeStyle.Star:
            {
                using var eye = Shapes.Oval(x, y, size * 0.36f, size * 0.48f);
                using var fill = Brush.Fill(ink);
                c.DrawPath(eye, fill);
                using var star = Shapes.Star(x, y, size * 0.26f, size * 0.11f);
                using var gold = Brush.Fill(Palette.Yellow);
                c.DrawPath(star, gold);
                break;
            }
            default:
                // Wink passed directly to Eye ends here, as does a value outside the enum.
                throw new ArgumentOutOfRangeException(nameof(style), style, null);
        }
    }

    /// <summary>
    /// Draws a mouth around (x, y), where y is the level of the corners or close to it and the
    /// shape hangs below.
    /// </summary>
    public static void Mouth(Figure f, float x, float y, float size, MouthStyle style)
    {
        // The shapes are laid out in w, half of size, so a Smile is only a quarter of size wide on
        // each side of x.
        var w = size * 0.5f;
        // The floor of 3 px keeps small mouths visible: size 28 would give 2.8 and is raised to 3.
        var line = Math.Max(3f, size * 0.1f);
        switch (style)
        {
            case MouthStyle.Smile:
            {
                using var path = new SKPath();
                path.MoveTo(x - w * 0.5f, y);
                path.QuadTo(x, y + w * 0.55f, x + w * 0.5f, y);
                f.Line(path, line);
                break;
            }
            case MouthStyle.Cat:
            {
                using var path = new SKPath();
                path.MoveTo(x - w * 0.55f, y);
                // Two sagging curves meet at (x, y), and the sharp corner between them makes the
                // muzzle shape.
                path.QuadTo(x - w * 0.27f, y + w * 0.4f, x, y);
                path.QuadTo(x + w * 0.27f, y + w * 0.4f, x + w * 0.55f, y);
                f.Line(path, line);
                break;
            }
            case MouthStyle.Small:
            {
                using var paint = Brush.Fill(Palette.Ink);
                f.Canvas.DrawOval(x, y + w * 0.1f, w * 0.16f, w * 0.13f, paint);
                break;
            }
            case MouthStyle.Open:
            case MouthStyle.Grin:
            {
                using var path = new SKPath();
                // Open and Grin differ only in depth: for size 40, w is 20 and the mouth drops 14
                // or 9 px.
                var depth = style == MouthStyle.Open ? w * 0.7f : w * 0.45f;
                path.MoveTo(x - w * 0.45f, y - w * 0.05f);
                path.QuadTo(x, y + w * 0.08f, x + w * 0.45f, y - w * 0.05f);
                // The right corner curves down to the bottom centre, and the next curve mirrors it
                // back up to the left corner.
                path.QuadTo(x + w * 0.4f, y + depth, x, y + depth);
                path.QuadTo(x - w * 0.4f, y + depth, x - w * 0.45f, y - w * 0.05f);
                path.Close();
                using var fill = Brush.Fill(new SKColor(0x8A, 0x2E, 0x4A));
                f.Canvas.DrawPath(path, fill);
                f.Canvas.Save();
                // The tongue is centred on the bottom edge, so the clip cuts off whatever hangs
                // out of the mouth. The clip must be restored before the outline, or the outer
                // half of that stroke would be lost.
                f.Canvas.ClipPath(path, antialias: true);
                using var tongue = Brush.Fill(Palette.Coral);
                f.Canvas.DrawOval(x, y + depth, w * 0.3f, w * 0.28f, tongue);
                f.Canvas.Restore();
                f.Line(path, line * 0.8f);
                break;
            }
            case MouthStyle.Fang:
            {
                using var path = new SKPath();
                path.MoveTo(x - w * 0.5f, y);
                path.QuadTo(x, y + w * 0.5f, x + w * 0.5f, y);
                // The fang's two upper corners lie just above the smile curve (0.22w against 0.24w
                // at x + 0.1w), so the smile line, drawn last, covers the join.
                using var fang = Shapes.Polygon(new SKPoint(x + w * 0.1f, y + w * 0.22f), new SKPoint(x + w * 0.32f, y + w * 0.14f), new SKPoint(x + w * 0.22f, y + w * 0.45f));
                using var white = Brush.Fill(Palette.White);
                f.Canvas.DrawPath(fang, white);
                f.Line(fang, line * 0.5f);
                f.Line(path, line);
                break;
            }
            default:
                throw new ArgumentOutOfRangeException(nameof(style), style, null);
        }
    }

    public static void Cheeks(Figure f, float cx, float cy, float spacing, float size, SKColor colour)
    {
        // The alpha of 150 out of 255 lets the body colour show through. It replaces any alpha the
        // caller's colour had.
        using var paint = Brush.Fill(colour.WithAlpha(150));
        // Unlike in Eye and Mouth, size is the horizontal radius here, so size 15 gives a cheek 30
        // px wide.
        f.Canvas.DrawOval(cx - spacing / 2, cy, size, size * 0.6f, paint);
        f.Canvas.DrawOval(cx + spacing / 2, cy, size, size * 0.6f, paint);
    }
}
