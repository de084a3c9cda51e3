using Mirufon.ArtGen.Drawing;
using SkiaSharp;

namespace Mirufon.ArtGen.Characters;

/// <summary>
/// Cartoon drawing on one canvas: each part gets an ink outline and then its fill, so a part drawn
/// later overlaps the earlier outlines and the figure reads as layered pieces.
/// </summary>
internal sealed class Figure(SKCanvas canvas, float outline)
{
    public SKCanvas Canvas { get; } = canvas;

    public float OutlineWidth { get; } = outline;

    public void Part(SKPath path, SKColor colour) => Part(path, colour, colour);

    /// <summary>A part with a vertical gradient, lighter at the top, and soft shading inside.</summary>
    public void Part(SKPath path, SKColor top, SKColor bottom, bool shaded = true)
    {
        using (var edge = Brush.Stroke(Palette.Ink, OutlineWidth * 2)) Canvas.DrawPath(path, edge);
        var bounds = path.Bounds;
        using (var fill = top == bottom ? Brush.Fill(top) : Brush.VerticalGradient(top, bottom, bounds.Top, bounds.Bottom)) Canvas.DrawPath(path, fill);
        if (shaded) Shade(path, Palette.Shade(bottom, 0.16f));
    }

    /// <summary>A darker crescent along the lower right of a part.</summary>
    public void Shade(SKPath path, SKColor shade)
    {
        var b = path.Bounds;
        Canvas.Save();
        Canvas.ClipPath(path, antialias: true);
        using var dark = Brush.Fill(shade.WithAlpha(110));
        using var ring = new SKPath();
        ring.AddRect(SKRect.Inflate(b, b.Width, b.Height));
        using var lit = Shapes.Oval(b.MidX - b.Width * 0.07f, b.MidY - b.Height * 0.08f, b.Width * 0.5f, b.Height * 0.5f);
        using var crescent = ring.Op(lit, SKPathOp.Difference);
        if (crescent != null) Canvas.DrawPath(crescent, dark);
        Canvas.Restore();
    }

    /// <summary>A soft white gloss spot near the top left of a part.</summary>
    public void Gloss(SKPath path, float size = 1)
    {
        var b = path.Bounds;
        Canvas.Save();
        Canvas.ClipPath(path, antialias: true);
        Canvas.Translate(b.Left + b.Width * 0.3f, b.Top + b.Height * 0.24f);
        Canvas.RotateDegrees(-35);
        using var gloss = Shapes.Oval(0, 0, b.Width * 0.1f * size, b.Height * 0.06f * size);
        using var paint = Brush.Fill(Palette.White.WithAlpha(170));
        Canvas.DrawPath(gloss, paint);
        Canvas.Restore();
    }

    /// <summary>Fill only, for markings that sit inside a part (spots, bellies, stripes).</summary>
    public void Marking(SKPath path, SKColor colour, SKPath? clip = null)
    {
        Canvas.Save();
        if (clip != null) Canvas.ClipPath(clip, antialias: true);
        using var paint = Brush.Fill(colour);
        Canvas.DrawPath(path, paint);
        Canvas.Restore();
    }

    public void Line(SKPath path, float width, SKColor? colour = null)
    {
        using var paint = Brush.Stroke(colour ?? Palette.Ink, width);
        Canvas.DrawPath(path, paint);
    }

    public void Sparkle(float x, float y, float r, SKColor colour)
    {
        using var path = Shapes.Sparkle(x, y, r);
        using var edge = Brush.Stroke(Palette.Shade(colour, 0.35f), Math.Max(2, r * 0.12f));
        using var fill = Brush.Fill(colour);
        Canvas.DrawPath(path, edge);
        Canvas.DrawPath(path, fill);
    }
}
