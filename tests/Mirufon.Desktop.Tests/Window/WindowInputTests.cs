using System.Numerics;
using Mirufon.Desktop.Tests.Rendering;
using Mirufon.Desktop.Window;
using Mirufon.Engine;
using Raylib_cs;

namespace Mirufon.Desktop.Tests.Window;

/// <summary>The real window fed by the X server: what a player does between two frames all reaches the game, in order.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowInputTests(RenderWindow window)
{
    private const int Frames = 12;
    private const int ActAt = 4;

    [SkippableFact]
    public void A_click_whose_press_and_release_land_between_two_frames_clicks_once()
    {
        var log = Play(x => x.Click());
        Assert.Equal(["press", "release", "click"], log);
    }

    [SkippableFact]
    public void Three_keys_typed_between_two_frames_all_arrive_in_order()
    {
        var log = Play(x => x.Keys("312"));
        Assert.Equal(["D3", "D1", "D2", "typed 312"], log);
    }

    [SkippableFact]
    public void A_press_that_follows_the_cursor_out_of_the_window_ends_there_and_coming_back_is_no_click()
    {
        var centre = Vector2.Zero;
        var log = Play(
            x =>
            {
                centre = Raylib.GetWindowPosition() + new Vector2(RenderWindow.Width / 2, RenderWindow.Height / 2);
                x.Button(down: true);
            },
            x => x.MoveTo(1, 1),
            x =>
            {
                x.MoveTo((int)centre.X, (int)centre.Y);
                x.Button(down: false);
            });
        Assert.Equal(["press", "release"], log);
    }

    [SkippableFact]
    public void The_Enter_the_window_keeps_for_itself_does_not_reach_the_game_while_it_is_held()
    {
        // As Alt+Enter: the host takes the Enter in the frame it goes down, and the key stays down a while.
        var log = Play(Key.Enter, [x => x.Key(Return, down: true), _ => { }, x => x.Key(Return, down: false), x => x.Keys("1")]);
        Assert.Equal(["D1", "typed 1"], log);
    }

    [SkippableFact]
    public void A_click_made_while_a_script_plays_is_not_replayed_once_the_player_has_the_window()
    {
        var log = Play(Key.None, [x => x.Click(), x => x.Click()], scriptedFrames: ActAt + 2);
        Assert.Equal(["press", "release", "click"], log);
    }

    private const uint Return = 0xff0d;

    private List<string> Play(params Action<FakeX11Input>[] acts) => Play(Key.None, acts);

    // The X display is shared with the other test projects running beside this one: a window one of them maps
    // can sit under the pointer for a moment and take what was meant for ours, so an empty log is tried again.
    private List<string> Play(Key swallowed, Action<FakeX11Input>[] acts, int scriptedFrames = 0)
    {
        var log = PlayOnce(swallowed, acts, scriptedFrames);
        for (var attempt = 1; attempt < 3 && log.Count == 0; attempt++) log = PlayOnce(swallowed, acts, scriptedFrames);
        return log;
    }

    /// <summary>Runs the window with each act done between two frames, a few frames apart.</summary>
    /// <param name="swallowed">The key the host keeps for itself in the frame after the first act.</param>
    /// <param name="scriptedFrames">Frames at the start fed as while a script plays, when the player's input is not the game's.</param>
    private List<string> PlayOnce(Key swallowed, Action<FakeX11Input>[] acts, int scriptedFrames) =>
        window.Invoke(() =>
        {
            using var fake = FakeX11Input.Open();
            Skip.If(fake is null, "no X server with the test extension");
            var runtime = new Runtime(Path.GetTempPath());
            var log = new List<string>();
            runtime.Build(() =>
            {
                var canvas = new GameObject(runtime, "Canvas", ui: true);
                canvas.AddComponent<Canvas>();
                var face = new GameObject("Face", canvas);
                face.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(1080, 1920));
                face.AddComponent<Mirufon.Engine.Image>();
                var button = face.AddComponent<Button>();
                button.OnPress.AddListener(() => log.Add("press"));
                button.OnRelease.AddListener(() => log.Add("release"));
                button.OnClick.AddListener(() => log.Add("click"));
                canvas.AddComponent<KeyLog>().Log = log;
            });
            var at = Raylib.GetWindowPosition();
            fake.MoveTo((int)at.X + RenderWindow.Width / 2, (int)at.Y + RenderWindow.Height / 2);
            using var feeder = new InputFeeder();
            for (var i = 0; i < Frames; i++)
            {
                var step = i - ActAt;
                if (step >= 0 && step % 2 == 0 && step / 2 < acts.Length)
                {
                    acts[step / 2](fake);
                    Thread.Sleep(50); // all of it reaches the window before the next poll
                }
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Raylib_cs.Color.Black);
                Raylib.EndDrawing();
                feeder.Feed(runtime, RenderWindow.View, player: i >= scriptedFrames, i == ActAt ? swallowed : Key.None);
                runtime.Frame(1 / 60f);
            }
            return log;
        });

    private sealed class KeyLog : Component
    {
        public List<string> Log { get; set; } = [];

        protected override void Update()
        {
            foreach (var e in Input.Events)
            {
                if (e.Kind == InputEventKind.KeyDown) Log.Add(e.Key.ToString());
                if (e.Kind == InputEventKind.Text) Log.Add("typed " + e.Text);
            }
        }
    }
}
