using Mirufon.ArtGen.Drawing;
using Mirufon.ArtGen.Ui;

namespace Mirufon.ArtGen.Pictures;

/// <summary>The app icon as a Windows .ico for the program file: PNG images inside, which Windows reads since Vista.</summary>
internal static class WindowsIcon
{
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    public static void Write(string assetsDir, string file, TextWriter log)
    {
        using var fonts = new FontSet(assetsDir);
        var images = Sizes.Select(size =>
        {
            using var bitmap = CardArt.AppIconAt(fonts, size);
            return PngFile.Encode(bitmap);
        }).ToList();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var output = new BinaryWriter(File.Create(file));
        output.Write((ushort)0); // reserved
        output.Write((ushort)1); // an icon, not a cursor
        output.Write((ushort)images.Count);
        var offset = 6 + (16 * images.Count);
        for (var i = 0; i < images.Count; i++)
        {
            output.Write((byte)(Sizes[i] % 256)); // 256 is written as 0
            output.Write((byte)(Sizes[i] % 256));
            output.Write((byte)0); // no palette
            output.Write((byte)0);
            output.Write((ushort)1); // colour planes
            output.Write((ushort)32); // bits per pixel
            output.Write(images[i].Length);
            output.Write(offset);
            offset += images[i].Length;
        }
        foreach (var image in images) output.Write(image);
        log.WriteLine($"icons: {file} with {images.Count} sizes");
    }
}
