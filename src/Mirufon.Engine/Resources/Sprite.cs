namespace Mirufon.Engine;

/// <summary>A picture loaded from assets by resource path. Pixels are read by the renderer, not here.</summary>
public sealed class Sprite
{
    internal Sprite(string resourcePath, string filePath, int width, int height)
    {
        ResourcePath = resourcePath;
        FilePath = filePath;
        Width = width;
        Height = height;
    }

    public string ResourcePath { get; }
    public string FilePath { get; }
    public int Width { get; }
    public int Height { get; }

    public override string ToString() => ResourcePath;
}
