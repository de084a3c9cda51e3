namespace Mirufon.ArtGen;

/// <summary>
/// A part of a song: its instrument, notes and place in the mix. <see cref="Gate"/> shortens every note to that
/// fraction of its written length (detached playing).
/// </summary>
internal sealed record Track(IVoice Voice, IReadOnlyList<NoteEvent> Notes, double Gain)
{
    public double Pan { get; init; }
    public double Reverb { get; init; }
    public double Echo { get; init; }
    public double Gate { get; init; } = 1;
}
