namespace Mirufon.ArtGen;

/// <summary>The button release sound shared by every screen.</summary>
internal static class UiEffects
{
    /// <summary>A short soft pop: a sine dropping an octave in a few milliseconds over a faint click.</summary>
    public static AudioClip SystemOk() => EffectRendering.OneShot(0.16, -18, new RoomSettings(0.2, 0.8), bus =>
    {
        const int rate = EffectRendering.SampleRate;
        var pop = new double[(int)(0.14 * rate)];
        var drop = PortableMath.Exp(-1 / (0.012 * rate));
        var fade = PortableMath.DecayFactor(0.11, rate);
        double phase = 0, sweep = 1, level = 1;
        for (var i = 0; i < pop.Length; i++)
        {
            var attack = Math.Min(1, (i + 1) / (0.0008 * rate));
            pop[i] = (PortableMath.SinCycles(phase) + 0.12 * PortableMath.SinCycles(2 * phase)) * level * attack;
            phase = Waveform.Advance(phase, (640 + 760 * sweep) / rate);
            sweep *= drop;
            level *= fade;
        }
        bus.Add(pop, 0, 1.0, reverb: 0.05);
        bus.Play(new NoiseHitVoice(0xB0B0001, 4200, 0.9, 0.0002, 0.004), 0, 60, 0.01, 1.0, 0.6);
    });
}
