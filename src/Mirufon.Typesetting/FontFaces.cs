namespace Mirufon.Typesetting;

/// <summary>
/// The game's faces: the full Japanese face in two weights, which can draw anything the game shows,
/// and the Traditional Chinese and Korean faces, which hold the characters of the texts in their
/// language. A label in Chinese or Korean takes its language's face; text that face was not made
/// for (a Japanese riddle on a Korean player's screen) stays in the Japanese face.
/// </summary>
public sealed class FontFaces
{
    private readonly FontFace[] _faces;

    private FontFaces(FontFace[] faces) => _faces = faces;

    /// <summary>The file of each face under assets/fonts, regular then bold, in <see cref="FaceScript"/> order.</summary>
    public static IReadOnlyList<string> Files { get; } =
    [
        "NotoSansCJKjp-Regular.otf", "NotoSansCJKjp-Bold.otf",
        "NotoSansCJKtc-Regular.otf", "NotoSansCJKtc-Bold.otf",
        "NotoSansCJKkr-Regular.otf", "NotoSansCJKkr-Bold.otf",
    ];

    public static int Count => Files.Count;

    public static FontFaces Load(string fontsDir) => new([.. Files.Select(f => FontFace.Load(Path.Combine(fontsDir, f)))]);

    /// <summary>A face's place in <see cref="Files"/>.</summary>
    public static int IndexOf(FaceScript script, bool bold) => (int)script * 2 + (bold ? 1 : 0);

    public FontFace this[int index] => _faces[index];

    public FontFace Face(FaceScript script, bool bold) => _faces[IndexOf(script, bold)];

    /// <summary>The face for <paramref name="text"/> shown in the language <paramref name="languageCode"/> ("JP", "EN", "TW", "KR").</summary>
    public FaceScript Pick(string languageCode, string text, bool bold)
    {
        ArgumentNullException.ThrowIfNull(text);
        var script = languageCode switch
        {
            "TW" => FaceScript.TraditionalChinese,
            "KR" => FaceScript.Korean,
            _ => FaceScript.Japanese,
        };
        if (script == FaceScript.Japanese) return script;
        var face = Face(script, bold);
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value > ' ' && !face.Has(rune.Value)) return FaceScript.Japanese;
        }
        return script;
    }
}
