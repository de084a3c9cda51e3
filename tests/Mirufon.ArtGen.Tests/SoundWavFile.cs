/*
 * Reads WAV files back so that tests can examine their actual samples. Parse checks the RIFF and
 * WAVE marks, walks the chunks, takes the format from fmt and splits the interleaved data into one
 * array per channel. It returns at the data chunk, so later chunks are not read. An unexpected
 * format fails as a test assertion, and a missing data chunk as an exception.
 */
using System.Buffers.Binary;
using System.Text;

namespace Mirufon.ArtGen.Tests;

/// <summary>A 16-bit PCM WAV file read back for checking: format and samples per channel.</summary>
internal sealed class SoundWavFile
{
    private SoundWavFile(int sampleRate, short[][] channels)
    {
        SampleRate = sampleRate;
        Channels = channels;
    }

    public int SampleRate { get; }

    public short[][] Channels { get; }

    public double Seconds => (double)Channels[0].Length / SampleRate;

    public static SoundWavFile Read(string path) => Parse(File.ReadAllBytes(path));

    public static SoundWavFile Parse(byte[] bytes)
    {
        var span = bytes.AsSpan();
        Assert.Equal("RIFF", Encoding.ASCII.GetString(span[..4]));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(span[8..12]));
        int sampleRate = 0, channels = 0, offset = 12;
        // Chunks begin after the 12-byte header, and each needs 8 bytes for its id and size; a
        // shorter remainder ends the walk.
        while (offset + 8 <= span.Length)
        {
            var id = Encoding.ASCII.GetString(span.Slice(offset, 4));
            var size = BinaryPrimitives.ReadInt32LittleEndian(span[(offset + 4)..]);
            var body = span.Slice(offset + 8, size);
            if (id == "fmt ")
            {
                // Format code 1 is plain PCM; together with the 16-bit check below, it justifies
                // reading each sample as a short.
                Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(body));
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(body[14..]));
            }
            else if (id == "data")
            {
                Assert.True(channels > 0, "fmt chunk must come before data");
                // A frame holds one 2-byte sample per channel, so 400 bytes of stereo make 100
                // frames.
                var frames = size / (2 * channels);
                var samples = new short[channels][];
                for (var c = 0; c < channels; c++)
                {
                    samples[c] = new short[frames];
                    // In stereo, the second channel's sample of frame 3 lies at byte (3 * 2 + 1) *
                    // 2 = 14.
                    for (var i = 0; i < frames; i++) samples[c][i] = BinaryPrimitives.ReadInt16LittleEndian(body[((i * channels + c) * 2)..]);
                }
                return new SoundWavFile(sampleRate, samples);
            }
            // Chunks are padded to an even length without counting the pad byte: a size of 5
            // advances by 14.
            offset += 8 + size + (size & 1);
        }
        throw new InvalidDataException("No data chunk.");
    }
}
