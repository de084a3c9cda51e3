namespace Mirufon.ArtGen.Characters;

/// <summary>What a prize character wears; the grander ones belong to the rarer prizes.</summary>
internal enum Ornament
{
    None,
    Leaf,
    Bow,
    Flower,
    Beret,
    Scarf,
    Crown,
    Tiara,
}
