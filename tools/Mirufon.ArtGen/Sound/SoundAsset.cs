namespace Mirufon.ArtGen;

/// <summary>A file under assets/Audio and how to render it.</summary>
internal sealed record SoundAsset(string RelativePath, Func<AudioClip> Render);
