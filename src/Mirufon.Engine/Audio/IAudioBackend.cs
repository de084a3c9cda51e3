namespace Mirufon.Engine.Audio;

/// <summary>What a host must do to make sound. Effects are addressed by name; each name is one voice.</summary>
public interface IAudioBackend
{
    void PlayEffect(string name, float volume);
    void SetEffectVolume(string name, float volume);
    bool IsEffectPlaying(string name);
    void StopEffect(string name);

    /// <summary>Starts a looping music clip, replacing any playing one.</summary>
    void PlayMusic(string clip);
    void StopMusic();

    /// <summary>The player's music level, 0 to 1: for the clip playing now and every later one.</summary>
    void SetMusicVolume(float volume);

    /// <summary>The player's effects level, 0 to 1, scaling each effect's own volume factor, playing ones included.</summary>
    void SetEffectsVolume(float volume);

    /// <summary>Called once per frame so streaming backends can refill their buffers.</summary>
    void Update();
}
