/*
 * Carries samples from mixing to mastering. The constructor accepts one or two channels of equal
 * length and keeps the arrays themselves, so a step that writes into Channels changes the clip in
 * place.
 */
namespace Mirufon.ArtGen;

/// <summary>Rendered audio: one sample array per channel, values nominally within [-1, 1].</summary>
internal sealed class AudioClip
{
    public AudioClip(int sampleRate, params double[][] channels)
    {
        if (channels.Length is < 1 or > 2) throw new ArgumentException("Mono or stereo only.", nameof(channels));
        if (channels.Any(c => c.Length != channels[0].Length)) throw new ArgumentException("Channels differ in length.", nameof(channels));
        SampleRate = sampleRate;
        Channels = channels;
    }

    public int SampleRate { get; }

    public IReadOnlyList<double[]> Channels { get; }

    public int Length => Channels[0].Length;
}
