using System.Numerics;
using Mirufon.Engine.Audio;
using Mirufon.Engine.Persistence;

namespace Mirufon.Engine.Hosting;

/// <summary>
/// Runs the real game with a fixed frame time, no window and no sound. Tests, bots and benchmarks
/// drive it like a player: tap objects by path, hold buttons, press keys, and read what is shown.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameTime = 1f / 60f;
    public const int DefaultSeed = 1;

    private readonly PlayerData _data;

    /// <summary>A fixed seed by default, so two runs of a test play the same game; the clock is the machine's unless given.</summary>
    public HeadlessHost(string assetRoot, string dataDir, Action<Runtime> setup, int seed = DefaultSeed, IClock? clock = null)
    {
        Audio = new RecordingAudioBackend();
        Runtime = new Runtime(assetRoot, Audio, seed);
        if (clock is not null) Runtime.Clock = clock;
        _data = PlayerData.Open(dataDir);
        Runtime.AttachStores(_data.Save, _data.Settings);
        _data.ShowNoticesWith(Runtime.Notices.Add);
        setup(Runtime);
    }

    public Runtime Runtime { get; }
    public RecordingAudioBackend Audio { get; }

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++) Runtime.Frame(FrameTime);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Runs frames until the condition holds; fails after the limit so a stuck game does not hang a test.</summary>
    public void FramesUntil(Func<bool> condition, int limit = 600)
    {
        for (var i = 0; i < limit; i++)
        {
            if (condition()) return;
            Frames();
        }
        if (!condition()) throw new TimeoutException($"Condition not met within {limit} frames.");
    }

    public GameObject Find(string path) => Runtime.Find(path) ?? throw new InvalidOperationException($"No object at '{path}'.");

    public bool IsShown(string path) => Runtime.Find(path) is { ActiveInHierarchy: true };

    public string TextOf(string path) => Find(path).GetRequiredComponent<Text>().PlainValue;

    /// <summary>Every label a player can see now, in drawing order.</summary>
    public List<string> ShownTexts()
    {
        Runtime.Ui.Layout();
        return Runtime.Ui.DrawItems.Where(i => i.Graphic is Text && i.Color.A > 0).Select(i => ((Text)i.Graphic).PlainValue).ToList();
    }

    /// <summary>Presses and releases over the object, one frame each.</summary>
    public void Tap(string path)
    {
        Press(path);
        Release();
    }

    /// <summary>Presses and releases over the object inside one frame, as a quick tap between two frames.</summary>
    public void Click(string path)
    {
        var at = PointerTargets.CenterOf(Runtime, path);
        PointerAt(at, true);
        PointerAt(at, false);
        Frames();
    }

    public void Press(string path)
    {
        PointerAt(PointerTargets.CenterOf(Runtime, path), true);
        Frames();
    }

    public void Release()
    {
        PointerAt(Runtime.Input.PointerPosition, false);
        Frames();
    }

    public void Hold(string path, int frames)
    {
        PointerAt(PointerTargets.CenterOf(Runtime, path), true);
        Frames(Math.Max(1, frames));
        Release();
    }

    /// <summary>Moves the held pointer to a canvas point over one frame (a drag step).</summary>
    public void DragTo(Vector2 point)
    {
        PointerAt(point, true);
        Frames();
    }

    public void PressAt(Vector2 point)
    {
        PointerAt(point, true);
        Frames();
    }

    public void PressKey(Key key)
    {
        Runtime.Input.SetKey(key, true);
        Frames();
        Runtime.Input.SetKey(key, false);
        Frames();
    }

    /// <summary>Presses the keys in this order within one frame, and releases them all the next.</summary>
    public void PressKeys(params Key[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        foreach (var key in keys) Runtime.Input.SetKey(key, true);
        Frames();
        foreach (var key in keys) Runtime.Input.SetKey(key, false);
        Frames();
    }

    /// <summary>Presses a gamepad button for one frame and lets it go the next.</summary>
    public void PressPad(PadButton button) => HoldPad(button, 1);

    public void HoldPad(PadButton button, int frames)
    {
        Runtime.Input.SetPad(button, true);
        Frames(Math.Max(1, frames));
        Runtime.Input.SetPad(button, false);
        Frames();
    }

    /// <summary>Leans the left stick (each axis -1..1, y up) and keeps it there for the frames given.</summary>
    public void Stick(Vector2 stick, int frames = 1)
    {
        Runtime.Input.SetStick(stick);
        Frames(Math.Max(1, frames));
    }

    /// <summary>The pad is pulled out, as a desktop host finds it gone.</summary>
    public void DisconnectPad()
    {
        Runtime.Input.DisconnectPad();
        Frames();
    }

    public void Type(string text)
    {
        Runtime.Input.AddTypedText(text);
        Frames();
    }

    /// <summary>The window gains or loses focus, as a desktop host reports it; losing it takes the pointer away.</summary>
    public void SetFocus(bool focused)
    {
        if (!focused) Runtime.Input.CancelPointer();
        Runtime.SetApplicationFocus(focused);
        Frames();
    }

    private void PointerAt(Vector2 p, bool held) => Runtime.Input.SetPointer(p, held, Runtime.Time.TimeSinceStart);

    public void Dispose() => _data.Dispose();
}
