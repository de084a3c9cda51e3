using System.Numerics;
using Mirufon.Desktop.Fonts;
using Mirufon.Typesetting;
using Raylib_cs;

namespace Mirufon.Desktop.Rendering;

/// <summary>
/// Draws laid-out labels from the glyph atlas at their size in window pixels, pens snapped to
/// whole pixels. Outlines are the glyphs stamped in rings around each pen position, under the fill.
/// </summary>
internal sealed class TextPainter(GlyphAtlas atlas, UiQuads quads)
{
    // Stamps closer than this leave no visible gaps in an outline.
    private const float StampSpacing = 1.2f;

    /// <summary>Asks the atlas for every glyph this layout will draw at this scale.</summary>
    public void Request(TextLayout layout, bool bold, float scale)
    {
        var face = FontFaces.IndexOf(layout.Script, bold);
        foreach (var g in layout.Glyphs)
        {
            var sizeClass = GlyphAtlas.ClassFor(g.Size * scale);
            if (atlas.TryGet(face, sizeClass, g.Codepoint, out _)) continue;
            atlas.Request(face, sizeClass, g.Codepoint);
            atlas.Request(face, 0, g.Codepoint);
        }
    }

    /// <param name="origin">The label rectangle's top-left corner in window pixels.</param>
    /// <param name="color">The label's colour with group and state alpha; its alpha dims the outline too, so a faded label fades whole.</param>
    public void Draw(TextLayout layout, Engine.Text label, Vector2 origin, float scale, Engine.Color color)
    {
        var face = FontFaces.IndexOf(layout.Script, label.Bold);
        if (label.OutlineWidth > 0)
        {
            var outline = Premultiplied.Of(label.OutlineColor with { A = label.OutlineColor.A * color.A });
            var radius = label.OutlineWidth * scale;
            var rings = Math.Max(1, (int)MathF.Ceiling(radius / 1.5f));
            for (var ring = 1; ring <= rings; ring++)
            {
                var r = radius * ring / rings;
                var stamps = Math.Max(8, (int)MathF.Ceiling(MathF.Tau * r / StampSpacing));
                for (var s = 0; s < stamps; s++)
                {
                    var angle = MathF.Tau * s / stamps;
                    var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
                    foreach (var g in layout.Glyphs) DrawGlyph(g, face, origin, offset, scale, outline);
                }
            }
        }
        var fill = Premultiplied.Of(color);
        foreach (var g in layout.Glyphs)
        {
            var tint = g.Color is { } own ? Premultiplied.Of(own with { A = own.A * color.A }) : fill;
            DrawGlyph(g, face, origin, Vector2.Zero, scale, tint);
        }
    }

    // The offset moves an outline stamp after snapping, so rings stay round.
    private void DrawGlyph(in PlacedGlyph g, int face, Vector2 origin, Vector2 offset, float scale, Color tint)
    {
        var em = g.Size * scale;
        if (!atlas.TryGet(face, GlyphAtlas.ClassFor(em), g.Codepoint, out var glyph)
            && !atlas.TryGet(face, 0, g.Codepoint, out glyph)) return;
        var k = em / glyph.Em;
        var pen = new Vector2(MathF.Round(origin.X + g.X * scale), MathF.Round(origin.Y + g.Baseline * scale)) + offset;
        var dest = new Rectangle(pen.X + glyph.Left * k, pen.Y + glyph.Top * k, glyph.Source.Width * k, glyph.Source.Height * k);
        quads.Picture(glyph.Texture, glyph.Source, dest, tint);
    }
}
