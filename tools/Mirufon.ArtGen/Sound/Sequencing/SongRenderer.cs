namespace Mirufon.ArtGen;

/// <summary>Plays a song's tracks into a stereo loop: note tails and echoes run over the end into the start.</summary>
internal static class SongRenderer
{
    public static AudioClip RenderLoop(Song song)
    {
        // Tracks render side by side (no voice is shared between tracks), then are summed in a fixed order.
        var rendered = new double[song.Tracks.Count][][];
        Parallel.For(0, song.Tracks.Count, t => rendered[t] = RenderNotes(song, song.Tracks[t]));

        var bus = new MixBus(song.SampleRate, song.Length, stereo: true, wraps: true);
        var samplesPerBeat = song.SecondsPerBeat * song.SampleRate;
        for (var t = 0; t < song.Tracks.Count; t++)
        {
            var track = song.Tracks[t];
            for (var n = 0; n < track.Notes.Count; n++)
            {
                var start = (int)Math.Round(track.Notes[n].Beat * samplesPerBeat) % song.Length;
                bus.Add(rendered[t][n], start, track.Gain, track.Pan, track.Reverb, track.Echo);
            }
        }
        var clip = bus.Finish(song.Room, song.Echo);
        Mastering.RemoveDc(clip, wraps: true);
        Mastering.SetRmsLevel(clip, song.TargetRmsDb, wraps: true);
        return clip;
    }

    private static double[][] RenderNotes(Song song, Track track) =>
        [.. track.Notes.Select(note => track.Voice.Render(PortableMath.MidiToHz(note.Midi), note.Beats * track.Gate * song.SecondsPerBeat,
            note.Velocity, song.SampleRate))];
}
