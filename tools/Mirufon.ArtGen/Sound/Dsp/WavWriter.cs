/*
 * Builds a whole WAV file in memory, a fixed 44-byte header followed by the samples interleaved
 * frame by frame, with the buffer sized up front from clip length and channel count.
 */
using System.Buffers.Binary;

namespace Mirufon.ArtGen;

/// <summary>Writes 16-bit PCM RIFF/WAVE files.</summary>
internal static class WavWriter
{
    private const int HeaderBytes = 44;

    public static byte[] Encode(AudioClip clip)
    {
        var channels = clip.Channels.Count;
        var dataBytes = clip.Length * channels * 2;
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the tag and this field, 8 bytes together: one mono second at
        // 44100 Hz gives 36 + 88200 = 88236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);

        var offset = HeaderBytes;
        for (var i = 0; i < clip.Length; i++)
        {
            for (var c = 0; c < channels; c++)
            {
                BinaryPrimitives.WriteInt16LittleEndian(span[offset..], ToPcm(clip.Channels[c][i]));
                offset += 2;
            }
        }
        return bytes;
    }

    /// <summary>
    /// Clamping comes before the cast, so an overshoot flattens at full scale instead of wrapping
    /// to the opposite sign; -1.0 becomes -32767, mirroring +1.0.
    /// </summary>
    private static short ToPcm(double value) => (short)Math.Round(Math.Clamp(value, -1.0, 1.0) * short.MaxValue);
}
