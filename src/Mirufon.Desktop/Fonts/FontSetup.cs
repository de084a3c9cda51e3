using System.Diagnostics;
using Mirufon.Engine;
using Mirufon.Game;
using Mirufon.Typesetting;

namespace Mirufon.Desktop.Fonts;

/// <summary>
/// Opens the game's faces and rasterises the start-up characters in the Japanese ones (the others fill
/// in when a Chinese or Korean label first shows). The rasterising needs no
/// window, so it runs on a worker while the window opens; only the upload waits for the window.
/// </summary>
internal sealed class FontSetup
{
    private readonly Task<Prepared> _work;

    private FontSetup(string assetRoot, string contentRoot) => _work = Task.Run(() => Prepare(assetRoot, contentRoot));

    /// <summary>Starts rasterising at once.</summary>
    public static FontSetup Begin(string assetRoot, string contentRoot) => new(assetRoot, contentRoot);

    /// <summary>Uploads the atlas; call on the GL thread once the window is open.</summary>
    public (GlyphAtlas Atlas, string Report) Finish()
    {
        var clock = Stopwatch.StartNew();
        var p = _work.GetAwaiter().GetResult();
        var waited = clock.Elapsed.TotalMilliseconds;
        p.Atlas.UploadRasterised();
        var uploaded = clock.Elapsed.TotalMilliseconds - waited;
        var report = FormattableString.Invariant(
            $"mirufon: fonts: {p.Atlas.GlyphCount} glyphs of {p.Characters} characters prepared in {p.TotalMs:0} ms on a worker ({p.ReadMs:0} ms reading the faces, {p.GatherMs:0} ms gathering characters, {p.RasteriseMs:0} ms rasterising); start-up waited {waited:0} ms for them and {uploaded:0} ms to upload");
        return (p.Atlas, report);
    }

    private sealed record Prepared(GlyphAtlas Atlas, int Characters, double ReadMs, double GatherMs, double RasteriseMs, double TotalMs);

    private static Prepared Prepare(string assetRoot, string contentRoot)
    {
        var clock = Stopwatch.StartNew();
        var fonts = Path.Combine(assetRoot, "fonts");
        foreach (var file in FontFaces.Files) Required(Path.Combine(fonts, file));
        var faces = FontFaces.Load(fonts);
        var read = clock.Elapsed.TotalMilliseconds;
        var codepoints = StartupCodepoints.Collect(contentRoot, [typeof(GameSetup).Assembly, typeof(Runtime).Assembly]);
        var gather = clock.Elapsed.TotalMilliseconds - read;
        var atlas = new GlyphAtlas(faces);
        foreach (var cp in codepoints)
        {
            atlas.Request(FontFaces.IndexOf(FaceScript.Japanese, bold: false), 0, cp);
            atlas.Request(FontFaces.IndexOf(FaceScript.Japanese, bold: true), 0, cp);
        }
        atlas.RasterisePending();
        var total = clock.Elapsed.TotalMilliseconds;
        return new Prepared(atlas, codepoints.Count, read, gather, total - read - gather, total);
    }

    private static string Required(string path) =>
        File.Exists(path) ? path : throw new MissingAssetException($"the font {path} is missing; reinstall the game");
}
