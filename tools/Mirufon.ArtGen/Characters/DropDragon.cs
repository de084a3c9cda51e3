/*
 * Draws the six growth forms of one character, from a plain drop to a maned dragon. Draw wraps the
 * canvas in a Figure and hands it to the method for the form, which paints from back to front:
 * tail, wings and horns come before the body that covers their roots, and the face comes last. The
 * shared helpers take sizes that grow with the form. Reordering calls changes what hides what.
 */
using Mirufon.ArtGen.Drawing;
using SkiaSharp;

namespace Mirufon.ArtGen.Characters;

/// <summary>Character 2: a star-speckled water drop that grows into a winged sky dragon.</summary>
internal static class DropDragon
{
    /// <summary>
    /// The axis of symmetry: paired parts are drawn on the left and mirrored across it, so x = 148
    /// also appears at 364.
    /// </summary>
    private const float Cx = 256;
    private static readonly SKColor Aqua = new(0x7C, 0xD3, 0xF2);
    private static readonly SKColor AquaLight = new(0xC2, 0xEE, 0xFF);
    private static readonly SKColor AquaDeep = new(0x3F, 0xA2, 0xDE);
    private static readonly SKColor Belly = new(0xEC, 0xFB, 0xFF);
    private static readonly SKColor Star = new(0xFF, 0xE2, 0x7A);
    private static readonly SKColor HornLight = new(0xFF, 0xF4, 0xD2);
    private static readonly SKColor HornDeep = new(0xF5, 0xC9, 0x6A);
    private static readonly SKColor Gold = new(0xFF, 0xC8, 0x3A);
    private static readonly SKColor Membrane = new(0xB9, 0xA6, 0xFF);
    private static readonly SKColor Violet = new(0x8E, 0x6C, 0xEF);

    public static void Draw(SKCanvas canvas, int form)
    {
        var f = new Figure(canvas, 5);
        switch (form)
        {
            case 1: Droplet(f); break;
            case 2: Baby(f); break;
            case 3: Hatchling(f); break;
            case 4: Young(f); break;
            case 5: Grown(f); break;
            case 6: Splendid(f); break;
            default: throw new ArgumentOutOfRangeException(nameof(form), form, "forms are 1 to 6");
        }
    }

    private static void Droplet(Figure f)
    {
        using var drop = Parts.Drop(Cx, 258, 178, 220, 14);
        f.Part(drop, AquaLight, Aqua);
        Markings.Stars(f, drop, Palette.White.WithAlpha(170), 10, 60, 10, 20);
        f.Gloss(drop, 1.3f);
        Face.Eyes(f, Cx, 392, 66, 36, EyeStyle.Sleepy, Palette.Ink);
        Face.Cheeks(f, Cx, 410, 106, 15, Palette.Pink);
        Face.Mouth(f, Cx, 414, 28, MouthStyle.Small);
    }

    private static void Baby(Figure f)
    {
        // Tail and arms go down first, so the body painted next covers their inner ends.
        Tail(f, 0.75f, false);
        Markings.Mirrored(f.Canvas, Cx, () =>
        {
            using var arm = Shapes.Oval(148, 388, 26, 20);
            f.Part(arm, Aqua, AquaDeep);
        });
        using var body = Parts.Drop(Cx, 218, 214, 262, 22);
        f.Part(body, AquaLight, Aqua);
        Markings.Stars(f, body, Star.WithAlpha(200), 9, 58, 0, 14);
        using var belly = Shapes.Oval(Cx, 430, 70, 44);
        f.Marking(belly, Belly, body);
        f.Gloss(body, 1.2f);
        Face.Eyes(f, Cx, 360, 78, 48, EyeStyle.Sparkle, AquaDeep);
        Face.Mouth(f, Cx, 392, 40, MouthStyle.Open);
        Face.Cheeks(f, Cx, 386, 130, 15, Palette.Pink);
    }

    private static void Hatchling(Figure f)
    {
        Feet(f, 466, 48);
        Wings(f, new SKPoint(178, 330), 96, 0, false);
        Tail(f, 0.9f, false);
        Horns(f, 210, 26, 34, 6);
        using var head = Shapes.Oval(Cx, 300, 116, 94);
        using var lower = Shapes.Oval(Cx, 400, 92, 72);
        // The head reaches down to 394 and the lower body up to 328. Joining them gives one
        // outline with no line across the neck; the head path is kept for its own gloss.
        using var body = Shapes.Union(head, lower);
        f.Part(body, AquaLight, Aqua);
        Markings.Stars(f, body, Star.WithAlpha(210), 9, 56, 6, 0);
        BellyPlates(f, body, 400, 58, 56);
        f.Gloss(head);
        Face.Eyes(f, Cx, 298, 94, 52, EyeStyle.Sparkle, AquaDeep);
        Face.Mouth(f, Cx, 334, 40, MouthStyle.Fang);
        Face.Cheeks(f, Cx, 330, 158, 16, Palette.Pink);
    }

    private static void Young(Figure f)
    {
        // Compared with the form before, the wings and horns are larger, the tail gains its star
        // and spikes appear. The head's top climbs from 206 to 180 while the body's foot stays
        // near 474, so the character grows upwards from the same ground.
        Feet(f, 468, 52);
        Wings(f, new SKPoint(176, 322), 128, 0.1f, false);
        Tail(f, 1.05f, true);
        Spikes(f, 178, 3, 20);
        Horns(f, 192, 30, 52, 10);
        using var head = Shapes.Oval(Cx, 272, 112, 92);
        using var lower = Shapes.Oval(Cx, 388, 96, 86);
        using var body = Shapes.Union(head, lower);
        f.Part(body, AquaLight, Aqua);
        Markings.Stars(f, body, Star.WithAlpha(210), 9, 54);
        BellyPlates(f, body, 392, 62, 70);
        f.Gloss(head);
        Face.Eyes(f, Cx, 268, 92, 54, EyeStyle.Sparkle, AquaDeep);
        Face.Mouth(f, Cx, 306, 42, MouthStyle.Fang);
        Face.Cheeks(f, Cx, 302, 156, 16, Palette.Pink);
    }

    private static void Grown(Figure f)
    {
        Feet(f, 470, 56);
        Wings(f, new SKPoint(180, 304), 158, 0.2f, false);
        Tail(f, 1.2f, true);
        Spikes(f, 152, 5, 22);
        Markings.Mirrored(f.Canvas, Cx, () =>
        {
            // The fin springs from x = 160, just inside the head's left edge at about 150, so the
            // head painted later hides its root.
            using var fin = Parts.Fan(new SKPoint(160, 236), 170, 215, 3, 62, 14);
            f.Part(fin, AquaLight, AquaDeep, false);
        });
        Horns(f, 170, 30, 66, 16);
        using var head = Shapes.Oval(Cx, 246, 106, 90);
        using var lower = Shapes.Oval(Cx, 374, 98, 100);
        using var body = Shapes.Union(head, lower);
        f.Part(body, AquaLight, Aqua);
        Markings.Stars(f, body, Star.WithAlpha(210), 9, 54);
        BellyPlates(f, body, 384, 64, 84);
        f.Gloss(head);
        Pendant(f, 318, false);
        Face.Eyes(f, Cx, 240, 90, 54, EyeStyle.Sparkle, AquaDeep);
        Face.Mouth(f, Cx, 280, 42, MouthStyle.Fang);
        Face.Cheeks(f, Cx, 276, 152, 16, Palette.Pink);
    }

    private static void Splendid(Figure f)
    {
        // Sparkles are painted first, so wings or mane that reach them lie on top.
        foreach (var (x, y, r) in new[] { (60f, 70f, 18f), (454f, 58f, 20f), (30f, 250f, 12f), (476f, 200f, 12f), (110f, 24f, 10f) })
        {
            f.Sparkle(x, y, r, Star);
        }
        Feet(f, 470, 58);
        Wings(f, new SKPoint(190, 292), 158, 0.3f, true);
        Tail(f, 1.3f, true);
        // The mane must come before the horns and the head, which stand in front of it.
        Mane(f);
        Horns(f, 160, 34, 86, 22, gold: true);
        using var head = Shapes.Oval(Cx, 238, 104, 90);
        using var lower = Shapes.Oval(Cx, 368, 98, 104);
        using var body = Shapes.Union(head, lower);
        f.Part(body, AquaLight, Aqua);
        Markings.Stars(f, body, Gold.WithAlpha(170), 9, 50);
        BellyPlates(f, body, 380, 64, 88);
        f.Gloss(head);
        using var crest = Shapes.Star(Cx, 168, 22, 10);
        // A separate Figure on the same canvas, so the crest gets its own setting of 3.5 while f
        // keeps the 5 from Draw.
        new Figure(f.Canvas, 3.5f).Part(crest, new SKColor(0xFF, 0xEE, 0xA8), Gold, false);
        Pendant(f, 310, true);
        Face.Eyes(f, Cx, 232, 90, 56, EyeStyle.Sparkle, Violet);
        Face.Mouth(f, Cx, 272, 42, MouthStyle.Fang);
        Face.Cheeks(f, Cx, 268, 152, 16, Palette.Pink);
    }

    private static void Wings(Figure f, SKPoint shoulder, float span, float lift, bool grand)
    {
        Markings.Mirrored(f.Canvas, Cx, () =>
        {
            // The wing and its bones must be given the same shoulder, side, span and lift, or the
            // bones no longer follow the wing.
            using var wing = Parts.BatWing(shoulder, -1, span, lift);
            f.Part(wing, grand ? AquaLight : Membrane, Violet);
            if (grand) Markings.Stars(f, wing, Palette.White.WithAlpha(150), 7, 40);
            using var bones = Parts.WingBones(shoulder, -1, span, lift);
            f.Canvas.Save();
            // Keeps the bones inside the wing. Without the Restore the clip would go on cutting
            // whatever is drawn next.
            f.Canvas.ClipPath(wing, antialias: true);
            f.Line(bones, 5, Palette.Shade(Violet, 0.25f));
            f.Canvas.Restore();
        });
    }

    private static void Tail(Figure f, float scale, bool starTip)
    {
        var s = scale;
        // The tail is not mirrored: it leaves the body on the right and curls up. Its root at
        // (296, 440) lies under the body, and scale lengthens and thickens it together.
        using var tail = Parts.Ribbon(
            new SKPoint(Cx + 40, 440), new SKPoint(Cx + 120 * s, 470), new SKPoint(Cx + 170 * s, 420), new SKPoint(Cx + 150 * s, 360 - 20 * s), 44 * s, 14 * s);
        f.Part(tail, Aqua, AquaDeep);
        if (!starTip) return;
        // Centred 10 above the tail's end, so the star covers it: at scale 1.2 the tail ends at
        // (436, 336) and the star sits at (436, 326). Changing the end point means moving the star
        // too.
        using var tip = Shapes.Star(Cx + 150 * s, 350 - 20 * s, 24 * s, 11 * s);
        f.Part(tip, new SKColor(0xFF, 0xEE, 0xA8), Gold, false);
    }

    private static void Feet(Figure f, float y, float size)
    {
        Markings.Mirrored(f.Canvas, Cx, () =>
        {
            using var foot = Shapes.Oval(Cx - size * 0.95f, y - size * 0.1f, size * 0.55f, size * 0.36f);
            f.Part(foot, Aqua, AquaDeep);
            using var toes = new SKPath();
            // Three toe lines, at the foot's middle and 0.22 of size to either side. With y = 470
            // and size = 56 they run from 475.6 to 482.3, ending just inside the foot's lower
            // edge.
            for (var i = -1; i <= 1; i++)
            {
                var x = Cx - size * 0.95f + i * size * 0.22f;
                toes.MoveTo(x, y + size * 0.1f);
                toes.LineTo(x, y + size * 0.22f);
            }
            f.Line(toes, 3.5f);
        });
    }

    private static void Horns(Figure f, float y, float width, float height, float bend, bool gold = false)
    {
        Markings.Mirrored(f.Canvas, Cx, () =>
        {
            // Only the left horn is built, hence the minus before bend; the mirrored one leans the
            // other way.
            using var horn = Parts.Horn(Cx - 52, y + height * 0.2f, width, height, -bend);
            f.Part(horn, HornLight, gold ? Gold : HornDeep, false);
        });
    }

    private static void Spikes(Figure f, float y, int count, float size)
    {
        for (var i = 0; i < count; i++)
        {
            // Runs evenly from -0.5 to 0.5 over the row. A single spike is put at 0, since the
            // division would give 0 / 0, not a number.
            var t = count == 1 ? 0 : i / (float)(count - 1) - 0.5f;
            // Neighbours end up 1.1 x size apart whatever the count, and with bases 1.2 x size
            // wide they overlap slightly. Five of size 22 stand 24.2 apart, from 207.6 to 304.4.
            var x = Cx + t * size * 2.2f * (count - 1) / 2;
            // The middle spike is the tallest: at size 22 the lift is 8.8 there and 3.5 at either
            // end of a row. The bases reach below the head's outline and are covered by it.
            var lift = (1 - Math.Abs(t) * 1.2f) * size * 0.4f;
            using var spike = Shapes.Polygon(new SKPoint(x - size * 0.6f, y + size), new SKPoint(x, y - lift - size * 0.2f), new SKPoint(x + size * 0.6f, y + size));
            f.Part(spike, AquaLight, AquaDeep, false);
        }
    }

    private static void BellyPlates(Figure f, SKPath body, float cy, float rx, float ry)
    {
        using var belly = Shapes.Oval(Cx, cy, rx, ry);
        f.Marking(belly, Belly, body);
        f.Canvas.Save();
        // The plate lines run the full width of the belly's bounds, so the clip trims them to the
        // oval; Restore lifts it for later parts.
        f.Canvas.ClipPath(belly, antialias: true);
        using var lines = new SKPath();
        // Gives four lines, at -0.5, -0.08, 0.34 and 0.76 of ry from the middle; the fifth would
        // fall at 1.18, outside the belly.
        for (var y = cy - ry + ry * 0.5f; y < cy + ry; y += ry * 0.42f)
        {
            lines.MoveTo(Cx - rx, y);
            lines.QuadTo(Cx, y + ry * 0.16f, Cx + rx, y);
        }
        f.Line(lines, 3, Palette.Shade(Aqua, 0.05f).WithAlpha(160));
        f.Canvas.Restore();
    }

    private static void Pendant(Figure f, float y, bool grand)
    {
        using var chain = new SKPath();
        chain.MoveTo(Cx - 70, y - 18);
        // The chain sags only to y - 1 in the middle, half way to its control point, which is
        // still below the disc's top at y - 4, so the moon hangs on it without a gap.
        chain.QuadTo(Cx, y + 16, Cx + 70, y - 18);
        f.Line(chain, 6, grand ? Gold : Palette.White);
        using var disc = Shapes.Circle(Cx, y + 10, grand ? 17 : 14);
        using var bite = Shapes.Circle(Cx + 8, y + 4, grand ? 14 : 11);
        // Cutting a smaller circle, shifted right and up, out of the disc leaves a crescent open
        // to the upper right. Op returns null when it fails, and that stops the drawing here.
        using var moon = disc.Op(bite, SKPathOp.Difference) ?? throw new InvalidOperationException("pendant");
        new Figure(f.Canvas, 3).Part(moon, new SKColor(0xFF, 0xEE, 0xA8), Gold, false);
    }

    /// <summary>A cloud-like mane around the head of the last form.</summary>
    private static void Mane(Figure f)
    {
        var puffs = new List<SKPath>();
        for (var i = 0; i < 9; i++)
        {
            // Angles run from 200 to 340 degrees, and as y grows downwards they pass over the top
            // of the head. Centres are at most about 36 apart, well under the 68 diameter, so the
            // puffs join without holes between neighbours.
            var a = (200 + i * 17.5f) * MathF.PI / 180;
            puffs.Add(Shapes.Circle(Cx + MathF.Cos(a) * 118, 250 + MathF.Sin(a) * 96, 34));
        }
        using var mane = Shapes.Union([.. puffs]);
        // The puffs are needed only until Union has joined them; what is drawn from here on is the
        // joined path.
        foreach (var p in puffs) p.Dispose();
        f.Part(mane, AquaLight, Membrane);
        Markings.Stars(f, mane, Palette.White.WithAlpha(160), 6, 30);
    }
}
