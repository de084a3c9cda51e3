using System.Diagnostics;
using Mirufon.Typesetting;
using Raylib_cs;

namespace Mirufon.Desktop.Fonts;

/// <summary>
/// Rasterised glyphs of the game's faces (by their index in <see cref="FontFaces.Files"/>) at a few em sizes. The base size holds every
/// start-up character; larger sizes keep big titles sharp and are filled only with what big text
/// uses. Glyphs a frame needs but lacks are requested, then rasterised together into one new sheet
/// per size before anything is drawn, so each new character costs one rebuild, not one per frame.
/// Sheets are mipmapped and sampled trilinearly, so downscaled text stays smooth. A sheet holds coverage
/// alone, one byte a pixel, and the texture reads it as white premultiplied by coverage.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    /// <summary>Em sizes in pixels; the first is the base size.</summary>
    public static readonly float[] ClassEms = [48, 96, 192];

    // Room around each glyph so mipmap levels do not bleed neighbours into it.
    private const int Padding = 8;

    // rlgl's mipmap bias, in hundredths of a level: half a level towards the sharper one makes small
    // text crisper and does not yet shimmer.
    private const int MipmapBiasParameter = 0x4000;
    private const int SharperMipmaps = -50;

    private readonly FontFaces _faces;
    private readonly Dictionary<long, AtlasGlyph> _glyphs = [];
    private readonly HashSet<long> _pending = [];
    private readonly List<GlyphSheet> _rasterised = [];
    private readonly List<Texture2D> _sheets = [];

    public GlyphAtlas(FontFaces faces) => _faces = faces;

    public FontFaces Faces => _faces;

    public int GlyphCount => _glyphs.Count;
    public double BuildMilliseconds { get; private set; }

    /// <summary>The size class for text drawn with an em of <paramref name="emPixels"/>: the smallest that needs little upscaling.</summary>
    public static int ClassFor(float emPixels)
    {
        for (var c = 0; c < ClassEms.Length; c++)
        {
            if (ClassEms[c] >= emPixels * 0.9f) return c;
        }
        return ClassEms.Length - 1;
    }

    public bool TryGet(int face, int sizeClass, int codepoint, out AtlasGlyph glyph) =>
        _glyphs.TryGetValue(KeyOf(face, sizeClass, codepoint), out glyph);

    /// <summary>Asks for a glyph to be rasterised at the next build; characters the font lacks are ignored.</summary>
    public void Request(int face, int sizeClass, int codepoint)
    {
        var key = KeyOf(face, sizeClass, codepoint);
        if (_glyphs.ContainsKey(key) || _pending.Contains(key)) return;
        if ((codepoint <= 0xFFFF && char.IsWhiteSpace((char)codepoint)) || !_faces[face].Has(codepoint)) return;
        _pending.Add(key);
    }

    /// <summary>Rasterises and uploads every requested glyph. GL thread.</summary>
    public void BuildPending()
    {
        if (_pending.Count == 0) return;
        RasterisePending();
        UploadRasterised();
    }

    /// <summary>The CPU half of a build, one sheet per size class; safe off the GL thread.</summary>
    public void RasterisePending()
    {
        var clock = Stopwatch.StartNew();
        foreach (var sizeClass in _pending.Select(ClassOf).Distinct().ToArray())
        {
            var sheet = Rasterise(sizeClass, _pending.Where(k => ClassOf(k) == sizeClass).ToArray());
            if (sheet is not null) _rasterised.Add(sheet);
        }
        _pending.Clear();
        BuildMilliseconds += clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>The GL half: turns rasterised sheets into textures and makes their glyphs drawable.</summary>
    public void UploadRasterised()
    {
        var clock = Stopwatch.StartNew();
        foreach (var sheet in _rasterised)
        {
            var texture = Upload(sheet);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            Rlgl.TextureParameters(texture.Id, MipmapBiasParameter, SharperMipmaps);
            _sheets.Add(texture);
            foreach (var g in sheet.Glyphs) _glyphs[g.Key] = new AtlasGlyph(texture, new Rectangle(g.X, g.Y, g.Width, g.Height), g.Left, g.Top, g.Em);
        }
        _rasterised.Clear();
        BuildMilliseconds += clock.Elapsed.TotalMilliseconds;
    }

    private GlyphSheet? Rasterise(int sizeClass, long[] keys)
    {
        var rasters = new List<(long Key, GlyphInfo Info, int PixelSize)>();
        var loaded = new List<(IntPtr Glyphs, int Count)>();
        try
        {
            for (var face = 0; face < FontFaces.Count; face++)
            {
                var codepoints = keys.Where(k => FaceOf(k) == face).Select(k => (int)(k & 0xFFFFFFFF)).ToArray();
                if (codepoints.Length == 0) continue;
                var pixelSize = PixelSize(_faces[face], sizeClass);
                // Mapped for this build only: the outline pages it read leave memory with the mapping.
                using var file = new MappedFontFile(_faces[face].Path ?? throw new InvalidOperationException("the atlas rasterises faces loaded from files"));
                GlyphInfo* infos;
                fixed (int* cps = codepoints)
                {
                    infos = Raylib.LoadFontData(file.Data, file.Length, pixelSize, cps, codepoints.Length, FontType.Default);
                }
                if (infos == null) continue;
                loaded.Add(((IntPtr)infos, codepoints.Length));
                for (var i = 0; i < codepoints.Length; i++) rasters.Add((KeyOf(face, sizeClass, codepoints[i]), infos[i], pixelSize));
            }
            return rasters.Count == 0 ? null : Pack(rasters);
        }
        finally
        {
            foreach (var (glyphs, count) in loaded) Raylib.UnloadFontData((GlyphInfo*)glyphs, count);
        }
    }

    // One channel with alpha read from it where the GL library lets us say so; else the same coverage twice, grey and alpha.
    private static Texture2D Upload(GlyphSheet sheet)
    {
        var oneChannel = GlTextureSwizzle.Available;
        var pixels = oneChannel ? sheet.Pixels : Doubled(sheet.Pixels);
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var format = oneChannel ? PixelFormat.UncompressedGrayscale : PixelFormat.UncompressedGrayAlpha;
            var image = new Image { Data = data, Width = sheet.Width, Height = sheet.Height, Mipmaps = sheet.Levels, Format = format };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (oneChannel) GlTextureSwizzle.AlphaFromRed(texture.Id);
        return texture;
    }

    private static byte[] Doubled(byte[] coverage)
    {
        var pixels = new byte[coverage.Length * 2];
        for (var i = 0; i < coverage.Length; i++) pixels[2 * i] = pixels[2 * i + 1] = coverage[i];
        return pixels;
    }

    private GlyphSheet Pack(List<(long Key, GlyphInfo Info, int PixelSize)> rasters)
    {
        var boxes = rasters.Select(r => (r.Info.Image.Width + 2 * Padding, r.Info.Image.Height + 2 * Padding)).ToList();
        var (width, height, places) = ShelfPacker.Pack(boxes);

        // Coverage, which the texture reads as white premultiplied by it, so the default shader tints it.
        var pixels = MipChain.Allocate(width, height, 1);
        var entries = new GlyphSheet.Entry[rasters.Count];
        for (var g = 0; g < rasters.Count; g++)
        {
            var (key, info, pixelSize) = rasters[g];
            var image = info.Image;
            var (x0, y0) = (places[g].X + Padding, places[g].Y + Padding);
            var src = (byte*)image.Data;
            for (var y = 0; src != null && y < image.Height; y++)
            {
                var row = src + y * image.Width;
                new ReadOnlySpan<byte>(row, image.Width).CopyTo(pixels.AsSpan((y0 + y) * width + x0));
            }
            var face = _faces[FaceOf(key)];
            entries[g] = new GlyphSheet.Entry(key, places[g].X, places[g].Y, image.Width + 2 * Padding, image.Height + 2 * Padding,
                info.OffsetX - Padding, info.OffsetY - face.BaselineInCell(pixelSize) - Padding, pixelSize * face.EmPerPixelSize);
        }
        var levels = MipChain.Build(pixels, width, height, 1);
        return new GlyphSheet(width, height, levels, pixels, entries);
    }

    private static int PixelSize(FontFace face, int sizeClass) => (int)MathF.Round(ClassEms[sizeClass] / face.EmPerPixelSize);

    private static long KeyOf(int face, int sizeClass, int codepoint) => ((long)face << 40) | ((long)sizeClass << 32) | (uint)codepoint;

    private static int FaceOf(long key) => (int)(key >> 40);

    private static int ClassOf(long key) => (int)((key >> 32) & 0xFF);

    public void Dispose()
    {
        foreach (var sheet in _sheets) Raylib.UnloadTexture(sheet);
        _sheets.Clear();
        _glyphs.Clear();
    }
}
