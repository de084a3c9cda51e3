namespace Mirufon.ArtGen;

/// <summary>An instrument: renders one note, release tail included, as mono samples.</summary>
internal interface IVoice
{
    double[] Render(double frequency, double seconds, double velocity, int sampleRate);
}
