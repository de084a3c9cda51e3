using Mirufon.Desktop.Fonts;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Mirufon.Desktop.Rendering;

/// <summary>
/// Pictures on the GPU, one per file, loaded the first time they are drawn: premultiplied,
/// mipmapped and sampled trilinearly so they stay smooth when drawn smaller than their pixels.
/// A frame that shows several new pictures at once (a screen coming up) decodes them side by side.
/// </summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    private readonly List<string> _wanted = [];

    public Texture2D? Get(string filePath)
    {
        if (_textures.TryGetValue(filePath, out var cached)) return cached;
        var texture = Upload(Decode(filePath));
        _textures[filePath] = texture;
        return texture;
    }

    /// <summary>Notes a picture this frame will draw, so <see cref="LoadWanted"/> can load it with the others.</summary>
    public void Want(string filePath)
    {
        if (!_textures.ContainsKey(filePath) && !_wanted.Contains(filePath)) _wanted.Add(filePath);
    }

    /// <summary>Decodes every wanted picture on the machine's cores, then uploads them in order. GL thread.</summary>
    public void LoadWanted()
    {
        if (_wanted.Count == 0) return;
        if (_wanted.Count == 1)
        {
            Get(_wanted[0]);
        }
        else
        {
            var decoded = new Decoded?[_wanted.Count];
            Parallel.For(0, _wanted.Count, i => decoded[i] = Decode(_wanted[i]));
            for (var i = 0; i < _wanted.Count; i++) _textures[_wanted[i]] = Upload(decoded[i]);
        }
        _wanted.Clear();
    }

    // The CPU half, safe on any thread: the file read, made premultiplied RGBA with every mipmap level. The levels
    // live outside the managed heap, so they are gone the moment the upload has copied them.
    private static Decoded? Decode(string filePath)
    {
        var image = Raylib.LoadImage(filePath);
        byte* pixels = null;
        try
        {
            if (!Raylib.IsImageValid(image)) return null;
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Raylib.ImageAlphaPremultiply(ref image);
            var size = MipChain.ByteCount(image.Width, image.Height, 4);
            pixels = (byte*)NativeMemory.Alloc((nuint)size);
            var levelsSpan = new Span<byte>(pixels, size);
            new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).CopyTo(levelsSpan);
            var levels = MipChain.Build(levelsSpan, image.Width, image.Height, 4);
            var decoded = new Decoded((IntPtr)pixels, image.Width, image.Height, levels);
            pixels = null;
            return decoded;
        }
        finally
        {
            NativeMemory.Free(pixels);
            Raylib.UnloadImage(image);
        }
    }

    private static Texture2D? Upload(Decoded? picture)
    {
        if (picture is not { } p) return null;
        try
        {
            var withLevels = new Image { Data = (void*)p.Pixels, Width = p.Width, Height = p.Height, Mipmaps = p.Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(withLevels);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
        finally
        {
            NativeMemory.Free((void*)p.Pixels);
        }
    }

    private sealed record Decoded(IntPtr Pixels, int Width, int Height, int Levels);

    public void Dispose()
    {
        foreach (var t in _textures.Values)
        {
            if (t is { } texture) Raylib.UnloadTexture(texture);
        }
        _textures.Clear();
    }
}
