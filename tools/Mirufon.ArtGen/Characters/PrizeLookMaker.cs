/*
 * Turns an id and a rarity into a PrizeLook that comes out the same on each run. For takes its
 * draws from one Rng in a fixed order, so adding, removing or moving a draw changes the later
 * choices for the same id. Rarity also decides which draws happen: rank 1 skips the star-eye
 * chance and rank 3 skips the pattern pick.
 */
using Mirufon.ArtGen.Drawing;

namespace Mirufon.ArtGen.Characters;

/// <summary>
/// Derives a prize character's look from its id and rarity. Palette and body are spread so that no
/// two prizes share both; the rest comes from a generator seeded by the id.
/// </summary>
internal static class PrizeLookMaker
{
    private static readonly EyeStyle[] CommonEyes = [EyeStyle.Sparkle, EyeStyle.Dot, EyeStyle.Happy, EyeStyle.Round, EyeStyle.Wink];
    private static readonly MouthStyle[] Mouths = [MouthStyle.Smile, MouthStyle.Open, MouthStyle.Cat, MouthStyle.Small, MouthStyle.Fang, MouthStyle.Grin];
    private static readonly EarStyle[] Ears = Enum.GetValues<EarStyle>();
    private static readonly PatternStyle[] Patterns =
        [PatternStyle.None, PatternStyle.Spots, PatternStyle.Belly, PatternStyle.Stripes, PatternStyle.Heart, PatternStyle.Stars];
    private static readonly Ornament[] CommonOrnaments = [Ornament.None, Ornament.None, Ornament.Leaf, Ornament.Bow];
    private static readonly Ornament[] RareOrnaments = [Ornament.Bow, Ornament.Flower, Ornament.Beret, Ornament.Scarf];
    private static readonly Ornament[] GrandOrnaments = [Ornament.Crown, Ornament.Tiara];

    public static PrizeLook For(int id, int rarity)
    {
        var rng = new Rng(0x4D495255UL * (ulong)id + 0x9E37UL);
        var index = id - 1;
        var palettes = PrizePalette.All;
        // Ids count from 1. A step of 7 shares no factor with the 20 palettes, so all are visited
        // before one repeats: ids 1, 2, 3 and 4 get palettes 0, 7, 14 and 1.
        var colours = palettes[index * 7 % palettes.Count];
        var bodies = Enum.GetValues<BodyShape>();
        // Each full round of palettes adds 3 more, so ids 1 and 21, both on palette 0, start from
        // body positions 0 and 23 before the modulo.
        var body = bodies[(index + 3 * (index / palettes.Count)) % bodies.Length];
        var eyes = rarity >= 2 && rng.Chance(0.4f) ? EyeStyle.Star : rng.Pick(CommonEyes);
        var ornament = rarity switch
        {
            3 => rng.Pick(GrandOrnaments),
            2 => rng.Pick(RareOrnaments),
            _ => rng.Pick(CommonOrnaments),
        };
        var ears = rng.Pick(Ears);
        // These hats sit at the centre top, where antenna, sprout and tuft also grow, so ears at
        // the sides replace them. No draw is used here, so later picks are unaffected.
        if (ornament is Ornament.Beret or Ornament.Crown or Ornament.Tiara && ears is EarStyle.Antenna or EarStyle.Sprout or EarStyle.Tuft) ears = EarStyle.Cat;
        return new PrizeLook(
            id,
            rarity,
            body,
            colours,
            eyes,
            rng.Pick(Mouths),
            ears,
            rarity == 3 ? PatternStyle.GoldStars : rng.Pick(Patterns),
            ornament,
            Arms: rng.Chance(0.55f),
            Feet: rng.Chance(0.7f),
            Tail: rng.Chance(0.3f),
            Cheeks: rng.Chance(0.75f),
            Wings: rarity == 3,
            Width: rng.Range(250, 300),
            Height: rng.Range(230, 280));
    }
}
