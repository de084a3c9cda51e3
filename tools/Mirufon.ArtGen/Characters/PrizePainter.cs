/*
 * Paints one character back to front; a part drawn later covers those before it, so the order of
 * calls in Draw is part of the design. Twinkles, wings, tail, ears and feet come before the body,
 * which hides their roots, and pattern, rim, gloss, arms, face and ornament follow on top. One
 * body path is built from the look and shared by the helpers, which use it or its bounds to place
 * and clip their parts. Nothing is random here: variation comes from the look and its id.
 */
using Mirufon.ArtGen.Drawing;
using SkiaSharp;

namespace Mirufon.ArtGen.Characters;

/// <summary>Draws a prize character from its look, centred on a 512 canvas.</summary>
internal static partial class PrizePainter
{
    private const float Cx = 256;
    /// <summary>
    /// The body's centre is 36 px below the middle of the canvas, which leaves more room above it
    /// than below for ears and hats.
    /// </summary>
    private const float Cy = 292;

    public static void Draw(SKCanvas canvas, PrizeLook look)
    {
        var f = new Figure(canvas, 5);
        var c = look.Colours;
        var w = look.Width;
        var h = look.Height;
        using var body = BodyPaths.Make(look.Body, Cx, Cy, w, h);
        var b = body.Bounds;

        Sparkles(f, look);
        if (look.Wings) AngelWings(f, look, b);
        if (look.Tail) Tail(f, look, b);
        Ears(f, look, body);
        if (look.Feet) Feet(f, look, b);

        // Rank 1 passes Main twice and gets a body of one colour; ranks 2 and 3 run from Light to
        // Main.
        var top = look.Rarity >= 2 ? c.Light : c.Main;
        f.Part(body, top, c.Main);
        Pattern(f, look, body);
        if (look.Rarity == 3) GoldRim(f, body);
        f.Gloss(body);
        if (look.Arms) Arms(f, look, body);

        // FaceDrop is a fraction of the height that depends on the body shape. The other face
        // measures follow the width: at 300 the eye size is 51, the spacing 102, and the mouth
        // sits about 32 px below the eyes.
        var faceY = Cy + h * BodyPaths.FaceDrop(look.Body);
        var spacing = w * 0.34f;
        var eye = w * 0.17f;
        Face.Eyes(f, Cx, faceY, spacing, eye, look.Eyes, c.Deep);
        if (look.Cheeks) Face.Cheeks(f, Cx, faceY + eye * 0.7f, spacing * 1.45f, eye * 0.32f, Palette.Coral);
        Face.Mouth(f, Cx, faceY + eye * 0.62f, eye * 0.95f, look.Mouth);
        Ornaments(f, look, body);
    }

    /// <summary>
    /// Blends each channel linearly, with t = 0 giving a and t = 1 giving b; t must stay within
    /// that range for the result to fit a byte. The cast drops fractions, so 101 and 200 at 0.5
    /// give 150. Alpha is ignored and the result is opaque.
    /// </summary>
    private static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t), (byte)(a.Blue + (b.Blue - a.Blue) * t));

    private static void Pattern(Figure f, PrizeLook look, SKPath body)
    {
        var c = look.Colours;
        var b = body.Bounds;
        switch (look.Pattern)
        {
            case PatternStyle.Spots:
                // The id shifts the dots so that prizes with this pattern differ: id 5 gives
                // offsets 5 and 25. The offsets repeat after 30 ids.
                Markings.Dots(f, body, c.Light, b.Width * 0.045f, b.Width * 0.24f, look.Id * 7 % 30, look.Id * 11 % 30);
                break;
            case PatternStyle.Belly:
            {
                using var belly = Shapes.Oval(Cx, b.Bottom - b.Height * 0.2f, b.Width * 0.3f, b.Height * 0.22f);
                f.Marking(belly, Mix(c.Light, Palette.White, 0.5f), body);
                break;
            }
            case PatternStyle.Stripes:
            {
                using var stripes = new SKPath();
                var top = b.Top;
                // Three wedges point down from the head, the middle one longest: 50 px against
                // 37.5 for a body 250 px high. They start 4 px above the top, so body is passed to
                // Marking to keep them inside the outline.
                foreach (var dx in new[] { -0.16f, 0f, 0.16f })
                {
                    var x = Cx + dx * b.Width;
                    stripes.MoveTo(x - b.Width * 0.04f, top - 4);
                    stripes.LineTo(x + b.Width * 0.04f, top - 4);
                    stripes.LineTo(x, top + b.Height * (dx == 0 ? 0.2f : 0.15f));
                    stripes.Close();
                }
                f.Marking(stripes, c.Deep, body);
                break;
            }
            case PatternStyle.Heart:
            {
                using var heart = Shapes.Heart(Cx, b.Bottom - b.Height * 0.2f, b.Width * 0.3f);
                f.Marking(heart, c.Accent, body);
                break;
            }
            case PatternStyle.Stars:
                Markings.Stars(f, body, c.Accent.WithAlpha(190), b.Width * 0.04f, b.Width * 0.24f, look.Id * 5 % 30, 6);
                break;
            case PatternStyle.GoldStars:
                Markings.Stars(f, body, Gold.WithAlpha(220), b.Width * 0.045f, b.Width * 0.26f, look.Id * 5 % 30, 10);
                break;
            case PatternStyle.None:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(look), look.Pattern, null);
        }
    }

    /// <summary>A thin gold line just inside the outline, the mark of the rarest prizes.</summary>
    private static void GoldRim(Figure f, SKPath body)
    {
        f.Canvas.Save();
        // The 14 px stroke is centred on the outline and the clip removes its outer half, leaving
        // 7 px of gold inside. Restore then lifts the clip for the parts drawn next.
        f.Canvas.ClipPath(body, antialias: true);
        using var rim = Brush.Stroke(Gold, 14);
        f.Canvas.DrawPath(body, rim);
        f.Canvas.Restore();
    }

    private static void Arms(Figure f, PrizeLook look, SKPath body)
    {
        var y = Cy + look.Height * 0.16f;
        // The edges are measured at arm height, so the arms meet the sides whatever the body
        // shape.
        var (left, right) = BodyPaths.EdgesAt(body, y);
        foreach (var (x, side) in new[] { (left, -1f), (right, 1f) })
        {
            f.Canvas.Save();
            f.Canvas.Translate(x + side * 4, y);
            // The opposite signs raise the outer end of both arms.
            f.Canvas.RotateDegrees(side * -28);
            using var arm = Shapes.Oval(0, 0, look.Width * 0.075f, look.Width * 0.05f);
            f.Part(arm, look.Colours.Main, look.Colours.Main, false);
            f.Canvas.Restore();
        }
    }

    private static void Feet(Figure f, PrizeLook look, SKRect b)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // The centre is 2 px above the body's lowest point, so the body later hides the upper
            // part of each foot and the rest shows below.
            using var foot = Shapes.Oval(Cx + side * b.Width * 0.2f, b.Bottom - 2, b.Width * 0.1f, b.Width * 0.065f);
            f.Part(foot, look.Colours.Deep, look.Colours.Deep, false);
        }
    }

    private static void Tail(Figure f, PrizeLook look, SKRect b)
    {
        // The tail starts inside the body so its root gets hidden. The later offsets are fixed
        // pixels and do not scale: for a body 300 px wide it starts 36 px inside the right edge
        // and ends 20 px outside it.
        var start = new SKPoint(b.Right - b.Width * 0.12f, b.Bottom - b.Height * 0.2f);
        using var tail = Parts.Ribbon(start, start + new SKPoint(70, 10), start + new SKPoint(86, -50), start + new SKPoint(56, -70), 26, 12);
        f.Part(tail, look.Colours.Main, look.Colours.Deep, false);
    }
}
