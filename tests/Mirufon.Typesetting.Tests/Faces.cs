namespace Mirufon.Typesetting.Tests;

/// <summary>The game's real faces, read once for all tests that measure text.</summary>
internal static class Faces
{
    private static readonly Lazy<FontFaces> Loaded = new(() => FontFaces.Load(Path.Combine(RepoAssets.Root, "fonts")));

    public static FontFaces All => Loaded.Value;
    public static FontFace Regular => All.Face(FaceScript.Japanese, bold: false);
    public static FontFace Bold => All.Face(FaceScript.Japanese, bold: true);

    public static TextLayouter Layouter() => new(All);
}
