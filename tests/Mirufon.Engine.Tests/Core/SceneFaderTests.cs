/*
 * Follows one fade from request to clear screen, counting frames at 60 fps. Input is blocked from
 * the request until the fade ends, and the scene changes at full cover, so a button in the new
 * scene can't be clicked early.
 */
using System.Numerics;
using Mirufon.Engine;

namespace Mirufon.Engine.Tests.Core;

public class SceneFaderTests
{
    [Fact]
    public void A_fade_blocks_input_loads_the_scene_at_full_cover_and_clears_again()
    {
        var t = new TestRuntime();
        var clicks = 0;
        t.Runtime.Scenes.Register("Next", rt =>
        {
            var canvas = new GameObject(rt, "Canvas", ui: true);
            canvas.AddComponent<Canvas>();
            var b = new GameObject("B", canvas);
            b.RectTransform.Stretch();
            b.AddComponent<Image>();
            b.AddComponent<Button>().OnClick.AddPersistentListener(() => clicks++);
        });
        var fader = SceneFader.Of(t.Runtime);
        fader.FadeTo("Next", 0.5f);
        fader.FadeTo("Next", 0.5f); // a second request while fading is ignored
        Assert.True(t.Runtime.Ui.InputBlocked);

        // Half a second is 30 frames, so 29 stop just short of full cover and three more carry it
        // past the scene change.
        t.Frames(29);
        Assert.Null(t.Runtime.Scenes.ActiveSceneName);
        t.Frames(3);
        Assert.Equal("Next", t.Runtime.Scenes.ActiveSceneName);
        t.Tap(new Vector2(540, 960));
        Assert.Equal(0, clicks);

        // More than the 30 frames the cover needs to clear.
        t.Frames(40);
        Assert.False(fader.IsFading);
        Assert.False(t.Runtime.Ui.InputBlocked);
        t.Tap(new Vector2(540, 960));
        Assert.Equal(1, clicks);
        Assert.Same(fader, SceneFader.Of(t.Runtime));
    }
}
