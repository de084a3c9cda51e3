using Raylib_cs;

namespace Mirufon.Desktop.Rendering;

/// <summary>A picture's texture and the picture's own size; its levels finer than <paramref name="Level"/> were left out.</summary>
internal sealed record SpriteTexture(Texture2D Texture, int Width, int Height, int Level)
{
    public bool Covers(Footprint drawn) => drawn.CoarsestLevel(Width, Height, Level) == Level;
}
