using System.Collections.Concurrent;
using Mirufon.Engine;

namespace Mirufon.Typesetting;

/// <summary>
/// Lays labels out exactly as the window will, without a window: tests and tools ask whether a text
/// fits its rectangle in the language the game shows.
/// </summary>
public sealed class TextMeasure
{
    private static readonly ConcurrentDictionary<string, Lazy<TextMeasure>> ByFolder = new(StringComparer.Ordinal);

    private readonly TextLayouter _layouter;

    // One measure serves the whole process and the layouter works in scratch lists of its own, so tests that
    // measure side by side take turns.
    private readonly Lock _gate = new();

    public TextMeasure(FontFaces faces) => _layouter = new TextLayouter(faces);

    /// <summary>The measure for the faces under <paramref name="assetRoot"/>/fonts, read once per process.</summary>
    public static TextMeasure ForAssets(string assetRoot)
    {
        var fonts = Path.GetFullPath(Path.Combine(assetRoot, "fonts"));
        return ByFolder.GetOrAdd(fonts, dir => new Lazy<TextMeasure>(() => new TextMeasure(FontFaces.Load(dir)))).Value;
    }

    public TextLayout Layout(string text, TextStyle style, float width, float height)
    {
        lock (_gate) return _layouter.Layout(text, style, width, height);
    }

    /// <summary>The label laid out in its rectangle as it stands, in the game's current language.</summary>
    public TextLayout Layout(Text label)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.Runtime.Ui.Layout();
        var rect = label.RectTransform.WorldRect;
        lock (_gate) return _layouter.Layout(label.Value, TextStyle.Of(label, label.Runtime.Language.Code), rect.Width, rect.Height);
    }

    /// <summary>Whether the label's text fits its rectangle (best fit included) without breaking inside a word.</summary>
    public bool Fits(Text label) => Layout(label).Fits;
}
