/*
 * Checks what the audio manager asks of its backend, using a backend that records the calls as
 * text. Setup joins a fresh runtime to the player data in a folder, so calling it again on the
 * same folder plays the part of a restart. The earlier data must be disposed before the folder is
 * opened again.
 */
using Mirufon.Engine.Tests.Persistence;
using Mirufon.Engine;
using Mirufon.Engine.Audio;
using Mirufon.Engine.Persistence;

namespace Mirufon.Engine.Tests.Core;

public class AudioManagerTests
{
    /// <summary>
    /// The caller owns the returned data and has to dispose it. Declaring the folder first makes
    /// that happen before the folder goes, as using declarations end in reverse order.
    /// </summary>
    private static (TestRuntime T, RecordingAudioBackend Backend, PlayerData Data) Setup(string dir)
    {
        var backend = new RecordingAudioBackend();
        var t = new TestRuntime(backend);
        var data = PlayerData.Open(dir);
        t.Runtime.AttachStores(data.Save, data.Settings);
        backend.Calls.Clear(); // the stored volumes handed over on attaching; the tests below look at what follows
        return (t, backend, data);
    }

    [Fact]
    public void An_effect_requested_every_frame_keeps_one_voice_and_a_later_request_restarts_it()
    {
        using var folder = new TempDataDirectory();
        var dir = folder.Path;
        var (t, backend, data) = Setup(dir);
        using var _ = data;
        for (var i = 0; i < 30; i++)
        {
            t.Runtime.Audio.PlaySE("move", 0.5f);
            t.Frames();
        }
        Assert.Single(backend.Calls, c => c.StartsWith("play move", StringComparison.Ordinal));

        // Stopping the bus named after the effect frees its voice, so the next request is played
        // instead of being taken as a repeat.
        t.Runtime.Audio.StopBus("move");
        t.Runtime.Audio.PlaySE("move", 0.5f);
        Assert.Equal(["play move 0.5", "stop move", "play move 0.5"], backend.Calls);
    }

    [Fact]
    public void Mute_switches_silence_their_sounds_and_survive_a_restart()
    {
        using var folder = new TempDataDirectory();
        var dir = folder.Path;
        var (t, backend, data) = Setup(dir);
        t.Runtime.Audio.PlayMusic("BGMlist", "main");
        t.Runtime.Audio.PlayMusic("BGMlist", "main"); // same clip keeps playing
        t.Runtime.Audio.MusicMuted = true;
        t.Runtime.Audio.EffectsMuted = true;
        // Muted effects are dropped before the backend, so the list below holds no call for this
        // one.
        t.Runtime.Audio.PlaySE("ok");
        Assert.Equal(["music main", "music stop"], backend.Calls);
        data.Dispose();

        var (t2, backend2, data2) = Setup(dir);
        using var _ = data2;
        Assert.True(t2.Runtime.Audio.MusicMuted);
        Assert.True(t2.Runtime.Audio.EffectsMuted);
        // Music asked for while muted is remembered but not sent, which is why unmuting below
        // starts title_op without another request.
        t2.Runtime.Audio.PlayMusic("BGMplaylist", "title_op");
        Assert.Empty(backend2.Calls);
        t2.Runtime.Audio.MusicMuted = false; // unmuting resumes what was asked for
        Assert.Equal(["music title_op"], backend2.Calls);
    }

    /// <summary>
    /// Levels run from 0 to 100 and reach the backend divided by 100: 40 is heard as 0.4, while 250
    /// is read as 100 and heard as 1.
    /// </summary>
    [Theory]
    [InlineData(40, 40, 0.4f)]
    [InlineData(250, 100, 1f)] // an edited save file: read as the nearest level on the scale
    [InlineData(-3, 0, 0f)]
    public void Stored_volumes_reach_the_backend_as_the_stores_are_attached_within_the_scale(int stored, int level, float heard)
    {
        using var folder = new TempDataDirectory();
        // The block closes this data before the same folder is opened again below.
        using (var data = PlayerData.Open(folder.Path))
        {
            data.Settings.SetInt("audio_bgm_volume", stored);
            data.Settings.SetInt("audio_se_volume", stored);
        }

        var backend = new RecordingAudioBackend();
        var t = new TestRuntime(backend);
        using var reopened = PlayerData.Open(folder.Path);
        t.Runtime.AttachStores(reopened.Save, reopened.Settings);

        Assert.Equal((level, level), (t.Runtime.Audio.MusicVolume, t.Runtime.Audio.EffectsVolume));
        Assert.Equal((heard, heard), (backend.MusicVolume, backend.EffectsVolume));
    }
}
