using Mirufon.Engine;

namespace Mirufon.Game.UI;

/// <summary>
/// The game's colours, so every screen shares one look. The bright faces take ink letters, the deep ones (and
/// Grape, InkSoft) white: each pair reads at 4.5:1 or better, and the deep ones read on white as text too.
/// </summary>
public static class Palette
{
    public static readonly Color Background = Color.FromHex("#fff6e8");
    public static readonly Color BackgroundDeep = Color.FromHex("#ffe2b8");
    public static readonly Color Ink = Color.FromHex("#3b2f4a");
    public static readonly Color InkSoft = Color.FromHex("#7a6a86");
    public static readonly Color Accent = Color.FromHex("#ff7a59");
    public static readonly Color AccentDeep = Color.FromHex("#c0401c");
    public static readonly Color Mint = Color.FromHex("#4cc9a6");
    public static readonly Color Sky = Color.FromHex("#5aa9ff");
    public static readonly Color Sun = Color.FromHex("#ffc83d");
    public static readonly Color Card = Color.FromHex("#ffffff");
    public static readonly Color Shade = new(0.1f, 0.08f, 0.15f, 0.55f);
    public static readonly Color Grape = Color.FromHex("#7552e6");
    public static readonly Color Rose = Color.FromHex("#ff8fb1");
    public static readonly Color SkyDeep = Color.FromHex("#2f6fd0");
    public static readonly Color MintDeep = Color.FromHex("#1b7f66");
    public static readonly Color Cream = Color.FromHex("#fffaf2");
    public static readonly Color Line = Color.FromHex("#f0d9bd");
}
