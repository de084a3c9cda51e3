using System.Globalization;

namespace Mirufon.ArtGen;

/// <summary>
/// Melodies as text, read left to right: <c>E5:1</c> is E in octave 5 for one beat, <c>r:0.5</c> a half-beat rest,
/// <c>C4+E4+G4:2</c> a chord, <c>A4:1@0.7</c> a softer note. Sharps and flats: <c>F#4</c>, <c>Bb3</c>.
/// </summary>
internal static class Notation
{
    public static List<NoteEvent> Parse(string text, double startBeat = 0, double velocity = 0.8)
    {
        var notes = new List<NoteEvent>();
        var beat = startBeat;
        foreach (var token in text.Split((char[])[' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            var at = token.IndexOf('@', StringComparison.Ordinal);
            var noteVelocity = at < 0 ? velocity : double.Parse(token[(at + 1)..], CultureInfo.InvariantCulture);
            var body = at < 0 ? token : token[..at];
            var colon = body.IndexOf(':', StringComparison.Ordinal);
            if (colon < 0) throw new FormatException($"Note '{token}' has no length.");
            var beats = double.Parse(body[(colon + 1)..], CultureInfo.InvariantCulture);
            var pitches = body[..colon];
            if (pitches != "r")
            {
                foreach (var pitch in pitches.Split('+')) notes.Add(new NoteEvent(beat, beats, Pitch(pitch), noteVelocity));
            }
            beat += beats;
        }
        return notes;
    }

    /// <summary>MIDI numbers of space-separated pitches, e.g. a chord voicing "A3 C4 E4".</summary>
    public static int[] Pitches(string text) =>
        [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Pitch)];

    /// <summary>MIDI number of a pitch name such as "C4" (60), "F#3" or "Bb1".</summary>
    public static int Pitch(string name)
    {
        var semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"Unknown pitch '{name}'."),
        };
        var rest = name[1..];
        while (rest.Length > 0 && rest[0] is '#' or 'b')
        {
            semitone += rest[0] == '#' ? 1 : -1;
            rest = rest[1..];
        }
        return 12 * (int.Parse(rest, CultureInfo.InvariantCulture) + 1) + semitone;
    }
}
