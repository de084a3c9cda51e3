/*
 * Mouth shapes drawn by Face.Mouth, where Open and Grin share a case.
 */
namespace Mirufon.ArtGen.Characters;

internal enum MouthStyle
{
    Smile,
    Open,
    Cat,
    Small,
    Fang,
    Grin,
}
