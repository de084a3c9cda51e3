/*
 * Values for choosing a body pattern, None being the default.
 */
namespace Mirufon.ArtGen.Characters;

internal enum PatternStyle
{
    None,
    Spots,
    Belly,
    Stripes,
    Heart,
    Stars,
    GoldStars,
}
