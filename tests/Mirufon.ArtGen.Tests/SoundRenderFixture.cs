namespace Mirufon.ArtGen.Tests;

/// <summary>Renders every sound once into a temporary folder for the sound tests to share.</summary>
public sealed class SoundRenderFixture : IDisposable
{
    public SoundRenderFixture()
    {
        AssetsFolder = Path.Combine(Path.GetTempPath(), "mirufon-sounds-" + Guid.NewGuid().ToString("N"));
        SoundGenerator.GenerateAll(AssetsFolder);
    }

    public string AssetsFolder { get; }

    public string AudioFolder => Path.Combine(AssetsFolder, "Audio");

    internal SoundWavFile Read(string relativePath) => SoundWavFile.Read(Path.Combine(AudioFolder, relativePath));

    public void Dispose() => Directory.Delete(AssetsFolder, recursive: true);
}
