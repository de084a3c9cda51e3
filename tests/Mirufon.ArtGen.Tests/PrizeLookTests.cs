/*
 * Checks the looks PrizeLookMaker derives from a prize's id and rarity, and the rarity list
 * PrizeRarities reads from the content folder. That list must agree with prize_table.csv, which
 * Cells splits into fields, and malformed lists are tried from a temporary folder.
 */
using System.Globalization;
using System.Text;
using Mirufon.ArtGen.Characters;

namespace Mirufon.ArtGen.Tests;

public sealed class PrizeLookTests
{
    private static readonly string Content = Path.Combine(RepoLocator.Find(), "content");

    [Fact]
    public void NoTwoPrizesShareBothPaletteAndBody()
    {
        var rarities = PrizeRarities.Read(Content);
        var looks = Enumerable.Range(1, PrizeRarities.PrizeCount).Select(id => PrizeLookMaker.For(id, rarities.Of(id))).ToList();

        // The distinct pairs number as many as the prizes only if no pair occurs twice.
        Assert.Equal(PrizeRarities.PrizeCount, looks.Select(l => (l.Colours, l.Body)).Distinct().Count());
    }

    [Theory]
    [InlineData(1, false, "None Leaf Bow")]
    [InlineData(2, false, "Bow Flower Beret Scarf")]
    [InlineData(3, true, "Crown Tiara")]
    public void RarerPrizesWearGranderThings(int rarity, bool wings, string allowed)
    {
        // Each id is tried at the given rarity rather than its own, so the rule does not depend on
        // how ranks are handed out.
        foreach (var id in Enumerable.Range(1, PrizeRarities.PrizeCount))
        {
            var look = PrizeLookMaker.For(id, rarity);
            Assert.Equal(wings, look.Wings);
            Assert.Contains(look.Ornament.ToString(), allowed.Split(' '));
        }
    }

    [Fact]
    public void TheRaritiesAgreeWithThePrizeTable()
    {
        var rows = File.ReadAllLines(Path.Combine(Content, "tables", "prize_table.csv")).Select(Cells).ToList();
        // Columns are found by their header names, so they may be reordered in the table.
        var (id, rare) = (rows[0].IndexOf("id"), rows[0].IndexOf("rare"));
        var rarities = PrizeRarities.Read(Content);

        // A blank line parses to one empty cell and is dropped by the count; a repeated id makes
        // ToDictionary throw.
        var table = rows.Skip(1).Where(r => r.Count > 1).ToDictionary(r => int.Parse(r[id], CultureInfo.InvariantCulture), r => int.Parse(r[rare], CultureInfo.InvariantCulture));

        Assert.Equal(Enumerable.Range(1, PrizeRarities.PrizeCount).Select(rarities.Of), Enumerable.Range(1, PrizeRarities.PrizeCount).Select(i => table[i]));
    }

    [Fact]
    public void TheSameIdAlwaysGivesTheSameLook()
    {
        Assert.Equal(PrizeLookMaker.For(17, 2), PrizeLookMaker.For(17, 2));
        Assert.NotEqual(PrizeLookMaker.For(17, 2), PrizeLookMaker.For(18, 2));
    }

    [Theory]
    [InlineData("rarity: [1, 2, 3]", "40 ranks")]
    [InlineData("rarity: [1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 4]", "1, 2 or 3")]
    public void ABadRarityListIsRejected(string yaml, string expected)
    {
        // Read expects art/prize_characters.yaml under the folder it is given, so the test builds
        // that layout.
        var dir = Path.Combine(Path.GetTempPath(), "mirufon-rarity-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dir, "art"));
        try
        {
            File.WriteAllText(Path.Combine(dir, "art", "prize_characters.yaml"), yaml);

            var error = Assert.Throws<FormatException>(() => PrizeRarities.Read(dir));

            Assert.Contains(expected, error.Message, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>The cells of one line of the quoted CSV the tables use.</summary>
    private static List<string> Cells(string line)
    {
        var cells = new List<string>();
        var cell = new StringBuilder();
        var quoted = false;
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            if (quoted && c == '"' && i + 1 < line.Length && line[i + 1] == '"') { cell.Append('"'); i++; }
            else if (c == '"') quoted = !quoted;
            else if (c == ',' && !quoted) { cells.Add(cell.ToString()); cell.Clear(); }
            else cell.Append(c);
        }
        // No comma follows the last cell, so it is added after the loop.
        cells.Add(cell.ToString());
        return cells;
    }
}
