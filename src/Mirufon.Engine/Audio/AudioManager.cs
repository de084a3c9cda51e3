using Mirufon.Engine.Persistence;

namespace Mirufon.Engine.Audio;

/// <summary>
/// The game's sound API: named effects with a volume factor, sound buses, playlist music, two
/// mute switches and the player's two volume levels, all kept in the settings store. An effect requested
/// on consecutive frames keeps its one voice instead of stacking; a fresh request after a pause starts it again.
/// </summary>
public sealed class AudioManager
{
    internal const string EffectsMuteKey = "audio_se_mute";
    internal const string MusicMuteKey = "audio_bgm_mute";
    internal const string MusicVolumeKey = "audio_bgm_volume";
    internal const string EffectsVolumeKey = "audio_se_volume";

    /// <summary>The top of the volume scale: percent.</summary>
    public const int FullVolume = 100;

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

    /// <summary>The music level in percent (0 to 100); reaches the backend at once. Call <see cref="SaveVolumes"/> when the player is done.</summary>
    public int MusicVolume
    {
        get => StoredVolume(MusicVolumeKey);
        set
        {
            StoreVolume(MusicVolumeKey, value);
            _backend.SetMusicVolume(MusicVolume / (float)FullVolume);
        }
    }

    /// <summary>The sound-effect level in percent (0 to 100); reaches the backend at once.</summary>
    public int EffectsVolume
    {
        get => StoredVolume(EffectsVolumeKey);
        set
        {
            StoreVolume(EffectsVolumeKey, value);
            _backend.SetEffectsVolume(EffectsVolume / (float)FullVolume);
        }
    }

    /// <summary>Writes the levels held since the last save (a slider is saved once it is let go, not at every step of a drag).</summary>
    public void SaveVolumes() => _settings()?.Flush();

    /// <summary>Hands the stored levels to the backend; the runtime calls it once the settings store is attached.</summary>
    internal void ApplyStoredVolumes()
    {
        _backend.SetMusicVolume(MusicVolume / (float)FullVolume);
        _backend.SetEffectsVolume(EffectsVolume / (float)FullVolume);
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

    // A stored level outside the scale (an edited file) is read as the nearest level on it.
    private int StoredVolume(string key) => Math.Clamp(_settings()?.GetInt(key, FullVolume) ?? FullVolume, 0, FullVolume);

    private void StoreVolume(string key, int value) => _settings()?.SetInt(key, Math.Clamp(value, 0, FullVolume));

    private void Store(string key, bool value)
    {
        if (_settings() is not { } s) return;
        s.SetInt(key, value ? 1 : 0);
        s.Flush();
    }
}
