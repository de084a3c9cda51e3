/*
 * Values for choosing an ear or head shape, None being the default.
 */
namespace Mirufon.ArtGen.Characters;

internal enum EarStyle
{
    None,
    Cat,
    Bunny,
    Bear,
    Antenna,
    Horns,
    Sprout,
    Fins,
    Tuft,
}
