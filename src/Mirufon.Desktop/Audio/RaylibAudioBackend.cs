using Mirufon.Engine.Audio;
using Raylib_cs;

namespace Mirufon.Desktop.Audio;

/// <summary>
/// Sound through raylib: effects from assets/Audio/se/&lt;name&gt;.wav, one voice per name, loaded on
/// first use; music from assets/Audio/bgm/&lt;clip&gt;.wav as a looping stream. Without an audio device
/// everything is silent, said once; a missing file is silent for its name, said once per name.
/// The player's two levels scale the music and every effect's own volume factor.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly string _assetRoot;
    private readonly Action<string> _log;
    private bool _ready;
    private readonly Dictionary<string, Sound?> _effects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _effectFactors = new(StringComparer.Ordinal);
    private readonly HashSet<string> _missingMusic = new(StringComparer.Ordinal);
    private Music? _music;
    private float _musicLevel = 1f;
    private float _effectsLevel = 1f;

    /// <summary>Silent until <see cref="DeviceOpened"/> says there is a device.</summary>
    public RaylibAudioBackend(string assetRoot, Action<string> log)
    {
        _assetRoot = assetRoot;
        _log = log;
    }

    /// <summary>What <see cref="OpenDevice"/> said; call once, before the first sound.</summary>
    public void DeviceOpened(bool ready)
    {
        _ready = ready;
        if (!_ready) _log("mirufon: no audio device found; running silent");
    }

    /// <summary>
    /// Opens the sound device; true when there is one. Any thread will do: the window's start-up runs it beside
    /// opening the window. Raylib's own messages should be off meanwhile (the caller sets its trace level).
    /// </summary>
    public static bool OpenDevice()
    {
        // A machine without sound makes the audio libraries complain at length; one line of ours says it all.
        using (NativeOutput.Silenced()) Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady();
    }

    public void PlayEffect(string name, float volume)
    {
        if (Effect(name) is not { } sound) return;
        _effectFactors[name] = volume;
        Raylib.SetSoundVolume(sound, volume * _effectsLevel);
        Raylib.PlaySound(sound);
    }

    public void SetEffectVolume(string name, float volume)
    {
        if (Effect(name) is not { } sound) return;
        _effectFactors[name] = volume;
        Raylib.SetSoundVolume(sound, volume * _effectsLevel);
    }

    public void SetMusicVolume(float volume)
    {
        _musicLevel = Math.Clamp(volume, 0f, 1f);
        if (_music is { } music) Raylib.SetMusicVolume(music, _musicLevel);
    }

    // A looping effect heard while the slider moves follows it at once.
    public void SetEffectsVolume(float volume)
    {
        _effectsLevel = Math.Clamp(volume, 0f, 1f);
        foreach (var (name, factor) in _effectFactors)
        {
            if (_effects.TryGetValue(name, out var s) && s is { } sound) Raylib.SetSoundVolume(sound, factor * _effectsLevel);
        }
    }

    public bool IsEffectPlaying(string name) => Effect(name) is { } sound && Raylib.IsSoundPlaying(sound);

    public void StopEffect(string name)
    {
        if (_effects.TryGetValue(name, out var s) && s is { } sound) Raylib.StopSound(sound);
    }

    public void PlayMusic(string clip)
    {
        StopMusic();
        if (!_ready) return;
        var file = Path.Combine(_assetRoot, "Audio", "bgm", clip + ".wav");
        if (!File.Exists(file))
        {
            if (_missingMusic.Add(clip)) _log($"mirufon: no music file for '{clip}' ({file}); playing none");
            return;
        }
        var music = Raylib.LoadMusicStream(file);
        music.Looping = true;
        Raylib.SetMusicVolume(music, _musicLevel);
        Raylib.PlayMusicStream(music);
        _music = music;
    }

    public void StopMusic()
    {
        if (_music is not { } music) return;
        Raylib.StopMusicStream(music);
        Raylib.UnloadMusicStream(music);
        _music = null;
    }

    public void Update()
    {
        if (_music is { } music) Raylib.UpdateMusicStream(music);
    }

    private Sound? Effect(string name)
    {
        if (!_ready) return null;
        if (_effects.TryGetValue(name, out var cached)) return cached;
        var file = Path.Combine(_assetRoot, "Audio", "se", name + ".wav");
        Sound? sound = null;
        if (File.Exists(file)) sound = Raylib.LoadSound(file);
        else _log($"mirufon: no sound file for '{name}' ({file}); playing none");
        _effects[name] = sound;
        return sound;
    }

    public void Dispose()
    {
        StopMusic();
        foreach (var s in _effects.Values)
        {
            if (s is { } sound) Raylib.UnloadSound(sound);
        }
        _effects.Clear();
        if (_ready) Raylib.CloseAudioDevice();
    }
}
