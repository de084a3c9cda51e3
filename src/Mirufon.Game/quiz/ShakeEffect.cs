/*
 * Plays a decaying sideways swing as a per-frame coroutine, with offsets measured from the
 * position stored in Awake, so replaying mid-swing adds no drift.
 */
using System.Numerics;
using Mirufon.Engine;

namespace Mirufon.Game.Quiz;

/// <summary>Shakes an object side to side for a moment: the answer slots after a wrong entry.</summary>
public sealed class ShakeEffect : Component
{
    public float Duration = 0.45f;
    public float Amplitude = 28f;
    public float Swings = 4f;

    private Vector2 _home;
    private Coroutine? _running;

    public bool IsShaking => _running is { IsRunning: true };

    protected override void Awake() => _home = RectTransform.AnchoredPosition;

    public void Play()
    {
        // Two runs at once would both write the position each frame.
        StopCoroutine(_running);
        _running = StartCoroutine(Shake());
    }

    protected override void OnDisable() => RectTransform.AnchoredPosition = _home;

    private IEnumerator<Wait> Shake()
    {
        for (var t = 0f; t < Duration; t += Time.DeltaTime)
        {
            var fade = 1 - t / Duration;
            // With the defaults, the first peak comes at t = Duration / 16: fade 0.9375, sine 1, x
            // = 26.25.
            var x = Amplitude * fade * MathF.Sin(t / Duration * Swings * 2 * MathF.PI);
            RectTransform.AnchoredPosition = _home + new Vector2(x, 0);
            yield return Wait.Frame;
        }
        // The last looped frame can leave an offset; a zero Duration skips straight here.
        RectTransform.AnchoredPosition = _home;
    }
}
