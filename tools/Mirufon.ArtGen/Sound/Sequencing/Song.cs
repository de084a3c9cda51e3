namespace Mirufon.ArtGen;

/// <summary>A looping piece: tempo, length in bars, parts, room and echo, and the loudness to master it to.</summary>
internal sealed record Song(int SampleRate, double Bpm, int BeatsPerBar, int Bars, IReadOnlyList<Track> Tracks)
{
    public RoomSettings Room { get; init; } = new(0.8, 0.4);
    public EchoSettings Echo { get; init; } = new(0.375, 0.3);
    public double TargetRmsDb { get; init; } = -16;

    public double SecondsPerBeat => 60 / Bpm;

    /// <summary>Loop length in samples: whole bars.</summary>
    public int Length => (int)Math.Round(Bars * BeatsPerBar * SecondsPerBeat * SampleRate);
}
