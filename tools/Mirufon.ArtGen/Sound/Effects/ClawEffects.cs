namespace Mirufon.ArtGen;

/// <summary>The claw machine's effects: coin in, the gantry motor, the arm, the rattle of the lift.</summary>
internal static class ClawEffects
{
    private const int Rate = EffectRendering.SampleRate;
    private const double LoopSeconds = 1.0;

    /// <summary>A coin's metallic ding: a short strike and a higher ringing one.</summary>
    public static AudioClip Coin() => EffectRendering.OneShot(0.9, -15, new RoomSettings(0.45, 0.4), bus =>
    {
        var metal = new AdditiveVoice(
            [new(1, 1, 0.75), new(2.32, 0.45, 0.45), new(3.86, 0.28, 0.3), new(5.41, 0.18, 0.2), new(6.9, 0.08, 0.12)],
            release: 0.06);
        var clink = new NoiseHitVoice(0xC0C00003, 7500, 1.2, 0.0002, 0.02);
        bus.Play(clink, 0, 60, 0.02, 1.0, 0.5);
        bus.Play(metal, 0, Notation.Pitch("G6"), 0.07, 0.75, 0.7, reverb: 0.2);
        bus.Play(metal, 0.075, Notation.Pitch("C7"), 0.6, 1.0, 0.7, reverb: 0.2);
    });

    /// <summary>
    /// The gantry motor, one second that loops: a buzzing hum, a gear whine and tooth chatter. Every part
    /// repeats a whole number of times per second, so the loop has no join.
    /// </summary>
    public static AudioClip MotorLoop() => EffectRendering.Loop(LoopSeconds, -21, bus =>
    {
        var noise = new NoiseSource(0x0707_0707);
        var length = bus.Length;
        var hum = new double[length];
        var whine = new double[length];
        var chatter = FilteredNoise.Band(noise, length, 1600, 3, Rate, wraps: true);
        var rumble = FilteredNoise.Low(noise, length, 160, Rate, wraps: true);
        for (var i = 0; i < length; i++)
        {
            var t = (double)i / Rate;
            var phase = 110 * t + 0.5 * PortableMath.SinCycles(5 * t);
            for (var k = 1; k <= 28; k++)
            {
                var roll = 1 / (1 + k * 110 / 1400.0 * (k * 110 / 1400.0));
                hum[i] += PortableMath.SinCycles(k * phase) * roll / k;
            }
            whine[i] = (PortableMath.SinCycles(880 * t) + 0.3 * PortableMath.SinCycles(1760 * t)) * (0.8 + 0.2 * PortableMath.SinCycles(3 * t));
            var teeth = 0.5 - 0.5 * PortableMath.CosCycles(22 * t);
            chatter[i] *= teeth * teeth * teeth * teeth;
        }
        bus.Add(hum, 0, 0.6);
        bus.Add(whine, 0, 0.06);
        bus.Add(chatter, 0, 0.5);
        bus.Add(rumble, 0, 1.0);
    });

    /// <summary>
    /// Balls rattling and rolling, one second that loops: scattered small knocks and ticks over a low roll; knocks
    /// near the end ring on into the start.
    /// </summary>
    public static AudioClip RattleLoop() => EffectRendering.Loop(LoopSeconds, -21, bus =>
    {
        var noise = new NoiseSource(0xFA11);
        var roll = FilteredNoise.Band(noise, bus.Length, 380, 0.8, Rate, wraps: true);
        for (var i = 0; i < roll.Length; i++)
        {
            var t = (double)i / Rate;
            roll[i] *= 0.65 + 0.25 * PortableMath.SinCycles(3 * t) + 0.1 * PortableMath.SinCycles(7 * t + 0.3);
        }
        bus.Add(roll, 0, 0.6);
        for (var k = 0; k < 30; k++)
        {
            var at = noise.NextUnit() * LoopSeconds;
            var tick = Knock(noise, noise.NextRange(1800, 4200), noise.NextRange(0.012, 0.035));
            var level = noise.NextRange(0.25, 1.0);
            bus.Add(tick, (int)(at * Rate), level * 0.5);
            if (noise.NextUnit() < 0.4) bus.Add(tick, (int)((at + noise.NextRange(0.005, 0.012)) * Rate), level * 0.25);
        }
        for (var k = 0; k < 7; k++)
        {
            var at = noise.NextUnit() * LoopSeconds;
            bus.Add(Knock(noise, noise.NextRange(500, 900), 0.06), (int)(at * Rate), noise.NextRange(0.4, 0.7));
        }
    });

    /// <summary>The arm: a short servo whirr ending in the clack of the jaws and a lighter latch click.</summary>
    public static AudioClip ArmOpen() => EffectRendering.OneShot(0.5, -16, new RoomSettings(0.35, 0.6), bus =>
    {
        var noise = new NoiseSource(0xA4A4);
        bus.Add(Whirr(0.2), 0, 0.55, reverb: 0.1);
        var clack = new NoiseHitVoice(0xC0C00001, 3000, 0.8, 0.0003, 0.012);
        var latch = new NoiseHitVoice(0xC0C00002, 4500, 1.2, 0.0002, 0.008);
        var at = (int)(0.19 * Rate);
        bus.Play(clack, 0.19, 60, 0.01, 1.0, 1.4, reverb: 0.15);
        bus.Add(Knock(noise, 1150, 0.05), at, 0.6, reverb: 0.15);
        bus.Add(Knock(noise, 2100, 0.03), at, 0.3);
        bus.Add(Knock(noise, 140, 0.07), at, 0.7);
        bus.Play(latch, 0.235, 60, 0.01, 1.0, 0.6, reverb: 0.1);
    });

    /// <summary>A struck resonance: a sine ringing down from a tiny noise click.</summary>
    private static double[] Knock(NoiseSource noise, double hz, double ring)
    {
        var output = new double[(int)(ring * Rate)];
        var factor = PortableMath.DecayFactor(ring, Rate);
        var attack = 0.0004 * Rate;
        var level = 1.0;
        var phase = noise.NextUnit();
        for (var i = 0; i < output.Length; i++)
        {
            var click = i < attack * 2 ? 0.3 * noise.NextSigned() : 0;
            var edge = Math.Min(1, (i + 1) / attack) * Math.Min(1, (output.Length - i) / (attack * 4));
            output[i] = (PortableMath.SinCycles(phase) + click) * level * edge;
            phase = Waveform.Advance(phase, hz / Rate);
            level *= factor;
        }
        return output;
    }

    private static double[] Whirr(double seconds)
    {
        var length = (int)(seconds * Rate);
        var output = new double[length];
        var filter = new StateVariableFilter(Rate);
        filter.Tune(1100, 1.2);
        var phase = 0.0;
        for (var i = 0; i < length; i++)
        {
            var x = (double)i / length;
            var increment = (180 + 80 * x) / Rate;
            var chatter = 0.75 + 0.25 * PortableMath.SinCycles(35.0 * i / Rate);
            var shape = Math.Min(1, i / (0.02 * Rate)) * Math.Min(1, (length - i) / (0.03 * Rate));
            filter.Process(Waveform.Saw(phase, increment) + 0.5 * Waveform.Pulse(phase, increment, 0.3));
            output[i] = filter.Band * chatter * shape;
            phase = Waveform.Advance(phase, increment);
        }
        return output;
    }
}
