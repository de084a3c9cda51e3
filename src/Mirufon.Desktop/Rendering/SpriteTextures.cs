using Mirufon.Desktop.Fonts;
using Raylib_cs;

namespace Mirufon.Desktop.Rendering;

/// <summary>
/// Pictures on the GPU, one per file, loaded the first time they are drawn: premultiplied,
/// mipmapped and sampled trilinearly so they stay smooth when drawn smaller than their pixels.
/// </summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    public Texture2D? Get(string filePath)
    {
        if (_textures.TryGetValue(filePath, out var cached)) return cached;
        Texture2D? texture = null;
        var image = Raylib.LoadImage(filePath);
        if (Raylib.IsImageValid(image))
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Raylib.ImageAlphaPremultiply(ref image);
            texture = Upload(image);
        }
        Raylib.UnloadImage(image);
        _textures[filePath] = texture;
        return texture;
    }

    private static Texture2D Upload(Image image)
    {
        var pixels = MipChain.Allocate(image.Width, image.Height, 4);
        new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).CopyTo(pixels);
        var levels = MipChain.Build(pixels, image.Width, image.Height, 4);
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var withLevels = new Image { Data = data, Width = image.Width, Height = image.Height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(withLevels);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values)
        {
            if (t is { } texture) Raylib.UnloadTexture(texture);
        }
        _textures.Clear();
    }
}
