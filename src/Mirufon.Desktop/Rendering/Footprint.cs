using Mirufon.Desktop.Fonts;

namespace Mirufon.Desktop.Rendering;

/// <summary>The window pixels a picture is drawn into; with <paramref name="Fit"/>, it keeps its shape inside them.</summary>
internal readonly record struct Footprint(float Width, float Height, bool Fit)
{
    public static readonly Footprint AnySize = new(float.PositiveInfinity, float.PositiveInfinity, false);

    /// <summary>Room for both, as when one picture is drawn twice in a frame.</summary>
    public Footprint Union(Footprint other) => new(MathF.Max(Width, other.Width), MathF.Max(Height, other.Height), Fit && other.Fit);

    /// <summary>
    /// The coarsest mipmap level, up to <paramref name="upTo"/>, that still has a texel for every pixel drawn.
    /// Trilinear sampling of the chain from there on blends the very levels the whole chain would, so the picture
    /// looks the same from a fraction of the texels.
    /// </summary>
    public int CoarsestLevel(int width, int height, int upTo)
    {
        var (drawnWidth, drawnHeight) = (Width, Height);
        if (Fit && width > 0 && height > 0)
        {
            var scale = MathF.Min(Width / width, Height / height);
            (drawnWidth, drawnHeight) = (width * scale, height * scale);
        }
        var level = 0;
        while (level < upTo && MipChain.LevelSize(width, height, level + 1) is var (w, h) && w >= drawnWidth && h >= drawnHeight) level++;
        return level;
    }
}
