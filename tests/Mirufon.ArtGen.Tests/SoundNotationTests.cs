/*
 * Pins the music notation: pitch names to MIDI numbers, note text to timed events, and chord
 * figures to notes inside the chord's span.
 */
namespace Mirufon.ArtGen.Tests;

public sealed class SoundNotationTests
{
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#3", 54)]
    [InlineData("Bb1", 34)]
    [InlineData("Db5", 73)]
    [InlineData("B3", 59)]
    [InlineData("C#-1", 1)]
    public void PitchNamesGiveMidiNumbers(string name, int midi) => Assert.Equal(midi, Notation.Pitch(name));

    [Fact]
    public void RestsChordsAndVelocitiesKeepTheBeatCount()
    {
        var notes = Notation.Parse("E5:1 r:0.5 C4+E4+G4:2 | A4:0.5@0.3", startBeat: 4, velocity: 0.8);

        Assert.Equal(
            [new(4, 1, 76, 0.8), new(5.5, 2, 60, 0.8), new(5.5, 2, 64, 0.8), new(5.5, 2, 67, 0.8), new NoteEvent(7.5, 0.5, 69, 0.3)],
            notes);
    }

    [Fact]
    public void AChordFigureIsCutAtTheEndOfItsChord()
    {
        // The chord covers beats 8 to 10: the second note starts at 9.5 and is cut to 0.5, and the
        // third would start at 10.5 and is dropped.
        var chord = new ChordSpan(8, 2, [57, 60, 64], 45);

        var notes = chord.Figure("R:1.5 t3':1 5:1").ToList();

        Assert.Equal([new(8, 1.5, 45, 0.8), new NoteEvent(9.5, 0.5, 81, 0.8)], notes);
    }

    [Theory]
    [InlineData("E5")]
    [InlineData("H4:1")]
    public void MalformedNotesAreRejected(string text) => Assert.Throws<FormatException>(() => Notation.Parse(text));
}
