/*
 * Names the body outlines that BodyPaths turns into paths and face offsets.
 */
namespace Mirufon.ArtGen.Characters;

internal enum BodyShape
{
    Round,
    Bean,
    Tall,
    Drop,
    Ghost,
    Tofu,
    Onigiri,
    Pear,
}
