/*
 * Loads the regular and bold fonts from the test output's assets folder on first use and shares
 * them, while Layouter builds a new layouter over them on each call.
 */
using Mirufon.Desktop.Fonts;
using Mirufon.Desktop.Text;

namespace Mirufon.Desktop.Tests.Fonts;

/// <summary>The game's real faces, read once for all tests that measure text.</summary>
internal static class Faces
{
    /// <summary>
    /// Lazy runs the load once even when tests ask in parallel, and a failed load throws the same
    /// exception again on later use.
    /// </summary>
    private static readonly Lazy<(FontFace Regular, FontFace Bold)> Loaded = new(() =>
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        return (FontFace.Load(Path.Combine(dir, FontSetup.RegularFile)), FontFace.Load(Path.Combine(dir, FontSetup.BoldFile)));
    });

    public static FontFace Regular => Loaded.Value.Regular;
    public static FontFace Bold => Loaded.Value.Bold;

    public static TextLayouter Layouter() => new(Regular, Bold);
}
