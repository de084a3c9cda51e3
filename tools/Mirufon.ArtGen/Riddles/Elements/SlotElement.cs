/*
 * Draws the answer's place as a rounded square with a fill, a dashed border and a question mark on
 * top, each colour derived from Color. Lengths scale with Size, so one number resizes the whole
 * slot.
 */
using Mirufon.ArtGen.Drawing;
using SkiaSharp;

namespace Mirufon.ArtGen.Riddles.Elements;

/// <summary>The place of the answer: a dashed square holding a large "?".</summary>
internal sealed class SlotElement : PictureElement
{
    public required float[] At { get; set; }

    public float Size { get; set; } = 110;

    public string Color { get; set; } = "coral";

    public override void Validate()
    {
        _ = Point(At, "at");
        _ = Palette.Parse(Color);
    }

    public override void Draw(PictureContext context)
    {
        var at = Point(At, "at");
        var colour = Palette.Parse(Color);
        var rect = new SKRoundRect(SKRect.Create(at.X - Size / 2, at.Y - Size / 2, Size, Size), Size * 0.18f);
        using var fill = Brush.Fill(Palette.Shade(colour, -0.8f));
        // The border is 7.7 pixels wide at Size 110 and stays at 4 once Size falls below about 57.
        using var edge = Brush.Dashed(colour, Math.Max(4, Size * 0.07f));
        using var mark = Brush.Fill(colour);
        context.Canvas.DrawRoundRect(rect, fill);
        context.Canvas.DrawRoundRect(rect, edge);
        context.Fonts.DrawCentred(context.Canvas, "?", at.X, at.Y, Size * 0.75f, true, mark);
    }
}
