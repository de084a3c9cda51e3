namespace Mirufon.ArtGen;

/// <summary>
/// A harmony plan: chords one after another, each a voicing for the keyboards, a bass root and a length in beats.
/// Text form: <c>"A3 C4 E4 / A1 / 4"</c> per chord, chords separated by ';'.
/// </summary>
internal sealed class ChordChart
{
    private readonly List<ChordSpan> spans;

    public ChordChart(string text)
    {
        var beat = 0.0;
        spans = [];
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = entry.Split('/', StringSplitOptions.TrimEntries);
            if (parts.Length != 3) throw new FormatException($"Chord '{entry}' needs voicing / root / beats.");
            var beats = double.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture);
            spans.Add(new ChordSpan(beat, beats, Notation.Pitches(parts[0]), Notation.Pitch(parts[1])));
            beat += beats;
        }
    }

    /// <summary>Notes made for each chord, e.g. a bass figure or a comping rhythm.</summary>
    public List<NoteEvent> Each(Func<ChordSpan, IEnumerable<NoteEvent>> figure) => [.. spans.SelectMany(figure)];

    /// <summary>Notes made for the chords from <paramref name="fromBeat"/> up to (not including) <paramref name="toBeat"/>.</summary>
    public List<NoteEvent> Each(double fromBeat, double toBeat, Func<ChordSpan, IEnumerable<NoteEvent>> figure) =>
        [.. spans.Where(s => s.Beat >= fromBeat && s.Beat < toBeat).SelectMany(figure)];
}
