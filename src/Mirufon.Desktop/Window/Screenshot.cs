using Raylib_cs;

namespace Mirufon.Desktop.Window;

/// <summary>
/// Saves what has been drawn into the back buffer so far as a PNG, at exactly the path given (its folder checked at
/// launch), at the window's real pixels: the framebuffer's own size, not the logical size times the screen's scale
/// (which would read past a window we sized in pixels ourselves).
/// </summary>
internal static unsafe class Screenshot
{
    public static void Save(string path)
    {
        // Whatever is still batched must reach the framebuffer before it is read back.
        Rlgl.DrawRenderBatchActive();
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        var image = new Image
        {
            Data = Rlgl.ReadScreenPixels(width, height),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        try
        {
            var size = 0;
            byte* png;
            fixed (byte* type = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (png == null) throw new IOException($"could not encode the screenshot for {path}");
            try
            {
                File.WriteAllBytes(path, new ReadOnlySpan<byte>(png, size));
            }
            finally
            {
                Raylib.MemFree(png);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
