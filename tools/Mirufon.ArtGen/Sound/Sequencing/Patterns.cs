namespace Mirufon.ArtGen;

/// <summary>Builders for the repetitive parts of an arrangement: drum grids and repeated figures.</summary>
internal static class Patterns
{
    /// <summary>
    /// A step grid such as <c>"X.x.|x.x."</c>: X strong, x normal, g ghost, '.' silent; '|' only helps the eye.
    /// Each step lasts <paramref name="stepBeats"/>; the grid starts at beat 0.
    /// </summary>
    public static IEnumerable<NoteEvent> Steps(string grid, double stepBeats)
    {
        var step = 0;
        foreach (var symbol in grid)
        {
            if (symbol == '|') continue;
            var velocity = symbol switch { 'X' => 1.0, 'x' => 0.7, 'g' => 0.4, _ => 0.0 };
            if (velocity > 0) yield return new NoteEvent(step * stepBeats, stepBeats, 60, velocity);
            step++;
        }
    }

    /// <summary>The same notes again every <paramref name="periodBeats"/>, <paramref name="times"/> times.</summary>
    public static IEnumerable<NoteEvent> Repeat(IEnumerable<NoteEvent> notes, double periodBeats, int times)
    {
        var source = notes.ToList();
        for (var t = 0; t < times; t++)
        {
            foreach (var note in source) yield return note with { Beat = note.Beat + t * periodBeats };
        }
    }
}
