using Mirufon.ArtGen.Drawing;

namespace Mirufon.ArtGen.Pictures;

/// <summary>Draws every picture of the catalogue into assets/ as PNG.</summary>
internal static class PictureGenerator
{
    public static void GenerateAll(string contentDir, string assetsDir) => Generate(contentDir, assetsDir, assetsDir, Console.Out);

    /// <summary>
    /// Reads fonts from <paramref name="assetsDir"/> and writes the pictures under <paramref name="outputDir"/>;
    /// PNGs under Art/ that the catalogue no longer makes are removed, so the folder matches the content.
    /// </summary>
    public static void Generate(string contentDir, string assetsDir, string outputDir, TextWriter log)
    {
        using var fonts = new FontSet(assetsDir);
        var jobs = PictureCatalog.All(contentDir);
        var files = jobs.Select(j => j.FileIn(outputDir)).ToHashSet(StringComparer.Ordinal);
        if (files.Count != jobs.Count) throw new InvalidOperationException("Two pictures share one resource path.");
        Parallel.ForEach(jobs, job =>
        {
            using var bitmap = job.Render(fonts);
            var file = job.FileIn(outputDir);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, PngFile.Encode(bitmap));
        });
        var stale = Directory.GetFiles(Path.Combine(outputDir, "Art"), "*.png", SearchOption.AllDirectories).Where(f => !files.Contains(f)).ToList();
        foreach (var file in stale) File.Delete(file);
        log.WriteLine($"pictures: {jobs.Count} written" + (stale.Count > 0 ? $", {stale.Count} stale removed" : ""));
    }
}
