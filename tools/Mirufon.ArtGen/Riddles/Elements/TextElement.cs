/*
 * Draws a text around the canvas origin after Place has moved it to At and applied turn and
 * mirror. An optional outline is stroked first and the filled text is laid over it. Validate
 * limits Weight to two words because Draw treats anything but bold as regular.
 */
using Mirufon.ArtGen.Drawing;

namespace Mirufon.ArtGen.Riddles.Elements;

/// <summary>Text centred on a point; may be rotated, mirrored and outlined.</summary>
internal sealed class TextElement : PictureElement
{
    public required string Text { get; set; }

    public required float[] At { get; set; }

    public float Size { get; set; } = 72;

    public string Color { get; set; } = "ink";

    public string Weight { get; set; } = "bold";

    public string Mirror { get; set; } = "none";

    public float Rotate { get; set; }

    public string? Outline { get; set; }

    public float OutlineWidth { get; set; }

    public override void Validate()
    {
        _ = Point(At, "at");
        CheckMirror(Mirror);
        _ = Palette.Parse(Color);
        _ = Palette.ParseOptional(Outline);
        if (Weight is not ("bold" or "regular")) throw new FormatException($"weight must be bold or regular, got '{Weight}'.");
        if (Size <= 0) throw new FormatException("size must be positive.");
    }

    public override void Draw(PictureContext context)
    {
        var canvas = context.Canvas;
        canvas.Save();
        Place(canvas, Point(At, "at"), Rotate, Mirror);
        var bold = Weight == "bold";
        if (Palette.ParseOptional(Outline) is { } outlineColour)
        {
            // An OutlineWidth of zero or less means 0.14 of Size, about 10 pixels at Size 72. The
            // fill drawn afterwards covers the inner half, so some 5 pixels show.
            using var outline = Brush.Stroke(outlineColour, OutlineWidth > 0 ? OutlineWidth : Size * 0.14f);
            context.Fonts.DrawCentred(canvas, Text, 0, 0, Size, bold, outline);
        }
        using var fill = Brush.Fill(Palette.Parse(Color));
        context.Fonts.DrawCentred(canvas, Text, 0, 0, Size, bold, fill);
        canvas.Restore();
    }
}
