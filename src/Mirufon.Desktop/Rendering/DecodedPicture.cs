using System.Runtime.InteropServices;
using Mirufon.Desktop.Fonts;
using Raylib_cs;

namespace Mirufon.Desktop.Rendering;

/// <summary>
/// A picture file made premultiplied RGBA with every mipmap level, outside the managed heap. Decoding is safe on any
/// thread; uploading is the GL thread's. Whoever holds one last gives its pixels back with <see cref="Free"/>.
/// </summary>
internal sealed unsafe record DecodedPicture(IntPtr Pixels, int Width, int Height, int Levels)
{
    public int ByteCount => MipChain.ByteCount(Width, Height, 4);

    public static DecodedPicture? Decode(string filePath)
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
            var decoded = new DecodedPicture((IntPtr)pixels, image.Width, image.Height, levels);
            pixels = null;
            return decoded;
        }
        finally
        {
            NativeMemory.Free(pixels);
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Uploads the chain from <paramref name="level"/> down. GL thread; the pixels stay the caller's.</summary>
    public Texture2D Upload(int level)
    {
        var (w, h) = MipChain.LevelSize(Width, Height, level);
        var data = (byte*)Pixels + MipChain.LevelOffset(Width, Height, 4, level);
        var chain = new Image { Data = data, Width = w, Height = h, Mipmaps = Levels - level, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(chain);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Free() => NativeMemory.Free((void*)Pixels);
}
