namespace Mirufon.ArtGen;

/// <summary>One note of a track: start and length in beats, pitch as a MIDI number, velocity in (0, 1].</summary>
internal readonly record struct NoteEvent(double Beat, double Beats, double Midi, double Velocity = 1);
