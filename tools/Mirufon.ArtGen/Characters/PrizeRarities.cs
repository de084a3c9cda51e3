/*
 * Loads the rank list and checks its length and values up front, so Of can index it directly for
 * ids 1 to PrizeCount.
 */
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Mirufon.ArtGen.Characters;

/// <summary>The rarity rank of each prize character, read from content/art/prize_characters.yaml.</summary>
internal sealed class PrizeRarities
{
    public const int PrizeCount = 40;

    /// <summary>
    /// Ordered by id: position 0 holds the rank of prize 1.
    /// </summary>
    public required List<int> Rarity { get; set; }

    public static PrizeRarities Read(string contentDir)
    {
        var path = Path.Combine(contentDir, "art", "prize_characters.yaml");
        // The camel case convention maps this property to the key rarity, and enforcing required
        // members makes a missing key fail during parsing.
        var rarities = new DeserializerBuilder()
            .WithNamingConvention(CamelCaseNamingConvention.Instance)
            .WithEnforceRequiredMembers()
            .Build()
            .Deserialize<PrizeRarities>(File.ReadAllText(path));
        if (rarities.Rarity.Count != PrizeCount) throw new FormatException($"{path}: rarity must list {PrizeCount} ranks, one per prize id, got {rarities.Rarity.Count}.");
        // PrizeLookMaker gives common ornaments to ranks other than 2 and 3, so a stray value
        // would otherwise go unnoticed there.
        if (rarities.Rarity.Any(r => r is < 1 or > 3)) throw new FormatException($"{path}: every rarity rank must be 1, 2 or 3.");
        return rarities;
    }

    /// <summary>The rank of the prize with number <paramref name="id"/> (1 to 40).</summary>
    public int Of(int id) => Rarity[id - 1];
}
