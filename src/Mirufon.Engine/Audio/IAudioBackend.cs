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

    /// <summary>Called once per frame so streaming backends can refill their buffers.</summary>
    void Update();
}
