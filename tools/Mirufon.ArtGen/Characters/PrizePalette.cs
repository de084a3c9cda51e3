using SkiaSharp;

namespace Mirufon.ArtGen.Characters;

/// <summary>The colours of one prize character: body, its light top, a deep shade and an accent.</summary>
internal sealed record PrizePalette(SKColor Main, SKColor Light, SKColor Deep, SKColor Accent)
{
    private static PrizePalette Of(uint main, uint light, uint deep, uint accent) =>
        new(new SKColor(main | 0xFF000000), new SKColor(light | 0xFF000000), new SKColor(deep | 0xFF000000), new SKColor(accent | 0xFF000000));

    public static readonly IReadOnlyList<PrizePalette> All =
    [
        Of(0xFF9CB6, 0xFFD0DC, 0xE9688E, 0xFFE27A), // strawberry
        Of(0x7CD3F2, 0xC7F0FF, 0x3F9FD8, 0xFF8FB1), // sky
        Of(0xA8D84E, 0xDDF5A8, 0x6FAA2C, 0xFF9F43), // lime
        Of(0xFFC94D, 0xFFEBA6, 0xE89A1C, 0xF24D5B), // custard
        Of(0xB59BFF, 0xDCD0FF, 0x7E62E0, 0xFFD23F), // lavender
        Of(0xFF9F6B, 0xFFD3B5, 0xE46F3C, 0x3DB86B), // apricot
        Of(0x6FE0C8, 0xC4F7EC, 0x2EB39B, 0xFF7A6B), // mint
        Of(0xF7F3EA, 0xFFFFFF, 0xD5CCBA, 0xFF8FB1), // milk
        Of(0x8F7A6A, 0xC9B6A5, 0x65513F, 0xFFD23F), // cocoa
        Of(0xFF7A8A, 0xFFC0C8, 0xD9475C, 0x8EC9FF), // cherry
        Of(0x9FB4C7, 0xD8E3EE, 0x6B839A, 0xFFC94D), // pebble
        Of(0xF59BD8, 0xFCD2EE, 0xCC66AE, 0x7CD3F2), // bubblegum
        Of(0x5FA8FF, 0xB8D8FF, 0x2E6FD6, 0xFFE27A), // ocean
        Of(0xFFE066, 0xFFF4BF, 0xE0B021, 0x8E6CEF), // lemon
        Of(0x86D99B, 0xCDF2D6, 0x4DAF66, 0xFF9CB6), // melon
        Of(0xC8A2F0, 0xE8D6FA, 0x9A6BCF, 0x6FE0C8), // grape
        Of(0xFFB38A, 0xFFDCC8, 0xE88755, 0x5FA8FF), // peach
        Of(0x6B6F8F, 0xA7AACC, 0x464A66, 0xFF7A8A), // night
        Of(0xF2D0A4, 0xFFEBD2, 0xCFA471, 0xF24D5B), // biscuit
        Of(0x4FCFE0, 0xB0F0F7, 0x1E9FB3, 0xFFC94D), // lagoon
    ];
}
