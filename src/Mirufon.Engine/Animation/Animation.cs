using System.Numerics;

namespace Mirufon.Engine;

/// <summary>
/// Plays named clips on this object and its children, advancing by the frame time in Update.
/// <see cref="Speed"/> and <see cref="Time"/> belong to the current clip (the one last played, or the
/// first added); other clips are reached through the indexer. A cross-fade blends from the pose shown
/// at the moment it is called to the new clip, linearly over the fade time.
/// </summary>
public sealed class Animation : Component
{
    private readonly List<AnimationState> _states = [];
    private readonly List<AnimationChannel> _channels = [];
    private AnimationState? _current;
    private bool _playing;
    private float _fadeLength;
    private float _fadeElapsed;

    public void AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_states.Any(s => s.Name == clip.Name)) throw new ArgumentException($"A clip named '{clip.Name}' is already added.", nameof(clip));
        var channels = clip.Tracks.Select(t => ChannelFor(t.Path, t.Property)).ToArray();
        _states.Add(new AnimationState(clip, channels));
    }

    public AnimationState this[string name]
    {
        get
        {
            // A plain loop: a claw's guard asks every frame, and a predicate closing over the name would be garbage.
            foreach (var s in _states)
            {
                if (s.Name == name) return s;
            }
            throw new KeyNotFoundException($"'{GameObject.Name}' has no animation clip '{name}'.");
        }
    }

    /// <summary>The clip last played, or the first added before any is played.</summary>
    public string? CurrentClipName => Current?.Name;

    public float Speed
    {
        get => RequireCurrent().Speed;
        set => RequireCurrent().Speed = value;
    }

    /// <summary>Seconds into the current clip.</summary>
    public new float Time
    {
        get => RequireCurrent().Time;
        set => RequireCurrent().Time = value;
    }

    public bool IsPlaying(string name) => _playing && _current?.Name == name;

    /// <summary>Switches to the clip at once, from its current time (from the start if it had run out).</summary>
    public void Play(string name)
    {
        Begin(name);
        _fadeLength = 0;
    }

    /// <summary>Blends from the pose shown now into the clip over <paramref name="fadeSeconds"/>.</summary>
    public void CrossFade(string name, float fadeSeconds)
    {
        if (fadeSeconds <= 0)
        {
            Play(name);
            return;
        }
        foreach (var channel in _channels) channel.Capture(GameObject);
        Begin(name);
        _fadeLength = fadeSeconds;
        _fadeElapsed = 0;
    }

    /// <summary>Stops playing; the pose stays where it is.</summary>
    public void Stop()
    {
        _playing = false;
        _fadeLength = 0;
    }

    protected override void Update() => Advance(Runtime.Time.DeltaTime);

    private AnimationState? Current => _current ?? (_states.Count > 0 ? _states[0] : null);

    private AnimationState RequireCurrent() =>
        Current ?? throw new InvalidOperationException($"'{GameObject.Name}' has no animation clips.");

    private void Begin(string name)
    {
        var state = this[name];
        state.RewindIfFinished();
        _current = state;
        _playing = true;
    }

    private void Advance(float dt)
    {
        var fading = _fadeLength > 0;
        if (_current is not { } state || (!_playing && !fading)) return;
        if (_playing) _playing = state.Advance(dt);
        var weight = 1f;
        if (fading)
        {
            _fadeElapsed += dt;
            weight = MathF.Min(1f, _fadeElapsed / _fadeLength);
            if (weight >= 1f) _fadeLength = 0;
        }
        Apply(state, weight);
    }

    private void Apply(AnimationState state, float weight)
    {
        var tracks = state.Clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var channel = _channels[state.Channels[i]];
            if (channel.Target(GameObject) is not { } target) continue;
            switch (track.Property)
            {
                case AnimatedProperty.LocalRotation:
                    var rotation = track.SampleRotation(state.Time);
                    target.LocalRotation = weight < 1f ? Quaternion.Slerp(channel.FromRotation, rotation, weight) : rotation;
                    break;
                case AnimatedProperty.LocalScale:
                    var scale = track.SampleVector(state.Time);
                    target.LocalScale = weight < 1f ? Vector3.Lerp(channel.FromVector, scale, weight) : scale;
                    break;
                default:
                    var position = track.SampleVector(state.Time);
                    target.LocalPosition = weight < 1f ? Vector3.Lerp(channel.FromVector, position, weight) : position;
                    break;
            }
        }
    }

    private int ChannelFor(string path, AnimatedProperty property)
    {
        var index = _channels.FindIndex(c => c.Path == path && c.Property == property);
        if (index >= 0) return index;
        _channels.Add(new AnimationChannel(path, property));
        return _channels.Count - 1;
    }
}
