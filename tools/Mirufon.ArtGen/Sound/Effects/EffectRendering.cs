namespace Mirufon.ArtGen;

/// <summary>Shared frame for the sound effects: 44.1 kHz mono, a small room, levels matched by loudness.</summary>
internal static class EffectRendering
{
    public const int SampleRate = 44100;

    /// <summary>A one-shot of <paramref name="seconds"/>, its tail faded to silence by the end.</summary>
    public static AudioClip OneShot(double seconds, double levelDb, RoomSettings room, Action<MixBus> compose)
    {
        var bus = new MixBus(SampleRate, (int)Math.Round(seconds * SampleRate), stereo: false, wraps: false);
        compose(bus);
        var clip = bus.Finish(room, new EchoSettings(0.1, 0));
        Mastering.RemoveDc(clip, wraps: false);
        FadeTail(clip.Channels[0], (int)(0.03 * SampleRate));
        Mastering.SetShortTermLevel(clip, levelDb, wraps: false);
        return clip;
    }

    /// <summary>A seamless loop of <paramref name="seconds"/>: sounds running over the end continue at the start.</summary>
    public static AudioClip Loop(double seconds, double levelDb, Action<MixBus> compose)
    {
        var bus = new MixBus(SampleRate, (int)Math.Round(seconds * SampleRate), stereo: false, wraps: true);
        compose(bus);
        var clip = bus.Finish(new RoomSettings(0.5, 0.5), new EchoSettings(0.1, 0));
        Mastering.RemoveDc(clip, wraps: true);
        Mastering.SetShortTermLevel(clip, levelDb, wraps: true);
        return clip;
    }

    private static void FadeTail(double[] samples, int length)
    {
        for (var i = 0; i < length; i++) samples[samples.Length - 1 - i] *= (double)i / length;
    }
}
