/*
 * Maps icon names to painter methods and holds the drawing helpers those painters share. Draw
 * looks up the painter and hands it the canvas as it stands, so the caller must already have moved
 * the origin to the icon's centre and set the scale. Painters build paths and pass them to Filled
 * for an inked shape or to Plain for an unlined detail.
 */
using Mirufon.ArtGen.Drawing;
using SkiaSharp;

namespace Mirufon.ArtGen.Riddles.Icons;

/// <summary>
/// Small flat drawings for picture riddles, each drawn in a <see cref="Box"/>-unit square centred on
/// the origin, outlined in ink like the characters.
/// </summary>
internal static partial class DrawnIcons
{
    public const float Box = 100;
    private const float Outline = 4;

    /// <summary>
    /// Lookup is case-sensitive, and Draw throws KeyNotFoundException for a name without an entry.
    /// A new painter can be reached only once it is added here.
    /// </summary>
    private static readonly Dictionary<string, Action<SKCanvas, SKColor?>> Painters = new(StringComparer.Ordinal)
    {
        ["apple"] = Apple,
        ["cake"] = Cake,
        ["cat"] = Cat,
        ["fish"] = Fish,
        ["flower"] = Flower,
        ["heart"] = Heart,
        ["house"] = House,
        ["key"] = Key,
        ["mirror"] = Mirror,
        ["moon"] = Moon,
        ["star"] = Star,
        ["sun"] = Sun,
        ["tanuki"] = Tanuki,
        ["tree"] = Tree,
        ["umbrella"] = Umbrella,
        ["watermelon"] = Watermelon,
    };

    public static IReadOnlyCollection<string> Names => Painters.Keys;

    /// <summary>Draws the icon; <paramref name="main"/> replaces its main colour when given.</summary>
    public static void Draw(string name, SKCanvas canvas, SKColor? main) => Painters[name](canvas, main);

    /// <summary>
    /// The stroke is centred on the path, so half of it, 2 units, falls outside. A shape reaching
    /// 48 therefore ends at 50, the edge of the box. The edge goes on last, or the fill would cover
    /// its inner half.
    /// </summary>
    private static void Filled(SKCanvas canvas, SKPath path, SKColor colour)
    {
        using var fill = Brush.Fill(colour);
        using var edge = Brush.Stroke(Palette.Ink, Outline);
        canvas.DrawPath(path, fill);
        canvas.DrawPath(path, edge);
    }

    private static void Plain(SKCanvas canvas, SKPath path, SKColor colour)
    {
        using var fill = Brush.Fill(colour);
        canvas.DrawPath(path, fill);
    }

    private static void Line(SKCanvas canvas, float x0, float y0, float x1, float y1, SKColor colour, float width = Outline)
    {
        using var paint = Brush.Stroke(colour, width);
        canvas.DrawLine(x0, y0, x1, y1, paint);
    }

    /// <summary>
    /// Moves the origin to the highlight's centre before turning, so the oval tilts in place
    /// instead of swinging around the icon's centre.
    /// </summary>
    private static void Shine(SKCanvas canvas, float cx, float cy, float rx, float ry, float angle)
    {
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.RotateDegrees(angle);
        using var shine = Shapes.Oval(0, 0, rx, ry);
        Plain(canvas, shine, Palette.White.WithAlpha(200));
        canvas.Restore();
    }

    private static void Eye(SKCanvas canvas, float cx, float cy, float r)
    {
        using var eye = Shapes.Oval(cx, cy, r * 0.8f, r);
        Plain(canvas, eye, Palette.Ink);
        // The glint sits up and to the right in proportion to the eye: r = 4 at (9, -4) puts it at
        // (10, -5.4) with radius 1.4.
        using var glint = Shapes.Circle(cx + r * 0.25f, cy - r * 0.35f, r * 0.35f);
        Plain(canvas, glint, Palette.White);
    }
}
