using Mirufon.Engine.Persistence;

namespace Mirufon.Engine.Audio;

/// <summary>
/// The game's sound API: named effects with a volume factor, sound buses, playlist music and two
/// mute switches kept in the settings store. An effect requested on consecutive frames keeps its one
/// voice instead of stacking; a fresh request after a pause starts it again.
/// </summary>
public sealed class AudioManager
{
    internal const string EffectsMuteKey = "audio_se_mute";
    internal const string MusicMuteKey = "audio_bgm_mute";

    private readonly IAudioBackend _backend;
    private readonly GameTime _time;
    private readonly Func<SettingsStore?> _settings;
    private readonly Dictionary<string, int> _lastRequestFrame = new(StringComparer.Ordinal);
    private string? _musicClip;
    private string? _requestedClip;

    public AudioManager(IAudioBackend backend, GameTime time, Func<SettingsStore?> settings)
    {
        _backend = backend;
        _time = time;
        _settings = settings;
    }

    public IAudioBackend Backend => _backend;

    public bool EffectsMuted
    {
        get => _settings()?.GetInt(EffectsMuteKey, 0) == 1;
        set => Store(EffectsMuteKey, value);
    }

    public bool MusicMuted
    {
        get => _settings()?.GetInt(MusicMuteKey, 0) == 1;
        set
        {
            Store(MusicMuteKey, value);
            if (value) { _backend.StopMusic(); _musicClip = null; }
            else if (_requestedClip is { } clip) StartMusic(clip);
        }
    }

    public void PlaySE(string name, float volume = 1f)
    {
        if (EffectsMuted) return;
        var frame = _time.FrameCount;
        var continuing = _lastRequestFrame.TryGetValue(name, out var last) && last >= frame - 1 && _backend.IsEffectPlaying(name);
        _lastRequestFrame[name] = frame;
        if (continuing) _backend.SetEffectVolume(name, volume);
        else _backend.PlayEffect(name, volume);
    }

    /// <summary>Stops the effects playing on a bus; each looping effect plays on the bus of its own name.</summary>
    public void StopBus(string bus)
    {
        _lastRequestFrame.Remove(bus);
        _backend.StopEffect(bus);
    }

    /// <summary>Starts a clip of a playlist, looping. The same clip already playing keeps on.</summary>
    public void PlayMusic(string playlist, string clip)
    {
        _ = playlist; // playlists only group clips for authors; a clip name is unique
        _requestedClip = clip;
        if (MusicMuted || _musicClip == clip) return;
        StartMusic(clip);
    }

    public void StopAllMusic()
    {
        _requestedClip = null;
        _musicClip = null;
        _backend.StopMusic();
    }

    internal void Update() => _backend.Update();

    private void StartMusic(string clip)
    {
        _musicClip = clip;
        _backend.PlayMusic(clip);
    }

    private void Store(string key, bool value)
    {
        if (_settings() is not { } s) return;
        s.SetInt(key, value ? 1 : 0);
        s.Flush();
    }
}
