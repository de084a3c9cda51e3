namespace Mirufon.Engine.Audio;

/// <summary>A silent backend that records every call, for tests and the headless host.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly HashSet<string> _playing = new(StringComparer.Ordinal);

    /// <summary>Every call in order, e.g. "play ok 1", "stop move", "music main", "music stop", "volume music 0.4".</summary>
    public List<string> Calls { get; } = [];

    public string? Music { get; private set; }

    public float MusicVolume { get; private set; } = 1f;

    public float EffectsVolume { get; private set; } = 1f;

    public void PlayEffect(string name, float volume)
    {
        _playing.Add(name);
        Calls.Add(FormattableString.Invariant($"play {name} {volume}"));
    }

    public void SetEffectVolume(string name, float volume) { }

    public bool IsEffectPlaying(string name) => _playing.Contains(name);

    public void StopEffect(string name)
    {
        _playing.Remove(name);
        Calls.Add($"stop {name}");
    }

    public void PlayMusic(string clip)
    {
        Music = clip;
        Calls.Add($"music {clip}");
    }

    public void StopMusic()
    {
        Music = null;
        Calls.Add("music stop");
    }

    public void SetMusicVolume(float volume)
    {
        MusicVolume = volume;
        Calls.Add(FormattableString.Invariant($"volume music {volume}"));
    }

    public void SetEffectsVolume(float volume)
    {
        EffectsVolume = volume;
        Calls.Add(FormattableString.Invariant($"volume effects {volume}"));
    }

    public void Update() { }
}
