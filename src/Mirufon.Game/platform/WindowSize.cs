using System.Globalization;

namespace Mirufon.Game.Platform;

/// <summary>A window's width and height in screen pixels.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>"540 × 960", the same in every language.</summary>
    public string Label => string.Create(CultureInfo.InvariantCulture, $"{Width} × {Height}");
}
