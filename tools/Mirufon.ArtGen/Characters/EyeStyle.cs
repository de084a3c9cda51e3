/*
 * Eye looks for Face; Eye draws them one by one, except Wink, which Eyes splits.
 */
namespace Mirufon.ArtGen.Characters;

internal enum EyeStyle
{
    Sparkle,
    Dot,
    Happy,
    Sleepy,
    Round,
    Wink,
    Star,
}
