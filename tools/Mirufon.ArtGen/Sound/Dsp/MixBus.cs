namespace Mirufon.ArtGen;

/// <summary>
/// Sums rendered notes into a mono or stereo buffer with reverb and echo sends. A wrapping bus is a loop:
/// whatever runs past the end continues at the start, so the loop joins without a seam.
/// </summary>
internal sealed class MixBus
{
    private readonly int sampleRate;
    private readonly bool wraps;
    private readonly double[] left;
    private readonly double[]? right;
    private readonly double[] reverbSend;
    private readonly double[] echoSend;

    public MixBus(int sampleRate, int length, bool stereo, bool wraps)
    {
        this.sampleRate = sampleRate;
        this.wraps = wraps;
        left = new double[length];
        right = stereo ? new double[length] : null;
        reverbSend = new double[length];
        echoSend = new double[length];
    }

    public int Length => left.Length;

    /// <summary>Adds <paramref name="samples"/> from sample <paramref name="start"/>; pan runs from -1 (left) to 1 (right).</summary>
    public void Add(double[] samples, int start, double gain, double pan = 0, double reverb = 0, double echo = 0)
    {
        var angle = (Math.Clamp(pan, -1, 1) + 1) / 8;
        var gainLeft = right == null ? gain : gain * PortableMath.CosCycles(angle);
        var gainRight = gain * PortableMath.SinCycles(angle);
        for (var i = 0; i < samples.Length; i++)
        {
            var index = start + i;
            if (index >= Length)
            {
                if (!wraps) break;
                index %= Length;
            }
            var value = samples[i];
            left[index] += value * gainLeft;
            if (right != null) right[index] += value * gainRight;
            reverbSend[index] += value * gain * reverb;
            echoSend[index] += value * gain * echo;
        }
    }

    /// <summary>Renders one note of <paramref name="voice"/> at <paramref name="atSeconds"/> and adds it.</summary>
    public void Play(IVoice voice, double atSeconds, double midi, double seconds, double velocity, double gain,
        double pan = 0, double reverb = 0, double echo = 0)
    {
        var samples = voice.Render(PortableMath.MidiToHz(midi), seconds, velocity, sampleRate);
        Add(samples, (int)Math.Round(atSeconds * sampleRate), gain, pan, reverb, echo);
    }

    /// <summary>Dry mix plus the room and the echo.</summary>
    public AudioClip Finish(RoomSettings room, EchoSettings echo)
    {
        var (echoLeft, echoRight) = PingPongEcho.Process(echoSend, sampleRate, echo, wraps);
        for (var i = 0; i < Length; i++) reverbSend[i] += 0.5 * (echoLeft[i] + echoRight[i]);
        var (roomLeft, roomRight) = Reverb.Process(reverbSend, sampleRate, room, wraps);
        var outLeft = new double[Length];
        var outRight = right == null ? null : new double[Length];
        for (var i = 0; i < Length; i++)
        {
            if (outRight == null)
            {
                outLeft[i] = left[i] + 0.5 * (echoLeft[i] + echoRight[i]) + 0.5 * (roomLeft[i] + roomRight[i]);
            }
            else
            {
                outLeft[i] = left[i] + echoLeft[i] + roomLeft[i];
                outRight[i] = right![i] + echoRight[i] + roomRight[i];
            }
        }
        return outRight == null ? new AudioClip(sampleRate, outLeft) : new AudioClip(sampleRate, outLeft, outRight);
    }
}
