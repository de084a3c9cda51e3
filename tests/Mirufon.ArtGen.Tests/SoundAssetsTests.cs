/*
 * Checks the generated sounds, first as bytes against the committed assets and then as decoded
 * samples for format, level, loudness and loop joins. The class fixture renders everything once
 * into a temporary folder, so these tests share one set of files and must not change it. Loops are
 * judged by SoundLoopSeam, which is itself tested here on synthetic sine waves.
 */
namespace Mirufon.ArtGen.Tests;

public sealed class SoundAssetsTests(SoundRenderFixture rendered) : IClassFixture<SoundRenderFixture>
{
    private static readonly string CommittedAudio = Path.Combine(RepoLocator.Find(), "assets", "Audio");

    [Fact]
    public void RenderingAgainGivesTheCommittedFilesByteForByte()
    {
        var committed = Listing(CommittedAudio);
        // Comparing the sorted name lists first catches missing or extra files, so the loop below
        // can open each name in both folders.
        Assert.Equal(committed, Listing(rendered.AudioFolder));
        foreach (var file in committed)
        {
            var same = File.ReadAllBytes(Path.Combine(CommittedAudio, file)).AsSpan()
                .SequenceEqual(File.ReadAllBytes(Path.Combine(rendered.AudioFolder, file)));
            Assert.True(same, $"{file} differs from the committed asset; run the sounds generator and commit.");
        }
    }

    [Theory]
    [InlineData("se/ok.wav", 44100, 1, 0.3, 2)]
    [InlineData("se/ng.wav", 44100, 1, 0.3, 2)]
    [InlineData("se/kamihiraku.wav", 44100, 1, 0.3, 2)]
    [InlineData("se/coin.wav", 44100, 1, 0.3, 2)]
    [InlineData("se/move.wav", 44100, 1, 1, 1)]
    [InlineData("se/fall.wav", 44100, 1, 1, 1)]
    [InlineData("se/arm_open.wav", 44100, 1, 0.2, 1)]
    [InlineData("se/item_get0.wav", 44100, 1, 0.5, 2)]
    [InlineData("se/item_get1.wav", 44100, 1, 0.5, 2)]
    [InlineData("se/item_get2.wav", 44100, 1, 0.5, 3)]
    [InlineData("se/item_get3.wav", 44100, 1, 1.5, 5)]
    [InlineData("se/system_ok.wav", 44100, 1, 0.05, 0.5)]
    [InlineData("bgm/title_op.wav", 44100, 2, 30, 34)]
    [InlineData("bgm/main.wav", 32000, 2, 30, 46)]
    [InlineData("bgm/Cyber_Field.wav", 44100, 2, 30, 34)]
    public void EachFileHasItsFormatLengthAndHeadroom(string file, int sampleRate, int channels, double minSeconds, double maxSeconds)
    {
        var wav = rendered.Read(file);

        Assert.Equal(sampleRate, wav.SampleRate);
        Assert.Equal(channels, wav.Channels.Length);
        Assert.InRange(wav.Seconds, minSeconds, maxSeconds);
        foreach (var channel in wav.Channels)
        {
            // The cast to int matters because Math.Abs throws for the lowest short, -32768. A peak
            // of 16384 is half of full scale, about -6 dB; a silent channel gives negative
            // infinity and fails the range.
            var peak = channel.Max(s => Math.Abs((int)s)) / 32768.0;
            Assert.InRange(20 * Math.Log10(peak), -20, -1);
            // The mean must stay within about 33 sample steps of zero, which rules out a constant
            // offset.
            Assert.InRange(channel.Average(s => (double)s) / 32768, -0.001, 0.001);
        }
    }

    [Theory]
    [InlineData("bgm/title_op.wav")]
    [InlineData("bgm/main.wav")]
    [InlineData("bgm/Cyber_Field.wav")]
    public void MusicSitsAtAModerateLoudness(string file)
    {
        var wav = rendered.Read(file);
        // Squares are summed as doubles because an int sum would overflow after a few loud
        // samples: 32000 squared is already about a thousand million.
        var sum = wav.Channels.Sum(c => c.Sum(s => (double)s * s));
        // Pools the channels into one figure, dividing by channels times samples per channel. The
        // accepted range is roughly 0.12 to 0.20 of full scale.
        var rms = Math.Sqrt(sum / (wav.Channels.Length * wav.Channels[0].Length)) / 32768;

        Assert.InRange(20 * Math.Log10(rms), -18.5, -14);
    }

    [Theory]
    [InlineData("se/move.wav")]
    [InlineData("se/fall.wav")]
    [InlineData("bgm/title_op.wav")]
    [InlineData("bgm/main.wav")]
    [InlineData("bgm/Cyber_Field.wav")]
    public void LoopsJoinWithoutAJump(string file)
    {
        foreach (var channel in rendered.Read(file).Channels)
        {
            Assert.True(SoundLoopSeam.IsSeamless(channel, out var detail), $"{file}: {detail}");
        }
    }

    [Fact]
    public void SeamCheckTellsAWholeNumberOfCyclesFromACut()
    {
        // At 441 Hz and 44100 samples per second a cycle takes exactly 100 samples, so 44100
        // samples hold 441 whole cycles. Dropping 25 ends the wave near its trough: the step back
        // to 0 is about 19960, while ordinary steps stay below 1260.
        short[] Sine(int length) => [.. Enumerable.Range(0, length).Select(i => (short)Math.Round(20000 * Math.Sin(2 * Math.PI * 441 * i / 44100)))];

        Assert.True(SoundLoopSeam.IsSeamless(Sine(44100), out _));
        Assert.False(SoundLoopSeam.IsSeamless(Sine(44100 - 25), out var detail), detail);
    }

    /// <summary>
    /// Forward slashes and ordinal order make the lists comparable whatever the platform's
    /// separator or culture.
    /// </summary>
    private static List<string> Listing(string folder) =>
        [.. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(folder, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)];
}
