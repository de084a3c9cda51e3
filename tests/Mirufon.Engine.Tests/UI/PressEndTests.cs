/*
 * Holds a button down, ends the hold in one of six ways without lifting the pointer, and checks
 * that the release listener runs once with PressCancelled set. The pointer is then lifted over the
 * restored button, which must add nothing to the log. A final ordinary tap shows that the button
 * still works, except where it was destroyed.
 */
using System.Numerics;
using Mirufon.Engine;
using Mirufon.Engine.Tests.Core;

namespace Mirufon.Engine.Tests.UI;

/// <summary>However a held button stops being held, its release listeners hear of it once, and no click follows.</summary>
public class PressEndTests
{
    private static readonly Vector2 On = new(200, 150);

    /// <summary>
    /// A name without a case in the switch would leave the button held, and the log would lack its
    /// "cancel".
    /// </summary>
    public static TheoryData<string> Endings => ["hidden", "parent hidden", "disabled", "destroyed", "focus lost", "pointer taken"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_held_button_ends_its_press_and_its_listeners_see_the_end(string ending)
    {
        var t = new TestRuntime();
        var canvas = t.Canvas();
        var panel = TestRuntime.Box(canvas, "Panel", 0, 0, 1080, 1920);
        var go = TestRuntime.Box(panel, "B", 100, 100, 200, 100);
        var image = go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        var log = new List<string>();
        button.OnPress.AddPersistentListener(() => log.Add("press"));
        // The flag is read while the listener runs, so the log records what a listener sees at
        // that moment.
        button.OnRelease.AddPersistentListener(() => log.Add(button.PressCancelled ? "cancel" : "release"));
        button.OnClick.AddPersistentListener(() => log.Add("click"));

        t.Runtime.Input.SetPointer(On, true, 0);
        t.Frames();
        // Proves the press took hold before it is ended.
        Assert.Equal(Button.PressedTint, image.StateTint);

        switch (ending)
        {
            case "hidden": go.SetActive(false); break;
            case "parent hidden": panel.SetActive(false); break;
            case "disabled": button.Interactable = false; break;
            case "destroyed": t.Runtime.Destroy(go); break;
            case "focus lost": t.Runtime.SetApplicationFocus(false); break;
            case "pointer taken": t.Runtime.Input.CancelPointer(); break;
        }
        t.Frames();
        Assert.Equal(["press", "cancel"], log);
        Assert.False(button.IsPressed);
        Assert.Equal(ending == "disabled" ? Button.DisabledTint : Color.White, image.StateTint);

        // Back as it was while the finger is still down: lifting it over the button is no click.
        go.SetActive(true);
        panel.SetActive(true);
        button.Interactable = true;
        t.Runtime.SetApplicationFocus(true);
        t.Runtime.Input.SetPointer(On, false, 0);
        t.Frames();
        Assert.Equal(["press", "cancel"], log);

        if (ending == "destroyed") return;
        t.Tap(On);
        // The last release logs "release", not "cancel", so the cancelled state does not carry
        // over into the next press.
        Assert.Equal(["press", "cancel", "press", "release", "click"], log);
    }
}
