namespace Mirufon.ArtGen.Characters;

/// <summary>Everything that decides how one prize character looks.</summary>
internal sealed record PrizeLook(
    int Id,
    int Rarity,
    BodyShape Body,
    PrizePalette Colours,
    EyeStyle Eyes,
    MouthStyle Mouth,
    EarStyle Ears,
    PatternStyle Pattern,
    Ornament Ornament,
    bool Arms,
    bool Feet,
    bool Tail,
    bool Cheeks,
    bool Wings,
    float Width,
    float Height);
