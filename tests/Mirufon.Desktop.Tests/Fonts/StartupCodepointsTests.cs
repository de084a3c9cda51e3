/*
 * Checks which characters StartupCodepoints collects: fixed blocks, text from content files, and
 * the string literals of given assemblies. Each test instance has its own temporary content
 * folder. This test assembly is also the sample whose literals are read, so strings written in
 * these tests are themselves test data.
 */
using Mirufon.Desktop.Fonts;

namespace Mirufon.Desktop.Tests.Fonts;

public sealed class StartupCodepointsTests : IDisposable
{
    /// <summary>
    /// Its kanji are written to no content file here, so the tests look for them as literals of
    /// this assembly.
    /// </summary>
    private const string Literal = "鬱蒼とした森";

    private readonly DirectoryInfo _content = Directory.CreateTempSubdirectory("mirufon-content-");

    [Fact]
    public void Gathers_ranges_content_text_and_string_literals()
    {
        Directory.CreateDirectory(Path.Combine(_content.FullName, "riddles"));
        File.WriteAllText(Path.Combine(_content.FullName, "riddles", "stage.yaml"), "answer: 薔薇\n");
        File.WriteAllText(Path.Combine(_content.FullName, "table.csv"), "id,name\n1,龍\n");
        // Built at run time, so no literal of this assembly carries it.
        var unused = char.ConvertFromUtf32(0x9E92);
        File.WriteAllText(Path.Combine(_content.FullName, "notes.txt"), unused);

        var set = StartupCodepoints.Collect(_content.FullName, [typeof(StartupCodepointsTests).Assembly]);

        Assert.Contains('A', set);
        Assert.Contains('ゑ', set);   // hiragana block
        Assert.Contains('ヶ', set);   // katakana block
        Assert.Contains('！', set);   // full-width forms
        Assert.Contains('」', set);   // CJK punctuation
        Assert.Contains('薔', set);   // a content file, in a subfolder
        Assert.Contains('龍', set);
        Assert.DoesNotContain(unused[0], set); // not a content file type
        Assert.All(Literal, c => Assert.Contains(c, set));
        // Line breaks occur in the content files and in the literals, yet they must be filtered
        // out of the set.
        Assert.DoesNotContain('\n', set);
    }

    [Fact]
    public void Reads_every_literal_of_an_assembly()
    {
        var literals = StartupCodepoints.Literals(typeof(StartupCodepointsTests).Assembly.Location);

        Assert.Contains(Literal, literals);
        // The literal must come back whole, with its escape already turned into a real line break.
        Assert.Contains("answer: 薔薇\n", literals);
    }

    public void Dispose() => _content.Delete(recursive: true);
}
