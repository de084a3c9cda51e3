using SkiaSharp;

namespace Mirufon.ArtGen.Riddles;

/// <summary>One drawn item of a riddle picture; the YAML key <c>type</c> picks the subclass.</summary>
internal abstract class PictureElement
{
    public string Type { get; set; } = "";

    public abstract void Draw(PictureContext context);

    /// <summary>Throws when a field holds a value the element cannot draw.</summary>
    public virtual void Validate()
    {
    }

    protected static SKPoint Point(float[] value, string field)
    {
        if (value.Length != 2) throw new FormatException($"{field} must be [x, y], got {value.Length} numbers.");
        return new SKPoint(value[0], value[1]);
    }

    protected static void CheckMirror(string mirror)
    {
        if (mirror is not ("none" or "horizontal" or "vertical" or "both"))
        {
            throw new FormatException($"mirror must be none, horizontal, vertical or both, got '{mirror}'.");
        }
    }

    /// <summary>Moves the origin to <paramref name="at"/>, then rotates and mirrors about it.</summary>
    protected static void Place(SKCanvas canvas, SKPoint at, float rotate, string mirror)
    {
        canvas.Translate(at);
        canvas.RotateDegrees(rotate);
        switch (mirror)
        {
            case "none": break;
            case "horizontal": canvas.Scale(-1, 1); break;
            case "vertical": canvas.Scale(1, -1); break;
            case "both": canvas.Scale(-1, -1); break;
            default: CheckMirror(mirror); break;
        }
    }
}
