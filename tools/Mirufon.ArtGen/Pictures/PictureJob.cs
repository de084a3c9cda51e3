using Mirufon.ArtGen.Drawing;
using SkiaSharp;

namespace Mirufon.ArtGen.Pictures;

/// <summary>One generated picture: its resource path (without ".png"), how to draw it, and a note for the contact sheet.</summary>
internal sealed record PictureJob(string ResourcePath, Func<FontSet, SKBitmap> Render, string Note = "")
{
    public string FileIn(string assetsDir) => Path.Combine(assetsDir, ResourcePath.Replace('/', Path.DirectorySeparatorChar) + ".png");

    public string Caption => Path.GetFileName(ResourcePath) + (Note.Length > 0 ? " " + Note : "");
}
