/*
 * Runs ContentCheck over damaged copies of the repository's content and looks at the exit code,
 * the printed messages and whether anything is thrown. Each test first fills its own temporary
 * folder through Copy, so the repository's files are never written to. The fuzz test then loops:
 * pick a file, let Mutate damage its bytes, run the check, put the bytes back. The other tests
 * plant one known fault and pin the exact place and wording of the report.
 */
using System.Diagnostics;
using System.Text;
using Mirufon.Game.Content;

namespace Mirufon.Game.Tests.Content;

/// <summary>
/// The real content, mutated a few hundred ways per run from a fixed seed: the loaders and the check must turn every
/// fault into a message, never an exception. A failure names the seed, the file and the mutation to replay it.
/// </summary>
public sealed class ContentFuzzTests : IDisposable
{
    /// <summary>
    /// One Random made from this seed picks the files and the mutations, so a reported mutation
    /// number can only be reached again by running the ones before it. Adding or removing a draw
    /// changes all that follow.
    /// </summary>
    private const int Seed = 20261225;
    private const int Mutations = 300;
    /// <summary>
    /// Punctuation that YAML or CSV gives a meaning to, so that one inserted byte is likely to
    /// change the structure and not just a word. The colon is listed twice and is drawn twice as
    /// often as the others.
    /// </summary>
    private static readonly byte[] Bytes = "::?-[]{}\"'#&*!|>%@,\n \t~\\"u8.ToArray();

    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so no two cases share this
    /// folder.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("mirufon-fuzz-").FullName;

    [Fact]
    public void Every_mutation_of_the_content_is_a_message_not_an_exception()
    {
        var content = Path.Combine(_dir, "content");
        Copy(RepoPaths.Content, content);
        // The order GetFiles returns is not guaranteed; without the ordinal sort the same seed
        // could pick other files on another machine.
        var files = Directory.GetFiles(content, "*", SearchOption.AllDirectories)
            .Where(f => f.EndsWith(".yaml", StringComparison.Ordinal) || f.EndsWith(".csv", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal).ToArray();
        var random = new Random(Seed);
        var unhandled = new List<string>();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < Mutations; i++)
        {
            var file = files[random.Next(files.Length)];
            var original = File.ReadAllBytes(file);
            var (mutated, what) = Mutate(original, random);
            File.WriteAllBytes(file, mutated);
            try
            {
                // The exit code is dropped on purpose: a mutation may leave the content valid or
                // break it, and both are fine here. Only an exception counts.
                ContentCheck.Run(content, RepoPaths.Assets, TextWriter.Null, ContentOptions.Complete(RepoPaths.Assets));
            }
            catch (Exception e)
            {
                // Collected instead of thrown, so one run lists every escaping mutation with what
                // is needed to replay it.
                unhandled.Add($"mutation {i} ({what}) of {Path.GetRelativePath(content, file)}: {e.GetType().Name}: {e.Message}");
            }
            finally
            {
                // Restoring in the finally block keeps each pass to a single fault, even after an
                // exception; otherwise damage would pile up and the message would name the wrong
                // cause.
                File.WriteAllBytes(file, original);
            }
        }
        Assert.True(unhandled.Count == 0, $"{unhandled.Count} of {Mutations} mutations (seed {Seed}) escaped as exceptions:\n" + string.Join("\n", unhandled));
        // For the counts: how many ran, and how long they took.
        Console.WriteLine($"content fuzz: {Mutations} mutations, {unhandled.Count} unhandled, {clock.ElapsedMilliseconds} ms");
    }

    [Theory]
    [InlineData("riddles/stage_11.yaml", "questions:\n :\n")]
    [InlineData("riddles/stage_11.yaml", "questions:\n  - :\n")]
    [InlineData("scenarios/opening.yaml", "Opening:\n :\n")]
    [InlineData("riddles/stage_11.yaml", "? [a, b]\n: c\n")]
    public void A_bare_colon_is_a_yaml_message(string file, string text)
    {
        var content = Path.Combine(_dir, "content");
        Copy(RepoPaths.Content, content);
        File.WriteAllText(Path.Combine(content, file), text);
        using var output = new StringWriter();

        // Exit code 1 means errors were reported, where an escaping exception would fail the test
        // before this line.
        Assert.Equal(1, ContentCheck.Run(content, RepoPaths.Assets, output, ContentOptions.Complete(RepoPaths.Assets)));
        Assert.Contains($"content/{file}:", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_plain_question_mark_in_a_flow_list_is_warned_about_and_the_shipped_riddles_quote_theirs()
    {
        var content = Path.Combine(_dir, "content");
        Copy(RepoPaths.Content, content);
        var path = Path.Combine(content, "riddles/stage_11.yaml");
        File.WriteAllText(path, File.ReadAllText(path).Replace("\"さ　?\"", "さ　?", StringComparison.Ordinal));
        using var output = new StringWriter();

        // A warning alone leaves the exit code at 0.
        Assert.Equal(0, ContentCheck.Run(content, RepoPaths.Assets, output, ContentOptions.Complete(RepoPaths.Assets)));
        // Single does two jobs: it fails if the replacement above found nothing to change, and it
        // fails if any other shipped file draws a YAML warning.
        var warning = Assert.Single(output.ToString().Split('\n'), l => l.Contains("warning: yaml:", StringComparison.Ordinal));
        Assert.StartsWith("content/riddles/stage_11.yaml:35: warning: yaml: quote 'さ　?'", warning, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("riddles/stage_12.yaml")]
    [InlineData("tables/stage_table.csv")]
    [InlineData("scenarios/opening.yaml")]
    public void Invalid_utf8_is_refused_with_its_byte_offset(string file)
    {
        var content = Path.Combine(_dir, "content");
        Copy(RepoPaths.Content, content);
        var path = Path.Combine(content, file);
        var bytes = File.ReadAllBytes(path);
        var at = Array.IndexOf(bytes, (byte)'\n') + 1;
        // This is only invalid while the next byte is outside 0x80 to 0xBF; otherwise the two
        // would decode as one letter.
        bytes[at] = 0xC3; // a lead byte with no continuation
        File.WriteAllBytes(path, bytes);
        using var output = new StringWriter();

        Assert.Equal(1, ContentCheck.Run(content, RepoPaths.Assets, output, ContentOptions.Complete(RepoPaths.Assets)));
        Assert.Contains($"content/{file}:2: file: not valid UTF-8 at byte {at}", output.ToString(), StringComparison.Ordinal);
    }

    private static (byte[] Bytes, string What) Mutate(byte[] original, Random random)
    {
        var bytes = original.ToList();
        // In a file of 10 bytes this is 0 to 9, so an inserted byte goes before an existing one
        // and a cut always drops at least the last byte. For an empty file it is 0.
        var at = random.Next(Math.Max(1, bytes.Count));
        switch (random.Next(7))
        {
            case 0:
                if (bytes.Count > 0) bytes.RemoveAt(at);
                return ([.. bytes], $"byte {at} cut");
            case 1:
                var b = Bytes[random.Next(Bytes.Length)];
                bytes.Insert(at, b);
                return ([.. bytes], $"'{Encoding.ASCII.GetString([b])}' put in at byte {at}");
            case 2:
                // Flips exactly one of the eight bits: 'a' (0x61) with bit 7 flipped becomes 0xE1,
                // which is no longer ASCII.
                bytes[at] ^= (byte)(1 << random.Next(8));
                return ([.. bytes], $"bit flipped at byte {at}");
            case 3:
                bytes.Insert(at, (byte)random.Next(0x80, 0x100));
                return ([.. bytes], $"high byte put in at byte {at}");
            case 4:
                return ([.. bytes.Take(at)], $"cut at byte {at}");
            case 5:
                var lines = Encoding.UTF8.GetString(original).Split('\n').ToList();
                var line = random.Next(lines.Count);
                lines.Insert(line, lines[random.Next(lines.Count)]);
                return (Encoding.UTF8.GetBytes(string.Join('\n', lines)), $"a line copied to line {line + 1}");
            default:
                // A final newline leaves an empty last entry: "a\nb\n" splits into three, and
                // removing the third drops only that newline.
                var all = Encoding.UTF8.GetString(original).Split('\n').ToList();
                var gone = random.Next(all.Count);
                all.RemoveAt(gone);
                return (Encoding.UTF8.GetBytes(string.Join('\n', all)), $"line {gone + 1} removed");
        }
    }

    private static void Copy(string from, string to)
    {
        // File.Copy does not create folders, so the whole tree has to exist before the first file
        // is copied.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)), overwrite: true);
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}
