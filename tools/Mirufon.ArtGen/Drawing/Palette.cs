/*
 * Holds the fixed colours and turns text into colours. Parse tries the name table first and then
 * hex digits, and ParseOptional adds the "no colour" case in front of it. Shade derives lighter
 * and darker variants from any colour, whether or not it comes from the palette.
 */
using System.Globalization;
using SkiaSharp;

namespace Mirufon.ArtGen.Drawing;

/// <summary>The game's colours. Riddle pictures name them; everything drawn here picks from them.</summary>
internal static class Palette
{
    public static readonly SKColor Ink = new(0x3B, 0x33, 0x55);
    public static readonly SKColor Cream = new(0xFF, 0xF7, 0xE8);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Red = new(0xF2, 0x4D, 0x5B);
    public static readonly SKColor Coral = new(0xFF, 0x7A, 0x6B);
    public static readonly SKColor Orange = new(0xFF, 0x9F, 0x43);
    public static readonly SKColor Yellow = new(0xFF, 0xD2, 0x3F);
    public static readonly SKColor Lime = new(0xA8, 0xD8, 0x4E);
    public static readonly SKColor Green = new(0x3D, 0xB8, 0x6B);
    public static readonly SKColor Teal = new(0x2E, 0xC4, 0xB6);
    public static readonly SKColor Sky = new(0x8E, 0xC9, 0xFF);
    public static readonly SKColor Blue = new(0x3A, 0x86, 0xFF);
    public static readonly SKColor Navy = new(0x2B, 0x4C, 0x9B);
    public static readonly SKColor Purple = new(0x8E, 0x6C, 0xEF);
    public static readonly SKColor Pink = new(0xFF, 0x8F, 0xB1);
    public static readonly SKColor Brown = new(0xA8, 0x6B, 0x4C);
    public static readonly SKColor Grey = new(0xB8, 0xB5, 0xC8);
    public static readonly SKColor Mist = new(0xEC, 0xEA, 0xF3);
    public static readonly SKColor Black = new(0x22, 0x1E, 0x2E);

    /// <summary>
    /// Must stay below the colour fields: static initialisers run in textual order, so a table
    /// placed above them would store default, fully transparent colours. A new colour needs an
    /// entry here before Parse can find it by name. The ordinal comparer makes names
    /// case-sensitive, so "Red" is not found.
    /// </summary>
    private static readonly Dictionary<string, SKColor> Named = new(StringComparer.Ordinal)
    {
        ["ink"] = Ink,
        ["cream"] = Cream,
        ["white"] = White,
        ["red"] = Red,
        ["coral"] = Coral,
        ["orange"] = Orange,
        ["yellow"] = Yellow,
        ["lime"] = Lime,
        ["green"] = Green,
        ["teal"] = Teal,
        ["sky"] = Sky,
        ["blue"] = Blue,
        ["navy"] = Navy,
        ["purple"] = Purple,
        ["pink"] = Pink,
        ["brown"] = Brown,
        ["grey"] = Grey,
        ["mist"] = Mist,
        ["black"] = Black,
    };

    public static IEnumerable<string> Names => Named.Keys;

    /// <summary>A palette name, "#RRGGBB" or "#RRGGBBAA".</summary>
    public static SKColor Parse(string value)
    {
        if (Named.TryGetValue(value, out var named)) return named;
        // The length is checked separately because TryParse also accepts shorter numbers such as
        // "#FFF". AllowHexSpecifier permits no sign or spaces, so a value that gets through
        // consists of hex digits after the '#'.
        if (value.Length is 7 or 9 && value[0] == '#' &&
            uint.TryParse(value.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var hex))
        {
            // Each byte cast keeps the low eight bits after the shift. "#3DB86B80" gives red 3D,
            // green B8, blue 6B and alpha 80; the six-digit form has no alpha digits and comes out
            // opaque.
            return value.Length == 7
                ? new SKColor((byte)(hex >> 16), (byte)(hex >> 8), (byte)hex)
                : new SKColor((byte)(hex >> 24), (byte)(hex >> 16), (byte)(hex >> 8), (byte)hex);
        }
        throw new FormatException($"'{value}' is neither a palette colour ({string.Join(", ", Names)}) nor #RRGGBB / #RRGGBBAA.");
    }

    /// <summary>Like <see cref="Parse"/>, but an absent value or "none" means no colour at all.</summary>
    public static SKColor? ParseOptional(string? value) => value is null or "none" ? null : Parse(value);

    /// <summary>The colour moved towards black (amount &gt; 0) or white (amount &lt; 0).</summary>
    public static SKColor Shade(SKColor color, float amount)
    {
        // The sign picks the target and the size says how far to go, so amount belongs in -1 to 1:
        // 1 gives black, -1 gives white and 0 leaves the colour alone. For example, a channel of
        // 61 at -0.62 becomes 61 + 194 * 0.62 = 181 after rounding. Alpha is carried over
        // unchanged.
        var target = amount >= 0 ? 0f : 255f;
        var t = Math.Abs(amount);
        byte Mix(byte c) => (byte)Math.Round(c + (target - c) * t);
        return new SKColor(Mix(color.Red), Mix(color.Green), Mix(color.Blue), color.Alpha);
    }
}
