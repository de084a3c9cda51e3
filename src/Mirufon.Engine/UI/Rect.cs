/*
 * Gives the UI its bounds, hit tests and clip areas.
 */
using System.Numerics;

namespace Mirufon.Engine;

/// <summary>An axis-aligned rectangle given by its lower-left corner and size (y up).</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>
    /// All four edges count as inside.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    /// <summary>
    /// Rectangles that don't overlap give zero size, not negative: spans 0 to 10 and 20 to 30 give
    /// X 20, width 0.
    /// </summary>
    public Rect Intersect(Rect o)
    {
        var x = MathF.Max(X, o.X);
        var y = MathF.Max(Y, o.Y);
        var w = MathF.Min(XMax, o.XMax) - x;
        var h = MathF.Min(YMax, o.YMax) - y;
        return new Rect(x, y, MathF.Max(0, w), MathF.Max(0, h));
    }
}
