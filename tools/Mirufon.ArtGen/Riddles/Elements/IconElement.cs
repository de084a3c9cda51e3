/*
 * Places a named drawing from DrawnIcons on the canvas, moved, turned, mirrored and scaled by the
 * canvas transform. Validate refuses names that DrawnIcons does not list. Draw wraps its changes
 * in Save and Restore so that later elements are not affected.
 */
using Mirufon.ArtGen.Drawing;
using Mirufon.ArtGen.Riddles.Icons;

namespace Mirufon.ArtGen.Riddles.Elements;

/// <summary>One of the drawn icons, scaled to <see cref="Size"/> pixels square.</summary>
internal sealed class IconElement : PictureElement
{
    public required string Name { get; set; }

    public required float[] At { get; set; }

    public float Size { get; set; } = 140;

    public float Rotate { get; set; }

    public string Mirror { get; set; } = "none";

    public string? Color { get; set; }

    public override void Validate()
    {
        _ = Point(At, "at");
        CheckMirror(Mirror);
        if (!DrawnIcons.Names.Contains(Name)) throw new FormatException($"unknown icon '{Name}'; known: {string.Join(", ", DrawnIcons.Names)}.");
        if (Color != null) _ = Palette.Parse(Color);
    }

    public override void Draw(PictureContext context)
    {
        var canvas = context.Canvas;
        canvas.Save();
        Place(canvas, Point(At, "at"), Rotate, Mirror);
        // Icons are drawn in a box of fixed size, so this ratio turns Box units into Size pixels.
        canvas.Scale(Size / DrawnIcons.Box);
        DrawnIcons.Draw(Name, canvas, Color == null ? null : Palette.Parse(Color));
        canvas.Restore();
    }
}
