using Mirufon.Engine;

namespace Mirufon.Game.UI;

/// <summary>
/// How well one colour reads on another, by the usual relative-luminance ratio (1 for the same colour, 21 for
/// black on white), and the label ink that reads on a given face.
/// </summary>
public static class Contrast
{
    /// <summary>What every label needs against the face it sits on.</summary>
    public const float Readable = 4.5f;

    public static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    public static float Ratio(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>White where white reads on the face, else the game's ink: bright faces keep their colour and take dark letters.</summary>
    public static Color LabelOn(Color face) => Ratio(Color.White, face) >= Readable ? Color.White : Palette.Ink;

    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
