/*
 * Draws the extras that set prizes apart: background twinkles, wings and the one ornament a look
 * wears. PrizePainter.Draw calls Sparkles and AngelWings before the body is painted and Ornaments
 * after the face, so the first two lie behind the character and the ornament on top. Ornaments
 * measures the body outline to find where things rest and hands the bow, flower and scarf to their
 * own methods. Gold is also used for the rim and star pattern of rank 3.
 */
using Mirufon.ArtGen.Drawing;
using SkiaSharp;

namespace Mirufon.ArtGen.Characters;

internal static partial class PrizePainter
{
    private static readonly SKColor Gold = new(0xFF, 0xC8, 0x3A);
    private static readonly SKColor GoldLight = new(0xFF, 0xEA, 0x9A);

    /// <summary>
    /// Positions are canvas pixels, not relative to the body, and R is the size of the twinkle.
    /// </summary>
    private static readonly (float X, float Y, float R)[] SparkleSpots =
    [
        (70, 90, 22), (446, 110, 18), (450, 400, 14), (58, 380, 12), (392, 44, 11), (120, 470, 10),
    ];

    /// <summary>Rarer prizes glitter: two twinkles for rank 2, six for rank 3.</summary>
    private static void Sparkles(Figure f, PrizeLook look)
    {
        // Rank 3 uses as many twinkles as there are spots, so a higher count would draw some spots
        // twice.
        var count = look.Rarity switch { 3 => 6, 2 => 2, _ => 0 };
        for (var i = 0; i < count; i++)
        {
            // The id shifts the starting spot, so rank 2 prizes differ: id 4 takes spots 4 and 5,
            // while id 5 takes 5 and 0.
            var (x, y, r) = SparkleSpots[(i + look.Id) % SparkleSpots.Length];
            f.Sparkle(x, y, r, look.Rarity == 3 ? Gold : Mix(look.Colours.Accent, Palette.White, 0.2f));
        }
    }

    private static void AngelWings(Figure f, PrizeLook look, SKRect b)
    {
        // The action describes the left wing only; Mirrored supplies the right one by reflection
        // about Cx.
        Markings.Mirrored(f.Canvas, Cx, () =>
        {
            // The root is 12% of the body width inside the left edge, 36 px for a width of 300, so
            // the body hides it.
            using var wing = Parts.Fan(new SKPoint(b.Left + b.Width * 0.12f, b.MidY - 10), 160, 230, 4, b.Width * 0.42f, b.Width * 0.16f, 0.75f, true);
            f.Part(wing, Palette.White, Mix(look.Colours.Light, Palette.White, 0.45f));
        });
    }

    private static void Ornaments(Figure f, PrizeLook look, SKPath body)
    {
        var c = look.Colours;
        var w = look.Width;
        var top = BodyPaths.TopAt(body, Cx);
        var sideX = Cx + w * 0.2f;
        // Bow and flower sit right of centre, so the outline is measured again there to follow the
        // slope of the head.
        var sideTop = BodyPaths.TopAt(body, sideX);
        switch (look.Ornament)
        {
            case Ornament.None:
                break;
            case Ornament.Leaf:
            {
                using var leaf = Parts.Plume(new SKPoint(Cx - 6, top + 10), -70, w * 0.22f, w * 0.1f);
                f.Part(leaf, LeafGreen, LeafGreen, false);
                break;
            }
            case Ornament.Bow:
                Bow(f, sideX, sideTop + 12, w * 0.12f, c.Accent);
                break;
            case Ornament.Flower:
                Flower(f, sideX, sideTop + 10, w * 0.08f, c.Accent);
                break;
            case Ornament.Beret:
            {
                f.Canvas.Save();
                // Turning about the top of the head tilts the beret in place. The nub is drawn
                // under the same rotation, so it stays on the beret's upper edge.
                f.Canvas.RotateDegrees(-12, Cx, top);
                using var beret = Shapes.Oval(Cx + 8, top + 6, w * 0.3f, w * 0.1f);
                f.Part(beret, c.Accent, Palette.Shade(c.Accent, 0.15f), false);
                using var nub = Shapes.Circle(Cx + 8, top - w * 0.1f + 4, w * 0.025f);
                f.Part(nub, c.Accent, c.Accent, false);
                f.Canvas.Restore();
                break;
            }
            case Ornament.Scarf:
                Scarf(f, body, Cy + look.Height * 0.22f, c.Accent);
                break;
            case Ornament.Crown:
            {
                using var crown = Parts.Crown(Cx, top + 22, w * 0.42f, w * 0.26f);
                f.Part(crown, GoldLight, Gold, false);
                // The gem repeats the crown's top + 22 anchor, so both must be moved together.
                using var gem = Shapes.Circle(Cx, top + 22 - w * 0.12f, w * 0.04f);
                f.Part(gem, c.Accent, c.Accent, false);
                break;
            }
            case Ornament.Tiara:
            {
                using var band = new SKPath();
                band.MoveTo(Cx - w * 0.26f, top + 34);
                // The control point only pulls the curve: its middle passes at top + 13, not top -
                // 8. The star, centred at top - 2, covers that point.
                band.QuadTo(Cx, top - 8, Cx + w * 0.26f, top + 34);
                // The 24 px ink stroke under the 14 px gold line leaves a 5 px border on each
                // side.
                using (var outline = Brush.Stroke(Palette.Ink, 24)) f.Canvas.DrawPath(band, outline);
                f.Line(band, 14, Gold);
                using var gem = Shapes.Star(Cx, top - 2, w * 0.12f, w * 0.05f);
                f.Part(gem, GoldLight, Gold, false);
                using var jewel = Shapes.Circle(Cx, top, w * 0.032f);
                f.Marking(jewel, c.Accent);
                break;
            }
            default:
                // None has its own case, so a new Ornament value without a drawing fails here
                // instead of vanishing silently.
                throw new ArgumentOutOfRangeException(nameof(look), look.Ornament, null);
        }
    }

    private static void Bow(Figure f, float x, float y, float size, SKColor colour)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            using var lobe = new SKPath();
            lobe.MoveTo(x, y);
            // The two curves run out over the top and back underneath. Each bulges by half its
            // control offset, so a size of 36 gives a lobe reaching 18 px above and below y.
            lobe.QuadTo(x + side * size * 1.2f, y - size * 1.0f, x + side * size * 1.1f, y);
            lobe.QuadTo(x + side * size * 1.2f, y + size * 1.0f, x, y);
            lobe.Close();
            f.Part(lobe, colour, Palette.Shade(colour, 0.1f), false);
        }
        // The knot is drawn last to cover the point where the lobes meet.
        using var knot = Shapes.Circle(x, y, size * 0.32f);
        f.Part(knot, Palette.Shade(colour, 0.1f), Palette.Shade(colour, 0.1f), false);
    }

    private static void Flower(Figure f, float x, float y, float r, SKColor colour)
    {
        using var petals = new SKPath();
        for (var i = 0; i < 5; i++)
        {
            // Five steps of 72 degrees starting at -90 put the first petal straight up.
            var a = (i * 72 - 90) * MathF.PI / 180;
            petals.AddCircle(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, r * 0.8f);
        }
        // The petal circles overlap, so Simplify merges them into one shape and the outline runs
        // only around the outside. It returns null when it fails, hence the throw.
        using var flower = petals.Simplify() ?? throw new InvalidOperationException("flower");
        f.Part(flower, Palette.White, colour, false);
        using var middle = Shapes.Circle(x, y, r * 0.5f);
        f.Part(middle, Palette.Yellow, Palette.Yellow, false);
    }

    private static void Scarf(Figure f, SKPath body, float y, SKColor colour)
    {
        var (left, right) = BodyPaths.EdgesAt(body, y);
        // The hanging end is drawn before the band so that the band covers its upper part.
        using var end = Parts.Ribbon(new SKPoint(right - 40, y + 4), new SKPoint(right - 20, y + 30), new SKPoint(right - 30, y + 50), new SKPoint(right - 14, y + 70), 26, 22);
        f.Part(end, colour, Palette.Shade(colour, 0.12f), false);
        using var band = Parts.Ribbon(new SKPoint(left - 4, y - 10), new SKPoint(left + (right - left) * 0.33f, y + 12), new SKPoint(left + (right - left) * 0.66f, y + 12), new SKPoint(right + 4, y - 10), 30, 30);
        f.Part(band, colour, Palette.Shade(colour, 0.12f), false);
    }
}
