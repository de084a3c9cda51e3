/*
 * Pins down when the runtime calls component methods, resumes coroutines, destroys objects and
 * swaps scenes. Small private components note the frame number at which something reached them,
 * and the tests step a TestRuntime and compare those notes. Frame numbers start at 0, and both
 * destruction and scene loading wait for the end of a frame.
 */
using Mirufon.Engine;

namespace Mirufon.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Notes callbacks in the order they arrive, with the frame number for Start and Update, so one
    /// list comparison checks both order and timing.
    /// </summary>
    private sealed class Recorder : Component
    {
        public List<string> Log { get; } = [];
        protected override void Awake() => Log.Add("awake");
        protected override void Start() => Log.Add($"start@{Time.FrameCount}");
        protected override void Update() => Log.Add($"update@{Time.FrameCount}");
        protected override void OnDestroy() => Log.Add("destroy");
    }

    private sealed class FrameWaiter : Component
    {
        /// <summary>
        /// -1 stands for not yet, because 0 is a real frame number; the waiting test loops for as
        /// long as FiredFrame is negative.
        /// </summary>
        public int StartedFrame = -1;
        public int FiredFrame = -1;

        public void Begin(int frames)
        {
            StartedFrame = Time.FrameCount;
            StartCoroutine(WaitFrames(frames));
        }

        /// <summary>
        /// Each yield gives up one frame, so the line after the loop runs the given number of
        /// frames after Begin.
        /// </summary>
        private IEnumerator<Wait> WaitFrames(int frames)
        {
            for (var i = 0; i < frames; i++) yield return Wait.Frame;
            FiredFrame = Time.FrameCount;
        }
    }

    /// <summary>
    /// Starts its coroutine from Start, so the first step falls in the same frame as Start, and the
    /// second shows how many frames a one-second wait takes.
    /// </summary>
    private sealed class SecondsWaiter : Component
    {
        public List<int> Steps { get; } = [];

        protected override void Start() => StartCoroutine(Run());

        private IEnumerator<Wait> Run()
        {
            Steps.Add(Time.FrameCount); // runs at once
            yield return Wait.ForSeconds(1f);
            Steps.Add(Time.FrameCount);
        }
    }

    [Fact]
    public void Components_awake_at_creation_start_before_first_update_and_destroy_at_end_of_frame()
    {
        var t = new TestRuntime();
        var go = new GameObject(t.Runtime, "A");
        var r = go.AddComponent<Recorder>();
        // Awake has already run inside AddComponent, before any frame; Start waits for the first
        // frame and comes ahead of that frame's Update.
        Assert.Equal(["awake"], r.Log);
        t.Frames(2);
        Assert.Equal(["awake", "start@0", "update@0", "update@1"], r.Log);

        Component.Destroy(go);
        Assert.True(go); // still alive until the frame ends
        t.Frames();
        Assert.False(go);
        // The variable still holds a reference. A destroyed object compares equal to null, and so
        // does its component below.
        Assert.True(go == null);
        Assert.Equal("destroy", r.Log[^1]);
        Assert.True(r == null);
        Assert.Null(t.Runtime.Find("A"));
    }

    [Fact]
    public void Destroying_a_parent_takes_its_children_and_components_with_it()
    {
        var t = new TestRuntime();
        var parent = new GameObject(t.Runtime, "P");
        var child = new GameObject("C", parent);
        var part = child.AddComponent<Recorder>();
        // Only the parent is destroyed by name; the child and its component must go along with it.
        Component.Destroy(parent);
        t.Frames();
        Assert.False(child);
        Assert.False(part);
        Assert.Empty(t.Runtime.Roots);
        // Gone is not shown: focus and the pointer look no further than this.
        Assert.False(parent.ActiveInHierarchy);
        Assert.False(child.ActiveInHierarchy);
        Assert.False(part.IsActiveAndEnabled);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void A_coroutine_waiting_n_frames_fires_on_the_nth_frame_after_it_started(int frames)
    {
        var t = new TestRuntime();
        var w = new GameObject(t.Runtime, "W").AddComponent<FrameWaiter>();
        // Running three frames first makes the start frame 3 rather than 0, so the expected frames
        // are 4 and 23 and a count taken from zero would not pass.
        t.Frames(3);
        w.Begin(frames);
        var started = w.StartedFrame;
        while (w.FiredFrame < 0) t.Frames();
        Assert.Equal(started + frames, w.FiredFrame);
    }

    [Fact]
    public void A_coroutine_runs_its_first_step_at_once_and_waits_whole_seconds()
    {
        var t = new TestRuntime();
        var w = new GameObject(t.Runtime, "W").AddComponent<SecondsWaiter>();
        t.Frames(1);
        Assert.Equal([0], w.Steps);
        // One second at 60 fps is 60 frames. Running 70 passes that point and shows that the
        // coroutine adds no further step.
        t.Frames(70);
        Assert.Equal([0, 60], w.Steps);
    }

    [Fact]
    public void Coroutines_stop_with_their_destroyed_owner()
    {
        var t = new TestRuntime();
        var go = new GameObject(t.Runtime, "W");
        var w = go.AddComponent<FrameWaiter>();
        t.Frames();
        w.Begin(5);
        // Destroyed before the five frames are up. The ten frames that follow would have been
        // enough to fire, and the count of 0 shows the runtime has also let go of the coroutine.
        Component.Destroy(go);
        t.Frames(10);
        Assert.Equal(-1, w.FiredFrame);
        Assert.Equal(0, t.Runtime.Coroutines.Count);
    }

    [Fact]
    public void Scene_load_replaces_objects_at_end_of_frame_and_keeps_survivors()
    {
        var t = new TestRuntime();
        // Registering only keeps the builder; it runs when a frame ends after LoadScene has asked
        // for that name.
        t.Runtime.Scenes.Register("One", rt => new GameObject(rt, "FromOne"));
        t.Runtime.Scenes.Register("Two", rt => new GameObject(rt, "FromTwo"));
        t.Runtime.Scenes.LoadScene("One");
        t.Frames();
        // Made after scene One was loaded, so it would go with that scene if DontDestroyOnLoad
        // didn't keep it.
        var keeper = new GameObject(t.Runtime, "Keeper");
        t.Runtime.DontDestroyOnLoad(keeper);
        var one = t.Runtime.Find("FromOne")!;

        t.Runtime.Scenes.LoadScene("Two");
        Assert.True(one); // not before the frame ends
        t.Frames();
        Assert.False(one);
        Assert.NotNull(t.Runtime.Find("FromTwo"));
        Assert.True(keeper);
        Assert.Equal("Two", t.Runtime.Scenes.ActiveSceneName);
        // An unknown name fails in the call itself, not later at the end of the frame.
        Assert.Throws<ArgumentException>(() => t.Runtime.Scenes.LoadScene("Nowhere"));
    }

    [Fact]
    public void A_loaded_scene_has_started_before_its_first_drawn_frame()
    {
        // The host draws right after the frame that loads a scene; what Start sets must already be there.
        var t = new TestRuntime();
        Recorder? loaded = null;
        t.Runtime.Scenes.Register("Next", rt => loaded = new GameObject(rt, "FromNext").AddComponent<Recorder>());
        t.Runtime.Scenes.LoadScene("Next");
        t.Frames();
        // The scene is built at the end of frame 0 and started there too, but its first Update
        // belongs to frame 1.
        Assert.Equal(["awake", "start@0"], loaded!.Log);
        t.Frames();
        Assert.Equal(["awake", "start@0", "update@1"], loaded.Log);
    }

    [Fact]
    public void Templates_instantiate_as_clones_and_awake_once_built()
    {
        var t = new TestRuntime();
        Recorder? seen = null;
        // This body runs during Instantiate, not when the template is made or registered. Awake is
        // held back until it returns, so a component can find children that were added after it.
        var template = new Template("Panel", root =>
        {
            seen = root.AddComponent<Recorder>();
            new GameObject("Child", root);
            Assert.Empty(seen.Log); // not awake while the template is still being built
        }, ui: false);
        t.Runtime.Resources.RegisterTemplate("UI_Prefabs/Panel", template);

        var made = t.Runtime.Instantiate(t.Runtime.Resources.Load<Template>("UI_Prefabs/Panel")!);
        Assert.Equal("Panel(Clone)", made.Name);
        Assert.NotNull(made.Find("Child"));
        Assert.Equal(["awake"], seen!.Log);
        // A missing resource gives null, unlike an unknown scene name, which throws.
        Assert.Null(t.Runtime.Resources.Load<Template>("UI_Prefabs/Missing"));
    }
}
