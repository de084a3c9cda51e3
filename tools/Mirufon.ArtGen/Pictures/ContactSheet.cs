/*
 * Renders the whole picture catalogue onto one tall bitmap and saves it as a PNG. Write fetches
 * the groups, works out the sheet's height in advance, then moves a running y down the page as it
 * draws each group's heading and its grid of captioned cells. The character pictures are drawn a
 * second time at the bottom as dark silhouettes. One FontSet serves the headings, the captions and
 * the pictures' own rendering, so it must outlive them all.
 */
using Mirufon.ArtGen.Drawing;
using SkiaSharp;

namespace Mirufon.ArtGen.Pictures;

/// <summary>All generated pictures on one labelled sheet, grouped, for looking the set over at a glance.</summary>
internal static class ContactSheet
{
    private const int Columns = 10;
    private const int Thumb = 200;
    private const int Label = 30;
    private const int Pad = 14;
    private const int Heading = 56;
    private const int Width = Columns * (Thumb + Pad) + Pad;
    private const int SilhouetteColumns = 20;
    /// <summary>
    /// Twenty columns share the sheet's width: it is 2154 wide, each column gets 107, and 93 remain
    /// for the figure after the padding.
    /// </summary>
    private const int Silhouette = (Width - Pad) / SilhouetteColumns - Pad;

    public static void Write(string contentDir, string assetsDir, string output)
    {
        using var fonts = new FontSet(assetsDir);
        var groups = PictureCatalog.Groups(contentDir);
        var figures = groups.SelectMany(g => g.Jobs).Where(j => j.ResourcePath.StartsWith("Art/Character/", StringComparison.Ordinal)).ToList();
        // Adding the column count less one rounds up, so 21 figures take two rows.
        var silhouetteRows = (figures.Count + SilhouetteColumns - 1) / SilhouetteColumns;
        // This sum must mirror the steps y takes below, or the last rows fall outside the bitmap.
        // A group of 14 pictures takes 56 for its heading and 2 rows of 244, which is 544.
        var height = Pad + groups.Sum(g => Heading + (g.Jobs.Count + Columns - 1) / Columns * (Thumb + Label + Pad))
            + Heading + silhouetteRows * (Silhouette + Pad);
        using var sheet = new SKBitmap(new SKImageInfo(Width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0xE6, 0xE4, 0xEE));
        float y = Pad;
        foreach (var group in groups)
        {
            using var title = Brush.Fill(Palette.Ink);
            using var font = fonts.Font(28, true);
            canvas.DrawText(group.Title, Pad, y + 38, SKTextAlign.Left, font, title);
            y += Heading;
            for (var i = 0; i < group.Jobs.Count; i++)
            {
                // Integer division picks the row and the remainder the column: index 13 goes to
                // column 3 of row 1, at x 656 and 244 below the group's first row.
                Cell(canvas, fonts, group.Jobs[i], Pad + i % Columns * (Thumb + Pad), y + i / Columns * (Thumb + Label + Pad));
            }
            y += (group.Jobs.Count + Columns - 1) / Columns * (Thumb + Label + Pad);
        }
        Silhouettes(canvas, fonts, figures, y);
        Directory.CreateDirectory(Path.GetDirectoryName(output)!);
        File.WriteAllBytes(output, PngFile.Encode(sheet));
        Console.WriteLine($"contact sheet: {output} ({groups.Sum(g => g.Jobs.Count)} pictures)");
    }

    /// <summary>The characters as the books show locked entries: tinted black at 70 % opacity.</summary>
    private static void Silhouettes(SKCanvas canvas, FontSet fonts, IReadOnlyList<PictureJob> figures, float y)
    {
        using var title = Brush.Fill(Palette.Ink);
        using var font = fonts.Font(28, true);
        canvas.DrawText("As the books show locked entries (tinted black, 70 %)", Pad, y + 38, SKTextAlign.Left, font, title);
        y += Heading;
        // SrcIn keeps the picture's own transparency and replaces its colours with black, so only
        // the outline shows; alpha 179 of 255 is the 70 %.
        using var tint = new SKPaint { IsAntialias = true, ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(0, 0, 0, 179), SKBlendMode.SrcIn) };
        using var backing = Brush.Fill(new SKColor(0xF6, 0xF5, 0xFA));
        for (var i = 0; i < figures.Count; i++)
        {
            var cell = SKRect.Create(Pad + i % SilhouetteColumns * (Silhouette + Pad), y + i / SilhouetteColumns * (Silhouette + Pad), Silhouette, Silhouette);
            canvas.DrawRoundRect(new SKRoundRect(cell, 8), backing);
            // The figure is rendered afresh and disposed within the pass, so the bitmaps do not
            // pile up in memory.
            using var picture = figures[i].Render(fonts);
            using var image = SKImage.FromBitmap(picture);
            // The picture is stretched over the square cell with no aspect correction, so figures
            // need to be square to keep their shape.
            canvas.DrawImage(image, cell, new SKSamplingOptions(SKCubicResampler.Mitchell), tint);
        }
    }

    private static void Cell(SKCanvas canvas, FontSet fonts, PictureJob job, float x, float y)
    {
        var cell = SKRect.Create(x, y, Thumb, Thumb);
        using var backing = Brush.Fill(new SKColor(0xF6, 0xF5, 0xFA));
        canvas.DrawRoundRect(new SKRoundRect(cell, 12), backing);
        using var picture = job.Render(fonts);
        using var image = SKImage.FromBitmap(picture);
        // The smaller ratio fits the whole picture without distortion: 1024 by 512 becomes 200 by
        // 100, centred in the cell.
        var scale = Math.Min((float)Thumb / picture.Width, (float)Thumb / picture.Height);
        var w = picture.Width * scale;
        var h = picture.Height * scale;
        using var paint = new SKPaint { IsAntialias = true };
        canvas.DrawImage(image, SKRect.Create(cell.MidX - w / 2, cell.MidY - h / 2, w, h), new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
        using var label = Brush.Fill(Palette.Ink);
        // Long captions shrink to leave 4 units free on either side: one measuring 384 at size 18
        // is drawn at 9. Short ones stay at 18.
        var size = Math.Min(18f, 18f * (Thumb - 8) / fonts.Measure(job.Caption, 18, false));
        fonts.DrawCentred(canvas, job.Caption, cell.MidX, y + Thumb + Label / 2f, size, false, label);
    }
}
