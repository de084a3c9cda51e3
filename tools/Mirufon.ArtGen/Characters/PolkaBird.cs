/*
 * Paints one of six growth forms of a bird at fixed pixel positions. Draw wraps the canvas in a
 * Figure and picks the method for the form, which paints back to front: what lies behind the body
 * first, then the body with its dots, belly and gloss, then what sits on it, with the face near
 * the end. Paths come from Parts and Shapes, and paired limbs are drawn once and repeated by
 * Markings.Mirrored. Because later parts cover earlier ones, reordering calls changes the picture.
 */
using Mirufon.ArtGen.Drawing;
using SkiaSharp;

namespace Mirufon.ArtGen.Characters;

/// <summary>Character 1: a pink polka-dot bird, from a sleeping egg to a crowned bird of paradise.</summary>
internal static class PolkaBird
{
    /// <summary>
    /// The bird's axis of symmetry and the mirror line for its limbs. Several limb roots are
    /// absolute x values chosen around it, so moving it means moving them too.
    /// </summary>
    private const float Cx = 256;
    /// <summary>
    /// Only the bottom of the hatchling's shell uses this; standing forms pass their own level to
    /// Feet.
    /// </summary>
    private const float Ground = 480;
    private static readonly SKColor Pink = new(0xFF, 0x9C, 0xB6);
    private static readonly SKColor PinkLight = new(0xFF, 0xC9, 0xD6);
    private static readonly SKColor PinkDeep = new(0xF5, 0x6F, 0x96);
    private static readonly SKColor Shell = new(0xFF, 0xFB, 0xF2);
    private static readonly SKColor ShellShade = new(0xFF, 0xE2, 0xC9);
    private static readonly SKColor Belly = new(0xFF, 0xF3, 0xE4);
    private static readonly SKColor Beak = new(0xFF, 0xB3, 0x40);
    private static readonly SKColor Gold = new(0xFF, 0xC8, 0x3A);
    private static readonly SKColor Plum = new(0xB4, 0x7C, 0xF0);

    /// <summary>
    /// Accepts forms 1 to 6 and throws for anything else. The canvas is not cleared, so the bird
    /// lands on top of what is already there.
    /// </summary>
    public static void Draw(SKCanvas canvas, int form)
    {
        // Figure.Part strokes at twice this width and then fills over the inner half, which leaves
        // 5 px of ink outside each shape.
        var f = new Figure(canvas, 5);
        switch (form)
        {
            case 1: Egg(f); break;
            case 2: Hatchling(f); break;
            case 3: Chick(f); break;
            case 4: Fledgling(f); break;
            case 5: Youngster(f); break;
            case 6: Splendid(f); break;
            default: throw new ArgumentOutOfRangeException(nameof(form), form, "forms are 1 to 6");
        }
    }

    private static void Egg(Figure f)
    {
        using var egg = Parts.Egg(Cx, 262, 180, 216);
        f.Part(egg, Shell, ShellShade);
        // The dots go on before the gloss, crack and face, so they never cover them. The offsets 8
        // and 4 only slide the grid under the shell's outline.
        Markings.Dots(f, egg, Pink, 14, 58, 8, 4);
        f.Gloss(egg);
        using var crack = new SKPath();
        crack.MoveTo(222, 306);
        crack.LineTo(236, 294);
        crack.LineTo(248, 310);
        crack.LineTo(262, 296);
        crack.LineTo(276, 308);
        f.Line(crack, 5);
        Face.Eyes(f, Cx, 384, 64, 36, EyeStyle.Sleepy, Palette.Ink);
        Face.Cheeks(f, Cx, 404, 104, 15, Palette.Coral);
        Face.Mouth(f, Cx, 408, 28, MouthStyle.Small);
    }

    private static void Hatchling(Figure f)
    {
        // The wing roots at x = 182 and its mirror 330 lie inside the body circle, so drawing the
        // wings first lets the body hide where they start.
        Markings.Mirrored(f.Canvas, Cx, () =>
        {
            using var wing = Parts.Fan(new SKPoint(182, 366), 180, 225, 3, 56, 26, 0.8f, true);
            f.Part(wing, PinkLight, Pink);
        });
        using var body = Shapes.Circle(Cx, 330, 98);
        f.Part(body, PinkLight, Pink);
        f.Gloss(body);
        // The tuft comes after the body, so its base shows on top of the head.
        Tuft(f, Cx, 236, 44, 3);
        Face.Eyes(f, Cx, 318, 76, 46, EyeStyle.Sparkle, PinkDeep);
        BeakAt(f, Cx, 348, 30);
        Face.Cheeks(f, Cx, 350, 124, 15, Palette.Coral);
        // The shell comes last to cover the lower body. Its teeth peak at about y = 363, level
        // with the beak's tip at 348 + 15, so raising the crack would cut into the face.
        using var shell = Parts.ShellBottom(Cx, 384, 236, Ground - 2, 6);
        f.Part(shell, Shell, ShellShade);
        Markings.Dots(f, shell, Pink, 12, 56, 20, 30);
    }

    private static void Chick(Figure f)
    {
        // The feet go first: their roots at about y = 461 are above the body's lower edge at 464,
        // so the body covers the join.
        Feet(f, 468, 36);
        Markings.Mirrored(f.Canvas, Cx, () =>
        {
            using var wing = Parts.Fan(new SKPoint(160, 350), 160, 215, 3, 72, 30, 0.8f, true);
            f.Part(wing, Pink, PinkDeep);
        });
        using var body = Shapes.Oval(Cx, 350, 124, 114);
        f.Part(body, PinkLight, Pink);
        Markings.Dots(f, body, Palette.Shade(Pink, 0.06f), 10, 52, 0, 6);
        using var belly = Shapes.Oval(Cx, 404, 74, 52);
        // Painted after the dots, so the belly stays plain, and clipped to the body so it can't
        // spill over the edge.
        f.Marking(belly, Belly, body);
        f.Gloss(body);
        Tuft(f, Cx, 242, 54, 3);
        Face.Eyes(f, Cx, 326, 86, 50, EyeStyle.Sparkle, PinkDeep);
        BeakAt(f, Cx, 360, 32);
        Face.Cheeks(f, Cx, 360, 140, 16, Palette.Coral);
    }

    private static void Fledgling(Figure f)
    {
        Markings.Mirrored(f.Canvas, Cx, () =>
        {
            // The tail is described for the right side, from -30 (slightly up) to 20 degrees
            // (slightly down), and the mirrored run supplies the left half. It lies behind feet,
            // wings and body.
            using var tail = Parts.Fan(new SKPoint(300, 420), -30, 20, 3, 96, 34, 0.8f, true);
            f.Part(tail, Pink, PinkDeep);
        });
        Feet(f, 470, 40);
        Markings.Mirrored(f.Canvas, Cx, () =>
        {
            using var wing = Parts.Fan(new SKPoint(162, 350), 150, 225, 4, 100, 36, 0.8f, true);
            f.Part(wing, Pink, PinkDeep);
            // Inside the callback, so the dots are clipped to this wing and mirrored along with
            // it.
            Markings.Dots(f, wing, PinkLight, 7, 34);
        });
        using var head = Shapes.Circle(Cx, 262, 94);
        using var lower = Shapes.Oval(Cx, 370, 118, 106);
        // Head and lower body are merged so that one ink outline runs around both, with no line
        // across the neck.
        using var body = Shapes.Union(head, lower);
        // Unlike Tuft, the crest is drawn before the body, so its base at about y = 201 is hidden
        // behind the head, whose top is at 168.
        Crest(f, Cx, 178, 66, 3, Pink, PinkDeep);
        f.Part(body, PinkLight, Pink);
        Markings.Dots(f, body, Palette.Shade(Pink, 0.06f), 10, 50);
        using var belly = Shapes.Oval(Cx, 404, 78, 64);
        f.Marking(belly, Belly, body);
        // Gloss is placed by the path's bounds, so the head alone is passed. The merged body would
        // put the spot about 29 px lower, nearer the eyes.
        f.Gloss(head);
        Face.Eyes(f, Cx, 258, 84, 52, EyeStyle.Sparkle, PinkDeep);
        BeakAt(f, Cx, 294, 34);
        Face.Cheeks(f, Cx, 294, 146, 17, Palette.Coral);
    }

    private static void Youngster(Figure f)
    {
        Markings.Mirrored(f.Canvas, Cx, () =>
        {
            using var tail = Parts.Fan(new SKPoint(296, 420), -40, 25, 4, 120, 36, 0.75f, true);
            f.Part(tail, Pink, PinkDeep);
        });
        Feet(f, 472, 42);
        Markings.Mirrored(f.Canvas, Cx, () =>
        {
            using var wing = Parts.Fan(new SKPoint(170, 326), 165, 245, 5, 130, 38, 0.8f, true);
            f.Part(wing, Pink, PinkDeep);
            Markings.Dots(f, wing, PinkLight, 7, 36);
        });
        using var head = Shapes.Circle(Cx, 232, 90);
        using var lower = Shapes.Oval(Cx, 362, 110, 114);
        using var body = Shapes.Union(head, lower);
        Crest(f, Cx, 150, 84, 5, Pink, PinkDeep);
        f.Part(body, PinkLight, Pink);
        Markings.Dots(f, body, Palette.Shade(Pink, 0.06f), 10, 50);
        using var belly = Shapes.Oval(Cx, 398, 76, 72);
        f.Marking(belly, Belly, body);
        f.Gloss(head);
        // The scarf follows the body and its gloss so that it wraps over the neck, where head and
        // lower body overlap.
        Scarf(f, 312);
        Face.Eyes(f, Cx, 226, 80, 52, EyeStyle.Sparkle, PinkDeep);
        BeakAt(f, Cx, 262, 34);
        Face.Cheeks(f, Cx, 262, 140, 17, Palette.Coral);
    }

    private static void Splendid(Figure f)
    {
        // The sparkles come first, so plumes and wings can overlap them.
        foreach (var (x, y, r) in new[] { (64f, 96f, 20f), (452f, 70f, 16f), (470f, 300f, 13f), (40f, 330f, 12f), (400f, 40f, 10f) })
        {
            f.Sparkle(x, y, r, Gold);
        }
        // The plume halo takes the place of the tail and crest of the earlier forms and must
        // precede the body, which hides the shared root.
        PlumeFan(f, new SKPoint(Cx, 262), 11, 236, 54);
        Feet(f, 472, 44);
        Markings.Mirrored(f.Canvas, Cx, () =>
        {
            using var wing = Parts.Fan(new SKPoint(172, 330), 150, 235, 6, 150, 40, 0.8f, true);
            f.Part(wing, PinkLight, Plum);
            Markings.Dots(f, wing, Palette.White.WithAlpha(120), 7, 38);
        });
        using var head = Shapes.Circle(Cx, 226, 88);
        using var lower = Shapes.Oval(Cx, 356, 106, 118);
        using var body = Shapes.Union(head, lower);
        f.Part(body, PinkLight, Pink);
        Markings.Dots(f, body, Gold.WithAlpha(150), 8, 46);
        using var belly = Shapes.Oval(Cx, 396, 74, 76);
        f.Marking(belly, Belly, body);
        f.Gloss(head);
        // The crown's base at 150 is 12 px below the top of the head, so it sits on the head
        // rather than touching it at one point.
        using var crown = Parts.Crown(Cx, 150, 96, 56);
        f.Part(crown, new SKColor(0xFF, 0xE0, 0x7A), Gold);
        using var gem = Shapes.Circle(Cx, 122, 11);
        f.Part(gem, Palette.Sky, Palette.Blue, false);
        // The gems match the crown's outer points, at x of about 204 and 308 and y = 150 - 56 =
        // 94. Changing the crown's size means moving them.
        foreach (var x in new[] { Cx - 52, Cx + 52 })
        {
            using var tipGem = Shapes.Circle(x, 94, 7);
            f.Part(tipGem, Palette.Pink, PinkDeep, false);
        }
        Necklace(f, 306);
        Face.Eyes(f, Cx, 222, 80, 54, EyeStyle.Sparkle, Plum);
        BeakAt(f, Cx, 258, 34);
        Face.Cheeks(f, Cx, 258, 140, 17, Palette.Coral);
    }

    /// <summary>
    /// Here y is a reference level, not the lowest edge: the root is 0.2 * size above it and the
    /// toes fan down and outwards past it. With y 470 and size 40, the root is at 462.
    /// </summary>
    private static void Feet(Figure f, float y, float size)
    {
        Markings.Mirrored(f.Canvas, Cx, () =>
        {
            using var foot = Parts.Fan(new SKPoint(Cx - 38, y - size * 0.2f), 110, 150, 3, size * 0.8f, size * 0.22f, 0.9f);
            f.Part(foot, Beak, Palette.Orange, false);
        });
    }

    private static void Tuft(Figure f, float x, float y, float length, int count)
    {
        // The fan is symmetric about straight up (-90). The root is lowered by 0.3 * length, so
        // only 0.7 * length rises above y: 44 gives about 31 px.
        using var tuft = Parts.Fan(new SKPoint(x, y + length * 0.3f), -125, -55, count, length, length * 0.24f);
        f.Part(tuft, Pink, PinkDeep, false);
    }

    private static void Crest(Figure f, float x, float y, float length, int count, SKColor top, SKColor bottom)
    {
        // Opens 90 degrees against the 70 of Tuft, with its root set a little deeper at 0.35 *
        // length.
        using var crest = Parts.Fan(new SKPoint(x, y + length * 0.35f), -135, -45, count, length, length * 0.22f);
        f.Part(crest, bottom, top, false);
    }

    private static void BeakAt(Figure f, float x, float y, float size)
    {
        using var beak = new SKPath();
        // The beak reaches 0.55 * size to each side and tapers to its lowest point at y + 0.5 *
        // size.
        beak.MoveTo(x - size * 0.55f, y - size * 0.2f);
        beak.QuadTo(x, y - size * 0.45f, x + size * 0.55f, y - size * 0.2f);
        beak.QuadTo(x + size * 0.2f, y + size * 0.45f, x, y + size * 0.5f);
        beak.QuadTo(x - size * 0.2f, y + size * 0.45f, x - size * 0.55f, y - size * 0.2f);
        beak.Close();
        // A second Figure on the same canvas gives this small part a thinner outline of 3.5.
        var f2 = new Figure(f.Canvas, 3.5f);
        f2.Part(beak, new SKColor(0xFF, 0xD0, 0x6E), Beak, false);
    }

    /// <summary>A peacock halo of tail plumes behind the body, each with an eye spot.</summary>
    private static void PlumeFan(Figure f, SKPoint root, int count, float length, float width)
    {
        for (var i = 0; i < count; i++)
        {
            // Needs a count of at least 2, since it divides by count - 1. Eleven plumes stand 18
            // degrees apart, from flat left (-180) over the top to flat right (0).
            var t = i / (float)(count - 1);
            var angle = -180 + 180 * t;
            // The middle plume has full length and the outermost lose 22%: 236 shrinks to about
            // 184.
            var l = length * (1 - 0.22f * Math.Abs(t - 0.5f) * 2);
            using var plume = Parts.Plume(root, angle, l, width);
            var tipColour = i % 2 == 0 ? Plum : Palette.Sky;
            f.Part(plume, tipColour, tipColour, false);
            // The same root and angle with a smaller length and width leave a rim of the tip
            // colour around the inner plume.
            using var inner = Parts.Plume(root, angle, l * 0.92f, width * 0.6f);
            f.Marking(inner, Palette.Shade(tipColour, -0.45f), plume);
            var a = angle * MathF.PI / 180;
            // The eye spot lies 74% of the way along its own plume, so it follows both angle and
            // length. For the middle plume that is about 175 px above the root.
            var spot = root + new SKPoint(MathF.Cos(a) * l * 0.74f, MathF.Sin(a) * l * 0.74f);
            using var ring = Shapes.Circle(spot.X, spot.Y, width * 0.3f);
            f.Marking(ring, Gold, plume);
            using var dot = Shapes.Circle(spot.X, spot.Y, width * 0.15f);
            f.Marking(dot, Palette.Navy, plume);
        }
    }

    private static void Scarf(Figure f, float y)
    {
        using var tail = new SKPath();
        tail.MoveTo(Cx + 30, y);
        tail.QuadTo(Cx + 70, y + 40, Cx + 60, y + 82);
        tail.LineTo(Cx + 92, y + 70);
        tail.QuadTo(Cx + 88, y + 30, Cx + 56, y - 4);
        tail.Close();
        // The hanging end is painted before the band, which then covers its upper end.
        f.Part(tail, Palette.Teal, Palette.Shade(Palette.Teal, 0.15f), false);
        using var band = new SKPath();
        band.MoveTo(Cx - 84, y - 18);
        band.QuadTo(Cx, y + 14, Cx + 84, y - 18);
        band.LineTo(Cx + 82, y + 8);
        // The lower edge sags more than the upper one, so the band stays about as deep in the
        // middle (27 px) as at the sides (26 px).
        band.QuadTo(Cx, y + 42, Cx - 82, y + 8);
        band.Close();
        f.Part(band, Palette.Teal, Palette.Shade(Palette.Teal, 0.15f), false);
    }

    private static void Necklace(Figure f, float y)
    {
        using var chain = new SKPath();
        chain.MoveTo(Cx - 80, y - 16);
        // The chain's lowest point is only y + 3, because the curve goes halfway to its control
        // point. The star at y + 12 therefore hangs from it, and being drawn later it covers the
        // chain.
        chain.QuadTo(Cx, y + 22, Cx + 80, y - 16);
        f.Line(chain, 7, Gold);
        using var gem = Shapes.Star(Cx, y + 12, 20, 9);
        new Figure(f.Canvas, 3.5f).Part(gem, new SKColor(0xFF, 0xE0, 0x7A), Gold, false);
    }
}
