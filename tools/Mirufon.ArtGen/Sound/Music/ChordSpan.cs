using System.Globalization;

namespace Mirufon.ArtGen;

/// <summary>One chord of a <see cref="ChordChart"/>: where it starts, how long it lasts, its voicing and bass root.</summary>
internal sealed record ChordSpan(double Beat, double Beats, IReadOnlyList<int> Voicing, int Root)
{
    /// <summary>
    /// Notes of a figure written against this chord, cut off at its end. Tokens are <c>what:beats[@velocity]</c>, what
    /// being R (root), 5 (fifth), 8 (root an octave up), C (the whole voicing), t0…t9 (one voicing tone, counting on
    /// into the next octave) or r (rest); a trailing ' lifts any of them an octave: <c>R:1 5:0.5 8:0.5 C':2</c>.
    /// </summary>
    public IEnumerable<NoteEvent> Figure(string figure, double velocity = 0.8)
    {
        var offset = 0.0;
        foreach (var token in figure.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var at = token.IndexOf('@', StringComparison.Ordinal);
            var noteVelocity = at < 0 ? velocity : velocity * double.Parse(token[(at + 1)..], CultureInfo.InvariantCulture);
            var body = at < 0 ? token : token[..at];
            var colon = body.IndexOf(':', StringComparison.Ordinal);
            var beats = double.Parse(body[(colon + 1)..], CultureInfo.InvariantCulture);
            var what = body[..colon];
            if (offset >= Beats) yield break;
            var length = Math.Min(beats, Beats - offset);
            foreach (var pitch in Pitches(what)) yield return new NoteEvent(Beat + offset, length, pitch, noteVelocity);
            offset += beats;
        }
    }

    private IEnumerable<int> Pitches(string what)
    {
        var lift = 0;
        while (what.EndsWith('\''))
        {
            lift += 12;
            what = what[..^1];
        }
        IEnumerable<int> pitches = what switch
        {
            "r" => [],
            "R" => [Root],
            "5" => [Root + 7],
            "8" => [Root + 12],
            "C" => Voicing,
            _ when what.Length == 2 && what[0] == 't' && char.IsAsciiDigit(what[1]) => [Tone(what[1] - '0')],
            _ => throw new FormatException($"Unknown figure note '{what}'."),
        };
        return pitches.Select(p => p + lift);
    }

    private int Tone(int index) => Voicing[index % Voicing.Count] + 12 * (index / Voicing.Count);
}
