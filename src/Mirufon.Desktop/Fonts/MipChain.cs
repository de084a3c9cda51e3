namespace Mirufon.Desktop.Fonts;

/// <summary>
/// A full chain of mipmap levels built on the CPU by averaging 2x2 blocks, laid out level after
/// level as raylib uploads them. Software GL drivers build mipmaps slowly; this is far quicker
/// there and no slower elsewhere. Pixels must be premultiplied for plain averaging to be right.
/// </summary>
internal static class MipChain
{
    /// <summary>Room for every level; the caller writes level 0 at the start.</summary>
    public static byte[] Allocate(int width, int height, int channels) => new byte[ByteCount(width, height, channels)];

    /// <summary>The bytes of every level together.</summary>
    public static int ByteCount(int width, int height, int channels) => Sizes(width, height).Sum(s => s.W * s.H * channels);

    /// <summary>The size of one level: each is half the one before, rounded down, never below one pixel.</summary>
    public static (int W, int H) LevelSize(int width, int height, int level) => (Math.Max(1, width >> level), Math.Max(1, height >> level));

    /// <summary>Where a level starts in the chain.</summary>
    public static int LevelOffset(int width, int height, int channels, int level)
    {
        // A loop, not a query: its first call lands in a frame, where compiling a generic query costs a millisecond.
        var offset = 0;
        for (var l = 0; l < level; l++)
        {
            var (w, h) = LevelSize(width, height, l);
            offset += w * h * channels;
        }
        return offset;
    }

    /// <summary>Fills every level below level 0; returns the number of levels.</summary>
    public static int Build(Span<byte> data, int width, int height, int channels)
    {
        var sizes = Sizes(width, height);
        var from = 0;
        for (var level = 1; level < sizes.Count; level++)
        {
            var (sw, sh) = sizes[level - 1];
            var (dw, dh) = sizes[level];
            var to = from + sw * sh * channels;
            for (var y = 0; y < dh; y++)
            {
                var r0 = from + Math.Min(2 * y, sh - 1) * sw * channels;
                var r1 = from + Math.Min(2 * y + 1, sh - 1) * sw * channels;
                for (var x = 0; x < dw; x++)
                {
                    var c0 = Math.Min(2 * x, sw - 1) * channels;
                    var c1 = Math.Min(2 * x + 1, sw - 1) * channels;
                    var o = to + (y * dw + x) * channels;
                    for (var c = 0; c < channels; c++)
                    {
                        var sum = data[r0 + c0 + c] + data[r0 + c1 + c] + data[r1 + c0 + c] + data[r1 + c1 + c];
                        data[o + c] = (byte)((sum + 2) / 4);
                    }
                }
            }
            from = to;
        }
        return sizes.Count;
    }

    private static List<(int W, int H)> Sizes(int width, int height)
    {
        var sizes = new List<(int W, int H)> { (width, height) };
        while (sizes[^1] is var (w, h) && (w > 1 || h > 1)) sizes.Add((Math.Max(1, w / 2), Math.Max(1, h / 2)));
        return sizes;
    }
}
